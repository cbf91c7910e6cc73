namespace Hearth;

/// <summary>
/// Base of the contact volumes. The contact system (Hearth.Physics) supplies the shapes and reports
/// enter and exit to the behaviours of both objects.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>True for a volume that only reports contacts; false for a solid one that blocks movement.</summary>
    public bool isTrigger { get; set; }
}
