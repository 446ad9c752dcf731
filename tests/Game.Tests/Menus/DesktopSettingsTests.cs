/*
 * Checks that desktop options follow their life cycle: changed on the settings screen, stored by
 * Confirm, and read back by a second game that Reopen builds from the first one's stored state.
 * Key bindings, captions and the control scheme wait for Confirm before they take effect, while
 * picture options act at once and are merely stored by it. Tests with a restart call Reopen before
 * disposing the first game, then boot the second from its result. HostDefaults and the seeding of
 * preferences run through beforeBoot, ahead of the boot that reads them.
 */
using System;
using Emberwake.Engine.Input;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Menus;

public class DesktopSettingsTests
{
    // The bindings a desktop host starts with, as far as these tests need them.
    private static void HostDefaults(TestGame game)
    {
        var b = game.World.Input.Bindings;
        b.TryBind(Key.Torch, InputDevice.Keyboard, "Space", out _);
        b.TryBind(Key.SpeedBurst, InputDevice.Keyboard, "LeftShift", out _);
        b.TryBind(Key.Pause, InputDevice.Keyboard, "P", out _);
        b.TryBind(Key.Torch, InputDevice.Gamepad, "RightFaceDown", out _);
    }

    /// <summary>
    /// ShowDesktopPanel is called after the opening time has passed, and the extra frame lets the
    /// panel settle. ActiveInHierarchy also proves that the panel's parents are active, which
    /// ActiveSelf would not.
    /// </summary>
    private static UISettings Open(MenuGame menu)
    {
        menu.UI.uiMenu!.Settings();
        menu.Game.GameSeconds(0.4f, "the settings open");
        var settings = menu.UI.uiSettings!;
        settings.ShowDesktopPanel(true);
        menu.Game.Frame();
        Assert.True(settings.desktopPanel!.ActiveInHierarchy);
        return settings;
    }

    /// <summary>
    /// Reports a raw control by device and name, the form a rebind listens for, and runs the frame
    /// in which the settings pick it up.
    /// </summary>
    private static void PressControl(MenuGame menu, InputDevice device, string control)
    {
        menu.Game.World.Input.SetPressedControl(device, control);
        menu.Game.Frame();
    }

    /// <summary>
    /// Follows one binding through three places: the pending copy on the screen, the live bindings
    /// of the input, and the stored preferences.
    /// </summary>
    [Fact]
    public void A_rebound_key_is_refused_on_a_conflict_stored_on_confirm_and_in_force_after_a_restart()
    {
        var first = new MenuGame(beforeBoot: HostDefaults);
        var settings = Open(first);

        // LeftShift belongs to SpeedBurst, so the attempt ends with a message naming the holder,
        // and the pending copy keeps Space.
        settings.StartRebind(Key.Torch, InputDevice.Keyboard);
        PressControl(first, InputDevice.Keyboard, "LeftShift");
        Assert.Contains("already used by SpeedBurst", settings.bindingMessage!.Content);
        Assert.Equal("Space", settings.pending!.bindings.Get(Key.Torch, InputDevice.Keyboard));

        settings.StartRebind(Key.Torch, InputDevice.Keyboard);
        // A gamepad button does not answer a rebind that waits for the keyboard: the listening
        // goes on, and the F that follows is taken.
        PressControl(first, InputDevice.Gamepad, "RightFaceUp");
        PressControl(first, InputDevice.Keyboard, "F");
        Assert.Equal("F", settings.pending.bindings.Get(Key.Torch, InputDevice.Keyboard));
        // Before Confirm the choice lives in the pending copy alone; the live binding is still
        // Space and no preference exists.
        Assert.Equal("Space", first.Game.World.Input.Bindings.Get(Key.Torch, InputDevice.Keyboard));
        Assert.False(first.Game.World.Prefs.HasKey(DesktopSettings.BindingKey(Key.Torch, InputDevice.Keyboard)));

        settings.Confirm(false);
        first.Game.GameSeconds(0.4f, "back in the menu");
        Assert.Equal("F", first.Game.World.Input.Bindings.Get(Key.Torch, InputDevice.Keyboard));
        Assert.Equal("RightFaceDown", first.Game.World.Input.Bindings.Get(Key.Torch, InputDevice.Gamepad));

        var reopened = first.Game.Reopen(TimeSpan.FromMinutes(1));
        first.Dispose();
        // HostDefaults binds Torch to Space again on this boot, so the stored F has to replace the
        // default. Space must end up with no action at all, while the untouched SpeedBurst keeps
        // its default.
        using var again = new MenuGame(reopened, HostDefaults);
        Assert.Equal("F", again.Game.World.Input.Bindings.Get(Key.Torch, InputDevice.Keyboard));
        Assert.Equal("LeftShift", again.Game.World.Input.Bindings.Get(Key.SpeedBurst, InputDevice.Keyboard));
        Assert.Null(again.Game.World.Input.Bindings.KeyOf(InputDevice.Keyboard, "Space"));
    }

    /// <summary>
    /// The stored pair is the awkward case for loading: Torch wants LeftShift and SpeedBurst wants
    /// Space, yet after HostDefaults each of these keys is held by the other action. Applying them
    /// one by one with a conflict check would refuse the first.
    /// </summary>
    [Fact]
    public void Swapped_keys_survive_a_restart()
    {
        var first = new MenuGame(beforeBoot: HostDefaults);
        var settings = Open(first);
        // A key in use is refused, so the swap goes through a spare key: Torch moves to Q and
        // frees Space, SpeedBurst takes Space and frees LeftShift, and Torch takes LeftShift.
        Assert.True(settings.Rebind(Key.Torch, InputDevice.Keyboard, "Q"));
        Assert.True(settings.Rebind(Key.SpeedBurst, InputDevice.Keyboard, "Space"));
        Assert.True(settings.Rebind(Key.Torch, InputDevice.Keyboard, "LeftShift"));
        settings.Confirm(false);
        first.Game.GameSeconds(0.4f, "back in the menu");

        var reopened = first.Game.Reopen(TimeSpan.FromMinutes(1));
        first.Dispose();
        using var again = new MenuGame(reopened, HostDefaults);
        Assert.Equal("LeftShift", again.Game.World.Input.Bindings.Get(Key.Torch, InputDevice.Keyboard));
        Assert.Equal("Space", again.Game.World.Input.Bindings.Get(Key.SpeedBurst, InputDevice.Keyboard));
    }

    [Fact]
    public void Picture_settings_are_seen_at_once_stored_on_confirm_and_restored_without_touching_the_quality_keys()
    {
        var first = new MenuGame();
        var settings = Open(first);
        var world = first.Game.World;
        int bootRate = world.Rendering.TargetFrameRate;

        settings.displayMode!.IsOn = true;
        settings.vsync!.IsOn = true;
        settings.uiScaleSlider!.Value = 1.25f;
        settings.brightnessSlider!.Value = 0.8f;
        // The mode, vsync, scale and brightness must leave the frame rate alone; it moves with the
        // cap button below.
        Assert.Equal(bootRate, world.Rendering.TargetFrameRate);
        settings.NextFrameRateCap();
        settings.NextFrameRateCap();
        settings.NextFrameRateCap();
        Assert.Equal("144", settings.frameRateText!.Content);

        Assert.Equal((true, true, 1.25f, 0.8f, 144), (world.Rendering.Fullscreen, world.Rendering.VSync, world.UI.Scale, world.Rendering.Brightness, world.Rendering.TargetFrameRate));
        // The lower quality level brings 30 frames per second by itself, so a rate that stays at
        // 144 shows that an explicit cap outranks the level.
        settings.qualityLevel!.IsOn = false;
        Assert.Equal(144, world.Rendering.TargetFrameRate);
        Assert.False(world.Prefs.HasKey(DesktopSettings.FRAME_RATE_CAP_KEY));

        settings.Confirm(true);
        first.Game.GameSeconds(0.4f, "back in the menu");
        // The fallback of 1 differs from the expected 0, so a missing key cannot pass for a stored
        // one.
        Assert.Equal(0, world.Prefs.GetInt("QualitySettings", 1));

        var reopened = first.Game.Reopen(TimeSpan.FromMinutes(1));
        first.Dispose();
        using var again = new MenuGame(reopened);
        var w = again.Game.World;
        Assert.Equal((true, true, 1.25f, 0.8f, 144), (w.Rendering.Fullscreen, w.Rendering.VSync, w.UI.Scale, w.Rendering.Brightness, w.Rendering.TargetFrameRate));

        var s = Open(again);
        Assert.Equal("144", s.frameRateText!.Content);
        // Steps on from the restored 144: one press removes the cap, the next returns to "Match
        // quality". There the rate falls to 30, because the lower level was stored before the
        // restart.
        s.NextFrameRateCap();
        Assert.True(w.Rendering.Uncapped);
        s.NextFrameRateCap();
        Assert.Equal("Match quality", s.frameRateText.Content);
        Assert.False(w.Rendering.Uncapped);
        Assert.Equal(30, w.Rendering.TargetFrameRate);
    }

    /// <summary>
    /// Stored numbers are limited at boot, before any slider exists to limit them. Scale is held to
    /// 0.75 through 1.5 and brightness to 0.5 through 1.5, so 125 becomes 1.5 and is shown as 150%.
    /// </summary>
    [Theory]
    [InlineData(125f, 9f, 1.5f, 1.5f, "150%")]
    [InlineData(0.1f, 0f, 0.75f, 0.5f, "75%")]
    public void A_stored_scale_or_brightness_outside_the_sliders_is_brought_into_their_range(float storedScale, float storedBrightness, float scale, float brightness, string shown)
    {
        using var menu = new MenuGame(beforeBoot: game =>
        {
            game.World.Prefs.SetFloat(DesktopSettings.UI_SCALE_KEY, storedScale);
            game.World.Prefs.SetFloat(DesktopSettings.BRIGHTNESS_KEY, storedBrightness);
        });
        var world = menu.Game.World;
        Assert.Equal((scale, brightness), (world.UI.Scale, world.Rendering.Brightness));

        var settings = Open(menu);
        Assert.Equal(shown, settings.uiScaleText!.Content);
    }

    /// <summary>
    /// A missing preference means on, and a stored off must stay distinct from a missing one, or
    /// the default would switch vsync back on at the next boot.
    /// </summary>
    [Fact]
    public void Vsync_is_on_at_a_first_start_and_a_player_who_turns_it_off_keeps_it_off()
    {
        var first = new MenuGame();
        var world = first.Game.World;
        Assert.True(world.Rendering.VSync);
        var settings = Open(first);
        Assert.True(settings.vsync!.IsOn);

        settings.vsync.IsOn = false;
        settings.Confirm(true);
        first.Game.GameSeconds(0.4f, "back in the menu");
        Assert.False(world.Rendering.VSync);

        var reopened = first.Game.Reopen(TimeSpan.FromMinutes(1));
        first.Dispose();
        using var again = new MenuGame(reopened);
        Assert.False(again.Game.World.Rendering.VSync);
        Assert.False(Open(again).vsync!.IsOn);
    }

    [Fact]
    public void Threat_captions_switch_on_only_when_confirmed_and_stay_on_after_a_restart()
    {
        var first = new MenuGame();
        var captions = AudioManager.Instance!.GameObject.GetComponent<ThreatCaptions>()!;
        Assert.False(captions.captionsOn);
        var settings = Open(first);

        settings.captions!.IsOn = true;
        // The label follows the toggle in the next frame, while the component and the preference
        // wait for Confirm.
        first.Game.Frame();
        Assert.Equal("ON", settings.captionsText!.Content);
        Assert.False(captions.captionsOn);
        Assert.False(first.Game.World.Prefs.HasKey(ThreatCaptions.PreferenceKey));

        settings.Confirm(false);
        first.Game.GameSeconds(0.4f, "back in the menu");
        Assert.True(captions.captionsOn);

        var reopened = first.Game.Reopen(TimeSpan.FromMinutes(1));
        first.Dispose();
        using var again = new MenuGame(reopened);
        // Looked up afresh, because the captions variable above belongs to the game that was
        // disposed.
        Assert.True(AudioManager.Instance!.GameObject.GetComponent<ThreatCaptions>()!.captionsOn);
    }

    /// <summary>
    /// The toggle being on stands for Direct, which is also the result when nothing is stored.
    /// Turning it off changes the label alone until Confirm writes the string "Classic", the value
    /// that IsDirect then answers to.
    /// </summary>
    [Fact]
    public void The_control_scheme_starts_Direct_turns_Classic_only_when_confirmed_and_stays_after_a_restart()
    {
        var first = new MenuGame();
        var prefs = first.Game.World.Prefs;
        var settings = Open(first);
        Assert.True(settings.controlScheme!.IsOn);
        Assert.Equal("Direct", settings.controlSchemeText!.Content);
        Assert.True(ControlScheme.IsDirect(first.Game.World));

        settings.controlScheme.IsOn = false;
        first.Game.Frame();
        Assert.Equal("Classic", settings.controlSchemeText.Content);
        Assert.True(ControlScheme.IsDirect(first.Game.World));

        settings.Confirm(false);
        first.Game.GameSeconds(0.4f, "back in the menu");
        Assert.Equal("Classic", prefs.GetString(ControlScheme.PREF_KEY));

        var reopened = first.Game.Reopen(TimeSpan.FromMinutes(1));
        first.Dispose();
        using var again = new MenuGame(reopened);
        Assert.False(ControlScheme.IsDirect(again.Game.World));
        Assert.False(Open(again).controlScheme!.IsOn);
    }
}
