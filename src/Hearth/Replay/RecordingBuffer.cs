using System;
using System.Collections.Generic;
using System.IO;

namespace Hearth.Replay;

/// <summary>
/// Where a recording's frames are written while it runs: fixed blocks of <see cref="BlockSize"/> bytes, kept from
/// one recording to the next. Growing adds a block and copies nothing, so a long run leaves no outgrown arrays
/// behind (a doubling stream throws away 64 KiB, 128 KiB, … as it grows); reserving ahead lets a run's frames
/// write into blocks taken when it began.
/// </summary>
internal sealed class RecordingBuffer : Stream
{
    /// <summary>The size of one block, in bytes.</summary>
    public const int BlockSize = 64 * 1024;

    private readonly List<byte[]> blocks = new();
    private long length;

    /// <summary>Bytes the blocks held now can take without another.</summary>
    public long Reserved => (long)blocks.Count * BlockSize;

    /// <summary>Takes blocks until at least <paramref name="bytes"/> fit.</summary>
    public void Reserve(long bytes)
    {
        while (Reserved < bytes) blocks.Add(new byte[BlockSize]);
    }

    /// <summary>Empties the buffer, keeping its blocks for the next recording.</summary>
    public void Clear() => length = 0;

    /// <summary>The bytes written, in one array.</summary>
    public byte[] ToArray()
    {
        var all = new byte[length];
        long done = 0;
        for (int i = 0; done < length; i++)
        {
            int n = (int)Math.Min(BlockSize, length - done);
            blocks[i].AsSpan(0, n).CopyTo(all.AsSpan((int)done));
            done += n;
        }
        return all;
    }

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        while (!buffer.IsEmpty)
        {
            int block = (int)(length / BlockSize), at = (int)(length % BlockSize);
            if (block == blocks.Count) blocks.Add(new byte[BlockSize]);
            int n = Math.Min(buffer.Length, BlockSize - at);
            buffer[..n].CopyTo(blocks[block].AsSpan(at));
            buffer = buffer[n..];
            length += n;
        }
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void WriteByte(byte value)
    {
        Span<byte> one = stackalloc byte[1];
        one[0] = value;
        Write(one);
    }

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => length;

    public override long Position
    {
        get => length;
        set => throw new NotSupportedException();
    }

    public override void Flush()
    {
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
