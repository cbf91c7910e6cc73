using System;
using System.Collections.Generic;

namespace Hearth.Audio;

/// <summary>
/// How to make a sound from nothing: layers of tones, sweeps and noise (see <see cref="SoundLayer"/>),
/// mixed. The host synthesises a recipe the first time its clip plays and keeps the result; no sound files
/// ship. A recipe never changes once made, and a bad number fails here, naming the layer and the field.
/// </summary>
public sealed class SoundRecipe
{
    private readonly SoundLayer[] layers;

    /// <summary>A recipe of one or more layers.</summary>
    public SoundRecipe(params SoundLayer[] layers)
    {
        ArgumentNullException.ThrowIfNull(layers);
        if (layers.Length == 0) throw new ArgumentException("A sound needs at least one layer.", nameof(layers));
        this.layers = new SoundLayer[layers.Length];
        for (int i = 0; i < layers.Length; i++)
        {
            SoundLayer l = layers[i] ?? throw new ArgumentException($"Layer {i} is missing.", nameof(layers));
            Check(i, l);
            this.layers[i] = l with { Pitches = l.Pitches is null ? null : new List<float>(l.Pitches).AsReadOnly() };
            Duration = MathF.Max(Duration, l.End);
        }
    }

    /// <summary>One plain tone of <paramref name="hz"/> lasting <paramref name="seconds"/> (tests, placeholders).</summary>
    public static SoundRecipe Tone(float hz, float seconds) => new(new SoundLayer { Hz = hz, Length = seconds });

    /// <summary>The layers, mixed.</summary>
    public IReadOnlyList<SoundLayer> Layers => layers;

    /// <summary>Seconds from the start to the end of the last layer.</summary>
    public float Duration { get; }

    private static void Check(int i, SoundLayer l)
    {
        Positive(i, nameof(SoundLayer.Length), l.Length);
        AtLeastZero(i, nameof(SoundLayer.Start), l.Start);
        AtLeastZero(i, nameof(SoundLayer.Attack), l.Attack);
        AtLeastZero(i, nameof(SoundLayer.Decay), l.Decay);
        AtLeastZero(i, nameof(SoundLayer.TremoloHz), l.TremoloHz);
        Within(i, nameof(SoundLayer.Volume), l.Volume, 0f, 4f);
        Within(i, nameof(SoundLayer.JumpAt), l.JumpAt, 0f, 1f);
        Within(i, nameof(SoundLayer.TremoloDepth), l.TremoloDepth, 0f, 1f);
        if (!(l.Smoothing > 0f && l.Smoothing <= 1f)) Fail(i, nameof(SoundLayer.Smoothing), l.Smoothing, "must be above 0 and at most 1");
        if (l.Repeats < 1) Fail(i, nameof(SoundLayer.Repeats), l.Repeats, "must be at least 1");
        if (l.Interval is { } every) Positive(i, nameof(SoundLayer.Interval), every);
        if (l.Wave == SoundWave.Noise) return;
        Positive(i, nameof(SoundLayer.Hz), l.Hz);
        if (l.EndHz is { } end) Positive(i, nameof(SoundLayer.EndHz), end);
        if (l.Pitches is { } pitches)
        {
            if (pitches.Count == 0) Fail(i, nameof(SoundLayer.Pitches), 0, "needs at least one pitch");
            foreach (float p in pitches) Positive(i, nameof(SoundLayer.Pitches), p);
        }
    }

    private static void Positive(int i, string field, float v)
    {
        if (!(float.IsFinite(v) && v > 0f)) Fail(i, field, v, "must be a finite number above 0");
    }

    private static void AtLeastZero(int i, string field, float v)
    {
        if (!(float.IsFinite(v) && v >= 0f)) Fail(i, field, v, "must be a finite number of at least 0");
    }

    private static void Within(int i, string field, float v, float min, float max)
    {
        if (!(v >= min && v <= max)) Fail(i, field, v, FormattableString.Invariant($"must be from {min} to {max}"));
    }

    private static void Fail(int i, string field, float v, string what)
        => throw new ArgumentException(FormattableString.Invariant($"Sound layer {i}: {field} {what}; it is {v}."));
}
