namespace Railguard;

/// <summary>The armor pieces' starting shield points (<c>Content/Avatar/armor.json</c>); their sum is the first shield.</summary>
public sealed class ArmorContent
{
    /// <summary>The helmet's starting points.</summary>
    public float helmet = 2f;

    /// <summary>The chest armor's starting points.</summary>
    public float armor = 3f;

    /// <summary>The gloves' starting points.</summary>
    public float gloves = 1f;

    /// <summary>The boots' starting points.</summary>
    public float boots = 1f;
}
