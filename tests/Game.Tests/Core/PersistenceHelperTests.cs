/*
 * Covers the helpers that turn booleans, doubles and arrays into stored text or numbers and back.
 * The tests write through a helper and inspect the raw preference or JSON, or plant a raw value
 * and read it through the helper. That fixes the stored form as well as the round trip, so saves
 * already on a device keep their meaning.
 */
using Emberwake.Game.Tests.Kit;
using Quillfen;
using Xunit;

namespace Emberwake.Game.Tests.Core;

public class PersistenceHelperTests
{
    /// <summary>
    /// The public field names become the JSON member names, and their order is the order in the
    /// text.
    /// </summary>
    public sealed class Row
    {
        public int questType;
        public string description = "";
        public int requirement;
    }

    [Fact]
    public void Booleans_are_stored_as_one_and_zero_and_honour_defaults()
    {
        using var game = new TestGame();
        Assert.True(PlayerPrefsExt.GetBool("Vibration", true));
        Assert.False(PlayerPrefsExt.GetBool("Vibration"));
        PlayerPrefsExt.SetBool("Vibration", false);
        Assert.False(PlayerPrefsExt.GetBool("Vibration", true));
        // The -1 default tells a stored 0 apart from a missing key.
        Assert.Equal(0, game.World.Prefs.GetInt("Vibration", -1));
        PlayerPrefsExt.SetBool("Vibration", true);
        Assert.Equal(1, game.World.Prefs.GetInt("Vibration"));
        // Only 1 reads as true. The default applies to a missing key, not to an odd value such as
        // 2.
        game.World.Prefs.SetInt("Vibration", 2);
        Assert.False(PlayerPrefsExt.GetBool("Vibration", true));
    }

    [Fact]
    public void Doubles_round_trip_and_bad_text_reads_as_zero()
    {
        using var game = new TestGame();
        // The sum is 0.30000000000000004, so it survives only if the text keeps full precision.
        PlayerPrefsExt.SetDouble("d", 0.1 + 0.2);
        Assert.Equal(0.1 + 0.2, PlayerPrefsExt.GetDouble("d"));
        Assert.Equal(2.5, PlayerPrefsExt.GetDouble("missing", 2.5));
        Assert.Equal(0d, PlayerPrefsExt.GetDouble("missing"));
        game.World.Prefs.SetString("d", "many");
        // Text that is no number gives 0 and not the default of 7, because the key does exist.
        Assert.Equal(0d, PlayerPrefsExt.GetDouble("d", 7));
        Assert.Equal(0d, PlayerPrefsExt.StringToDouble(""));
    }

    [Fact]
    public void Arrays_are_written_under_the_quest_member_and_read_back()
    {
        using var game = new TestGame();
        var rows = new[] { new Row { questType = 1, description = "Light shrines", requirement = 10 }, new Row { questType = 2 } };
        string json = JsonParser.ToJson(rows);
        Assert.StartsWith("{\"Quest\":[{\"questType\":1,", json);
        var back = JsonParser.FromJson<Row>(json)!;
        Assert.Equal(2, back.Length);
        Assert.Equal(("Light shrines", 10), (back[0].description, back[0].requirement));
        Assert.Contains("\n", JsonParser.ToJson(rows, true));
    }

    [Fact]
    public void A_text_without_the_quest_member_gives_no_array()
    {
        using var game = new TestGame();
        // A missing member and a cut-off text both give null, while an empty list gives an empty
        // array. Callers must therefore handle null, and the three reads log one error in total.
        game.ExpectErrors("JSON of Row[] could not be read");
        Assert.Null(JsonParser.FromJson<Row>("{\"Rows\":[{\"questType\":1}]}"));
        Assert.Empty(JsonParser.FromJson<Row>("{\"Quest\":[]}")!);
        Assert.Null(JsonParser.FromJson<Row>("{\"Quest\":"));
        Assert.Single(game.Lines(Emberwake.Engine.Logging.LogLevel.Error));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void Doubles_are_stored_in_one_form_in_every_locale_and_older_locale_text_still_reads(string name)
    {
        using var game = new TestGame();
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo(name);
            PlayerPrefsExt.SetDouble("d", 1234.5);
            // The point is kept under de-DE, where the separator is a comma.
            Assert.Equal("1234.5", game.World.Prefs.GetString("d"));
            Assert.Equal(1234.5, PlayerPrefsExt.GetDouble("d"));
            // Under de-DE this is "0,25", which must still read as a quarter.
            string older = 0.25.ToString("R", System.Globalization.CultureInfo.CurrentCulture);
            Assert.Equal(0.25, PlayerPrefsExt.StringToDouble(older));
        }
        finally
        {
            // The culture belongs to the thread, so it is restored even after a failed assertion
            // to keep later tests unaffected.
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }
}
