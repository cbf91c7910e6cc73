using System.Globalization;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>The one component that talks to the publisher's analytics SDK: level start and level end.</summary>
public sealed class PublisherEvents : Behaviour, System.IDisposable
{
    private BrightsailAnalytics? sdk;

    /// <summary>The SDK this component reports to.</summary>
    public BrightsailAnalytics? Sdk => sdk;

    /// <inheritdoc/>
    protected override void Awake()
    {
        ServiceLocator.service.Register(this);
        sdk = new BrightsailAnalytics(Engine.Paths.LogFolder, Engine.Log, () => Engine.Platform.LocalNow);
        sdk.OnInitFinished(InitNewSdk);
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => Dispose();

    /// <summary>Closes the SDK's report file; the scene's next copy opens its own, so it is not held between them.</summary>
    public void Dispose()
    {
        sdk?.Dispose();
        sdk = null;
    }

    /// <summary>The SDK finished starting; the consent flags are not used.</summary>
    public void InitNewSdk(bool adConsent, bool analyticsConsent) => Log.Info("Brightsail : InitNewSdk");

    /// <summary>Reports that level <paramref name="levelNumber"/> started.</summary>
    public void OnLevelStarted(int levelNumber)
    {
        sdk?.GameStarted(levelNumber);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Brightsail : OnLevelStarted ({0})", levelNumber));
    }

    /// <summary>Reports the end of a level: won or lost, its score, its number.</summary>
    public void OnLevelEnd(bool isUserCompleteLevel, float score, int levelNumber)
    {
        sdk?.GameFinished(isUserCompleteLevel, score, levelNumber);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Brightsail : OnGameFinished (completed: {0},score: {1},levelNumber: {2})", isUserCompleteLevel, score, levelNumber));
    }
}
