using Emberwake.Desktop.Tests.Support;
using Emberwake.Engine.Core;
using Xunit;

namespace Emberwake.Desktop.Tests.Window;

[Collection(ReplayWindowTests.OneNativeWindow)]
public sealed class QuitTests
{
    // The leave dialog's exit quits the world: the window closes with it instead of showing an empty scene.
    [DisplayFact]
    public void The_window_closes_when_the_game_quits()
    {
        using var temp = new TempFolder();
        int frames = 0;
        int code = Program.Run(["--data-dir", temp.Path, "--sandbox", "axes", "--frames", "100000", "--size", "640x360"], (input, width, height) =>
        {
            if (++frames == 30) World.Current!.Quit();
        });

        Assert.Equal(0, code);
        Assert.Equal(30, frames);
    }
}
