/*
 * Animators join in OnEnable and leave in OnDisable; Update hands both frame deltas to Advance,
 * where UseUnscaledTime picks one.
 */
using System;
using Emberwake.Engine.Core;

namespace Emberwake.Engine.Animation;

/// <summary>Advances every enabled animator of a world once per frame, with the frame's game and real deltas.</summary>
public sealed class AnimatorSystem
{
    private readonly World _world;
    private readonly SlotList<Animator> _animators = new(a => a.Slot, (a, s) => a.Slot = s);

    internal AnimatorSystem(World world) => _world = world;

    public int Count => _animators.Count;

    internal void Register(Animator animator) => _animators.Add(animator);

    internal void Unregister(Animator animator) => _animators.Remove(animator);

    internal void Update()
    {
        var clock = _world.Clock;
        float gameDelta = clock.DeltaTime, realDelta = clock.UnscaledDeltaTime;
        // Events fired inside Advance can enable or disable animators, so the loop walks a
        // snapshot.
        int n = _animators.Snapshot(out var buffer);
        for (int i = 0; i < n; i++)
        {
            var a = buffer[i];
            // An animator advanced earlier in this pass may have disabled this one.
            if (!a.IsActiveAndEnabled) continue;
            // Caught per animator, so one throwing clip doesn't stop the others.
            try { a.Advance(gameDelta, realDelta); }
            catch (Exception e) { _world.Log.Error($"Animator on '{a.GameObject.Name}' failed: {e}"); }
        }
    }
}
