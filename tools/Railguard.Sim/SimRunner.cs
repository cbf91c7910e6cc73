/*
 * Plays one case on a fresh headless engine and returns its SimResult, then disposes the engine
 * and deletes its temporary folder. Play sets the difficulty, loads the scene, moves it to the
 * level and buys skills, and only then attaches its counters and lets the bot play, so the setup
 * does not count as kills or gold. Trace hooks the bot player's frames to print state, with
 * Nearest adding the closest enemy, and KeepReplay copies the recorded replay out. ServiceLocator
 * is read without naming an engine although cases are played in parallel, so each lookup must
 * reach the engine of its own case.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Railguard.Bots;

namespace Railguard.Sim;

/// <summary>Plays one <see cref="SimCase"/> on an engine of its own (one per thread), headless, at a fixed frame time.</summary>
internal static class SimRunner
{
    public static SimResult Play(SimCase c, float maxRunSeconds, string? content = null, Action<string>? trace = null, Difficulty difficulty = Difficulty.Normal, string? recordTo = null)
    {
        string folder = HeadlessEngine.NewFolder("sim");
        Engine engine = HeadlessEngine.Create(out ScriptedInput input, folder, c.Seed);
        LogCapture log = engine.Log.StartCapture();
        try
        {
            SettingsManager settings = SettingsManager.Load(engine);
            // The difficulty is set before Configure receives the settings and before the scene is
            // loaded.
            if (settings.Current.difficulty != difficulty) settings.Change(s => s.difficulty = difficulty);
            GameSetup.Configure(engine, content, settings);
            engine.Scenes.LoadNow(GameSetup.GameScene);
            engine.StepFrames(3);
            // Levels count from 1, so level 1 advances by 0 and level 6 by 5.
            LevelSetup.Advance(engine, c.Level - 1);
            List<string> skills = c.Upgrades ? LevelSetup.BuySkills(engine) : new List<string>();
            if (recordTo is not null)
            {
                // The level and skills were set in the scene itself; a replay starts from a scene built on them.
                ServiceLocator.service.Get<UtilityManager>().Reload();
                engine.StepFrames(3);
            }

            int kills = 0;
            // The handler, the gold reading and the bot come after the possible reload, so they
            // belong to the scene that is played and not to the one it replaced.
            ServiceLocator.service.Get<EnemyManager>().OnEnemyDeathEVENT += _ => kills++;
            // GoldEarned is the difference from this reading: 50 here and 130 at the end give 80.
            int goldBefore = ServiceLocator.service.Get<EconomyManager>().GetGoldCount;
            var player = new BotPlayer(engine, input, BotCatalog.Make(c.Bot));
            if (trace is not null) Trace(engine, player, c, trace);
            BotRunResult run = player.PlayRun(maxRunSeconds);
            var types = new List<Rooms>();
            // Without a current level the list stays empty, and SimRow then counts each room of
            // the run as an ordinary one.
            LevelSO? levelSO = ServiceLocator.service.Get<LevelManager>().CurrentLevelSO;
            if (levelSO is not null) foreach (RoomData room in levelSO.roomList) types.Add(room.roomType);
            // The copy needs the engine alive, since KeepReplay asks its services for the run
            // history and the replay folder.
            if (recordTo is not null) KeepReplay(engine, c, recordTo);
            var errors = new List<string>();
            foreach (string line in log.Messages(LogLevel.Error)) errors.Add(line);
            // A missing train gives 0, which SimRow turns into a share of 0 instead of dividing by
            // it.
            float fullHealth = ServiceLocator.service.Contains<Train>() ? ServiceLocator.service.Get<Train>().data.baseHealth : 0f;
            return new SimResult { Case = c, Run = run, EnemiesKilled = kills, RoomTypes = types, GoldEarned = run.GoldAtEnd - goldBefore, Skills = skills, Errors = errors, TrainFullHealth = fullHealth };
        }
        finally
        {
            // The folder is deleted last, when the engine has been disposed and no longer works in
            // it. Only an IOException is swallowed there, so a failed delete of that kind does not
            // cost the result.
            log.Dispose();
            engine.Dispose();
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is harmless.
            }
        }
    }

    /// <summary>
    /// Finds the closest enemy by straight distance, where the first one wins a tie. Enemies that
    /// are not components have no transform to measure and are skipped; with none left the text is
    /// empty and the trace line simply ends earlier.
    /// </summary>
    private static string Nearest(List<IEnemy> enemies, System.Numerics.Vector3 p)
    {
        Component? best = null;
        float d = float.MaxValue;
        foreach (IEnemy e in enemies)
        {
            if (e is not Component c) continue;
            float dd = System.Numerics.Vector3.Distance(c.transform.position, p);
            if (dd < d)
            {
                d = dd;
                best = c;
            }
        }
        Player pl = ServiceLocator.service.Get<Player>();
        Gun g = ServiceLocator.service.Get<Gun>();
        EnemyBase? eb = best?.GetComponent<EnemyBase>();
        return best is null ? "" : string.Create(System.Globalization.CultureInfo.InvariantCulture, $" nearest {best.gameObject.name} at ({best.transform.position.X:0.0}, {best.transform.position.Y:0.0}, {best.transform.position.Z:0.0}), {d:0.0} m hp {eb?.enemyData?.maxHealth} target {pl.GetEnemy?.name} shots {g.ShotCount} fwd {pl.transform.forward.X:0.0},{pl.transform.forward.Z:0.0}");
    }

    // Every five game seconds (every half second of a boss fight): the room, the train's health, the enemies and the boss, the player's place.
    private static void Trace(Engine engine, BotPlayer player, SimCase c, Action<string> trace)
    {
        float next = 0f;
        var enemies = new List<IEnemy>();
        LevelManager level = ServiceLocator.service.Get<LevelManager>();
        Train train = ServiceLocator.service.Get<Train>();
        // A BossManager need not be registered, so its absence is kept as null and printed as a
        // boss health of 0.
        BossManager? boss = ServiceLocator.service.Contains<BossManager>() ? ServiceLocator.service.Get<BossManager>() : null;
        player.AfterFrame += () =>
        {
            if (engine.Time.time < next) return;
            // The wait is chosen from the room at the moment of printing: after a line at 20 s in
            // an ordinary room the next comes at 25 s, even if a boss fight starts at 21 s.
            next = engine.Time.time + (level.currentRoom == Rooms.Boss ? 0.5f : 5f);
            enemies.Clear();
            engine.FindObjectsOfType(enemies);
            System.Numerics.Vector3 p = ServiceLocator.service.Get<Player>().transform.position;
            trace(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"[{c.Level} {c.Bot}{(c.Upgrades ? " up" : "")} {c.Seed}] t {engine.Time.time,6:0.0} room {level.GetCurrentWaveIndex} {level.currentRoom,-5} train {train.data.currentHealth,5:0}/{train.data.baseHealth:0} enemies {enemies.Count,3} boss {boss?.curHealth ?? 0,5:0} player ({p.X:0.0}, {p.Z:0.0}) train at ({train.transform.position.X:0.0}, {train.transform.position.Z:0.0}){Nearest(enemies, p)}"));
        };
    }

    // The run's replay, copied into the folder under a name that says what was played.
    private static void KeepReplay(Engine engine, SimCase c, string folder)
    {
        List<RunSummary> runs = ServiceLocator.service.Get<RunHistory>().data.runs;
        RunSummary? run = runs.Count > 0 ? runs[^1] : null;
        // Without a recorded run, or with an empty replay name, nothing is copied and the case
        // still returns its result.
        if (run is null || run.replay.Length == 0) return;
        string from = Path.Combine(RunReplays.Folder(ServiceLocator.service.Get<JsonDataManager>()), run.replay);
        Directory.CreateDirectory(folder);
        // The name holds the four fields of the case, such as level3-stay-upgraded-seed7 before
        // the extension, so playing the same case again replaces its earlier copy.
        string name = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"level{c.Level}-{c.Bot}-{(c.Upgrades ? "upgraded" : "new")}-seed{c.Seed}{Hearth.Replay.ReplayFile.Extension}");
        File.Copy(from, Path.Combine(folder, name), overwrite: true);
    }
}
