/*
 * Keeps a world's running routines and steps each iterator up to its next unmet wait. Start takes
 * the first step at once; later steps come from the frame and physics passes, which go over a
 * snapshot of the running list. Advance drives the routine's stack of nested iterators and records
 * the wait in Kind and its matching field, which IsFrameWaitOver reads back. Running to the end, a
 * stop and an exception all lead to Finish.
 */
using System;
using System.Collections;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Routines;

/// <summary>Steps every routine of a world at its wait point in the frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly SlotList<Routine> _running = new(r => r.Slot, (r, s) => r.Slot = s);

    public RoutineScheduler(World world) => _world = world;

    public int Count => _running.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var go = owner.GameObject;
        // The caller gets a routine that is already done, not null, so a routine that yields it
        // carries straight on.
        if (!go.InScene || !go.ActiveInHierarchy || go.IsDestroyed)
        {
            _world.Log.Warning($"Routine not started: '{go.Name}' is not active in the scene.");
            return Routine.Finished(owner);
        }
        var routine = new Routine(owner);
        routine.Stack.Add(body);
        // Added before the first step, because the body may end, fail or call StopAll during it,
        // and Finish and StopAll work on this list.
        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    public void Stop(Routine? routine)
    {
        if (routine == null || routine.IsDone) return;
        routine.WasStopped = true;
        Finish(routine);
    }

    public void StopAll(Component owner)
    {
        // Runs backwards because Stop removes entries from the list being walked.
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            var r = _running[i];
            if (r.Owner == owner) Stop(r);
        }
    }

    /// <summary>Resumes routines waiting for the physics tick that is running now.</summary>
    public void ResumePhysicsWaiters() => ResumeWhere(physicsPass: true);

    /// <summary>Resumes routines whose frame, time or condition wait is over.</summary>
    public void ResumeFrameWaiters() => ResumeWhere(physicsPass: false);

    private void ResumeWhere(bool physicsPass)
    {
        int n = _running.Snapshot(out var buffer);
        for (int i = 0; i < n; i++)
        {
            var r = buffer[i];
            // An earlier routine in this pass may have stopped this one.
            if (r.IsDone) continue;
            bool ready = physicsPass ? r.Kind == WaitKind.PhysicsTick : IsFrameWaitOver(r);
            if (ready) Advance(r);
        }
    }

    private bool IsFrameWaitOver(Routine r)
    {
        var clock = _world.Clock;
        switch (r.Kind)
        {
            // Strictly later: a wait begun in frame 10 is over from frame 11, even if another pass
            // runs in frame 10.
            case WaitKind.NextFrame: return clock.FrameCount > r.ResumeAfterFrame;
            case WaitKind.GameSeconds: return clock.TimeAsDouble >= r.ResumeAt;
            case WaitKind.RealSeconds: return clock.RealTimeAsDouble >= r.ResumeAt;
            // A stopped or failed routine is also done, so its waiter goes on.
            case WaitKind.Routine: return ((Routine)r.WaitTarget!).IsDone;
            case WaitKind.Until: return Check(r, ((WaitUntil)r.WaitTarget!).Condition, expected: true);
            case WaitKind.While: return Check(r, ((WaitWhile)r.WaitTarget!).Condition, expected: false);
            default: return false;
        }
    }

    private bool Check(Routine r, Func<bool> condition, bool expected)
    {
        try { return condition() == expected; }
        catch (Exception e)
        {
            // The routine is finished here; returning false keeps both callers from stepping it.
            Fail(r, e);
            return false;
        }
    }

    /// <summary>Runs the routine until its next wait, or to its end.</summary>
    private void Advance(Routine r)
    {
        var clock = _world.Clock;
        // Tested again on each turn because a wait condition run by Check can stop the routine,
        // which empties the stack.
        while (!r.IsDone)
        {
            var top = r.Stack[^1];
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception in a nested iterator ends the whole routine; the iterators below it
                // are not resumed.
                Fail(r, e);
                return;
            }
            // Finish has emptied the stack by now, so the removal below would get index -1.
            if (r.IsDone) return; // stopped from inside its own step
            if (!more)
            {
                // The parent is stepped in this same call, so the end of a nested iterator costs
                // no frame.
                r.Stack.RemoveAt(r.Stack.Count - 1);
                if (r.Stack.Count == 0) { Finish(r); return; }
                continue;
            }

            r.WaitTarget = null;
            switch (top.Current)
            {
                case null:
                    r.Kind = WaitKind.NextFrame;
                    r.ResumeAfterFrame = clock.FrameCount;
                    return;
                case WaitForPhysicsTick:
                    r.Kind = WaitKind.PhysicsTick;
                    return;
                case WaitForSeconds s:
                    r.Kind = WaitKind.GameSeconds;
                    // At game time 12.0, a wait of 0.5 is over at the first frame pass at 12.5 or
                    // later.
                    r.ResumeAt = clock.TimeAsDouble + s.Seconds;
                    return;
                case WaitForRealSeconds s:
                    r.Kind = WaitKind.RealSeconds;
                    r.ResumeAt = clock.RealTimeAsDouble + s.Seconds;
                    return;
                case WaitUntil u:
                    r.Kind = WaitKind.Until;
                    r.WaitTarget = u;
                    // A condition that already holds costs no frame: the body is stepped again at
                    // once.
                    if (Check(r, u.Condition, expected: true)) continue;
                    return;
                case WaitWhile w:
                    r.Kind = WaitKind.While;
                    r.WaitTarget = w;
                    if (Check(r, w.Condition, expected: false)) continue;
                    return;
                case Routine other:
                    if (other.IsDone) continue;
                    r.Kind = WaitKind.Routine;
                    r.WaitTarget = other;
                    return;
                case IEnumerator nested:
                    r.Stack.Add(nested);
                    continue;
                // Other yielded values, such as a number, wait one frame as null does.
                default:
                    r.Kind = WaitKind.NextFrame;
                    r.ResumeAfterFrame = clock.FrameCount;
                    return;
            }
        }
    }

    private void Fail(Routine r, Exception e)
    {
        string owner = r.Owner == null ? "?" : $"{r.Owner.GetType().Name} on '{r.Owner.GameObject.Name}'";
        _world.Log.Error($"Routine of {owner} failed: {e}");
        Finish(r);
    }

    private void Finish(Routine r)
    {
        r.IsDone = true;
        r.Stack.Clear();
        r.WaitTarget = null;
        _running.Remove(r);
    }
}
