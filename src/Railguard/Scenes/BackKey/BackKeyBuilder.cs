using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>The back key's part of the game scene: what Escape does, and the "press again to quit" hint.</summary>
public static class BackKeyBuilder
{
    /// <summary>The hint's canvas order: above every screen and panel.</summary>
    public const int HintOrder = 50;

    /// <summary>Adds the back key's component and the hint (after the pause panel, whose manager it uses).</summary>
    public static void Build(GameSceneContext game)
    {
        MainMenu menu = game.StateMachine;
        UtilityManager utility = game.Get<UtilityManager>();
        TextsContent texts = game.Content.Get<TextsContent>();
        Canvas canvas = UIBuild.Canvas("BackKeyCanvas", HintOrder);
        RectTransform hint = UIBuild.Anchored(canvas.transform, "QuitHint", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(440f, 52f), new Vector2(0.5f, 0f));
        hint.keepsInView = true; // whole in the window at any interface scale
        UIBuild.Image(hint, Color.FromHex("#0E141CE6"), Sprite.Icon(VectorPicture.RoundedRectangle)).raycastTarget = false;
        RectTransform words = UIBuild.Element(hint.transform, "Text", Vector2.Zero).Stretch(10f);
        PromptBuilder.Fill(words, texts.hud.quit, 26f, UiPalette.Text).label.enableWordWrapping = false;
        canvas.gameObject.AddComponent<QuitHintView>().hint = hint.gameObject;

        BackKey back = canvas.gameObject.AddComponent<BackKey>();
        back.mainMenu = menu;
        back.utilityManager = utility;
        back.clearDataQuestion = menu.menuData.m_layout.transform.Find("ClearDataConfirm")?.gameObject;
    }
}
