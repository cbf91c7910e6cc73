using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Railguard;

/// <summary>
/// The player's settings (file <c>GameSettings.json</c> in the config folder): volumes, the window, feel and
/// accessibility, and the controls. The sound, music and vibration toggles stay in the key-value settings
/// and act as mutes on top of these volumes.
/// </summary>
/// <remarks>
/// Every field is listed once in <see cref="SettingsFields"/>, which reads a file field by field: a field that
/// is missing, of the wrong kind or out of range keeps its default here and is named in <see cref="faults"/>,
/// and the rest of the file still counts. To add a setting: a field here, its line in
/// <see cref="SettingsFields"/>, and its row in <see cref="SettingsRows"/>.
/// </remarks>
[JsonConverter(typeof(GameSettingsJson))]
public sealed class GameSettings
{
    /// <summary>The smallest window width and height the game keeps.</summary>
    public const int MinWindowWidth = 270, MinWindowHeight = 480;

    /// <summary>The frame caps the player may choose; 0 is none.</summary>
    public static readonly int[] FrameCaps = { 30, 60, 120, 144, 0 };

    /// <summary>
    /// The interface scales the player may choose, in percent; 0 is auto (the window's size and the monitor's scale).
    /// Each part of the interface grows as far as it still fits the window whole, and no further.
    /// </summary>
    public static readonly int[] InterfaceScales = { 0, 75, 90, 100, 110, 125, 150, 175, 200 };

    /// <summary>Master volume in percent (0–100).</summary>
    public int masterVolume = 100;

    /// <summary>Music volume in percent (0–100).</summary>
    public int musicVolume = 70;

    /// <summary>Sound effects' volume in percent (0–100).</summary>
    public int effectsVolume = 100;

    /// <summary>Whether the game keeps quiet while its window is in the background.</summary>
    public bool quietInBackground = true;

    /// <summary>Windowed or borderless over the whole monitor.</summary>
    public WindowMode windowMode = WindowMode.Windowed;

    /// <summary>The window's width when windowed; 0 until the first start picks a size that fits the monitor.</summary>
    public int windowWidth;

    /// <summary>The window's height when windowed; 0 until the first start picks one.</summary>
    public int windowHeight;

    /// <summary>Whether <see cref="windowX"/> and <see cref="windowY"/> hold a remembered place.</summary>
    public bool windowPlaced;

    /// <summary>The window's left edge on the desktop, when placed.</summary>
    public int windowX;

    /// <summary>The window's top edge on the desktop, when placed.</summary>
    public int windowY;

    /// <summary>Whether frames wait for the monitor's refresh.</summary>
    public bool vsync = true;

    /// <summary>The most frames a second (one of <see cref="FrameCaps"/>; 0 is none).</summary>
    public int frameCap;

    /// <summary>The interface scale in percent (one of <see cref="InterfaceScales"/>; 0 is auto).</summary>
    public int interfaceScale;

    /// <summary>How much the camera shakes.</summary>
    public ShakeLevel shake = ShakeLevel.Full;

    /// <summary>Full or reduced flashes.</summary>
    public FlashLevel flashes = FlashLevel.Full;

    /// <summary>Whether hits show their damage as numbers.</summary>
    public bool damageNumbers = true;

    /// <summary>The colour-blind palette.</summary>
    public ColorBlindMode colorBlind = ColorBlindMode.Off;

    /// <summary>Whether labels over the world get a dark outline.</summary>
    public bool highContrastText;

    /// <summary>Game speed in percent (50–100): below 100 it is an assist, and the run's result says so.</summary>
    public int gameSpeed = 100;

    /// <summary>How hard runs are; a change takes effect from the next run.</summary>
    public Difficulty difficulty = Difficulty.Normal;

    /// <summary>Whether a run pauses when the window loses the focus.</summary>
    public bool pauseOnFocusLoss = true;

    /// <summary>Whether each run is recorded as a replay (the last 20 are kept).</summary>
    public bool recordReplays = true;

    /// <summary>The keys and pad buttons the player changed, by action; actions not listed keep their defaults.</summary>
    public List<ControlBinding> bindings = new();

    /// <summary>What was wrong with the file it was read from, one line per field (not saved).</summary>
    [JsonIgnore]
    public List<string> faults = new();

    /// <summary>A copy of every saved field.</summary>
    public GameSettings Copy()
    {
        var copy = (GameSettings)MemberwiseClone();
        copy.bindings = new List<ControlBinding>(bindings.Count);
        foreach (ControlBinding b in bindings) copy.bindings.Add(b with { });
        copy.faults = new List<string>();
        return copy;
    }
}
