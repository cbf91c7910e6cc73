using System;
using System.Collections.Generic;
using Forgekit;
using Hearth;
using Hearth.Audio;

namespace Railguard;

/// <summary>
/// The skill tree of the menu: one card per skill, bought with gems. A purchase takes the price, raises
/// the skill's level, applies its effect at once and saves the levels as "Skilltree". A level L costs
/// baseCost + L × increment to raise.
/// </summary>
/// <remarks>
/// Cards are shaded whenever the player cannot afford them, after the prices are known and again at
/// every gem change. A saved record that lacks a skill (a damaged file, or a skill added later) gets
/// the skill at level 1 and is saved again.
/// </remarks>
public sealed class SkilltreeManager : Behaviour
{
    /// <summary>The skills, in display order.</summary>
    public List<SkillDataSO> skillDataSOList = new();

    /// <summary>The card template; carries a <see cref="SkillView"/>.</summary>
    [RequiredField]
    public Template skillViewPrefab = null!;

    /// <summary>Where the cards are created.</summary>
    [RequiredField]
    public Transform parent = null!;

    /// <summary>The created cards, in display order.</summary>
    public List<SkillView> spawnedViews = new();

    /// <summary>The saved record in memory.</summary>
    public SkillDatabaseWrapper data = new();

    /// <summary>The save key.</summary>
    public readonly string skillKey = "Skilltree";

    /// <summary>The current level of each skill.</summary>
    public Dictionary<SkillDataSO, int> levelDatabase = new();

    /// <summary>Played after a purchase.</summary>
    public AudioClip? purchaseClip;

    /// <summary>Played when the player cannot afford a card.</summary>
    public AudioClip? refusalClip;

    private JsonDataManager? jsonDataManager;
    private SkillTreeDispatcher? skillTreeDispatcher;
    private bool numbersShown;
    private EconomyManager? economyManager;
    private AudioManager? audioManager;
    private SavedRecord<SkillDatabaseWrapper>? record;
    private bool repaired;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        jsonDataManager = ServiceLocator.service.Get<JsonDataManager>();
        skillTreeDispatcher = ServiceLocator.service.Get<SkillTreeDispatcher>();
        economyManager = ServiceLocator.service.Get<EconomyManager>();
        if (ServiceLocator.service.Contains<AudioManager>()) audioManager = ServiceLocator.service.Get<AudioManager>();
        skillTreeDispatcher.Init(this);
        Load();
        LoadDatabase();
        InitializeViews();
        // Prices first, then the shades that compare them with the gems.
        LoadLevelData();
        UpdateViewInteraction();
        economyManager.OnEconomyChangedEVENT += UpdateViewInteraction;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (economyManager is not null) economyManager.OnEconomyChangedEVENT -= UpdateViewInteraction;
    }

    /// <summary>The price of raising a skill from <paramref name="curLevel"/>: baseCost + curLevel × increment.</summary>
    public static int GetCost(int baseCost, int curLevel, int increment) => baseCost + curLevel * increment;

    /// <summary>A purchase attempt on a card: takes the price, raises the level, applies the effect and saves; refused without enough gems.</summary>
    public void OnCardClicked(SkillDataSO dataSO, SkillView view)
    {
        ArgumentNullException.ThrowIfNull(dataSO);
        SkillDatabase entry = EntryOf(dataSO);
        int price = entry.lastCost;
        if (economyManager!.GetGemCount < price)
        {
            Log.Info("Not enought gems to buy!");
            audioManager?.PlayClip(refusalClip);
            view?.Shake();
            return;
        }
        economyManager.SubGem(price);
        int level = IncrementLevel(dataSO);
        int next = GetCost(dataSO.baseCost, level, dataSO.increment);
        view?.SetLevel(level);
        view?.SetCost(next);
        data.Replace(new SkillDatabase(next, dataSO.title, level));
        // Saved before the effect: the gems are gone, so the level they bought must not be lost.
        Save();
        skillTreeDispatcher!.OnCardClicked(dataSO.skillEnum, level);
        ShowNumbers(dataSO, view, level);
        Log.Info($"Skill: {dataSO.title} was pressed! cost :({dataSO.baseCost})");
        UpdateViewInteraction();
        audioManager?.PlayClip(purchaseClip);
        view?.Flip();
    }

    /// <summary>The saved level of <paramref name="skillEnum"/> (of the first skill of that kind).</summary>
    public int GetIncrementLevel(SkillEnum skillEnum)
    {
        SkillDataSO? so = GetSkillDataSO(skillEnum);
        return so is null ? 1 : data.GetLevel(so.title);
    }

    /// <summary>The first skill of <paramref name="skillEnum"/>, or none.</summary>
    public SkillDataSO? GetSkillDataSO(SkillEnum skillEnum)
    {
        foreach (SkillDataSO so in skillDataSOList)
        {
            if (so.skillEnum == skillEnum) return so;
        }
        return null;
    }

    /// <summary>Raises the skill's level by one; returns the new level.</summary>
    public int IncrementLevel(SkillDataSO skillDataSO)
    {
        Log.Info("Increming a skill card!");
        int level = (levelDatabase.TryGetValue(skillDataSO, out int current) ? current : 1) + 1;
        levelDatabase[skillDataSO] = level;
        return level;
    }

    /// <summary>
    /// Reads the record, or builds and saves a fresh one. Every skill must find its entry: a missing one
    /// (a damaged file, a skill added later) is added at level 1 with its base cost, and the record saved.
    /// </summary>
    public void Load()
    {
        repaired = false;
        data = Record.Load(jsonDataManager!);
        // A record read from its own file is not written back by the loader: save what the repair added.
        if (repaired && Record.Source == RecordSource.Primary) Save();
    }

    /// <summary>Writes the record.</summary>
    public void Save() => Record.Save(jsonDataManager!, data);

    // Made on first use, once the scene has set the skills.
    private SavedRecord<SkillDatabaseWrapper> Record => record ??= new SavedRecord<SkillDatabaseWrapper>(skillKey, () => new SkillDatabaseWrapper(GetLevelDatabase()))
    {
        Title = "skills",
        Check = d => d.data is null ? "it holds no skill list" : null,
        Repair = (loaded, _) => repaired |= RepairEntries(loaded),
        DamagedWarning = path => $"The skill tree file {path} could not be read; every skill starts again at level 1.",
    };

    // Every skill finds its entry: a missing one starts at level 1 at its base cost; a level below 1 counts as 1.
    private bool RepairEntries(SkillDatabaseWrapper loaded)
    {
        bool changed = loaded.data.RemoveAll(static e => e is null || e.title is null) > 0;
        string path = jsonDataManager!.GetPath(skillKey);
        foreach (SkillDataSO so in skillDataSOList)
        {
            SkillDatabase? entry = loaded.GetSkillDatabase(so.title);
            if (entry is null)
            {
                loaded.data.Add(new SkillDatabase(so.baseCost, so.title, 1));
                Log.Warning($"The skill tree record {path} had no entry for {so.title}; it starts at level 1.");
                changed = true;
            }
            else if (entry.level < 1)
            {
                Log.Warning($"The skill tree record {path} gave {so.title} the level {entry.level}; it counts as level 1.");
                entry.level = 1;
                changed = true;
            }
        }
        return changed;
    }

    /// <summary>Takes each skill's saved level into <see cref="levelDatabase"/>.</summary>
    public void LoadDatabase()
    {
        levelDatabase.Clear();
        foreach (SkillDataSO so in skillDataSOList) levelDatabase[so] = data.GetLevel(so.title);
    }

    /// <summary>Creates one card per skill, in order, each flipping a little more slowly than the one before.</summary>
    public void InitializeViews()
    {
        for (int i = 0; i < skillDataSOList.Count; i++)
        {
            SkillDataSO so = skillDataSOList[i];
            (_, SkillView? view) = Creator.Create<SkillView>(skillViewPrefab, parent.position, parent);
            if (view is null) throw new InvalidOperationException($"The skill card template {skillViewPrefab} has no SkillView.");
            SkillView card = view;
            card.Init(so, i, levelDatabase[so], () => OnCardClicked(so, card));
            card.fadeObject?.SetActive(false);
            spawnedViews.Add(card);
        }
    }

    /// <summary>Shades every card whose next level costs more gems than the player has.</summary>
    public void UpdateViewInteraction()
    {
        int gems = economyManager?.GetGemCount ?? 0;
        foreach (SkillView view in spawnedViews)
        {
            SkillDatabase? entry = data.GetSkillDatabase(view.GetTitle);
            if (entry is not null) view.SetInteraction(gems >= entry.lastCost);
        }
    }

    /// <summary>Works out each skill's price from its level and shows level and price on its card.</summary>
    public void LoadLevelData()
    {
        foreach (SkillDataSO so in skillDataSOList)
        {
            SkillView? view = spawnedViews.Find(v => v.GetTitle == so.title);
            if (view is null) continue;
            SkillDatabase entry = EntryOf(so);
            entry.lastCost = GetCost(so.baseCost, entry.level, so.increment);
            view.SetLevel(entry.level);
            view.SetCost(entry.lastCost);
            ShowNumbers(so, view, entry.level);
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        // Once every record of the scene has loaded (the train's, the guns', the armor's), the cards'
        // numbers are written again from what was loaded.
        if (numbersShown) return;
        numbersShown = true;
        LoadLevelData();
    }

    // The card says in numbers what the next level adds and where the skill stands now.
    private void ShowNumbers(SkillDataSO so, SkillView? view, int level)
    {
        if (view?.descriptionTMP is null || skillTreeDispatcher is null) return;
        string numbers = skillTreeDispatcher.Describe(so.skillEnum, level);
        if (numbers.Length > 0) view.descriptionTMP.text = numbers;
    }

    /// <summary>A fresh record: every skill at level 1, priced at its base cost.</summary>
    public List<SkillDatabase> GetLevelDatabase()
    {
        var list = new List<SkillDatabase>(skillDataSOList.Count);
        foreach (SkillDataSO so in skillDataSOList) list.Add(new SkillDatabase(so.baseCost, so.title, 1));
        return list;
    }

    private SkillDatabase EntryOf(SkillDataSO so)
        => data.GetSkillDatabase(so.title) ?? throw new InvalidOperationException($"The skill tree record has no entry for {so.title}.");
}
