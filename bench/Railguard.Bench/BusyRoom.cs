using System;
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Rendering;
using Hearth.UI;
using Railguard.Scenes;

namespace Railguard.Bench;

/// <summary>
/// A busy room added to the running game scene, kept busy frame after frame: 150 of the game's enemies of
/// four species (every tenth an elite) walking at the train and the player, 300 of the gun's bullets in
/// flight, 600 spark particles, the enemies' red damage flash running on 20 of them at once, 20 damage numbers
/// (the game's popups) and 30 labels whose numbers change every frame. The track, its scenery, the train, the
/// player and the run interface are the game's own.
/// </summary>
public sealed class BusyRoom : Behaviour
{
    /// <summary>Enemies in the room unless told otherwise.</summary>
    public const int DefaultEnemies = 150;

    /// <summary>Bullets in flight.</summary>
    public const int BulletCount = 300;

    /// <summary>Particle systems, each holding <see cref="ParticlesEach"/> sparks.</summary>
    public const int SparkSystems = 6;

    /// <summary>Sparks per system.</summary>
    public const int ParticlesEach = 100;

    /// <summary>Enemies flashing at once.</summary>
    public const int Flashing = 20;

    /// <summary>Damage numbers on screen.</summary>
    public const int DamageNumbers = 20;

    /// <summary>Labels changing every frame.</summary>
    public const int Labels = 30;

    private const float FlashSeconds = 0.3f;

    private readonly List<Walker> enemies = new();
    private readonly List<(GameObject Go, Bullet Bullet)> bullets = new();
    private readonly List<TextLabel> labels = new();
    private readonly List<TextLabel> numbers = new();
    private Vector3 centre;
    private float flashClock;
    private int nextFlash;
    private int tick;

    /// <summary>Enemies in the room.</summary>
    public int EnemyCount => enemies.Count;

    /// <summary>Mesh renderers the room's enemies add.</summary>
    public int EnemyParts { get; private set; }

    /// <summary>Labels whose text changes every frame (the 30 labels and the damage numbers).</summary>
    public int ChangingLabels => labels.Count + numbers.Count;

    /// <summary>Whether the labels take their numbers through the allocation-free text setter.</summary>
    public bool AllocationFreeLabels { get; set; } = true;

    /// <summary>Fills the room around the point of the ground seen at the middle of the screen, with <paramref name="enemyCount"/> enemies (at least 1).</summary>
    public static BusyRoom Build(Engine engine, int enemyCount = DefaultEnemies)
    {
        var root = new GameObject("BusyRoom");
        BusyRoom room = root.AddComponent<BusyRoom>();
        Camera cam = Camera.main ?? throw new InvalidOperationException("The game scene has no main camera.");
        room.centre = Ground(cam, new Vector2(engine.Screen.width * 0.5f, engine.Screen.height * 0.55f));
        RandomSource rng = engine.Random;

        // The game's own enemies: the four species that strike in melee, every tenth an elite with its crown. They
        // never strike (an attack interval without end), never die (health without end); the level spawns no more.
        EnemyManager manager = ServiceLocator.service.Get<EnemyManager>();
        manager.StopSpawn();
        // The train holds still, so the room never ends (a room ends when the train reaches its gate).
        var movers = new List<SplineMover>();
        engine.FindObjectsOfType(movers);
        foreach (SplineMover mover in movers) mover.enabled = false;
        // The player's gun fires at the crowd as in play: its shots come from the same pool as the room's
        // 300 bullets and its hits make damage numbers beside the room's 20.
        var templates = new EnemyTemplates(ServiceLocator.service.Get<GameContent>().Get<EnemyContent>());
        EnemyKind[] kinds = { EnemyKind.MLadybug, EnemyKind.MSnail, EnemyKind.MSnake, EnemyKind.MWasp };
        for (int i = 0; i < Math.Max(1, enemyCount); i++)
        {
            // Spread over the lower four fifths of the screen, so every enemy starts in view.
            var screen = new Vector2(rng.Range(0.08f, 0.92f) * engine.Screen.width, rng.Range(0.2f, 0.95f) * engine.Screen.height);
            Vector3 at = Ground(cam, screen);
            (GameObject enemy, EnemyBase? body) = manager.CreatNewEnemey(templates.Get(kinds[i % kinds.Length], elite: i % 10 == 0), at);
            body?.Init(manager, new EnemyData(1e9f, 0f, 1e9f));
            MeshRenderer[] parts = body is not null ? body.flashParts.ToArray() : enemy.GetComponentsInChildren<MeshRenderer>(true).ToArray();
            room.EnemyParts += enemy.GetComponentsInChildren<MeshRenderer>(true).Count;
            room.enemies.Add(new Walker(enemy.transform, parts));
        }

        BulletManager pool = ServiceLocator.service.Get<BulletManager>();
        for (int i = 0; i < BulletCount; i++)
        {
            GameObject b = pool.GetBullet(room.centre, root.transform);
            Bullet bullet = b.GetComponent<Bullet>()!;
            bullet.speed = 12f;
            bullet.lifetime = 1e9f;
            // They fly through the crowd without hitting it: a hit would make a damage number of its own.
            bullet.destroyTags.Clear();
            room.bullets.Add((b, bullet));
            room.Aim(i, rng.Range(0f, 0.8f));
        }

        for (int i = 0; i < SparkSystems; i++)
        {
            var fx = new GameObject("Sparks" + i);
            fx.SetActive(false);
            fx.transform.SetParent(root.transform, false);
            fx.transform.position = room.enemies[i * 7 % room.enemies.Count].Body.position + new Vector3(0f, 0.6f, 0f);
            ParticleSystem ps = fx.AddComponent<ParticleSystem>();
            ps.maxParticles = ParticlesEach;
            ps.rateOverTime = ParticlesEach * 4f;
            ps.startLifetime = 0.5f;
            ps.startSpeed = 3f;
            ps.startSize = 0.18f;
            ps.shape = ParticleShape.Sphere;
            ps.shapeRadius = 1.5f;
            ps.startColor = new Color(1f, 0.85f, 0.3f);
            ps.endColor = new Color(1f, 0.3f, 0.1f, 0.3f);
            ps.unlit = i % 2 == 0;
            fx.SetActive(true);
        }

        PopupManager popups = ServiceLocator.service.Get<PopupManager>();
        // The popups live for the whole measurement: a very long fade, rising slowly.
        float rate = popups.moveRate;
        popups.moveRate = 1e5f;
        for (int i = 0; i < DamageNumbers; i++)
        {
            PopupView? view = popups.CreatDMG(room.enemies[i * 5 % room.enemies.Count].Body.position + new Vector3(0f, 1.2f, 0f), 10 + i);
            if (view?.dmgTMP is not null) room.numbers.Add(view.dmgTMP);
        }
        popups.moveRate = rate;

        Transform hud = GameObject.Find("PlayLayout")?.transform ?? throw new InvalidOperationException("The game scene has no PlayLayout.");
        for (int i = 0; i < Labels; i++)
        {
            RectTransform rt = UIBuild.Element(hud, "BenchLabel" + i, new Vector2(120f, 30f));
            rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
            rt.pivot = new Vector2(0f, 1f);
            rt.anchoredPosition = new Vector2(10f + i % 4 * 130f, -250f - i / 4 * 34f);
            TextLabel label = rt.gameObject.AddComponent<TextLabel>();
            label.fontSize = 24f;
            label.alignment = TextAnchor.MiddleLeft;
            room.labels.Add(label);
        }
        return room;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        float dt = Time.deltaTime;
        tick++;
        for (int i = 0; i < bullets.Count; i++)
        {
            if (bullets[i].Bullet.dist > 0.8f) Aim(i, 0f);
        }
        Flash(dt);
        for (int i = 0; i < labels.Count; i++) Show(labels[i], tick * 7 + i * 131);
        for (int i = 0; i < numbers.Count; i++) Show(numbers[i], 100 + (tick + i * 17) % 900);
    }

    private void Show(TextLabel label, int value)
    {
        if (AllocationFreeLabels) label.SetNumber(value);
        else label.text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // A new batch of enemies turns red every so often and fades back, as a hit does, so about 20 flash at any time.
    private void Flash(float dt)
    {
        flashClock += dt;
        int batch = Math.Max(1, (int)(Flashing * dt / FlashSeconds + 0.5f));
        if (flashClock >= FlashSeconds / Flashing * batch)
        {
            flashClock = 0f;
            for (int k = 0; k < batch; k++)
            {
                enemies[nextFlash].FlashLeft = FlashSeconds;
                nextFlash = (nextFlash + 1) % enemies.Count;
            }
        }
        foreach (Walker w in enemies)
        {
            if (w.FlashLeft <= 0f) continue;
            w.FlashLeft = MathF.Max(0f, w.FlashLeft - dt);
            float x = 1f - w.FlashLeft / FlashSeconds;
            for (int i = 0; i < w.Parts.Length; i++)
            {
                Material? m = w.Parts[i].sharedMaterial;
                if (m is not null) m.color = Color.Lerp(Color.red.WithAlpha(w.Colors[i].a), w.Colors[i], x);
            }
        }
    }

    private void Aim(int i, float flown)
    {
        (GameObject go, Bullet bullet) = bullets[i];
        float a = i * 2.399f;
        go.transform.SetPositionAndRotation(centre + new Vector3(0f, 0.8f, 0f), Quat.Euler(0f, a * Mathf.Rad2Deg, 0f));
        bullet.dist = 0f;
        go.transform.position += go.transform.forward * (bullet.speed * flown);
        bullet.dist = flown;
    }

    private static Vector3 Ground(Camera cam, Vector2 screen)
    {
        Ray ray = cam.ScreenPointToRay(screen);
        float t = ray.direction.Y < -1e-3f ? -ray.origin.Y / ray.direction.Y : 20f;
        return ray.origin + ray.direction * t;
    }

    private sealed class Walker
    {
        public Walker(Transform body, MeshRenderer[] parts)
        {
            Body = body;
            Parts = parts;
            Colors = new Color[parts.Length];
            for (int i = 0; i < parts.Length; i++)
            {
                // Each part gets its own material, as a hit flash needs.
                Material? own = parts[i].material;
                Colors[i] = own?.color ?? Color.white;
            }
        }

        public Transform Body { get; }
        public MeshRenderer[] Parts { get; }
        public Color[] Colors { get; }
        public float FlashLeft { get; set; }
    }
}
