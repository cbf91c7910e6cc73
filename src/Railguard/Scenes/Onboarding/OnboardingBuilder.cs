using System.Collections.Generic;
using System.Numerics;
using Hearth;
using Hearth.Tweening;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Scenes;

/// <summary>
/// The hint boards a first-time player sees during the first run, in the in-run interface: how to move,
/// that the train must be defended, and that cards make the guard stronger. Each has an arrow toward what
/// it explains and takes no touches, so the touch that closes it also steers.
/// </summary>
public static class OnboardingBuilder
{
    /// <summary>Adds the boards to the in-run interface and the manager that shows them.</summary>
    public static void Build(GameSceneContext game)
    {
        Transform run = game.Run;
        OnboardingContent hints = game.Content.Get<OnboardingContent>();
        TextsContent texts = game.Content.Get<TextsContent>();
        PromptTexts closeBoard = texts.hud.closeBoard;
        var manager = new GameObject("OnBoardingManager").AddComponent<OnBoardingManager>();
        manager.firstDelay = hints.firstDelay;
        manager.nextDelay = hints.nextDelay;

        // Moving: a finger tracing a figure of eight over the lower half, where the stick appears.
        GameObject movement = Board(run, "TMovement", out RectTransform moveHint);
        Note(moveHint.transform, new Vector2(0f, -250f), hints.movement, closeBoard);
        RectTransform finger = UIBuild.Anchored(moveHint.transform, "Finger", new Vector2(0.5f, 0.5f), new Vector2(0f, -110f), new Vector2(56f, 56f));
        UIBuild.Image(finger, Color.FromHex("#FFFFFFD0"), Sprite.Icon(VectorPicture.Ring)).raycastTarget = false;
        Tween.Float(0f, 2f * System.MathF.PI, 2.4f, t => finger.anchoredPosition = new Vector2(110f * System.MathF.Sin(t), -110f + 40f * System.MathF.Sin(2f * t)))
            .SetLoops(-1).SetEase(Ease.Linear).SetLink(finger.gameObject);
        TMovement tMovement = movement.AddComponent<TMovement>();
        tMovement.infinity = moveHint.gameObject;

        // The train: its health bar at the top of the screen.
        GameObject defend = Board(run, "TDefendTrain", out RectTransform defendHint);
        Note(defendHint.transform, new Vector2(0f, 190f), hints.defendTrain, closeBoard);
        Arrow(defendHint.transform, new Vector2(0f, 362f), 90f);
        TDefendTrain tDefend = defend.AddComponent<TDefendTrain>();
        tDefend.note = defendHint.gameObject;

        // Cards: dealt in the middle of the screen after every room.
        GameObject upgrade = Board(run, "TUpgradeCard", out RectTransform upgradeHint);
        Note(upgradeHint.transform, new Vector2(0f, 150f), hints.upgradeCard, closeBoard);
        Arrow(upgradeHint.transform, new Vector2(0f, 40f), -90f);
        MenuPages.Picture(upgradeHint.transform, "Card", new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(90f, 120f), Sprite.Icon(VectorPicture.RoundedRectangle), Color.FromHex("#3A78D8C0"));
        MenuPages.Picture(upgradeHint.transform, "CardMark", new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(54f, 54f), Sprite.Icon(Icons.Star), Color.FromHex("#F2C94C"));
        TUpgradeCard tUpgrade = upgrade.AddComponent<TUpgradeCard>();
        tUpgrade.note = upgradeHint.gameObject;

        manager.boards = new List<GameObject?> { movement, defend, upgrade };
        tMovement.stickDeadZone = tDefend.stickDeadZone = tUpgrade.stickDeadZone = hints.stickDeadZone;
    }

    // A board: a full-screen holder (no image, so no touches) with its hint object, hidden until shown.
    private static GameObject Board(Transform run, string name, out RectTransform hint)
    {
        RectTransform board = UIBuild.Element(run, name, Vector2.Zero).Stretch();
        hint = UIBuild.Element(board.transform, "Hint", Vector2.Zero).Stretch();
        hint.gameObject.SetActive(false);
        return board.gameObject;
    }

    private static void Note(Transform hint, Vector2 position, string text, PromptTexts close)
    {
        RectTransform box = UIBuild.Anchored(hint, "Note", new Vector2(0.5f, 0.5f), position, new Vector2(460f, 164f));
        UIBuild.Image(box, Color.FromHex("#1B2432E0"), Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        RectTransform textRt = UIBuild.Element(box.transform, "Text", Vector2.Zero);
        textRt.Set(Vector2.Zero, Vector2.One, new Vector2(0f, 12f), new Vector2(-32f, -56f));
        UIBuild.Label(textRt, text, 26f, UiPalette.Text).bold = true;
        RectTransform closeRt = UIBuild.Anchored(box.transform, "TapToClose", new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(240f, 26f));
        PromptBuilder.Fill(closeRt, close, 17f, Color.FromHex("#B8C4D6"));
    }

    // An arrow at `position` pointing `degrees` counter-clockwise from the right, nudging toward its target.
    private static void Arrow(Transform hint, Vector2 position, float degrees)
    {
        RectTransform arrow = UIBuild.Anchored(hint, "Arrow", new Vector2(0.5f, 0.5f), position, new Vector2(70f, 70f));
        UIBuild.Image(arrow, Color.FromHex("#F2C94C"), Sprite.Icon(Icons.Arrow)).raycastTarget = false;
        arrow.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * System.MathF.PI / 180f);
        float rad = degrees * System.MathF.PI / 180f;
        var nudge = new Vector3(12f * System.MathF.Cos(rad), 12f * System.MathF.Sin(rad), 0f);
        arrow.transform.TweenLocalMove(nudge, 0.45f).SetLoops(-1, LoopType.Yoyo).SetLink(arrow.gameObject);
    }
}
