using System.Collections.Generic;

namespace Hearth.Audio;

/// <summary>The sounds the desktop host knows how to synthesise, by name.</summary>
public static class AudioClips
{
    /// <summary>Name of the button tap.</summary>
    public const string TapName = "tap";
    /// <summary>Name of the win jingle.</summary>
    public const string WinName = "win";
    /// <summary>Name of the lose jingle.</summary>
    public const string FailName = "fail";
    /// <summary>Name of the coin pick-up.</summary>
    public const string CoinName = "coin";
    /// <summary>Name of the gem credit.</summary>
    public const string GemName = "gem";
    /// <summary>Name of an enemy's death.</summary>
    public const string EnemyDeathName = "enemy death";
    /// <summary>Name of an explosion.</summary>
    public const string ExplosionName = "explosion";
    /// <summary>Name of a shot.</summary>
    public const string ShootName = "shoot";
    /// <summary>Name of the background music loop.</summary>
    public const string MusicLoopName = "music loop";

    /// <summary>A short click.</summary>
    public static readonly AudioClip Tap = new(TapName, 0.08f);
    /// <summary>A rising jingle for a won run.</summary>
    public static readonly AudioClip Win = new(WinName, 1.2f);
    /// <summary>A falling jingle for a lost run.</summary>
    public static readonly AudioClip Fail = new(FailName, 1.0f);
    /// <summary>A bright ping.</summary>
    public static readonly AudioClip Coin = new(CoinName, 0.15f);
    /// <summary>A sparkle.</summary>
    public static readonly AudioClip Gem = new(GemName, 0.25f);
    /// <summary>A squelch.</summary>
    public static readonly AudioClip EnemyDeath = new(EnemyDeathName, 0.3f);
    /// <summary>A noise burst.</summary>
    public static readonly AudioClip Explosion = new(ExplosionName, 0.8f);
    /// <summary>A short pop.</summary>
    public static readonly AudioClip Shoot = new(ShootName, 0.1f);
    /// <summary>An eight-second loop of background music.</summary>
    public static readonly AudioClip MusicLoop = new(MusicLoopName, 8f);

    /// <summary>Every well-known clip, in the order above.</summary>
    public static IReadOnlyList<AudioClip> All { get; } = new[] { Tap, Win, Fail, Coin, Gem, EnemyDeath, Explosion, Shoot, MusicLoop };

    /// <summary>The well-known clip of that name, or none.</summary>
    public static AudioClip? Find(string name)
    {
        foreach (AudioClip c in All)
        {
            if (c.name == name) return c;
        }
        return null;
    }
}
