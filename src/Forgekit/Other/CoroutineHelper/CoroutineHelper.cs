using System;
using System.Collections;
using Hearth;

namespace Forgekit;

/// <summary>Calls a callback once after a delay of game time, as a timed routine on a component it is given.</summary>
public sealed class CoroutineHelper
{
    private readonly Behaviour script;
    private readonly bool autoStop;
    private Coroutine? coroutine;

    /// <summary>Creates a helper running on <paramref name="script"/>; with <paramref name="autoStop"/> it lets go of the delay when it fires.</summary>
    public CoroutineHelper(Behaviour script, bool autoStop = true)
    {
        ArgumentNullException.ThrowIfNull(script);
        this.script = script;
        this.autoStop = autoStop;
    }

    /// <summary>Whether a delay is held.</summary>
    public bool IsBusy => coroutine is not null;

    /// <summary>Waits <paramref name="duriation"/> seconds of game time, then calls <paramref name="callback"/>; ignored while busy.</summary>
    public void Start(float duriation, Action? callback)
    {
        if (IsBusy) return;
        var handle = new Coroutine?[1];
        handle[0] = script.StartCoroutine(Delay(duriation, callback, handle));
        coroutine = handle[0]!.IsDone ? null : handle[0];
    }

    /// <summary>Lets go of the delay, so the helper is free again; a delay already running still calls back.</summary>
    public void Stop() => coroutine = null;

    private IEnumerator Delay(float duriation, Action? callback, Coroutine?[] own)
    {
        yield return new WaitForSeconds(duriation);
        callback?.Invoke();
        // Only our own handle: after Stop() and a new Start() the helper holds someone else's delay.
        if (autoStop && coroutine is not null && ReferenceEquals(coroutine, own[0])) coroutine = null;
    }
}
