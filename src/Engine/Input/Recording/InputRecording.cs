using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Emberwake.Engine.Platform;

namespace Emberwake.Engine.Input.Recording;

/// <summary>
/// A played session: what it was started with (build, seed, stage, start time, the data files it
/// found) and, per frame, the input the host handed the world, the frame time and the hash of the
/// game state after the frame. The binary layout is in docs/ARCHITECTURE.md ("Recordings").
/// </summary>
public sealed class InputRecording
{
    public const uint Magic = 0x43525745; // "EWRC" in file order
    public const ushort FormatVersion = 2;

    /// <summary>The oldest format still played: format 1 has no <see cref="Controls"/>.</summary>
    public const ushort OldestFormat = 1;

    /// <summary>Files larger than this are refused before they are read (about two days of frames).</summary>
    public const long MaxFileBytes = 1L << 30;

    private const int ChecksumBytes = 8;
    private const byte PointerHeldFlag = 1, PressedFlag = 2;
    private const int FocusShift = 2;

    /// <summary>The build that recorded it; another build's recording is refused.</summary>
    public string Build { get; init; } = "";
    public int Seed { get; init; }
    public int Stage { get; init; }

    /// <summary>The sandbox scene it ran, or "" for the game.</summary>
    public string Sandbox { get; init; } = "";

    /// <summary>
    /// The control scheme the session started under, by the game's name for it, so a replay steers
    /// as the session did; "" in a recording of format 1, made before the game had schemes.
    /// </summary>
    public string Controls { get; set; } = "";
    public DateTime StartUtc { get; init; }
    public TimeSpan LocalOffset { get; init; }

    /// <summary>The data folder's files at start (file name to bytes), restored into a fresh folder on replay.</summary>
    public Dictionary<string, byte[]> DataFiles { get; init; } = new(StringComparer.Ordinal);

    public List<InputFrame> Frames { get; } = new();

    /// <summary>The game state hash after each frame, index for index with <see cref="Frames"/>.</summary>
    public List<ulong> Hashes { get; } = new();

    public int FrameCount => Frames.Count;

    /// <summary>Keeps the bytes of those of <paramref name="names"/> that exist in <paramref name="folder"/>.</summary>
    public void KeepDataFiles(string folder, params string[] names)
    {
        foreach (string name in names)
        {
            string path = Path.Combine(folder, name);
            if (File.Exists(path)) DataFiles[name] = File.ReadAllBytes(path);
        }
    }

    /// <summary>Writes the kept data files into <paramref name="folder"/>; a name that would leave the folder is refused.</summary>
    public void RestoreDataFiles(string folder)
    {
        foreach (string name in DataFiles.Keys)
            if (name.Length == 0 || Path.GetFileName(name) != name) throw new RecordingRejectedException($"the recording names a data file '{name}' outside its folder.");
        Directory.CreateDirectory(folder);
        foreach (var (name, bytes) in DataFiles) File.WriteAllBytes(Path.Combine(folder, name), bytes);
    }

    public void Save(string path) => DataFile.WriteDurably(path, Write);

    public void Write(Stream stream)
    {
        var body = new MemoryStream();
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(FormatVersion);
            w.Write(Build);
            w.Write(Seed);
            w.Write(Stage);
            w.Write(Sandbox);
            w.Write(Controls);
            w.Write(StartUtc.Ticks);
            w.Write(LocalOffset.Ticks);
            w.Write(DataFiles.Count);
            foreach (var (name, bytes) in DataFiles)
            {
                w.Write(name);
                w.Write(bytes.Length);
                w.Write(bytes);
            }
            w.Write(Frames.Count);
            for (int i = 0; i < Frames.Count; i++) WriteFrame(w, Frames[i], Hashes[i]);
        }
        var checksum = new Fnv64();
        checksum.Add(body.GetBuffer().AsSpan(0, (int)body.Length));
        body.Write(BitConverter.GetBytes(checksum.Value));
        body.Position = 0;
        body.CopyTo(stream);
    }

    /// <summary>Reads a recording; a file that is not one, damaged, cut short or of another build is a <see cref="RecordingRejectedException"/> naming it.</summary>
    public static InputRecording Load(string path, string expectedBuild)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) throw new RecordingRejectedException($"the recording '{path}' does not exist.");
            if (info.Length > MaxFileBytes) throw new RecordingRejectedException($"the recording '{path}' is {info.Length} bytes, more than a recording can be ({MaxFileBytes}).");
            // A device or a pipe has no size: it is refused unopened (reading /dev/zero never ends,
            // opening a pipe waits for a writer), and a file is read for no more than its size.
            if (info.Length < 6) throw new RecordingRejectedException($"'{path}' is not an Emberwake recording (it holds {info.Length} bytes, too few for the recording mark).");
            bytes = new byte[info.Length];
            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
                if (stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) != bytes.Length)
                    throw new RecordingRejectedException($"the recording '{path}' is truncated: it shrank while it was read.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RecordingRejectedException($"the recording '{path}' cannot be read: {e.Message}");
        }
        return Parse(bytes, path, expectedBuild);
    }

    public static InputRecording Parse(byte[] bytes, string name, string expectedBuild)
    {
        if (bytes.Length < 6 || BitConverter.ToUInt32(bytes, 0) != Magic)
            throw new RecordingRejectedException($"'{name}' is not an Emberwake recording (its first bytes are not the recording mark).");
        ushort format = BitConverter.ToUInt16(bytes, 4);
        if (format < OldestFormat || format > FormatVersion)
            throw new RecordingRejectedException($"'{name}' is a recording of format {format}; this build plays formats {OldestFormat} to {FormatVersion}.");
        if (bytes.Length < 6 + ChecksumBytes)
            throw new RecordingRejectedException($"the recording '{name}' is truncated: it ends inside its header.");
        InputRecording recording;
        int bodyLength = bytes.Length - ChecksumBytes;
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes, 6, bodyLength - 6, writable: false), Encoding.UTF8);
            recording = ReadBody(r, bodyLength, format);
            if (r.BaseStream.Position != r.BaseStream.Length)
                throw new RecordingRejectedException($"the recording '{name}' is damaged: {r.BaseStream.Length - r.BaseStream.Position} bytes follow its last frame.");
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException or ArgumentException or OverflowException)
        {
            throw new RecordingRejectedException($"the recording '{name}' is truncated or damaged: it ends before its last frame ({e.Message}).");
        }
        var checksum = new Fnv64();
        checksum.Add(bytes.AsSpan(0, bodyLength));
        if (checksum.Value != BitConverter.ToUInt64(bytes, bodyLength))
            throw new RecordingRejectedException($"the recording '{name}' is damaged: its checksum does not match its contents.");
        if (recording.Build != expectedBuild)
            throw new RecordingRejectedException($"the recording '{name}' was made by build '{recording.Build}'; this is build '{expectedBuild}', whose runs may differ.");
        return recording;
    }

    private static InputRecording ReadBody(BinaryReader r, int bodyLength, ushort format)
    {
        var recording = new InputRecording
        {
            Build = r.ReadString(),
            Seed = r.ReadInt32(),
            Stage = r.ReadInt32(),
            Sandbox = r.ReadString(),
            Controls = format >= 2 ? r.ReadString() : "",
            StartUtc = new DateTime(r.ReadInt64(), DateTimeKind.Utc),
            LocalOffset = new TimeSpan(r.ReadInt64()),
        };
        int files = Count(r, bodyLength);
        for (int i = 0; i < files; i++)
        {
            string fileName = r.ReadString();
            int length = Count(r, bodyLength);
            var data = r.ReadBytes(length);
            if (data.Length != length) throw new EndOfStreamException($"data file '{fileName}' is cut short");
            recording.DataFiles[fileName] = data;
        }
        int frames = Count(r, bodyLength);
        recording.Frames.Capacity = frames;
        recording.Hashes.Capacity = frames;
        for (int i = 0; i < frames; i++)
        {
            recording.Frames.Add(ReadFrame(r, out ulong hash));
            recording.Hashes.Add(hash);
        }
        return recording;
    }

    /// <summary>A count that cannot be larger than the file, so a damaged one cannot ask for a huge buffer.</summary>
    private static int Count(BinaryReader r, int bodyLength)
    {
        int n = r.ReadInt32();
        if (n < 0 || n > bodyLength) throw new FormatException($"a count of {n} does not fit a file of {bodyLength} bytes");
        return n;
    }

    private static void WriteFrame(BinaryWriter w, in InputFrame f, ulong hash)
    {
        w.Write(f.Elapsed);
        w.Write(f.Keys);
        w.Write(f.Axis.X);
        w.Write(f.Axis.Y);
        w.Write(f.Pointer.X);
        w.Write(f.Pointer.Y);
        w.Write(f.Wheel);
        w.Write(f.ScreenSize.X);
        w.Write(f.ScreenSize.Y);
        byte flags = (byte)((f.PointerHeld ? PointerHeldFlag : 0) | (f.PressedControl != null ? PressedFlag : 0) | ((int)f.Focus << FocusShift));
        w.Write(flags);
        if (f.PressedControl != null)
        {
            w.Write((byte)f.PressedDevice);
            w.Write(f.PressedControl);
        }
        w.Write(hash);
    }

    private static InputFrame ReadFrame(BinaryReader r, out ulong hash)
    {
        var f = new InputFrame
        {
            Elapsed = r.ReadSingle(),
            Keys = r.ReadUInt32(),
            Axis = new(r.ReadSingle(), r.ReadSingle()),
            Pointer = new(r.ReadSingle(), r.ReadSingle()),
            Wheel = r.ReadSingle(),
            ScreenSize = new(r.ReadSingle(), r.ReadSingle()),
        };
        byte flags = r.ReadByte();
        f.PointerHeld = (flags & PointerHeldFlag) != 0;
        int focus = flags >> FocusShift;
        if (focus > (int)FocusNotice.Regained) throw new FormatException($"focus notice {focus} is not one");
        f.Focus = (FocusNotice)focus;
        if ((flags & PressedFlag) != 0)
        {
            f.PressedDevice = (InputDevice)r.ReadByte();
            f.PressedControl = r.ReadString();
        }
        hash = r.ReadUInt64();
        return f;
    }
}

/// <summary>A recording that must not be played: its message says which file and why.</summary>
public sealed class RecordingRejectedException(string message) : Exception(message);
