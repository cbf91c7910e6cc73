namespace Hearth.UI;

/// <summary>Lays the children out left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// <summary>Creates a row.</summary>
    public HorizontalLayoutGroup() : base(vertical: false) { }
}
