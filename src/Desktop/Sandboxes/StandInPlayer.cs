/*
 * Each update reads the movement, torch and life components on the same object, applies the torch
 * key, moves the object along the input axis and refreshes the status label. Trigger events run
 * separately and write only the hiding flag, which the next update picks up for the label.
 */
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Input;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.UI;

namespace Emberwake.Desktop.Sandboxes;

/// <summary>
/// The monster sandbox's player while the real character is not registered: walks by the arrow or
/// WASD axis, lights and puts out its torch with the torch key, hides in bushes, and shows its
/// life and torch on a label.
/// </summary>
public sealed class StandInPlayer : Component
{
    public float Speed { get; set; } = 4f;
    public float Bounds { get; set; } = 11f;
    public Light? TorchLight { get; set; }
    public GameObject? TorchObject { get; set; }
    public Text? Status { get; set; }

    /// <summary>
    /// NaN compares unequal to every number, so the first update that has a Status label always
    /// writes it.
    /// </summary>
    private float _shownLife = float.NaN;
    private bool _shownTorch, _shownHiding;

    protected override void OnUpdate()
    {
        var move = GameObject.GetComponent<PlayerMovement>();
        var torch = GameObject.GetComponent<TorchLife>();
        var life = GameObject.GetComponent<PlayerLife>();
        if (move == null || torch == null || life == null) return;
        if (World.Input.GetKeyDown(Key.Torch)) torch.isOn = !torch.isOn;
        TorchObject?.SetActive(torch.isOn);
        var axis = World.Input.Axis;
        if (axis != Vector2.Zero && life.curLife > 0f)
        {
            var heading = new Vector3(axis.X, 0f, axis.Y);
            // A move.speed of 5 leaves Speed as it is, so with the default 4 a full axis walks 4
            // units a second, and a move.speed of 2.5 walks 2.
            var next = Transform.Position + heading * (move.speed / 5f * Speed * Time.DeltaTime);
            Transform.Position = new Vector3(System.Math.Clamp(next.X, -Bounds, Bounds), 0f, System.Math.Clamp(next.Z, -Bounds, Bounds));
            // The target is taken from the clamped position, so the figure still turns to its
            // heading when the bounds stop it.
            Transform.LookAt(Transform.Position + heading);
        }
        if (Status != null && (life.curLife != _shownLife || torch.isOn != _shownTorch || move.isHiding != _shownHiding))
        {
            _shownLife = life.curLife;
            _shownTorch = torch.isOn;
            _shownHiding = move.isHiding;
            Status.Content = $"Life {life.curLife:0}   Torch {(torch.isOn ? "lit" : "out")}{(move.isHiding ? "   hiding" : "")}\n"
                + "1 stalker  2 hunter  3 howler  4 spitter  5 guard  6 ghost   (Space: torch)";
        }
    }

    protected override void OnTriggerEnter(Collider other) => Hide(other, true);

    protected override void OnTriggerExit(Collider other) => Hide(other, false);

    private void Hide(Collider other, bool inside)
    {
        if (!other.CompareTag("Bush")) return;
        var move = GameObject.GetComponent<PlayerMovement>();
        if (move != null) move.isHiding = inside;
    }
}
