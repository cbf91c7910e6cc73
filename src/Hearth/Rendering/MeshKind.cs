namespace Hearth.Rendering;

/// <summary>Which generated shape a mesh is (the renderer batches meshes of the same shape), or a mesh built in code.</summary>
public enum MeshKind
{
    /// <summary>A mesh built in code.</summary>
    Custom,
    /// <summary>A unit cube.</summary>
    Cube,
    /// <summary>A sphere of diameter 1.</summary>
    Sphere,
    /// <summary>A cylinder of diameter 1 and height 1.</summary>
    Cylinder,
    /// <summary>A capsule of diameter 1 and height 2.</summary>
    Capsule,
    /// <summary>A cone of base diameter 1 and height 1.</summary>
    Cone,
    /// <summary>A unit square facing up.</summary>
    Plane,
    /// <summary>A ring of outer diameter 1.3.</summary>
    Torus,
    /// <summary>A flat square facing -z (particles turn it to the camera).</summary>
    Quad,
}
