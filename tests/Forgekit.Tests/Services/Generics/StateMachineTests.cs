/*
 * Checks the order of calls in two state machines, one that hands a context to its states and one
 * that does not, and the stepping of a selector over scene objects. Recorder states append their
 * name and call to a shared list, so a single comparison proves both which calls were made and in
 * what order.
 */
using System.Collections.Generic;
using Hearth;
using Hearth.Testing;

namespace Forgekit.Tests.Services.Generics;

public class StateMachineTests
{
    private sealed class Item : Behaviour
    {
    }

    /// <summary>
    /// Serves both machines: the calls with a context write to the list they are given, the others
    /// to the list from the constructor. A Recorder for the plain machine must therefore be given a
    /// log, or its first call fails on null.
    /// </summary>
    private sealed class Recorder : IState<List<string>>, IState
    {
        private readonly string name;
        private readonly List<string>? log;

        public Recorder(string name, List<string>? log = null)
        {
            this.name = name;
            this.log = log;
        }

        public void Enter(List<string> c) => c.Add(name + ".Enter");
        public void Tick(List<string> c) => c.Add(name + ".Tick");
        public void Exit(List<string> c) => c.Add(name + ".Exit");
        public void Enter() => log!.Add(name + ".Enter");
        public void Exit() => log!.Add(name + ".Exit");
        public void Tick() => log!.Add(name + ".Tick");
    }

    [Fact]
    public void The_context_machine_exits_before_it_enters_and_ticks_only_a_current_state()
    {
        var log = new List<string>();
        var fsm = new FSM<List<string>>(log);
        // With no state set, an update must leave the log empty; the same holds after
        // SetState(null) below.
        fsm.Update();
        fsm.SetState(new Recorder("A"));
        fsm.Update();
        fsm.SetState(new Recorder("B"));
        fsm.SetState(null);
        fsm.Update();
        Assert.Equal(new[] { "A.Enter", "A.Tick", "A.Exit", "B.Enter", "B.Exit" }, log);
        Assert.Null(fsm.CurrentState);
    }

    [Fact]
    public void The_plain_machine_starts_changes_and_ticks()
    {
        var log = new List<string>();
        var sm = new StateMachine();
        sm.Update();
        sm.Initialize(new Recorder("A", log));
        sm.Update();
        sm.ChangeState(new Recorder("B", log));
        sm.Update();
        Assert.Equal(new[] { "A.Enter", "A.Tick", "A.Exit", "B.Enter", "B.Tick" }, log);
    }

    [Fact]
    public void The_selector_hides_every_member_and_steps_without_showing_the_next()
    {
        using Engine engine = HeadlessEngine.Create();
        var items = new List<Item>();
        for (int i = 0; i < 2; i++) items.Add(new GameObject("item" + i).AddComponent<Item>());
        var selector = new Selector<Item>(items, 0);
        Assert.All(items, i => Assert.False(i.gameObject.activeSelf));
        Assert.Same(items[0], selector.GetCurrent);

        // Shown by hand, so that the check after GetNext proves the step hides the item it leaves.
        items[0].gameObject.SetActive(true);
        Assert.Same(items[1], selector.GetNext());
        Assert.False(items[0].gameObject.activeSelf);
        Assert.False(items[1].gameObject.activeSelf);
        // Stepping past the last item does not wrap round: the current item becomes null, while
        // the list itself keeps its members.
        Assert.Null(selector.GetNext());
        Assert.Null(selector.GetCurrent);
        Assert.True(selector.Has(items[1]));
        // A start index outside the list gives a null current item instead of an exception.
        Assert.Null(new Selector<Item>(items, 5).GetCurrent);
    }
}
