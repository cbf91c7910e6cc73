using System.Numerics;

namespace Hearth;

/// <summary>One debug line in world space, drawn until <see cref="ExpiresAt"/> (real seconds) or for one frame.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color, double ExpiresAt, int Frame);
