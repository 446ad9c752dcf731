using Emberwake.Game.Tests.Kit;
using Xunit;

namespace Emberwake.Game.Tests.Save;

[Collection(AllocationCollection.Name)]
public sealed class EnergyAllocationTests
{
    [Fact]
    public void Regenerating_allocates_nothing_between_countdown_steps()
    {
        using var game = new TestGame();
        game.BootGameManager();
        var save = game.Save;
        var display = new RecordingEnergyDisplay();
        save.energyDisplay = display;
        save.UseEnergy(EnergyTests.Card(game));
        game.Frames(10);
        Assert.Equal("0:09", display.Timer);

        // The warm-up and the measured windows, eight runs of ten frames, stay within the same second of the countdown.
        SteadyAllocation.AssertNone("10 frames of the countdown", () => game.Frames(10));
        Assert.Equal("0:09", display.Timer);
    }
}
