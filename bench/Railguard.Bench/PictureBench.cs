/*
 * Measures what keeping the triangles of vector pictures saves when a full interface is redrawn.
 * Run opens a window, fills a canvas with icons and warms up, then switches host.CachePictures on
 * and off between timed blocks of host.Frame. The median block of each mode is reported, and
 * allocation is counted for the kept mode only.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Numerics;
using System.Reflection;
using Hearth;
using Hearth.Desktop;
using Hearth.UI;
using Railguard.Art;

namespace Railguard.Bench;

/// <summary>
/// The game's vector pictures in the real window (run it under xvfb-run -s "-screen 0 1280x1024x24"):
/// an interface of 168 icons (every picture of <see cref="Icons"/>, cycled) at 540×960, drawn live on
/// every frame, frames uncapped. Blocks with the pictures' triangles kept alternate with blocks that work
/// every shape out afresh, so both see the same machine state. Reports frame times and managed bytes per frame.
/// </summary>
public static class PictureBench
{
    private const int Warmup = 60;
    private const int BlockFrames = 300;
    /// <summary>
    /// Odd, so that index Blocks / 2 of a sorted list is the true median: index 1 of 3.
    /// </summary>
    private const int Blocks = 3;

    /// <summary>Runs the benchmark.</summary>
    public static int Run()
    {
        GlibcHeap.Configure();
        string folder = Path.Combine(Path.GetTempPath(), "railguard-picture-bench", Guid.NewGuid().ToString("N"));
        using var engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(folder), Seed = 3, FileLog = false });
        using var host = new DesktopHost(HostOptions.Parse(Array.Empty<string>()));
        host.Open("picture bench", withAudio: false, log: engine.Log);
        host.Uncapped = true;
        // With the interface cache on, an unchanged interface could be reused and the pictures
        // would not be drawn each frame.
        host.CacheInterface = false;
        host.Attach(engine);

        var pictures = new List<VectorPicture>();
        // Reflection picks up the public static fields that hold a VectorPicture; fields of other
        // types are passed over. At least one must be found, since i % pictures.Count below fails
        // on zero.
        foreach (FieldInfo f in typeof(Icons).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (f.GetValue(null) is VectorPicture p) pictures.Add(p);
        }
        var canvas = new GameObject(engine, "canvas");
        canvas.AddComponent<Canvas>();
        const int columns = 12, count = 168;
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject(engine, "icon" + i);
            go.transform.SetParent(canvas.transform, false);
            Image image = go.AddComponent<Image>();
            image.sprite = Sprite.Icon(pictures[i % pictures.Count]);
            image.color = Color.FromHex("#F5C542");
            // Twelve columns 44 apart and fourteen rows 66 apart. Both i / columns and i % columns
            // are whole numbers: icon 13 is in column 1, row 1, at (52, 74). The last icon ends
            // within 540×960.
            var pos = new Vector2(8f + i % columns * 44f, 8f + i / columns * 66f);
            // The layout counts Y downwards, so it is negated here. Heights cycle through 40, 50
            // and 60, so pictures are drawn at more than one size.
            image.rectTransform.Set(Vector2.UnitY, Vector2.UnitY, new Vector2(pos.X, -pos.Y), new Vector2(40f, 40f + i % 3 * 10f), Vector2.UnitY);
        }
        for (int i = 0; i < Warmup; i++) host.Frame();

        // Capacity is reserved up front, so adding results does not grow the lists between blocks.
        var kept = new List<double>(Blocks);
        var fresh = new List<double>(Blocks);
        long allocated = 0;
        var sw = new Stopwatch();
        for (int b = 0; b < Blocks; b++)
        {
            host.CachePictures = true;
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            for (int i = 0; i < BlockFrames; i++) host.Frame();
            kept.Add(sw.Elapsed.TotalMilliseconds / BlockFrames);
            // Read before the cache is turned off, so the fresh blocks add nothing to this total.
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;

            host.CachePictures = false;
            sw.Restart();
            for (int i = 0; i < BlockFrames; i++) host.Frame();
            fresh.Add(sw.Elapsed.TotalMilliseconds / BlockFrames);
        }
        // Sorting in place gives the medians, and also means the blocks are printed from fastest
        // to slowest, not in the order they ran.
        kept.Sort();
        fresh.Sort();
        double k = kept[Blocks / 2], f0 = fresh[Blocks / 2];
        Console.Out.WriteLine($"pictures: {count} icons of {pictures.Count} pictures at {engine.Screen.width}x{engine.Screen.height}, interface drawn live every frame");
        Console.Out.WriteLine($"pictures: triangles kept {k:0.000} ms per frame; blocks {string.Join(" / ", kept.ConvertAll(x => x.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)))}");
        Console.Out.WriteLine($"pictures: worked out afresh {f0:0.000} ms per frame; blocks {string.Join(" / ", fresh.ConvertAll(x => x.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)))}");
        // A ratio below 1 means that keeping the triangles is faster.
        Console.Out.WriteLine($"pictures: ratio kept/afresh {k / f0:0.00}; kept meshes {host.CachedPictureMeshes}; managed allocation with kept triangles {(double)allocated / (Blocks * BlockFrames):0.0} B per frame");
        try { Directory.Delete(folder, true); } catch (IOException) { }
        return 0;
    }
}
