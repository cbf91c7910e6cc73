using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.Animation;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>The circle wipe between rooms: a dark cover over the game with a circular hole, above the in-run interface and below the panels.</summary>
public static class TransitionBuilder
{
    /// <summary>Canvas order of the wipe: over the in-run interface, under the menu, the card offer and the result screens.</summary>
    public const int WipeOrder = 5;

    /// <summary>The cover's colour.</summary>
    public static readonly Color CoverColor = Color.FromHex("#0E0F14");

    /// <summary>Adds the wipe (hidden until played) on a canvas of its own.</summary>
    public static void Build(GameSceneContext game)
    {
        Canvas canvas = UIBuild.Canvas("WipeCanvas", WipeOrder);
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        RectTransform hole = UIBuild.Element(canvas.transform, "Hole", Vector2.Zero);
        hole.gameObject.AddComponent<InvertedMask>();
        RectTransform cover = UIBuild.Element(hole.transform, "Cover", new Vector2(4000f, 4000f));
        Image image = UIBuild.Image(cover, CoverColor);
        image.raycastTarget = false;
        CutofffMask mask = cover.gameObject.AddComponent<CutofffMask>();
        mask.cover = image;
        hole.gameObject.SetActive(false);

        Animator animator = canvas.gameObject.AddComponent<Animator>();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.controller = Transition.CreateController(game.Content.Get<CameraContent>().wipeSeconds);
        Transition transition = canvas.gameObject.AddComponent<Transition>();
        transition._anim = animator;
        transition._group = group;
        transition.hole = hole;
        // The wipe opens on every new room; a scene without it changes rooms without the wipe.
        game.Get<LevelManager>().OnWaveCompleteEVENT += transition.Reveal;
    }
}
