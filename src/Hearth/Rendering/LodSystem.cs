using System.Collections.Generic;

namespace Hearth.Rendering;

/// <summary>
/// Picks the levels of detail after each frame's late updates, from the frame's final placement of models
/// and camera: the groups enabled since the last frame, and the quarter of the others whose turn it is. A
/// crowd of thousands thus costs a quarter of its groups a frame, and the groups not due are not touched.
/// </summary>
internal sealed class LodSystem : IFrameSystem
{
    private static readonly EngineStatic<LodSystem?> instance = new(null);

    private readonly SlotList<LodGroup>[] turns = new SlotList<LodGroup>[LodGroup.CheckEvery];
    private readonly List<LodGroup> fresh = new(64);

    private LodSystem()
    {
        for (int i = 0; i < turns.Length; i++) turns[i] = new SlotList<LodGroup>(64);
    }

    /// <summary>The system of an engine, made (and added to its frame) on first use.</summary>
    public static LodSystem Of(Engine engine) => instance.GetOrCreate(engine, static e =>
    {
        var created = new LodSystem();
        e.AddSystem(FramePhase.AfterLateUpdate, created);
        return created;
    });

    /// <summary>A group enabled: looked at this frame, then on its turns.</summary>
    public void Add(LodGroup group)
    {
        turns[group.turn].Add(group);
        fresh.Add(group);
    }

    /// <summary>A group disabled or destroyed.</summary>
    public void Remove(LodGroup group) => turns[group.turn].Remove(group);

    /// <inheritdoc/>
    public void Step(Engine engine)
    {
        // The camera is read once for every group that looks this frame.
        LodView view = LodView.Of(RenderWorld.Of(engine).MainCamera);
        int frame = engine.Time.frameCount;
        // A group looks on the frames where (frame + turn) is a multiple of CheckEvery.
        SlotList<LodGroup> due = turns[(LodGroup.CheckEvery - frame % LodGroup.CheckEvery) % LodGroup.CheckEvery];
        for (int i = 0; i < due.Count; i++)
        {
            // The groups of a crowd lie far apart in memory: start loading a few ahead.
            if (i + 4 < due.Count) MemoryHint.Fetch(due[i + 4]);
            if (i + 2 < due.Count) MemoryHint.FetchLarge(due[i + 2].TransformOrNull);
            due[i].Look(view);
        }
        for (int i = 0; i < fresh.Count; i++)
        {
            LodGroup group = fresh[i];
            if (!group.applied && group.isActiveAndEnabled) group.Look(view);
        }
        fresh.Clear();
    }
}
