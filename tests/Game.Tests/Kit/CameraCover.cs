using System.Numerics;
using Emberwake.Engine.Core;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// Rides the main camera after its follow component and, every frame of play, casts five rays from
/// the camera to the player's head, shoulders, chest and feet against the scenery (layer Obstacle).
/// The player counts as covered when at least three of them are blocked; the longest run of covered
/// frames is kept, with where it happened.
/// </summary>
public sealed class CameraCover : Component
{
    public const int Rays = 5;
    public const int CoveredAt = 3;

    /// <summary>The most frames in a row the player may be covered: a moment, a tenth of a second at the most.</summary>
    public const int MostCoveredFrames = 6;

    /// <summary>Watches the booted game's main camera over its run's player.</summary>
    public static CameraCover Watch(TestGame game)
    {
        var rm = GameBoot.Resources(game);
        var cover = rm.mainCam!.GameObject.AddComponent<CameraCover>();
        cover.player = rm.player!.Transform;
        return cover;
    }

    /// <summary>Fails when the watch saw too little of the stage or the player covered for longer than a moment.</summary>
    public void AssertNeverHidden(string what)
    {
        Xunit.Assert.True(Frames > 600, $"Only {Frames} frames of {what} were watched.");
        Xunit.Assert.True(Longest <= MostCoveredFrames, $"On {what} the player was covered for {Longest} frames in a row, at {LongestAt}.");
    }

    public Transform? player;
    public int Frames { get; private set; }
    public int Longest { get; private set; }
    public Vector3 LongestAt { get; private set; }
    private int _run;

    protected override void OnLateUpdate()
    {
        var gm = GameManager.Instance;
        if (player == null || !player.GameObject.ActiveInHierarchy || gm == null || !gm.isGameStarted || gm.isGamePaused) return;
        if (UIManager.Instance?.currState != Enums.UISTATE.INGAME) return;
        Frames++;
        var eye = Transform.Position;
        var side = Transform.Right * 0.3f;
        var at = player.Position;
        int blocked = Blocked(eye, at + new Vector3(0f, 1.7f, 0f)) + Blocked(eye, at + new Vector3(0f, 1.2f, 0f) - side)
            + Blocked(eye, at + new Vector3(0f, 1f, 0f)) + Blocked(eye, at + new Vector3(0f, 1.2f, 0f) + side)
            + Blocked(eye, at + new Vector3(0f, 0.15f, 0f));
        _run = blocked >= CoveredAt ? _run + 1 : 0;
        if (_run > Longest)
        {
            Longest = _run;
            LongestAt = at;
        }
    }

    private int Blocked(Vector3 from, Vector3 to)
    {
        var line = to - from;
        float length = line.Length();
        return length > 1e-4f && World.Physics.Raycast(from, line / length, out _, length, GameLayers.ObstacleMask) ? 1 : 0;
    }
}
