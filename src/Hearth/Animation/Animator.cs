using System;
using System.Collections.Generic;

namespace Hearth.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: bool and trigger parameters drive the
/// transitions between states, and each state's clip fires its timed events at the named methods of
/// the object's behaviours (see <see cref="AnimationEvent"/>).
/// </summary>
/// <remarks>
/// Runs in the Update step, on game time × <see cref="speed"/> (or real time with
/// <see cref="AnimatorUpdateMode.UnscaledTime"/>). Each frame: transitions without exit time whose
/// conditions hold (from-any-state ones first), then the clip advances and its events fire, then
/// exit-time transitions. At most one switch happens per step, and switches are immediate. Entering a
/// state starts its clip at 0; an event at time 0 fires on the state's first step. Parameters and the
/// current state are kept while the component is disabled.
/// </remarks>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, Slot> parameters = new(StringComparer.Ordinal);
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private AnimatorController? controllerRef;
    private AnimationEventDispatcher? dispatcher;
    private AnimatorState? current;
    private float stateTime;
    private float lastTime;

    /// <summary>The setup it plays; setting it starts over in the default state with the parameters' defaults.</summary>
    public AnimatorController? controller
    {
        get => controllerRef;
        set
        {
            controllerRef = value;
            parameters.Clear();
            warned.Clear();
            current = null;
            if (value is null) return;
            foreach (KeyValuePair<string, AnimatorParameterType> p in value.Parameters) parameters[p.Key] = new Slot(p.Value);
        }
    }

    /// <summary>Playback speed of the whole animator (non-finite or negative counts as 0).</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Game time or real time.</summary>
    public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>The state playing now (none before the first step or without a controller).</summary>
    public AnimatorState? currentState => current;

    /// <summary>Seconds the current state has played (times its speed).</summary>
    public float stateSeconds => stateTime;

    /// <summary>How far the current state's clip has played: 1 at its end, beyond 1 for later rounds or a held end.</summary>
    public float normalizedTime => current?.clip is { length: > 0f } c ? stateTime / c.length : 1f;

    /// <summary>Whether the current state is called <paramref name="stateName"/>.</summary>
    public bool IsInState(string stateName) => current is not null && current.name == stateName;

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value)
    {
        if (Find(name, AnimatorParameterType.Bool) is { } s) s.Value = value;
    }

    /// <summary>Reads a bool parameter (false when there is none).</summary>
    public bool GetBool(string name) => Find(name, AnimatorParameterType.Bool)?.Value ?? false;

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name)
    {
        if (Find(name, AnimatorParameterType.Trigger) is { } s) s.Value = true;
    }

    /// <summary>Clears a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string name)
    {
        if (Find(name, AnimatorParameterType.Trigger) is { } s) s.Value = false;
    }

    /// <summary>Whether a trigger is set and waiting.</summary>
    public bool IsTriggerSet(string name) => SlotFor(name) is { Type: AnimatorParameterType.Trigger, Value: true };

    /// <summary>Switches to the state called <paramref name="stateName"/> at once, from its start.</summary>
    public void Play(string stateName)
    {
        AnimatorState? s = controllerRef?.FindState(stateName);
        if (s is null)
        {
            Engine.Log.Warning($"Animator on '{name}' has no state '{stateName}'.");
            return;
        }
        Enter(s);
    }

    /// <summary>Advances the animator by one frame.</summary>
    protected override void Update()
    {
        AnimatorController? c = controllerRef;
        if (c is null) return;
        if (current is null)
        {
            if (c.defaultState is null) return;
            Enter(c.defaultState);
        }
        float dt = updateMode == AnimatorUpdateMode.UnscaledTime ? Engine.Time.unscaledDeltaTime : Engine.Time.deltaTime;
        float rate = speed * current!.speed;
        dt = float.IsFinite(rate) && rate > 0f ? dt * rate : 0f;

        if (TryTransition(c, exitTimed: false)) return;
        Advance(dt);
        TryTransition(c, exitTimed: true);
    }

    private void Enter(AnimatorState state)
    {
        current = state;
        stateTime = 0f;
        lastTime = -1f;
    }

    private void Advance(float dt)
    {
        AnimatorState state = current!;
        float from = lastTime;
        stateTime += dt;
        lastTime = stateTime;
        AnimationClip? clip = state.clip;
        if (clip is null || clip.events.Count == 0) return;
        IReadOnlyList<AnimationEvent> events = clip.events;
        float length = clip.length;
        if (!clip.isLooping || length <= 0f)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float at = events[i].time;
                if (at > from && at <= stateTime && !Fire(state, events[i])) return;
            }
            return;
        }
        // A looping clip fires its events again in each round it passes through.
        int firstRound = Math.Max(0, (int)MathF.Floor(from / length));
        int lastRound = Math.Min((int)MathF.Floor(stateTime / length), firstRound + 100);
        for (int round = firstRound; round <= lastRound; round++)
        {
            float offset = round * length;
            for (int i = 0; i < events.Count; i++)
            {
                float at = events[i].time + offset;
                if (events[i].time < length && at > from && at <= stateTime && !Fire(state, events[i])) return;
            }
        }
    }

    /// <summary>Fires one event; false when a receiver switched the state, ended or disabled the animator.</summary>
    private bool Fire(AnimatorState state, AnimationEvent e)
    {
        (dispatcher ??= new AnimationEventDispatcher(gameObject)).Send(e);
        return current == state && !IsDestroyed && isActiveAndEnabled;
    }

    private bool TryTransition(AnimatorController c, bool exitTimed)
    {
        IReadOnlyList<AnimatorTransition> list = c.Transitions;
        // From any state first, then from the current one.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < list.Count; i++)
            {
                AnimatorTransition t = list[i];
                if (t.hasExitTime != exitTimed) continue;
                if (pass == 0 ? t.source is not null : t.source != current) continue;
                if (exitTimed && normalizedTime < t.exitTime) continue;
                if (!ConditionsHold(t)) continue;
                ConsumeTriggers(t);
                Enter(t.destination);
                return true;
            }
        }
        return false;
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        IReadOnlyList<AnimatorCondition> conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            AnimatorCondition cond = conditions[i];
            if (SlotFor(cond.parameter) is not { } s || s.Value != cond.value) return false;
        }
        return true;
    }

    private void ConsumeTriggers(AnimatorTransition t)
    {
        IReadOnlyList<AnimatorCondition> conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (SlotFor(conditions[i].parameter) is { Type: AnimatorParameterType.Trigger } s) s.Value = false;
        }
    }

    private Slot? Find(string parameter, AnimatorParameterType type)
    {
        if (SlotFor(parameter) is { } s && s.Type == type) return s;
        if (warned.Add(parameter))
            Engine.Log.Warning($"Animator on '{name}' has no {(type == AnimatorParameterType.Bool ? "bool" : "trigger")} parameter '{parameter}'.");
        return null;
    }

    /// <summary>The parameter's value slot; parameters declared on the controller later are picked up here.</summary>
    private Slot? SlotFor(string parameter)
    {
        if (parameters.TryGetValue(parameter, out Slot? s)) return s;
        if (controllerRef is null || !controllerRef.Parameters.TryGetValue(parameter, out AnimatorParameterType type)) return null;
        s = new Slot(type);
        parameters[parameter] = s;
        return s;
    }

    private sealed class Slot
    {
        public Slot(AnimatorParameterType type) => Type = type;

        public AnimatorParameterType Type { get; }

        public bool Value { get; set; }
    }
}
