using System;
using System.IO;

namespace Hearth.Tests;

/// <summary>A headless engine in a throw-away folder, stepped in fixed frames.</summary>
internal sealed class MotionTestEngine : IDisposable
{
    private readonly string folder;

    public MotionTestEngine()
    {
        folder = Hearth.Testing.HeadlessEngine.NewFolder("motion");
        Engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(folder), Seed = 1, FileLog = false });
    }

    public Engine Engine { get; }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> real seconds each.</summary>
    public void Step(float dt, int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step(dt);
    }

    public void Dispose()
    {
        Engine.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
