namespace Hearth.UI;

/// <summary>Lays the children out top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// <summary>Creates a column.</summary>
    public VerticalLayoutGroup() : base(vertical: true) { }
}
