/*
 * Runs the sound report once into a temporary folder and checks its output from the outside. The
 * WAV and PNG tests parse the raw bytes themselves instead of going through the game's own code,
 * so a malformed header or chunk shows up. The table test splits the returned text into rows and
 * cells and compares them with fresh measurements. Tests that read files must touch Table.Value
 * first, since that is what writes them.
 */
using System;
using System.Buffers.Binary;
using System.Globalization;
using System.IO;
using System.IO.Compression;
using System.Linq;
using Emberwake.Content.Audio;
using Emberwake.Content.Audio.Report;
using Emberwake.Engine.Audio;
using Emberwake.Engine.Audio.Analysis;
using Xunit;

namespace Emberwake.Game.Tests.Audio;

/// <summary>The sound report writes every clip as a WAV a sound editor reads back and a PNG a viewer opens, and tables what it measured.</summary>
public sealed class SoundReportTests
{
    /// <summary>
    /// The GUID gives each run a folder of its own, so files left by an earlier run cannot be read
    /// by mistake.
    /// </summary>
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "emberwake-sound-report", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Static and lazy because xUnit builds a new instance for every case: the first to ask writes
    /// the report, the others share it.
    /// </summary>
    private static readonly Lazy<string> Table = new(() => SoundReport.Write(Folder));

    public static TheoryData<string> Clips() => ClipMasteringTests.Clips();

    private static AudioClip Find(string name) => GameAudio.Catalogue.Single(c => c.Clip.Name == name).Clip;

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_reads_back_from_its_WAV_to_within_16_bit_rounding(string name)
    {
        _ = Table.Value;
        var clip = Find(name);
        var bytes = File.ReadAllBytes(Path.Combine(Folder, SoundReport.FileStem(name) + ".wav"));

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the tag and the size field itself, hence 8 less than the file.
        // The offsets below, and samples from byte 44 on, hold for a plain header with no extra
        // chunks.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(AudioClip.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal(clip.SampleCount * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        for (int i = 0; i < clip.SampleCount; i++)
        {
            float read = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i)) / (float)short.MaxValue;
            // Allows one 16-bit step, about 0.00003. A sample of 0.5 scales to 16383.5, and
            // whichever neighbour is stored reads back half a step off.
            Assert.True(MathF.Abs(read - clip.Samples[i]) <= 1f / short.MaxValue, $"{name} sample {i}: {read} for {clip.Samples[i]}");
        }
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_has_a_whole_PNG_spectrogram_with_sound_painted_in_it(string name)
    {
        _ = Table.Value;
        var png = File.ReadAllBytes(Path.Combine(Folder, SoundReport.FileStem(name) + ".png"));

        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        // PNG numbers are big-endian. The width sits at 16, after 8 signature bytes and the first
        // chunk's length and type of 4 bytes each.
        int width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        int height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        Assert.InRange(width, SpectrogramImage.MinWidth, SpectrogramImage.MaxWidth);
        Assert.Equal(SpectrogramImage.Height, height);
        int at = 8;
        var pixels = new MemoryStream();
        while (at < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            // The checksum covers a chunk's type and data but not its length field.
            Assert.Equal(Crc32(png.AsSpan(at + 4, 4 + length)), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)));
            // Image data may be split over several IDAT chunks that form a single zlib stream, so
            // they are joined before inflating.
            if (type == "IDAT") pixels.Write(png, at + 8, length);
            // Length, type and checksum take 4 bytes each around the data.
            at += 12 + length;
        }
        // Writing left the position at the end; without the rewind there would be nothing to
        // inflate.
        pixels.Position = 0;
        var raw = new MemoryStream();
        using (var zlib = new ZLibStream(pixels, CompressionMode.Decompress)) zlib.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row is one filter byte and three bytes per pixel: 10 rows of 100 pixels make 3010
        // bytes.
        Assert.Equal(height * (1 + 3 * width), rows.Length);
        // Somewhere the clip's sound stands out of the black floor.
        Assert.Contains(rows, b => b > 100);
    }

    [Fact]
    public void The_table_has_a_row_per_clip_with_its_measured_loudness_and_target()
    {
        var lines = Table.Value.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var catalogue = GameAudio.Catalogue;
        // Two heading lines come before the rows, which is why clip i is on line i + 2.
        Assert.Equal(catalogue.Count + 2, lines.Length);
        for (int i = 0; i < catalogue.Count; i++)
        {
            // A row opens with a bar, so the split leaves an empty cell 0 and the name lands in
            // cell 1.
            var cells = lines[i + 2].Split('|').Select(c => c.Trim()).ToArray();
            var (clip, role, loop) = catalogue[i];
            Assert.Equal(clip.Name, cells[1]);
            Assert.Equal(role.ToString(), cells[2]);
            Assert.Equal(loop ? "loop" : "", cells[3]);
            // A figure rounded to one decimal is off by up to 0.05; the last thousandth absorbs
            // floating-point error.
            Assert.Equal(Loudness.Integrated(clip.Samples), double.Parse(cells[7], CultureInfo.InvariantCulture), 0.051);
            Assert.Equal(SoundMix.Target(role), double.Parse(cells[8], CultureInfo.InvariantCulture), 0.051);
        }
    }

    /// <summary>
    /// The bitwise CRC-32 that PNG uses, lowest bit first: a set bit shifted out folds the
    /// polynomial back in. The register starts as all ones and is inverted at the end, so empty
    /// input gives 0.
    /// </summary>
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc ^ 0xFFFFFFFFu;
    }
}
