using System;
using System.Diagnostics;
using Forgekit;
using Hearth;

#pragma warning disable RS0030 // this tool's entry point reports to the test that started it through the terminal

namespace SaveWriter;

/// <summary>
/// Saves three records over and over into the game folder given as the argument, each time with the next
/// sequence number, starting from what it finds on disk. Prints "ready" once every record has been saved
/// at least once in this run. Ends by itself after half a minute in case nobody kills it.
/// </summary>
public static class Program
{
    public static readonly string[] Keys = { "recA", "recB", "recC" };

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: SaveWriter <game folder>");
            return 2;
        }
        using var engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(args[0]), Seed = 1, FileLog = false });
        var store = new JsonDataManager();
        var sequence = new int[Keys.Length];
        for (int k = 0; k < Keys.Length; k++)
        {
            CrashRecord r = store.LoadData<CrashRecord>(Keys[k]);
            if (r.sequence != 0 && !r.IsConsistent(Keys[k]))
            {
                Console.Error.WriteLine($"{Keys[k]} loaded inconsistent at sequence {r.sequence}");
                return 3;
            }
            sequence[k] = r.sequence;
        }

        var alive = Stopwatch.StartNew();
        bool announced = false;
        while (alive.Elapsed.TotalSeconds < 30)
        {
            for (int k = 0; k < Keys.Length; k++)
            {
                sequence[k]++;
                store.SaveData(CrashRecord.Make(Keys[k], sequence[k]), Keys[k]);
            }
            if (!announced)
            {
                Console.Out.WriteLine("ready");
                Console.Out.Flush();
                announced = true;
            }
        }
        return 0;
    }
}
