namespace Hearth.Tweening;

/// <summary>Which vector of a transform a <see cref="TransformTween"/> animates.</summary>
internal enum TransformProperty
{
    Position,
    LocalPosition,
    LocalScale,
}
