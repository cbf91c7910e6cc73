/*
 * Makes saves fail in two ways, with a folder that is read-only and with a temporary file whose
 * stream throws on each write, and checks what survives. Both tests save version 1, fail a later
 * save, make writing possible again and then call AssertFailedAndRecovers, which relies on that
 * order. The other tests mark the limits: a bad value is not a disk failure, and the clean-up at
 * start leaves files alone that don't belong to a record.
 */
using System;
using System.IO;
using Hearth;
using Hearth.Testing;

namespace Forgekit.Tests.Services.JsonManager;

/// <summary>Saves on a disk that refuses them: the last good record stays, nothing is left behind, and the health says why.</summary>
public sealed class SaveFailureTests : IDisposable
{
    private const string Key = "levelData";
    private readonly StoreFixture f = new();

    public void Dispose() => f.Dispose();

    public sealed class ReadOnlyFolderFactAttribute : FactAttribute
    {
        public ReadOnlyFolderFactAttribute()
        {
            // A skip reason set in the constructor makes xUnit report the test as skipped, not as
            // passed, where the folder cannot be protected.
            if (ReadOnlyFolder.WhyNotSupported is { } why) Skip = "No read-only folder can be made here: " + why;
        }
    }

    [ReadOnlyFolderFact]
    public void On_a_read_only_folder_a_save_fails_keeps_the_last_record_and_works_again_once_the_folder_is_writable()
    {
        f.Store.SaveData(StoreFixture.Version(1, "kept"), Key);
        using (LogCapture cap = f.Engine.Log.StartCapture())
        using (new ReadOnlyFolder(f.Folder))
        {
            f.Store.SaveData(StoreFixture.Version(2, "lost"), Key);
            Assert.Contains(cap.Messages(LogLevel.Error), m => m.StartsWith("Error saving data: ", StringComparison.Ordinal));
        }
        // Called after the ReadOnlyFolder is disposed, because the helper ends with a save that
        // must succeed.
        AssertFailedAndRecovers("the folder can't be written to");
    }

    [Fact]
    public void On_a_full_disk_a_save_fails_keeps_the_last_record_and_leaves_no_temporary_file()
    {
        f.Store.SaveData(StoreFixture.Version(1, "kept"), Key);
        // Set only after the first save, which needs a working file to leave a good record behind.
        f.Store.OpenTemporaryFile = path => new FullDiskStream(path);

        f.Store.SaveData(StoreFixture.Version(2, "lost"), Key);
        f.Store.SaveData(StoreFixture.Version(3, "lost too"), Key);

        // Each refused save is counted, yet the helper below still expects a single notice for
        // both.
        Assert.Equal(2, f.Store.Health.Failures);
        // Null brings back the normal way of opening the file; without it the recovery save would
        // fail too.
        f.Store.OpenTemporaryFile = null;
        AssertFailedAndRecovers("the disk is full");
    }

    [Fact]
    public void A_record_that_cannot_be_written_as_text_is_not_a_disk_failure()
    {
        // NaN fails because of the record, so it must not raise a disk warning for the player.
        f.Store.SaveData(new SampleRecord { speed = float.NaN }, Key);

        Assert.False(f.Store.Health.Failing);
        Assert.False(f.Store.Health.TakeNotice());
    }

    [Fact]
    public void Unfinished_save_files_of_records_are_deleted_at_start_and_other_files_stay()
    {
        string[] stale = [f.Store.GetPath("a") + AtomicFile.TempSuffix, f.Store.GetPath("b") + AtomicFile.TempSuffix];
        foreach (string s in stale) File.WriteAllBytes(s, []);
        string other = Path.Combine(f.Folder, "notes.tmp");
        File.WriteAllText(other, "mine");

        // The fixture's store was built before these files appeared, so a second one is built to
        // run the clean-up at start.
        _ = new JsonDataManager(f.Folder, f.Engine.Log, () => StoreFixture.Stamp);

        Assert.All(stale, s => Assert.False(File.Exists(s), s));
        Assert.True(File.Exists(other));
    }

    // After the failed saves: the record on disk is the last good one, no temporary file is left, the
    // health names the reason and gives one notice; a save that works clears it with a notice of its own.
    private void AssertFailedAndRecovers(string reason)
    {
        string path = f.Store.GetPath(Key);
        StoreFixture.AssertSame(StoreFixture.Version(1, "kept"), f.Store.LoadData<SampleRecord>(Key));
        Assert.False(File.Exists(AtomicFile.TempPathFor(path)));
        Assert.Equal(reason, f.Store.Health.FailureReason);
        Assert.True(f.Store.Health.TakeNotice());
        // Taking a notice uses it up. Both calls must come before the save below, whose success
        // raises a notice of its own.
        Assert.False(f.Store.Health.TakeNotice());

        f.Store.SaveData(StoreFixture.Version(4, "saved"), Key);

        Assert.False(f.Store.Health.Failing);
        Assert.True(f.Store.Health.TakeNotice());
        StoreFixture.AssertSame(StoreFixture.Version(4, "saved"), f.Store.LoadData<SampleRecord>(Key));
    }

    // The temporary file is made, as on a real disk, but no byte fits: every write says "no space".
    private sealed class FullDiskStream(string path) : Stream
    {
        /// <summary>
        /// Creating the real file matters: a failed save then has something on disk to remove,
        /// which the helper checks.
        /// </summary>
        private readonly FileStream file = new(path, FileMode.Create, FileAccess.Write);

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => 0;
        public override long Position { get => 0; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        /// <summary>
        /// The store meets this exception as it would a real one, and its health has to turn it
        /// into "the disk is full".
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device : '" + path + "'", 28);

        protected override void Dispose(bool disposing)
        {
            // Closes the real file, whose handle would otherwise stay open after the failed save.
            if (disposing) file.Dispose();
            base.Dispose(disposing);
        }
    }
}
