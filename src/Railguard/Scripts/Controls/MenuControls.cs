using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// The menu's keyboard and pad controls: the tab actions (Q/E, the pad's shoulders) switch tabs, a new
/// tab puts the focus on its page's first control (Play on the home tab), and back on another tab goes
/// home; on the home tab back is left to the quit hint.
/// </summary>
public sealed class MenuControls : Behaviour
{
    /// <summary>Real seconds a new page has to show a control before the focus settles on its tab instead.</summary>
    public const float PageFocusWait = 0.5f;

    private Transform? pendingPage;
    private LayoutData? pendingTab;
    private Button? pendingFocus;
    private float pendingSince;

    /// <summary>The tab bar.</summary>
    [RequiredField]
    public LayoutManager layoutManager = null!;

    /// <summary>The menu screen's focus.</summary>
    [RequiredField]
    public FocusScope menuScope = null!;

    /// <summary>The home tab's Play button, focused when the home tab shows.</summary>
    [RequiredField]
    public Button playButton = null!;

    /// <summary>The home tab's place in the bar.</summary>
    public int homeTab = 2;

    private FocusNavigator Navigator => UISystem.Of(Engine).Focus;

    /// <inheritdoc/>
    protected override void Awake()
    {
        menuScope.firstSelected ??= playButton;
        menuScope.onBack = OnBack;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => layoutManager.OnLayoutChangedEVENT += OnTabChanged;

    /// <inheritdoc/>
    protected override void OnDisable() => layoutManager.OnLayoutChangedEVENT -= OnTabChanged;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!ReferenceEquals(Navigator.Top, menuScope)) return;
        if (pendingPage is not null)
        {
            // A page's controls take the focus once laid out; a page that deals its cards as it shows has them a
            // frame or two later. One with nothing to press leaves the focus on its tab.
            // A page opened for one of its controls (see OpenTab) gives it the focus instead of its first.
            bool found = Navigator.FocusFirstUnder(pendingFocus is not null && pendingFocus.Exists() ? pendingFocus.transform : pendingPage);
            if (found || Time.unscaledTime - pendingSince > PageFocusWait)
            {
                if (!found && pendingTab?.button is { } tabButton) Navigator.Focus(tabButton);
                pendingPage = null;
                pendingTab = null;
                pendingFocus = null;
            }
        }
        if (Input.GetActionDown(InputAction.TabLeft)) Switch(-1);
        else if (Input.GetActionDown(InputAction.TabRight)) Switch(1);
    }

    /// <summary>Moves to the tab <paramref name="step"/> places along the bar (round the ends), as pressing it would.</summary>
    public void Switch(int step)
    {
        int count = layoutManager.layoutDatas.Count;
        if (count == 0) return;
        int at = layoutManager.currentLayout is null ? homeTab : layoutManager.layoutDatas.IndexOf(layoutManager.currentLayout);
        int next = ((at + step) % count + count) % count;
        Button? button = layoutManager.layoutDatas[next].button;
        if (button is null) return;
        button.FlashPressed();
        button.Press();
    }

    /// <summary>
    /// Opens the tab at <paramref name="index"/> as pressing it would, and puts the focus on <paramref name="focus"/>, a
    /// control of its page, once that can take it (the armor page's pieces lead to their skills).
    /// </summary>
    public void OpenTab(int index, Button focus)
    {
        if (index < 0 || index >= layoutManager.layoutDatas.Count || layoutManager.layoutDatas[index].button is not { } button) return;
        button.Press();
        if (pendingPage is not null) pendingFocus = focus;
    }

    private bool OnBack()
    {
        int count = layoutManager.layoutDatas.Count;
        if (count == 0 || homeTab >= count) return false;
        LayoutData home = layoutManager.layoutDatas[homeTab];
        if (layoutManager.currentLayout is null || ReferenceEquals(layoutManager.currentLayout, home)) return false;
        if (home.button is not null) home.button.Press();
        else layoutManager.ChangeLayout(home);
        return true;
    }

    private void OnTabChanged(LayoutData tab)
    {
        pendingFocus = null;
        int index = layoutManager.layoutDatas.IndexOf(tab);
        if (index == homeTab || tab.panelObj is null)
        {
            pendingPage = null;
            menuScope.Refocus(playButton);
            return;
        }
        pendingPage = tab.panelObj.transform;
        pendingTab = tab;
        pendingSince = Time.unscaledTime;
    }
}
