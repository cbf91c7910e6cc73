/*
 * Checks that GlibcHeap.Configure reports success just where glibc is present, and answers the
 * same when called again.
 */
using System;
using System.IO;
using Hearth.Desktop;

namespace Hearth.Desktop.Tests;

public sealed class GlibcHeapTests
{
    [Fact]
    public void The_heap_settings_reach_glibc_where_there_is_one()
    {
        // Finds glibc by its usual file paths, independently of the class under test, to get the
        // expected answer.
        bool glibc = OperatingSystem.IsLinux() && Directory.Exists("/usr/lib") && (File.Exists("/lib/x86_64-linux-gnu/libc.so.6") || File.Exists("/lib/aarch64-linux-gnu/libc.so.6") || File.Exists("/lib64/libc.so.6"));
        Assert.Equal(glibc, GlibcHeap.Configure());
        Assert.Equal(glibc, GlibcHeap.Configured);
        Assert.Equal(glibc, GlibcHeap.Configure()); // a second call changes nothing and answers the same
    }
}
