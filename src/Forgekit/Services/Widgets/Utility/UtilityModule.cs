using Hearth;

namespace Forgekit;

/// <summary>The utility service over the engine's scene loading.</summary>
public sealed class UtilityModule : IUtility
{
    /// <inheritdoc/>
    public void Reload() => LoadScene(SceneManager.GetActiveScene().buildIndex);

    /// <inheritdoc/>
    public void LoadScene(int index) => SceneManager.LoadScene(index);
}
