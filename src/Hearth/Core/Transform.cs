using System;
using System.Collections.Generic;
using System.Numerics;

namespace Hearth;

/// <summary>Position, rotation and scale of an object, relative to its parent; and the parent/child tree.</summary>
/// <remarks>
/// World values are cached and recomputed lazily. A change marks only the transform itself; each
/// recomputation of world values bumps the transform's <c>worldVersion</c>, and a child whose cached
/// values were made from an older version of its parent's recomputes when read. So moving an object
/// touches none of its descendants (a crowd of thousands moving every frame never walks the parts of
/// their models), and a read looks up its chain of parents, which is short.
/// Matrices follow System.Numerics (row vectors): world = local × parent world.
/// </remarks>
public sealed class Transform : Component
{
    internal readonly List<Transform> children = new(0);
    private Transform? parentRef;
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    private Quaternion worldRot = Quaternion.Identity;
    private Vector3 worldScale = Vector3.One;
    private bool dirty = true;
    // Bumped each time the world values are recomputed; children compare it with parentVersion.
    private int worldVersion;
    private int parentVersion = -1;

    internal Transform(GameObject owner) : base(owner.Engine) => Attach(owner);

    /// <summary>The parent, or none for a root.</summary>
    public Transform? parent
    {
        get => parentRef;
        set => SetParent(value, true);
    }

    /// <summary>The topmost ancestor (itself for a root).</summary>
    public Transform root
    {
        get
        {
            Transform t = this;
            while (t.parentRef is not null) t = t.parentRef;
            return t;
        }
    }

    /// <summary>Number of direct children.</summary>
    public int childCount => children.Count;

    /// <summary>The direct child at <paramref name="index"/> in sibling order.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>The first direct child with the given name, or none.</summary>
    public Transform? Find(string childName)
    {
        foreach (Transform c in children)
        {
            if (c.gameObject.name == childName) return c;
        }
        return null;
    }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; MarkDirty(); }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion localRotation
    {
        get => localRot;
        set { localRot = value; MarkDirty(); }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public Vector3 localEulerAngles
    {
        get => Quat.ToEuler(localRot);
        set => localRotation = Quat.Euler(value);
    }

    /// <summary>World position.</summary>
    public Vector3 position
    {
        get { Refresh(); return world.Translation; }
        set
        {
            Vector3 local = parentRef is null ? value : parentRef.InverseTransformPoint(value);
            // Standing still (an agent at its goal, a pile holding) marks nothing: the world values hold.
            if (local == localPos) return;
            localPos = local;
            MarkDirty();
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion rotation
    {
        get { Refresh(); return worldRot; }
        set
        {
            Quaternion local = parentRef is null ? value : Quaternion.Normalize(Quaternion.Inverse(parentRef.rotation) * value);
            if (local == localRot) return;
            localRot = local;
            MarkDirty();
        }
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 eulerAngles
    {
        get => Quat.ToEuler(rotation);
        set => rotation = Quat.Euler(value);
    }

    /// <summary>The scale in world space, ignoring skew from rotated parents.</summary>
    public Vector3 lossyScale
    {
        get { Refresh(); return worldScale; }
    }

    /// <summary>The world matrix (row vectors: point × matrix).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get { Refresh(); return world; }
    }

    /// <summary>The object's forward direction (+z) in world space. Setting it turns the object.</summary>
    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Quat.LookRotation(value);
    }

    /// <summary>The object's right direction (+x) in world space.</summary>
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    /// <summary>The object's up direction (+y) in world space.</summary>
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>Sets position and rotation in one go.</summary>
    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    /// <summary>Changes the parent. With <paramref name="worldPositionStays"/> the object keeps its world placement.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentRef) return;
        for (Transform? t = newParent; t is not null; t = t.parentRef)
        {
            if (t == this) throw new InvalidOperationException($"Cannot make '{gameObject.name}' a child of its own descendant.");
        }
        GameObject go = gameObject;
        bool wasActive = go.activeInHierarchy;
        Vector3 wp = position;
        Quaternion wr = rotation;
        Vector3 ws = lossyScale;

        Engine.Scenes.OnReparent(go, parentRef is null, newParent is null);
        parentRef?.children.Remove(this);
        parentRef = newParent;
        newParent?.children.Add(this);

        if (worldPositionStays)
        {
            if (newParent is null)
            {
                localPos = wp;
                localRot = wr;
                localScl = ws;
            }
            else
            {
                localPos = newParent.InverseTransformPoint(wp);
                localRot = Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * wr);
                Vector3 ps = newParent.lossyScale;
                localScl = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            }
        }
        MarkDirty();

        bool isActive = go.activeInHierarchy;
        if (wasActive != isActive)
        {
            if (isActive) Engine.ActivateTree(go);
            else Engine.DeactivateTree(go);
        }
    }

    /// <summary>Position of this object among its siblings.</summary>
    public int GetSiblingIndex() => parentRef is null ? 0 : parentRef.children.IndexOf(this);

    /// <summary>Moves this object to <paramref name="index"/> among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parentRef is null) return;
        List<Transform> list = parentRef.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Moves this object to the end of its siblings (drawn on top in the interface).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves this object to the start of its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Whether this transform is <paramref name="other"/> or one of its descendants.</summary>
    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t is not null; t = t.parentRef)
        {
            if (t == other) return true;
        }
        return false;
    }

    /// <summary>Turns the object so its forward points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    /// <summary>Turns the object so its forward points at <paramref name="target"/>, keeping its up near <paramref name="worldUp"/>.</summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        Vector3 dir = target - position;
        if (dir.LengthSquared() < 1e-12f || !dir.IsFinite()) return;
        rotation = Quat.LookRotation(dir, worldUp);
    }

    /// <summary>Turns the object to look at another transform.</summary>
    public void LookAt(Transform target) => LookAt(target.position, Vector3.UnitY);

    /// <summary>Moves the object; in <see cref="Space.Self"/> along its own axes.</summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        position += relativeTo == Space.Self ? Vector3.Transform(translation, rotation) : translation;
    }

    /// <summary>Turns the object by Euler angles in degrees.</summary>
    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        Quaternion q = Quat.Euler(eulers);
        if (relativeTo == Space.Self) localRotation = Quaternion.Normalize(localRot * q);
        else rotation = Quaternion.Normalize(q * rotation);
    }

    /// <summary>Turns the object by <paramref name="degrees"/> about <paramref name="axis"/>.</summary>
    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        Quaternion q = Quat.AngleAxis(degrees, axis);
        if (relativeTo == Space.Self) localRotation = Quaternion.Normalize(localRot * q);
        else rotation = Quaternion.Normalize(q * rotation);
    }

    /// <summary>A local point in world space.</summary>
    public Vector3 TransformPoint(Vector3 localPoint)
    {
        Refresh();
        return Vector3.Transform(localPoint, world);
    }

    /// <summary>A world point in this object's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        Refresh();
        return Matrix4x4.Invert(world, out Matrix4x4 inv) ? Vector3.Transform(worldPoint, inv) : worldPoint - world.Translation;
    }

    /// <summary>A local direction in world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, rotation);

    /// <summary>A world direction in local space (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(rotation));

    private void MarkDirty() => dirty = true;

    private void Refresh()
    {
        Transform? p = parentRef;
        if (p is null)
        {
            if (!dirty) return;
            world = Local(localPos, localRot, localScl);
            worldRot = localRot;
            worldScale = localScl;
        }
        else
        {
            p.Refresh();
            if (!dirty && parentVersion == p.worldVersion) return;
            world = Local(localPos, localRot, localScl) * p.world;
            worldRot = Quaternion.Normalize(p.worldRot * localRot);
            worldScale = VectorMath.Scale(p.worldScale, localScl);
            parentVersion = p.worldVersion;
        }
        worldVersion++;
        dirty = false;
    }

    // Scale, then rotation, then translation: the rotation's rows each times its axis's scale, and the
    // translation as the last row. That is what multiplying the three matrices gives, value for value (a zero
    // may keep its sign), without the two multiplications: a crowd recomputes thousands of these a frame.
    // Values that are not finite take the multiplications, so a broken placement spreads as it always did.
    internal static Matrix4x4 Local(Vector3 t, Quaternion q, Vector3 s)
    {
        if (!t.IsFinite() || !s.IsFinite() || !float.IsFinite(q.X + q.Y + q.Z + q.W)) return Matrix4x4.CreateScale(s) * Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(t);
        Matrix4x4 m = Matrix4x4.CreateFromQuaternion(q);
        m.M11 *= s.X;
        m.M12 *= s.X;
        m.M13 *= s.X;
        m.M21 *= s.Y;
        m.M22 *= s.Y;
        m.M23 *= s.Y;
        m.M31 *= s.Z;
        m.M32 *= s.Z;
        m.M33 *= s.Z;
        m.M41 = t.X;
        m.M42 = t.Y;
        m.M43 = t.Z;
        return m;
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
