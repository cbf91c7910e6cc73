/*
 * Checks how save failures are put into words, when the player is told about them, and how a log
 * file that cannot be opened is reported. Failed and Succeeded record outcomes, and TakeNotice
 * answers true only when the state differs from the one last told, so tests call them in varying
 * orders. The final test builds real engines on folders prepared to fail or to work.
 */
using System;
using System.IO;
using Hearth;

namespace Hearth.Tests.IO;

public class SaveHealthTests
{
    // What a save's error says to the player: the common disk faults in plain words, anything else as the system said it.
    public static TheoryData<Exception, string> Reasons => new()
    {
        { new UnauthorizedAccessException("Access to the path '/home/p/saves/a.json.tmp' is denied."), "the folder can't be written to" },
        { new IOException("No space left on device", 28), "the disk is full" },
        { new IOException("There is not enough space on the disk.", unchecked((int)0x80070070)), "the disk is full" },
        { new IOException("Read-only file system", 30), "the folder can't be written to" },
        { new DirectoryNotFoundException("Could not find a part of the path."), "the folder is missing" },
        { new IOException("Input/output error", 5), "Input/output error" },
    };

    /// <summary>
    /// Both "disk is full" rows carry different error codes. The larger needs the unchecked cast
    /// because it does not fit an int, and the last row shows an unlisted error passing its own
    /// message through.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reasons))]
    public void A_save_error_is_described_in_the_players_words(Exception error, string reason)
        => Assert.Equal(reason, SaveHealth.Describe(error));

    [Fact]
    public void A_notice_comes_once_when_saving_stops_and_once_when_it_works_again()
    {
        var health = new SaveHealth();
        health.Succeeded();
        Assert.False(health.TakeNotice()); // saves that always worked say nothing

        // Two failures before anyone asks give a single notice, carrying the reason of the second.
        health.Failed(new IOException("No space left on device", 28));
        health.Failed(new UnauthorizedAccessException());
        Assert.True(health.TakeNotice());
        Assert.Equal("the folder can't be written to", health.FailureReason); // the latest reason
        Assert.False(health.TakeNotice());
        // Still failing since the last notice, so there is nothing new to tell.
        health.Failed(new IOException("x", 28));
        Assert.False(health.TakeNotice());

        health.Succeeded();
        health.Succeeded();
        Assert.True(health.TakeNotice());
        Assert.False(health.Failing);
        Assert.False(health.TakeNotice());
        // Counts the three Failed calls; the successes in between do not reset it.
        Assert.Equal(3, health.Failures);
    }

    [Fact]
    public void A_failure_mended_before_its_notice_was_taken_leaves_none()
    {
        var health = new SaveHealth();
        health.Failed(new IOException("x", 28));
        // Back to the working state before the notice was taken, so nothing has changed for the
        // player.
        health.Succeeded();
        Assert.False(health.TakeNotice());

        health.Failed(new IOException("x", 28));
        Assert.True(health.TakeNotice());
        health.Succeeded();
        health.Failed(new IOException("x", 28)); // working again, then not, before anyone looked: still failing, as last said
        Assert.False(health.TakeNotice());
        Assert.True(health.Failing);
    }

    [Fact]
    public void An_engine_whose_log_file_cannot_be_opened_says_why_in_its_save_health()
    {
        string root = Path.Combine(Hearth.Testing.HeadlessEngine.NewFolder("log"), "game");
        var paths = AppPaths.UnderFolder(root);
        Directory.CreateDirectory(root);
        // A file at the log folder's path keeps that folder from being created; the engine must
        // still construct and only record the problem.
        File.WriteAllText(paths.LogFolder, "a file where the log folder should be");

        using var engine = new Engine(new EngineOptions { Paths = paths, FileLog = true });

        Assert.NotNull(SaveHealth.Of(engine).LogProblem);
        using var fine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(Path.Combine(root, "other")), FileLog = true });
        Assert.Null(SaveHealth.Of(fine).LogProblem);
    }
}
