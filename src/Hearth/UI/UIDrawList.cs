using System;

namespace Hearth.UI;

/// <summary>
/// The interface of one frame as a flat list of draw commands, back to front. The UI system rebuilds it
/// after LateUpdate; the array is reused, so a steady frame allocates nothing.
/// </summary>
public sealed class UIDrawList
{
    private UIDrawCommand[] items = new UIDrawCommand[256];

    /// <summary>Number of commands.</summary>
    public int Count { get; private set; }

    /// <summary>The smallest text size (window pixels) labels are drawn at, before their own scale.</summary>
    public float MinimumTextPixels { get; internal set; }

    /// <summary>The outline every label gets at least, canvas units (0: only the labels that ask for one).</summary>
    public float MinimumOutline { get; internal set; }

    /// <summary>The frame (engine frame count) the list was built in.</summary>
    public int Frame { get; internal set; } = -1;

    /// <summary>The command at <paramref name="index"/>.</summary>
    public ref readonly UIDrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref items[index];
        }
    }

    /// <summary>The commands as a span, back to front.</summary>
    public ReadOnlySpan<UIDrawCommand> AsSpan() => new(items, 0, Count);

    internal void Clear()
    {
        // Drop sprite and text references so a destroyed label does not linger.
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    // Grows the commands from index start on about a window point (the focused control's mark).
    internal void ScaleAbout(int start, System.Numerics.Vector2 centre, float k)
    {
        for (int i = start; i < Count; i++)
        {
            ref UIDrawCommand c = ref items[i];
            c.TopLeft = centre + (c.TopLeft - centre) * k;
            c.TopRight = centre + (c.TopRight - centre) * k;
            c.BottomRight = centre + (c.BottomRight - centre) * k;
            c.BottomLeft = centre + (c.BottomLeft - centre) * k;
            c.FontSize *= k;
        }
    }

    internal ref UIDrawCommand Add()
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        return ref items[Count++];
    }
}
