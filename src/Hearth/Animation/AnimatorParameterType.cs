namespace Hearth.Animation;

/// <summary>The kinds of animator parameters.</summary>
public enum AnimatorParameterType
{
    /// <summary>True or false until set again.</summary>
    Bool,
    /// <summary>Set once, then used up by the first transition that needs it (or reset).</summary>
    Trigger,
}
