using Hearth;
using Hearth.UI;

namespace Railguard;

/// <summary>
/// The number keys of a row of choices (the weapon cards, the card offer): 1, 2 and 3 take the first,
/// second and third card that can be taken, as a tap on it would, while its panel is the topmost.
/// </summary>
public sealed class ChoiceKeys : Behaviour
{
    private static readonly InputAction[] Choices = { InputAction.Choice1, InputAction.Choice2, InputAction.Choice3 };

    /// <summary>The panel the row is on.</summary>
    [RequiredField]
    public FocusScope scope = null!;

    /// <summary>The row whose children are the choices, in order.</summary>
    [RequiredField]
    public Transform row = null!;

    /// <inheritdoc/>
    protected override void Update()
    {
        FocusNavigator navigator = UISystem.Of(Engine).Focus;
        if (!ReferenceEquals(navigator.Top, scope)) return;
        for (int i = 0; i < Choices.Length; i++)
        {
            if (!Input.GetActionDown(Choices[i])) continue;
            Button? card = Nth(i);
            if (card is null || !card.IsInteractable()) return;
            navigator.Focus(card);
            card.FlashPressed();
            card.Press();
            return;
        }
    }

    private Button? Nth(int n)
    {
        int seen = 0;
        for (int i = 0; i < row.childCount; i++)
        {
            Transform child = row.GetChild(i);
            if (!child.gameObject.activeSelf) continue;
            Button? b = child.gameObject.GetComponent<Button>();
            if (b is null || !b.isActiveAndEnabled) continue;
            if (seen++ == n) return b;
        }
        return null;
    }
}
