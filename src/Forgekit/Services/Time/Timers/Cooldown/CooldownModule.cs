using System;
using System.Collections;
using Hearth;

namespace Forgekit;

/// <summary>
/// A countdown that runs as a timed routine on a component it is given, one step per frame on game
/// time, so it stands still while the game is paused.
/// </summary>
public sealed class CooldownModule : ICooldown
{
    private readonly Behaviour _script;
    private Coroutine? _coroutine;
    private float _elasped;

    /// <summary>Creates a countdown that runs its routine on <paramref name="_script"/>.</summary>
    public CooldownModule(Behaviour _script)
    {
        ArgumentNullException.ThrowIfNull(_script);
        this._script = _script;
    }

    /// <summary>Set by <see cref="PauseTimer"/>: a running countdown ends at its next step.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Whether a countdown routine is held.</summary>
    public bool IsRunning => _coroutine is not null;

    /// <inheritdoc/>
    public float GetElapsed => _elasped;

    /// <inheritdoc/>
    public void StartTimer(float duriation, Action<float>? elapsed = null, Action? callback = null)
    {
        if (_coroutine is not null) return;
        Coroutine started = _script.StartCoroutine(Countdown(duriation, elapsed, callback));
        // The first step runs inside StartCoroutine; a countdown that ended there (nothing to count,
        // or paused) has already let go, so keeping its handle would block every later start.
        _coroutine = started.IsDone ? null : started;
    }

    /// <inheritdoc/>
    public void StopTimer()
    {
        if (_coroutine is null) return;
        _script.StopCoroutine(_coroutine);
        _coroutine = null;
    }

    /// <inheritdoc/>
    public void PauseTimer() => IsPaused = true;

    /// <inheritdoc/>
    public void ResumeTimer() => IsPaused = false;

    private IEnumerator Countdown(float duriation, Action<float>? elapsed, Action? callback)
    {
        _elasped = duriation;
        while (!IsPaused && _elasped > 0f)
        {
            _elasped -= _script.Engine.Time.deltaTime;
            elapsed?.Invoke(_elasped);
            yield return null;
        }
        callback?.Invoke();
        StopTimer();
    }
}
