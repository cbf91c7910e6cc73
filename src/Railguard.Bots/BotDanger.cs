using System.Numerics;

namespace Railguard.Bots;

/// <summary>Something a bot may step away from: where it is, how it moves (metres per second) and how far it reaches.</summary>
public readonly record struct BotDanger(Vector3 Position, Vector3 Velocity, float Radius);
