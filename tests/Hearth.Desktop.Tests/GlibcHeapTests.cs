/*
 * Checks that GlibcHeap.Configure returns true just where glibc is found, judged by Linux and
 * libc.so.6 at known paths, and that Configured and a repeated call agree with it.
 */
using System;
using System.IO;
using Hearth.Desktop;

namespace Hearth.Desktop.Tests;

public sealed class GlibcHeapTests
{
    [Fact]
    public void Configure_says_whether_glibc_took_the_heap_settings_and_a_second_call_answers_the_same()
    {
        bool glibc = OperatingSystem.IsLinux() && Directory.Exists("/usr/lib") && (File.Exists("/lib/x86_64-linux-gnu/libc.so.6") || File.Exists("/lib/aarch64-linux-gnu/libc.so.6") || File.Exists("/lib64/libc.so.6"));
        Assert.Equal(glibc, GlibcHeap.Configure());
        Assert.Equal(glibc, GlibcHeap.Configured);
        Assert.Equal(glibc, GlibcHeap.Configure()); // a second call changes nothing and answers the same
    }
}
