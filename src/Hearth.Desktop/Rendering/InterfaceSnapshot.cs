using System;
using Hearth.UI;

namespace Hearth.Desktop;

/// <summary>
/// A copy of the interface's draw list, its texts copied too, to draw from while the engine steps on and
/// rewrites the list and the labels' letters. Its arrays grow to the largest interface seen and are kept.
/// </summary>
internal sealed class InterfaceSnapshot
{
    private UIDrawCommand[] commands = new UIDrawCommand[256];
    private char[] letters = new char[4096];
    private int count;

    /// <summary>Whether the engine had an interface when the copy was taken.</summary>
    public bool Present { get; private set; }

    /// <summary>The size of the screen the interface was laid out for.</summary>
    public int Width { get; private set; }

    /// <inheritdoc cref="Width"/>
    public int Height { get; private set; }

    /// <summary>The commands copied.</summary>
    public ReadOnlySpan<UIDrawCommand> Commands => commands.AsSpan(0, count);

    /// <summary>Copies <paramref name="engine"/>'s draw list as it is now.</summary>
    public void Take(Engine engine)
    {
        UISystem? ui = engine.GetSystem<UISystem>();
        Present = ui is not null;
        Width = engine.Screen.width;
        Height = engine.Screen.height;
        Take(ui is null ? default : ui.DrawList.AsSpan());
    }

    /// <summary>Copies the commands <paramref name="from"/> and their texts.</summary>
    public void Take(ReadOnlySpan<UIDrawCommand> from)
    {
        int chars = 0;
        foreach (ref readonly UIDrawCommand c in from) chars += c.Text.Length;
        if (from.Length > commands.Length) commands = new UIDrawCommand[Math.Max(from.Length, commands.Length * 2)];
        if (chars > letters.Length) letters = new char[Math.Max(chars, letters.Length * 2)];
        int at = 0;
        for (int i = 0; i < from.Length; i++)
        {
            commands[i] = from[i];
            int n = from[i].Text.Length;
            if (n == 0) continue;
            from[i].Text.Span.CopyTo(letters.AsSpan(at, n));
            commands[i].Text = new ReadOnlyMemory<char>(letters, at, n);
            at += n;
        }
        count = from.Length;
    }
}
