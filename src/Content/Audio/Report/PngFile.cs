/*
 * Builds a picture file front to back: signature, size header, compressed rows, end mark. Write
 * packs all rows in memory first, because Chunk puts the data's length ahead of the data. Chunk
 * closes each piece with a CRC, read from a table filled once when the type initialises.
 */
using System;
using System.IO;
using System.IO.Compression;

namespace Emberwake.Content.Audio.Report;

/// <summary>
/// A minimal PNG writer for 8-bit RGB pictures: one IDAT chunk deflated by the base library's
/// zlib stream, every row unfiltered. Enough for the sound report's spectrograms without a library.
/// </summary>
public static class PngFile
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Writes <paramref name="rgb"/> (width × height × 3 bytes, rows top to bottom).</summary>
    public static void Write(string path, int width, int height, ReadOnlySpan<byte> rgb)
    {
        // Checked before the file is created, so a mismatch leaves an existing file untouched; a 2
        // × 2 picture needs 12 bytes.
        if (rgb.Length != width * height * 3) throw new ArgumentException("The pixels do not fill the picture.", nameof(rgb));
        using var file = File.Create(path);
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BigEndian(header, 0, (uint)width);
        BigEndian(header, 4, (uint)height);
        header[8] = 8; // bits per channel
        header[9] = 2; // truecolour
        Chunk(file, "IHDR", header);
        var packed = new MemoryStream();
        // Disposing the zlib stream writes its final block and checksum, so it must close before
        // the packed bytes are read.
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            for (int y = 0; y < height; y++)
            {
                zlib.WriteByte(0); // no filter
                zlib.Write(rgb.Slice(y * width * 3, width * 3));
            }
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", Array.Empty<byte>());
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var head = new byte[8];
        BigEndian(head, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        file.Write(head);
        file.Write(data);
        // The CRC covers type and data but not the length; its register runs on through both calls
        // and is inverted only after the second.
        uint crc = Crc(head.AsSpan(4), 0xFFFFFFFFu);
        crc = Crc(data, crc) ^ 0xFFFFFFFFu;
        var tail = new byte[4];
        BigEndian(tail, 0, crc);
        file.Write(tail);
    }

    private static uint Crc(ReadOnlySpan<byte> bytes, uint crc)
    {
        foreach (byte b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Entry 128 shifts down to 1 in seven steps, and the eighth turns it into 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    private static void BigEndian(byte[] to, int at, uint value)
    {
        // PNG wants the most significant byte first: 480 gives 0, 0, 1, 224.
        to[at] = (byte)(value >> 24);
        to[at + 1] = (byte)(value >> 16);
        to[at + 2] = (byte)(value >> 8);
        to[at + 3] = (byte)value;
    }
}
