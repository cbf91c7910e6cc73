using Hearth.Audio;

namespace Railguard.Art;

/// <summary>The bonus room's sounds.</summary>
public static class BonusArt
{
    /// <summary>The golden bug bursting into coins: a bright rising arpeggio over a sparkle.</summary>
    public static readonly AudioClip BugBurst = new("golden bug burst", new SoundRecipe(
        new SoundLayer { Wave = SoundWave.Square, Length = 0.07f, Repeats = 4, Pitches = new[] { 1046.5f, 1318.5f, 1568f, 2093f }, Volume = 0.18f },
        new SoundLayer { Hz = 2400f, EndHz = 4200f, Start = 0.2f, Length = 0.3f, TremoloHz = 30f, TremoloDepth = 0.5f, Volume = 0.2f }));
}
