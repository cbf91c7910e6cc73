using System;
using System.Collections.Generic;

namespace Hearth;

/// <summary>The engine systems registered for each phase of the frame, run in the order they were added.</summary>
internal sealed class FrameSystems
{
    private readonly List<IFrameSystem>[] phases;

    public FrameSystems()
    {
        phases = new List<IFrameSystem>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < phases.Length; i++) phases[i] = new List<IFrameSystem>();
    }

    public void Add(FramePhase phase, IFrameSystem system) => phases[(int)phase].Add(system);

    public T? Get<T>() where T : class, IFrameSystem
    {
        foreach (List<IFrameSystem> list in phases)
        {
            foreach (IFrameSystem s in list)
            {
                if (s is T t) return t;
            }
        }
        return null;
    }

    // A system that throws is logged and the frame goes on with the next one.
    public void Run(FramePhase phase, Engine engine)
    {
        List<IFrameSystem> list = phases[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Step(engine);
            }
            catch (Exception e)
            {
                engine.Log.Exception(e, list[i].GetType().Name);
            }
        }
    }

    public void OnSceneUnloaded(Engine engine)
    {
        foreach (List<IFrameSystem> list in phases)
        {
            foreach (IFrameSystem s in list) s.OnSceneUnloaded(engine);
        }
    }
}
