/*
 * Checks which colliders a Range lists, which of them it names as target and when it raises its
 * event. MakeRange puts a trigger sphere of radius 5 at the origin, and the tests create, move or
 * destroy bodies around it. Contacts are worked out in engine steps, so each change is followed by
 * a step before the list is read. Where arrival order matters, the bodies are created in separate
 * steps.
 */
using System.Collections.Generic;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Physics;

namespace Railguard.Tests.PlayerTests;

public class RangeTests
{
    private static Range MakeRange(params string[] tags)
    {
        var go = new GameObject("FireRange") { tag = "FireRange" };
        // The object stays inactive while it is put together, so the range comes alive with its
        // volume, radius and tags already set.
        go.SetActive(false);
        SphereCollider volume = go.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 5f;
        Range range = go.AddComponent<Range>();
        // Writes to the list directly and so goes round AddTag, which refuses empty tags. This is
        // how a test can get an empty tag into the list.
        range.targetTags.AddRange(tags);
        go.SetActive(true);
        return range;
    }

    /// <summary>
    /// Well outside the radius of 5, for bodies that must leave the range or never touch it.
    /// </summary>
    private static readonly Vector3 Far = new(100f, 0f, 0f);

    [Fact]
    public void The_first_arrival_is_the_target_however_close_a_later_one_comes_and_the_next_oldest_follows_its_death()
    {
        using Engine engine = TestGame.WithRegistry();
        Range range = MakeRange("Enemy", "Train");
        var train = new GameObject("Train") { tag = "Train" };
        train.AddComponent<SphereCollider>();
        GameObject first = TestEnemy.Make(new Vector3(4f, 0f, 0f), name: "first");
        engine.Step(1f / 60f);
        GameObject second = TestEnemy.Make(new Vector3(0.5f, 0f, 0f), name: "second");
        engine.Step(1f / 60f);

        // The train arrived first but is no enemy; the nearer enemy arrived later.
        Assert.Equal(3, range.gameObjects.Count);
        Assert.Same(first, range.GetTarget<IEnemy>());
        // Without a type argument the answer is not the oldest entry: the train heads the list,
        // yet the second enemy is returned.
        Assert.Same(second, range.GetTarget());

        // Reporting the death unlists the enemy, taking the count from 3 to 2, although its object
        // still exists and still stands in the volume.
        range.OnEnemyDeath(first);
        Assert.Same(second, range.GetTarget<IEnemy>());
        Assert.Equal(2, range.gameObjects.Count);
    }

    [Fact]
    public void Entries_that_are_destroyed_switched_off_or_whose_volume_is_disabled_are_passed_over()
    {
        using Engine engine = TestGame.WithRegistry();
        Range range = MakeRange("Enemy");
        // One step between the four enemies fixes their order, with the one that stays valid at
        // the very end. The target can only be the last if all three before it are skipped.
        GameObject boss = TestEnemy.Make(new Vector3(1f, 0f, 0f), name: "boss");
        engine.Step(1f / 60f);
        GameObject disabledVolume = TestEnemy.Make(new Vector3(2f, 0f, 0f), name: "volume off");
        engine.Step(1f / 60f);
        GameObject destroyed = TestEnemy.Make(new Vector3(-1f, 0f, 0f), name: "destroyed");
        engine.Step(1f / 60f);
        GameObject last = TestEnemy.Make(new Vector3(-2f, 0f, 0f), name: "last");
        engine.Step(1f / 60f);
        Assert.Same(boss, range.GetTarget<IEnemy>());

        // None of these leaves an exit behind: the entries stay listed, but are never the target.
        boss.SetActive(false);
        disabledVolume.GetComponent<CapsuleCollider>()!.enabled = false;
        EngineObject.Destroy(destroyed);
        engine.Step(1f / 60f);
        // The count of 4 shows that the filtering happens when a target is asked for, not by
        // cleaning the list.
        Assert.Equal(4, range.gameObjects.Count);
        Assert.Same(last, range.GetTarget<IEnemy>());
    }

    [Fact]
    public void Notices_for_arrival_and_departure_only_for_listed_non_empty_tags()
    {
        using Engine engine = TestGame.WithRegistry();
        // The empty tag stands in the list on purpose: it must not match the untagged body.
        Range range = MakeRange("", "Coin");
        var notices = new List<(string, bool)>();
        range.OnCollision_EVENT += (c, state) => notices.Add((c.name, state));
        GameObject untagged = TestEnemy.Make(Vector3.Zero, tag: "Untagged", name: "untagged");
        GameObject coin = TestEnemy.Make(Vector3.Zero, tag: "Coin", withEnemy: false, name: "coin");
        engine.Step(1f / 60f);
        coin.transform.position = Far;
        untagged.transform.position = Far;
        engine.Step(1f / 60f);
        // True marks an arrival and false a departure. The untagged body made the same moves and
        // left no notice.
        Assert.Equal(new[] { ("coin", true), ("coin", false) }, notices);
        Assert.Empty(range.gameObjects);
        Assert.Null(range.GetTarget<IEnemy>());

        // An empty tag list reacts to nothing.
        Range deaf = MakeRange();
        int heard = 0;
        deaf.OnCollision_EVENT += (_, _) => heard++;
        // Placed at the origin, inside the volume, so the silence comes from the missing tags and
        // not from a missed contact.
        TestEnemy.Make(Vector3.Zero);
        engine.Step(1f / 60f);
        Assert.Equal(0, heard);
        Assert.Empty(deaf.gameObjects);
    }

    [Fact]
    public void A_collider_entering_twice_is_listed_once_but_announced_twice()
    {
        using Engine engine = TestGame.WithRegistry();
        Range range = MakeRange("Enemy");
        int enters = 0;
        range.OnCollision_EVENT += (_, state) => { if (state) enters++; };
        GameObject enemy = TestEnemy.Make(Vector3.Zero);
        engine.Step(1f / 60f);
        // Switching the volume off and on forgets the contact without an exit: it enters again.
        CapsuleCollider body = enemy.GetComponent<CapsuleCollider>()!;
        // Both switches happen between two steps, so the engine sees the volume enabled again in
        // the next one and reports a fresh entry.
        body.enabled = false;
        body.enabled = true;
        engine.Step(1f / 60f);
        Assert.Equal(2, enters);
        // A double entry would survive a single removal, leaving a target that is no longer there.
        Assert.Single(range.gameObjects);
    }

    [Fact]
    public void Tags_are_added_once_never_empty_and_removed()
    {
        using Engine engine = TestGame.WithRegistry();
        Range range = MakeRange();
        range.AddTag("Enemy");
        range.AddTag("Enemy");
        range.AddTag("");
        // Three calls leave one entry: the repeat and the empty tag are both dropped.
        Assert.Equal(new[] { "Enemy" }, range.targetTags);
        Assert.True(range.HasTag("Enemy"));
        range.RemoveTag("Enemy");
        Assert.False(range.HasTag("Enemy"));
    }

    [Fact]
    public void A_destroyed_range_no_longer_listens_to_coin_removals()
    {
        using Engine engine = TestGame.WithRegistry();
        var coins = new GameObject("Coins");
        // Inactive until the prefab is assigned, so the manager has its template when it comes
        // alive.
        coins.SetActive(false);
        CoinManager manager = coins.AddComponent<CoinManager>();
        manager.coinPrefab = Railguard.Scenes.TrackBuilder.CoinTemplate;
        coins.SetActive(true);
        Range live = MakeRange("Coin");
        Range gone = MakeRange("Coin");
        engine.Step(1f / 60f);
        (GameObject coin, Coin? script) = manager.CreateCoin(Far);
        Collider volume = coin.AddComponent<SphereCollider>();
        // The coin lies at Far and never touches either range, so its volume is listed by hand in
        // both.
        live.gameObjects.Add(volume);
        gone.gameObjects.Add(volume);
        EngineObject.Destroy(gone.gameObject);
        // Lets the destruction take effect before the coin is removed.
        engine.Step(1f / 60f);

        // The manager announces the removal and the live range unlists the coin in answer; nothing
        // here calls the range directly.
        manager.RemoveAndDestroy(script);
        Assert.Empty(live.gameObjects);
        // Still subscribed, the destroyed range would have unlisted the coin too.
        Assert.Single(gone.gameObjects);
    }
}
