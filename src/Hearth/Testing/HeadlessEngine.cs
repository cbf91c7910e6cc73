using System;
using System.IO;

namespace Hearth.Testing;

/// <summary>Makes engines for tests, tools and benchmarks: no window, scripted input, files in a folder of their own.</summary>
public static class HeadlessEngine
{
    // One folder per process for everything below; removed when the process exits.
    private static readonly Lazy<string> processFolder = new(MakeProcessFolder);

    /// <summary>
    /// A fresh folder under this process's own folder in the system's temporary folder, which is removed when
    /// the process exits (set <c>HEARTH_KEEP_TEST_FOLDERS=1</c> to keep it for a look). Folders left by a
    /// process that ended without cleaning up (a crash, a kill) are removed by the next one that starts.
    /// </summary>
    public static string NewFolder(string purpose = "test")
    {
        string dir = Path.Combine(processFolder.Value, $"{purpose}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>This process's folder, under which <see cref="NewFolder"/> makes its folders.</summary>
    public static string ProcessFolder => processFolder.Value;

    private static string MakeProcessFolder()
    {
        string parent = Path.Combine(Path.GetTempPath(), "hearth-tests");
        Directory.CreateDirectory(parent);
        RemoveLeftovers(parent);
        string mine = Path.Combine(parent, "run-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        TryDelete(mine); // an earlier process of the same number ended without cleaning up
        Directory.CreateDirectory(mine);
        if (Environment.GetEnvironmentVariable("HEARTH_KEEP_TEST_FOLDERS") != "1" && !WatchAndRemove(mine))
            AppDomain.CurrentDomain.ProcessExit += (_, _) => TryDelete(mine);
        return mine;
    }

    // A test runner may kill its test process as soon as the tests are done, before an exit handler has
    // deleted thousands of files, and a crash runs no handler at all: a small shell outlives the process,
    // waits for it to end however it ends, and then removes the folder.
    private static bool WatchAndRemove(string folder)
    {
        if (OperatingSystem.IsWindows()) return false;
        try
        {
            var psi = new System.Diagnostics.ProcessStartInfo("/bin/sh")
            {
                UseShellExecute = false,
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            psi.ArgumentList.Add("-c");
            // The watcher leaves this process's tree (the outer shell ends at once), so a runner that kills the
            // test process with its children does not take the watcher with it.
            psi.ArgumentList.Add("( while kill -0 \"$0\" 2>/dev/null; do sleep 0.5; done; rm -rf -- \"$1\" ) </dev/null >/dev/null 2>&1 &");
            psi.ArgumentList.Add(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            psi.ArgumentList.Add(folder);
            using System.Diagnostics.Process? starter = System.Diagnostics.Process.Start(psi);
            if (starter is null) return false;
            starter.WaitForExit(5_000);
            return starter.HasExited && starter.ExitCode == 0;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    // The folders of processes that are gone; a folder of another kind only once nothing has touched it for a
    // day (another program's test run may be using it right now).
    private static void RemoveLeftovers(string parent)
    {
        foreach (string dir in Directory.EnumerateDirectories(parent))
        {
            string name = Path.GetFileName(dir);
            bool keep = name.StartsWith("run-", StringComparison.Ordinal)
                && int.TryParse(name.AsSpan(4), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int pid)
                ? IsRunning(pid) : !IsStale(dir);
            if (!keep) TryDelete(dir);
        }
    }

    private static bool IsStale(string dir)
    {
        try
        {
#pragma warning disable RS0030 // how old a folder is on disk is a fact of the disk, not game time
            return DateTime.UtcNow - Directory.GetLastWriteTimeUtc(dir) > TimeSpan.FromDays(1);
#pragma warning restore RS0030
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var p = System.Diagnostics.Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static void TryDelete(string dir)
    {
        try
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Held by another program, or made read-only by a test that stopped part way: the next run tries again.
        }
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
