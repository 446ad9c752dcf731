using Emberwake.Engine.Maths;

/// <summary>
/// Keeps the scene's ears on the player, turned the way the main camera looks (yaw only), so a
/// monster to the left of the player on screen is heard in the left ear. Without a player (the
/// menu) the ears sit at the camera. The player is looked up again at most twice a second while
/// none is active.
/// </summary>
public sealed class ListenerRig : Component
{
    private const float SearchInterval = 0.5f;

    private Transform? _player;
    private float _nextSearch;

    protected override void OnLateUpdate()
    {
        if (!IsLive(_player) && Time.UnscaledTime >= _nextSearch)
        {
            _nextSearch = Time.UnscaledTime + SearchInterval;
            _player = (World.FindFirst<PlayerMovement>() as Component ?? World.FindFirst<PlayerMovementTutorial>())?.Transform;
        }
        var camera = World.Rendering.MainCamera?.Transform;
        var player = IsLive(_player) ? _player : null;
        if (player != null) Transform.Position = player.Position;
        else if (camera != null) Transform.Position = camera.Position;
        if (camera != null) Transform.Rotation = Angles.Euler(0f, Angles.ToEuler(camera.Rotation).Y, 0f);
    }

    private static bool IsLive(Transform? t) => t != null && !t.GameObject.IsDestroyed && t.GameObject.ActiveInHierarchy;
}
