namespace Emberwake.Content.Look.Bodies;

/// <summary>How <see cref="LimbMotion"/> moves one limb.</summary>
public enum LimbRole
{
    /// <summary>Swings with the stride.</summary>
    Leg,

    /// <summary>Swings against the legs and strikes: raised in the wind-up, brought down fast.</summary>
    Arm,

    /// <summary>An arm that holds the torch high while it burns, and swings as an arm when it is out.</summary>
    TorchArm,

    /// <summary>Sways slowly behind the body, lagging the stride (a tail, a cloak's hem, a ghost's wisps).</summary>
    Trail,

    /// <summary>Swells through a strike's wind-up and empties with the blow (a throat sac); breathes slowly otherwise.</summary>
    Swell,
}
