using System;
using System.Collections.Generic;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// The player's four armor pieces, whose sum is the shield that takes the player's hits before the
/// train does. Keeps the saved "ArmorData" record, the armor screen's piece views and the shield bar.
/// </summary>
public sealed class AvatarManager : Behaviour
{
    private static readonly ArmorType[] viewOrder = { ArmorType.Gloves, ArmorType.Boots, ArmorType.Armor, ArmorType.Helmet };

    /// <summary>How each piece is shown.</summary>
    public List<ArmorViewData> armorsViewDatas = new();

    /// <summary>The piece view template; carries an <see cref="ArmorView"/>.</summary>
    public Template? armorViewPrefab;

    /// <summary>Where the piece views are made.</summary>
    public Transform? parent;

    /// <summary>The pieces that have a view, one per type.</summary>
    public List<ArmorData> spwanedArmorDatas = new();

    /// <summary>The piece views, in creation order.</summary>
    public List<GameObject> spwanedArmorViews = new();

    /// <summary>The shield bar of the in-run interface (optional).</summary>
    public ShieldView? shieldView;

    /// <summary>The whole shield on the armor screen (optional).</summary>
    public TextLabel? totalTMP;

    /// <summary>The shield left; the player's hits lower it.</summary>
    public float curShieldValue;

    /// <summary>The full shield.</summary>
    public float maxShieldValue;

    /// <summary>Shield points one purchase of a piece's skill adds (the scene sets the content's value).</summary>
    public float pointsPerPurchase = 1f;

    /// <summary>Whether the shield fills up again when a new room starts (the scene sets the content's value).</summary>
    public bool refillEachRoom = true;

    /// <summary>A piece's view was pressed: the player wants to raise that piece (the scene leads to its skill).</summary>
    public event Action<ArmorType>? OnPieceChosenEVENT;

    /// <summary>Save key of the armor record.</summary>
    public string dataKey = "ArmorData";

    /// <summary>The pieces' values: the starting values until the saved record replaces them.</summary>
    public ArmorDataWrapper dataBase = new();

    private ArmorDataWrapper defaults = new();
    private JsonDataManager? jsonDataManager;
    private SavedRecord<ArmorDataWrapper>? record;
    private LevelManager? levelManager;

    /// <summary>The sum of every piece's value.</summary>
    public float GetTotalShield
    {
        get
        {
            float total = 0f;
            foreach (ArmorData a in dataBase.armorData) total += a.value;
            return total;
        }
    }

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register<AvatarManager>(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        jsonDataManager = ServiceLocator.service.Get<JsonDataManager>();
        defaults = ArmorRecord.Copy(dataBase);
        foreach (ArmorType type in viewOrder) Add(type, GetArmor(type)?.value ?? 0f);
        Load();
        UpdateShieldViews();
        // The shield comes back at every new room, so each point guards every room of a run, not one hit a run.
        if (ServiceLocator.service.Contains<LevelManager>())
        {
            levelManager = ServiceLocator.service.Get<LevelManager>();
            levelManager.OnRoomChanged += OnRoomChanged;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (levelManager is not null) levelManager.OnRoomChanged -= OnRoomChanged;
    }

    /// <summary>A new room: the shield fills up again (when the content says so).</summary>
    public void OnRoomChanged(Rooms rooms)
    {
        if (!refillEachRoom) return;
        curShieldValue = maxShieldValue;
        UpdateShieldUI();
    }

    /// <summary>Gives back up to <paramref name="amount"/> shield points, never above the full shield (the Shield card).</summary>
    public void RestoreShield(float amount)
    {
        if (amount <= 0f || maxShieldValue <= 0f) return;
        curShieldValue = MathF.Min(maxShieldValue, MathF.Max(curShieldValue, 0f) + amount);
        UpdateShieldUI();
    }

    /// <summary>One purchase of a piece's skill: the piece gains <see cref="pointsPerPurchase"/> and the shield is refilled.</summary>
    public void Upgrade(ArmorType armorType, int value)
    {
        ArmorData? piece = GetArmor(armorType);
        if (piece is not null) piece.value += pointsPerPurchase;
        UpdateShieldViews();
        Save();
        UpdateShieldUI();
    }

    /// <summary>Shows the shield left against the full shield on the shield bar.</summary>
    public void UpdateShieldUI()
    {
        if (shieldView.Exists()) shieldView.SetHealth(curShieldValue, maxShieldValue);
    }

    /// <summary>The first piece of <paramref name="armorType"/>, or none.</summary>
    public ArmorData? GetArmor(ArmorType armorType)
    {
        foreach (ArmorData a in dataBase.armorData)
        {
            if (a.armorType == armorType) return a;
        }
        return null;
    }

    /// <summary>Makes a view for a piece that has none yet.</summary>
    public void Add(ArmorType armorType, float value)
    {
        foreach (ArmorData a in spwanedArmorDatas)
        {
            if (a.armorType == armorType) return;
        }
        spwanedArmorDatas.Add(new ArmorData(armorType, value));
        ArmorViewData? presentation = armorsViewDatas.Find(d => d.ArmorType == armorType);
        (GameObject? obj, ArmorView? view) = CreateNewArmorView();
        if (obj is null) return;
        view?.Init(presentation, value, armorType);
        view?.button?.onClick.AddListener(() => OnPieceChosenEVENT?.Invoke(armorType));
        spwanedArmorViews.Add(obj);
    }

    /// <summary>Drops a piece from the shown list; its view and saved value stay.</summary>
    public void Remove(ArmorType armorType)
    {
        int i = spwanedArmorDatas.FindIndex(a => a.armorType == armorType);
        if (i >= 0) spwanedArmorDatas.RemoveAt(i);
    }

    /// <summary>Reads the saved record (repaired from the starting values), or saves the starting values when there is none.</summary>
    public void Load()
    {
        if (jsonDataManager is null) return;
        record = ArmorRecord.For(dataKey, defaults);
        dataBase = record.Load(jsonDataManager);
    }

    /// <summary>Writes the record.</summary>
    public void Save()
    {
        if (jsonDataManager is not null) (record ??= ArmorRecord.For(dataKey, defaults)).Save(jsonDataManager, dataBase);
    }

    /// <summary>Shows every piece's value, refills the shield to the total and updates the bar.</summary>
    public void UpdateShieldViews()
    {
        foreach (GameObject obj in spwanedArmorViews)
        {
            ArmorView? view = obj.Exists() ? obj.GetComponent<ArmorView>() : null;
            if (view is null) continue;
            float value = GetArmor(view.type)?.value ?? 0f;
            Engine.Log.Info(obj.name + "=> " + view.type + string.Format(System.Globalization.CultureInfo.InvariantCulture, "val ({0})", value));
            view.SetValue(value);
        }
        curShieldValue = maxShieldValue = GetTotalShield;
        if (totalTMP is not null) totalTMP.text = maxShieldValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Engine.Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "TotalShield: {0}", maxShieldValue));
        UpdateShieldUI();
    }

    /// <summary>A new piece view under <see cref="parent"/>; none when there is no template.</summary>
    public (GameObject? obj, ArmorView? view) CreateNewArmorView()
    {
        if (armorViewPrefab is null) return (null, null);
        GameObject obj = Instantiate(armorViewPrefab, parent);
        return (obj, obj.GetComponent<ArmorView>());
    }
}
