using Hearth;

namespace Railguard;

/// <summary>
/// An empty marker component for a room's scene object: no fields, no operations. The rooms' flow lives in
/// the level manager, and no builder adds this marker today.
/// </summary>
public sealed class RoomProvider : Behaviour
{
}
