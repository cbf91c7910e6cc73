/*
 * Checks the made-up ranking that surrounds the player's row. Most cases call BuildRows directly
 * on a bare Leaderboard with a seeded RandomSource, so a draw can be repeated; the last starts the
 * whole game and reads the rows its own board holds. Between them they cover the row count,
 * distinct names, order, and where the player lands.
 */
using System.Collections.Generic;
using Hearth;
using Hearth.Testing;

// Not "Railguard.Tests.Leaderboard": a namespace of that name would hide the Leaderboard class from every test.
namespace Railguard.Tests.Ranks;

public class LeaderboardTests
{
    private static Leaderboard Board(Engine engine, int rows, int names, int minLevel = 500, int maxLevel = 1499)
    {
        Leaderboard board = new GameObject("Leaderboard").AddComponent<Leaderboard>();
        board.totalPlayerCount = rows;
        board.minLevel = minLevel;
        board.maxLevel = maxLevel;
        // Numbered names are all different, so a repeated name in a result can only come from the
        // draw.
        for (int i = 0; i < names; i++) board.playerNames.Add("P" + i);
        return board;
    }

    // rows asked, names in the pool, rows shown (including "You")
    [Theory]
    [InlineData(20, 50, 20)]
    [InlineData(1, 50, 1)]
    [InlineData(51, 50, 51)]
    [InlineData(80, 50, 51)]
    [InlineData(0, 50, 1)]
    [InlineData(-3, 0, 1)]
    [InlineData(5, 0, 1)]
    public void The_board_has_distinct_names_levels_in_range_sorted_high_to_low_and_always_the_players_row(int rows, int names, int shown)
    {
        using Engine engine = HeadlessEngine.Create();
        using LogCapture cap = engine.Log.StartCapture();
        Leaderboard board = Board(engine, rows, names);

        List<LeaderboardData> result = board.BuildRows(new RandomSource(7));

        // The count shown is the count asked for, held between 1 (the player alone) and the pool
        // size plus 1. Asking for 80 with 50 names gives 51; asking for -3 gives 1.
        Assert.Equal(shown, result.Count);
        Assert.Single(result, r => r.Name == Leaderboard.PlayerRowName);
        Assert.Equal(result.Count, new HashSet<string>(result.ConvertAll(r => r.Name)).Count);
        for (int i = 0; i < result.Count; i++)
        {
            Assert.InRange(result[i].LevelNumber, 500, 1499);
            if (i > 0) Assert.True(result[i - 1].LevelNumber >= result[i].LevelNumber);
        }
        // The warning is expected exactly when the request could not be met, so 51 rows from 50
        // names must stay silent.
        Assert.Equal(shown != rows, cap.HasPrefix(LogLevel.Warning, "The leaderboard asks for"));
    }

    [Fact]
    public void Equal_levels_keep_the_draw_order_so_the_player_comes_last_and_the_player_has_its_own_picture()
    {
        using Engine engine = HeadlessEngine.Create();
        // With both limits at 700 every comparison in the sort is a tie, so the order shown is the
        // order in which the rows were added, the player's last. A sort that reorders equal rows
        // would break this.
        Leaderboard board = Board(engine, 6, 50, minLevel: 700, maxLevel: 700);
        board.playerIcon = Hearth.UI.Sprite.Icon(Hearth.UI.VectorPicture.Circle);

        List<LeaderboardData> result = board.BuildRows(new RandomSource(3));
        Assert.Equal(Leaderboard.PlayerRowName, result[^1].Name);
        Assert.Same(board.playerIcon, result[^1].Icon);
        Assert.All(result, r => Assert.Equal(700, r.LevelNumber));
        // Another draw picks other names: the board is made up anew each time.
        Assert.NotEqual(result.ConvertAll(r => r.Name), board.BuildRows(new RandomSource(4)).ConvertAll(r => r.Name));
    }

    // The saved level number, and whether the player's row should have rivals both above and below it.
    [Theory]
    [InlineData(null, false)]
    [InlineData(40, true)]
    public void The_players_row_shows_the_players_level_among_rivals_near_it(int? saved, bool between)
    {
        // A saved record is written for level 40. With null the game starts without a prepared
        // folder, and the level is read from the provider instead of being assumed.
        string? folder = saved is int level
            ? Railguard.Tests.Scenarios.GameDriver.FolderWith(("levelData.json", $"{{ \"levelIndex\": 0, \"levelNumber\": {level}, \"themeCycle\": 0 }}"))
            : null;
        using var game = Railguard.Tests.Scenarios.GameDriver.Start(folder);
        int playerLevel = game.Get<LevelProvider>().data.levelNumber;
        Leaderboard board = EngineObject.FindObjectOfType<Leaderboard>(true)!;
        LeaderboardData you = Assert.Single(board.rows, r => r.Name == Leaderboard.PlayerRowName);
        Assert.Equal(playerLevel, you.LevelNumber);
        Assert.All(board.rows, r => Assert.InRange(r.LevelNumber, playerLevel - board.levelSpread, playerLevel + board.levelSpread));
        int place = board.rows.IndexOf(you);
        // A place from 1 to Count - 2 leaves at least one rival above the player and one below.
        if (between) Assert.InRange(place, 1, board.rows.Count - 2);
    }
}
