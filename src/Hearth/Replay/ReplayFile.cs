using System;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Hearth.Replay;

/// <summary>
/// A recorded run: what it was made with (the game's and its content's versions), where it started (the seed,
/// the clock, the dates, the saved files), each frame's time step and input, and how it ended (its state
/// checksum and result). On disk: a magic word, the format, the payload compressed, and a SHA-256 of the
/// payload, so a damaged file is told apart from a run that plays differently.
/// </summary>
public sealed class ReplayFile
{
    /// <summary>The file's first bytes.</summary>
    public static ReadOnlySpan<byte> Magic => "HRTHRPLY"u8;

    /// <summary>The layout of the payload written by this build.</summary>
    public const int Format = 1;

    /// <summary>The usual file extension.</summary>
    public const string Extension = ".replay";

    /// <summary>The game's version that recorded it.</summary>
    public string GameVersion { get; set; } = "";

    /// <summary>A hash of the content files it was recorded with.</summary>
    public string ContentHash { get; set; } = "";

    /// <summary>The random seed at the start.</summary>
    public int Seed { get; set; }

    /// <summary>Game time at the start.</summary>
    public double StartTime { get; set; }

    /// <summary>Real time at the start.</summary>
    public double StartUnscaledTime { get; set; }

    /// <summary>The frame count at the start.</summary>
    public int StartFrame { get; set; }

    /// <summary>The time scale at the start.</summary>
    public float StartTimeScale { get; set; } = 1f;

    /// <summary>The local date and time the run was played at.</summary>
    public DateTime LocalTime { get; set; }

    /// <summary>The UTC date and time the run was played at.</summary>
    public DateTime UtcTime { get; set; }

    /// <summary>The game's notes: the choices made, the level, the weapon and cards (names and values are the game's).</summary>
    public Dictionary<string, string> Notes { get; } = new(StringComparer.Ordinal);

    /// <summary>The saved files at the start, by path relative to the data folder ("saves/levelData.json").</summary>
    public Dictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    /// <summary>The frames.</summary>
    public List<ReplayFrame> Frames { get; } = new();

    /// <summary>The checksum of the run's state, as recorded.</summary>
    public uint Checksum { get; set; }

    /// <summary>How the run ended, as recorded.</summary>
    public string Result { get; set; } = "";

    /// <summary>Game seconds the frames cover (at scale 1).</summary>
    public double Seconds
    {
        get
        {
            double s = 0;
            foreach (ReplayFrame f in Frames) s += f.DeltaTime;
            return s;
        }
    }

    /// <summary>Writes the file whole (to a temporary file first, then moved over <paramref name="path"/>).</summary>
    public void Save(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        byte[] payload = Payload();
        string? dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        string temp = path + ".tmp";
        using (FileStream fs = File.Create(temp))
        {
            fs.Write(Magic);
            fs.Write(BitConverter.GetBytes(Format));
            fs.Write(BitConverter.GetBytes(payload.Length));
            fs.Write(payload);
            fs.Write(SHA256.HashData(payload));
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// Reads a file; a file that is not a replay, is cut short, fails its hash or holds what no frame can be
    /// fails with a <see cref="ReplayFileException"/> saying it is damaged.
    /// </summary>
    public static ReplayFile Load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException($"The replay file {path} could not be read: {e.Message}", e);
        }
        string damaged = $"The replay file {path} is damaged";
        if (bytes.Length < Magic.Length + 8 + 32 || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw new ReplayFileException(damaged + " (it is not a replay).");
        int format = BitConverter.ToInt32(bytes, Magic.Length);
        if (format != Format)
            throw new ReplayFileException($"The replay file {path} has the layout {format}, which this version of the game does not read (it reads {Format}).");
        int length = BitConverter.ToInt32(bytes, Magic.Length + 4);
        int start = Magic.Length + 8;
        if (length < 0 || (long)start + length + 32 != bytes.Length)
            throw new ReplayFileException(damaged + " (it is cut short or has bytes added).");
        ReadOnlySpan<byte> payload = bytes.AsSpan(start, length);
        if (!SHA256.HashData(payload).AsSpan().SequenceEqual(bytes.AsSpan(start + length, 32)))
            throw new ReplayFileException(damaged + " (its contents do not match their hash).");
        try
        {
            return Parse(payload.ToArray());
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or ArgumentException or OverflowException)
        {
            throw new ReplayFileException(damaged + $" ({e.Message}).", e);
        }
    }

    private byte[] Payload()
    {
        using var ms = new MemoryStream();
        using (var gz = new GZipStream(ms, CompressionLevel.Fastest, leaveOpen: true))
        using (var w = new BinaryWriter(gz, Encoding.UTF8))
        {
            w.Write(GameVersion);
            w.Write(ContentHash);
            w.Write(Seed);
            w.Write(StartTime);
            w.Write(StartUnscaledTime);
            w.Write(StartFrame);
            w.Write(StartTimeScale);
            w.Write(LocalTime.Ticks);
            w.Write(UtcTime.Ticks);
            w.Write(Notes.Count);
            foreach ((string k, string v) in Notes)
            {
                w.Write(k);
                w.Write(v);
            }
            w.Write(Files.Count);
            foreach ((string name, byte[] content) in Files)
            {
                w.Write(name);
                w.Write(content.Length);
                w.Write(content);
            }
            w.Write(Frames.Count);
            foreach (ReplayFrame f in Frames) f.Write(w);
            w.Write(Checksum);
            w.Write(Result);
        }
        return ms.ToArray();
    }

    private static ReplayFile Parse(byte[] payload)
    {
        using var ms = new MemoryStream(payload);
        using var gz = new GZipStream(ms, CompressionMode.Decompress);
        using var r = new BinaryReader(gz, Encoding.UTF8);
        var file = new ReplayFile
        {
            GameVersion = r.ReadString(),
            ContentHash = r.ReadString(),
            Seed = r.ReadInt32(),
            StartTime = r.ReadDouble(),
            StartUnscaledTime = r.ReadDouble(),
            StartFrame = r.ReadInt32(),
            StartTimeScale = r.ReadSingle(),
            LocalTime = new DateTime(r.ReadInt64(), DateTimeKind.Local),
            UtcTime = new DateTime(r.ReadInt64(), DateTimeKind.Utc),
        };
        int notes = Count(r.ReadInt32(), 10_000, "notes");
        for (int i = 0; i < notes; i++) file.Notes[r.ReadString()] = r.ReadString();
        int files = Count(r.ReadInt32(), 10_000, "saved files");
        for (int i = 0; i < files; i++)
        {
            string name = r.ReadString();
            if (name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name)) throw new InvalidDataException($"a saved file is named '{name}'");
            int length = Count(r.ReadInt32(), 64 << 20, "bytes of a saved file");
            file.Files[name] = r.ReadBytes(length);
        }
        int frames = Count(r.ReadInt32(), 50_000_000, "frames");
        for (int i = 0; i < frames; i++) file.Frames.Add(ReplayFrame.Read(r));
        file.Checksum = r.ReadUInt32();
        file.Result = r.ReadString();
        return file;
    }

    private static int Count(int n, int max, string what) => n >= 0 && n <= max ? n : throw new InvalidDataException($"it claims {n} {what}");
}
