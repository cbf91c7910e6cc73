using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// Holds the saved minion and elite records, hands them to the spawner, and grows both by a fixed step
/// each time a level is won. A record that cannot be read, or holds values no enemy can play with (no
/// health, no damage, a strike interval of 0), is repaired from the shipped values and saved again.
/// </summary>
public sealed class EnemyDamageProvider : Behaviour
{
    /// <summary>The minion record: stats of every minion spawned from now on.</summary>
    public EnemyData minionData = new(10f, 2f, 1f);

    /// <summary>The elite record.</summary>
    public EnemyData eliteData = new(30f, 5f, 1.5f);

    /// <summary>The growth step per won level.</summary>
    public ProgressData progressData = new();

    /// <summary>Save key of the minion record.</summary>
    public string minionKey = "MinionKey";

    /// <summary>Save key of the elite record.</summary>
    public string eliteKey = "EliteKey";

    private JsonDataManager? jsonDataManager;
    private EnemyData? minionDefault;
    private EnemyData? eliteDefault;
    private bool incremented;

    /// <inheritdoc/>
    protected override void Awake()
    {
        ServiceLocator.service.Register<EnemyDamageProvider>(this);
        minionDefault = Copy(minionData);
        eliteDefault = Copy(eliteData);
    }

    /// <summary>Loads the records for a run (at every level start).</summary>
    public void Init()
    {
        jsonDataManager = ServiceLocator.service.Get<JsonDataManager>();
        Load();
    }

    /// <summary>Reads both records (a missing file keeps the values in memory), then saves them.</summary>
    public void Load()
    {
        minionData = LoadRecord(minionKey, minionData, minionDefault ??= Copy(minionData));
        eliteData = LoadRecord(eliteKey, eliteData, eliteDefault ??= Copy(eliteData));
        Save();
    }

    /// <summary>Writes both records.</summary>
    public void Save()
    {
        JsonDataManager store = jsonDataManager ??= ServiceLocator.service.Get<JsonDataManager>();
        store.SaveData(minionData, minionKey);
        store.SaveData(eliteData, eliteKey);
    }

    /// <summary>A won level: health and damage of both records grow by one step, once per scene.</summary>
    public void Increment()
    {
        if (incremented)
        {
            Log.Warning("EnemyDamageProgress: already incremented for this level; ignored.");
            return;
        }
        incremented = true;
        minionData.maxHealth += progressData.healthModifier;
        minionData.maxDamage += progressData.damageModifier;
        eliteData.maxHealth += progressData.healthModifier;
        eliteData.maxDamage += progressData.damageModifier;
        Save();
        Log.Info("EnemyDamageProgress: Incremented!");
    }

    // A missing file starts from the record in memory (the shipped one on the first run); a damaged or
    // unplayable one from the shipped values.
    private EnemyData LoadRecord(string key, EnemyData current, EnemyData shipped)
    {
        JsonDataManager store = jsonDataManager ??= ServiceLocator.service.Get<JsonDataManager>();
        var record = new SavedRecord<EnemyData>(key, () => Copy(current))
        {
            Title = "enemy strength",
            Check = d => d.IsPlayable() ? null : $"needs health and damage above 0 and a strike interval of 0.05 s or more, found {d}",
            WhenDamaged = () => Copy(shipped),
            DamagedWarning = path => $"The enemy record {path} could not be read or holds unplayable values; it is reset to {shipped}.",
        };
        return record.Load(store);
    }

    private static EnemyData Copy(EnemyData d) => new(d.maxHealth, d.maxDamage, d.attackInterval);
}
