using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Navigation;

namespace Emberwake.Game.Tests.Kit;

/// <summary>
/// Walks the player of a booted game along the stage's path-finding grid as a player would with
/// the joystick: in the Classic scheme turn towards the next corner of the route, then walk; in the
/// Direct scheme push the stick toward it as the camera sees it. Each walk is a named step.
/// </summary>
public sealed class GridWalker
{
    private readonly TestGame _game;
    private readonly GridGraph _grid;
    private readonly Transform _player;

    public GridWalker(TestGame game, GridGraph grid, Transform player)
    {
        _game = game;
        _grid = grid;
        _player = player;
    }

    /// <summary>Walks the grid route until the player stands within <paramref name="reach"/> of <paramref name="target"/>, or <paramref name="stopWhen"/> holds.</summary>
    public void WalkTo(Vector3 target, float reach, string step, float limitSeconds = 60f, Func<bool>? stopWhen = null)
    {
        var route = Route(_player.Position, target, step);
        int next = 0;
        try
        {
            Walk();
        }
        catch (Xunit.Sdk.XunitException e)
        {
            throw new Xunit.Sdk.XunitException($"{e.Message} The player stands at {_player.Position}, heading for {route[Math.Min(next, route.Count - 1)]}, corner {next} of {route.Count}.");
        }

        void Walk() => _game.Until(() =>
        {
            var to = target - _player.Position;
            to.Y = 0f;
            if (to.Length() <= reach || (stopWhen != null && stopWhen()))
            {
                _game.World.Input.SetAxis(Vector2.Zero);
                return true;
            }
            while (next < route.Count - 1 && Flat(route[next] - _player.Position).Length() < 0.2f) next++;
            Steer(next < route.Count - 1 ? route[next] : target);
            return false;
        }, step, limitSeconds);
    }

    /// <summary>Length of the grid route between two points, in world units.</summary>
    public float Distance(Vector3 from, Vector3 to)
    {
        var route = Route(from, to, "measure a route");
        float length = 0f;
        for (int i = 1; i < route.Count; i++) length += Flat(route[i] - route[i - 1]).Length();
        return length;
    }

    private void Steer(Vector3 towards) => _game.World.Input.SetAxis(HeadingStick.Toward(_game.World, _player, Flat(towards - _player.Position)));

    /// <summary>
    /// Node centres from the player's node to the target's, one grid step at a time (a diagonal
    /// only where both sides are open), so the walk never clips the corner of a wall it goes round.
    /// </summary>
    private List<Vector3> Route(Vector3 from, Vector3 to, string step)
    {
        if (!_grid.TryGetNearestWalkable(from, out var start) || !_grid.TryGetNearestWalkable(to, out var goal))
            throw new Xunit.Sdk.XunitException($"Step '{step}': no walkable node near {from} or {to}.");
        int w = _grid.Width;
        var cameFrom = new int[_grid.NodeCount];
        Array.Fill(cameFrom, -2);
        int first = start.Z * w + start.X, last = goal.Z * w + goal.X;
        var queue = new Queue<int>();
        queue.Enqueue(first);
        cameFrom[first] = -1;
        while (queue.Count > 0 && cameFrom[last] == -2)
        {
            int node = queue.Dequeue();
            int x = node % w, z = node / w;
            for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    if ((dx == 0 && dz == 0) || !_grid.IsWalkable(x + dx, z + dz)) continue;
                    if (dx != 0 && dz != 0 && (!_grid.IsWalkable(x + dx, z) || !_grid.IsWalkable(x, z + dz))) continue;
                    int next = (z + dz) * w + x + dx;
                    if (cameFrom[next] != -2) continue;
                    cameFrom[next] = node;
                    queue.Enqueue(next);
                }
        }
        if (cameFrom[last] == -2) throw new Xunit.Sdk.XunitException($"Step '{step}': the grid has no route from {from} to {to}.");
        var route = new List<Vector3>();
        for (int node = last; node >= 0; node = cameFrom[node]) route.Add(_grid.NodePosition(node % w, node / w));
        route.Reverse();
        return route;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
