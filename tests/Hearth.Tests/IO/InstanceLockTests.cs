/*
 * Checks that a lock file in a folder admits one holder at a time, and that TryAcquire tells a
 * lock held elsewhere apart from a failure to create it.
 */
using System.IO;
using Hearth;
using Hearth.Testing;

namespace Hearth.Tests.IO;

public class InstanceLockTests
{
    [Fact]
    public void One_holder_at_a_time_and_the_lock_is_free_again_once_let_go()
    {
        // The test does not create the config folder, so TryAcquire has to make it.
        string dir = Path.Combine(HeadlessEngine.NewFolder("lock"), "config");
        InstanceLock? first = InstanceLock.TryAcquire(dir, "game.lock", out bool firstHeld, out string? firstProblem);
        Assert.NotNull(first);
        Assert.False(firstHeld);
        Assert.Null(firstProblem);

        // Refusal is a null result with the held flag set and no problem text.
        Assert.Null(InstanceLock.TryAcquire(dir, "game.lock", out bool secondHeld, out string? secondProblem));
        Assert.True(secondHeld);
        Assert.Null(secondProblem);

        first!.Dispose();
        using InstanceLock? third = InstanceLock.TryAcquire(dir, "game.lock", out bool thirdHeld, out _);
        Assert.NotNull(third);
        Assert.False(thirdHeld);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_a_problem_not_a_lock_held_by_another()
    {
        string file = Path.Combine(HeadlessEngine.NewFolder("lock"), "file");
        File.WriteAllText(file, "x");
        // The path leads through a regular file, so no folder can be created there.
        Assert.Null(InstanceLock.TryAcquire(Path.Combine(file, "config"), "game.lock", out bool held, out string? problem));
        Assert.False(held);
        Assert.NotNull(problem);
    }
}
