using System;
using Railguard.Bots;

namespace Railguard.Sim;

/// <summary>The bots the simulator knows, by their short names on the command line.</summary>
internal static class BotCatalog
{
    public static readonly string[] Names = { "stay", "still", "chase", "newcomer", "dodger" };

    public static Bot Make(string name) => name switch
    {
        "stay" => new StayByTrainBot(),
        "still" => new StandStillBot(),
        "chase" => new ChaseNearestBot(),
        "newcomer" => new NewcomerBot(),
        "dodger" => new DodgerBot(),
        _ => throw new ArgumentException($"Unknown bot '{name}' (known: {string.Join(", ", Names)})."),
    };
}
