/*
 * Gives lifecycle tests a trace to compare: each override appends its label and method name, so
 * several probes can share one list and still be told apart.
 */
using System.Collections.Generic;
using Hearth;

namespace Hearth.Tests.Core;

/// <summary>A behaviour that writes every lifecycle call into a shared journal.</summary>
public class Probe : Behaviour
{
    /// <summary>
    /// Starts with a list of its own, so calls made before a test assigns the shared one don't hit
    /// null.
    /// </summary>
    public List<string> journal = new();
    public string label = "p";

    protected override void Awake() => journal.Add($"{label}.Awake");
    protected override void OnEnable() => journal.Add($"{label}.OnEnable");
    protected override void Start() => journal.Add($"{label}.Start");
    protected override void Update() => journal.Add($"{label}.Update");
    protected override void LateUpdate() => journal.Add($"{label}.LateUpdate");
    protected override void OnDisable() => journal.Add($"{label}.OnDisable");
    protected override void OnDestroy() => journal.Add($"{label}.OnDestroy");
}
