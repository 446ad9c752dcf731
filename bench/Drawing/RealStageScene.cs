using System.Numerics;
using Emberwake.Content.Scene;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Engine.Core;

namespace Emberwake.Bench.Drawing;

/// <summary>
/// The real game in its largest Forest stage: booted past the first tutorial, stage
/// <see cref="Stage"/> in play with the HUD and its minimap, and six monsters (every stalker and
/// spitter the pools hold) on the prowl. The player is healed before it falls, so the stage stays in play.
/// The game's debug log (F3) is off unless <paramref name="debugLog"/>: with it on, every event the
/// monsters log makes its line of text.
/// </summary>
internal sealed class RealStageScene(bool debugLog = false) : ISandbox
{
    /// <summary>The Forest stage with the most walls, rocks, water and props.</summary>
    public const int Stage = 3;

    public const int Monsters = 6;

    public string Name => "real-stage";
    public string Description => "the game's largest Forest stage in play with six monsters, the HUD and the minimap";

    public void Build(World world)
    {
        world.MakeCurrent();
        world.Prefs.SetInt("FirstTutorialCompletion", 1);
        GameScene.Build(world, Stage);
        world.CreateObject("Bench Crowd").AddComponent<Crowd>().DebugLog = debugLog;
    }

    /// <summary>
    /// Once the stage is in play, fills it up to six monsters around the player, then keeps the
    /// player in play: the monsters still hit (so the HUD flashes its hit and range vignettes and
    /// its low-health warning), but health is topped up before it runs out.
    /// </summary>
    private sealed class Crowd : Component
    {
        private bool _spawned;

        public bool DebugLog;

        protected internal override void OnUpdate()
        {
            var ui = UIManager.Instance;
            var rm = ResourceManager.Instance;
            var gm = GameManager.Instance;
            if (ui == null || rm?.player == null || gm == null || !rm.player.ActiveInHierarchy || ui.currState != Enums.UISTATE.INGAME) return;
            var life = rm.playerLife;
            if (life != null && life.curLife < life.maxLife * 0.4f) life.Recovery(life.maxLife);
            if (_spawned) return;
            _spawned = true;
            // The game manager has set the log from its setting by now.
            VixLog.debugActive = DebugLog;
            // Started straight from the menu, the run never passed the chapter screen that hides the menu.
            ui.mainMenu?.SetActive(false);
            // Each pool holds three of a kind and hands them out in turn: three of each makes all six active.
            var at = rm.player.Transform.Position;
            for (int i = 0; i < Monsters; i++)
            {
                float angle = i * System.MathF.Tau / Monsters;
                rm.SpawnEnemy(gm.currentChapter, 1 + i % 2, at + new Vector3(System.MathF.Sin(angle) * 6f, 0f, System.MathF.Cos(angle) * 6f));
            }
        }
    }
}
