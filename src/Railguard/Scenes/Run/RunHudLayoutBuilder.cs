using System;
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>
/// Where the in-run interface sits in each layout, once every part of it is built. Portrait keeps the
/// column over the track; landscape moves the train's bars, the room counter and the kill bar to the top-left
/// corner, the level and the gold under the pause button on the right, the power-ups' turns down the left,
/// so the track in the middle stays clear. A boss fight lays the top out again (<see cref="BossHudLayout"/>).
/// </summary>
public static class RunHudLayoutBuilder
{
    private static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f);

    /// <summary>Adds the landscape placements and the boss-fight layout to the in-run interface.</summary>
    public static void Build(GameSceneContext game)
    {
        Transform run = game.Run;
        RectTransform health = Part(run, "HealthBar"), shield = Part(run, "ShieldBar"), wave = Part(run, HudBuilder.WaveLabel),
            kills = Part(run, "KillBar"), level = Part(run, "Level"), coins = Part(run, "Coins"),
            sequence = Part(run, SequenceBarBuilder.BarName), pause = Part(run, "PauseButton"), header = Part(run, BossHudBuilder.HeaderName);

        // The bars' icons hang off their left ends, so the column starts an icon's width in.
        UIBuild.Landscape(health, Placement.At(TopLeft, new Vector2(64f, -22f), health.sizeDelta));
        UIBuild.Landscape(shield, Placement.At(TopLeft, new Vector2(64f, -66f), shield.sizeDelta));
        TextLabel waveLabel = wave.GetComponent<TextLabel>()!;
        UIBuild.Landscape(wave, Placement.At(TopLeft, new Vector2(24f, -98f), new Vector2(280f, 40f)),
            l => waveLabel.alignment = l == UILayout.Landscape ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter);
        UIBuild.Landscape(kills, Placement.At(TopLeft, new Vector2(64f, -146f), new Vector2(240f, kills.sizeDelta.Y)));
        UIBuild.Landscape(sequence, Placement.At(TopLeft, new Vector2(16f, -190f), new Vector2(sequence.sizeDelta.X, 500f)));
        UIBuild.Landscape(level, Placement.At(TopRight, new Vector2(-16f, -104f), level.sizeDelta));
        UIBuild.Landscape(coins, Placement.At(TopRight, new Vector2(-16f, -172f), coins.sizeDelta));

        CanvasGroup killGroup = kills.GetComponent<CanvasGroup>() ?? kills.gameObject.AddComponent<CanvasGroup>();
        killGroup.blocksRaycasts = false;
        var go = new GameObject("BossHudLayout");
        go.SetActive(false);
        BossHudLayout layout = go.AddComponent<BossHudLayout>();
        layout.header = header;
        layout.bossManager = game.Get<BossManager>();
        layout.killBar = killGroup;
        layout.stepDown.AddRange(new[] { health, shield, wave, level, coins, sequence, pause });
        go.SetActive(true);
        game.Share(layout);

        // The pause panel stays over everything the other builders added to the run's interface.
        run.Find("PausePanel")?.SetAsLastSibling();

        // The first run's hint boxes keep off the train and the player.
        Train train = game.Get<Train>();
        Transform player = game.Get<Player>().transform;
        foreach (string board in new[] { "TMovement", "TDefendTrain", "TUpgradeCard" })
        {
            Transform note = run.Find(board)?.Find("Hint")?.Find("Note")
                ?? throw new InvalidOperationException($"The hint board '{board}' has no note to keep clear of the train.");
            HintPlacement place = note.gameObject.AddComponent<HintPlacement>();
            place.keepClear.Add(train.transform);
            place.keepClear.Add(player);
            place.train = train;
        }
    }

    private static RectTransform Part(Transform run, string name)
        => run.Find(name)?.gameObject.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"The in-run interface has no '{name}' to lay out: its builder must run before {nameof(RunHudLayoutBuilder)}.");
}
