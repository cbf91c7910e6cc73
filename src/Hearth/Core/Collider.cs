using Hearth.Physics;

namespace Hearth;

/// <summary>
/// Base of the contact volumes. The contact system (Hearth.Physics) supplies the shapes and reports
/// enter and exit to the behaviours of both objects.
/// </summary>
public abstract class Collider : Behaviour
{
    // Registration id in the contact world; 0 while not registered. A fresh id on every enable makes
    // the contacts of an earlier registration unreachable, so they are forgotten without an exit.
    internal int contactId;
    internal int contactSlot = -1;
    internal bool warnedNotFinite;
    // The object's layer, kept here by the object so the contact world reads it with the rest of the volume.
    internal int layer;

    /// <summary>True for a volume that only reports contacts; false for a solid one that blocks movement.</summary>
    public bool isTrigger { get; set; }

    /// <summary>Joins the contact world of this engine.</summary>
    protected override void OnEnable()
    {
        layer = gameObject.layer;
        PhysicsWorld.Of(Engine).Register(this);
    }

    /// <summary>Leaves the contact world; its contacts are forgotten without an exit.</summary>
    protected override void OnDisable() => PhysicsWorld.Find(Engine)?.Unregister(this);

    /// <summary>The volume in world space now (possibly not finite: the world checks); false when it has no shape.</summary>
    internal virtual bool TryGetShape(out ContactShape shape)
    {
        shape = default;
        return false;
    }
}
