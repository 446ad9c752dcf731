/*
 * Exercises the general settings: volume, quality and vibration. Changes act on the running game
 * at once, Confirm writes them to the preferences, and a second game made with Reopen shows that
 * boot applies them again. Confirm also reports to the analytics services whether sound and music
 * are on. The helper Open goes through the main menu and returns the settings screen once its
 * opening time has passed.
 */
using System;
using System.Linq;
using Emberwake.Engine.Services.Analytics;
using Emberwake.Game.Tests.Kit;
using Emberwake.Game.Tests.Services;
using Xunit;

namespace Emberwake.Game.Tests.Menus;

public class SettingsTests
{
    /// <summary>
    /// Checking the state here makes a failed opening show up at this point, not later as a
    /// puzzling value.
    /// </summary>
    private static UISettings Open(MenuGame menu)
    {
        menu.UI.uiMenu!.Settings();
        menu.Game.GameSeconds(0.4f, "the settings open");
        Assert.Equal(Enums.UISTATE.SETTINGS, menu.UI.currState);
        return menu.UI.uiSettings!;
    }

    /// <summary>
    /// The screen watches the connection while it stays open, so each change needs a frame before
    /// the row follows. Both the toggle and its label are looked at, as hiding one would leave half
    /// a row.
    /// </summary>
    [Fact]
    public void The_vibration_row_shows_only_while_a_gamepad_is_plugged_in()
    {
        using var menu = new MenuGame();
        var settings = Open(menu);
        menu.Game.Frame();
        Assert.False(settings.vibration!.GameObject.ActiveInHierarchy);
        menu.Game.World.Input.GamepadConnected = true;
        menu.Game.Frame();
        Assert.True(settings.vibration.GameObject.ActiveInHierarchy);
        Assert.True(settings.vibrationText!.GameObject.ActiveInHierarchy);
        menu.Game.World.Input.GamepadConnected = false;
        menu.Game.Frame();
        Assert.False(settings.vibrationText.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Choices_take_effect_at_once_are_stored_only_on_confirm_and_restored_on_the_next_boot()
    {
        var first = new MenuGame();
        var settings = Open(first);
        var prefs = first.Game.World.Prefs;

        settings.bgmSlider!.Value = 0f;
        settings.sfxSlider!.Value = 0.4f;
        settings.qualityLevel!.IsOn = false;
        settings.vibration!.IsOn = false;
        first.Game.Frame();

        // The lower level has three visible effects: the label "Medium", a target of 30 frames per
        // second and quality level 0.
        Assert.Equal(("Medium", 30, 0), (settings.qualityText!.Content, first.Game.World.Rendering.TargetFrameRate, first.Game.World.Rendering.QualityLevel));
        Assert.Equal("OFF", settings.vibrationText!.Content);
        Assert.False(first.Game.World.Services.Vibration.Enabled);
        foreach (var key in new[] { "BGMVolume", "SFXVolume", "QualitySettings", "Vibration" }) Assert.False(prefs.HasKey(key), key + " is not stored yet");

        settings.Confirm(true);
        first.Game.GameSeconds(0.4f, "back in the menu");
        Assert.Equal(Enums.UISTATE.MENU, first.UI.currState);
        // The fallbacks are all 1 and the expected values are not, so a key that Confirm failed to
        // write would show here.
        Assert.Equal((0f, 0.4f, 0, 0), (prefs.GetFloat("BGMVolume", 1f), prefs.GetFloat("SFXVolume", 1f), prefs.GetInt("QualitySettings", 1), prefs.GetInt("Vibration", 1)));

        using var again = new MenuGame(first.Game.Reopen(TimeSpan.FromMinutes(1)));
        first.Dispose();
        // Read before the settings are opened, so the rate must come from the boot and not from
        // the screen setting its toggles.
        Assert.Equal(30, again.Game.World.Rendering.TargetFrameRate);
        var reopened = Open(again);
        again.Game.Frame();
        Assert.Equal((0f, 0.4f), (reopened.bgmSlider!.Value, reopened.sfxSlider!.Value));
        Assert.False(reopened.qualityLevel!.IsOn);
        Assert.False(reopened.vibration!.IsOn);
        Assert.Equal(("Medium", "OFF"), (reopened.qualityText!.Content, reopened.vibrationText!.Content));
        Assert.Equal(0, again.Game.World.Rendering.QualityLevel);
    }

    /// <summary>
    /// Guards against a level meaning one rate on the settings screen and another at boot. The rate
    /// is compared after the toggle, after closing, after the restart, and again once the settings
    /// have been reopened.
    /// </summary>
    [Theory]
    [InlineData(false, "Medium", 30)]
    [InlineData(true, "High", 120)]
    public void A_quality_level_has_one_frame_rate_in_the_settings_at_boot_and_after_a_restart(bool high, string shown, int rate)
    {
        var first = new MenuGame();
        Assert.Equal(120, first.Game.World.Rendering.TargetFrameRate);
        var settings = Open(first);
        // Through the other level and back, so the toggle's change applies the level chosen.
        settings.qualityLevel!.IsOn = !high;
        settings.qualityLevel.IsOn = high;
        first.Game.Frame();
        Assert.Equal((shown, rate), (settings.qualityText!.Content, first.Game.World.Rendering.TargetFrameRate));
        settings.Confirm(false);
        first.Game.GameSeconds(0.4f, "back in the menu");
        Assert.Equal(rate, first.Game.World.Rendering.TargetFrameRate);

        using var again = new MenuGame(first.Game.Reopen(TimeSpan.FromMinutes(1)));
        first.Dispose();
        Assert.Equal(rate, again.Game.World.Rendering.TargetFrameRate);
        Open(again);
        again.Game.Frame();
        Assert.Equal(rate, again.Game.World.Rendering.TargetFrameRate);
    }

    [Fact]
    public void Confirming_reports_whether_sound_and_music_are_on_to_the_social_and_app_services()
    {
        var social = new RecordingSocialSdk();
        // The recorder has to be in place before the boot, so that the game starts up with it as
        // its social service.
        using var menu = new MenuGame(beforeBoot: game => SdkPlatform.For(game.World).Social = social);
        var settings = Open(menu);
        // App analytics become ready some time after boot, and the app events expected below rely
        // on that.
        menu.Game.Until(() => SDKController.Instance.IsAppAnalyticsReady, "app analytics are ready", 2f);
        settings.sfxSlider!.Value = 0f;
        settings.bgmSlider!.Value = 0.5f;
        // Drops what boot and the opening recorded, so the exact comparison below sees the events
        // of Confirm alone.
        social.Events.Clear();

        settings.Confirm(false);

        // A volume of 0 is reported as off and anything above, here 0.5, as on. Each event carries
        // one value under a parameter with the event's own name, and the order is sound first.
        Assert.Equal(new[] { ("Sound", (object)false), ("BGM", (object)true) },
            social.Events.Select(e => (e.Name, e.Parameters[e.Name])).ToArray());
        // The app channel gets the same facts as the text "False" and "True", where the social
        // service gets real booleans. Its log is not cleared, so the events are picked by channel
        // and name.
        var app = menu.Game.World.Services.Analytics.Events.Where(e => e.Channel == AnalyticsChannel.App && e.Name is "Sound" or "BGM").ToArray();
        Assert.Equal(new[] { ("Sound", (object)"False"), ("BGM", (object)"True") }, app.Select(e => (e.Name, e.Parameters[e.Name])).ToArray());
    }

    [Fact]
    public void Confirming_untouched_toggles_keeps_the_stored_choices()
    {
        var first = new MenuGame();
        var prefs = first.Game.World.Prefs;
        // Written after boot, so the running game does not know these choices yet. Opening has to
        // load them into the toggles, or Confirm would overwrite them with the values from boot.
        prefs.SetInt("QualitySettings", 0);
        Quillfen.PlayerPrefsExt.SetBool(prefs, "Vibration", false);
        Open(first).Confirm(false);
        first.Game.GameSeconds(0.4f, "back in the menu");

        Assert.Equal(0, prefs.GetInt("QualitySettings", 1));
        Assert.Equal(0, prefs.GetInt("Vibration", 1));
        first.Dispose();
    }

    /// <summary>
    /// No time passes between the two calls, so the second arrives during the closing. It must not
    /// keep the screen from reaching the menu.
    /// </summary>
    [Fact]
    public void The_back_key_twice_while_closing_stores_twice_and_enters_the_menu()
    {
        using var menu = new MenuGame();
        var settings = Open(menu);
        settings.Confirm(true);
        settings.Confirm(true);
        menu.Game.GameSeconds(0.4f, "back in the menu");
        Assert.Equal(Enums.UISTATE.MENU, menu.UI.currState);
        Assert.True(menu.Game.World.Prefs.HasKey("QualitySettings"));
    }
}
