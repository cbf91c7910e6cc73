using System;
using System.Collections.Generic;
using System.IO;
using StbImageSharp;

namespace Railguard.Desktop.Tests;

/// <summary>A saved frame, read back as RGBA pixels.</summary>
internal sealed class Screenshot
{
    private Screenshot(ImageResult image) => Image = image;

    public ImageResult Image { get; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    public static Screenshot Load(string path) => new(ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha));

    /// <summary>How many different colours it has (sampling every other pixel), and the share of the commonest.</summary>
    public (int Colours, double CommonestShare) Variety()
    {
        var counts = new Dictionary<int, int>();
        int samples = 0;
        byte[] d = Image.Data;
        for (int i = 0; i + 3 < d.Length; i += 8)
        {
            int key = d[i] << 16 | d[i + 1] << 8 | d[i + 2];
            counts[key] = counts.TryGetValue(key, out int n) ? n + 1 : 1;
            samples++;
        }
        int most = 0;
        foreach (int n in counts.Values) most = Math.Max(most, n);
        return (counts.Count, (double)most / samples);
    }

    /// <summary>The share of pixels whose colour differs clearly between two frames of the same size.</summary>
    public double DifferenceFrom(Screenshot other)
    {
        if (other.Width != Width || other.Height != Height) return 1.0;
        byte[] a = Image.Data, b = other.Image.Data;
        int differ = 0;
        for (int i = 0; i + 3 < a.Length; i += 4)
        {
            if (Math.Abs(a[i] - b[i]) > 24 || Math.Abs(a[i + 1] - b[i + 1]) > 24 || Math.Abs(a[i + 2] - b[i + 2]) > 24) differ++;
        }
        return (double)differ / (a.Length / 4);
    }

    /// <summary>Whether a pixel is close to a colour.</summary>
    public bool IsNear(int x, int y, byte r, byte g, byte bl, int tolerance = 40)
    {
        int i = (y * Width + x) * 4;
        byte[] d = Image.Data;
        return Math.Abs(d[i] - r) <= tolerance && Math.Abs(d[i + 1] - g) <= tolerance && Math.Abs(d[i + 2] - bl) <= tolerance;
    }
}
