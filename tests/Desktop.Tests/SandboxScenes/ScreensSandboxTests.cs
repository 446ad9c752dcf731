/*
 * Steps the screens sandbox through its whole list of templates by key press and checks the screen
 * shown, its caption and the log at every stop. A second test checks which camera draws. Both go
 * through a fresh sandbox run.
 */
using Emberwake.Content.Look;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Desktop.Tests.Support;
using Emberwake.Engine.Input;
using Emberwake.Engine.Logging;
using Xunit;

namespace Emberwake.Desktop.Tests.SandboxScenes;

public sealed class ScreensSandboxTests
{
    [Fact]
    public void ItOpensOnTheMenuAndEnterStepsThroughEveryScreenInTurnNamingEach()
    {
        var run = new SandboxRun(new ScreensSandbox());
        var log = new MemoryLogSink();
        run.World.Log.AddSink(log);
        var cycler = run.Get<TemplateCycler>();
        var caption = run.Named("Name").GetComponent<Engine.UI.Text>()!;
        int first = cycler.Index;
        Assert.Equal("MainMenu", LookTemplates.Screens[first].Name);
        for (int k = 0; k < LookTemplates.Screens.Count; k++)
        {
            // The modulo follows the cycler past the end of the list: with 5 screens and a start
            // at 3, the order is 3, 4, 0, 1, 2.
            string name = LookTemplates.Screens[(first + k) % LookTemplates.Screens.Count].Name;
            Assert.Equal(name + "(Clone)", cycler.Shown!.Name);
            Assert.StartsWith(Const.UI_PATH + name + " ", caption.Content);
            run.PressKey(Key.Confirm);
        }
        // One press per screen makes a full circle, so the index is back at its start.
        Assert.Equal(first, cycler.Index);
        run.PressKey(Key.Left);
        Assert.Equal(first - 1, cycler.Index);
        Assert.Equal(0, log.Count(LogLevel.Error) + log.Count(LogLevel.Warning));
    }

    [Fact]
    public void TheMenuCameraIsTheOneThatDraws()
    {
        var run = new SandboxRun(new ScreensSandbox());
        Assert.Equal("MainMenuCam(Clone)", run.World.Rendering.MainCamera!.Transform.Parent!.GameObject.Name);
    }
}
