using System;
using System.Collections;
using Hearth;

namespace Forgekit;

/// <summary>
/// Loads the next scene in the background with its activation held, and lets it in once the load has
/// reached 0.9 and at least <see cref="duration"/> seconds have passed, so the loading screen never just flashes.
/// </summary>
public sealed class BootModule : IBoot
{
    /// <summary>Seconds elapsed since loading began (game time).</summary>
    public float elapsed;

    /// <summary>The minimum display time, seconds.</summary>
    public float duration;

    /// <summary>The component that runs the loading routine.</summary>
    public Behaviour script;

    /// <summary>The background load, none until loading starts.</summary>
    public AsyncOperation? asyncLoad;

    /// <summary>Creates the module for <paramref name="script"/> with a minimum display time.</summary>
    public BootModule(Behaviour script, float duration)
    {
        this.script = script ?? throw new ArgumentNullException(nameof(script));
        this.duration = duration;
    }

    /// <inheritdoc/>
    public event Action<float>? GetElapsedTime;

    /// <inheritdoc/>
    public void Load(int scene) => script.StartCoroutine(LoadSceneAsync(scene));

    private IEnumerator LoadSceneAsync(int scene)
    {
        asyncLoad = SceneManager.LoadSceneAsync(scene);
        asyncLoad.allowSceneActivation = false;
        while (!asyncLoad.isDone)
        {
            elapsed += Time.deltaTime;
            GetElapsedTime?.Invoke(elapsed);
            if (asyncLoad.progress >= 0.9f && elapsed >= duration) asyncLoad.allowSceneActivation = true;
            yield return null;
        }
    }
}
