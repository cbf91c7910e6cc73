/*
 * Checks that one program name decides the log file, the save folder's marker and the window
 * title, and that names unfit for files are refused. The first test runs an engine over a
 * temporary folder and then reads what it left on disk; the second only constructs identities.
 */
using System;
using System.IO;

namespace Hearth.Tests.Platform;

public sealed class AppIdentityTests : IDisposable
{
    private readonly string folder = Path.Combine(Hearth.Testing.HeadlessEngine.NewFolder("identity"), "game");

    public void Dispose()
    {
        // The refused-name cases start no engine, so the folder may not exist; the
        // DirectoryNotFoundException this raises is an IOException and is swallowed too.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    [Fact]
    public void The_program_s_name_names_its_log_its_folder_marker_and_its_window()
    {
        var app = new AppIdentity("Sky Pirates");
        // The block disposes the engine before the log and marker are read. "Sky Pirates" becomes
        // "sky-pirates" in both file names.
        using (var engine = new Engine(new EngineOptions { App = app, Paths = AppPaths.UnderFolder(folder), Seed = 1 }))
        {
            engine.Log.Info("hello");
            Assert.Same(app, engine.App);
        }
        Assert.Contains("hello", File.ReadAllText(Path.Combine(folder, "logs", "sky-pirates.log")));
        string marker = Path.Combine(folder, "saves", ".sky-pirates-folder");
        Assert.Contains("Sky Pirates's saved records", File.ReadAllText(marker));
        Assert.Equal("Sky Pirates", app.WindowTitle); // both follow the name unless given
        Assert.Equal("Sky Pirates", app.CommandName);
        Assert.EndsWith("Sky Pirates", AppPaths.Default(app.Name).PersistentDataPath);

        // A folder is clearable only for the program whose marker it holds.
        string saves = Path.Combine(folder, "saves");
        Assert.True(AppPaths.IsClearable(saves, app, out string reason), reason);
        Assert.False(AppPaths.IsClearable(saves, new AppIdentity("Other Game"), out reason));
        // The refusal names the marker it looked for, built from the other program's name.
        Assert.Contains(".other-game-folder", reason);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("a/b")]
    [InlineData("..\\up")]
    [InlineData("name:colon")]
    [InlineData("..")]
    [InlineData(" padded")]
    public void A_name_that_cannot_name_files_is_refused(string name)
        => Assert.ThrowsAny<ArgumentException>(() => new AppIdentity(name));
}
