/*
 * Plays the game through its keyboard, pad and pointer controls and checks where the focus lands,
 * what back and pause do, and what the prompts say. The tests start a GameDriver, send input, step
 * frames so that the game can act on it, and then read the focused button, the open panels and the
 * time scale. Focus, MoveRight and WaitForFocusUnder carry the shared steps. Scene objects must be
 * fetched again after a return to the menu, because the scene is rebuilt then.
 */
using System;
using System.Collections.Generic;
using Forgekit;
using Hearth;
using Hearth.Audio;
using Hearth.UI;
using Railguard.Scenes;

namespace Railguard.Tests.Scenarios;

public class ControlsScenarioTests
{
    // How one device plays: the key or button that activates, the one that pauses, and the one that moves the
    // focus to the right (the pad's is the stick, leaned for a frame).
    public sealed record Device(string Name, KeyCode Activate, KeyCode Pause, KeyCode Back, Action<ScriptedInput, bool> Right);

    /// <summary>
    /// On the keyboard Escape is both pause and back. Right must be called with true and then with
    /// false, or the arrow stays held.
    /// </summary>
    private static readonly Device Keys = new("keys", KeyCode.Return, KeyCode.Escape, KeyCode.Escape,
        (input, on) => { if (on) input.Hold(KeyCode.RightArrow); else input.Release(KeyCode.RightArrow); });

    /// <summary>
    /// The pad pauses and goes back with two different buttons. Passing false brings the stick back
    /// to its centre.
    /// </summary>
    private static readonly Device Pad = new("pad", KeyCode.JoystickButton0, KeyCode.JoystickButton7, KeyCode.JoystickButton1,
        (input, on) => input.Stick(on ? 1f : 0f, 0f));

    /// <summary>
    /// The theory maps "keys" to Keys and any other name to Pad, so a new device needs a change
    /// there as well as a row here.
    /// </summary>
    public static TheoryData<string> Devices => new() { "keys", "pad" };

    private static FocusNavigator Focus(GameDriver game) => UISystem.Of(game.Engine).Focus;

    private static void Press(GameDriver game, KeyCode key) => game.Press(key);

    /// <summary>
    /// Leans or holds for one frame, lets go, then steps two more frames, so that one call is one
    /// move and the next call begins from a released input.
    /// </summary>
    private static void MoveRight(GameDriver game, Device d)
    {
        d.Right(game.Input, true);
        game.StepFrames(1);
        d.Right(game.Input, false);
        game.StepFrames(2);
    }

    // Steps until the focus rests on a button under `root` (a panel's cards turn over before they take it).
    private static Button WaitForFocusUnder(GameDriver game, GameObject root, float seconds = 3f)
    {
        // The limit counts stepped frames, not wall-clock time. The focus is looked at before each
        // step, so a button that already has it is returned without moving the game on.
        for (float t = 0f; t < seconds; t += GameDriver.Frame)
        {
            Button? b = Focus(game).focused;
            if (b is not null && b.transform.IsChildOf(root.transform)) return b;
            game.StepFrames(1);
        }
        // Names the button that did hold the focus, which tells a focus stuck elsewhere from no
        // focus at all.
        throw new Xunit.Sdk.XunitException($"Nothing under {root.name} took the focus in {seconds} s (focused: {Focus(game).focused?.name ?? "none"}).");
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void One_device_alone_starts_a_run_answers_every_choice_pauses_and_resumes_leaves_the_result_and_starts_the_next(string device)
    {
        Device d = device == "keys" ? Keys : Pad;
        using GameDriver game = GameDriver.Start();
        MainMenu menu = game.Menu;
        UtilityManager utility = game.Get<UtilityManager>();
        // Play has the focus before any input is sent, so a device can start a run with its first
        // press.
        Assert.Same(menu.menuData.play_b, Focus(game).focused);

        Press(game, d.Activate);
        Assert.Same(menu.play, menu.current);
        GunSelectionManager guns = EngineObject.FindObjectOfType<GunSelectionManager>()!;
        Button first = WaitForFocusUnder(game, guns.panel);
        Assert.Same(guns.spawnedItems[0].GetComponent<Button>(), first);
        MoveRight(game, d);
        // Read before the press that takes the card, then compared with the gun in hand. Taking
        // the second card shows that the move to the right counted, since the first card had the
        // focus.
        GunType second = guns.spawnedItems[1].GetComponent<GunCardView>()!.data!.gunType;
        Assert.Same(guns.spawnedItems[1].GetComponent<Button>(), Focus(game).focused);
        Press(game, d.Activate);
        Assert.False(guns.IsOpen);
        Assert.Equal(second, game.Get<Gun>().currentGun!.gunType);

        game.StepSeconds(1f);
        Press(game, d.Pause);
        Assert.True(utility.pausePanel.activeInHierarchy);
        // The focus starts on resume, so the activate press below is enough to close the panel.
        Assert.Same(utility.resumeB, Focus(game).focused);
        Press(game, d.Activate);
        Assert.False(utility.pausePanel.activeInHierarchy);
        Assert.True(game.Engine.Time.timeScale > 0f);

        RoguelikeManager cards = game.Get<RoguelikeManager>();
        int offers = 0;
        float started = game.Engine.Time.time;
        // Nothing steers or aims here: the device only answers card offers until the run ends.
        // Either a win or a loss will do, as the test is about the controls and not the outcome.
        while (!ReferenceEquals(menu.current, menu.win) && !ReferenceEquals(menu.current, menu.lose))
        {
            // Measured in game time from the start of the loop: 900 s are 15 minutes. Without this
            // limit a run that never ends would hang the test.
            if (game.Engine.Time.time - started > 900f) throw new Xunit.Sdk.XunitException("The run did not end in 15 game minutes.");
            if (cards.IsOfferOpen)
            {
                WaitForFocusUnder(game, cards.cardArea);
                game.StepSeconds(0.8f); // every card dealt and turned
                Press(game, d.Activate);
                Assert.False(cards.IsOfferOpen);
                offers++;
            }
            game.StepFrames(1);
        }
        Assert.True(offers > 0, "no card offer came in the run");
        // The result screens have separate buttons, so the expected one follows from how the run
        // ended.
        Button result = ReferenceEquals(menu.current, menu.win) ? menu.menuData.win_b : menu.menuData.lose_b;
        game.StepFrames(2);
        Assert.Same(result, Focus(game).focused);

        Press(game, d.Activate);
        game.StepFrames(3);
        menu = game.Menu; // the scene was built anew
        Assert.Same(menu.menu, menu.current);
        Assert.Same(menu.menuData.play_b, Focus(game).focused);
        Press(game, d.Activate);
        Assert.Same(menu.play, menu.current);
        WaitForFocusUnder(game, EngineObject.FindObjectOfType<GunSelectionManager>()!.panel);
        // No other device may have been noted on the way, or the last one used would differ from
        // the one under test.
        Assert.Equal(d == Pad ? InputDevice.Gamepad : InputDevice.Keyboard, game.Engine.Input.lastDevice);
    }

    [Fact]
    public void Number_keys_take_a_weapon_card_and_a_power_up_card_as_a_tap_would()
    {
        using GameDriver game = GameDriver.Start();
        // A null weapon leaves the weapon choice open, so that the number key can answer it.
        game.PressPlay(weapon: null);
        GunSelectionManager guns = EngineObject.FindObjectOfType<GunSelectionManager>()!;
        WaitForFocusUnder(game, guns.panel);
        // The keys count from one and the list from zero, so Alpha3 takes the item at index 2.
        GunType third = guns.spawnedItems[2].GetComponent<GunCardView>()!.data!.gunType;
        Press(game, KeyCode.Alpha3);
        Assert.Equal(third, game.Get<Gun>().currentGun!.gunType);

        RoguelikeManager cards = game.Get<RoguelikeManager>();
        // Deals an offer directly instead of playing on to the end of a room.
        cards.LoadCards();
        WaitForFocusUnder(game, cards.cardArea);
        game.StepSeconds(0.8f);
        int taken = 0;
        // Counts selections rather than noting one, so a key press that took two cards would fail.
        cards.OnCardSelectedEVENT += () => taken++;
        Press(game, KeyCode.Alpha2);
        Assert.Equal(1, taken);
        Assert.False(cards.IsOfferOpen);
    }

    public enum Panel { ClearDataQuestion, Chest, TabPage, PausePanel, LeaveQuestion, WeaponChoice }

    // What is open when back is pressed, and what must be true after it: the thing closed (or, for the
    // weapon choice, kept: it must be answered), nothing counted toward quitting.
    public static TheoryData<Panel, KeyCode> BackRows()
    {
        // Every panel gets a row with Escape, and two also get one with the pad's back button: six
        // panels give eight rows. A value added to Panel gets its Escape row by itself, but falls
        // into the default case of the test's switch until it has its own.
        var rows = new TheoryData<Panel, KeyCode>();
        foreach (Panel p in Enum.GetValues<Panel>())
        {
            rows.Add(p, KeyCode.Escape);
        }
        rows.Add(Panel.Chest, KeyCode.JoystickButton1);
        rows.Add(Panel.LeaveQuestion, KeyCode.JoystickButton1);
        return rows;
    }

    [Theory]
    [MemberData(nameof(BackRows))]
    public void Back_closes_the_topmost_thing_first_and_never_counts_toward_quitting_there(Panel panel, KeyCode back)
    {
        using GameDriver game = GameDriver.Start();
        MainMenu menu = game.Menu;
        UtilityManager utility = game.Get<UtilityManager>();
        QuitHintView hint = EngineObject.FindObjectOfType<QuitHintView>()!;
        GameObject open;
        // Answers whether back failed to do its work, so it must be false after the press. Each
        // case sets it together with the object that must be open before the press.
        Func<bool> stillThere;
        switch (panel)
        {
            case Panel.ClearDataQuestion:
                game.Tap("ClearDataButton");
                open = menu.menuData.m_layout.transform.Find("ClearDataConfirm")!.gameObject;
                Assert.Equal("KeepDataButton", Focus(game).focused!.name);
                stillThere = () => open.activeInHierarchy;
                break;
            case Panel.Chest:
                game.Tap("ChestRewardButton");
                open = GameObject.Find("ChestRewardPanel")!;
                game.StepFrames(1);
                Assert.Equal("ClaimButton", Focus(game).focused!.name);
                stillThere = () => open.activeInHierarchy;
                break;
            case Panel.TabPage:
                game.Tap("SkillsTab");
                LayoutManager tabs = game.Get<LayoutManager>();
                open = tabs.currentLayout!.panelObj!;
                // A page counts as left only when the home tab is the current one, not merely when
                // some other page shows.
                stillThere = () => !ReferenceEquals(tabs.currentLayout, tabs.layoutDatas[MenuTabsBuilder.HomeTab]);
                break;
            case Panel.PausePanel:
                game.PressPlay();
                game.Tap("PauseButton");
                open = utility.pausePanel;
                // Back must do both things: close the panel and let the time run again. If either
                // is missing, this stays true.
                stillThere = () => open.activeInHierarchy || game.Engine.Time.timeScale == 0f;
                break;
            case Panel.LeaveQuestion:
                game.PressPlay();
                game.Tap("PauseButton");
                game.Tap("MenuButton");
                open = GameObject.Find("LeaveRunConfirm")!;
                Assert.Equal("LeaveRunNoButton", Focus(game).focused!.name);
                // Back must take away the question alone. If the pause panel went with it, the
                // second half would be true and the test would fail.
                stillThere = () => open.activeInHierarchy || !utility.pausePanel.activeInHierarchy;
                break;
            default:
                // This is the weapon choice, which is why the run starts without a weapon.
                game.PressPlay(weapon: null);
                open = EngineObject.FindObjectOfType<GunSelectionManager>()!.panel;
                stillThere = () => !open.activeInHierarchy; // inverted: it must stay
                break;
        }
        game.StepFrames(2);
        // Guards the test itself: if the panel had not opened, the check after the press could
        // pass for nothing.
        Assert.True(open.activeInHierarchy);

        Press(game, back);
        Assert.False(stillThere(), $"back left {panel} as it was");
        Assert.False(hint.hint!.activeInHierarchy);
        Assert.False(game.Engine.QuitRequested);
        // These three open over the menu, where a further back press must start the quit count.
        // The others belong to a run, which must simply still be the current state.
        if (panel is Panel.ClearDataQuestion or Panel.TabPage or Panel.Chest)
        {
            // The focus is back on what opened the panel, or on Play for a tab left for home.
            string opener = panel switch { Panel.ClearDataQuestion => "ClearDataButton", Panel.Chest => "ChestRewardButton", _ => "PlayButton" };
            Assert.Equal(opener, Focus(game).focused!.name);
            // On the home tab with nothing open, back is the first of the two presses that quit.
            Press(game, back);
            Assert.True(hint.hint.activeInHierarchy);
        }
        else
        {
            Assert.Same(menu.play, menu.current);
        }
    }

    [Fact]
    public void Leaving_a_run_asks_first_no_keeps_it_and_yes_goes_to_the_menu()
    {
        using GameDriver game = GameDriver.Start();
        MainMenu menu = game.Menu;
        UtilityManager utility = game.Get<UtilityManager>();
        game.PressPlay();
        game.Press(KeyCode.Escape);
        Assert.True(utility.pausePanel.activeInHierarchy);
        // The focus opens on resume, and one step down reaches the menu button.
        game.Press(KeyCode.DownArrow);
        Assert.Same(utility.menuB, Focus(game).focused);
        game.Press(KeyCode.Return);
        GameObject question = GameObject.Find("LeaveRunConfirm")!;
        Assert.True(question.activeInHierarchy);
        Assert.Contains(new TextsContent().leaveRun.message, Texts(question));
        // The line above compares the label with the default texts. This one pins the wording
        // itself, so a changed text has to be changed here too.
        Assert.Equal("Leave this run? What you found in it is lost.", new TextsContent().leaveRun.message);
        Assert.Equal("LeaveRunNoButton", Focus(game).focused!.name);
        // The question's scope must lie above the pause panel's, although that panel is still open
        // beneath it.
        Assert.False(utility.pausePanel.GetComponent<FocusScope>() == Focus(game).Top);

        game.Press(KeyCode.Return); // No
        Assert.False(question.activeInHierarchy);
        Assert.Same(menu.play, menu.current);
        Assert.Same(utility.menuB, Focus(game).focused); // back where the question came from

        // Opens the question again from the menu button, where the answer No left the focus. No
        // has the focus first, so Yes takes a deliberate move to the left.
        game.Press(KeyCode.Return);
        game.Press(KeyCode.LeftArrow);
        Assert.Equal("LeaveRunYesButton", Focus(game).focused!.name);
        game.Press(KeyCode.Return);
        game.StepFrames(3);
        Assert.Same(game.Menu.menu, game.Menu.current);
        // Another MainMenu object shows that the scene was rebuilt, not just switched back to its
        // menu state.
        Assert.NotSame(menu, game.Menu);
    }

    [Fact]
    public void Closing_the_window_during_a_run_asks_first_and_yes_quits_while_on_the_menu_it_closes_at_once()
    {
        using GameDriver game = GameDriver.Start();
        AppFocus app = game.Engine.Input.AppFocus;
        // True means that the window may close at once. During a run the same call gives false and
        // opens the question instead.
        Assert.True(app.RequestClose());

        game.PressPlay();
        Assert.False(app.RequestClose());
        GameObject question = GameObject.Find("LeaveRunConfirm")!;
        Assert.True(question.activeInHierarchy);
        Assert.True(game.Get<UtilityManager>().pausePanel.activeInHierarchy); // the run waits under the question
        // Escape answers No here: the question goes, and the refused close is not remembered as a
        // wish to quit.
        game.Press(KeyCode.Escape);
        Assert.False(question.activeInHierarchy);
        Assert.False(game.Engine.QuitRequested);

        // A second request asks again, so an earlier No does not settle later ones.
        Assert.False(app.RequestClose());
        game.Press(KeyCode.LeftArrow);
        game.Press(KeyCode.Return);
        Assert.True(game.Engine.QuitRequested);
    }

    [Fact]
    public void Losing_the_focus_pauses_a_run_and_quiets_the_sound_and_coming_back_leaves_it_paused()
    {
        using GameDriver game = GameDriver.Start();
        UtilityManager utility = game.Get<UtilityManager>();
        AudioSystem audio = AudioSystem.Of(game.Engine);

        // On the menu there is nothing to pause, so only the sound is expected to change.
        game.Input.Focus(false);
        game.StepFrames(2);
        Assert.Equal(0f, audio.Mixer.Gain(AudioBus.Effects));
        Assert.False(utility.pausePanel.activeInHierarchy); // the menu only quiets
        game.Input.Focus(true);
        game.StepFrames(2);
        Assert.True(audio.Mixer.Gain(AudioBus.Effects) > 0f);

        game.PressPlay();
        game.StepSeconds(0.5f);
        game.Input.Focus(false);
        game.StepFrames(2);
        Assert.True(utility.pausePanel.activeInHierarchy);
        Assert.Equal(0f, game.Engine.Time.timeScale);
        game.Input.Focus(true);
        // A full second is given after the focus returns, so a resume that came late would be
        // caught as well.
        game.StepSeconds(1f);
        Assert.True(utility.pausePanel.activeInHierarchy);
        Assert.Equal(0f, game.Engine.Time.timeScale);
        Assert.Same(utility.resumeB, Focus(game).focused);
    }

    [Fact]
    public void A_pad_unplugged_mid_run_pauses_it_and_one_plugged_in_works_at_once()
    {
        using GameDriver game = GameDriver.Start();
        UtilityManager utility = game.Get<UtilityManager>();
        // The pad is connected after the game has started, and its first button press must already
        // work.
        game.Input.ConnectPad(true);
        game.StepFrames(2);
        game.Press(KeyCode.JoystickButton0); // Play, at once
        Assert.Same(game.Menu.play, game.Menu.current);
        game.PickWeapon(GunType.Pistol);
        game.StepSeconds(0.5f);
        // Shows that the run was not paused before the pad goes, so the panel below comes from the
        // unplugging.
        Assert.False(utility.pausePanel.activeInHierarchy);

        game.Input.ConnectPad(false);
        game.StepFrames(2);
        Assert.True(utility.pausePanel.activeInHierarchy);
        Assert.Equal(0f, game.Engine.Time.timeScale);
    }

    [Fact]
    public void The_tab_keys_and_shoulders_switch_the_menu_tabs_and_focus_the_first_control_of_the_page()
    {
        using GameDriver game = GameDriver.Start();
        LayoutManager tabs = game.Get<LayoutManager>();
        // Gives the current tab's place in layoutDatas, so the moves can be checked as steps of
        // one from HomeTab.
        int Current() => tabs.layoutDatas.IndexOf(tabs.currentLayout!);
        Assert.Equal(MenuTabsBuilder.HomeTab, Current());

        game.Press(KeyCode.E);
        Assert.Equal(MenuTabsBuilder.HomeTab + 1, Current());
        game.StepFrames(2);
        Button? focused = Focus(game).focused;
        Assert.NotNull(focused);
        Assert.True(focused!.transform.IsChildOf(tabs.currentLayout!.panelObj!.transform), $"{focused.name} is not on the page");

        // Starts from HomeTab + 1: the left shoulder goes back to HomeTab and Q goes on to HomeTab
        // - 1. The right shoulder then returns to HomeTab, so keys and pad move through the same
        // row of tabs.
        game.Press(KeyCode.JoystickButton4);
        game.Press(KeyCode.Q);
        Assert.Equal(MenuTabsBuilder.HomeTab - 1, Current());
        game.Press(KeyCode.JoystickButton5);
        Assert.Equal(MenuTabsBuilder.HomeTab, Current());
        Assert.Same(game.Menu.menuData.play_b, Focus(game).focused);

        // Under a question the tabs stay put.
        game.StepSeconds(1f); // the page's pop-in
        game.Tap("ClearDataButton");
        Assert.Equal("KeepDataButton", Focus(game).focused!.name);
        game.Press(KeyCode.E);
        Assert.Equal(MenuTabsBuilder.HomeTab, Current());
    }

    // The armor page opens on its first piece, and a piece, pressed by the keys or tapped, leads to the skill that
    // raises it: the skills tab, with the focus on that skill's card (not the page's first).
    [Theory]
    [InlineData("keys")]
    [InlineData("tap")]
    public void A_piece_of_the_armor_page_takes_the_focus_and_leads_to_the_skill_that_raises_it(string how)
    {
        using GameDriver game = GameDriver.Start();
        LayoutManager tabs = game.Get<LayoutManager>();
        SkilltreeManager skills = game.Get<SkilltreeManager>();
        game.Press(KeyCode.Q);
        Assert.Equal("ArmorTab", tabs.currentLayout!.button!.gameObject.name);
        Button first = WaitForFocusUnder(game, tabs.currentLayout.panelObj!);
        Assert.NotNull(first.GetComponent<ArmorView>());

        // A piece whose skill is not the skills page's first card, so landing on the first would not pass.
        Button piece = first;
        // Moves right while the piece's skill is the first card of the skills page, four times at
        // most. A skill missing from the list gives -1, which ends the loop too and is left to the
        // checks below.
        for (int i = 0; i < 4 && skills.skillDataSOList.FindIndex(s => s.skillEnum == AvatarBuilder.SkillOf(piece.GetComponent<ArmorView>()!.type)) == 0; i++)
        {
            MoveRight(game, Keys);
            piece = Focus(game).focused!;
        }
        // Taken before the press, as the press leaves the armor page and moves the focus to
        // another button.
        ArmorType type = piece.GetComponent<ArmorView>()!.type;
        if (how == "keys") game.Press(KeyCode.Return);
        else game.Tap(piece);

        Assert.Equal("SkillsTab", tabs.currentLayout!.button!.gameObject.name);
        Button skill = WaitForFocusUnder(game, tabs.currentLayout.panelObj!);
        // The card's index is used below in skillDataSOList, so the test relies on the views and
        // the data being in the same order. An index of -1 means that the focused button is no
        // skill card.
        int at = skills.spawnedViews.FindIndex(v => ReferenceEquals(v.button, skill));
        Assert.True(at > 0, $"the focus is on skill card {at}");
        Assert.Equal(AvatarBuilder.SkillOf(type), skills.skillDataSOList[at].skillEnum);
    }

    [Theory]
    [InlineData(KeyCode.JoystickButton1)]
    [InlineData(KeyCode.JoystickButton7)]
    [InlineData(KeyCode.P)]
    public void A_back_or_pause_button_on_a_first_run_board_pauses_the_run_and_leaves_the_board_for_later(KeyCode key)
    {
        using GameDriver game = GameDriver.Start();
        game.PressPlay();
        game.StepSeconds(1.2f);
        GameObject hint = GameObject.Find("TMovement")!.transform.Find("Hint")!.gameObject;
        Assert.True(hint.activeSelf);
        game.Press(key);
        Assert.True(game.Get<UtilityManager>().pausePanel.activeInHierarchy);
        // The press must go to the pause alone: had the board taken it as its own dismissal, the
        // hint would be gone.
        Assert.True(hint.activeSelf);
    }

    [Theory]
    [InlineData("SkillsTab")]
    [InlineData("RanksTab")]
    public void Walking_the_focus_down_a_scrolling_list_keeps_the_focused_item_in_view(string tab)
    {
        using GameDriver game = GameDriver.Start();
        game.Tap(tab);
        game.StepSeconds(1f); // the page's pop-in
        LayoutManager tabs = game.Get<LayoutManager>();
        ScrollRect scroll = tabs.currentLayout!.panelObj!.GetComponentInChildren<ScrollRect>()!;
        RectTransform view = scroll.GetComponent<RectTransform>()!;
        Assert.True(Focus(game).focused!.transform.IsChildOf(scroll.transform), "the new tab's first item did not take the focus");
        float start = scroll.verticalNormalizedPosition;
        // The ranks open on the player's own row, which may be the last: then the walk goes up the list.
        Transform opened = Focus(game).focused!.transform;
        // A row that is last among several siblings walks up, the rest walk down: index 9 of 10
        // goes up, index 0 of 10 goes down. An only child goes down as well, since its index is
        // also the last one.
        KeyCode walk = opened.parent!.childCount > 1 && opened.GetSiblingIndex() == opened.parent.childCount - 1 ? KeyCode.UpArrow : KeyCode.DownArrow;
        // A set, so a focus stuck on one row counts once however many presses are made, and the
        // check for at least two rows then fails.
        var seen = new HashSet<Button>();
        for (int i = 0; i < 12; i++)
        {
            game.Press(walk);
            Button focused = Focus(game).focused!;
            if (!focused.transform.IsChildOf(scroll.transform)) break; // past the end row: the tab bar or the title beyond the list
            seen.Add(focused);
            view.GetScreenCorners(out System.Numerics.Vector2 vtl, out _, out System.Numerics.Vector2 vbr, out _);
            focused.GetComponent<RectTransform>()!.GetScreenCorners(out System.Numerics.Vector2 tl, out _, out System.Numerics.Vector2 br, out _);
            // Screen Y grows downward, so the top edge must not be smaller than the view's top nor
            // the bottom edge larger than the view's bottom. One unit of slack on each side allows
            // for rounding.
            Assert.True(tl.Y >= vtl.Y - 1f && br.Y <= vbr.Y + 1f, $"{focused.name} ({tl.Y:0}..{br.Y:0}) is outside the list's view ({vtl.Y:0}..{vbr.Y:0})");
        }
        Assert.True(seen.Count >= 2, "the focus did not walk along the list");
        // (The leaderboard scrolls itself to the player's row as it shows, so the walk may move it either way.)
        Assert.True(scroll.verticalNormalizedPosition != start, $"the list never scrolled ({seen.Count} items walked)");
    }

    [Fact]
    public void The_ranks_page_opens_with_the_focus_on_the_players_own_row_in_view_each_time()
    {
        using GameDriver game = GameDriver.Start();
        Leaderboard board = EngineObject.FindObjectOfType<Leaderboard>()!;
        // The row is found by the name it shows, not by its place, because its place depends on
        // the ranking.
        Button you = board.views.Find(v => v.nameTMP!.text == Leaderboard.PlayerRowName)!.GetComponent<Button>()!;
        Assert.NotSame(board.views[0].GetComponent<Button>(), you); // else the first row would pass for it
        RectTransform view = board.scrollRect!.GetComponent<RectTransform>()!;
        // The second opening comes after the focus was walked off the row, so it shows that each
        // opening puts the focus back rather than keeping the last place.
        for (int opening = 0; opening < 2; opening++)
        {
            game.Tap("RanksTab");
            game.StepSeconds(1f); // the page's pop-in
            Assert.Same(you, Focus(game).focused);
            view.GetScreenCorners(out System.Numerics.Vector2 vtl, out _, out System.Numerics.Vector2 vbr, out _);
            you.GetComponent<RectTransform>()!.GetScreenCorners(out System.Numerics.Vector2 tl, out _, out System.Numerics.Vector2 br, out _);
            Assert.True(tl.Y >= vtl.Y - 1f && br.Y <= vbr.Y + 1f, $"opening {opening}: the focused row ({tl.Y:0}..{br.Y:0}) is outside the list's view ({vtl.Y:0}..{vbr.Y:0})");
            game.Press(KeyCode.DownArrow); // the player's own walk is not pulled back
            game.StepSeconds(0.2f);
            // Checked after 0.2 s, so a focus that was pulled back to the player's row a few
            // frames later would be caught.
            Assert.NotSame(you, Focus(game).focused);
            game.Tap("HomeTab"); // then the ranks again
            game.StepSeconds(0.5f);
        }
    }

    [Fact]
    public void Hints_name_the_device_used_last_with_its_own_glyph()
    {
        using GameDriver game = GameDriver.Start();
        QuitHintView quit = EngineObject.FindObjectOfType<QuitHintView>()!;

        // (what the player does, what the quit hint then says, the glyph's caption and picture)
        (Action Act, string Words, string Caption, Hearth.UI.VectorPicture Glyph)[] rows =
        {
            (() => game.Press(KeyCode.Escape), new TextsContent().hud.quit.keyboard, "Esc", Art.PromptArt.KeyCap),
            (() => game.Press(KeyCode.JoystickButton1), new TextsContent().hud.quit.pad, "B", Art.PromptArt.PadButton),
            // Words about a key press stay the keyboard's for the mouse (which has no back of its own).
            (() => { game.Press(KeyCode.Escape); game.Input.MousePosition = new System.Numerics.Vector2(200f, 300f); game.StepFrames(2); }, new TextsContent().hud.quit.keyboard, "Esc", Art.PromptArt.KeyCap),
        };
        foreach ((Action act, string words, string caption, Hearth.UI.VectorPicture glyph) in rows)
        {
            game.StepSeconds(2.5f); // the last hint gone: no press counts as the second
            act();
            // Read only after the act, when the hint is up and its words have been set for the
            // device just used.
            DevicePrompt quitPrompt = quit.hint.GetComponentInChildren<DevicePrompt>()!;
            Assert.Equal(words, quitPrompt.label.text);
            Assert.Equal(caption, quitPrompt.glyphCaption.text);
            Assert.Same(glyph, quitPrompt.glyph.sprite!.Picture);
        }
        // The rows press back three times in all, but the 2.5 s before each keeps any two from
        // counting as a pair.
        Assert.False(game.Engine.QuitRequested);

        // A hint about pointing says "tap" to the mouse and names the keys to the others.
        game.PressPlay(weapon: null);
        DevicePrompt cardHint = EngineObject.FindObjectOfType<GunSelectionManager>()!.panel.GetComponentInChildren<DevicePrompt>()!;
        Assert.Equal(InputDevice.Mouse, cardHint.shownFor);
        Assert.Equal("Tap a card to take it into the run", cardHint.label.text);
        Assert.Same(Art.PromptArt.Mouse, cardHint.glyph.sprite!.Picture);
        // One press on the pad is enough to change the words of a hint already on screen, and the
        // arrow key below changes them again without reopening the panel.
        game.Press(KeyCode.JoystickDpadRight);
        Assert.Equal(new TextsContent().gunChoice.hint.pad, cardHint.label.text);
        Assert.Equal("A", cardHint.glyphCaption.text);
        game.Press(KeyCode.RightArrow);
        Assert.Equal(new TextsContent().gunChoice.hint.keyboard, cardHint.label.text);
        Assert.Equal("Enter", cardHint.glyphCaption.text);
    }

    /// <summary>
    /// Collects the text of each label under the root, parents before their children. It does not
    /// look at whether an object is active, so a hidden label's text is in the list too.
    /// </summary>
    private static List<string> Texts(GameObject root)
    {
        var found = new List<string>();
        var labels = new List<TextLabel>();
        Walk(root.transform, found);
        return found;

        static void Walk(Transform t, List<string> into)
        {
            // An object may have no label of its own and still hold some deeper down, so the walk
            // goes on to the children either way.
            if (t.gameObject.GetComponent<TextLabel>() is { } l) into.Add(l.text);
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), into);
        }
    }
}
