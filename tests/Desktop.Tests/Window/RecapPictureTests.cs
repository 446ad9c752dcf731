using System.IO;
using System.Numerics;
using Emberwake.Desktop.Tests.Support;
using Emberwake.Engine.Input;
using Xunit;

namespace Emberwake.Desktop.Tests.Window;

/// <summary>
/// A death on stage 1 in a real window, to a spitter that sees the torch: the revive offer opens
/// with the recap beside it, its map drawn from the stage's plan with the player and the spitter
/// on it, and the cause in its sentence. (Each monster's causes are proven headless; this is the
/// host's drawing of them.)
/// </summary>
[Collection(ReplayWindowTests.OneNativeWindow)]
public sealed class RecapPictureTests
{
    private const int Frames = 1500;

    [DisplayFact]
    public void After_a_death_the_recap_shows_the_stage_plan_the_paths_and_the_cause()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        var prefs = "{ \"FirstTutorialCompletion\": 1";
        for (int i = 1; i <= 6; i++) prefs += $", \"Tutorial{i}\": 1";
        File.WriteAllText(Path.Combine(data, "prefs.json"), prefs + " }");
        string shot = temp.File("recap.png");
        var script = new DeathScript();

        Assert.Equal(0, Program.Run(["--data-dir", data, "--stage", "1", "--frames", Frames.ToString(), "--screenshot", shot, "--size", "1280x720"], script.Read));

        Assert.True(script.Sentence != null, $"No recap showed by frame {Frames} (the player fell: {script.Fell}).");
        Assert.Contains("spitter", script.Sentence);
        var png = PngImage.Load(shot);
        var map = script.Map;
        int open = 0, figures = 0;
        var kind = MonsterKinds.Colour(MonsterKind.Spitter);
        for (int y = (int)map.Y + 2; y < (int)map.YMax - 2; y++)
            for (int x = (int)map.X + 2; x < (int)map.XMax - 2; x++)
            {
                var (r, g, b) = png[x, y];
                if (r == 34 && g == 44 && b == 36) open++;
                if (MathF.Abs(r - kind.R * 255f) < 40f && MathF.Abs(g - kind.G * 255f) < 40f && MathF.Abs(b - kind.B * 255f) < 40f) figures++;
            }
        Assert.True(open > map.Width * map.Height * 0.1f, $"Only {open} pixels of open ground on the recap's map {map}: the stage's plan is not drawn.");
        Assert.True(figures > 20, $"Only {figures} pixels in the spitter's colour on the map: its path and figure are not drawn.");
        Keep(shot, "spitter");
    }

    /// <summary>
    /// Once stage 1 plays: the player, down to one blow and with the torch lit, faces a spitter
    /// 7.5 units ahead and stands still. Once the recap shows, it is stepped to the blow, so the
    /// picture holds every path whole.
    /// </summary>
    private sealed class DeathScript
    {
        private int _playFrames, _recapFrames;

        public bool Fell { get; private set; }
        public string? Sentence { get; private set; }
        public Emberwake.Engine.UI.Rect Map { get; private set; }

        public void Read(InputState input, int width, int height)
        {
            input.ScreenSize = new Vector2(width, height);
            var ui = UIManager.Instance;
            var rm = ResourceManager.Instance;
            if (rm?.player is not { ActiveSelf: true } player || rm.playerLife is not { } life) return;
            if (DeathRecap.Showing is { } recap)
            {
                Sentence = recap.sentence?.Content;
                Map = recap.map!.ScreenRect;
                input.SetKey(Key.ReplayForward, ++_recapFrames % 2 == 1 && _recapFrames < 80);
                return;
            }
            Fell |= life.curLife <= 0f;
            if (ui?.currState != Enums.UISTATE.INGAME || ++_playFrames != 60) return;
            rm.DespawnEnemy();
            life.curLife = 20f;
            var ahead = player.Transform.Position + player.Transform.Forward * 7.5f;
            var monster = rm.SpawnEnemy(1, 2, ahead);
            monster?.Transform.LookAt(new Vector3(player.Transform.Position.X, monster.Transform.Position.Y, player.Transform.Position.Z));
            if (rm.playerTorch != null) rm.playerTorch.isOn = true;
        }
    }

    /// <summary>With EMBERWAKE_SHOTS set, the picture is kept there for looking at.</summary>
    private static void Keep(string path, string kind)
    {
        string? folder = System.Environment.GetEnvironmentVariable("EMBERWAKE_SHOTS");
        if (folder == null) return;
        Directory.CreateDirectory(folder);
        File.Copy(path, Path.Combine(folder, "recap-" + kind + ".png"), overwrite: true);
    }
}
