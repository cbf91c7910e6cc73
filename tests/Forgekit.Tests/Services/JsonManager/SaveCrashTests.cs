using System;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;
using Hearth;
using SaveWriter;
using Xunit.Abstractions;

namespace Forgekit.Tests.Services.JsonManager;

/// <summary>
/// The game may be killed at any instant (task killer, power loss, crash). A writer process saves
/// records in a tight loop and is killed with SIGKILL at random moments; after every kill each record
/// must load complete and consistent, from its file or its last good copy, and never fall back to the
/// default once it had been saved.
/// </summary>
public sealed class SaveCrashTests : IDisposable
{
    private static readonly string[] Keys = { "recA", "recB", "recC" };
    private readonly string root = Hearth.Testing.HeadlessEngine.NewFolder("crash");
    private readonly ITestOutputHelper output;

    public SaveCrashTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public async Task Records_survive_being_killed_mid_save()
    {
        const int kills = 30;
        var rng = new System.Random(20240506);
        using var engine = new Engine(new EngineOptions { Paths = AppPaths.UnderFolder(root), Seed = 1, FileLog = false });
        var lastSeen = new int[Keys.Length];
        int fromBackup = 0;

        for (int round = 0; round < kills; round++)
        {
            using (Process writer = StartWriter())
            {
                string? line = await writer.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(15));
                if (line != "ready")
                {
                    writer.WaitForExit();
                    Assert.Fail($"the writer stopped before saving (exit {writer.ExitCode}): {writer.StandardError.ReadToEnd()}");
                }
                await Task.Delay(rng.Next(5, 61));
                writer.Kill(); // SIGKILL: no finally blocks, no flushing, no cleanup
                writer.WaitForExit();
            }

            var store = new JsonDataManager(engine.Paths.PersistentDataPath, engine.Log, () => new DateTime(2024, 1, 1).AddSeconds(round));
            using LogCapture cap = engine.Log.StartCapture();
            for (int k = 0; k < Keys.Length; k++)
            {
                CrashRecord r = store.LoadData<CrashRecord>(Keys[k]);
                Assert.True(r.sequence > 0, $"round {round}: {Keys[k]} fell back to the default");
                Assert.True(r.IsConsistent(Keys[k]), $"round {round}: {Keys[k]} is torn or mixed at sequence {r.sequence}");
                // Saves are durable: what was loaded once is never lost to a later kill.
                Assert.True(r.sequence >= lastSeen[k], $"round {round}: {Keys[k]} went back from {lastSeen[k]} to {r.sequence}");
                lastSeen[k] = r.sequence;
            }
            fromBackup += cap.Messages(LogLevel.Warning).Count;
        }

        output.WriteLine($"{kills} kills; {fromBackup} loads needed the last good copy; saves per record: {string.Join(", ", lastSeen)}");
        // The writer really was saving while it was killed: every run moved every record on.
        foreach (int seen in lastSeen) Assert.True(seen >= kills, $"only {seen} saves in {kills} runs");
    }

    private Process StartWriter()
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "save-writer", "SaveWriter.dll");
        Assert.True(File.Exists(dll), "the writer is built beside the tests: " + dll);
        var start = new ProcessStartInfo(DotnetHost(), new[] { dll, root })
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        return Process.Start(start)!;
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
