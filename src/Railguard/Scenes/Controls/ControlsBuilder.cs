using System.Numerics;
using Forgekit;
using Hearth;
using Hearth.UI;

namespace Railguard.Scenes;

/// <summary>
/// The game by keyboard and pad alone: which control each screen opens on and what back does there, the
/// question before a run is left, the number keys of the card rows, the menu's tab keys and the run's
/// pause on Start, on focus loss and when the pad is unplugged. Built after every screen and panel.
/// </summary>
public static class ControlsBuilder
{
    /// <summary>Adds the screens' focus, the leave question and the control components.</summary>
    public static void Build(GameSceneContext game)
    {
        MainMenu.MenuData data = game.StateMachine.menuData;
        UtilityManager utility = game.Get<UtilityManager>();
        TextsContent texts = game.Content.Get<TextsContent>();

        FocusScope menu = Screen(data.m_layout, data.play_b);
        // The result screens wait for their button; back there neither leaves nor quits.
        Screen(data.w_layout, data.win_b).onBack = Kept;
        Screen(data.l_layout, data.lose_b).onBack = Kept;

        RunControls controls = BuildLeaveQuestion(game, utility);
        // The run is played, not navigated: back pauses it (when nothing else holds it still) and never leaves it.
        FocusScope run = Screen(data.p_layout, null);
        run.navigable = false;
        run.onBack = () =>
        {
            if (controls.CanPause) utility.OnPause();
            return true;
        };

        FocusScope pause = utility.pausePanel.GetComponent<FocusScope>() ?? utility.pausePanel.AddComponent<FocusScope>();
        pause.layer = FocusLayers.Panel;
        pause.firstSelected = utility.resumeB;
        pause.onBack = () =>
        {
            utility.resumeB.FlashPressed();
            utility.resumeB.Press();
            return true;
        };

        // The pause hint, between the title and the buttons, in the words of the device used last.
        if (utility.pausePanel.transform.Find("Box") is { } pauseBox)
        {
            RectTransform hint = UIBuild.Anchored(pauseBox, "PauseHint", new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(300f, 24f));
            PromptBuilder.Fill(hint, texts.pause.hint, 18f, Color.FromHex("#B8C4D6"));
        }

        // The weapon choice and the card offer must be answered: back does nothing there; 1, 2, 3 pick.
        GunSelectionManager guns = game.Get<GunSelectionManager>();
        Choices(guns.panel, guns.parent.transform);
        RoguelikeManager cards = game.Get<RoguelikeManager>();
        Choices(cards.cardArea, cards.parent.transform);

        // The chest opens on its CLAIM button (its close button, in the corner, is what back presses).
        if (game.Screens.Find("ChestRewardPanel") is { } chest && chest.GetComponent<FocusScope>() is { } chestScope)
            chestScope.firstSelected = chest.Find("Box")?.Find("ClaimButton")?.GetComponent<Button>();

        LayoutManager tabs = game.Get<LayoutManager>();
        MenuControls menuControls = tabs.gameObject.AddComponent<MenuControls>();
        menuControls.layoutManager = tabs;
        menuControls.menuScope = menu;
        menuControls.playButton = data.play_b;
        menuControls.homeTab = MenuTabsBuilder.HomeTab;
        // A piece of the armor page leads to the skill that raises it, on the skills tab, with the focus on it.
        int skillsTab = IndexOf(MenuTabsBuilder.TabNames, "Skills");
        game.Get<AvatarManager>().OnPieceChosenEVENT += piece =>
        {
            // The skill tree registers itself when the scene wakes; its cards are made as it starts.
            SkilltreeManager skills = Forgekit.ServiceLocator.service.Get<SkilltreeManager>();
            int at = skills.skillDataSOList.FindIndex(s => s.skillEnum == AvatarBuilder.SkillOf(piece));
            if (at >= 0 && at < skills.spawnedViews.Count && skills.spawnedViews[at].button is { } skill) menuControls.OpenTab(skillsTab, skill);
        };
        game.Share(controls);
    }

    /// <summary>How the pause panel is left, in the words of the device used last.</summary>

    private static bool Kept() => true;

    private static int IndexOf(System.Collections.Generic.IReadOnlyList<string> names, string name)
    {
        for (int i = 0; i < names.Count; i++)
        {
            if (names[i] == name) return i;
        }
        throw new System.InvalidOperationException($"The menu has no {name} tab.");
    }

    private static FocusScope Screen(GameObject screen, Button? first)
    {
        FocusScope scope = screen.GetComponent<FocusScope>() ?? screen.AddComponent<FocusScope>();
        scope.layer = FocusLayers.Screen;
        scope.firstSelected = first;
        return scope;
    }

    private static void Choices(GameObject panel, Transform row)
    {
        FocusScope scope = panel.GetComponent<FocusScope>() ?? panel.AddComponent<FocusScope>();
        scope.onBack = Kept;
        ChoiceKeys keys = panel.AddComponent<ChoiceKeys>();
        keys.scope = scope;
        keys.row = row;
    }

    // Over every screen and panel (the window may be closed during a card offer): No, keeping the run, has the focus.
    private static RunControls BuildLeaveQuestion(GameSceneContext game, UtilityManager utility)
    {
        TextsContent texts = game.Content.Get<TextsContent>();
        ModalPanel panel = ModalPanel.Build(game.Screens, "LeaveRunConfirm", texts.leaveRun.title, new Vector2(440f, 330f), 36f);
        RectTransform box = panel.Box;
        UIBuild.Label(UIBuild.Anchored(box.transform, "Message", new Vector2(0.5f, 1f), new Vector2(0f, -128f), new Vector2(380f, 80f)),
            texts.leaveRun.message, 26f, UiPalette.Text);
        Button yes = UIBuild.Button(UIBuild.Anchored(box.transform, "LeaveRunYesButton", new Vector2(0.5f, 0f), new Vector2(-100f, 40f), new Vector2(180f, 72f), new Vector2(0.5f, 0f)),
            UiPalette.ButtonAlt, texts.leaveRun.yes, 30f);
        Button no = UIBuild.Button(UIBuild.Anchored(box.transform, "LeaveRunNoButton", new Vector2(0.5f, 0f), new Vector2(100f, 40f), new Vector2(180f, 72f), new Vector2(0.5f, 0f)),
            UiPalette.Button, texts.leaveRun.no, 30f);

        var go = new GameObject("RunControls");
        RunControls controls = go.AddComponent<RunControls>();
        controls.mainMenu = game.StateMachine;
        controls.utilityManager = utility;
        controls.leaveQuestion = panel.Root;
        yes.onClick.AddListener(controls.Leave);
        no.onClick.AddListener(controls.Stay);
        panel.Scope.layer = FocusLayers.Question;
        panel.Scope.firstSelected = no;
        panel.Scope.onBack = () =>
        {
            no.Press();
            return true;
        };
        return controls;
    }
}
