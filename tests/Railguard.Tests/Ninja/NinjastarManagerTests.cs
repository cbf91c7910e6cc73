/*
 * Tests the fan of stars that NinjastarManager throws from the player, the hits those stars deal,
 * and the PrefabFactory that makes objects from templates. The first two tests run inside a
 * CardTable, whose engine moves game time on, and take the manager from the service registry. The
 * manager keeps the fan that is out in spawnStars and its lifetime wait in delayCOR; a new fan can
 * go out once both are cleared.
 */
using System;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Railguard.Tests.Roguelike;

namespace Railguard.Tests.Ninja;

public class NinjastarManagerTests
{
    /// <summary>
    /// Gives the heading in degrees from the turned z axis: 0 looks along +z, 90 along +x, and the
    /// result lies between -180 and 180.
    /// </summary>
    private static float Yaw(Quaternion q)
    {
        Vector3 f = Vector3.Transform(Vector3.UnitZ, q);
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }

    [Fact]
    public void A_fan_spreads_evenly_about_the_players_facing_and_a_new_fan_waits_until_the_last_one_is_gone()
    {
        using var table = new CardTable();
        NinjastarManager stars = ServiceLocator.service.Get<NinjastarManager>();
        stars.count = 5;
        stars.spread = 60f;
        stars.lifeTime = 5;
        stars.player.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f); // facing +x

        stars.CreateNinjaStars();
        Assert.Equal(5, stars.spawnStars.Count);
        // The fan of 60 degrees is centred on the facing of 90, so it runs from 60 to 120. Five
        // stars leave four gaps of 60 / 4 = 15 degrees, with a star on both edges.
        float[] expected = { 60f, 75f, 90f, 105f, 120f };
        for (int i = 0; i < 5; i++) Assert.Equal(expected[i], Yaw(stars.spawnStars[i].transform.rotation), 2);
        Assert.All(stars.spawnStars, s => Assert.Equal(stars.ninjaStarDMG, s.GetComponent<NinjaStar>()!.dmg));

        table.engine.StepSeconds(1f);
        GameObject firstStar = stars.spawnStars[0];
        stars.CreateNinjaStars(); // one second later: the fan is still out
        Assert.Equal(5, stars.spawnStars.Count);
        // The same object in first place shows that the call was ignored, not that the old fan was
        // swapped for a new one of equal size.
        Assert.Same(firstStar, stars.spawnStars[0]);

        table.Cards.LoadCards(3); // the lifetime runs on game time: a pause does not use it up
        // Dealing cards stops game time, so the fan is still one second old after these five.
        table.engine.StepSeconds(5f);
        Assert.Equal(5, stars.spawnStars.Count);
        // Picking a card ends the pause and lets the lifetime run on.
        table.Tap(table.Dealt()[0].button);

        // 1 + 4.1 = 5.1 seconds of game time, just past the lifetime of 5.
        table.engine.StepSeconds(4.1f);
        Assert.Empty(stars.spawnStars);
        Assert.False(firstStar.Exists());
        Assert.Null(stars.delayCOR);
        stars.CreateNinjaStars();
        Assert.Equal(5, stars.spawnStars.Count);
    }

    [Fact]
    public void A_star_cuts_every_enemy_in_its_way_once_and_passes_objects_that_are_not_tagged_as_enemies()
    {
        using var table = new CardTable();
        NinjastarManager stars = ServiceLocator.service.Get<NinjastarManager>();
        stars.player.position = Vector3.Zero;
        stars.player.rotation = Quaternion.Identity;
        stars.count = 2;
        stars.spread = 0f; // both stars straight ahead
        TargetDummy[] line = { TargetDummy.At(new Vector3(0f, 0f, 3f)), TargetDummy.At(new Vector3(0f, 0f, 6f)), TargetDummy.At(new Vector3(0f, 0f, 9f)) };
        // Placed between the first two enemies, so the stars have to fly through it to reach those
        // at 6 and 9.
        TargetDummy untagged = TargetDummy.At(new Vector3(0f, 0f, 4.5f), tag: "Untagged");

        stars.CreateNinjaStars();
        // Long enough for both stars to pass the farthest enemy at z = 9.
        table.engine.StepSeconds(2.5f);
        foreach (TargetDummy enemy in line)
        {
            Assert.Equal(2, enemy.hits); // once by each of the two stars
            Assert.Equal(2f * stars.ninjaStarDMG, enemy.taken);
        }
        Assert.Equal(0, untagged.hits);
    }

    [Fact]
    public void The_factory_refuses_a_missing_template_and_a_template_without_the_component()
    {
        using Engine engine = TestGame.WithRegistry();
        // A null template is refused in the constructor, before anything is created.
        ArgumentNullException none = Assert.Throws<ArgumentNullException>(() => new PrefabFactory<NinjaStar>(null));
        Assert.Equal("prefab", none.ParamName);

        var bare = new Template("Bare", root => root.AddComponent<Hearth.Physics.SphereCollider>());
        // The constructor accepts this template; the missing component comes to light when Create
        // makes a copy.
        var factory = new PrefabFactory<NinjaStar>(bare);
        InvalidOperationException wrong = Assert.Throws<InvalidOperationException>(() => factory.Create());
        Assert.Equal("Prefab 'Bare' does not contain component of type NinjaStar", wrong.Message);
        // The copy made for the failed call must not stay behind in the scene.
        Assert.Null(GameObject.Find("Bare"));

        var parent = new GameObject("Parent").transform;
        NinjaStar? seen = null;
        (GameObject obj, NinjaStar star) = new PrefabFactory<NinjaStar>(Railguard.Scenes.NinjaStarsBuilder.StarTemplate(6f)).Create(parent, s => seen = s);
        // Create hands the callback the same component that it returns, so settings made there
        // apply to the object the caller gets.
        Assert.Same(star, seen);
        Assert.Same(parent, obj.transform.parent);
    }
}
