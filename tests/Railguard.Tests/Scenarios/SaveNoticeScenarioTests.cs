/*
 * Makes saving fail, either for real in a read-only folder or by a report handed straight to
 * SaveHealth, and checks what the on-screen save notice says and when it goes away. Both tests
 * look the notice up once after the start and keep that reference. They step frames after each
 * save or report before reading its Shown text, which is null while no notice is up.
 */
using System.IO;
using Forgekit;
using Hearth;
using Hearth.Testing;

namespace Railguard.Tests.Scenarios;

public class SaveNoticeScenarioTests
{
    public sealed class ReadOnlyFolderFactAttribute : FactAttribute
    {
        /// <summary>
        /// Skip is set while the attribute is constructed, so a machine that can't make such a
        /// folder reports the test as skipped with the reason. A null reason leaves Skip unset and
        /// the test runs.
        /// </summary>
        public ReadOnlyFolderFactAttribute()
        {
            if (ReadOnlyFolder.WhyNotSupported is { } why) Skip = "No read-only folder can be made here: " + why;
        }
    }

    [ReadOnlyFolderFact]
    public void Saves_that_fail_are_told_on_screen_once_and_saves_that_work_again_are_told_too()
    {
        using GameDriver game = GameDriver.Start();
        game.ExpectError("Error saving data: ");
        SaveNotice notice = FindNotice();
        Assert.Null(notice.Shown);

        using (new ReadOnlyFolder(game.Saves))
        {
            SaveSomething(game);
            Assert.Equal("Progress can't be saved: the folder can't be written to. Free some space or choose another folder (--data-dir).", notice.Shown);
            game.Tap("SaveNotice");
            Assert.Null(notice.Shown);
            SaveSomething(game); // still failing: no second notice
            Assert.Null(notice.Shown);
            Assert.Equal(2, SaveHealth.Of(game.Engine).Failures);
        }

        // The read-only folder has been disposed by now, so this save can succeed after the two
        // failures.
        SaveSomething(game);
        Assert.Equal(new TextsContent().notices.recovered, notice.Shown);
        game.StepSeconds(SaveNotice.RecoveredSeconds + 0.1f);
        Assert.Null(notice.Shown);
    }

    [Fact]
    public void The_failure_notice_names_a_log_file_that_could_not_be_opened_and_goes_by_itself_in_time()
    {
        using GameDriver game = GameDriver.Start();
        SaveNotice notice = FindNotice();
        SaveHealth.Of(game.Engine).LogProblem = "the disk is full";

        SaveHealth.Of(game.Engine).Failed(new IOException("No space left on device", 28));
        game.StepFrames(1);

        Assert.Equal("Progress can't be saved: the disk is full. Free some space or choose another folder (--data-dir). The log can't be written either: the disk is full.", notice.Shown);
        // One second short of the limit the notice must still be up; 1.1 s more passes the limit
        // by about 0.1 s.
        game.StepSeconds(SaveNotice.FailedSeconds - 1f);
        Assert.NotNull(notice.Shown);
        game.StepSeconds(1.1f);
        Assert.Null(notice.Shown);
    }

    private static SaveNotice FindNotice() => GameObject.Find("SaveNoticeCanvas")!.GetComponent<SaveNotice>()!;

    // The wallet saves on every change.
    private static void SaveSomething(GameDriver game)
    {
        game.Get<EconomyManager>().AddGem(1);
        game.StepFrames(2);
    }
}
