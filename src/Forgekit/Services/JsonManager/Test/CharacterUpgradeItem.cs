using System.Collections.Generic;

namespace Forgekit;

/// <summary>Toolkit sample: one character upgrade, a name and its level.</summary>
public sealed class CharacterUpgradeItem
{
    /// <summary>The upgrade's name.</summary>
    public string Name = string.Empty;

    /// <summary>The upgrade's level.</summary>
    public int Level;

    /// <summary>Toolkit sample: the saved record of every character upgrade.</summary>
    public sealed class CharacterUpgradeData
    {
        /// <summary>The upgrades, in the order they were added.</summary>
        public List<CharacterUpgradeItem> items = new();
    }
}
