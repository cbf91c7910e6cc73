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
    public static SimResult Play(SimCase c, float maxRunSeconds)
    {
        string folder = HeadlessEngine.NewFolder("sim");
        Engine engine = HeadlessEngine.Create(out ScriptedInput input, folder, c.Seed);
        LogCapture log = engine.Log.StartCapture();
        try
        {
            GameSetup.Configure(engine);
            engine.Scenes.LoadNow(GameSetup.GameScene);
            engine.StepFrames(3);
            LevelSetup.Advance(engine, c.Level - 1);
            List<string> skills = c.Upgrades ? LevelSetup.BuySkills(engine) : new List<string>();

            int kills = 0;
            ServiceLocator.service.Get<EnemyManager>().OnEnemyDeathEVENT += _ => kills++;
            int goldBefore = ServiceLocator.service.Get<EconomyManager>().GetGoldCount;
            var player = new BotPlayer(engine, input, BotCatalog.Make(c.Bot));
            BotRunResult run = player.PlayRun(maxRunSeconds);
            var errors = new List<string>();
            foreach (string line in log.Messages(LogLevel.Error)) errors.Add(line);
            return new SimResult { Case = c, Run = run, EnemiesKilled = kills, GoldEarned = run.GoldAtEnd - goldBefore, Skills = skills, Errors = errors };
        }
        finally
        {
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
}
