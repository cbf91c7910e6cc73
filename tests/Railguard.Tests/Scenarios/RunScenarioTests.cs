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

using Gate = Railguard.Gate;
using Train = Railguard.Train;

/// <summary>A level played room by room in the real game scene: pieces, chests, the gate, the train and the end of the level.</summary>
public class RunScenarioTests
{
    private const float Dt = 1f / 60f;

    // The game scene with the forest's first level replaced by rooms of the given kinds (none: the shipped one).
    private static GameDriver Start(params Rooms[] rooms)
    {
        GameDriver game = GameDriver.Start(frames: 0);
        if (rooms.Length > 0)
        {
            List<LevelSO> levels = game.Get<LevelProvider>().themes[0].levels;
            var level = new LevelSO { name = "test level", theme = Themes.Forest, enemyGroup = levels[0].enemyGroup, enemeyGroupSO = levels[0].enemeyGroupSO };
            foreach (Rooms r in rooms) level.roomList.Add(new RoomData(r, 0f));
            levels[0] = level;
        }
        game.StepFrames(3);
        return game;
    }

    private static Gate ForestGate(GameDriver game) => game.Get<ThemeEnvironmentController>().themeList[(int)Themes.Forest].GetComponent<Gate>()!;

    // The card offer after a room end: wait for the cards (dealt on real time), take the first one.
    private static void TakeCard(GameDriver game)
    {
        RoguelikeManager cards = game.Get<RoguelikeManager>();
        for (int i = 0; i < 300 && cards.spawnedCards.Count == 0; i++) game.StepFrames(1);
        game.StepSeconds(1.5f);
        Assert.True(cards.IsOfferOpen, "no card offer after the room end");
        Assert.Equal(0f, game.Engine.Time.timeScale);
        game.Tap(cards.spawnedCards[0].GetComponent<CardView>()!.button);
        Assert.False(cards.IsOfferOpen);
        Assert.Equal(1f, game.Engine.Time.timeScale);
    }

    // What the ride showed just before the room ended.
    private readonly record struct RoomEnd(bool PortalOpen, int CargoShown, int ChestsCollected);

    // Rides until the train meets the gate and the level manager moves on (at most two minutes of game time).
    private static RoomEnd RideToGate(GameDriver game)
    {
        LevelManager level = game.Get<LevelManager>();
        Train train = game.Get<Train>();
        int room = level.GetCurrentWaveIndex;
        int collected = 0;
        Action count = () => collected++;
        Train.OnCollectChestEVENT += count;
        RoomEnd last = default;
        try
        {
            for (float t = 0f; t < 120f && level.GetCurrentWaveIndex == room && !level.IsLevelComplete; t += 0.05f)
            {
                // Nobody steers: the enemies are cleared as they come, so the ride is the train's alone.
                game.Get<EnemyManager>().DestroyAndClear();
                last = new RoomEnd(ForestGate(game)._portalObject!.activeSelf, CargoShown(train), collected);
                game.Engine.Step(0.05f);
            }
        }
        finally
        {
            Train.OnCollectChestEVENT -= count;
        }
        Assert.True(level.GetCurrentWaveIndex != room || level.IsLevelComplete, "the train never reached the gate");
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

    private static List<PopupView> Popups() => ServiceLocator.service.Get<PopupManager>().parent.GetComponentsInChildren<PopupView>();


    [Fact]
    public void From_the_gate_to_the_card_pick_the_stick_and_the_keys_steer_nothing()
    {
        using GameDriver game = Start(Rooms.Theme, Rooms.Theme, Rooms.Boss);
        game.PressPlay();
        InputManager input = game.Get<InputManager>();
        game.Input.Hold(KeyCode.D);
        game.StepFrames(2);
        Assert.NotEqual(Vector2.Zero, input.GetDirection);

        AvatarManager avatar = game.Get<AvatarManager>();
        avatar.curShieldValue = 0f;
        RideToGate(game);
        // The new room brings the armor shield back to full.
        Assert.Equal(avatar.maxShieldValue, avatar.curShieldValue);
        // The offer is being dealt: the joystick is hidden and a held key steers nothing.
        game.StepFrames(2);
        Assert.Equal(Vector2.Zero, input.GetDirection);
        Assert.False(input.joystick!.gameObject.activeSelf);
        TakeCard(game);
        game.StepFrames(2);
        Assert.NotEqual(Vector2.Zero, input.GetDirection);
        Assert.True(input.joystick.gameObject.activeSelf);
        game.Input.Release(KeyCode.D);
    }

    [Fact]
    public void A_level_of_theme_bonus_and_boss_rooms_is_played_to_the_win_and_a_later_room_end_changes_nothing()
    {
        using GameDriver game = Start(Rooms.Theme, Rooms.Bonus, Rooms.Boss);
        LevelManager level = game.Get<LevelManager>();
        Train train = game.Get<Train>();
        LevelProvider provider = game.Get<LevelProvider>();

        // Three pieces in room order, hidden but the first; chests only on the ordinary room's.
        Assert.Equal(3, level.SpawnedTracks.Count);
        Assert.Equal(new[] { 3, 0, 0 }, new[] { Chests(level.SpawnedTracks[0]), Chests(level.SpawnedTracks[1]), Chests(level.SpawnedTracks[2]) });
        Assert.Equal(new[] { true, false, false }, Array.ConvertAll(new[] { 0, 1, 2 }, i => level.SpawnedTracks[i].gameObject.activeSelf));
        Assert.Equal("Wave: 1/3", provider.waveTMP!.text);

        // In the menu the train waits at the start of room 0's piece and does not move.
        Vector3 parked = train.transform.position;
        game.StepSeconds(1f);
        Assert.Equal(parked, train.transform.position);

        game.PressPlay();
        Transform player = game.Get<Player>().transform;
        CameraController camera = game.Get<CameraController>();

        RideToGate(game);
        // Room 1: the bonus room's piece, the train at its start, the player at the origin, the camera at its start pose.
        Assert.Equal(1, level.GetCurrentWaveIndex);
        Assert.Equal("Wave: 2/3", provider.waveTMP.text);
        Track bonus = level.SpawnedTracks[1];
        Assert.Same(bonus, level.currentTrack);
        Assert.False(level.SpawnedTracks[0].gameObject.activeSelf);
        Assert.True(bonus.gameObject.activeSelf);
        // The wagon at the start of the piece, the locomotive one gap ahead of it.
        Assert.True(Vector3.Distance(bonus.spline!.EvaluatePosition(0f), train.followSpline!.transform.position) < 0.2f, $"the wagon is at {train.followSpline.transform.position}");
        float gap = train.followSpline.followDistance;
        Assert.True(Vector3.Distance(bonus.spline.EvaluatePosition(gap), train.transform.position) < 0.2f, $"the locomotive is at {train.transform.position}");
        Assert.True(player.position.Length() < 0.01f, $"the player is at {player.position}");
        Assert.True(Vector3.Distance(camera.transform.position, player.position + camera.offset) < 0.01f);
        TakeCard(game);

        RideToGate(game);
        // The boss room: the train stops and touches nothing more.
        Assert.Equal("Wave: 3/3", provider.waveTMP.text);
        Assert.Equal(Rooms.Boss, level.currentRoom);
        Assert.Equal(0f, train.mySpline.moveSpeed);
        Assert.False(train._col!.enabled);
        game.StepSeconds(2f);
        Assert.True(train.mySpline.distanceAlongSpline - train.followSpline!.distanceAlongSpline > train.followSpline.followDistance * 0.9f, "the stopped cars overlap");
        TakeCard(game);

        // The boss's death ends the last room: the level is won, advanced and reported once, and no card is offered over the win screen.
        level.IncrementWave();
        Assert.True(level.IsLevelComplete);
        Assert.Same(game.Menu.win, game.Menu.current);
        Assert.Equal(0f, game.Engine.Time.timeScale);
        Assert.Equal(2, provider.data.levelNumber);
        // The report's score is what the win screen credits.
        string report = $"Brightsail : OnGameFinished (completed: True,score: {game.Get<EconomyManager>().winGems},levelNumber: 1)";
        Assert.Equal(1, game.Log.Count(LogLevel.Info, report));
        game.StepSeconds(2f);
        Assert.False(game.Get<RoguelikeManager>().IsOfferOpen);
        Assert.Empty(game.Get<RoguelikeManager>().spawnedCards);
        // A strike landing in the frame of the win (through the player, whose hits pass to the train) does not lose it.
        game.Get<Player>().TakeDamage(100000f);
        train.TakeDamage(100000f);
        Assert.Same(game.Menu.win, game.Menu.current);
        Assert.False(train.IsDead);
        Assert.Equal(0, game.Log.Count(LogLevel.Info, "Game-Over"));

        // A second room end (a boss dying twice, a late gate) changes nothing and says so.
        string saved = game.ReadSave("levelData");
        int changes = 0;
        game.Menu.OnStateChangedEVENT += () => changes++;
        level.IncrementWave();
        game.StepSeconds(2f);
        Assert.Equal(0, changes);
        Assert.Equal(3, level.GetCurrentWaveIndex);
        Assert.Equal(saved, game.ReadSave("levelData"));
        Assert.Equal(1, game.Log.Count(LogLevel.Info, report));
        Assert.Equal(1, game.Log.Count(LogLevel.Info, "All waves Completed!"));
        Assert.True(game.Log.HasPrefix(LogLevel.Warning, "The level is already complete"));
        Assert.False(game.Get<RoguelikeManager>().IsOfferOpen);
        Assert.Equal(0f, game.Engine.Time.timeScale);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_red_frame_is_as_deep_on_every_edge_whatever_the_window(int width, int height)
    {
        using GameDriver game = Start();
        game.Engine.Screen.width = width;
        game.Engine.Screen.height = height;
        game.StepFrames(2);
        DamageBorders borders = game.Get<DamageBorders>();
        Assert.Equal(3, borders.otherEdges.Count);
        var depths = new List<float>();
        foreach (Image edge in new[] { borders.redScreenBorders!, borders.otherEdges[0], borders.otherEdges[1], borders.otherEdges[2] })
        {
            edge.GetComponent<RectTransform>()!.GetScreenCorners(out Vector2 tl, out Vector2 tr, out Vector2 br, out _);
            depths.Add(MathF.Min(MathF.Abs(tr.X - tl.X), MathF.Abs(br.Y - tr.Y)));
        }
        foreach (float d in depths) Assert.InRange(d, depths[0] - 0.5f, depths[0] + 0.5f);
        Assert.InRange(depths[0], 0.02f * MathF.Min(width, height), 0.1f * MathF.Min(width, height));

        // One hit fades every edge together.
        game.PressPlay();
        game.Get<Train>().TakeDamage(5f);
        game.StepSeconds(0.2f);
        foreach (Image edge in borders.otherEdges) Assert.Equal(borders.redScreenBorders!.color.a, edge.color.a);
        Assert.True(borders.redScreenBorders!.color.a > 0.5f);
    }

    [Fact]
    public void A_level_manager_switched_off_and_on_in_the_menu_still_starts_the_run()
    {
        using GameDriver game = Start();
        LevelManager level = game.Get<LevelManager>();
        level.enabled = false;
        game.StepFrames(1);
        level.enabled = true;
        game.StepFrames(1);
        game.PressPlay();
        game.StepSeconds(1f);
        // Once only: the re-enable must not add a second subscription either.
        Assert.Equal(1, game.Log.Count(LogLevel.Info, "Brightsail : OnLevelStarted (1)"));
    }

    [Fact]
    public void Three_chests_light_the_portal_and_fill_the_wagon_in_every_room_not_only_the_first()
    {
        using GameDriver game = Start(Rooms.Theme, Rooms.Theme, Rooms.Boss);
        game.PressPlay();
        Gate gate = ForestGate(game);
        Train train = game.Get<Train>();

        for (int room = 0; room < 2; room++)
        {
            // A new room starts with the portal closed and an empty wagon.
            Assert.False(gate._portalObject!.activeSelf, $"room {room}");
            Assert.Equal(0, CargoShown(train));
            RoomEnd end = RideToGate(game);
            Assert.Equal(3, end.ChestsCollected);
            Assert.True(end.PortalOpen, $"the portal stayed closed in room {room}");
            Assert.Equal(3, end.CargoShown);
            TakeCard(game);
        }
        Assert.Equal(Rooms.Boss, game.Get<LevelManager>().currentRoom);
        Assert.False(gate._portalObject!.activeSelf);
    }

    [Fact]
    public void The_train_leaves_at_the_speed_the_players_nearness_asks_for_even_when_the_player_stood_by_in_the_menu()
    {
        using GameDriver game = Start();
        Train train = game.Get<Train>();
        // The player's range touches the parked train before the run has started.
        train.Enter();
        game.PressPlay();

        float cruising = new TrainContent().cruisingSpeed;
        Assert.Equal(cruising, train.mySpline.startSpeed);
        Assert.Equal(cruising * train.boostRate, train.mySpline.moveSpeed);
        Assert.Equal(cruising * train.boostRate, train.followSpline!.moveSpeed);
        train.Exit();
        Assert.Equal(cruising, train.mySpline.moveSpeed);
        Assert.Equal(cruising, train.followSpline.moveSpeed);
        game.StepSeconds(2f);
        Assert.InRange(train.mySpline.distanceAlongSpline, cruising * 1.5f, cruising * 2f * 2.5f);
    }

    [Fact]
    public void Health_down_to_zero_loses_once_with_one_report_while_later_hits_still_show()
    {
        using GameDriver game = Start();
        game.PressPlay();
        Train train = game.Get<Train>();
        int loses = 0, empties = 0;
        game.Menu.OnStateChangedEVENT += () => loses += game.Menu.current == game.Menu.lose ? 1 : 0;
        Action empty = () => empties++;
        Train.OnTrainHealthEmptyEVENT += empty;

        // A hit shows its number over the train, the red borders and the health on the bar.
        float full = train.data.baseHealth;
        train.TakeDamage(30f);
        Assert.Equal($"{full - 30f} / {full}", train.trainView!.healthTMP!.text);
        PopupView popup = Assert.Single(Popups());
        Assert.Equal("30", popup.dmgTMP!.text);
        Vector3 expected = Hearth.Rendering.Camera.main!.WorldToScreenPoint(train.transform.position);
        Vector2 at = popup.GetComponent<RectTransform>()!.screenPosition;
        Assert.True(Vector2.Distance(at, new Vector2(expected.X, expected.Y)) < 2f, $"the popup is at {at}, the train at {expected}");
        Image borders = game.Get<DamageBorders>().redScreenBorders!;
        game.StepSeconds(0.2f);
        Assert.InRange(borders.color.a, 0.7f, 0.8f);

        // Two hits in one frame both cross zero, and hits go on after: the run is lost once.
        train.TakeDamage(100f);
        train.TakeDamage(full);
        train.TakeDamage(10f);
        game.StepFrames(3);
        train.TakeDamage(10f);
        Train.OnTrainHealthEmptyEVENT -= empty;
        Assert.Equal(1, loses);
        Assert.Equal(1, empties);
        Assert.Same(game.Menu.lose, game.Menu.current);
        Assert.Equal(1, game.Log.Count(LogLevel.Info, "Game-Over"));
        Assert.Equal(1, game.Log.Count(LogLevel.Info, $"Brightsail : OnGameFinished (completed: False,score: {game.Get<EconomyManager>().loseGems},levelNumber: 1)"));
        Assert.Equal($"0 / {full}", train.trainView.healthTMP.text);
        // Health stops at 0, and a heal after the loss leaves the train wrecked.
        Assert.Equal(0f, train.data.currentHealth);
        train.AddHealth(50f);
        Assert.Equal(0f, train.data.currentHealth);
        Assert.Equal(5, Popups().Count);

        // A room end after that (a boss dying in the same frame) neither wins nor advances anything.
        string level = game.ReadSave("levelData");
        game.Get<LevelManager>().IncrementWave();
        Assert.Same(game.Menu.lose, game.Menu.current);
        Assert.Equal(0, game.Get<LevelManager>().GetCurrentWaveIndex);
        Assert.Equal(level, game.ReadSave("levelData"));
        Assert.Equal(1, loses);
    }

    // themeCycle in the level record -> the environment shown
    [Theory]
    [InlineData(0, Themes.Forest)]
    [InlineData(1, Themes.Egypt)]
    [InlineData(2, Themes.Dungeon)]
    public void The_environment_of_the_runs_theme_is_the_only_one_shown_with_its_gate_at_the_end_of_the_track(int themeCycle, Themes shown)
    {
        string folder = GameDriver.FolderWith(("levelData.json", $"{{ \"levelIndex\": 0, \"levelNumber\": 1, \"themeCycle\": {themeCycle} }}"));
        using GameDriver game = GameDriver.Start(folder);
        ThemeEnvironmentController environments = game.Get<ThemeEnvironmentController>();
        Assert.Equal(3, environments.themeList.Count);

        for (int step = 0; step < 2; step++)
        {
            foreach (Themes theme in Enum.GetValues<Themes>())
            {
                Assert.Equal(theme == shown, environments.themeList[(int)theme].activeSelf);
            }
            if (step == 0) game.PressPlay();
        }
        Gate gate = environments.themeList[(int)shown].GetComponent<Gate>()!;
        Vector3 end = game.Get<LevelManager>().currentTrack!.GetSplineEndPosition();
        Assert.True(Vector3.Distance(end, gate.caveEnterPoint!.position) < 1e-3f);
    }
}
