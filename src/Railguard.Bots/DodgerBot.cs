using System;
using System.Numerics;

namespace Railguard.Bots;

/// <summary>
/// Keeps beside the train like <see cref="StayByTrainBot"/>, but steps away from enemy bullets that would
/// pass within reach in the next moment and out of armed boss rings. Takes the first weapon and card.
/// </summary>
public sealed class DodgerBot : Bot
{
    /// <summary>How far ahead, in game seconds, the bot looks along a bullet's path.</summary>
    public float LookAhead { get; init; } = 0.8f;

    /// <summary>A bullet passing nearer than this, in metres, is dodged.</summary>
    public float Reach { get; init; } = 1.4f;

    /// <summary>How close to the train's centre the bot is content to stand, in metres.</summary>
    public float Near { get; init; } = 1.5f;

    /// <inheritdoc/>
    public override string Name => "dodger";

    /// <inheritdoc/>
    public override Vector2 Steer(BotView view)
    {
        Vector2 me = Flat(view.Player);
        Vector2 away = Vector2.Zero;
        foreach (BotDanger danger in view.Dangers)
        {
            Vector2 at = Flat(danger.Position), v = Flat(danger.Velocity);
            if (v == Vector2.Zero)
            {
                // A ring: straight out of it, from its centre.
                Vector2 out_ = me - at;
                float d = out_.Length();
                if (d < danger.Radius + 0.5f) away += d > 0.01f ? out_ / d * 2f : Vector2.UnitX * 2f;
                continue;
            }
            // A bullet: where it passes nearest in the next moment, and sideways away from that point.
            float t = Math.Clamp(Vector2.Dot(me - at, v) / v.LengthSquared(), 0f, LookAhead);
            Vector2 closest = at + v * t;
            Vector2 side = me - closest;
            float miss = side.Length();
            if (miss >= Reach + danger.Radius) continue;
            Vector2 across = miss > 0.01f ? side / miss : Vector2.Normalize(new Vector2(-v.Y, v.X));
            away += across * (1f - miss / (Reach + danger.Radius) + 0.5f);
        }
        if (away != Vector2.Zero) return away.Length() > 1f ? Vector2.Normalize(away) : Vector2.Normalize(away);
        return view.Towards(view.Train, Near);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
