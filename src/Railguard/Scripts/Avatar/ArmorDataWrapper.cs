using System.Collections.Generic;

namespace Railguard;

/// <summary>The saved armor record ("ArmorData"): one entry per piece.</summary>
public sealed class ArmorDataWrapper
{
    /// <summary>The pieces.</summary>
    public List<ArmorData> armorData;

    /// <summary>An empty record.</summary>
    public ArmorDataWrapper() => armorData = new List<ArmorData>();

    /// <summary>A record of the given pieces.</summary>
    public ArmorDataWrapper(List<ArmorData> armorData) => this.armorData = armorData;
}
