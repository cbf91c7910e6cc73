using System;
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Physics;
using Hearth.Testing;
using Railguard.Bots;
using Railguard.Scenes;

namespace Railguard.Bench;

/// <summary>
/// A run of the real game scene, headless, filled with a crowd: Play is pressed and the pistol taken through
/// taps as a player gives them, the level's own batches stop, and <c>enemies</c> of the game's enemies (four
/// melee species, every tenth an elite) come out on the room's walkable ground within 30 m of the train. They
/// never die; their strikes land on the train, whose health is raised so the run never ends. Each frame the
/// stick walks the player beside the train, so the train rides on along the room's track, and the gun
/// fires as in play; 300 more of the gun's bullets fly out from the player through the crowd and back.
/// </summary>
public sealed class CrowdRoom : IDisposable
{
    private const float Dt = 1f / 60f;
    private const float TrainHealth = 1e6f;
    private const int CrossingBullets = 300;

    private readonly Engine engine;
    private readonly ScriptedInput input;
    private readonly Player player;
    private readonly Train train;
    private readonly List<(Transform Transform, Bullet Bullet)> bullets = new();
    private int aimed;

    private CrowdRoom(Engine engine, ScriptedInput input, Player player, Train train)
    {
        this.engine = engine;
        this.input = input;
        this.player = player;
        this.train = train;
    }

    /// <summary>The engine.</summary>
    public Engine Engine => engine;

    /// <summary>The train's lead car.</summary>
    public Vector3 TrainPosition => train.transform.position;

    /// <summary>Strikes taken by the train (and the player, whose hits go to it) since the crowd came.</summary>
    public double Strikes => TrainHealth - train.data.currentHealth;

    /// <summary>Touching contact pairs after the last step.</summary>
    public int Contacts => PhysicsWorld.Of(engine).ContactCount;

    /// <summary>Starts the game on <paramref name="folder"/>, a run with the pistol, and the crowd.</summary>
    public static CrowdRoom Start(string folder, int enemies, int seed)
    {
        Engine engine = HeadlessEngine.Create(out ScriptedInput input, folder, seed);
        try
        {
            GameSetup.Configure(engine);
            engine.Scenes.LoadNow(GameSetup.GameScene);
            engine.StepFrames(30, Dt);
            MainMenu menu = ServiceLocator.service.Get<MainMenu>();
            BotPlayer.Tap(engine, input, menu.menuData.play_b ?? throw new InvalidOperationException("The menu has no Play button."), Dt);
            TakePistol(engine, input);
            var room = new CrowdRoom(engine, input, ServiceLocator.service.Get<Player>(), ServiceLocator.service.Get<Train>());
            room.Fill(enemies, seed);
            return room;
        }
        catch
        {
            engine.Dispose();
            throw;
        }
    }

    /// <summary>One frame: the stick toward the train, the crossing bullets re-aimed, the engine stepped.</summary>
    public void Step()
    {
        Vector3 p = player.transform.position, t = train.transform.position;
        var d = new Vector2(t.X - p.X, t.Z - p.Z);
        float length = d.Length();
        if (length <= 1.5f) input.Stick(0f, 0f);
        else input.Stick(d.X / length, d.Y / length);
        for (int i = 0; i < bullets.Count; i++)
        {
            if (bullets[i].Bullet.dist > 24f) Aim(i);
        }
        engine.Step(Dt);
    }

    /// <summary>
    /// How well the crowd keeps apart, over every pair of enemies: pairs standing closer than half the sum of
    /// their radii, enemies whose centre is inside a car of the train (its box on the ground), and the
    /// mean distance from each enemy to its nearest neighbour as a share of their two radii. A car is the box
    /// the enemies are kept out of (the locomotive's is its contact box; the wagons have one too).
    /// </summary>
    public (int DeepOverlaps, int InTrain, float MeanSpacing) Spacing()
    {
        var agents = new List<Hearth.Navigation.NavMeshAgent>();
        engine.FindObjectsOfType(agents);
        var boxes = new List<Hearth.Navigation.NavMeshObstacle>();
        engine.FindObjectsOfType(boxes);
        int deep = 0, inside = 0;
        double spacing = 0;
        for (int i = 0; i < agents.Count; i++)
        {
            Vector3 a = agents[i].transform.position;
            float nearest = float.MaxValue;
            for (int j = 0; j < agents.Count; j++)
            {
                if (j == i) continue;
                Vector3 b = agents[j].transform.position;
                float d = MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));
                float min = agents[i].radius + agents[j].radius;
                nearest = MathF.Min(nearest, d / min);
                if (j > i && d < 0.5f * min) deep++;
            }
            spacing += nearest;
            foreach (Hearth.Navigation.NavMeshObstacle box in boxes)
            {
                Vector3 local = box.transform.InverseTransformPoint(a) - box.center;
                if (MathF.Abs(local.X) < box.size.X * 0.5f && MathF.Abs(local.Z) < box.size.Z * 0.5f) inside++;
            }
        }
        return (deep, inside, (float)(spacing / Math.Max(1, agents.Count)));
    }

    /// <inheritdoc/>
    public void Dispose() => engine.Dispose();

    private void Fill(int enemies, int seed)
    {
        EnemyManager manager = ServiceLocator.service.Get<EnemyManager>();
        manager.StopSpawn();

        manager.DestroyAndClear();
        train.data.currentHealth = TrainHealth;
        var templates = new EnemyTemplates(ServiceLocator.service.Get<GameContent>().Get<EnemyContent>());
        EnemyKind[] kinds = { EnemyKind.MLadybug, EnemyKind.MSnail, EnemyKind.MSnake, EnemyKind.MWasp };
        var random = new RandomSource(seed);
        var tough = new EnemyData(1e12f, 1f, 1f);
        Vector3 centre = train.transform.position;
        // A disc with room for the crowd to stand apart (about a square metre each), at least 30 m across.
        float spread = MathF.Max(30f, MathF.Sqrt(enemies / MathF.PI) * 1.1f);
        for (int i = 0; i < enemies; i++)
        {
            float a = random.Range(0f, MathF.PI * 2f), r = MathF.Sqrt(random.Range(3f * 3f, spread * spread));
            Vector3 at = centre + new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
            (GameObject obj, EnemyBase? enemy) = manager.CreatNewEnemey(templates.Get(kinds[i % kinds.Length], elite: i % 10 == 0), at);
            enemy?.Init(manager, tough);
            manager.spawnedEnemiesToKill.Add(obj);
        }
        BulletManager pool = ServiceLocator.service.Get<BulletManager>();
        for (int i = 0; i < CrossingBullets; i++)
        {
            GameObject b = pool.GetBullet(player.transform.position, player.transform);
            Bullet bullet = b.GetComponent<Bullet>()!;
            bullet.speed = 20f;
            bullet.lifetime = 1e9f;
            // They cross the crowd: each touch is a contact entered and left, but no hit (a hit ends a bullet).
            bullet.destroyTags.Clear();
            bullets.Add((b.transform, bullet));
            Aim(i);
            bullet.dist = i % 24;
            b.transform.position += b.transform.forward * bullet.dist;
        }
    }

    private void Aim(int i)
    {
        (Transform t, Bullet bullet) = bullets[i];
        aimed++;
        float a = aimed * 2.399f;
        t.SetPositionAndRotation(player.transform.position + new Vector3(0f, 0.8f, 0f), Quat.Euler(0f, a * Mathf.Rad2Deg, 0f));
        bullet.dist = 0f;
    }

    // Waits for the weapon cards to face the player (they turn on real time) and taps the pistol's.
    private static void TakePistol(Engine engine, ScriptedInput input)
    {
        float shown = -1f;
        for (int i = 0; i < 2000; i++)
        {
            engine.Step(Dt);
            GunSelectionManager? choice = engine.FindObjectOfType<GunSelectionManager>(false);
            if (choice is null || !choice.IsOpen) continue;
            if (shown < 0f) shown = engine.Time.unscaledTime;
            if (engine.Time.unscaledTime - shown < BotPlayer.WeaponFlipSeconds + 0.2f) continue;
            foreach (GameObject card in choice.spawnedItems)
            {
                GunCardView? view = card.Exists() ? card.GetComponent<GunCardView>() : null;
                if (view?.data?.gunType != GunType.Pistol || view.button is null) continue;
                BotPlayer.Tap(engine, input, view.button, Dt);
                engine.StepFrames(30, Dt);
                return;
            }
        }
        throw new InvalidOperationException("The weapon choice never opened.");
    }
}
