/*
 * Checks the wagon's cargo display through the two events that drive it: a collected chest shows
 * the next hidden model, and a completed wave hides them all. The chest event is raised
 * statically, so no Train object is needed, and the level manager serves only to raise the other.
 */
using System.Collections.Generic;
using Forgekit;
using Hearth;
using Hearth.Testing;

namespace Railguard.Tests.Train;

using Train = Railguard.Train;

public class TrainFollowTests
{
    private static void Collect() => Train.RaiseCollectChest();

    private static List<bool> Shown(TrainFollow cargo) => cargo.chestObjects.ConvertAll(m => m.activeSelf);

    [Fact]
    public void The_cargo_shows_one_model_per_chest_ignores_extra_chests_and_is_reused_room_after_room()
    {
        using Engine engine = TestGame.WithRegistry();
        LevelManager level = new GameObject("Level").AddComponent<LevelManager>();
        var car = new GameObject("Wagon");
        TrainFollow cargo = car.AddComponent<TrainFollow>();
        for (int i = 0; i < 3; i++)
        {
            var model = new GameObject("Cargo" + i);
            model.transform.SetParent(car.transform, false);
            model.SetActive(false);
            cargo.chestObjects.Add(model);
        }
        // Only the display's own start step runs; the level manager is only its event here.
        level.enabled = false;
        engine.Step(1f / 60f);
        Assert.Same(level, cargo.levelManager);

        // The second round fails if the wave's end hides the models without also starting the
        // count over.
        for (int room = 0; room < 2; room++)
        {
            Collect();
            Assert.Equal(new List<bool> { true, false, false }, Shown(cargo));
            Collect();
            Collect();
            Collect(); // a fourth chest finds no model and is ignored
            Assert.Equal(new List<bool> { true, true, true }, Shown(cargo));
            // The index stops at the last of the three models instead of running on to 3.
            Assert.Equal(2, cargo.index);
            level.RaiseWaveComplete();
            Assert.Equal(new List<bool> { false, false, false }, Shown(cargo));
            Assert.Equal(3, cargo.chestObjects.Count);
        }

        // A hidden wagon listens again once shown.
        car.SetActive(false);
        // This chest comes while the wagon is inactive and must not count, so only one model shows
        // after the next.
        Collect();
        car.SetActive(true);
        Collect();
        Assert.Equal(new List<bool> { true, false, false }, Shown(cargo));
    }
}
