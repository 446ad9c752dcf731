namespace Emberwake.Engine.Physics;

/// <summary>Nearest first; equally near hits by the order their colliders joined the world, so results never depend on grid layout.</summary>
internal static class HitOrder
{
    public static bool Before(in RaycastHit a, in RaycastHit b) =>
        a.Distance < b.Distance || (a.Distance == b.Distance && a.Collider.Id < b.Collider.Id);
}
