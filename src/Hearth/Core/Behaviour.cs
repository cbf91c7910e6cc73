using System.Collections;
using System.Collections.Generic;

namespace Hearth;

/// <summary>
/// A component with an enabled flag and lifecycle methods. Override only what you need: the engine
/// calls <see cref="Update"/> and <see cref="LateUpdate"/> only for classes that override them.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledFlag = true;
    internal bool started;
    internal bool startQueued;
    internal bool enabledCalled;
    internal int sortKey;
    internal int updateSlot = -1;
    internal int lateSlot = -1;
    internal List<Coroutine>? coroutines;

    /// <summary>Whether the component takes part in the frame. Changing it calls OnEnable/OnDisable.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (destroyed || !gameObject.activeInHierarchy || !awoken) return;
            if (value) Engine.EnableBehaviour(this);
            else Engine.DisableBehaviour(this);
        }
    }

    /// <summary>True when enabled and on an active object.</summary>
    public bool isActiveAndEnabled => enabledFlag && !destroyed && enabledCalled;

    /// <summary>Called once, when the object is first active (also during building of a scene or template).</summary>
    protected virtual void Awake() { }

    /// <summary>Called after <see cref="Awake"/> and each time the component becomes enabled and active.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Called once, before the first <see cref="Update"/> of an enabled component.</summary>
    protected virtual void Start() { }

    /// <summary>Called every frame while enabled and active.</summary>
    protected virtual void Update() { }

    /// <summary>Called every frame after all updates, coroutines and tweens.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Called when the component becomes disabled or inactive, and on the way to destruction.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Called when the component is destroyed (only if it ever woke).</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Called when a trigger volume starts touching a volume of this object.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Called when a trigger volume stops touching a volume of this object.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void InvokeTriggerExit(Collider other) => OnTriggerExit(other);

    /// <summary>
    /// Starts a timed routine. Its body runs at once up to its first <c>yield</c>; it then resumes in
    /// the coroutine step of later frames. It ends when the object is deactivated or destroyed.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Engine.Coroutines.Start(this, routine);

    /// <summary>Stops one routine started by this component; none is ignored.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is null || routine.Owner != this) return;
        Engine.Coroutines.Stop(routine);
    }

    /// <summary>Stops every routine started by this component.</summary>
    public void StopAllCoroutines() => Engine.Coroutines.StopAll(this);
}
