/*
 * Checks the game's screens by running it for a set number of frames, taking a picture and
 * averaging or counting pixels where widgets and scenery should lie. Each test first writes a save
 * into its temp folder, so the boot ends in the menu and not in the tutorial. WidgetRect then lays
 * out the screen's prefab in a separate test world sized to the picture, so expected places follow
 * the templates and not fixed coordinates. Most colour checks compare channels with each other as
 * well as with a level, which tells a tinted face from plain grey or white.
 */
using System.IO;
using System.Numerics;
using Emberwake.Content;
using Emberwake.Desktop.Tests.Support;
using Emberwake.Engine.Core;
using Emberwake.Engine.UI;
using Xunit;

namespace Emberwake.Desktop.Tests.Window;

/// <summary>
/// The game itself in a real window: the menu a returning player boots into, and stage 1 once it
/// has started. Widget places come from the same screen templates, laid out for the window's size.
/// </summary>
public sealed class GamePictureTests
{
    // The boot takes about 2.8 s; these leave room for a slow software renderer.
    private const int MenuFrames = 720;
    /// <summary>
    /// The stage has to start after the boot, so its run gets 380 frames more than the menu's.
    /// </summary>
    private const int StageFrames = 1100;

    [DisplayFact]
    public void AReturningPlayerBootsIntoTheMenuWithItsButtonsOverTheCampfire()
    {
        using var temp = new TempFolder();
        // The save has to be on disk before Take starts the game, which reads it while booting.
        SaveOfAReturningPlayer(temp);
        var png = Screenshots.Take(temp, MenuFrames);

        var play = WidgetRect("MainMenu", "chapterSelect", png);
        var face = Screenshots.Mean(png, ((int)play.Center.X, (int)play.Center.Y), half: 4);
        // Amber such as (230, 150, 40) passes; a light grey (200, 200, 200) fails because its red
        // is not 80 above its blue.
        Assert.True(face.X > 150f && face.X > face.Z + 80f, $"The Play button shows {face}, not its amber face.");

        int warm = WarmPixels(png, png.Width / 2, png.Width);
        Assert.True(warm > 300, $"Only {warm} warm pixels on the right half: no campfire behind the menu.");
    }

    [DisplayFact]
    public void StageOneShowsTheGroundAroundThePlayerUnderTheHud()
    {
        using var temp = new TempFolder();
        SaveOfAReturningPlayer(temp);
        var png = Screenshots.Take(temp, StageFrames, "--stage", "1");

        var torch = WidgetRect("InGame", "torchToggle", png);
        // The sample sits 0.3 of the height above the centre, still inside the button, whose edge
        // is 0.5 away.
        var button = Screenshots.Mean(png, ((int)torch.Center.X, (int)(torch.Center.Y - torch.Height * 0.3f)), half: 3);
        Assert.True(button.X > 50f && button.X > button.Z + 15f, $"The torch button shows {button}, not its warm face.");

        var health = WidgetRect("InGame", "health", png);
        var bar = Screenshots.Mean(png, ((int)health.Center.X, (int)health.Center.Y), half: 2);
        Assert.True(bar.X > 120f && bar.X > bar.Y + 60f, $"The health bar shows {bar}, not red.");

        // The menu is gone and the view is the stage: lit ground round the player, not a black screen.
        var menuPlay = WidgetRect("MainMenu", "chapterSelect", png);
        var where = Screenshots.Mean(png, ((int)menuPlay.Center.X, (int)menuPlay.Center.Y), half: 4);
        // This is the amber test of the menu's own check turned round, so the two limits need to
        // change together.
        Assert.False(where.X > 150f && where.X > where.Z + 80f, "The menu's Play button still shows over the stage.");
        var ground = Screenshots.Mean(png, (png.Width / 2, png.Height * 3 / 4), half: 40);
        // The sum covers three channels: an average of (4, 4, 4) makes 12 and still counts as
        // black.
        Assert.True(ground.X + ground.Y + ground.Z > 12f, $"The ground before the player is black: {ground}.");
    }

    [DisplayFact]
    public void TheChapterMapShowsTheForestCardReadyToEnterAndTheWayBack()
    {
        using var temp = new TempFolder();
        SaveOfAReturningPlayer(temp);
        var png = Screenshots.Take(temp, MenuFrames, "--screen", "chapters");

        var back = WidgetRect("ChapterSelect", "backMenu", png);
        // Taken three tenths in from the left edge, away from the middle of the button: 60 pixels
        // in for one 200 wide.
        var face = Screenshots.Mean(png, ((int)(back.X + back.Width * 0.3f), (int)back.Center.Y), half: 3);
        Assert.True(face.Z > 40f && face.Z > face.X, $"The back button shows {face}, not its dark blue face.");

        // The Forest card's Enter button is the one amber block in the middle of the screen.
        int amber = 0;
        // In a 1280 x 720 picture this scans rows 240 to 539 and columns 160 to 639.
        for (int y = png.Height / 3; y < png.Height * 3 / 4; y++)
            for (int x = png.Width / 8; x < png.Width / 2; x++)
            {
                var (r, g, b) = png[x, y];
                // Green is bounded on both sides, so yellow or white, with more green, and deep
                // red, with less, are not counted.
                if (r > 180 && g > 100 && g < 170 && b < 80) amber++;
            }
        Assert.True(amber > 2000, $"Only {amber} amber pixels where the Forest card's Enter button should be.");
    }

    [DisplayFact]
    public void TheSettingsShowTheirSlidersAndTheConfirmButton()
    {
        using var temp = new TempFolder();
        SaveOfAReturningPlayer(temp);
        var png = Screenshots.Take(temp, MenuFrames, "--screen", "settings");

        var confirm = WidgetRect("Settings", "confirm", png);
        var face = Screenshots.Mean(png, ((int)(confirm.X + confirm.Width * 0.3f), (int)confirm.Center.Y), half: 3);
        Assert.True(face.X > 150f && face.X > face.Z + 80f, $"The confirm button shows {face}, not its amber face.");

        var music = WidgetRect("Settings", "bgmSlider", png);
        var track = Screenshots.Mean(png, ((int)music.Center.X, (int)music.Center.Y), half: 2);
        var menuPlay = WidgetRect("MainMenu", "chapterSelect", png);
        // The settings screen has no such button; the menu's layout only tells where it would show
        // if the menu were still drawn.
        var under = Screenshots.Mean(png, ((int)menuPlay.Center.X, (int)menuPlay.Center.Y), half: 4);
        Assert.False(under.X > 150f && under.X > under.Z + 80f, "The menu's Play button still shows beside the settings.");
        Assert.True(track.X + track.Y + track.Z > 60f, $"No music slider where the layout puts it: {track}.");
    }

    [DisplayFact]
    public void BrightnessDarkensTheSceneButNotTheMenusButtons()
    {
        Vector3 button = default, scene = default;
        // Full brightness must come first, because its pass fills the button and scene values that
        // the half-bright pass is compared with.
        foreach (var brightness in new[] { "1", "0.5" })
        {
            // A fresh folder for each pass keeps the first run's data out of the second.
            using var temp = new TempFolder();
            string data = temp.File("data");
            Directory.CreateDirectory(data);
            // The brightness text is pasted into the JSON unquoted, so each entry in the list must
            // be a valid JSON number.
            File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"FirstTutorialCompletion\": 1, \"Brightness\": " + brightness + "}");
            var png = Screenshots.Take(temp, MenuFrames);
            var play = WidgetRect("MainMenu", "chapterSelect", png);
            var face = Screenshots.Mean(png, ((int)(play.X + play.Width * 0.15f), (int)play.Center.Y), half: 3);
            // The campfire, right of the menu's buttons, is the brightest part of the 3D view.
            var fire = Screenshots.Mean(png, (png.Width * 62 / 100, png.Height * 55 / 100), half: 40);
            if (brightness == "1") (button, scene) = (face, fire);
            else
            {
                Assert.True(System.Math.Abs(face.X - button.X) < 12f, $"The Play button turned from {button} to {face} with the brightness.");
                // Only a drop of more than a fifth is required: a scene summing to 300 must fall
                // below 240.
                Assert.True(fire.X + fire.Y + fire.Z < 0.8f * (scene.X + scene.Y + scene.Z), $"The scene stayed at {fire} (was {scene}) at half brightness.");
            }
        }
    }

    /// <summary>A save that has finished the first-run tutorial, so the boot ends in the menu.</summary>
    private static void SaveOfAReturningPlayer(TempFolder temp)
    {
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"FirstTutorialCompletion\": 1}");
    }

    /// <summary>Where the named widget of a screen template lies in a window of the picture's size.</summary>
    private static Rect WidgetRect(string screen, string widget, PngImage png)
    {
        // Layers, content and screen size are set before the prefab is instantiated, since loading
        // needs the registered resources and the layout needs the picture's size. The reference
        // resolution of 1280 x 720 is the basis for scaling to other sizes.
        var world = TestWorld.Create();
        world.MakeCurrent();
        GameLayers.Define(world.Layers);
        GameContent.Register(world.Resources);
        world.Input.ScreenSize = new Vector2(png.Width, png.Height);
        var canvas = UiBuilder.Canvas(world);
        canvas.ReferenceResolution = new Vector2(1280f, 720f);
        var root = world.Instantiate(world.Resources.LoadPrefab(Const.UI_PATH + screen)!, canvas.Transform)!;
        // A renamed or missing widget fails here with its name and screen, not later as a null
        // reference.
        var found = root.Transform.FindDeep(widget) ?? throw new Xunit.Sdk.XunitException($"The {screen} screen has no '{widget}'.");
        return found.GameObject.GetComponent<RectTransform>()!.ScreenRect;
    }

    private static int WarmPixels(PngImage png, int fromX, int toX)
    {
        int warm = 0;
        for (int y = 0; y < png.Height; y++)
            for (int x = fromX; x < toX; x++)
            {
                var (r, g, b) = png[x, y];
                // Red must beat blue by more than 90: (200, 120, 60) counts, (200, 120, 120) does
                // not.
                if (r > 170 && r > b + 90 && g > 60) warm++;
            }
        return warm;
    }
}
