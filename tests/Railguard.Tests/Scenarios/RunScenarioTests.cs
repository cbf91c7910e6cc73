using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Rendering;
using Hearth.Testing;
using Hearth.UI;

namespace Railguard.Tests.Scenarios;

using Train = Railguard.Train;

/// <summary>A level played room by room in the real game scene: pieces, chests, the gate, the train and the end of the level.</summary>
public class RunScenarioTests
{
    private const float Dt = 1f / 60f;

    private sealed class Run : IDisposable
    {
        public Engine Engine = null!;
        public ScriptedInput Input = null!;
        public LogCapture Log = null!;
        public string Folder = null!;

        public LevelManager Level => ServiceLocator.service.Get<LevelManager>();
        public Train Train => ServiceLocator.service.Get<Train>();
        public MainMenu Menu => ServiceLocator.service.Get<MainMenu>();
        public LevelProvider Provider => ServiceLocator.service.Get<LevelProvider>();
        public Gate Gate => ServiceLocator.service.Get<ThemeEnvironmentController>().themeList[(int)Themes.Forest].GetComponent<Gate>()!;

        public void Dispose()
        {
            Log.Dispose();
            Engine.Dispose();
        }
    }

    // The game scene with the forest's first level replaced by rooms of the given kinds (none: the shipped one).
    private static Run Start(params Rooms[] rooms)
    {
        var run = new Run { Folder = HeadlessEngine.NewFolder("run") };
        run.Engine = HeadlessEngine.Create(out run.Input, run.Folder);
        run.Log = run.Engine.Log.StartCapture();
        GameSetup.Configure(run.Engine);
        run.Engine.Scenes.LoadNow(GameSetup.GameScene);
        if (rooms.Length > 0)
        {
            var level = new LevelSO { name = "test level", theme = Themes.Forest };
            foreach (Rooms r in rooms) level.roomList.Add(new RoomData(r, 0f));
            run.Provider.themes[0].levels[0] = level;
        }
        run.Engine.StepFrames(3);
        return run;
    }

    private static void PressPlay(Run run)
    {
        Button play = run.Menu.menuData.play_b;
        run.Input.TouchDown(play.GetComponent<RectTransform>()!.screenPosition);
        run.Engine.Step(Dt);
        run.Input.TouchUp();
        run.Engine.Step(Dt);
        Assert.Same(run.Menu.play, run.Menu.current);
    }

    // What the ride showed just before the room ended.
    private readonly record struct RoomEnd(bool PortalOpen, int CargoShown, int ChestsCollected);

    // Rides until the train meets the gate and the level manager moves on (at most two minutes of game time).
    private static RoomEnd RideToGate(Run run)
    {
        int room = run.Level.GetCurrentWaveIndex;
        int collected = 0;
        Action count = () => collected++;
        Train.OnCollectChestEVENT += count;
        RoomEnd last = default;
        try
        {
            for (float t = 0f; t < 120f && run.Level.GetCurrentWaveIndex == room && !run.Level.IsLevelComplete; t += 0.05f)
            {
                last = new RoomEnd(run.Gate._portalObject!.activeSelf, CargoShown(run.Train), collected);
                run.Engine.Step(0.05f);
            }
        }
        finally
        {
            Train.OnCollectChestEVENT -= count;
        }
        Assert.True(run.Level.GetCurrentWaveIndex != room || run.Level.IsLevelComplete, "the train never reached the gate");
        return last;
    }

    private static int CargoShown(Train train)
    {
        TrainFollow? cargo = train.followSpline.Exists() ? train.followSpline.GetComponent<TrainFollow>() : null;
        if (cargo is null) return 0;
        int shown = 0;
        foreach (GameObject model in cargo.chestObjects) shown += model.activeSelf ? 1 : 0;
        return shown;
    }

    private static int Chests(Track track)
    {
        int n = 0;
        foreach (Transform t in track.GetComponentsInChildren<Transform>(includeInactive: true)) n += t.gameObject.CompareTag("Chest") ? 1 : 0;
        return n;
    }

    private static List<PopupView> Popups() => ServiceLocator.service.Get<PopupManager>().parent!.GetComponentsInChildren<PopupView>();

    private static void AssertNoErrors(Run run) => Assert.Empty(run.Log.Messages(LogLevel.Error));

    [Fact]
    public void A_level_of_theme_bonus_and_boss_rooms_is_played_to_the_win_and_a_later_room_end_changes_nothing()
    {
        using Run run = Start(Rooms.Theme, Rooms.Bonus, Rooms.Boss);
        LevelManager level = run.Level;

        // Three pieces in room order, hidden but the first; chests only on the ordinary room's.
        Assert.Equal(3, level.SpawnedTracks.Count);
        Assert.Equal(new[] { 3, 0, 0 }, new[] { Chests(level.SpawnedTracks[0]), Chests(level.SpawnedTracks[1]), Chests(level.SpawnedTracks[2]) });
        Assert.Equal(new[] { true, false, false }, Array.ConvertAll(new[] { 0, 1, 2 }, i => level.SpawnedTracks[i].gameObject.activeSelf));
        Assert.Equal("Wave: 1/3", run.Provider.waveTMP!.text);

        // In the menu the train waits at the start of room 0's piece and does not move.
        Vector3 parked = run.Train.transform.position;
        run.Engine.StepSeconds(1f);
        Assert.Equal(parked, run.Train.transform.position);

        PressPlay(run);
        Transform player = ServiceLocator.service.Get<Player>().transform;
        CameraController camera = ServiceLocator.service.Get<CameraController>();

        RideToGate(run);
        // Room 1: the bonus room's piece, the train at its start, the player at the origin, the camera at its start pose.
        Assert.Equal(1, level.GetCurrentWaveIndex);
        Assert.Equal("Wave: 2/3", run.Provider.waveTMP.text);
        Track bonus = level.SpawnedTracks[1];
        Assert.Same(bonus, level.currentTrack);
        Assert.False(level.SpawnedTracks[0].gameObject.activeSelf);
        Assert.True(bonus.gameObject.activeSelf);
        Assert.True(Vector3.Distance(bonus.spline!.EvaluatePosition(0f), run.Train.transform.position) < 0.2f, $"the train is at {run.Train.transform.position}");
        Assert.True(player.position.Length() < 0.2f, $"the player is at {player.position}");
        Assert.True(Vector3.Distance(camera.transform.position, player.position + camera.offset) < 0.5f);

        RideToGate(run);
        // The boss room: the train stops and touches nothing more.
        Assert.Equal("Wave: 3/3", run.Provider.waveTMP.text);
        Assert.Equal(Rooms.Boss, level.currentRoom);
        Assert.Equal(0f, run.Train.mySpline!.moveSpeed);
        Assert.False(run.Train._col!.enabled);

        // The boss's death ends the last room: the level is won, advanced and reported once.
        level.IncrementWave();
        Assert.True(level.IsLevelComplete);
        Assert.Same(run.Menu.win, run.Menu.current);
        Assert.Equal(0f, run.Engine.Time.timeScale);
        Assert.Equal(2, run.Provider.data.levelNumber);
        const string report = "Brightsail : OnGameFinished (completed: True,score: 10,levelNumber: 1)";
        Assert.Equal(1, run.Log.Count(LogLevel.Info, report));

        // A second room end (a boss dying twice, a late gate) changes nothing and says so.
        string saved = File.ReadAllText(Path.Combine(run.Folder, "saves", "levelData.json"));
        int wins = 0;
        run.Menu.OnStateChangedEVENT += () => wins++;
        level.IncrementWave();
        run.Engine.StepSeconds(2f);
        Assert.Equal(0, wins);
        Assert.Equal(3, level.GetCurrentWaveIndex);
        Assert.Equal(saved, File.ReadAllText(Path.Combine(run.Folder, "saves", "levelData.json")));
        Assert.Equal(1, run.Log.Count(LogLevel.Info, report));
        Assert.Equal(1, run.Log.Count(LogLevel.Info, "All waves Completed!"));
        Assert.True(run.Log.HasPrefix(LogLevel.Warning, "The level is already complete"));
        Assert.Equal(0f, run.Engine.Time.timeScale);
        AssertNoErrors(run);
    }

    [Fact]
    public void Three_chests_light_the_portal_and_fill_the_wagon_in_every_room_not_only_the_first()
    {
        using Run run = Start(Rooms.Theme, Rooms.Theme, Rooms.Boss);
        PressPlay(run);

        for (int room = 0; room < 2; room++)
        {
            // A new room starts with the portal closed and an empty wagon.
            Assert.False(run.Gate._portalObject!.activeSelf, $"room {room}");
            Assert.Equal(0, CargoShown(run.Train));
            RoomEnd end = RideToGate(run);
            Assert.Equal(3, end.ChestsCollected);
            Assert.True(end.PortalOpen, $"the portal stayed closed in room {room}");
            Assert.Equal(3, end.CargoShown);
        }
        Assert.Equal(Rooms.Boss, run.Level.currentRoom);
        Assert.False(run.Gate._portalObject!.activeSelf);
        AssertNoErrors(run);
    }

    [Fact]
    public void The_train_leaves_at_the_speed_the_players_nearness_asks_for_even_when_the_player_stood_by_in_the_menu()
    {
        using Run run = Start();
        Train train = run.Train;
        // The player starts beside the parked train: its range touches it before the run has started.
        train.Enter();
        PressPlay(run);

        float cruising = new TrainContent().cruisingSpeed;
        Assert.Equal(cruising, train.mySpline!.startSpeed);
        Assert.Equal(cruising * train.boostRate, train.mySpline.moveSpeed);
        Assert.Equal(cruising * train.boostRate, train.followSpline!.moveSpeed);
        train.Exit();
        Assert.Equal(cruising, train.mySpline.moveSpeed);
        Assert.Equal(cruising, train.followSpline.moveSpeed);
        run.Engine.StepSeconds(2f);
        Assert.InRange(train.mySpline.distanceAlongSpline, cruising * 1.5f, cruising * 2f * 2.5f);
    }

    [Fact]
    public void Health_down_to_zero_loses_once_with_one_report_while_later_hits_still_show()
    {
        using Run run = Start();
        PressPlay(run);
        Train train = run.Train;
        int loses = 0, empties = 0;
        run.Menu.OnStateChangedEVENT += () => loses += run.Menu.current == run.Menu.lose ? 1 : 0;
        Action empty = () => empties++;
        Train.OnTrainHealthEmptyEVENT += empty;
        try
        {
            // A hit shows its number over the train, the red borders and the health on the bar.
            train.TakeDamage(30f);
            Assert.Equal("70 / 100", train.trainView!.healthTMP!.text);
            PopupView popup = Assert.Single(Popups());
            Assert.Equal("30", popup.dmgTMP!.text);
            Vector3 expected = Camera.main!.WorldToScreenPoint(train.transform.position);
            Vector2 at = popup.GetComponent<RectTransform>()!.screenPosition;
            Assert.True(Vector2.Distance(at, new Vector2(expected.X, expected.Y)) < 2f, $"the popup is at {at}, the train at {expected}");
            Image borders = ServiceLocator.service.Get<DamageBorders>().redScreenBorders!;
            run.Engine.StepSeconds(0.2f);
            Assert.InRange(borders.color.a, 0.7f, 0.8f);

            // Two hits in one frame both cross zero, and hits go on after: the run is lost once.
            train.TakeDamage(50f);
            train.TakeDamage(50f);
            train.TakeDamage(10f);
            run.Engine.StepFrames(3);
            train.TakeDamage(10f);
            Assert.Equal(1, loses);
            Assert.Equal(1, empties);
            Assert.Same(run.Menu.lose, run.Menu.current);
            Assert.Equal(1, run.Log.Count(LogLevel.Info, "Game-Over"));
            Assert.Equal(1, run.Log.Count(LogLevel.Info, "Brightsail : OnGameFinished (completed: False,score: 5,levelNumber: 1)"));
            Assert.Equal("0 / 100", train.trainView.healthTMP.text);
            Assert.True(train.data.currentHealth < 0f);
            Assert.Equal(5, Popups().Count);
            AssertNoErrors(run);
        }
        finally
        {
            Train.OnTrainHealthEmptyEVENT -= empty;
        }
    }
}
