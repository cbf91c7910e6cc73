namespace Forgekit;

/// <summary>Reloads or loads scenes.</summary>
public interface IUtility
{
    /// <summary>Loads the active scene again.</summary>
    void Reload();

    /// <summary>Loads the scene with build index <paramref name="index"/>, replacing the current one.</summary>
    void LoadScene(int index);
}
