/*
 * Checks that an input recording survives being written and parsed, that damaged or foreign files
 * are refused with a reason, and that a replay reproduces the recorded state. Sample and Bytes
 * supply a filled recording and its serialised form, which several tests then alter byte by byte.
 * The replay test goes the whole way: InputRecorder steps a world, the result passes through
 * bytes, and InputPlayer compares the hashes of a new world with the recorded ones.
 */
using System;
using System.IO;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Input;
using Emberwake.Engine.Input.Recording;
using Xunit;

namespace Emberwake.Engine.Tests.Input;

public sealed class InputRecordingTests
{
    private const string Build = "1.0.0+abc";

    /// <summary>
    /// Header fields hold distinct values other than their defaults, and the frames differ from one
    /// another, so a field that is lost or swapped on the way shows up in the comparison.
    /// </summary>
    private static InputRecording Sample()
    {
        var r = new InputRecording
        {
            Build = Build, Seed = -7, Stage = 12, Sandbox = "axes", Controls = "Classic",
            StartUtc = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc), LocalOffset = TimeSpan.FromHours(-5),
        };
        r.DataFiles["prefs.json"] = "{\"a\":1}"u8.ToArray();
        r.Frames.Add(new InputFrame { Elapsed = 1f / 60f, Keys = 0b101, Axis = new(0.5f, -1f), Pointer = new(10.25f, 700f), PointerHeld = true, Wheel = -1f, ScreenSize = new(1280, 720) });
        r.Frames.Add(new InputFrame { Elapsed = 0.1f, Focus = FocusNotice.Lost, PressedControl = "F5", PressedDevice = InputDevice.Gamepad, ScreenSize = new(800, 600) });
        r.Frames.Add(new InputFrame { Elapsed = 0f, Focus = FocusNotice.Regained });
        r.Hashes.AddRange([1UL, ulong.MaxValue, 0x1234_5678_9abc_def0UL]);
        return r;
    }

    private static byte[] Bytes(InputRecording r)
    {
        var stream = new MemoryStream();
        r.Write(stream);
        return stream.ToArray();
    }

    [Fact]
    public void Everything_written_is_read_back()
    {
        var original = Sample();
        var read = InputRecording.Parse(Bytes(original), "a.ewr", Build);
        Assert.Equal((original.Build, original.Seed, original.Stage, original.Sandbox, original.Controls, original.StartUtc, original.LocalOffset),
            (read.Build, read.Seed, read.Stage, read.Sandbox, read.Controls, read.StartUtc, read.LocalOffset));
        Assert.Equal(original.DataFiles["prefs.json"], read.DataFiles["prefs.json"]);
        Assert.Equal(original.Frames, read.Frames);
        Assert.Equal(original.Hashes, read.Hashes);
    }

    /// <summary>
    /// The first string picks the case in the switch of the test below; the second must appear in
    /// the message of the exception.
    /// </summary>
    public static TheoryData<string, string> Damages() => new()
    {
        { "cut in the header", "is truncated" },
        { "cut in the frames", "is truncated" },
        { "byte flipped", "checksum does not match" },
        { "not a recording", "is not an Emberwake recording" },
        { "empty", "is not an Emberwake recording" },
        { "future format", "is a recording of format 3; this build plays formats 1 to 2" },
        { "no format", "is a recording of format 0; this build plays formats 1 to 2" },
        { "other build", "was made by build '1.0.0+abc'; this is build 'other'" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_foreign_recording_is_refused_with_the_reason(string damage, string reason)
    {
        var bytes = Bytes(Sample());
        string build = Build;
        switch (damage)
        {
            // Twenty bytes end inside the header, before the sandbox name, which starts at byte
            // 25.
            case "cut in the header": bytes = bytes[..20]; break;
            case "cut in the frames": bytes = bytes[..(bytes.Length - 30)]; break;
            // Inverts one bit and leaves the length as it was, so the damage has to be found by
            // the checksum.
            case "byte flipped": bytes[bytes.Length - 40] ^= 0x10; break;
            case "not a recording": bytes = "{ \"prefs\": 1 }"u8.ToArray(); break;
            case "empty": bytes = []; break;
            // Byte 4 carries the format number. The checksum is not updated here, yet the format
            // is the reason expected, so Parse has to judge the format before it verifies the
            // checksum.
            case "future format": bytes[4] = 3; break;
            case "no format": bytes[4] = 0; break;
            // The bytes stay intact; only the build that the reader claims to be changes.
            case "other build": build = "other"; break;
        }
        var e = Assert.Throws<RecordingRejectedException>(() => InputRecording.Parse(bytes, "run.ewr", build));
        Assert.Contains(reason, e.Message);
        Assert.Contains("run.ewr", e.Message);
    }

    [Fact]
    public void A_recording_of_format_1_without_a_control_scheme_still_plays_and_names_none()
    {
        var original = Sample();
        original.Controls = "";
        var bytes = Bytes(original);
        // Format 1 is format 2 without the scheme: drop its empty string (one zero length byte after the sandbox's name).
        int at = 6 + 1 + Build.Length + 4 + 4 + 1 + original.Sandbox.Length;
        // For this sample the offset is 6 + 1 + 9 + 4 + 4 + 1 + 4 = 29. A header field added,
        // removed or resized before this point means the sum above must change too.
        Assert.Equal(0, bytes[at]);
        var old = new byte[bytes.Length - 1];
        bytes.AsSpan(0, at).CopyTo(old);
        // Copies what follows the dropped byte, except the last 8 bytes, which hold the old
        // checksum.
        bytes.AsSpan(at + 1, bytes.Length - at - 1 - 8).CopyTo(old.AsSpan(at));
        old[4] = 1;
        // The checksum covers everything before its own 8 bytes, the format number included, so it
        // is computed after that byte is set.
        var checksum = new Fnv64();
        checksum.Add(old.AsSpan(0, old.Length - 8));
        BitConverter.GetBytes(checksum.Value).CopyTo(old, old.Length - 8);

        var read = InputRecording.Parse(old, "old.ewr", Build);
        Assert.Equal("", read.Controls);
        Assert.Equal((original.Seed, original.Stage, original.Sandbox), (read.Seed, read.Stage, read.Sandbox));
        Assert.Equal(original.Frames, read.Frames);
    }

    [Fact]
    public void Kept_data_files_come_back_in_a_new_folder_and_none_may_name_a_path_outside_it()
    {
        // A new GUID for each run keeps files of other runs out of the folder.
        string from = Path.Combine(Path.GetTempPath(), "emberwake-recording-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(from);
        File.WriteAllText(Path.Combine(from, "prefs.json"), "{\"x\":2}");
        var r = new InputRecording { Build = Build };
        // Only prefs.json exists in the folder; the missing notifications.json must neither fail
        // here nor appear after the restore.
        r.KeepDataFiles(from, "prefs.json", "notifications.json");
        // This folder is not created here, so RestoreDataFiles has to do it.
        string to = from + "-replay";
        r.RestoreDataFiles(to);
        Assert.Equal("{\"x\":2}", File.ReadAllText(Path.Combine(to, "prefs.json")));
        Assert.False(File.Exists(Path.Combine(to, "notifications.json")));

        // Put straight into the dictionary, since KeepDataFiles is not the only source of names: a
        // parsed recording brings its own. Both folders share one parent, so the last check looks
        // where this name would have landed.
        r.DataFiles["../evil.json"] = [1];
        var e = Assert.Throws<RecordingRejectedException>(() => r.RestoreDataFiles(to));
        Assert.Contains("'../evil.json' outside its folder", e.Message);
        Assert.False(File.Exists(Path.Combine(from, "..", "evil.json")));
    }

    [Fact]
    public void A_missing_file_is_refused_by_name()
    {
        string path = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N") + ".ewr");
        var e = Assert.Throws<RecordingRejectedException>(() => InputRecording.Load(path, Build));
        Assert.Contains($"'{path}' does not exist", e.Message);
    }

    [Fact]
    public void A_replay_gives_the_world_the_input_and_focus_notices_it_was_recorded_with()
    {
        // The clock is hashed along with the input, so a replay must also reproduce the start time
        // and each frame's elapsed time.
        static ulong Hash(World w)
        {
            var h = new Fnv64();
            h.Add(w.Input.Axis.X);
            h.Add(w.Input.PointerPosition.X);
            h.Add(w.Input.GetKey(Key.Torch));
            h.Add(w.Input.Wheel);
            h.Add(w.Clock.UtcNow.Ticks);
            return h.Value;
        }
        var recordedWorld = new World();
        var recorder = new InputRecorder(new InputRecording { Build = Build }, Hash);
        // The inputs change with periods of 3, 7 and 10 frames, so they meet in varying
        // combinations, and the elapsed time grows from 0.01 to 0.059 seconds.
        for (int i = 0; i < 50; i++)
        {
            recordedWorld.Input.SetAxis(new Vector2(i / 50f, 0f));
            recordedWorld.Input.SetPointer(new Vector2(i, 2 * i), i % 3 == 0);
            recordedWorld.Input.SetKey(Key.Torch, i % 7 < 3);
            if (i % 10 == 0) recordedWorld.Input.AddWheel(1f);
            recorder.Step(recordedWorld, 0.01f + i * 0.001f, i == 20 ? FocusNotice.Lost : i == 30 ? FocusNotice.Regained : FocusNotice.None);
        }
        var recording = InputRecording.Parse(Bytes(recorder.Recording), "r", Build);

        var player = new InputPlayer(recording, Hash);
        player.PlayToEnd(new World());
        // Zero means that no frame differed; frames are counted from 1.
        Assert.Equal(0, player.FirstMismatch);
        Assert.Equal(50, player.Played);

        // Index 33 is frame 34. Its axis goes from 0.66 to -1 while the recorded hashes stay as
        // they were, so the replay must first differ there.
        recording.Frames[33] = recording.Frames[33] with { Axis = new Vector2(-1f, 0f) };
        var altered = new InputPlayer(recording, Hash);
        altered.PlayToEnd(new World());
        Assert.Equal(34, altered.FirstMismatch);
        Assert.Contains("from frame 34 on", altered.MismatchMessage);
    }
}
