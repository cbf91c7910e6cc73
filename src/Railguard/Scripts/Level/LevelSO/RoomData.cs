namespace Railguard;

/// <summary>One room of a level definition.</summary>
public sealed class RoomData
{
    /// <summary>What kind of room it is.</summary>
    public Rooms roomType;

    /// <summary>The chance (0 to 1) that an enemy spawned here is an elite.</summary>
    public float elitePickFreq;

    /// <summary>An ordinary room without elites.</summary>
    public RoomData()
    {
    }

    /// <summary>A room of a kind with an elite chance.</summary>
    public RoomData(Rooms roomType, float elitePickFreq)
    {
        this.roomType = roomType;
        this.elitePickFreq = elitePickFreq;
    }
}
