using System.Collections.Generic;
using Forgekit;
using Hearth;
using Hearth.Testing;

namespace Railguard.Sim;

/// <summary>
/// Brings a fresh player's saves to a later level the way winning does (the level record, the enemy
/// records and the win gems, through the game's own calls), and spends the gems on the skill tree as a
/// player would.
/// </summary>
internal static class LevelSetup
{
    // What the stay-by-the-train and stand-still bots can use: the train's health, the pistol they take, the armor.
    private static readonly SkillEnum[] Useful = { SkillEnum.MaxHealth, SkillEnum.Pistol, SkillEnum.Helmet, SkillEnum.Armor, SkillEnum.Gloves, SkillEnum.Boots };

    /// <summary>Plays the bookkeeping of <paramref name="wins"/> won levels: the same records a player who won them holds.</summary>
    public static void Advance(Engine engine, int wins)
    {
        for (int i = 0; i < wins; i++)
        {
            EnemyDamageProvider enemies = ServiceLocator.service.Get<EnemyDamageProvider>();
            enemies.Init();
            enemies.Increment();
            ServiceLocator.service.Get<LevelProvider>().IncrementLevel();
            EconomyManager wallet = ServiceLocator.service.Get<EconomyManager>();
            wallet.AddGem(wallet.winGems);
            engine.Scenes.LoadNow(GameSetup.GameScene);
            engine.StepFrames(3);
        }
    }

    /// <summary>
    /// Spends the wallet's gems in the skill tree: again and again the useful skill of the lowest level that
    /// the gems pay for (first in <see cref="Useful"/> on a tie), until none is affordable. Returns what was bought.
    /// </summary>
    public static List<string> BuySkills(Engine engine)
    {
        var bought = new List<string>();
        SkilltreeManager tree = ServiceLocator.service.Get<SkilltreeManager>();
        EconomyManager wallet = ServiceLocator.service.Get<EconomyManager>();
        while (true)
        {
            SkillView? best = null;
            int bestLevel = int.MaxValue;
            foreach (SkillEnum skill in Useful)
            {
                SkillDataSO? so = tree.GetSkillDataSO(skill);
                SkillView? view = so is null ? null : tree.spawnedViews.Find(v => v.GetTitle == so.title);
                SkillDatabase? entry = so is null ? null : tree.data.GetSkillDatabase(so.title);
                if (view is null || entry is null || entry.lastCost > wallet.GetGemCount || entry.level >= bestLevel) continue;
                best = view;
                bestLevel = entry.level;
            }
            if (best is null) break;
            SkillDataSO chosen = tree.skillDataSOList.Find(s => s.title == best.GetTitle)!;
            tree.OnCardClicked(chosen, best);
            bought.Add(chosen.title);
        }
        engine.StepFrames(2);
        return bought;
    }
}
