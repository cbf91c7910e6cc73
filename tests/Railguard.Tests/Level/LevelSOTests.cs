/*
 * Checks that LevelSO.CanPickElite follows the elite chance of the room at the given index, by
 * counting 2000 draws per room. The engine gets a fixed seed, so the counts are the same from run
 * to run.
 */
using Hearth;
using Hearth.Testing;
using Railguard;

namespace Railguard.Tests.Level;

public class LevelSOTests
{
    [Fact]
    public void Elite_chance_one_always_picks_an_elite_zero_never_and_a_half_about_half_the_time()
    {
        using Engine engine = HeadlessEngine.Create(seed: 7);
        var level = new LevelSO();
        level.roomList.Add(new RoomData(Rooms.Theme, 1f));
        level.roomList.Add(new RoomData(Rooms.Theme, 0f));
        level.roomList.Add(new RoomData(Rooms.Boss, 0.5f));

        int always = 0, never = 0, half = 0;
        for (int i = 0; i < 2000; i++)
        {
            if (level.CanPickElite(0)) always++;
            if (level.CanPickElite(1)) never++;
            if (level.CanPickElite(2)) half++;
        }
        Assert.Equal(2000, always);
        Assert.Equal(0, never); // only an exact 0 draw could pick one
        // At a chance of 0.5 the mean is 1000 and the standard deviation about 22, so this range
        // reaches more than four deviations either way.
        Assert.InRange(half, 900, 1100);
        Assert.Equal(3, level.GetTotalRooms);
    }
}
