namespace Railguard;

/// <summary>
/// One object per card kind: the key its level is kept under, and, by its class, the effect the
/// dispatcher applies for it.
/// </summary>
public abstract class DamageEffectorBase
{
    /// <summary>The card this effector belongs to.</summary>
    public CardSO? cardSO;

    /// <summary>Links the effector to its card.</summary>
    public virtual void Init(CardSO cardSO) => this.cardSO = cardSO;
}
