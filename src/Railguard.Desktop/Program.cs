using System;
using Hearth;
using Raylib_cs;

namespace Railguard.Desktop;

/// <summary>Starts the game in a desktop window.</summary>
public static class Program
{
    /// <summary>Opens the window and runs frames until it closes.</summary>
    public static int Main(string[] args)
    {
        int smokeFrames = -1;
        for (int i = 0; i < args.Length - 1; i++)
        {
            if (args[i] == "--smoke" && int.TryParse(args[i + 1], out int n)) smokeFrames = n;
        }

        using var engine = new Engine(new EngineOptions { ConsoleLog = true });
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "Railguard");
        Raylib.SetTargetFPS(60);
        int frames = 0;
        while (!Raylib.WindowShouldClose() && !engine.QuitRequested && (smokeFrames < 0 || frames < smokeFrames))
        {
            engine.Step(Raylib.GetFrameTime());
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(30, 34, 44, 255));
            Raylib.DrawText("Railguard", 20, 20, 40, Raylib_cs.Color.RayWhite);
            Raylib.EndDrawing();
            frames++;
        }
        Raylib.CloseWindow();
        Console.Out.Flush();
        return 0;
    }
}
