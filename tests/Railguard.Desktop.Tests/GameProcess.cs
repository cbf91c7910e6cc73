using System;
using System.Diagnostics;
using System.IO;
using System.Text;

namespace Railguard.Desktop.Tests;

/// <summary>Runs the built game program as a separate process, under the display or a virtual one.</summary>
internal static class GameProcess
{
    private static readonly string? XvfbRun = FindOnPath("xvfb-run");
    private static readonly string? Xvfb = FindOnPath("Xvfb");
    private static readonly string? Xdotool = FindOnPath("xdotool");

    // Without a DISPLAY, one virtual display for every game this test process starts: xvfb-run -a started by
    // tests side by side can pick the same display number, and then one of the games finds no display.
    private static readonly Lazy<string> sharedDisplay = new(StartSharedDisplay);

    // Whether this machine's env can reset a signal's handling (coreutils 8.31 and later).
    private static readonly Lazy<bool> resetsInterrupt = new(() =>
    {
        if (!File.Exists("/usr/bin/env")) return false;
        try
        {
            using var p = Process.Start(new ProcessStartInfo("/usr/bin/env", "--default-signal=INT true") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true })!;
            p.WaitForExit(10_000);
            return p.HasExited && p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    });

    /// <summary>The Debian package of the X library for the system's Python (a test sends the window manager's close message with it).</summary>
    public const string PythonXlib = "python3-xlib";

    /// <summary>Whether /usr/bin/python3 can import Xlib.</summary>
    public static bool HasPythonXlib()
    {
        if (!File.Exists("/usr/bin/python3")) return false;
        try
        {
            using var p = Process.Start(new ProcessStartInfo("/usr/bin/python3", "-c \"import Xlib\"") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true })!;
            p.WaitForExit(10_000);
            return p.HasExited && p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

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
    public static bool DisplayAvailable => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || Xvfb is not null;

    /// <summary>Why window tests are skipped.</summary>
    public const string NoDisplayReason = "No DISPLAY is set and Xvfb is not installed (apt-get install xvfb), so no window can open.";

    /// <summary>Runs the game with <paramref name="args"/>; gives the exit code and everything it printed.</summary>
    public static (int Code, string Output) Run(bool needsWindow, params string[] args) => Run(needsWindow, false, args);

    /// <summary>Runs the game with no display at all (DISPLAY removed, no xvfb-run).</summary>
    public static (int Code, string Output) RunWithoutDisplay(params string[] args) => Run(false, true, args);

    /// <summary>Runs the program <paramref name="dll"/> (a copy of the game elsewhere) with DISPLAY set to <paramref name="display"/> (none: removed), no xvfb-run.</summary>
    public static (int Code, string Output) RunOn(string? display, string dll, params string[] args)
        => Run(false, display is null, args, dll, display);

    private static (int Code, string Output) Run(bool needsWindow, bool noDisplay, string[] args, string? dll = null, string? display = null)
    {
        using Running p = Start(needsWindow, noDisplay, args, dll, display);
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

        /// <summary>
        /// Sends <paramref name="signal"/> (a POSIX signal number) to the game itself: the process, or the game
        /// that xvfb-run started under it.
        /// </summary>
        public void Signal(int signal)
        {
            int pid = FindGame(Process.Id) ?? throw new InvalidOperationException("The game's process was not found under " + Process.Id);
            if (kill(pid, signal) != 0) throw new InvalidOperationException($"kill({pid}, {signal}) failed");
        }

        private static int? FindGame(int pid)
        {
            string cmdline = File.Exists($"/proc/{pid}/cmdline") ? File.ReadAllText($"/proc/{pid}/cmdline") : "";
            if (cmdline.Contains("Railguard.Desktop.dll", StringComparison.Ordinal) && !cmdline.StartsWith("sh", StringComparison.Ordinal) && !cmdline.Contains("xvfb-run", StringComparison.Ordinal))
                return pid;
            string children = $"/proc/{pid}/task/{pid}/children";
            if (!File.Exists(children)) return null;
            foreach (string child in File.ReadAllText(children).Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (FindGame(int.Parse(child, System.Globalization.CultureInfo.InvariantCulture)) is { } found) return found;
            }
            return null;
        }

        [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
        private static extern int kill(int pid, int sig);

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

    private static Running Start(bool needsWindow, bool noDisplay, string[] args, string? program = null, string? display = null)
    {
        string dll = program ?? Path.Combine(AppContext.BaseDirectory, "Railguard.Desktop.dll");
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var psi = new ProcessStartInfo { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // A test run started in the background (a script's "cmd &") ignores Ctrl+C, and a child inherits that;
        // the game then rightly ignores SIGINT too. env gives the game Ctrl+C back, as a terminal would.
        if (resetsInterrupt.Value)
        {
            psi.FileName = "/usr/bin/env";
            psi.ArgumentList.Add("--default-signal=INT");
            psi.ArgumentList.Add(dotnet);
        }
        else
        {
            psi.FileName = dotnet;
        }
        psi.ArgumentList.Add(dll);
        foreach (string a in args) psi.ArgumentList.Add(a);
        if (noDisplay) psi.Environment.Remove("DISPLAY");
        else if (display is not null) psi.Environment["DISPLAY"] = display;
        else if (needsWindow) psi.Environment["DISPLAY"] = Display();
        var running = new Running(new Process { StartInfo = psi });
        running.Process.Start();
        running.Process.BeginOutputReadLine();
        running.Process.BeginErrorReadLine();
        return running;
    }

    // The display set for the tests, or the virtual one this process shares.
    private static string Display()
        => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } set ? set
            : Xvfb is not null ? sharedDisplay.Value : throw new InvalidOperationException(NoDisplayReason);

    private static string StartSharedDisplay()
    {
        for (int n = 600; n < 700; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            // A shell keeps the server for as long as this test process lives, and stops it after, however it ends.
            var psi = new ProcessStartInfo("/bin/sh") { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
            psi.ArgumentList.Add("-c");
            psi.ArgumentList.Add("\"$2\" \":$0\" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 & x=$!; while kill -0 \"$1\" 2>/dev/null && kill -0 $x 2>/dev/null; do sleep 0.5; done; kill $x 2>/dev/null");
            psi.ArgumentList.Add(n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            psi.ArgumentList.Add(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            psi.ArgumentList.Add(Xvfb!);
            Process.Start(psi)?.Dispose();
            var clock = Stopwatch.StartNew();
            while (clock.ElapsedMilliseconds < 10_000)
            {
                if (File.Exists($"/tmp/.X11-unix/X{n}")) return ":" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
                System.Threading.Thread.Sleep(50);
            }
        }
        throw new InvalidOperationException("Could not start a virtual display (Xvfb) for the desktop tests.");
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
