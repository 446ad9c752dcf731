using System;
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Maths;
using Emberwake.Engine.Physics;

namespace Emberwake.Content.Look.Scenery;

/// <summary>
/// Shakes a bush's leaves when someone pushes into or out of it: a quick, uneven wobble that dies
/// away over about a second, so a player hiding (or a monster passing) gives itself away a little.
/// </summary>
public sealed class Rustle : Component
{
    private const float Seconds = 0.9f;
    private const float Degrees = 7f;

    public Transform? leaves;

    private Quaternion _rest;
    private float _left, _time;

    protected override void OnStart()
    {
        if (leaves != null) _rest = leaves.LocalRotation;
    }

    protected override void OnTriggerEnter(Collider other) => Stir(other);

    protected override void OnTriggerExit(Collider other) => Stir(other);

    // Bodies only: a monster's far-reaching sight trigger passing over the bush does not stir it.
    private void Stir(Collider other)
    {
        if (other.IsTrigger) return;
        if (other.CompareTag("Player") || other.CompareTag("PlayerTutor") || other.CompareTag("Enemy")) _left = Seconds;
    }

    protected override void OnLateUpdate()
    {
        if (leaves == null || _left <= 0f) return;
        float dt = Time.DeltaTime;
        _left = MathF.Max(0f, _left - dt);
        _time += dt;
        float strength = _left / Seconds * Degrees * Angles.Deg2Rad;
        // Gradient noise on two rows: the bush tips about both ground axes, never in a regular beat.
        float x = (Perlin.Noise(_time * 9f, 3.1f) - 0.5f) * 2f * strength;
        float z = (Perlin.Noise(_time * 9f, 8.7f) - 0.5f) * 2f * strength;
        leaves.LocalRotation = _rest * Quaternion.CreateFromYawPitchRoll(0f, x, z);
    }
}
