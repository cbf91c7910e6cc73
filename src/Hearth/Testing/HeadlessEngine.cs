using System;
using System.IO;

namespace Hearth.Testing;

/// <summary>Makes engines for tests, tools and benchmarks: no window, scripted input, files in a folder of their own.</summary>
public static class HeadlessEngine
{
    /// <summary>A fresh folder under the system's temporary folder.</summary>
    public static string NewFolder(string purpose = "test")
    {
        string dir = Path.Combine(Path.GetTempPath(), "hearth-tests", $"{purpose}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>An engine with scripted input, a seeded random source and its files under <paramref name="folder"/> (a new one when none).</summary>
    public static Engine Create(out ScriptedInput input, string? folder = null, int seed = 12345, HeadlessPlatform? platform = null)
    {
        input = new ScriptedInput();
        return new Engine(new EngineOptions
        {
            Paths = AppPaths.UnderFolder(folder ?? NewFolder()),
            Seed = seed,
            Input = input,
            Platform = platform ?? new HeadlessPlatform(),
            FileLog = false,
        });
    }

    /// <summary>An engine without input, for tests that do not need it.</summary>
    public static Engine Create(string? folder = null, int seed = 12345) => Create(out _, folder, seed);

    /// <summary>Steps <paramref name="frames"/> frames of <paramref name="dt"/> seconds.</summary>
    public static void StepFrames(this Engine engine, int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) engine.Step(dt);
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of real time have passed.</summary>
    public static void StepSeconds(this Engine engine, float seconds, float dt = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(seconds / dt - 1e-4f);
        engine.StepFrames(frames, dt);
    }
}
