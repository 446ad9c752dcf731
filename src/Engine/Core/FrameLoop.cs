namespace Emberwake.Engine.Core;

/// <summary>
/// The one place that fixes the order of a frame:
/// destroys asked for between frames, input snapshot, pointer routing, first-frame hooks, then 0..n physics ticks (each: first-frame
/// hooks of new components, tick hooks, routines waiting for the tick, physics step with its
/// collision and trigger events), first-frame hooks, every-frame hooks, routines, delayed calls,
/// tweens, animators, audio, platform services, after-every-frame hooks. Destroys are applied at the end of each pass.
/// The host draws after <see cref="Run"/> returns.
/// </summary>
internal sealed class FrameLoop
{
    private readonly World _world;
    private double _physicsDebt;

    public FrameLoop(World world) => _world = world;

    public void Run(float realSeconds)
    {
        var w = _world;
        w.MakeCurrent();
        var clock = w.Clock;
        float gameDelta = clock.BeginFrame(realSeconds, w.Physics.BodyCount > 0);

        w.Lifecycle.ApplyDestroys();
        w.Input.BeginFrame();
        w.UI.RoutePointer();
        w.Lifecycle.RunStarts();

        RunPhysicsTicks(gameDelta);

        w.Lifecycle.RunStarts();
        w.Lifecycle.RunUpdate();
        w.Routines.ResumeFrameWaiters();
        w.Lifecycle.ApplyDestroys();
        w.DelayedCalls.Run();
        w.Lifecycle.ApplyDestroys();
        w.Tweens.Update();
        w.Animators.Update();
        w.Audio.Update();
        w.Services.Update();
        w.Lifecycle.ApplyDestroys();
        w.Lifecycle.RunLateUpdate();
    }

    private void RunPhysicsTicks(float gameDelta)
    {
        var w = _world;
        var clock = w.Clock;
        double step = clock.FixedDeltaTime;
        _physicsDebt += gameDelta;
        int ticks = 0;
        // A tiny tolerance keeps 0.02 s of accumulated float frames from missing a tick.
        while (_physicsDebt + 1e-7 >= step)
        {
            if (ticks == clock.MaxPhysicsTicksPerFrame)
            {
                _physicsDebt = 0;
                break;
            }
            _physicsDebt -= step;
            ticks++;
            clock.AdvanceFixed();
            clock.InPhysicsTick = true;
            try
            {
                w.Lifecycle.RunStarts();
                w.Lifecycle.RunPhysicsTick();
                w.Routines.ResumePhysicsWaiters();
                w.Lifecycle.ApplyDestroys();
                w.Physics.Step((float)step);
                w.Lifecycle.ApplyDestroys();
            }
            finally
            {
                clock.InPhysicsTick = false;
            }
        }
    }
}
