using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Input;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>Keys 1 to 6 each spawn one monster kind a few steps ahead of the player, through its pool hook.</summary>
public sealed class MonsterSpawnKeys : Component
{
    /// <summary>Builders of the six kinds, in key order.</summary>
    public Func<World, GameObject>[] Kinds { get; set; } = Array.Empty<Func<World, GameObject>>();

    public Transform? Player { get; set; }

    /// <summary>Half the side of the arena's floor, so monsters appear inside its walls.</summary>
    public float Bounds { get; set; } = 10f;

    protected override void OnUpdate()
    {
        for (int i = 0; i < Kinds.Length && i < 6; i++)
            if (World.Input.GetKeyDown(Key.Digit1 + i)) Spawn(i);
    }

    /// <summary>Puts kind <paramref name="index"/> 7 units ahead of the player (kept inside the walls), facing the player.</summary>
    public GameObject Spawn(int index)
    {
        var go = Kinds[index](World);
        var from = Player?.Position ?? Vector3.Zero;
        var ahead = Player?.Forward ?? Vector3.UnitZ;
        var at = from + ahead * 7f;
        at = new Vector3(Math.Clamp(at.X, -Bounds, Bounds), 0f, Math.Clamp(at.Z, -Bounds, Bounds));
        go.Transform.Position = at;
        World.Add(go);
        if (Player != null) go.Transform.LookAt(new Vector3(from.X, 0f, from.Z));
        go.GetComponent<IPooledObject>()?.OnObjectSpawn();
        return go;
    }
}
