using System.Collections.Generic;

namespace Hearth.Rendering;

/// <summary>
/// Draws a mesh at its object's transform with one or more materials (the first one colours the mesh).
/// <see cref="materials"/> and <see cref="material"/> hand out this renderer's own copies, made on
/// first use, so a damage flash changes only this object; <see cref="sharedMaterials"/> and
/// <see cref="sharedMaterial"/> are the materials as assigned, possibly shared with other renderers.
/// </summary>
public sealed class MeshRenderer : Behaviour, ISlotted
{
    private readonly List<Material> slots = new(1);
    private bool ownCopies;
    private Mesh? meshRef;
    // Counted among the world's renderers that exist (from Awake to OnDestroy), under the mesh it had then.
    private bool counted;
    internal int worldSlot = -1;

    int ISlotted.Slot { get => worldSlot; set => worldSlot = value; }

    /// <summary>The mesh to draw; none draws nothing.</summary>
    public Mesh? mesh
    {
        get => meshRef;
        set
        {
            if (ReferenceEquals(value, meshRef)) return;
            if (counted)
            {
                RenderWorld world = RenderWorld.Of(Engine);
                world.Made(meshRef, -1);
                world.Made(value, 1);
            }
            meshRef = value;
        }
    }

    /// <summary>The materials as assigned (shared). Setting replaces them all.</summary>
    public List<Material> sharedMaterials
    {
        get => slots;
        set
        {
            if (ReferenceEquals(value, slots)) return;
            slots.Clear();
            if (value is not null) slots.AddRange(value);
            ownCopies = false;
        }
    }

    /// <summary>This renderer's own copies of its materials (made on first use). Setting replaces them all.</summary>
    public List<Material> materials
    {
        get
        {
            if (!ownCopies)
            {
                for (int i = 0; i < slots.Count; i++) slots[i] = slots[i].Clone();
                ownCopies = true;
            }
            return slots;
        }
        set
        {
            sharedMaterials = value;
            ownCopies = true;
        }
    }

    /// <summary>The first material as assigned, or none. Setting replaces the first slot.</summary>
    public Material? sharedMaterial
    {
        get => slots.Count > 0 ? slots[0] : null;
        set => SetFirst(value, own: false);
    }

    /// <summary>This renderer's own copy of its first material, or none. Setting replaces the first slot.</summary>
    public Material? material
    {
        get => slots.Count > 0 ? materials[0] : null;
        set => SetFirst(value, own: true);
    }

    /// <summary>The world-space box around the drawn mesh (a zero box at the object when there is no mesh).</summary>
    public Bounds bounds => mesh is null ? new Bounds(transform.position, default) : mesh.bounds.Transformed(transform.localToWorldMatrix);

    /// <summary>The colour to draw with: the first material's colour, or white without one.</summary>
    public Color drawColor => slots.Count > 0 ? slots[0].color : Color.white;

    /// <summary>The emission to add: the first material's, or none.</summary>
    public Color drawEmission => slots.Count > 0 ? slots[0].emission : Color.black;

    /// <inheritdoc/>
    protected override void Awake()
    {
        counted = true;
        RenderWorld.Of(Engine).Made(meshRef, 1);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (!counted) return;
        counted = false;
        RenderWorld.Of(Engine).Made(meshRef, -1);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => RenderWorld.Of(Engine).Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderWorld.Of(Engine).Remove(this);

    private void SetFirst(Material? value, bool own)
    {
        if (value is null)
        {
            if (slots.Count > 0) slots.RemoveAt(0);
            return;
        }
        if (slots.Count == 0) slots.Add(value);
        else slots[0] = value;
        if (!own) ownCopies = false;
    }
}
