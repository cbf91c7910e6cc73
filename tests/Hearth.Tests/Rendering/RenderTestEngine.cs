/*
 * Gives derived rendering tests an engine with a fixed seed, no log file and a folder of its own,
 * and disposes the engine before deleting the folder that its paths point into.
 */
using System;
using System.IO;

namespace Hearth.Tests.Rendering;

/// <summary>A throwaway engine with its own folder for the rendering tests.</summary>
public abstract class RenderTestEngine : IDisposable
{
    private readonly string folder = Hearth.Testing.HeadlessEngine.NewFolder("render");

    protected RenderTestEngine()
    {
        engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(folder), Seed = 7, FileLog = false });
    }

    protected Engine engine { get; }

    public void Dispose()
    {
        engine.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
