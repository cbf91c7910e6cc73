using System;
using System.Collections.Generic;
using System.Reflection;
using Hearth;
using Hearth.Audio;
using Hearth.Desktop;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Window.Tests;

/// <summary>
/// Every picture and sound the game defines comes out of the desktop host: each picture draws something,
/// each sound is audible. A feature's new art is found here without being listed anywhere. The window
/// opens in this process, so this class runs alone: it may point DISPLAY at a server of its own meanwhile.
/// </summary>
[Collection(nameof(GameArtTests))]
public sealed class GameArtTests
{
    [CollectionDefinition(nameof(GameArtTests), DisableParallelization = true)]
    public sealed class RunsAlone
    {
    }

    // Draws with the graphics driver in a real window, so it needs a display (its own Xvfb when none is set).
    public sealed class WindowFactAttribute : FactAttribute
    {
        public WindowFactAttribute()
        {
            if (!VirtualDisplay.Available) Skip = VirtualDisplay.Missing;
        }
    }

    // A feature of the game adding its own art, as a file under Art/ would.
    private static class NewFeatureArt
    {
        public static readonly VectorPicture Lantern = new("lantern",
            PictureShape.Rect(0.35f, 0.1f, 0.65f, 0.2f, Paint.Shade(0.5f)),
            PictureShape.Circle(0.5f, 0.55f, 0.32f),
            PictureShape.Stroke(0.5f, 0.2f, 0.5f, 0.3f, 0.05f, Paint.Of(Color.gray)));

        public static readonly AudioClip Chime = new("chime", new SoundRecipe(
            new SoundLayer { Wave = SoundWave.Triangle, Length = 0.3f, Repeats = 3, Interval = 0.12f, Pitches = new[] { 660f, 880f, 990f } }));
    }

    private static IEnumerable<(string Owner, T Value)> Defined<T>(Assembly assembly, string ns)
    {
        foreach (Type type in assembly.GetTypes())
        {
            if (type.Namespace != ns) continue;
            foreach (FieldInfo field in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            {
                if (field.FieldType == typeof(T) && field.GetValue(null) is T value) yield return ($"{type.Name}.{field.Name}", value);
            }
        }
    }

    private static int OpaquePixels(byte[] rgba)
    {
        int n = 0;
        for (int i = 3; i < rgba.Length; i += 4) if (rgba[i] > 128) n++;
        return n;
    }

    private static float Peak(float[] samples)
    {
        float peak = 0f;
        foreach (float v in samples) peak = MathF.Max(peak, MathF.Abs(v));
        return peak;
    }

    [Fact]
    public void Every_sound_the_game_defines_synthesises_to_an_audible_buffer_as_long_as_its_clip()
    {
        var clips = new List<(string Owner, AudioClip Clip)>(Defined<AudioClip>(typeof(Icons).Assembly, "Railguard.Art"));
        Assert.Contains(clips, c => ReferenceEquals(c.Clip, Sounds.MusicLoop));
        clips.Add(("NewFeatureArt.Chime", NewFeatureArt.Chime));
        foreach ((string owner, AudioClip clip) in clips)
        {
            float[] s = SoundSynth.Synthesise(clip.recipe);
            Assert.True(Peak(s) > 0.1f, $"{owner} ('{clip.name}') is nearly silent (peak {Peak(s)})");
            Assert.Equal(clip.length, (float)s.Length / SoundSynth.SampleRate, 2);
        }
    }

    [WindowFact]
    public void Every_picture_the_game_defines_draws_something_inside_its_square()
    {
        var pictures = new List<(string Owner, VectorPicture Picture)>(Defined<VectorPicture>(typeof(Icons).Assembly, "Railguard.Art"));
        Assert.Contains(pictures, p => ReferenceEquals(p.Picture, Icons.Coin));
        pictures.Add(("NewFeatureArt.Lantern", NewFeatureArt.Lantern));
        pictures.Add(("VectorPicture.RoundedRectangle", VectorPicture.RoundedRectangle));
        using VirtualDisplay display = VirtualDisplay.Open();
        using var host = new DesktopHost(HostOptions.Parse(Array.Empty<string>()));
        host.Open("art test", withAudio: false);
        const int size = 48;
        foreach ((string owner, VectorPicture picture) in pictures)
        {
            byte[] rgba = host.Rasterise(picture, size, size, Color.white);
            int opaque = OpaquePixels(rgba);
            // Something shows, and the picture is not just a filled square (unless it is the plain rectangle).
            Assert.True(opaque > size * size / 20, $"{owner} ('{picture.name}') drew only {opaque} of {size * size} pixels");
            if (picture.Silhouette != PictureSilhouette.Rectangle)
                Assert.True(opaque < size * size, $"{owner} ('{picture.name}') covers the whole square");

            // The kept triangles draw the same picture as working every shape out afresh.
            host.CachePictures = false;
            byte[] direct = host.Rasterise(picture, size, size, Color.white);
            host.CachePictures = true;
            Assert.True(rgba.AsSpan().SequenceEqual(direct), $"{owner} ('{picture.name}') draws differently from its kept triangles");
        }
        Assert.True(host.CachedPictureMeshes >= pictures.Count);

        // Paints follow the image's colour: the lantern's shaded cap is darker than its body in any tint.
        byte[] red = host.Rasterise(NewFeatureArt.Lantern, size, size, Color.red);
        int Pixel(float u, float v) => ((int)(v * size) * size + (int)(u * size)) * 4;
        Assert.Equal(255, red[Pixel(0.5f, 0.55f)]);
        Assert.Equal(0, red[Pixel(0.5f, 0.55f) + 1]);
        Assert.InRange(red[Pixel(0.5f, 0.15f)], 120, 135);
        Assert.Equal(0, red[Pixel(0.05f, 0.05f) + 3]);
    }
}
