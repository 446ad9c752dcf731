using Emberwake.Engine.Physics;
using Emberwake.Engine.Tweens;

/// <summary>
/// A stalactite: the player stepping under it starts its fall. A red circle grows on the ground
/// for the 1.75 s the rock takes to come down, reaching full size as the rock lands, so the player
/// has exactly that long to step away. It falls once per arming.
/// </summary>
public sealed class Stalagtit : Component, ITraps
{
    public const float FallSeconds = 1.75f;
    public const float HangHeight = 5f;
    public const float LandHeight = 0.5f;

    public Transform? stalagtit;
    public BoxCollider? stalagtitArea;
    public Transform? warningArea;
    public int damage;

    private Vector3 circleStart;

    protected override void OnCreate()
    {
        if (warningArea != null) circleStart = warningArea.LocalScale;
    }

    protected override void OnStart()
    {
        TemplateParts.Require(this, stalagtit, "rock");
        TemplateParts.Require(this, stalagtitArea, "fall area");
        TemplateParts.Require(this, warningArea, "warning circle");
    }

    public void EnableTraps()
    {
        stalagtit?.KillTweens();
        if (warningArea != null)
        {
            warningArea.KillTweens();
            // The circle grows from its authored size again at every arming.
            warningArea.LocalScale = circleStart;
            warningArea.GameObject.SetActive(false);
        }
        if (stalagtitArea != null) stalagtitArea.Enabled = true;
        if (stalagtit == null) return;
        var p = stalagtit.Position;
        stalagtit.Position = new Vector3(p.X, HangHeight, p.Z);
        stalagtit.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        stalagtit.GameObject.SetActive(true);
    }

    public void DisableTraps() { }

    public void FireOil() { }

    /// <summary>The player stepped under the rock.</summary>
    public void Fall()
    {
        if (stalagtitArea != null) stalagtitArea.Enabled = false;
        stalagtit?.TweenMoveAxis(Axis.Y, LandHeight, FallSeconds).SetEase(Ease.InCubic);
        if (warningArea == null) return;
        var circle = warningArea;
        circle.GameObject.SetActive(true);
        circle.TweenScale(Vector3.One, FallSeconds).OnComplete(() => circle.GameObject.SetActive(false));
    }

    /// <summary>The rock met something on its way down or where it lies.</summary>
    public void Hit(GameObject other)
    {
        if (other.CompareTag("Player"))
        {
            (other.GetComponentInParent<PlayerLife>() ?? ResourceManager.Instance?.playerLife)?.Damage(damage, Enums.VIGNETTE_DIRECTION.MELEE);
            stalagtit?.GameObject.SetActive(false);
        }
        else if (other.CompareTag("Ground"))
        {
            // Under the rock, at the ground's height: the ground object's own position is the
            // stage's centre, far from where the rock came down.
            var at = stalagtit?.Position ?? other.Transform.Position;
            ParticleManager.Instance?.InstantiateVfx("RubbleStalagtit", new Vector3(at.X, other.Transform.Position.Y, at.Z), 2f);
        }
    }
}
