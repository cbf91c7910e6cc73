using System;
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Navigation;
using Hearth.Physics;
using Railguard.Scenes;

namespace Railguard.Tests.Scenarios;

using Train = Railguard.Train;

/// <summary>
/// A crowd of a few hundred enemies on the train and the player in the real room, as the crowd bench makes it:
/// the contacts its grid finds, how the crowd keeps apart, and that one seed repeats it.
/// </summary>
public class CrowdScenarioTests
{
    // A run with the pistol, the level's batches stopped, and `enemies` that never die spread around the
    // train (four melee kinds, every tenth an elite); their strikes land on a train that never breaks.
    private static GameDriver Crowd(int enemies, int seed)
    {
        GameDriver game = GameDriver.Start(seed: seed);
        game.PressPlay();
        EnemyManager manager = game.Get<EnemyManager>();
        manager.StopSpawn();
        manager.DestroyAndClear();
        Train train = game.Get<Train>();
        train.data.currentHealth = 1e6f;
        var templates = new EnemyTemplates(game.Get<GameContent>().Get<EnemyContent>());
        EnemyKind[] kinds = { EnemyKind.MLadybug, EnemyKind.MSnail, EnemyKind.MSnake, EnemyKind.MWasp };
        var random = new RandomSource(seed);
        var tough = new EnemyData(1e12f, 1f, 1f);
        for (int i = 0; i < enemies; i++)
        {
            float a = random.Range(0f, MathF.PI * 2f), r = MathF.Sqrt(random.Range(9f, 400f));
            (GameObject obj, EnemyBase? enemy) = manager.CreatNewEnemey(templates.Get(kinds[i % kinds.Length], elite: i % 10 == 0), train.transform.position + new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r));
            enemy!.Init(manager, tough);
            manager.spawnedEnemiesToKill.Add(obj);
        }
        return game;
    }

    private static List<NavMeshAgent> Agents(GameDriver game)
    {
        var agents = new List<NavMeshAgent>();
        game.Engine.FindObjectsOfType(agents);
        return agents;
    }

    // Each pair comes with the volume enabled first as A, however it was found.
    private static HashSet<(Collider, Collider)> Pairs(PhysicsWorld world)
    {
        var pairs = new List<(Collider A, Collider B)>();
        world.CopyContacts(pairs);
        return new HashSet<(Collider, Collider)>(pairs);
    }

    [Fact]
    public void The_grid_finds_the_same_contacts_as_testing_every_pair_in_a_crowded_room()
    {
        using GameDriver game = Crowd(400, seed: 3);
        PhysicsWorld world = PhysicsWorld.Of(game.Engine);
        for (int moment = 0; moment < 3; moment++)
        {
            game.StepSeconds(1.5f);
            // The same placement, looked at both ways: the grid's step (with its layer buckets), then every pair.
            world.UseBroadPhase = true;
            world.Step(game.Engine);
            HashSet<(Collider, Collider)> grid = Pairs(world);
            world.UseBroadPhase = false;
            world.Step(game.Engine);
            HashSet<(Collider, Collider)> everyPair = Pairs(world);
            world.UseBroadPhase = true;
            Assert.True(grid.Count > 40, $"only {grid.Count} contacts at moment {moment}: not a crowded room");
            Assert.Equal(everyPair.Count, grid.Count);
            Assert.True(everyPair.SetEquals(grid), $"moment {moment}: the grid found {grid.Count} pairs, every pair {everyPair.Count}, {everyPair.Count - grid.Count} differ by count");
        }
        game.AssertNoUnexpectedErrors();
    }

    // How far a ground point stands inside a car's box (its footprint in the car's frame); <= 0 outside.
    private static float InCar(NavMeshObstacle car, Vector3 p)
    {
        Vector3 local = car.transform.InverseTransformPoint(p) - car.center;
        return MathF.Min(car.size.X * 0.5f - MathF.Abs(local.X), car.size.Z * 0.5f - MathF.Abs(local.Z));
    }

    [Fact]
    public void A_crowd_piling_on_the_train_keeps_apart_and_never_stands_in_a_car()
    {
        using GameDriver game = Crowd(500, seed: 4);
        var cars = new List<NavMeshObstacle>();
        game.Engine.FindObjectsOfType(cars);
        Assert.NotEmpty(cars);
        List<NavMeshAgent> agents = Agents(game);
        for (int frame = 0; frame < 300; frame++)
        {
            game.StepFrames(1);
            foreach (NavMeshAgent a in agents)
            {
                foreach (NavMeshObstacle car in cars)
                    Assert.True(InCar(car, a.transform.position) <= 0f, $"frame {frame}: an enemy stands {InCar(car, a.transform.position):0.00} m inside {car.name}");
            }
        }
        // Once the crowd is on its targets: each enemy's nearest neighbour is about as far as their two radii,
        // and hardly any pair overlaps by half.
        int deep = 0;
        double spacing = 0;
        for (int i = 0; i < agents.Count; i++)
        {
            float nearest = float.MaxValue;
            for (int j = 0; j < agents.Count; j++)
            {
                if (j == i) continue;
                Vector3 p = agents[i].transform.position, q = agents[j].transform.position;
                float d = MathF.Sqrt((p.X - q.X) * (p.X - q.X) + (p.Z - q.Z) * (p.Z - q.Z)) / (agents[i].radius + agents[j].radius);
                nearest = MathF.Min(nearest, d);
                if (j > i && d < 0.5f) deep++;
            }
            spacing += nearest;
        }
        Assert.Equal(500, agents.Count);
        Assert.True(spacing / agents.Count > 0.9, $"mean nearest spacing {spacing / agents.Count:0.00} of the two radii");
        Assert.True(deep <= agents.Count / 100, $"{deep} pairs overlap by half or more");
        Assert.True(game.Get<Train>().data.currentHealth < 1e6f, "the crowd never reached the train");
    }

    [Fact]
    public void A_crowd_repeats_exactly_with_one_seed()
    {
        static List<Vector3> Run()
        {
            using GameDriver game = Crowd(300, seed: 5);
            game.StepSeconds(3f);
            var at = new List<Vector3>();
            foreach (NavMeshAgent a in Agents(game)) at.Add(a.transform.position);
            at.Add(new Vector3(game.Get<Train>().data.currentHealth, 0f, 0f));
            return at;
        }
        List<Vector3> first = Run(), again = Run();
        Assert.Equal(301, first.Count);
        Assert.Equal(first, again);
    }
}
