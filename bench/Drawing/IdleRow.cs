using System;
using System.Diagnostics;
using System.IO;
using Emberwake.Engine.Core;
using Emberwake.Engine.Input;

namespace Emberwake.Bench.Drawing;

/// <summary>
/// What each state of the real game costs the machine in its window: the game run by the window
/// host as a player starts it (vsync and pacing as they come), through the menu, a stage in play,
/// the pause screen, and play with the window's focus gone (the game pauses itself), each held for
/// a few seconds with no input. Per state: CPU time as a share of one core and steps a second. Run
/// once with the host drawing every frame (<c>--draw-every-frame</c>, the window before it idled)
/// and once idling, in one process.
/// Run under a display: xvfb-run -a dotnet run -c Release --project bench -- idle [seconds]
/// </summary>
public static class IdleRow
{
    private static readonly string[] States = { "menu", "play", "pause", "unfocused" };
    private const double SettleSeconds = 1.0;

    public static int Run(string[] args)
    {
        double seconds = args.Length > 1 && double.TryParse(args[1], out double s) && s > 0 ? s : 4.0;
        Console.WriteLine($"CPU per state, the game in a 1280x720 window, {seconds:F0} s each, no input");
        foreach (bool everyFrame in new[] { true, false })
        {
            var tour = new Tour(seconds);
            string folder = Path.Combine(Path.GetTempPath(), "emberwake-bench", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            try
            {
                File.WriteAllText(Path.Combine(folder, "prefs.json"), "{ \"FirstTutorialCompletion\": 1, \"Tutorial1\": 1 }");
                string[] options = ["--data-dir", folder, "--size", "1280x720"];
                int code = Desktop.Program.Run(everyFrame ? [.. options, "--draw-every-frame"] : options, tour.Frame, () => tour.Focused);
                if (code != 0) return code;
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
            Console.WriteLine(everyFrame ? "  drawing every frame:" : "  idling:");
            for (int i = 0; i < States.Length; i++)
                Console.WriteLine($"    {States[i],-10} {tour.Cpu[i] * 100,6:F0} % of a core  {tour.Steps[i] / seconds,6:F0} steps a second");
        }
        return 0;
    }

    /// <summary>Drives the game from the host's input seam: each state is entered, settles, then is measured.</summary>
    private sealed class Tour(double seconds)
    {
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private int _state = -1;
        private double _from = double.NaN;
        private TimeSpan _cpuFrom;
        private int _stepsFrom;
        private int _steps;
        private double? _cardAt;

        public readonly double[] Cpu = new double[States.Length];
        public readonly int[] Steps = new int[States.Length];
        public bool Focused { get; private set; } = true;

        public void Frame(InputState input, int width, int height)
        {
            _steps++;
            var ui = UIManager.Instance;
            if (ui == null || !ui.bootComplete || ui.loadingScreen!.ActiveSelf) return;
            double now = _clock.Elapsed.TotalSeconds;
            if (_state < 0) Enter(0, now);
            if (_cardAt is double at && now >= at)
            {
                _cardAt = null;
                World.Current!.FindFirst<Chapter>()!.StartGame();
            }
            if (now < _from) return;
            if (_stepsFrom < 0)
            {
                // The measured stretch starts here, once the state has settled.
                _from = now;
                _stepsFrom = _steps;
                _cpuFrom = Process.GetCurrentProcess().TotalProcessorTime;
                return;
            }
            if (now < _from + seconds) return;
            Cpu[_state] = (Process.GetCurrentProcess().TotalProcessorTime - _cpuFrom).TotalSeconds / (now - _from);
            Steps[_state] = _steps - _stepsFrom;
            if (_state + 1 == States.Length)
            {
                World.Current!.Quit();
                return;
            }
            Enter(_state + 1, now);
        }

        private void Enter(int state, double now)
        {
            _state = state;
            _from = now + SettleSeconds;
            _stepsFrom = -1;
            var ui = UIManager.Instance!;
            switch (States[state])
            {
                case "play":
                    // As a player starts a run: the chapter screen, then its card.
                    ui.UIState(Enums.UISTATE.CHAPTERSELECT);
                    _cardAt = now + 0.5;
                    // Into play, past the menu-to-run fade.
                    _from = now + 5.0;
                    break;
                case "pause":
                    ui.UIState(Enums.UISTATE.PAUSE);
                    break;
                case "unfocused":
                    ui.UIState(Enums.UISTATE.INGAME);
                    Focused = false;
                    break;
            }
        }
    }
}
