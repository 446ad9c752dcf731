using Emberwake.Engine.Core;

namespace Emberwake.Desktop.Hosting;

/// <summary>
/// How fast the window steps the world and which steps it draws, so that it idles like a desktop
/// application: a hurried loading step waits for nothing and the loading screen is drawn 30 times
/// a second; a calm screen (<see cref="Engine.Rendering.RenderScene.Calm"/>) and an unfocused window
/// step 60 times a second (unless told never to idle), which keeps input answered and the sound fed, but draw only 15 (calm,
/// and at once when input comes) or 5 (unfocused) times a second; play draws every step.
/// </summary>
internal sealed class FramePacing(bool idle = true)
{
    public const int IdleStepRate = 60;
    public const double LoadingDrawSeconds = 1.0 / 30.0;
    public const double CalmDrawSeconds = 1.0 / 15.0;
    public const double UnfocusedDrawSeconds = 1.0 / 5.0;

    private double _lastDrawn = double.NegativeInfinity;

    /// <summary>Steps a second the window aims for (0: as fast as they come).</summary>
    public int StepRate(World world, bool focused)
    {
        bool idling = idle && (!focused || world.Rendering.Calm);
        if (world.Clock.Hurried || (world.Rendering.Uncapped && !idling)) return 0;
        return idling ? IdleStepRate : world.Rendering.TargetFrameRate;
    }

    /// <summary>Whether the step just taken at <paramref name="now"/> (real seconds) is drawn.</summary>
    public bool Draws(World world, bool focused, bool inputChanged, bool lastFrame, double now)
    {
        double every = world.Clock.Hurried ? LoadingDrawSeconds
            : !idle ? 0.0
            : !focused ? UnfocusedDrawSeconds
            : world.Rendering.Calm ? (inputChanged ? 0.0 : CalmDrawSeconds)
            : 0.0;
        if (!lastFrame && now - _lastDrawn < every) return false;
        _lastDrawn = now;
        return true;
    }
}
