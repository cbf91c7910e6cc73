using System;
using System.Collections.Generic;
using System.Numerics;
using Hearth.Tweening;

namespace Hearth.Rendering;

/// <summary>
/// Two levels of detail for one model: its detailed renderers (<see cref="near"/>) while the object stands at
/// least <see cref="farBelowPixels"/> tall on the main camera's screen, and its far renderers (<see cref="far"/>:
/// a few coarse parts with the same outline and colours) once it is smaller. Looked at after each frame's
/// late updates, every <see cref="CheckEvery"/>th frame (groups take turns, so a crowd of thousands spreads the
/// work over the frames), and on the frame it is enabled; the renderers are turned on and off only when the level changes, and a little
/// sooner going far than coming near, so a model standing at the boundary does not flicker between the two.
/// </summary>
public sealed class LodGroup : Behaviour, ISlotted
{
    // Comes near again only once a tenth taller than where it went far.
    private const float Hysteresis = 1.1f;

    /// <summary>A group looks at its height on screen once in this many frames (and on the first frame it is enabled).</summary>
    public const int CheckEvery = 4;

    private static readonly EngineStatic<int> turns = new(0);
    internal bool applied;
    internal int turn;
    private int slot = -1;

    int ISlotted.Slot { get => slot; set => slot = value; }

    /// <summary>The detailed renderers.</summary>
    public List<MeshRenderer> near { get; } = new();

    /// <summary>The coarse renderers shown in their place far away.</summary>
    public List<MeshRenderer> far { get; } = new();

    // Tweens that only animate what the near level shows: they wait while the far level shows.
    private readonly List<Tween> nearLooks = new();

    /// <summary>The model's height in its own units (scaled by the object's scale).</summary>
    public float height { get; set; } = 1f;

    /// <summary>Below this height on screen, in pixels, the far renderers show.</summary>
    public float farBelowPixels { get; set; } = 40f;

    /// <summary>Whether the far renderers show now.</summary>
    public bool IsFar { get; private set; }

    /// <summary>The model's height on <paramref name="camera"/>'s screen in pixels (infinite at or behind the eye).</summary>
    public float PixelHeight(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return LodView.Of(camera).PixelHeight(transform.position, height * MathF.Abs(transform.lossyScale.Y));
    }

    /// <summary>
    /// Lets <paramref name="tween"/> (a look of the near level only: wings beating, a bob, a pulse) wait paused
    /// while the far level shows and play again, from where it stopped, when the near one comes back.
    /// </summary>
    public void PauseWhenFar(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        nearLooks.Add(tween);
        if (IsFar && applied) tween.Pause();
    }

    /// <summary>Shows the level that fits from the next frame on, whatever showed before.</summary>
    protected override void OnEnable()
    {
        applied = false;
        // The next group enabled takes the next turn.
        int next = turns.Get(Engine);
        turn = next % CheckEvery;
        turns.Set(Engine, next + 1);
        LodSystem.Of(Engine).Add(this);
    }

    /// <summary>Leaves the turns.</summary>
    protected override void OnDisable() => LodSystem.Of(Engine).Remove(this);

    // Picks the level for this frame's drawing.
    internal void Look(in LodView view)
    {
        bool wantFar = false;
        if (view.HasCamera)
        {
            float pixels = view.PixelHeight(transform.position, height * MathF.Abs(transform.lossyScale.Y));
            wantFar = IsFar && applied ? pixels < farBelowPixels * Hysteresis : pixels < farBelowPixels;
        }
        if (applied && wantFar == IsFar) return;
        applied = true;
        IsFar = wantFar;
        for (int i = 0; i < near.Count; i++)
        {
            if (near[i].Exists()) near[i].enabled = !wantFar;
        }
        for (int i = 0; i < far.Count; i++)
        {
            if (far[i].Exists()) far[i].enabled = wantFar;
        }
        for (int i = nearLooks.Count - 1; i >= 0; i--)
        {
            Tween t = nearLooks[i];
            if (!t.IsActive)
            {
                nearLooks.RemoveAt(i);
                continue;
            }
            if (wantFar) t.Pause();
            else t.Play();
        }
    }
}
