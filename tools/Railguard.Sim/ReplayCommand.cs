/*
 * Opens the replay named on the command line as a session, plays it to its end and turns the
 * verdict into an exit code. Options are parsed before the file is touched, and the end line is
 * printed whether or not the checksums agree.
 */
#pragma warning disable RS0030 // a command of the simulator: it talks to the terminal
using System;
using Hearth;
using Hearth.Replay;

namespace Railguard.Sim;

/// <summary><c>Railguard.Sim replay FILE</c>: plays a replay headless; exit 0 on a match, 1 on a mismatch, 2 for a file it refuses.</summary>
internal static class ReplayCommand
{
    /// <summary>The command's options.</summary>
    public static OptionTable Table() => new OptionTable("Railguard.Sim replay",
            "Plays the replay FILE headless through the same game steps and prints\n" +
            "\"Replay finished: <result>, checksum <hex>, recorded <hex>: match\" (or mismatch).")
        .TakeArgument("FILE", "the replay file", Array.Empty<string>())
        .Add(CommandOption.Text("--content", "DIR", "the content files the replay was made with, when not the shipped ones"));

    public static int Run(string[] args)
    {
        if (Table().ParseOrStop(args, Console.Out, Console.Error, out int stop) is not { } parsed) return stop;
        // A command line can parse without FILE, so this is checked here; it gives 2, which keeps
        // 1 for a replay that played and did not match.
        if (parsed.Argument is not { } path)
        {
            Console.Error.WriteLine("replay needs the FILE to play.");
            return 2;
        }
        // Only a ReplayFileException becomes a message and exit code 2; other exceptions pass on
        // to the caller.
        try
        {
            using ReplaySession session = ReplaySession.Open(path, parsed.Text("--content"));
            bool match = session.PlayToEnd();
            Console.WriteLine(session.Player.EndLine());
            return match ? 0 : 1;
        }
        catch (ReplayFileException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
    }
}
