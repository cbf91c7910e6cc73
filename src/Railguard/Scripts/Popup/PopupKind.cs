namespace Railguard;

/// <summary>Whose damage a number shows, which sets its look: enemies' in white, a headshot larger in gold with a star, the train's and the player's in their own colours.</summary>
public enum PopupKind
{
    /// <summary>A hit on an enemy.</summary>
    Enemy,

    /// <summary>A headshot on an enemy: larger, gold, with a star beside it.</summary>
    Critical,

    /// <summary>A hit on the train: red and a little larger.</summary>
    Train,

    /// <summary>A hit on the player: orange.</summary>
    Player,
}
