using System.IO;
using System.Numerics;
using Emberwake.Desktop.Tests.Support;
using Emberwake.Engine.Input;
using Xunit;

namespace Emberwake.Desktop.Tests.Window;

/// <summary>Quit in the main menu's leave dialog ends the window's loop in the frame it is pressed.</summary>
[Collection(ReplayWindowTests.OneNativeWindow)]
public sealed class QuitWindowTests
{
    [DisplayFact]
    public void Quit_from_the_leave_dialog_ends_the_window_at_once()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{ \"FirstTutorialCompletion\": 1 }");
        var script = new QuitScript();

        Assert.Equal(0, Program.Run(["--data-dir", data, "--frames", "3000", "--size", "800x450"], script.Read));

        Assert.True(script.QuitPressed, "The leave dialog never opened.");
        Assert.Equal(0, script.FramesAfterQuit);
    }

    /// <summary>At the menu: the back key opens the leave dialog; once it is up, its Quit is pressed.</summary>
    private sealed class QuitScript
    {
        private int _menuFrames, _leaveFrames;

        public bool QuitPressed { get; private set; }
        public int FramesAfterQuit { get; private set; }

        public void Read(InputState input, int width, int height)
        {
            input.ScreenSize = new Vector2(width, height);
            if (QuitPressed)
            {
                FramesAfterQuit++;
                return;
            }
            var ui = UIManager.Instance;
            if (ui?.currState == Enums.UISTATE.MENU) _menuFrames++;
            input.SetKey(Key.Back, _menuFrames == 30);
            if (ui?.currState != Enums.UISTATE.LEAVE || ++_leaveFrames < 30) return;
            ui.uiLeave?.Exit();
            QuitPressed = true;
        }
    }
}
