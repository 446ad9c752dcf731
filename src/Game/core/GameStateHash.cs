using Emberwake.Engine.Input.Recording;
using Emberwake.Engine.Prefs;

/// <summary>
/// One number for what a run is: the player (pose, life, torch), every monster's pose, every
/// shrine's pose and lit state, and the stored save values. A replay compares it
/// frame by frame with the recording; the same input on the same build gives the same number, in
/// a window or headless. Walks the scene without allocating.
/// </summary>
public static class GameStateHash
{
    public static ulong Of(World world)
    {
        var hash = new Fnv64();
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) Add(ref hash, roots[i].Transform);
        if (world.Prefs is FilePreferenceStore store) hash.Add(store.ContentHash());
        return hash.Value;
    }

    private static void Add(ref Fnv64 hash, Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        switch (go.Tag)
        {
            case "Player":
                AddPose(ref hash, t);
                if (go.TryGetComponent(out PlayerLife life)) hash.Add(life.curLife);
                if (go.TryGetComponent(out TorchLife torch)) hash.Add(torch.isOn);
                break;
            case "Enemy":
                AddPose(ref hash, t);
                break;
            case "Shrine":
                AddPose(ref hash, t);
                if (go.TryGetComponent(out Shrine shrine)) hash.Add(shrine.isLighted);
                break;
        }
        for (int i = 0; i < t.ChildCount; i++) Add(ref hash, t.GetChild(i));
    }

    private static void AddPose(ref Fnv64 hash, Transform t)
    {
        var p = t.Position;
        hash.Add(p.X);
        hash.Add(p.Y);
        hash.Add(p.Z);
        var r = t.Rotation;
        hash.Add(r.X);
        hash.Add(r.Y);
        hash.Add(r.Z);
        hash.Add(r.W);
    }
}
