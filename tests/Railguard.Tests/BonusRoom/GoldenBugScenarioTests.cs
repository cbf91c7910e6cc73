using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Railguard.Tests.Scenarios;

namespace Railguard.Tests.BonusRoomTests;

public class GoldenBugScenarioTests
{
    [Fact]
    public void In_a_bonus_room_the_golden_bug_runs_from_the_player_and_bursts_into_coins_once_it_is_within_the_fire_range()
    {
        using GameDriver game = GameDriver.Start();
        game.PressPlay();
        GoldenBug bug = EngineObject.FindObjectOfType<GoldenBug>()!;
        Assert.False(bug.IsOut); // an ordinary room
        Player player = game.Get<Player>();
        CoinManager coins = game.Get<CoinManager>();
        EconomyManager wallet = game.Get<EconomyManager>();

        bug.OnRoomChanged(Rooms.Bonus);
        Assert.True(bug.IsOut);
        Transform body = bug.bonusManager.target!.transform;
        // It never becomes the gun's target, nor one of the room's enemies that must die before the room ends.
        game.StepSeconds(0.5f);
        Assert.Null(player.GetEnemy);
        Assert.DoesNotContain(body.gameObject, game.Get<EnemyManager>().spawnedEnemiesToKill);
        Assert.NotEqual("Enemy", body.gameObject.tag);

        // It keeps away from a player 10 m off (inside its flight distance, outside the fire range).
        Vector3 start = body.position;
        player.transform.position = start + new Vector3(0f, 0f, -10f);
        game.StepFrames(2);
        player.transform.position = body.position + new Vector3(0f, 0f, -10f);
        Vector3 before = body.position;
        game.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(player.transform.position, body.position) > 10f);
        Assert.True(Vector3.Distance(before, body.position) > 0.5f);

        // Caught: ten coins where it was, and it is gone for the rest of this room.
        int coinsBefore = coins.coinList.Count;
        player.transform.position = body.position + new Vector3(3f, 0f, 0f);
        game.StepFrames(2);
        Assert.False(bug.IsOut);
        Assert.True(bug.caught);
        Assert.Equal(coinsBefore + 10, coins.coinList.Count);
        bug.Burst();
        Assert.Equal(coinsBefore + 10, coins.coinList.Count);

        // The next ordinary room keeps it away; the next bonus room brings it back.
        bug.OnRoomChanged(Rooms.Theme);
        Assert.False(bug.IsOut);
        bug.OnRoomChanged(Rooms.Bonus);
        Assert.True(bug.IsOut);
        Assert.False(bug.caught);
    }
}
