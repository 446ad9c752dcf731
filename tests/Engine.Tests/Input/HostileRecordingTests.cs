/*
 * Feeds damaged recordings to the loader and expects a refusal for each. Sample serialises a small
 * valid recording; the tests cut, alter or extend its bytes, and AssertRefused writes the result
 * to a temporary folder, loads it and checks the exception, its message and the file left on disk.
 * The oversized case builds its file directly, since it is about length rather than content.
 */
using System;
using System.IO;
using Emberwake.Engine.Input;
using Emberwake.Engine.Input.Recording;
using Xunit;

namespace Emberwake.Engine.Tests.Input;

/// <summary>
/// Recordings cut short at every byte, with any one byte changed, grown past the limit or padded:
/// each is refused with a message naming the file, never half-played, and the file stays as it was.
/// </summary>
public sealed class HostileRecordingTests : IDisposable
{
    /// <summary>
    /// Used both for writing and for loading, so a refusal cannot come from a mismatch of builds.
    /// </summary>
    private const string Build = "1.0.0+abc";
    /// <summary>
    /// The test framework creates a new instance for each test, so this random name gives each its
    /// own folder, which Dispose then removes.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "emberwake-hostile-recordings-" + Guid.NewGuid().ToString("N"));

    public HostileRecordingTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Fills in a data file, two differing frames and some hashes, so cuts and changed bytes reach
    /// these sections too and not just the header.
    /// </summary>
    private static byte[] Sample()
    {
        var r = new InputRecording { Build = Build, Seed = 3, Stage = 4, StartUtc = new DateTime(2026, 3, 4, 0, 0, 0, DateTimeKind.Utc) };
        r.DataFiles["prefs.json"] = "{\"Gold\":15}"u8.ToArray();
        r.Frames.Add(new InputFrame { Elapsed = 1f / 120f, Keys = 0b11, Axis = new(0.5f, 1f), ScreenSize = new(1280, 720) });
        r.Frames.Add(new InputFrame { Elapsed = 1f / 120f, Focus = FocusNotice.Lost, PressedControl = "Torch", PressedDevice = InputDevice.Keyboard });
        r.Hashes.AddRange([11UL, 12UL]);
        var stream = new MemoryStream();
        r.Write(stream);
        return stream.ToArray();
    }

    private void AssertRefused(byte[] bytes, string step)
    {
        string path = Path.Combine(_dir, "run.ewr");
        File.WriteAllBytes(path, bytes);
        // Records the exception rather than asserting a throw, so that a failure can report which
        // cut or byte was wrongly accepted.
        var e = Record.Exception(() => InputRecording.Load(path, Build));
        Assert.True(e is RecordingRejectedException, $"{step}: {(e == null ? "the recording was accepted" : e.ToString())}");
        Assert.Contains(path, e!.Message);
        Assert.True(File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes), $"{step}: the refused file was changed");
    }

    [Fact]
    public void A_recording_cut_short_at_any_byte_is_refused_by_name()
    {
        var whole = Sample();
        // Proves that the untouched bytes parse; without this, the refusals below could all stem
        // from a bad sample.
        InputRecording.Parse(whole, "whole", Build);
        for (int cut = 0; cut < whole.Length; cut++) AssertRefused(whole[..cut], $"cut at byte {cut} of {whole.Length}");
    }

    [Fact]
    public void A_recording_with_any_one_byte_changed_or_bytes_added_is_refused_by_name()
    {
        var whole = Sample();
        for (int at = 0; at < whole.Length; at++)
        {
            var damaged = (byte[])whole.Clone();
            // XOR with a value other than zero changes any byte, and the fresh clone keeps the
            // damage to a single byte per pass.
            damaged[at] ^= 0x5A;
            AssertRefused(damaged, $"byte {at} of {whole.Length} changed");
        }
        AssertRefused([.. whole, 0], "a zero byte added");
        AssertRefused([.. whole, .. whole], "the recording twice over");
    }

    [Fact]
    public void A_recording_larger_than_the_limit_is_refused_without_being_read()
    {
        string path = Path.Combine(_dir, "huge.ewr");
        using (var big = File.Create(path))
        {
            big.Write(Sample());
            // Extends the file to one byte past the limit. A valid recording stands at its start,
            // and the expected message must give the size as the reason.
            big.SetLength(InputRecording.MaxFileBytes + 1);
        }
        var e = Assert.Throws<RecordingRejectedException>(() => InputRecording.Load(path, Build));
        Assert.Contains($"'{path}' is {InputRecording.MaxFileBytes + 1} bytes, more than a recording can be", e.Message);
        Assert.Equal(InputRecording.MaxFileBytes + 1, new FileInfo(path).Length);
    }
}
