using Forgekit;
using Hearth;


namespace Railguard;

/// <summary>Leaves one coin where each enemy dies.</summary>
public sealed class EnemyDropManager : Behaviour
{
    /// <summary>The source of deaths.</summary>
    public EnemyManager? enemyManager;

    /// <summary>Makes the coins.</summary>
    public CoinManager? coinManager;

    /// <inheritdoc/>
    protected override void Awake() => ServiceLocator.service.Register<EnemyDropManager>(this);

    /// <inheritdoc/>
    protected override void Start()
    {
        enemyManager = ServiceLocator.service.Get<EnemyManager>();
        coinManager = ServiceLocator.service.Get<CoinManager>();
        enemyManager.OnEnemyDeathEVENT += OnEnemyDeath;
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Unsubscribe();

    /// <inheritdoc/>
    protected override void OnDestroy() => Unsubscribe();

    /// <summary>One coin at the dead enemy's position.</summary>
    public void OnEnemyDeath(GameObject enemyObject) => CreateCoin(enemyObject.transform.position);

    /// <summary>One coin at <paramref name="spawnPos"/>.</summary>
    public void CreateCoin(System.Numerics.Vector3 spawnPos) => coinManager!.CreateCoin(spawnPos);

    private void Unsubscribe()
    {
        if (enemyManager.Exists()) enemyManager.OnEnemyDeathEVENT -= OnEnemyDeath;
    }
}
