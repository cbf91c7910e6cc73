using System;
using System.Diagnostics;
using System.IO;
using System.Text;

namespace Railguard.Desktop.Tests;

/// <summary>Runs the built game program as a separate process, under the display or a virtual one.</summary>
internal static class GameProcess
{
    private static readonly string? XvfbRun = FindOnPath("xvfb-run");

    /// <summary>Whether a window can be opened: a DISPLAY is set, or xvfb-run can make one.</summary>
    public static bool DisplayAvailable => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || XvfbRun is not null;

    /// <summary>Why window tests are skipped.</summary>
    public const string NoDisplayReason = "No DISPLAY is set and xvfb-run is not installed (apt-get install xvfb), so no window can open.";

    /// <summary>Runs the game with <paramref name="args"/>; gives the exit code and everything it printed.</summary>
    public static (int Code, string Output) Run(bool needsWindow, params string[] args) => Run(needsWindow, false, args);

    /// <summary>Runs the game with no display at all (DISPLAY removed, no xvfb-run).</summary>
    public static (int Code, string Output) RunWithoutDisplay(params string[] args) => Run(false, true, args);

    private static (int Code, string Output) Run(bool needsWindow, bool noDisplay, string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Railguard.Desktop.dll");
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var psi = new ProcessStartInfo { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (needsWindow && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            psi.FileName = XvfbRun ?? throw new InvalidOperationException(NoDisplayReason);
            psi.ArgumentList.Add("-a");
            psi.ArgumentList.Add("-s");
            psi.ArgumentList.Add("-screen 0 1280x1024x24");
            psi.ArgumentList.Add(dotnet);
        }
        else
        {
            psi.FileName = dotnet;
        }
        psi.ArgumentList.Add(dll);
        foreach (string a in args) psi.ArgumentList.Add(a);
        if (noDisplay) psi.Environment.Remove("DISPLAY");
        var output = new StringBuilder();
        using var p = new Process { StartInfo = psi };
        p.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within two minutes. Output:\n{output}");
        }
        p.WaitForExit();
        lock (output) return (p.ExitCode, output.ToString());
    }

    private static string? FindOnPath(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
