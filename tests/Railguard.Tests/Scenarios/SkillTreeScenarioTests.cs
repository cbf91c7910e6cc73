/*
 * Drives the skill page by taps and checks purchases, prices, card shading and the repair of saved
 * skill records. The tests start a GameDriver, reach the page through OpenSkills, pick a card by
 * its title with Card, and compare texts, gems, effects and saved JSON around a tap. OpenSkills
 * has to come before a card is tapped, because it switches to the page and waits out the opening
 * flips. Some tests take their amounts from the loaded content; others use literal prices and
 * count on the 10 gems of a fresh save, so a change to the shipped prices reaches them too.
 */
using System;
using System.IO;
using Hearth;
using Hearth.Audio;

namespace Railguard.Tests.Scenarios;

public class SkillTreeScenarioTests
{
    // Opens the skill page and waits for its cards to finish their flips (the last card's halves take 0.4 s each).
    internal static SkilltreeManager OpenSkills(GameDriver game)
    {
        game.Tap("SkillsTab");
        // The two halves of the last flip take 0.8 s, so 1.2 s leaves 0.4 s for that flip to
        // begin.
        game.StepSeconds(1.2f);
        return game.Get<SkilltreeManager>();
    }

    /// <summary>
    /// Find returns null when no view has the title; throwing here names the missing card instead
    /// of letting a null reference surface later in the test.
    /// </summary>
    internal static SkillView Card(SkilltreeManager tree, string title) => tree.spawnedViews.Find(v => v.GetTitle == title) ?? throw new Xunit.Sdk.XunitException($"no card '{title}'");

    /// <summary>
    /// The fade object is active while the price is above the gems held, so an active one means the
    /// card is out of reach.
    /// </summary>
    private static bool Shaded(SkillView view) => view.fadeObject!.activeSelf;

    private static int Played(GameDriver game, AudioClip clip) => AudioSystem.Of(game.Engine).Headless.PlayCount(clip.name);

    // The effect each skill's purchase must show, read from its owner (its saved record is checked too).
    private static float Effect(GameDriver game, SkillEnum skill) => skill switch
    {
        SkillEnum.Armor => game.Get<AvatarManager>().GetArmor(ArmorType.Armor)!.value,
        SkillEnum.Helmet => game.Get<AvatarManager>().GetArmor(ArmorType.Helmet)!.value,
        SkillEnum.Gloves => game.Get<AvatarManager>().GetArmor(ArmorType.Gloves)!.value,
        SkillEnum.Boots => game.Get<AvatarManager>().GetArmor(ArmorType.Boots)!.value,
        SkillEnum.Pistol => game.Get<Gun>().GetBulletDatabase(GunType.Pistol)!.bulletData.damage,
        SkillEnum.Shotgun => game.Get<Gun>().GetBulletDatabase(GunType.Shotgun)!.bulletData.damage,
        SkillEnum.AR => game.Get<Gun>().GetBulletDatabase(GunType.AR)!.bulletData.damage,
        SkillEnum.Explosion => game.Get<ExplosionManager>().data.dmg / game.Get<ExplosionManager>().data.increment, // in steps of its increment
        SkillEnum.MaxHealth => game.Get<Railguard.Train>().data.baseHealth / game.Get<Railguard.Train>().data.increment, // in steps of the train's increment
        _ => throw new ArgumentOutOfRangeException(nameof(skill)),
    };

    /// <summary>
    /// Names the save record in which the skill's effect is kept, as opposed to the Skilltree
    /// record with its level. The three guns share one record and so do the armor pieces, so a
    /// changed record alone does not tell which entry changed; Effect does that. The last arm takes
    /// whatever is not listed: a new skill would land on ArmorData here, while Effect would throw
    /// for it.
    /// </summary>
    private static string OwnerRecord(SkillEnum skill) => skill switch
    {
        SkillEnum.Pistol or SkillEnum.Shotgun or SkillEnum.AR => "BulletData",
        SkillEnum.MaxHealth => "TrainData",
        SkillEnum.Explosion => "explosionKey",
        _ => "ArmorData",
    };

    // Each skill; its title, price rule and the step of its effect come from the shipped content.
    [Theory]
    [InlineData(SkillEnum.Gloves)]
    [InlineData(SkillEnum.Helmet)]
    [InlineData(SkillEnum.Armor)]
    [InlineData(SkillEnum.Boots)]
    [InlineData(SkillEnum.Pistol)]
    [InlineData(SkillEnum.Shotgun)]
    [InlineData(SkillEnum.AR)]
    [InlineData(SkillEnum.MaxHealth)]
    [InlineData(SkillEnum.Explosion)]
    public void A_purchase_takes_the_price_raises_the_level_applies_the_effect_and_survives_a_restart(SkillEnum skill)
    {
        // Declared outside the using block because the second game, started after the first is
        // disposed, is compared with the same values.
        string folder, title;
        float before, step;
        int baseCost, increment;
        using (GameDriver game = GameDriver.Start())
        {
            GameContent content = game.Get<GameContent>();
            SkillDataSO so = content.Get<SkillContent>().skills.Find(k => k.skillEnum == skill)!;
            (title, baseCost, increment) = (so.title, so.baseCost, so.increment);
            // What one purchase must add to Effect: the armor points for the armor pieces, the gun
            // damage for the guns, and 1 for the other two, whose effect is already divided by
            // their increment.
            step = skill is SkillEnum.Gloves or SkillEnum.Helmet or SkillEnum.Armor or SkillEnum.Boots ? content.Get<ArmorContent>().pointsPerPurchase : skill is SkillEnum.Pistol or SkillEnum.Shotgun or SkillEnum.AR ? content.Get<SkillContent>().gunDamagePerPurchase : 1f;
            folder = game.Folder;
            // Added to the 10 gems of a fresh save, which gives the 210 in the sums below.
            game.Get<EconomyManager>().AddGem(200);
            SkilltreeManager tree = OpenSkills(game);
            SkillView card = Card(tree, title);
            // The price shown at level n is baseCost + n × increment, so level 1 already carries
            // one increment and level 2 carries two.
            Assert.Equal(("1", (baseCost + increment).ToString()), (card.levelTMP!.text, card.costTMP!.text));
            Assert.StartsWith("Lv 1 → 2: +", card.descriptionTMP!.text, StringComparison.Ordinal);
            before = Effect(game, skill);
            string ownerBefore = game.ReadSave(OwnerRecord(skill));

            game.Tap(card.button!);
            Assert.Equal(210 - baseCost - increment, game.Get<EconomyManager>().GetGemCount);
            Assert.Equal(((210 - baseCost - increment)).ToString(), game.Menu.menuData.m_GemTMP.text);
            Assert.Equal(("2", (baseCost + 2 * increment).ToString()), (card.levelTMP.text, card.costTMP.text));
            Assert.Equal(before + step, Effect(game, skill));
            // The card says in numbers what the next level adds.
            Assert.StartsWith("Lv 2 → 3: +", card.descriptionTMP!.text, StringComparison.Ordinal);
            Assert.NotEqual(ownerBefore, game.ReadSave(OwnerRecord(skill)));
            Assert.True(game.Log.Has(LogLevel.Info, $"Skill: {title} was pressed! cost :({baseCost})"));
            Assert.Equal(1, Played(game, Railguard.Art.MenuArt.Purchase));
            Assert.NotNull(card.cardSpinFX!.turnSeq); // the card flips
            string saved = game.ReadSave("Skilltree");
            // The saved lastCost is the price of the next level, not the amount just paid. The
            // match spans several lines, so it depends on the field order and the indentation;
            // carriage returns are dropped first so that it holds with either line ending.
            Assert.Contains($"\"title\": \"{title}\",\n      \"lastCost\": {baseCost + 2 * increment},\n      \"level\": 2", saved.Replace("\r", ""));
            if (skill is SkillEnum.Gloves or SkillEnum.Helmet or SkillEnum.Armor or SkillEnum.Boots)
                Assert.Equal(game.Get<AvatarManager>().GetTotalShield, game.Get<AvatarManager>().curShieldValue); // refilled
        }

        using GameDriver again = GameDriver.Start(folder);
        // The first game has been disposed, so what this one shows was loaded from the folder the
        // first left behind.
        SkillView reloaded = Card(OpenSkills(again), title);
        Assert.Equal(("2", (baseCost + 2 * increment).ToString()), (reloaded.levelTMP!.text, reloaded.costTMP!.text));
        // Still a single step above the starting value: loading level 2 must not add the purchase
        // again on top of what the owner's own record already holds.
        Assert.Equal(before + step, Effect(again, skill));
        Assert.StartsWith("Lv 2 → 3: +", reloaded.descriptionTMP!.text, StringComparison.Ordinal);
        Assert.Equal(210 - baseCost - increment, again.Get<EconomyManager>().GetGemCount);
    }

    [Fact]
    public void A_gun_purchase_adds_the_damage_the_skill_file_names_and_its_card_says_so()
    {
        // The shipped file is changed only in memory and handed to ContentWith. Replace returns
        // the text as it was when the pattern is not found, so if the shipped value or its spacing
        // changes, this pattern has to follow. The value 2.5 differs from the shipped 1, so a
        // damage step fixed in code would show up.
        string file = File.ReadAllText(Path.Combine(GameContent.DefaultFolder, "SkillTree/skills.json"));
        string content = Railguard.Tests.Content.GameContentTests.ContentWith("SkillTree/skills.json", file.Replace("\"gunDamagePerPurchase\": 1,", "\"gunDamagePerPurchase\": 2.5,", StringComparison.Ordinal));
        using GameDriver game = GameDriver.Start(content: content);
        // Checked before any effect, so that a content file refused at loading is not mistaken for
        // a wrong purchase.
        Assert.Empty(game.Get<GameContent>().Faults);
        game.Get<EconomyManager>().AddGem(200);
        SkillView shotgun = Card(OpenSkills(game), "Shotgun");
        float before = Effect(game, SkillEnum.Shotgun), pistol = Effect(game, SkillEnum.Pistol);
        Assert.StartsWith("Lv 1 → 2: +2.5 damage (now ", shotgun.descriptionTMP!.text, StringComparison.Ordinal);

        game.Tap(shotgun.button!);
        Assert.Equal(before + 2.5f, Effect(game, SkillEnum.Shotgun));
        Assert.Equal(pistol, Effect(game, SkillEnum.Pistol)); // the other guns keep theirs
    }

    [Fact]
    public void Prices_grow_by_the_increment_and_three_helmets_give_three_purchases_of_shield_points()
    {
        using GameDriver game = GameDriver.Start();
        game.Get<EconomyManager>().AddGem(100);
        int gems = game.Get<EconomyManager>().GetGemCount;
        SkilltreeManager tree = OpenSkills(game);
        SkillDataSO so = tree.GetSkillDataSO(SkillEnum.Helmet)!;
        SkillView helmet = Card(tree, so.title);
        // Both are read before the first tap; the shield must then grow by the same points at each
        // purchase, whatever the level.
        float shield = game.Get<AvatarManager>().GetTotalShield, points = game.Get<AvatarManager>().pointsPerPurchase;
        for (int i = 0; i < 3; i++)
        {
            game.Tap(helmet.button!);
            game.StepSeconds(0.6f); // the purchase flip
        }
        // Levels 1, 2 and 3 cost b + k, b + 2k and b + 3k; level 4's price is b + 4k.
        Assert.Equal(gems - (3 * so.baseCost + 6 * so.increment), game.Get<EconomyManager>().GetGemCount);
        Assert.Equal(("4", (so.baseCost + 4 * so.increment).ToString()), (helmet.levelTMP!.text, helmet.costTMP!.text));
        Assert.Equal(shield + 3f * points, game.Get<AvatarManager>().GetTotalShield);
        Assert.Equal(tree.skillDataSOList.Count, tree.data.data.Count); // one entry per skill, however many purchases
    }

    [Fact]
    public void Each_train_health_purchase_adds_one_step_of_the_trains_increment_and_fills_the_train()
    {
        using GameDriver game = GameDriver.Start();
        game.Get<EconomyManager>().AddGem(100);
        Railguard.Train train = game.Get<Railguard.Train>();
        // Each purchase changes train.data, so the starting health and the step are copied into
        // locals first and every expected value is counted from them.
        float health = train.data.baseHealth, step = train.data.increment;
        SkillView card = Card(OpenSkills(game), "Sturdy Train");
        for (int i = 1; i <= 3; i++)
        {
            game.Tap(card.button!);
            game.StepSeconds(0.6f);
            Assert.Equal(health + i * step, train.data.baseHealth); // not health + (2 + 3 + 4) × step
            Assert.Equal(train.data.baseHealth, train.data.currentHealth);
        }
        Assert.True(game.Log.Has(LogLevel.Info, "Upgrading maxHealth"));
        Assert.Contains($"\"baseHealth\": {health + 3 * step}", game.ReadSave("TrainData"));
    }

    [Fact]
    public void Without_enough_gems_a_tap_is_refused_and_exactly_the_price_buys_down_to_zero()
    {
        using GameDriver game = GameDriver.Start();
        SkilltreeManager tree = OpenSkills(game);
        // Taken once the page is open, so the comparison after the refused tap shows that the
        // refusal itself changed nothing in the record.
        string saved = game.ReadSave("Skilltree");
        SkillView pistol = Card(tree, "Pistol");

        game.Tap(pistol.button!); // 15 gems, the player has 10
        Assert.True(game.Log.Has(LogLevel.Info, "Not enought gems to buy!"));
        Assert.Equal(10, game.Get<EconomyManager>().GetGemCount);
        Assert.Equal(("1", "15"), (pistol.levelTMP!.text, pistol.costTMP!.text));
        Assert.Equal(saved, game.ReadSave("Skilltree"));
        // A refused tap plays the refusal sound once and the purchase sound not at all.
        Assert.Equal(1, Played(game, Railguard.Art.MenuArt.Refusal));
        Assert.Equal(0, Played(game, Railguard.Art.MenuArt.Purchase));

        game.Get<EconomyManager>().SubGem(1); // 9: exactly the gloves' price
        game.Tap(Card(tree, "Gloves").button!);
        // 9 gems against a price of 9 leave 0: the purchase needs at least the price, not more
        // than it.
        Assert.Equal(0, game.Get<EconomyManager>().GetGemCount);
        Assert.Equal("2", Card(tree, "Gloves").levelTMP!.text);
    }

    [Fact]
    public void Cards_are_shaded_from_the_start_by_their_prices_and_again_at_every_gem_change()
    {
        using GameDriver game = GameDriver.Start();
        SkilltreeManager tree = OpenSkills(game);
        // 10 gems: only the gloves and the boots (9 each) are within reach.
        Assert.All(tree.spawnedViews, v => Assert.Equal(v.GetTitle is not ("Gloves" or "Boots"), Shaded(v)));

        // 10 + 5 gives 15, which equals the price of the vest and the pistol, so a card whose
        // price is met exactly counts as within reach.
        game.Get<EconomyManager>().AddGem(5); // 15: the helmet (12), the vest and the pistol (15) too
        Assert.All(tree.spawnedViews, v => Assert.Equal(v.GetTitle is not ("Gloves" or "Boots" or "Helmet" or "Vest" or "Pistol"), Shaded(v)));

        // The page has stayed open all along, so the shading has to follow the change in gems
        // without the cards being opened again.
        game.Get<EconomyManager>().SubGem(15);
        Assert.All(tree.spawnedViews, v => Assert.True(Shaded(v)));
    }

    /// <summary>
    /// The doubled braces are string.Format's way to write a literal brace. With "Gloves" and 3 the
    /// result is { "title": "Gloves", "lastCost": 1, "level": 3 }. The lastCost of 1 matches no
    /// price these tests expect, so a card showing it would be repeating the file.
    /// </summary>
    private const string Entry = "{{ \"title\": \"{0}\", \"lastCost\": 1, \"level\": {1} }}";

    /// <summary>
    /// Builds the text of a Skilltree record from title and level pairs, joined by commas inside
    /// the data list.
    /// </summary>
    private static string RecordWith(params (string Title, int Level)[] entries)
        => "{ \"data\": [ " + string.Join(", ", Array.ConvertAll(entries, e => string.Format(Entry, e.Title, e.Level))) + " ] }";

    private static readonly string[] Titles = { "Pistol", "Shotgun", "Rifle", "Helmet", "Vest", "Gloves", "Boots", "Sturdy Train" }; // no "Blast"

    [Fact]
    public void A_record_lacking_a_skill_or_holding_a_level_below_one_is_repaired_with_a_warning_and_saved()
    {
        // Gloves at 3 is a good level that the repair has to leave alone, Boots at 0 is the one to
        // be raised, and the others stand at 1.
        var entries = Array.ConvertAll(Titles, t => (t, t == "Gloves" ? 3 : t == "Boots" ? 0 : 1));
        string folder = GameDriver.FolderWith(("Skilltree.json", RecordWith(entries)));
        using GameDriver game = GameDriver.Start(folder);
        SkilltreeManager tree = OpenSkills(game);

        Assert.True(game.Log.HasPrefix(LogLevel.Warning, "The skill tree record "));
        Assert.Contains(game.Log.Messages(LogLevel.Warning), w => w.EndsWith("had no entry for Blast; it starts at level 1.", StringComparison.Ordinal));
        Assert.Contains(game.Log.Messages(LogLevel.Warning), w => w.EndsWith("gave Boots the level 0; it counts as level 1.", StringComparison.Ordinal));
        // The file gives lastCost 1, yet the card shows 15, so the price is worked out from the
        // level. Gloves cost 9 at level 1; two more increments of 3 make 15 at level 3.
        Assert.Equal(("3", "15"), (Card(tree, "Gloves").levelTMP!.text, Card(tree, "Gloves").costTMP!.text));
        Assert.Equal(("1", "23"), (Card(tree, "Blast").levelTMP!.text, Card(tree, "Blast").costTMP!.text));
        Assert.Equal("1", Card(tree, "Boots").levelTMP!.text);
        // Nothing has been bought in this game, so the Blast entry and the raised level can have
        // reached the disk only through the repair's own save.
        string saved = game.ReadSave("Skilltree");
        Assert.Contains("\"title\": \"Blast\"", saved);
        Assert.DoesNotContain("\"level\": 0", saved);
    }

    /// <summary>
    /// Three kinds of damage: text that does not parse, an object whose list is null, and valid
    /// JSON of the wrong shape. They must all end in the same fresh record.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{ \"data\": null }")]
    [InlineData("[]")]
    public void A_damaged_record_without_a_good_copy_starts_every_skill_at_level_one_with_a_warning(string text)
    {
        string folder = GameDriver.FolderWith(("Skilltree.json", text));
        using GameDriver game = GameDriver.Start(folder);
        game.ExpectError("Error loading data");
        SkilltreeManager tree = OpenSkills(game);

        Assert.True(game.Log.HasPrefix(LogLevel.Warning, "The skill tree file "));
        Assert.All(tree.spawnedViews, v => Assert.Equal("1", v.levelTMP!.text));
        // The unreadable file is kept under a new name, exactly once, while the record itself is
        // rebuilt with one entry for each skill and saved again.
        Assert.Single(Directory.GetFiles(game.Saves, "Skilltree.json.damaged-*"));
        Assert.Equal(tree.skillDataSOList.Count, tree.data.data.Count);
        Assert.Contains("\"title\": \"Blast\"", game.ReadSave("Skilltree"));
    }
}
