using System.Collections.Generic;
using Hearth;

namespace Railguard;

/// <summary>A level definition: its theme and its rooms in play order (loaded from the level content files).</summary>
public sealed class LevelSO
{
    /// <summary>A name for messages (the content file and entry it came from).</summary>
    public string name = string.Empty;

    /// <summary>The level's theme; a boss room brings the boss of this theme.</summary>
    public Themes theme;

    /// <summary>The rooms in play order; room 0 is played first.</summary>
    public List<RoomData> roomList = new();

    /// <summary>The name of the level's enemy group in the enemies' content.</summary>
    public string enemyGroup = string.Empty;

    /// <summary>The level's enemy group (set when the game scene is built from <see cref="enemyGroup"/>).</summary>
    public EnemeyGroupSO? enemeyGroupSO;

    /// <summary>Number of rooms.</summary>
    public int GetTotalRooms => roomList.Count;

    /// <summary>
    /// Draws once: whether an enemy spawned in room <paramref name="waveIndex"/> is an elite. A room index
    /// outside the list (the level is over) gives a minion and draws nothing.
    /// </summary>
    public bool CanPickElite(int waveIndex) => CanPickElite(waveIndex, Rand.Stream(RandomStreams.Spawns));

    /// <summary>As <see cref="CanPickElite(int)"/>, drawing from <paramref name="random"/>.</summary>
    public bool CanPickElite(int waveIndex, RandomSource random)
        => waveIndex >= 0 && waveIndex < roomList.Count && random.value <= roomList[waveIndex].elitePickFreq;

    /// <inheritdoc/>
    public override string ToString() => name;
}
