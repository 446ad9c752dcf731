/*
 * Checks how energy is spent, comes back over time and survives closing the game. The cap is 5 and
 * one unit returns per 10 s period. A test boots the manager on a simulated clock, spends through
 * UseEnergy, then lets time run or reopens the game after a gap, and reads Energy, NextEnergyTime
 * and what the display recorded. Boot reads the energy and its times from the preferences, so
 * tests that plant stored values must do so before BootGameManager.
 */
using System;
using System.Globalization;
using Emberwake.Engine.Core;
using Emberwake.Engine.Logging;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Save;

public class EnergyTests
{
    /// <summary>
    /// Has to equal the period the save regenerates by, since exact due times are computed from it.
    /// </summary>
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Gives the regeneration routine a component to run on, each on an object of its own, so that
    /// a test can switch one off without touching the others.
    /// </summary>
    internal static Component Card(TestGame game) => game.World.CreateObject("chapter card").AddComponent<CardHost>();

    private sealed class CardHost : Component { }

    [Fact]
    public void Spending_the_fifth_unit_brings_it_back_after_one_period()
    {
        using var game = new TestGame();
        game.BootGameManager();
        var save = game.Save;
        var display = new RecordingEnergyDisplay();
        save.energyDisplay = display;
        // Taken with no frame before the spending, so the due time can be compared exactly.
        var spentAt = game.World.Clock.Now;

        Assert.True(save.UseEnergy(Card(game)));
        Assert.Equal(spentAt + Period, save.NextEnergyTime);
        game.Frame();
        // After one frame slightly less than 10 s remain, and the display drops the fraction:
        // 0:09.
        Assert.Equal(("4/5", "0:09"), (display.Energy, display.Timer));

        game.Until(() => save.Energy == 5, "fifth unit restored", 11f);
        // The unit may never come early, and at most 0.05 s late, to allow for the frame that
        // notices it.
        Assert.InRange((game.World.Clock.Now - spentAt).TotalSeconds, 10.0, 10.05);
        game.Frame();
        Assert.False(save.restoring);
        Assert.Equal(("5/5", ""), (display.Energy, display.Timer));
    }

    [Fact]
    public void Closed_for_a_minute_at_zero_energy_is_full_at_the_first_frame_of_the_routine()
    {
        using var first = new TestGame();
        first.BootGameManager();
        var card = Card(first);
        // Five spends empty the store, and the sixth must be refused.
        for (int i = 0; i < 5; i++) Assert.True(first.Save.UseEnergy(card));
        Assert.False(first.Save.UseEnergy(card));
        first.Frame();

        // A minute holds six periods for five missing units, so this also shows that crediting
        // stops at the cap.
        using var second = first.Reopen(TimeSpan.FromSeconds(60));
        second.BootGameManager();
        Assert.Equal(5, second.Save.Energy);
        Assert.Equal(5, second.World.Prefs.GetInt("Energy"));
    }

    [Fact]
    public void Closed_for_25_s_with_a_unit_due_3_s_after_closing_credits_three_units()
    {
        using var first = new TestGame();
        first.BootGameManager();
        var card = Card(first);
        for (int i = 0; i < 4; i++) first.Save.UseEnergy(card);
        // The first spend sets the due time and the later ones leave it, so after 7 s the next
        // unit is 3 s away.
        first.GameSeconds(7f, "play until 3 s before the next unit");
        Assert.Equal(1, first.Save.Energy);

        using var second = first.Reopen(TimeSpan.FromSeconds(25));
        var reopenedAt = second.World.Clock.Now;
        second.BootGameManager();
        // Units fell due 3, 13 and 23 s after closing, so 1 + 3 = 4. The next is due at 33 s, 8 s
        // after reopening.
        Assert.Equal(4, second.Save.Energy);
        // Stored times keep whole seconds, so the due time may come up to a second early.
        Assert.InRange((second.Save.NextEnergyTime - reopenedAt).TotalSeconds, 7.0, 8.0);
        second.Until(() => second.Save.Energy == 5, "last unit restored", 8.1f);
    }

    [Fact]
    public void Energy_above_the_cap_does_not_regenerate_and_spending_sets_no_due_time()
    {
        using var game = new TestGame();
        game.BootGameManager();
        var save = game.Save;
        var display = new RecordingEnergyDisplay();
        save.energyDisplay = display;
        // Spending from 7 leaves 6, still above the cap, so the due time stays as it was, no
        // routine runs and the timer is blank.
        save.Energy = 7;
        var due = save.NextEnergyTime;

        save.UseEnergy(Card(game));
        game.Frames(3);
        Assert.Equal(6, save.Energy);
        Assert.Equal(due, save.NextEnergyTime);
        Assert.False(save.restoring);
        Assert.Equal(("6/5", ""), (display.Energy, display.Timer));
    }

    [Fact]
    public void A_due_time_before_the_last_crediting_pays_one_unit_for_that_stretch()
    {
        using var game = new TestGame();
        var now = game.World.Clock.Now;
        var prefs = game.World.Prefs;
        prefs.SetInt("Energy", 2);
        // The clock was set back: the last crediting lies an hour after the stored due time.
        prefs.SetString("nextEnergyTime", (now - TimeSpan.FromSeconds(25)).ToString("G", CultureInfo.CurrentCulture));
        string lastAdded = (now + TimeSpan.FromHours(1)).ToString("G", CultureInfo.CurrentCulture);
        prefs.SetString("lastAddedTime", lastAdded);

        var display = new RecordingEnergyDisplay();
        game.BootGameManager();
        game.Save.energyDisplay = display;
        // The due time passed 25 s ago, long enough for more than one period, but with the last
        // crediting stored after it just one unit is paid: 2 + 1 = 3.
        Assert.Equal(3, game.Save.Energy);
        // A crediting time stored later than a period from now is read as a period from now, so
        // the next unit is due a period after that rather than an hour and more away.
        Assert.InRange(game.Save.NextEnergyTime - now, 2 * Period, 2 * Period + TimeSpan.FromSeconds(0.1));
        Assert.Single(game.Lines(LogLevel.Warning), l => l.StartsWith("Saved lastAddedTime ", StringComparison.Ordinal));
        game.Frame();
        // Two periods are 20 s, and a frame later the display shows 19 whole seconds.
        Assert.Equal("0:19", display.Timer);
    }

    [Fact]
    public void Empty_time_keys_read_as_now_and_a_full_store_starts_nothing()
    {
        using var game = new TestGame();
        var bootedAt = game.World.Clock.Now;
        game.BootGameManager();
        Assert.Equal(5, game.Save.Energy);
        Assert.False(game.Save.restoring);
        Assert.InRange((game.Save.NextEnergyTime - bootedAt).TotalSeconds, 0.0, 0.1);
        // A full store has nothing to wait for, so booting must not write a due time either.
        Assert.False(game.World.Prefs.HasKey("nextEnergyTime"));
    }

    [Fact]
    public void An_unreadable_time_counts_as_now_with_a_warning_and_keeps_the_energy()
    {
        using var game = new TestGame();
        game.World.Prefs.SetInt("Energy", 3);
        game.World.Prefs.SetString("nextEnergyTime", "not a date");
        game.BootGameManager();
        Assert.Equal(3, game.Save.Energy);
        Assert.Contains(game.Lines(LogLevel.Warning), l => l.Contains("\"not a date\"", StringComparison.Ordinal));
        // Two units within 12 s fit only if the first falls due almost at once and the second a
        // period later, which is what reading the time as "now" gives.
        game.Until(() => game.Save.Energy == 5, "regeneration goes on", 12f);
    }

    private static void InCulture(string name, Action act)
    {
        // The culture is put back even when an assertion throws, so a failing case cannot change
        // how later tests on this thread format or parse.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
            act();
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData("de-DE", "en-US")]
    [InlineData("en-US", "de-DE")]
    [InlineData("en-GB", "en-US")]
    [InlineData("fr-FR", "ja-JP")]
    public void A_time_saved_in_one_locale_reads_the_same_in_another(string writer, string reader)
    {
        // The 5th of March: a day of 12 or less reads as a month in a locale that puts the month first.
        TestGame first = null!;
        // Set inside the writer's culture and read inside the reader's, so both variables live
        // outside the two lambdas.
        DateTime due = default;
        InCulture(writer, () =>
        {
            first = new TestGame(startUtc: new DateTime(2026, 3, 5, 18, 0, 0, DateTimeKind.Utc));
            first.BootGameManager();
            first.Save.UseEnergy(Card(first));
            first.Save.UseEnergy(Card(first));
            first.Frame();
            due = first.Save.NextEnergyTime;
        });
        using (first)
            InCulture(reader, () =>
            {
                // Two seconds is less than a period, so the energy must still be 5 - 2 = 3. A
                // swapped day and month would move the due time by weeks.
                using var second = first.Reopen(TimeSpan.FromSeconds(2));
                second.BootGameManager();
                // Stored to the whole second.
                Assert.Equal(due.AddTicks(-(due.Ticks % TimeSpan.TicksPerSecond)), second.Save.NextEnergyTime);
                Assert.Equal(3, second.Save.Energy);
                Assert.Empty(second.Lines(LogLevel.Warning));
            });
    }

    [Fact]
    public void An_older_file_with_a_time_in_the_locale_of_the_device_is_still_read() => InCulture("de-DE", () =>
    {
        using var game = new TestGame(startUtc: new DateTime(2026, 3, 5, 18, 0, 0, DateTimeKind.Utc));
        game.World.Prefs.SetInt("Energy", 3);
        // Day first, as de-DE writes it, and 7 s after the game's start, so nothing is due yet at
        // boot.
        game.World.Prefs.SetString("nextEnergyTime", "05.03.2026 18:00:07");
        game.BootGameManager();
        Assert.Equal(new DateTime(2026, 3, 5, 18, 0, 7), game.Save.NextEnergyTime);
        Assert.Empty(game.Lines(LogLevel.Warning));
    });

    [Fact]
    public void Copies_of_the_routine_credit_each_period_once()
    {
        using var game = new TestGame();
        game.BootGameManager();
        var save = game.Save;
        save.UseEnergy(Card(game));
        save.UseEnergy(Card(game));
        // Starts further copies on two different hosts, a card and the save itself. If each copy
        // paid for the period, the energy would rise above 3 + 1 = 4.
        save.StartRestoring(Card(game));
        save.StartRestoring(save);
        game.GameSeconds(10.5f, "one period");
        Assert.Equal(4, save.Energy);
    }

    [Fact]
    public void A_routine_stopped_with_its_screen_does_not_leave_regeneration_switched_off()
    {
        using var game = new TestGame();
        game.BootGameManager();
        var save = game.Save;
        var card = Card(game);
        save.UseEnergy(card);
        // Switching off the object that hosts the routine stops it. The flag must drop at once,
        // with no frame between, or the next spend would not start a new routine.
        card.GameObject.SetActive(false);
        Assert.False(save.restoring);

        save.UseEnergy(Card(game));
        Assert.True(save.restoring);
        game.Until(() => save.Energy == 4, "a unit restored after the screen closed", 11f);
    }

    [Fact]
    public void Refresh_grants_one_unit_below_the_cap_only()
    {
        using var game = new TestGame();
        game.BootGameManager();
        var save = game.Save;
        // One below the cap after the grant, so a routine must be running for the last unit. At 5
        // the same call changes nothing.
        save.Energy = 3;
        save.RefreshEnergy();
        Assert.Equal(4, save.Energy);
        Assert.True(save.restoring);
        save.Energy = 5;
        save.RefreshEnergy();
        Assert.Equal(5, save.Energy);
    }
}
