namespace Hearth.UI;

/// <summary>The vector icons the renderer generates itself; no picture files are needed for them.</summary>
public enum IconKind
{
    /// <summary>A filled rectangle covering the element.</summary>
    Rectangle,
    /// <summary>A filled rectangle with rounded corners.</summary>
    RoundedRectangle,
    /// <summary>A filled circle (an ellipse on a non-square element).</summary>
    Circle,
    /// <summary>A circle outline.</summary>
    Ring,
    /// <summary>A heart (health).</summary>
    Heart,
    /// <summary>A shield (armour).</summary>
    Shield,
    /// <summary>A crosshair (headshot, aiming).</summary>
    Crosshair,
    /// <summary>A five-pointed star (ninja stars, ratings).</summary>
    Star,
    /// <summary>A flame (burn).</summary>
    Flame,
    /// <summary>A snowflake (freeze).</summary>
    Snowflake,
    /// <summary>A gold coin.</summary>
    Coin,
    /// <summary>A gem.</summary>
    Gem,
    /// <summary>A treasure chest.</summary>
    Chest,
    /// <summary>A gun.</summary>
    Gun,
    /// <summary>A padlock.</summary>
    Lock,
    /// <summary>An arrow pointing right; rotate the element for other directions.</summary>
    Arrow,
    /// <summary>A gear (settings).</summary>
    Gear,
    /// <summary>A loudspeaker with waves.</summary>
    SoundOn,
    /// <summary>A struck-through loudspeaker.</summary>
    SoundOff,
    /// <summary>A musical note.</summary>
    MusicOn,
    /// <summary>A struck-through musical note.</summary>
    MusicOff,
    /// <summary>A vibrating phone.</summary>
    VibrationOn,
    /// <summary>A struck-through phone.</summary>
    VibrationOff,
    /// <summary>Two vertical bars (pause).</summary>
    Pause,
    /// <summary>A triangle pointing right (play, resume).</summary>
    Play,
    /// <summary>A house (menu, home).</summary>
    Home,
    /// <summary>A cross (close).</summary>
    Close,
    /// <summary>A tick (done, claimed).</summary>
    Check,
    /// <summary>A lightning bolt (explosion, power).</summary>
    Bolt,
    /// <summary>A trophy cup (leaderboard, win).</summary>
    Trophy,
    /// <summary>A battery outline.</summary>
    Battery,
    /// <summary>Two curved arrows (reroll, reload).</summary>
    Refresh,
    /// <summary>A skull (boss, lose).</summary>
    Skull,
}
