/*
 * Tests the ring of orbs that OrbController moves round the player: when the orbs show, how the
 * ring follows, and what a touch does. CardTable supplies the running game and its card sequence,
 * and the cards added there decide whose turn it is. The tests step the engine through those turns
 * and read the orbs or a TargetDummy afterwards.
 */
using System;
using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Testing;
using Railguard.Tests.Ninja;
using Railguard.Tests.Roguelike;

namespace Railguard.Tests.Orb;

public class OrbControllerTests
{
    /// <summary>
    /// The cooldown is the length of the card's turn in seconds, so it sets how far a test has to
    /// step.
    /// </summary>
    private static CardSO Card(CardType kind, float cooldown) => new() { CardType = kind, Cooldown = cooldown, Description = kind.ToString() };

    [Fact]
    public void The_orbs_show_only_during_the_orbs_turns_and_circle_the_players_position_without_its_turns()
    {
        using var table = new CardTable();
        OrbController ring = ServiceLocator.service.Get<OrbController>();
        Assert.All(ring.orbs, o => Assert.False(o.gameObject.activeSelf));
        table.Sequence.Add(Card(CardType.Orbs, 4f));
        table.Sequence.Add(Card(CardType.Burn, 4f));
        table.engine.Step(CardTable.Frame);
        Assert.All(ring.orbs, o => Assert.True(o.gameObject.activeSelf));
        // Just over 4 seconds passes the Orbs turn and lands in Burn; 4 more pass Burn, and the
        // sequence comes round to Orbs again.
        table.engine.StepSeconds(4.05f);
        Assert.All(ring.orbs, o => Assert.False(o.gameObject.activeSelf));
        table.engine.StepSeconds(4f);
        Assert.All(ring.orbs, o => Assert.True(o.gameObject.activeSelf));

        Transform player = ring.follow!;
        player.position = new Vector3(3f, 0f, 7f);
        Quaternion before = ring.transform.rotation;
        // A ring that took over the player's turn of 1 radian would be about 57 degrees off in the
        // check below.
        player.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        table.engine.StepSeconds(1f);
        Assert.Equal(player.position, ring.transform.position);
        // The dot product of two rotations is the cosine of half the angle between them. Abs is
        // needed because q and -q are the same rotation, and Clamp keeps a rounded value above 1
        // from making Acos return NaN. The result cannot exceed 180, so the ring must turn less
        // than half a circle in this second.
        float turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before, ring.transform.rotation)), 0f, 1f)) * 180f / MathF.PI;
        Assert.Equal(ring.speed * 10f, turned, 0); // its own speed, whatever the player did
    }

    [Fact]
    public void An_orb_damages_any_enemy_it_touches()
    {
        using var table = new CardTable();
        OrbController ring = ServiceLocator.service.Get<OrbController>();
        ring.follow!.position = Vector3.Zero;
        // A long turn keeps the orbs out for the whole lap that is measured.
        table.Sequence.Add(Card(CardType.Orbs, 30f));
        Vector3 orb = ring.orbs[0].transform.localPosition;
        float radius = new Vector2(orb.X, orb.Z).Length();
        // Half-way between two orbs, so none starts inside it; orbs test no tag.
        float between = MathF.PI / ring.orbs.Length;
        TargetDummy untagged = TargetDummy.At(new Vector3(MathF.Sin(between) * radius, 1f, MathF.Cos(between) * radius), tag: "Untagged");
        // The ring turns speed * 10 degrees per second, so at a speed of 9 a lap would take 360 /
        // 90 = 4 seconds. The extra tenth is a margin.
        float lap = 360f / (ring.speed * 10f);
        table.engine.StepSeconds(lap + 0.1f);
        Assert.Equal(ring.orbs.Length, untagged.hits); // each orb once per lap
        Assert.Equal(ring.orbs.Length * ring.dmg, untagged.taken, 3);
    }
}
