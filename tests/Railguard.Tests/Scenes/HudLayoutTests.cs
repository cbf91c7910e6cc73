/*
 * Checks that the run's interface pieces do not cover each other, using a full game driven to the
 * play state. Both tests find live objects by name and compare their screen rectangles with
 * Overlap, which compares strictly, so pieces whose edges only touch still pass. A piece renamed
 * in the game must be renamed here too.
 */
using System.Collections.Generic;
using Hearth;
using Railguard.Tests.Scenarios;
using static Railguard.Tests.Scenes.ScreenBoxes;

namespace Railguard.Tests.Scenes;

public class HudLayoutTests
{
    // The run's top rows: each bar with its icon, the counters and the pause button.
    private static readonly string[] Pieces = { "HealthBar", "ShieldBar", "Wave", "KillBar", "Level", "Coins", "PauseButton" };

    [Fact]
    public void The_runs_bars_counters_and_icons_are_drawn_clear_of_each_other()
    {
        using GameDriver game = GameDriver.Start();
        game.PressPlay();
        var boxes = new List<(string Name, GameObject Obj)>();
        foreach (string name in Pieces)
        {
            GameObject piece = game.Find(name);
            boxes.Add((name, piece));
            Transform? icon = piece.transform.Find("Icon");
            // An icon is listed right after its bar, so a parent has the lower index of the two.
            // The pair loop below relies on that and tests parentage in one direction only.
            if (icon is not null) boxes.Add((name + " icon", icon.gameObject));
        }

        for (int i = 0; i < boxes.Count; i++)
        {
            // Starting at i + 1 visits each pair once and keeps a piece from being compared with
            // itself.
            for (int j = i + 1; j < boxes.Count; j++)
            {
                if (boxes[j].Obj.transform.parent == boxes[i].Obj.transform) continue; // a bar and its own icon
                Assert.False(Overlap(boxes[i].Obj, boxes[j].Obj), $"{boxes[i].Name} overlaps {boxes[j].Name}");
            }
        }
    }

    [Fact]
    public void The_hint_about_the_train_leaves_the_bars_it_explains_in_view()
    {
        using GameDriver game = GameDriver.Start();
        game.PressPlay();
        GameObject board = EngineObject.FindObjectOfType<OnBoardingManager>()!.boards[1]!;
        GameObject note = board.transform.Find("Hint")!.Find("Note")!.gameObject;
        board.SetActive(true);
        note.transform.parent!.gameObject.SetActive(true); // shown, so it is laid out where it would show
        // One frame runs after activation, before the note's rectangle is read.
        game.StepFrames(1);
        foreach (string name in new[] { "HealthBar", "ShieldBar", "Wave", "KillBar" })
        {
            Assert.False(Overlap(note, game.Find(name)), $"the hint's note covers {name}");
        }
    }
}
