/*
 * Encodes a PNG in memory from a function that gives the colour of a pixel. Make lays the rows out
 * as raw RGBA, compresses them with zlib and writes the signature and three chunks. Chunk frames
 * its data with a big-endian length and a checksum from Crc, which relies on a table built once
 * and only read afterwards.
 */
using System;
using System.IO;
using System.IO.Compression;
using System.Text;

namespace Forgekit.Tests.Services.Network;

/// <summary>Builds small RGBA PNG files by hand, so the tests need no picture files.</summary>
internal static class TinyPng
{
    private static readonly uint[] CrcTable = BuildTable();

    /// <summary>A PNG whose pixel (x, y) is <paramref name="pixel"/>(x, y) as r, g, b, a.</summary>
    public static byte[] Make(int width, int height, Func<int, int, (byte r, byte g, byte b, byte a)> pixel)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // A row starts with its filter byte, so a 3x2 picture gives 2 * (1 + 3 * 4) = 26 raw
            // bytes.
            raw.WriteByte(0); // no filter
            for (int x = 0; x < width; x++)
            {
                (byte r, byte g, byte b, byte a) = pixel(x, y);
                raw.Write(new[] { r, g, b, a });
            }
        }
        var packed = new MemoryStream();
        // The stream must be disposed before packed is read, since disposing writes out the last
        // data and the zlib checksum.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) raw.WriteTo(z);

        var png = new MemoryStream();
        png.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        var header = new byte[13];
        WriteBig(header, 0, (uint)width);
        WriteBig(header, 4, (uint)height);
        // The three header bytes after the colour type stay 0: standard compression, standard
        // filtering, no interlacing.
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        // The length counts the data alone, whereas the checksum covers type and data, which is
        // why those two are joined below.
        WriteBig(len, 0, (uint)data.Length);
        s.Write(len);
        byte[] typeAndData = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, 0, 4, typeAndData, 0);
        data.CopyTo(typeAndData, 4);
        s.Write(typeAndData);
        var crc = new byte[4];
        WriteBig(crc, 0, Crc(typeAndData));
        s.Write(crc);
    }

    private static void WriteBig(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24);
        b[at + 1] = (byte)(v >> 16);
        b[at + 2] = (byte)(v >> 8);
        b[at + 3] = (byte)v;
    }

    private static uint Crc(byte[] data)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in data) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFF;
    }

    private static uint[] BuildTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight rounds shift out one bit each. For n = 128, seven shifts leave 1, and the
            // eighth gives 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
