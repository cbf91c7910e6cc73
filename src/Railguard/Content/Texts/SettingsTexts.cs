namespace Railguard;

/// <summary>The settings page, its questions and its notices.</summary>
public sealed class SettingsTexts
{
    /// <summary>The page's title.</summary>
    public string title = "SETTINGS";

    /// <summary>The button that puts every setting back.</summary>
    public string resetAll = "RESET TO DEFAULTS";

    /// <summary>The reset question's title.</summary>
    public string resetQuestion = "RESET SETTINGS?";

    /// <summary>What the reset does.</summary>
    public string resetMessage = "Every setting goes back to how it came, the controls too.";

    /// <summary>The question's button that resets.</summary>
    public string reset = "RESET";

    /// <summary>The question's button that keeps the settings.</summary>
    public string keep = "KEEP";

    /// <summary>The heading of the sound rows.</summary>
    public string sound = "SOUND";

    /// <summary>A row: the volume of everything.</summary>
    public string masterVolume = "Master volume";

    /// <summary>A row: the music's volume.</summary>
    public string musicVolume = "Music volume";

    /// <summary>A row: the effects' volume.</summary>
    public string effectsVolume = "Effects volume";

    /// <summary>A row: the effects on or off.</summary>
    public string soundEffects = "Sound effects";

    /// <summary>A row: the music on or off.</summary>
    public string music = "Music";

    /// <summary>A row: silence while the window is behind others.</summary>
    public string quietInBackground = "Quiet when the window is in the background";

    /// <summary>The heading of the display rows.</summary>
    public string display = "DISPLAY";

    /// <summary>A row: the window's mode.</summary>
    public string window = "Window";

    /// <summary>The window mode with a frame.</summary>
    public string windowed = "Windowed";

    /// <summary>The window mode without one, filling the screen.</summary>
    public string borderless = "Borderless";

    /// <summary>A row: waiting for the screen's refresh.</summary>
    public string vsync = "Vsync";

    /// <summary>A row: the most frames a second.</summary>
    public string frameCap = "Frame cap";

    /// <summary>No frame cap.</summary>
    public string noFrameCap = "None";

    /// <summary>A row: the interface's size.</summary>
    public string interfaceScale = "Interface scale (each screen as far as it fits)";

    /// <summary>The interface scale that follows the window.</summary>
    public string autoScale = "Auto";

    /// <summary>The heading of the feel and accessibility rows.</summary>
    public string feel = "FEEL AND ACCESSIBILITY";

    /// <summary>A row: how much the camera shakes.</summary>
    public string screenShake = "Screen shake";

    /// <summary>A choice that turns a thing off.</summary>
    public string off = "Off";

    /// <summary>A low amount of shake.</summary>
    public string low = "Low";

    /// <summary>The full amount (of shake, of flashes).</summary>
    public string full = "Full";

    /// <summary>A row: how strong the flashes are.</summary>
    public string flashes = "Flashes";

    /// <summary>Fewer and softer flashes.</summary>
    public string reduced = "Reduced";

    /// <summary>A row: the damage numbers over hits.</summary>
    public string damageNumbers = "Damage numbers";

    /// <summary>A row: the colour-blind palette.</summary>
    public string colorBlind = "Colour-blind mode";

    /// <summary>The red-green palette (green weak).</summary>
    public string deuteranopia = "Deuteranopia";

    /// <summary>The red-green palette (red weak).</summary>
    public string protanopia = "Protanopia";

    /// <summary>The blue-yellow palette.</summary>
    public string tritanopia = "Tritanopia";

    /// <summary>A row: stronger text outlines.</summary>
    public string highContrastText = "High-contrast text";

    /// <summary>A row: the game's speed.</summary>
    public string gameSpeed = "Game speed (an assist: the result shows it)";

    /// <summary>A row: pause when another window takes the focus.</summary>
    public string pauseOnFocusLoss = "Pause when the window loses focus";

    /// <summary>A row: the difficulty of the next run.</summary>
    public string difficulty = "Difficulty (from the next run)";

    /// <summary>The easiest difficulty.</summary>
    public string relaxed = "Relaxed";

    /// <summary>The game's own numbers.</summary>
    public string normal = "Normal";

    /// <summary>The hardest difficulty.</summary>
    public string hard = "Hard";

    /// <summary>A row: recording replays.</summary>
    public string recordReplays = "Record runs as replays (last 20 kept)";

    /// <summary>The heading of the control rows.</summary>
    public string controls = "CONTROLS (KEYBOARD, PAD)";

    /// <summary>A row: the pad's rumble.</summary>
    public string padRumble = "Pad rumble (vibration)";

    /// <summary>A row: every key and button back to how it came.</summary>
    public string resetControlsRow = "Every key and button as it came";

    /// <summary>That row's button.</summary>
    public string resetControls = "RESET CONTROLS";

    /// <summary>A toggle that is on.</summary>
    public string on = "ON";

    /// <summary>A toggle that is off.</summary>
    public string offCaption = "OFF";

    /// <summary>The rebind panel's title.</summary>
    public string rebind = "REBIND";

    /// <summary>The button that stops a rebind.</summary>
    public string cancel = "CANCEL";

    /// <summary>The title of the question when a key is taken.</summary>
    public string keyTaken = "KEY TAKEN";

    /// <summary>The question's button that swaps the two keys.</summary>
    public string swap = "SWAP";

    /// <summary>A control row's action: moving up.</summary>
    public string moveUp = "Move up";

    /// <summary>Moving down.</summary>
    public string moveDown = "Move down";

    /// <summary>Moving left.</summary>
    public string moveLeft = "Move left";

    /// <summary>Moving right.</summary>
    public string moveRight = "Move right";

    /// <summary>Pressing the focused button.</summary>
    public string activate = "Activate";

    /// <summary>Going back.</summary>
    public string back = "Back";

    /// <summary>Pausing the run.</summary>
    public string pause = "Pause";

    /// <summary>The settings file was damaged and its copy is used.</summary>
    public string damagedFile = "The settings file was damaged; its last good copy is in use.";

    /// <summary>The settings file could not be read.</summary>
    public string unreadableFile = "The settings file could not be read; the settings are back to their defaults.";

    /// <summary>One setting could not be read.</summary>
    public string oneUnreadable = "One setting was unreadable and is back to its default.";

    /// <summary>An interface scale.</summary>
    public TextFormat scale = new("{scale} %", "scale");

    /// <summary>The caption of a choice, between its arrows.</summary>
    public TextFormat choice = new("< {choice} >", "choice");

    /// <summary>Waiting for a key for an action.</summary>
    public TextFormat pressKey = new("Press a key for {action}\n(Esc cancels)", "action");

    /// <summary>Waiting for a pad button for an action.</summary>
    public TextFormat pressButton = new("Press a pad button for {action}\n(Esc cancels)", "action");

    /// <summary>A key that another action holds.</summary>
    public TextFormat taken = new("{key} is already {action}.\nSwap the two, or cancel?", "key", "action");

    /// <summary>More settings could not be read.</summary>
    public TextFormat manyUnreadable = new("{count} settings were unreadable and are back to their defaults.", "count");

    /// <summary>The result screen's mark of a run played slowed.</summary>
    public TextFormat assistUsed = new("Assist used: game speed {speed} %", "speed");
}
