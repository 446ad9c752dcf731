using System;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Input.Recording;

/// <summary>
/// Steps a world in the host's place and keeps each frame's raw input, focus notice, frame time
/// and resulting state hash in a recording. Per frame it adds one entry to the recording's lists
/// and allocates nothing else.
/// </summary>
public sealed class InputRecorder
{
    private readonly Func<World, ulong> _stateHash;

    public InputRecorder(InputRecording recording, Func<World, ulong> stateHash)
    {
        Recording = recording;
        _stateHash = stateHash;
    }

    public InputRecording Recording { get; }

    /// <summary>Call where the host would notify the focus change and step: the raw input is already written.</summary>
    public void Step(World world, float elapsed, FocusNotice focus)
    {
        var frame = new InputFrame { Elapsed = elapsed, Focus = focus };
        world.Input.CaptureRaw(ref frame);
        FocusNotices.Deliver(world, focus);
        world.Step(elapsed);
        Recording.Frames.Add(frame);
        Recording.Hashes.Add(_stateHash(world));
    }
}

/// <summary>
/// Plays a recording back into a world frame by frame, in a window or headless, checking the
/// state hash after each frame against the recorded one.
/// </summary>
public sealed class InputPlayer
{
    private readonly Func<World, ulong> _stateHash;
    private int _next;

    public InputPlayer(InputRecording recording, Func<World, ulong> stateHash)
    {
        Recording = recording;
        _stateHash = stateHash;
    }

    public InputRecording Recording { get; }
    public bool Finished => _next >= Recording.Frames.Count;

    /// <summary>Frames played so far.</summary>
    public int Played => _next;

    /// <summary>The first frame (1-based) whose state differed from the recording, or 0 while all matched.</summary>
    public int FirstMismatch { get; private set; }
    public ulong RecordedHash { get; private set; }
    public ulong ReplayedHash { get; private set; }

    /// <summary>Plays the next recorded frame, whatever input the host wrote; false once all are played.</summary>
    public bool Step(World world)
    {
        if (Finished) return false;
        var frame = Recording.Frames[_next];
        world.Input.ApplyRaw(frame);
        FocusNotices.Deliver(world, frame.Focus);
        world.Step(frame.Elapsed);
        ulong hash = _stateHash(world);
        if (FirstMismatch == 0 && hash != Recording.Hashes[_next])
        {
            FirstMismatch = _next + 1;
            RecordedHash = Recording.Hashes[_next];
            ReplayedHash = hash;
        }
        _next++;
        return true;
    }

    /// <summary>Plays every remaining frame.</summary>
    public void PlayToEnd(World world)
    {
        while (Step(world)) { }
    }

    public string MismatchMessage => FirstMismatch == 0
        ? $"all {Played} frames matched the recording"
        : $"the replay differs from the recording from frame {FirstMismatch} on (state hash {ReplayedHash:x16}, recorded {RecordedHash:x16})";
}

internal static class FocusNotices
{
    public static void Deliver(World world, FocusNotice focus)
    {
        if (focus != FocusNotice.None) world.NotifyApplicationPause(focus == FocusNotice.Lost);
    }
}
