using System;
using System.IO;
using System.Runtime.InteropServices;
using Emberwake.Desktop.Native;
using Emberwake.Desktop.Tests.Support;
using Emberwake.Engine.Input;
using Raylib_cs;
using Xunit;

namespace Emberwake.Desktop.Tests.Window;

/// <summary>
/// A click pressed and let go at once, as a touchpad tap or a scripted click sends it (the X test
/// extension's two button events back to back), reaches the game as one press of the pointer. It
/// runs alone on the display: the other tests' windows open in the middle of the screen, over this one.
/// </summary>
[Collection(AloneOnTheDisplay)]
public sealed class QuickClickWindowTests
{
    public const string AloneOnTheDisplay = "alone on the display";

    [CollectionDefinition(AloneOnTheDisplay, DisableParallelization = true)]
    public sealed class Alone
    {
    }

    private const int ClickFrame = 60;

    [DisplayFact]
    public void A_click_let_go_before_the_next_frame_is_one_press_of_the_pointer()
    {
        using var temp = new TempFolder();
        string data = temp.File("data");
        Directory.CreateDirectory(data);
        var script = new ClickScript();

        Assert.Equal(0, Program.Run(["--data-dir", data, "--frames", (ClickFrame + 40).ToString(), "--size", "800x450"], script.Read));

        Assert.True(script.Clicked, "No X test connection to click with.");
        Assert.Equal(1, script.PressesSeen);
    }

    private sealed class ClickScript
    {
        private int _frame;

        public bool Clicked { get; private set; }
        public int PressesSeen { get; private set; }

        public void Read(InputState input, int width, int height)
        {
            // What the last frame made of the window's input.
            if (Clicked && input.PointerDown) PressesSeen++;
            if (++_frame == ClickFrame)
            {
                var at = Raylib.GetWindowPosition();
                Clicked = FakeClick((int)at.X + width / 2, (int)at.Y + height / 2);
            }
            InputReader.Read(input, width, height);
        }
    }

    /// <summary>Moves the pointer to (x, y) on the screen, then presses and lets go of the first button with no pause between.</summary>
    private static bool FakeClick(int x, int y)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) return false;
        try
        {
            XTestFakeMotionEvent(display, -1, x, y, 0);
            XSync(display, 0);
            // The pointer has entered the window before the click, as a hand's would have.
            System.Threading.Thread.Sleep(100);
            XTestFakeButtonEvent(display, 1, 1, 0);
            XTestFakeButtonEvent(display, 1, 0, 0);
            XSync(display, 0);
            return true;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, int discard);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
