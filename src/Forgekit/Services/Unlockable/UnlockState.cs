namespace Forgekit;

/// <summary>Where an unlockable stands.</summary>
public enum UnlockState
{
    /// <summary>Not available yet.</summary>
    Locked = 0,
    /// <summary>Can be bought.</summary>
    Purchasable = 1,
    /// <summary>Owned.</summary>
    Unlocked = 2,
}
