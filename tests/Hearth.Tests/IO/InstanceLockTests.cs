/*
 * Checks that a lock file lets one holder in at a time and that a failed attempt tells "held by
 * another" apart from "could not be made". TryAcquire returns null in both cases, so the tests
 * read its two out values to see which one happened. The last test takes the lock through Hold
 * with a stream whose flushes fail, to show that release still frees the file.
 */
using System;
using System.IO;
using Hearth;
using Hearth.Testing;

namespace Hearth.Tests.IO;

public class InstanceLockTests
{
    [Fact]
    public void One_holder_at_a_time_and_the_lock_is_free_again_once_let_go()
    {
        // The "config" folder does not exist yet, so taking the lock has to create it.
        string dir = Path.Combine(HeadlessEngine.NewFolder("lock"), "config");
        InstanceLock? first = InstanceLock.TryAcquire(dir, "game.lock", out bool firstHeld, out string? firstProblem);
        Assert.NotNull(first);
        Assert.False(firstHeld);
        Assert.Null(firstProblem);

        // A lock already held is reported by the flag alone; the problem text stays null because
        // nothing went wrong.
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
        // A plain file stands where a parent folder is needed, so the folder below it cannot be
        // created.
        File.WriteAllText(file, "x");
        Assert.Null(InstanceLock.TryAcquire(Path.Combine(file, "config"), "game.lock", out bool held, out string? problem));
        Assert.False(held);
        Assert.NotNull(problem);
    }

    [Fact]
    public void A_note_that_a_full_disk_refused_neither_stops_the_lock_nor_throws_on_release()
    {
        string dir = HeadlessEngine.NewFolder("lock");
        string path = Path.Combine(dir, "game.lock");
        // Opened with FileShare.None, so the later TryAcquire on the same path is refused while
        // this stream is open.
        var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        InstanceLock held = InstanceLock.Hold(new FullDiskStream(file), path);

        Assert.Null(InstanceLock.TryAcquire(dir, "game.lock", out bool heldElsewhere, out _));
        Assert.True(heldElsewhere);
        held.Dispose(); // the stream's own release throws the full disk's error again
        // A second release must do nothing and not throw.
        held.Dispose();
        using InstanceLock? again = InstanceLock.TryAcquire(dir, "game.lock", out _, out string? problem);
        Assert.NotNull(again);
        Assert.Null(problem);
    }

    // Keeps what it was given in a buffer that never reaches the disk, as a buffered file stream on a full
    // disk does: every flush, the one on release included, fails with "no space".
    private sealed class FullDiskStream(FileStream inner) : Stream
    {
        /// <summary>
        /// Grows with each write and is never reset, so after the first written byte every Flush
        /// throws.
        /// </summary>
        private long pending;

        public override bool CanRead => false;
        public override bool CanSeek => true;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => inner.Position = value; }
        public override void SetLength(long value) => inner.SetLength(value);
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);
        public override void Write(byte[] buffer, int offset, int count) => pending += count;
        public override void Flush()
        {
            if (pending > 0) throw new IOException("No space left on device", 28);
        }

        protected override void Dispose(bool disposing)
        {
            // The finally closes the real file even when Flush throws; without it the handle would
            // stay open and the lock could not be taken again.
            try
            {
                if (disposing) Flush();
            }
            finally
            {
                inner.Dispose();
                base.Dispose(disposing);
            }
        }
    }
}
