/*
 * Builds the game's registered templates in a new test world and checks what the rest of the game
 * relies on: components, tags, layers, widget names, screen layout and collision shapes. A test
 * boots a game whose resources hold the game content, instantiates a template by its path and
 * inspects the resulting object, without running any frames. The static tables supply the cases
 * for the broad checks, and one test keeps the template table in step with the lists in
 * LookTemplates. Each game belongs to the test that made it and is disposed when that test ends,
 * so no world is shared between cases.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Emberwake.Content;
using Emberwake.Content.Look;
using Emberwake.Engine.Animation;
using Emberwake.Engine.Core;
using Emberwake.Engine.Physics;
using Emberwake.Engine.Rendering;
using Emberwake.Engine.UI;
using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Content;

/// <summary>
/// The tables are public and static because MemberData reads them by name before any instance
/// exists. Each row runs as its own case, so one bad template or widget fails alone, under its own
/// path.
/// </summary>
public sealed class LookTemplatesTests
{
    /// <summary>Path, the component its root must carry (null: none required), its tag and its layer (0: the default).</summary>
    public static readonly TheoryData<string, Type?, string, int> Templates = new()
    {
        { "Prefabs/UI/Loading", typeof(UILoading), "Untagged", 0 },
        { "Prefabs/UI/MainMenu", typeof(UIMenu), "Untagged", 0 },
        { "Prefabs/UI/ChapterSelect", typeof(UIChapterSelect), "Untagged", 0 },
        { "Prefabs/UI/InGame", typeof(UIGameplay), "Untagged", 0 },
        { "Prefabs/UI/Tutorial", typeof(UITutorial), "Untagged", 0 },
        { "Prefabs/UI/Pause", typeof(UIPaused), "Untagged", 0 },
        { "Prefabs/UI/LeaveConf", typeof(UILeaveConfirm), "Untagged", 0 },
        { "Prefabs/UI/Result", typeof(UIResult), "Untagged", 0 },
        { "Prefabs/UI/Quest", typeof(UIQuest), "Untagged", 0 },
        { "Prefabs/UI/Settings", typeof(UISettings), "Untagged", 0 },
        { "Prefabs/UI/Research", typeof(UIUpgrade), "Untagged", 0 },
        { "Prefabs/UI/Revive", typeof(UIRevive), "Untagged", 0 },
        { "Prefabs/UI/BuyEnergy", typeof(UIBuyEnergy), "Untagged", 0 },
        { "Prefabs/UI/Transition", typeof(UITransition), "Untagged", 0 },
        { "Prefabs/UI/MenuToGame", typeof(TransitionMenuToGame), "Untagged", 0 },
        { "Prefabs/UI/InGameTutorial", typeof(UIGameplayTutorial), "Untagged", 0 },
        { "Prefabs/UI/FirstTutorial", typeof(UIFirstTutorial), "Untagged", 0 },
        { "Prefabs/UI/Intro", typeof(UIIntro), "Untagged", 0 },
        { "Prefabs/UI/MainMenuCam", null, "Untagged", 0 },
        { "Prefabs/Enemies/ForestEnemy1", typeof(CapsuleCollider), "Enemy", GameLayers.Enemy },
        { "Prefabs/Enemies/ForestEnemy2", typeof(CapsuleCollider), "Enemy", GameLayers.Enemy },
        { "Prefabs/Obstacle/Forest/O1", null, "EnviObject", GameLayers.Obstacle },
        { "Prefabs/Obstacle/Forest/O2", null, "EnviObject", GameLayers.Obstacle },
        { "Prefabs/Obstacle/Forest/O3", null, "EnviObject", GameLayers.Obstacle },
        { "Prefabs/Obstacle/Forest/O4", null, "EnviObject", GameLayers.Obstacle },
        { "Prefabs/Obstacle/Forest/O5", null, "EnviObject", GameLayers.Obstacle },
        { "Prefabs/Obstacle/Forest/O6", null, "EnviObject", GameLayers.Obstacle },
        { "Prefabs/Obstacle/Border/ForestBorder", typeof(BoxCollider), "EnviObject", GameLayers.Obstacle },
        { "Prefabs/Environment/Forest/Ground", typeof(GroundAmbient), "Ground", GameLayers.Ground },
        { "Prefabs/Obstacle/ForestEnv", null, "EnviObject", GameLayers.Obstacle },
        { "Prefabs/Bullets/BulletHowl", typeof(HowlArea), "Untagged", GameLayers.Interactable },
        { "Prefabs/Bullets/Bullet1", typeof(Bullet), "Untagged", GameLayers.Bullet },
        { "Prefabs/SourceClip", typeof(BoxCollider), "ClipCam", GameLayers.Interactable },
        { "Prefabs/Fog Of War", typeof(FogOfWar), "Untagged", 0 },
    };

    /// <summary>Widgets the screen code finds by name, with the widget each must be.</summary>
    public static readonly TheoryData<string, string, Type> Widgets = new()
    {
        { "InGame", "pause", typeof(Button) }, { "InGame", "health", typeof(Slider) }, { "InGame", "shrineLeftText", typeof(Text) },
        { "InGame", "gateOpen", typeof(Image) }, { "InGame", "torchToggle", typeof(Toggle) }, { "InGame", "speedBurst", typeof(Button) },
        { "InGame", "cooldownText", typeof(Text) }, { "InGame", "cooldownSpeedBurstText", typeof(Text) }, { "InGame", "torch", typeof(Image) },
        { "InGame", "lighterCooldown", typeof(Image) }, { "InGame", "speedBurstImage", typeof(Image) }, { "InGame", "hitVignette", typeof(Image) },
        { "InGame", "terrorVignette", typeof(Image) }, { "InGame", "rangeVignetteLeft", typeof(Image) }, { "InGame", "rangeVignetteRight", typeof(Image) },
        { "InGame", "rangeVignetteBottom", typeof(Image) }, { "InGame", "rangeVignetteTop", typeof(Image) }, { "InGame", "bushVignette", typeof(Image) },
        { "InGame", "tapToLit", typeof(Text) }, { "InGame", "stageText", typeof(Text) }, { "InGame", "lowHealthAnim", typeof(Animator) },
        { "InGame", "lighterOn", typeof(Image) }, { "InGame", "lighterCanPressed", typeof(Image) }, { "InGame", "dashCanPressed", typeof(Image) },
        { "InGameTutorial", "moveTutorial", typeof(Text) }, { "InGameTutorial", "speedBurstBackground", typeof(Image) }, { "InGameTutorial", "cooldownTutorial", typeof(Text) },
        { "InGameTutorial", "skipTutorial", typeof(Button) }, { "InGameTutorial", "acceptSkip", typeof(Button) }, { "InGameTutorial", "declineSkip", typeof(Button) },
        { "InGameTutorial", "skipTutor", typeof(Animator) }, { "InGameTutorial", "tapToDash", typeof(Text) }, { "InGameTutorial", "dimmerTutorial", typeof(Image) },
        { "InGameTutorial", "dashInBush", typeof(Text) }, { "InGameTutorial", "torchToggle", typeof(Toggle) }, { "InGameTutorial", "health", typeof(Slider) },
        { "MainMenu", "chapterSelect", typeof(Button) }, { "MainMenu", "research", typeof(Button) }, { "MainMenu", "settings", typeof(Button) },
        { "MainMenu", "canUpgrade", typeof(Image) }, { "MainMenu", "buttonPressed", typeof(Image) }, { "MainMenu", "MainMenu", typeof(Animator) },
        { "ChapterSelect", "backMenu", typeof(Button) }, { "ChapterSelect", "panel", typeof(RectTransform) }, { "ChapterSelect", "expBar", typeof(Slider) },
        { "ChapterSelect", "lvlText", typeof(Text) }, { "ChapterSelect", "energyText", typeof(Text) }, { "ChapterSelect", "textTimer", typeof(Text) },
        { "ChapterSelect", "levelInformation", typeof(Text) },
        { "BuyEnergy", "buy", typeof(Button) }, { "BuyEnergy", "cancel", typeof(Button) },
        { "Research", "backMenu", typeof(Button) }, { "Research", "skillPointText", typeof(Text) }, { "Research", "goldText", typeof(Text) },
        { "Research", "animDissolve", typeof(Animator) }, { "Research", "skills", typeof(ToggleGroup) }, { "Research", "resetUpgrade", typeof(RectTransform) },
        { "Research", "resetUpgradeBtn", typeof(Button) }, { "Research", "resetPanel", typeof(Animator) }, { "Research", "acceptReset", typeof(Button) },
        { "Research", "declineReset", typeof(Button) }, { "Research", "icon", typeof(Toggle) }, { "Research", "skillDescription", typeof(Image) },
        { "Research", "upgrade", typeof(Button) }, { "Research", "level", typeof(Text) }, { "Research", "effect", typeof(Text) }, { "Research", "cost", typeof(Text) },
        { "Quest", "questToggle", typeof(Toggle) }, { "Quest", "dailyQuestToggle", typeof(Toggle) }, { "Quest", "questPanel", typeof(VerticalLayout) },
        { "Quest", "dailyQuestPanel", typeof(VerticalLayout) }, { "Quest", "backHome", typeof(Button) },
        { "Result", "tapToContinue", typeof(Button) }, { "Result", "stage", typeof(Text) }, { "Result", "level", typeof(Text) }, { "Result", "coin", typeof(Text) },
        { "Result", "coinGO", typeof(RectTransform) }, { "Result", "expBar", typeof(Slider) }, { "Result", "chapterComplete", typeof(Text) },
        { "Pause", "resume", typeof(Button) }, { "Pause", "backMenu", typeof(Button) },
        { "Revive", "accept", typeof(Button) }, { "Revive", "decline", typeof(Button) },
        { "LeaveConf", "exit", typeof(Button) }, { "LeaveConf", "back", typeof(Animator) }, { "LeaveConf", "backImage", typeof(Image) }, { "LeaveConf", "LeaveConf", typeof(Animator) },
        { "Settings", "bgmSlider", typeof(Slider) }, { "Settings", "sfxSlider", typeof(Slider) }, { "Settings", "confirm", typeof(Animator) },
        { "Settings", "qualityLevel", typeof(Toggle) }, { "Settings", "vibration", typeof(Toggle) }, { "Settings", "qualityText", typeof(Text) },
        { "Settings", "vibrationText", typeof(Text) }, { "Settings", "confirmImage", typeof(Image) }, { "Settings", "Settings", typeof(Animator) },
        { "Tutorial", "dialogueText", typeof(Text) }, { "Tutorial", "nameText", typeof(Image) }, { "Tutorial", "nextDialogue", typeof(Button) },
        { "Tutorial", "fadeScreen", typeof(Animator) }, { "Tutorial", "Tutorial", typeof(Animator) },
        { "FirstTutorial", "dialogueText", typeof(Text) }, { "FirstTutorial", "nameText", typeof(Image) }, { "FirstTutorial", "nextDialogue", typeof(Button) },
        { "Loading", "Loading", typeof(Animator) }, { "Transition", "Transition", typeof(Animator) }, { "MenuToGame", "MenuToGame", typeof(Animator) },
    };

    /// <summary>16:9, 16:10, 4:3 and 21:9 windows.</summary>
    public static readonly TheoryData<int, int, float> Windows = new()
    {
        { 1280, 720, 1f }, { 1152, 720, 1f }, { 960, 720, 1f }, { 1680, 720, 1f },
        { 1920, 1080, 0.5f }, { 1728, 1080, 0.5f }, { 1440, 1080, 0.5f }, { 2520, 1080, 0.5f },
    };

    /// <summary>
    /// A row passes only when the path is registered, the template instantiates, and its root
    /// carries the expected component, tag and layer. ForestEnemy1, for example, needs a
    /// CapsuleCollider on the root itself, the tag Enemy and the enemy layer. A null component
    /// skips only the component check; tag and layer are still compared.
    /// </summary>
    [Theory]
    [MemberData(nameof(Templates))]
    public void EveryTemplateIsRegisteredAndBuildsWithItsComponentTagAndLayer(string path, Type? component, string tag, int layer)
    {
        using var game = Booted();
        // Registration is checked before instantiating, so a missing or misspelt path fails with
        // its name in the message instead of as a null root further down.
        Assert.True(game.World.Resources.Contains(path), $"'{path}' is not registered.");
        var root = game.World.Instantiate(path);
        Assert.NotNull(root);
        if (component != null) Assert.True(HasComponent(root!, component), $"'{path}' has no {component.Name} on its root.");
        Assert.Equal(tag, root!.Tag);
        Assert.Equal(layer, root.Layer);
        // Comes last so that it covers errors logged while registering the content as well as
        // while instantiating this template. A template that looks right but logs an error still
        // fails.
        Assert.Equal(0, game.Log.Count(Engine.Logging.LogLevel.Error));
    }

    /// <summary>
    /// Renaming a widget in a template breaks the lookup by name, and swapping its type breaks the
    /// code that drives it; each row guards one such pair. The screen column is a bare name, to
    /// which the shared UI path prefix is added.
    /// </summary>
    [Theory]
    [MemberData(nameof(Widgets))]
    public void ScreensNameTheirWidgetsAfterTheFieldsThatDriveThem(string screen, string widget, Type kind)
    {
        using var game = Booted();
        var root = game.World.Instantiate(Const.UI_PATH + screen)!;
        // An instantiated root carries the suffix (Clone), so a row that means the root itself
        // cannot be matched by the bare name. The row MainMenu, MainMenu, Animator therefore takes
        // the root of MainMenu(Clone), while MainMenu, settings, Button goes through the search
        // below it.
        var found = root.Name == screen + "(Clone)" && widget == screen ? root.Transform : root.Transform.FindDeep(widget);
        Assert.True(found != null, $"{screen} has no '{widget}'.");
        Assert.True(HasComponent(found!.GameObject, kind), $"{screen}/{widget} is not a {kind.Name}.");
    }

    /// <summary>
    /// Each array lists the places where one currency is drawn, as a screen and a path within it.
    /// Shop and QuestDetail are instantiated here although the template table has no rows for them.
    /// A new place that shows a currency is covered only once it is added to its array.
    /// </summary>
    [Fact]
    public void EachCurrencyHasOneIconOnEveryScreen()
    {
        using var game = Booted();
        (string Screen, string Path)[] fang = [("Research", "fangIcon"), ("Research", "costIcon"), ("Result", "fangIcon"), ("Shop", "Fang1Row/icon")];
        (string Screen, string Path)[] diamond = [("QuestDetail", "gemIcon"), ("Shop", "Diamond1Row/icon")];
        (string Screen, string Path)[] energy = [("ChapterSelect", "energyIcon"), ("BuyEnergy", "energyIcon"), ("Shop", "Energy1Row/icon")];
        foreach (var icons in new[] { fang, diamond, energy })
        {
            // The set keeps one entry for each distinct pair of sprite and colour, so icons that
            // agree collapse into one. The four fang icons must leave a count of 1; a single one
            // with another tint would make it 2.
            var looks = new System.Collections.Generic.HashSet<(string?, Emberwake.Engine.Maths.Color)>();
            foreach (var (screen, path) in icons)
            {
                var root = game.World.Instantiate(Const.UI_PATH + screen)!;
                var node = root.Transform;
                // Walks the path one part at a time, each search starting from the node found
                // before. Fang1Row/icon first finds the row and then the icon beneath it, which
                // keeps apart the icons of different rows that share a name. A part that is not
                // found leaves node null, and the null passes through the remaining steps to the
                // assertion that names the screen and path.
                foreach (var part in path.Split('/')) node = node?.FindDeep(part)!;
                var image = node?.GameObject.GetComponent<Image>();
                Assert.True(image != null, $"{screen} has no {path}");
                looks.Add((image!.Sprite, image.Color));
            }
            Assert.True(looks.Count == 1, $"{string.Join(", ", icons)} look different: {string.Join(" | ", looks)}");
        }
    }

    /// <summary>
    /// Works in one direction: each entry of LookTemplates must have a row in the table, so a newly
    /// added template cannot go untested. A row without an entry there passes here, and only the
    /// registration test judges it.
    /// </summary>
    [Fact]
    public void EveryScreenOfTheGroupIsListedInTheTable()
    {
        var listed = new HashSet<string>();
        foreach (var row in Templates) listed.Add((string)row[0]);
        // Screens are listed by bare name and need the UI prefix to match the table, while Objects
        // already hold whole paths.
        foreach (var (name, _) in LookTemplates.Screens) Assert.Contains(Const.UI_PATH + name, listed);
        foreach (var (path, _) in LookTemplates.Objects) Assert.Contains(path, listed);
    }

    [Theory]
    [InlineData("Prefabs/Enemies/ForestEnemy1")]
    [InlineData("Prefabs/Enemies/ForestEnemy2")]
    public void MonstersCarryALightDetectorChild(string path)
    {
        using var game = Booted();
        var root = game.World.Instantiate(path)!;
        var detector = root.GetComponentInChildren<AILightDetector>();
        Assert.NotNull(detector);
        // The detector has to sit on an object of its own; one placed directly on the monster's
        // root would pass the null check but fail here.
        Assert.NotSame(root, detector!.GameObject);
    }

    [Theory]
    [InlineData("Prefabs/UI/InGame")]
    [InlineData("Prefabs/UI/InGameTutorial")]
    public void PlayHudsHoldAJoystickAmongTheirChildren(string path)
    {
        using var game = Booted();
        var root = game.World.Instantiate(path)!;
        // Inactive children are included so that a joystick that starts hidden still counts. The
        // name is checked as well as the type.
        var stick = root.GetComponentInChildren<VirtualJoystick>(includeInactive: true);
        Assert.NotNull(stick);
        Assert.Equal("joystick", stick!.GameObject.Name);
    }

    /// <summary>
    /// Lays out each screen of LookTemplates at eight combinations of window size and match value,
    /// and measures where its rectangles land. Inactive widgets are measured too, since they can be
    /// shown later.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryWidgetOfEveryScreenLiesInsideTheWindow(int width, int height, float matchHeight)
    {
        using var game = Booted();
        var world = game.World;
        // The window size and the match value are both set before the first screen is instantiated
        // under the canvas, so the rectangles read below belong to this case's window.
        world.Input.ScreenSize = new Vector2(width, height);
        var canvas = UiBuilder.Canvas(world);
        canvas.MatchHeight = matchHeight;
        // Offenders are gathered over all the screens and asserted once at the end, so a single
        // run names each widget that sticks out, with its rectangle.
        var outside = new List<string>();
        var rects = new List<RectTransform>();
        foreach (var (name, _) in LookTemplates.Screens)
        {
            var screen = world.Instantiate(Const.UI_PATH + name, canvas.Transform)!;
            // The list is reused for each screen and emptied first, so rectangles of a screen
            // already destroyed are not measured again.
            rects.Clear();
            screen.GetComponentsInChildren(rects, includeInactive: true);
            foreach (var rt in rects)
            {
                var r = rt.ScreenRect;
                // Half a pixel of slack on each side absorbs rounding in the layout. In a window
                // 1280 wide, a right edge at 1280.4 passes and one at 1280.6 is reported.
                if (r.X < -0.5f || r.Y < -0.5f || r.XMax > width + 0.5f || r.YMax > height + 0.5f)
                    outside.Add($"{name}/{rt.GameObject.Name} at {r}");
            }
            world.Destroy(screen);
        }
        Assert.True(outside.Count == 0, $"At {width} x {height}: " + string.Join("; ", outside));
    }

    [Fact]
    public void TheGroundsTopIsAtZeroAndReachesPastTheStage()
    {
        using var game = Booted();
        var ground = game.World.Instantiate("Prefabs/Environment/Forest/Ground")!;
        var bounds = ground.GetComponent<BoxCollider>()!.Bounds;
        Assert.Equal(0f, bounds.Max.Y, 3);
        // The border test accepts walls up to 27.5 from the centre, so reaching past 35 on all
        // four sides leaves at least 7.5 units of ground beyond them.
        Assert.True(bounds.Min.X < -35f && bounds.Max.X > 35f && bounds.Min.Z < -35f && bounds.Max.Z > 35f, $"The ground collider {bounds.Min}..{bounds.Max} leaves an edge near the stage.");
    }

    /// <summary>
    /// Casts 48 rays, 16 directions from each of three starting points, and requires each to hit
    /// something on the obstacle layer near the edge of the stage. Starting near two opposite
    /// corners as well as at the centre reaches parts of the wall that rays from the centre alone
    /// would miss.
    /// </summary>
    [Fact]
    public void TheBorderStopsEveryWayOutOfTheStage()
    {
        using var game = Booted();
        game.World.Instantiate("Prefabs/Obstacle/Border/ForestBorder");
        for (int i = 0; i < 16; i++)
        {
            // The directions are 22.5 degrees apart: i = 0 points along +Z and i = 4 along +X.
            float a = i * MathF.Tau / 16f;
            var direction = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            foreach (var start in new[] { Vector3.Zero, new Vector3(20f, 0f, -20f), new Vector3(-24f, 0f, 24f) })
            {
                // The rays run level, one unit above the ground, so a wall lower than that would
                // not stop them. The longest path, from (-24, 24) diagonally to the far corner, is
                // about 70 units, within the limit of 100.
                var from = start + Vector3.UnitY;
                Assert.True(game.World.Physics.Raycast(from, direction, out var hit, 100f, GameLayers.ObstacleMask), $"A way out from {start} toward {direction} is open.");
                // Takes the larger of the two horizontal distances, which is the same along a
                // whole side of a square. A hit in the corner at (25, 25) gives 25, where the
                // straight distance would be about 35.4, so one range serves for sides and corners
                // alike.
                float reach = MathF.Max(MathF.Abs(hit.Point.X), MathF.Abs(hit.Point.Z));
                Assert.InRange(reach, 24.9f, 27.5f);
            }
        }
    }

    /// <summary>
    /// The number completes the template's name, so 3 tests O3. The obstacle may be made of several
    /// colliders: each must be solid and on the obstacle layer, while height and width are judged
    /// on all of them together.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void ObstaclesAreSolidFromTheGroundUpAndFitAStage(int tag)
    {
        using var game = Booted();
        var root = game.World.Instantiate($"Prefabs/Obstacle/Forest/O{tag}")!;
        var colliders = new List<Collider>();
        root.GetComponentsInChildren(colliders);
        Assert.NotEmpty(colliders);
        // Starting from the opposite extremes lets the first collider replace both values. The
        // check for an empty list above matters here: without a collider, min and max would keep
        // these extremes and the later failures would mislead.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var c in colliders)
        {
            Assert.False(c.IsTrigger);
            Assert.Equal(GameLayers.Obstacle, c.GameObject.Layer);
            min = Vector3.Min(min, c.Bounds.Min);
            max = Vector3.Max(max, c.Bounds.Max);
        }
        // Only the lowest point counts: an obstacle with one collider starting at 0 and another
        // starting at 1 passes.
        Assert.True(min.Y <= 0.05f, $"O{tag} floats above the ground ({min.Y}).");
        // The width is the longer horizontal side of the joint bounds, so a footprint of 1.2 by
        // 0.8 counts as 1.2.
        float wide = MathF.Max(max.X - min.X, max.Z - min.Z);
        Assert.InRange(wide, 0.5f, 2.5f);
        // The joint bounds cannot show a gap in the middle, as a ring of colliders has the same
        // bounds as a full block. This probe at the origin, just above the ground, requires
        // something solid there.
        Assert.True(game.World.Physics.CheckBox(new Vector3(0f, 0.25f, 0f), new Vector3(0.25f), Quaternion.Identity, GameLayers.ObstacleMask), $"O{tag}'s middle is walkable.");
    }

    /// <summary>
    /// The content must be registered before a test instantiates anything, because templates are
    /// looked up by path in this world's resources. The caller owns the returned game and disposes
    /// it with using.
    /// </summary>
    private static TestGame Booted()
    {
        var game = new TestGame();
        GameContent.Register(game.World.Resources);
        return game;
    }

    /// <summary>
    /// The type is known only at run time, from a table row, so the components are walked by index
    /// instead of through the generic lookup. A component of a derived type counts as a match.
    /// Children are not searched, and an object without a matching component gives false.
    /// </summary>
    private static bool HasComponent(GameObject go, Type type)
    {
        for (int i = 0; i < go.ComponentCount; i++)
            if (type.IsInstanceOfType(go.GetComponentAt(i))) return true;
        return false;
    }
}
