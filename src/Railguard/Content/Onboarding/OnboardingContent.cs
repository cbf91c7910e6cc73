using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>The hint boards of a first run (<c>Content/Onboarding/onboarding.json</c>): their texts and timing.</summary>
public sealed class OnboardingContent : IContentRecord
{
    /// <summary>How to move.</summary>
    [JsonRequired]
    public string movement = "Drag anywhere to move.\nKeys and a gamepad stick work too.";

    /// <summary>That the train must be defended.</summary>
    [JsonRequired]
    public string defendTrain = "Guard the train! Stay near it and it rides faster.";

    /// <summary>That cards make the guard stronger.</summary>
    [JsonRequired]
    public string upgradeCard = "After each room, take a card: it powers up every hit.";

    /// <summary>Game seconds from the start of play to the first board.</summary>
    public float firstDelay = 1f;

    /// <summary>Game seconds from closing a board to the next.</summary>
    public float nextDelay = 4f;

    /// <summary>How far a gamepad stick must be pushed to close a board (0 to 1).</summary>
    public float stickDeadZone = 0.5f;

    /// <inheritdoc/>
    public void Validate(ContentCheck check)
    {
        check.Required(nameof(movement), movement);
        check.Required(nameof(defendTrain), defendTrain);
        check.Required(nameof(upgradeCard), upgradeCard);
        check.Range(nameof(firstDelay), firstDelay, 0f, 60f);
        check.Range(nameof(nextDelay), nextDelay, 0f, 60f);
        check.Range(nameof(stickDeadZone), stickDeadZone, 0.05f, 0.95f);
    }
}
