/*
 * Checks the torch's effect on the fog, the fire, the animation and a chest being opened. The flag
 * and the fire change within the EnableTorch or DisableTorch call, while the fog eases over 2.5
 * seconds, so fog values are read only after game time has run. The waits add up to 2.6 seconds,
 * just past the end of the easing.
 */
using System.Numerics;
using Emberwake.Engine.Core;
using Emberwake.Engine.Logging;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Player;

public class TorchTests
{
    [Fact]
    public void Lighting_opens_the_fog_over_two_and_a_half_seconds_and_putting_out_closes_it()
    {
        using var arena = new Arena();
        arena.Seconds(2.6f, "the fog settles dark after the first frame");
        Assert.Equal(Const.BASE_FOG_FAR, arena.Fog.Far, 4);
        Assert.Equal(Const.BASE_FOG_FADE, arena.Fog.Fade, 4);

        arena.Torch.EnableTorch();
        Assert.True(arena.Torch.isOn && arena.Torch.fireParticle!.ActiveSelf);
        Assert.True(arena.Move.anim!.GetBool("Torch"));
        arena.Seconds(0.5f, "a fifth of the way");
        // Out-exponential: 1 - 2^-2 of the way after a fifth of the time.
        Assert.Equal(0.2f + 0.05f * 0.75f, arena.Fog.Far, 2);
        arena.Seconds(2.1f, "lit");
        Assert.Equal(Const.BASE_FOG_FAR_TORCH, arena.Fog.Far, 4);
        Assert.Equal(Const.BASE_FOG_FADE_TORCH, arena.Fog.Fade, 4);

        arena.Torch.DisableTorch();
        Assert.False(arena.Torch.isOn || arena.Torch.fireParticle.ActiveSelf);
        // 1.25 of 2.5 seconds. The fog is at 0.2375, the value it also had a fifth of the way in,
        // since the two directions use different curves.
        arena.Seconds(1.25f, "half way out");
        // In-quadratic: a quarter of the way at half time.
        Assert.Equal(0.25f - 0.05f * 0.25f, arena.Fog.Far, 2);
        arena.Seconds(1.35f, "out");
        Assert.Equal(Const.BASE_FOG_FAR, arena.Fog.Far, 4);
    }

    [Fact]
    public void A_torch_without_its_fire_logs_on_every_toggle_and_never_lights()
    {
        using var arena = new Arena();
        arena.Game.ExpectErrors("FireParticle hasn't been placed yet!");
        arena.Torch.fireParticle = null;
        arena.Torch.EnableTorch();
        arena.Torch.EnableTorch();
        // The failed call leaves the torch off, so the second call tries again and logs a second
        // line.
        Assert.False(arena.Torch.isOn);
        Assert.Equal(2, arena.Game.LinesStartingWith("[Vix >> ERROR]: FireParticle hasn't been placed yet!").Count);
    }

    [Fact]
    public void Putting_the_torch_out_cancels_a_filling_chest_bar()
    {
        using var arena = new Arena();
        arena.Place(Const.TREASURE_PATH + "Treasure", new Vector3(0f, 0f, 1f));
        // The chest is in place before the torch is lit, and the bar then has three seconds to
        // start.
        arena.LightTorch();
        arena.Until(() => arena.Move.bar!.GameObject.ActiveSelf, "the chest bar starts", 3f);
        arena.Torch.DisableTorch();
        Assert.False(arena.Move.bar!.GameObject.ActiveSelf);
        // The fill goes back to zero along with hiding the bar, so no progress is left over from
        // the cancelled opening.
        Assert.Equal(0f, arena.Move.bar.fillBar!.LocalScale.X);
    }
}
