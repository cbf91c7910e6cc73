using System;
using System.Diagnostics;
using System.IO;
using System.Text;

namespace Railguard.Desktop.Tests;

/// <summary>Runs the built game program as a separate process, under the display or a virtual one.</summary>
internal static class GameProcess
{
    private static readonly string? XvfbRun = FindOnPath("xvfb-run");
    private static readonly string? Xdotool = FindOnPath("xdotool");

    /// <summary>Whether a program is on the PATH (a helper a test starts beside the game).</summary>
    public static bool HasProgram(string name) => FindOnPath(name) is not null;

    /// <summary>Whether real key presses can be sent to the window: xvfb-run makes a display and xdotool types into it.</summary>
    public static bool KeysAvailable => XvfbRun is not null && Xdotool is not null;

    /// <summary>Why key tests are skipped.</summary>
    public const string NoKeysReason = "Sending real key presses needs xvfb-run and xdotool (apt-get install xvfb xdotool).";

    /// <summary>
    /// Runs the game on a virtual display of its own while <paramref name="keys"/> (an xdotool script run
    /// by the shell, such as "sleep 4; xdotool key Escape") types into it; gives the exit code and the output.
    /// </summary>
    public static (int Code, string Output) RunWithKeys(string keys, params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Railguard.Desktop.dll");
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var psi = new ProcessStartInfo { FileName = XvfbRun ?? throw new InvalidOperationException(NoKeysReason), UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "sh", "-c", "\"$0\" \"$@\" & game=$!; " + keys + "; wait $game", dotnet, dll })
            psi.ArgumentList.Add(a);
        foreach (string a in args) psi.ArgumentList.Add(a);
        psi.Environment.Remove("DISPLAY");
        using var running = new Running(new Process { StartInfo = psi });
        running.Process.Start();
        running.Process.BeginOutputReadLine();
        running.Process.BeginErrorReadLine();
        if (!running.Process.WaitForExit(120_000)) throw new TimeoutException($"The game did not finish within two minutes. Output:\n{running.Output}");
        running.Process.WaitForExit();
        return (running.Process.ExitCode, running.Output);
    }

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
        using Running p = Start(needsWindow, noDisplay, args);
        if (!p.Process.WaitForExit(120_000))
        {
            p.Process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within two minutes. Output:\n{p.Output}");
        }
        p.Process.WaitForExit();
        return (p.Process.ExitCode, p.Output);
    }

    /// <summary>Starts the game in a window and returns at once; the caller waits for it or ends it.</summary>
    public static Running StartInWindow(params string[] args) => Start(true, false, args);

    /// <summary>A game process that was started and may still run; everything it prints is collected.</summary>
    public sealed class Running : IDisposable
    {
        private readonly StringBuilder output = new();

        internal Running(Process process)
        {
            Process = process;
            process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
            process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        }

        /// <summary>The process (xvfb-run's when it made the display).</summary>
        public Process Process { get; }

        /// <summary>What it printed so far.</summary>
        public string Output { get { lock (output) return output.ToString(); } }

        /// <summary>Waits until the output holds <paramref name="text"/>; false when the process ended or the time ran out first.</summary>
        public bool WaitFor(string text, int milliseconds)
        {
            var clock = Stopwatch.StartNew();
            while (clock.ElapsedMilliseconds < milliseconds)
            {
                if (Output.Contains(text, StringComparison.Ordinal)) return true;
                if (Process.HasExited) return Output.Contains(text, StringComparison.Ordinal);
                System.Threading.Thread.Sleep(50);
            }
            return false;
        }

        /// <summary>Ends the process tree if it still runs.</summary>
        public void Dispose()
        {
            try
            {
                if (!Process.HasExited) Process.Kill(entireProcessTree: true);
            }
            catch (InvalidOperationException)
            {
                // It ended on its own meanwhile.
            }
            Process.Dispose();
        }
    }

    private static Running Start(bool needsWindow, bool noDisplay, string[] args)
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
        var running = new Running(new Process { StartInfo = psi });
        running.Process.Start();
        running.Process.BeginOutputReadLine();
        running.Process.BeginErrorReadLine();
        return running;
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
