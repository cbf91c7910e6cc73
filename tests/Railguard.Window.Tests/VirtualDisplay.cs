using System;
using System.Diagnostics;
using System.IO;
using System.Runtime.InteropServices;
using System.Threading;

namespace Railguard.Window.Tests;

/// <summary>
/// A display for tests that open a window in this process: the one that is set, or else an Xvfb server
/// started for the test (DISPLAY points at it until the test is done, then it is stopped).
/// </summary>
internal sealed partial class VirtualDisplay : IDisposable
{
    private readonly Process? server;

    private VirtualDisplay(Process? server) => this.server = server;

    /// <summary>Whether a display is set or Xvfb can start one.</summary>
    public static bool Available => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || File.Exists(XvfbPath);

    /// <summary>Why window tests that need one are skipped.</summary>
    public const string Missing = "No DISPLAY is set and Xvfb is not installed (apt-get install xvfb), so no window can open.";

    private const string XvfbPath = "/usr/bin/Xvfb";

    /// <summary>The display to use; starts Xvfb when none is set.</summary>
    public static VirtualDisplay Open()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return new VirtualDisplay(null);
        for (int n = 140; n < 180; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            // Under `timeout`, so a server whose test process crashed does not outlive it by long.
            var psi = new ProcessStartInfo("/usr/bin/timeout") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string a in new[] { "600", XvfbPath, $":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
            var p = Process.Start(psi)!;
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            var deadline = Stopwatch.StartNew();
            while (!p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}") && deadline.ElapsedMilliseconds < 10_000) Thread.Sleep(50);
            if (p.HasExited || !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                if (!p.HasExited) p.Kill();
                p.Dispose();
                continue; // taken by someone else meanwhile: try the next number
            }
            SetDisplay($":{n}");
            return new VirtualDisplay(p);
        }
        throw new InvalidOperationException("Could not start Xvfb on any display from :140 to :179.");
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (server is null) return;
        SetDisplay(null);
        if (!server.HasExited)
        {
            // Asked to end (not killed), the server removes its lock and socket itself; timeout passes the request on.
            Kill(server.Id, SigTerm);
            if (!server.WaitForExit(5000)) server.Kill();
        }
        server.Dispose();
    }

    private const int SigTerm = 15;

    // The window library reads the process's own environment, which .NET's copy does not change.
    private static void SetDisplay(string? value)
    {
        Environment.SetEnvironmentVariable("DISPLAY", value);
        if (value is null) UnsetEnv("DISPLAY");
        else SetEnv("DISPLAY", value, 1);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
