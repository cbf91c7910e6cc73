using System;
using System.IO;

namespace Railguard.Desktop.Tests;

// Every staging run by the real program in a real window, one process per row: the option reaches the game
// through the option table, the staging does its part at its moment (its own log line, and the game's where
// the game says it), nothing logs an error, the run lasts all its frames and exits 0, and its last frame is a
// picture, not a blank.
// The groups are classes of their own so that they run side by side.
public static class StagingWindowTests
{
    // A run of the program with the staging's command line for so many frames; gives its output and its last frame.
    private static (string Output, Screenshot Shot) Run(string commandLine, int frames)
    {
        string folder = Hearth.Testing.HeadlessEngine.NewFolder("staging-window");
        try
        {
            string shot = Path.Combine(folder, "last.png");
            // The tests' windows share one display, and a window opened beside this one takes the focus: the
            // run must not pause for it.
            Directory.CreateDirectory(Path.Combine(folder, "data", "config"));
            File.WriteAllText(Path.Combine(folder, "data", "config", "GameSettings.json"), """{ "pauseOnFocusLoss": false }""");
            string[] args = [.. commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries), "--data-dir", Path.Combine(folder, "data"), "--seed", "1",
                "--smoke", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--verbose"];
            (int code, string output) = GameProcess.Run(true, args);
            Assert.True(code == 0, $"{commandLine} exited {code}:\n{output}");
            Assert.Contains("Screenshot saved to", output);
            return (output, Screenshot.Load(shot));
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    // The run of the row, checked for what every staged run must show; gives its last frame.
    private static Screenshot Check(string commandLine, int frames, string causes) => Checked(commandLine, frames, causes).Shot;

    // The same, giving the run's output too.
    private static (string Output, Screenshot Shot) Checked(string commandLine, int frames, string causes)
    {
        (string output, Screenshot shot) = Run(commandLine, frames);
        Assert.False(output.Contains("[error]", StringComparison.Ordinal), $"{commandLine} logged an error:\n{output}");
        Assert.True(output.Contains($"[info] Closing after {frames} frames.", StringComparison.Ordinal), $"{commandLine} ended before its {frames} frames:\n{output}");
        foreach (string line in causes.Split(" | "))
            Assert.True(output.Contains("[info] " + line, StringComparison.Ordinal), $"{commandLine} never logged \"{line}\":\n{output}");
        (int colours, double commonest) = shot.Variety();
        Assert.True(colours >= 8 && commonest < 0.995, $"the last frame of {commandLine} looks blank: {colours} colours, the commonest covers {commonest:P1}");
        return (output, shot);
    }

    public sealed class On_the_menu
    {
        // The menu as it shows with nothing staged, after as many frames as the rows run.
        private static readonly Lazy<Screenshot> Plain = new(() => Run("", Frames).Shot);

        private const int Frames = 200;

        // command line -> the lines it logs (" | " between two), and whether its last frame differs from the plain
        // menu: the back key's quit hint shows for two seconds of real time, which no count of frames can place
        // the last frame in; that row shows that one press leaves the game running.
        [DisplayTheory]
        [InlineData("--tab skills", "Staging: opened the Skills tab.", true)]
        [InlineData("--tab GUNS", "Staging: opened the Weapons tab.", true)]
        [InlineData("--tab Settings", "Staging: opened the settings page.", true)]
        [InlineData("--show clear", "Staging: brought up clear.", true)]
        [InlineData("--show settings", "Staging: brought up settings.", true)]
        [InlineData("--back", "Staging: pressed the back key.", false)]
        public void Each_staging_changes_the_menu_it_opens_on(string commandLine, string causes, bool changesPicture)
        {
            Screenshot shot = Check(commandLine, Frames, causes);
            if (!changesPicture) return;
            double difference = shot.DifferenceFrom(Plain.Value);
            Assert.True(difference > 0.05, $"{commandLine} ends on the plain menu ({difference:P2} of pixels differ)");
        }
    }

    public sealed class In_a_run
    {
        [DisplayTheory]
        [InlineData("--play", 150, "Staging: pressed Play. | Game state: Play")]
        [InlineData("--play --pick shotgun", 350, "Staging: took the Shotgun card. | Weapon chosen: Shotgun")]
        [InlineData("--play --pick ar --back", 350, "Staging: pressed the back key. | Paused")]
        [InlineData("--play --pick ar --cards", 350, "Staging: opened a card offer. | Card offer: room end")]
        [InlineData("--play --pick ar --powerups", 350, "Staging: gave the run the Orbs and AcidBall cards.")]
        public void Each_staging_does_its_part_once_the_run_is_on(string commandLine, int frames, string causes) => Check(commandLine, frames, causes);
    }

    public sealed class Walking_the_player
    {
        [DisplayTheory]
        [InlineData("--play --pick ar --ride", 400, "Staging: the player reached the locomotive's side.")]
        [InlineData("--play --pick pistol --hit", 400, "Staging: the train takes a 7-point hit every 1.5 s.")]
        [InlineData("--play --pick ar --stray --hit", 600, "Staging: the player reached the track ahead, away from the train. | Staging: the train takes a 7-point hit every 1.5 s.")]
        [InlineData("--play --pick ar --boss", 600, "Staging: tapped the offer's first card. | Staging: the player is out beside the train in the boss room.")]
        public void Each_walk_gets_the_player_there_through_the_stick(string commandLine, int frames, string causes) => Check(commandLine, frames, causes);
    }

    public sealed class With_enemies
    {
        [DisplayTheory]
        [InlineData("--enemies wave", "Staging: a fifth of the first batch will be elites.")]
        [InlineData("--enemies status", "Staging: eight elites around the player, half of the field to burn and half to freeze.")]
        [InlineData("--enemies snail", "Staging: three exploding snails ahead of the train.")]
        [InlineData("--enemies crowd", "Staging: one enemy of each kind around the player.")]
        [InlineData("--bonus", "Staging: sent out the golden bug.")]
        public void Each_enemy_scene_is_staged(string staging, string causes) => Check("--play --pick ar " + staging, 350, causes);
    }

    public sealed class Result_and_question_screens
    {
        [DisplayTheory]
        [InlineData("win", 700, "Staging: ended the room, on the way to the win. | Game state: Win")]
        [InlineData("lose", 350, "Staging: brought up lose. | Game state: Lose")]
        [InlineData("leave", 350, "Staging: brought up leave. | Paused")]
        public void Each_screen_comes_up(string screen, int frames, string causes) => Check("--play --pick ar --show " + screen, frames, causes);

        // A screen of a run comes up whether --play pressed Play and --pick took the weapon or not, and the win
        // within a short smoke run; the last state the run logs is that screen's.
        [DisplayTheory]
        [InlineData("--play --pick ar --show win", 150, "Staging: took the AR card, on the way to win. | Game state: Win")]
        [InlineData("--play --show win", 150, "Staging: took the Pistol card, on the way to win. | Game state: Win")]
        [InlineData("--show win --boss", 150, "Staging: pressed Play, on the way to win. | Game state: Win")]
        [InlineData("--show lose", 200, "Staging: pressed Play, on the way to lose. | Game state: Lose")]
        [InlineData("--play --show settings", 200, "Staging: brought up settings. | Game state: Play")]
        public void Each_screen_of_a_run_comes_up_with_or_without_play_and_pick(string commandLine, int frames, string causes)
        {
            string output = Checked(commandLine, frames, causes).Output;
            string expected = causes[(causes.LastIndexOf("Game state: ", StringComparison.Ordinal))..];
            int last = output.LastIndexOf("[info] Game state: ", StringComparison.Ordinal);
            string state = output[(last + "[info] ".Length)..].Split('\n')[0].TrimEnd();
            Assert.True(state == expected, $"{commandLine} ended on \"{state}\", not \"{expected}\":\n{output}");
        }
    }
}
