using System.Numerics;
using Forgekit;
using Hearth;

namespace Railguard;

/// <summary>
/// Makes every explosion of the game (the snail's blast, the explosion card, the missiles) and owns the
/// saved explosion damage that the skill tree upgrades. A saved record that cannot be read, or holds a
/// damage of 0 or less, is repaired from the shipped values and saved again.
/// </summary>
public sealed class ExplosionManager : Behaviour
{
    /// <summary>The current explosion damage and its upgrade step.</summary>
    public ExplosionData data = new(5f, 2f);

    /// <summary>Save key of <see cref="data"/>.</summary>
    public string explosionKEY = "explosionKey";

    /// <summary>The sphere; carries an <see cref="Explosion"/> and a trigger volume.</summary>
    public Template? explosionPrefab;

    /// <summary>The camera shake (looked up; absent in scenes without a camera rig).</summary>
    public SimpleCameraShake? simpleCameraShake;

    /// <summary>Vibration (may be empty).</summary>
    public VibrationManager? vibrationManager;

    private JsonDataManager? jsonDataManager;
    private AudioManager? audioManager;
    private ExplosionData? shipped;

    /// <inheritdoc/>
    protected override void Awake()
    {
        ServiceLocator.service.Register<ExplosionManager>(this);
        shipped = new ExplosionData(data.dmg, data.increment);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        IServiceLocator services = ServiceLocator.service;
        if (services.Contains<SimpleCameraShake>()) simpleCameraShake = services.Get<SimpleCameraShake>();
        jsonDataManager = services.Get<JsonDataManager>();
        if (services.Contains<AudioManager>()) audioManager = services.Get<AudioManager>();
        Load();
    }

    /// <summary>Reads the saved damage; without a file the shipped record becomes the file.</summary>
    public void Load()
    {
        JsonDataManager store = jsonDataManager ??= ServiceLocator.service.Get<JsonDataManager>();
        ExplosionData current = data;
        ExplosionData fallback = shipped ??= new ExplosionData(data.dmg, data.increment);
        var record = new SavedRecord<ExplosionData>(explosionKEY, () => new ExplosionData(current.dmg, current.increment))
        {
            Title = "explosion upgrades",
            Check = d => d.IsPlayable() ? null : $"needs a damage above 0 and a step of 0 or more, found {d}",
            WhenDamaged = () => new ExplosionData(fallback.dmg, fallback.increment),
            DamagedWarning = path => $"The explosion record {path} could not be read or holds unplayable values; it is reset to {fallback}.",
        };
        data = record.Load(store);
    }

    /// <summary>Writes the record.</summary>
    public void Save() => (jsonDataManager ??= ServiceLocator.service.Get<JsonDataManager>()).SaveData(data, explosionKEY);

    /// <summary>One purchase of the explosion skill: the damage grows by one step, whatever <paramref name="value"/> is; saved.</summary>
    public void Upgrade(int value)
    {
        data.dmg += data.increment;
        Save();
    }

    /// <summary>Tag of what the player's explosions hurt: only these grow with the Blast skill.</summary>
    public string playerBlastTargetTag = "Enemy";

    /// <summary>Scales the damage of the enemies' explosions (the run's difficulty); 1 keeps the content's.</summary>
    public float enemyBlastScale = 1f;

    /// <summary>The damage of an explosion hurting what <paramref name="targetTag"/> names.</summary>
    /// <remarks>
    /// The Blast skill raises the player's explosions (those that hurt enemies) only: a snail's blast or a
    /// missile hitting the train keeps the content's damage, however far the player has raised the skill.
    /// </remarks>
    public float DamageFor(string targetTag)
    {
        if (targetTag == playerBlastTargetTag) return data.dmg;
        return (shipped ?? data).dmg * enemyBlastScale;
    }

    /// <summary>
    /// An explosion at <paramref name="position"/> swelling by <paramref name="radius"/> and hurting objects
    /// tagged <paramref name="targetTag"/> (by the saved damage for the player's, the content's for an
    /// enemy's); with its sound, shake and vibration.
    /// </summary>
    public GameObject CreateExplosion(Vector3 position, float radius, string targetTag = "Train")
    {
        GameObject obj = Instantiate(explosionPrefab!, position, Quaternion.Identity, transform);
        obj.GetComponent<Explosion>()?.Init(DamageFor(targetTag), radius, targetTag);
        if (audioManager.Exists()) audioManager.PlayClip(audioManager.explosion);
        if (simpleCameraShake.Exists()) simpleCameraShake.Shake();
        if (vibrationManager.Exists()) vibrationManager.Pop();
        return obj;
    }
}
