using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>
/// The bosses' numbers (<c>Content/Bosses/bosses.json</c>): the alert banner's timing, the delay between a
/// boss's death and the room's end, and one record per boss with its steps.
/// </summary>
public sealed class BossContent : IContentRecord
{
    /// <summary>Seconds the alert banner shows, fades included.</summary>
    public float alertSeconds = 3f;

    /// <summary>Seconds of those that the banner holds at full opacity.</summary>
    public float alertHoldSeconds = 1f;

    /// <summary>Seconds from a boss's death to the end of its room.</summary>
    public float deathDelay = 1f;

    /// <summary>The shortest gap between two hit sounds, in seconds (a rifle hits several times a second).</summary>
    public float hitSoundGap = 0.12f;

    /// <summary>
    /// Where the player starts a boss room (x and z). Every other room starts the player at the origin, where
    /// the wagon stands before the train leaves; in the boss room the train stays, so the player starts
    /// beside it, in sight, rather than inside the wagon.
    /// </summary>
    public float playerStartX = 3f, playerStartZ;

    /// <summary>The dungeon's boss.</summary>
    [JsonRequired]
    public DragonContent dragon = new();

    /// <summary>The forest's boss.</summary>
    [JsonRequired]
    public FrogContent frog = new();

    /// <summary>The egypt's boss.</summary>
    [JsonRequired]
    public ScorpionContent scorpion = new();

    /// <inheritdoc/>
    public void Validate(ContentCheck check)
    {
        if (check.Range(nameof(alertSeconds), alertSeconds, 0.1f, 20f)) check.Range(nameof(alertHoldSeconds), alertHoldSeconds, 0f, alertSeconds);
        check.Range(nameof(deathDelay), deathDelay, 0f, 10f);
        check.Range(nameof(hitSoundGap), hitSoundGap, 0f, 2f);
        check.Range(nameof(playerStartX), playerStartX, -20f, 20f);
        check.Range(nameof(playerStartZ), playerStartZ, -20f, 40f);
        if (dragon is null) check.Fault(nameof(dragon), "is missing");
        else dragon.Validate(check.At(nameof(dragon)));
        if (frog is null) check.Fault(nameof(frog), "is missing");
        else frog.Validate(check.At(nameof(frog)));
        if (scorpion is null) check.Fault(nameof(scorpion), "is missing");
        else scorpion.Validate(check.At(nameof(scorpion)));
    }
}
