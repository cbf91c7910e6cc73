/*
 * Keeps contact callbacks in arrival order as text that tests compare, and lets a test act from
 * inside an enter callback.
 */
using System;
using System.Collections.Generic;

namespace Hearth.Tests.Physics;

/// <summary>Writes "enter:name" / "exit:name" for every contact callback its object gets.</summary>
internal sealed class ContactRecorder : Behaviour
{
    public List<string> Events { get; } = new();

    public Action<Collider>? OnEnter { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        // Recorded before the hook runs, so a hook that throws still leaves its entry.
        Events.Add("enter:" + other.gameObject.name);
        OnEnter?.Invoke(other);
    }

    protected override void OnTriggerExit(Collider other) => Events.Add("exit:" + other.gameObject.name);
}
