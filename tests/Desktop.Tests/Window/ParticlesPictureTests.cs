using Emberwake.Desktop.Sandboxes;
using Emberwake.Desktop.Tests.Support;
using Xunit;

namespace Emberwake.Desktop.Tests.Window;

/// <summary>What the particles sandbox shows a player.</summary>
public sealed class ParticlesPictureTests
{
    // The spawn's smoke and embers over the dark ground: clearly more red than green or blue, even as they fade.
    private static bool IsRed((byte R, byte G, byte B) c) => c.R > 40 && c.R > c.G + 25 && c.R > c.B + 15;

    private static int RedIn(PngImage png, int fromX, int toX)
    {
        int n = 0;
        for (int y = 0; y < png.Height; y++)
            for (int x = fromX; x < toX; x++)
                if (IsRed(png[x, y])) n++;
        return n;
    }

    [DisplayFact]
    public void TheMonsterSpawnRisesRedOnTheLeftAndNowhereElse()
    {
        using var temp = new TempFolder();
        var png = Screenshots.Take(temp, "--sandbox", new ParticlesSandbox().Name);
        int left = RedIn(png, 0, png.Width / 4);
        int right = RedIn(png, png.Width * 3 / 4, png.Width);
        Assert.True(left > 200, $"The spawn's red smoke shows in only {left} pixels.");
        Assert.True(right < left / 5, $"{right} red pixels on the right, where no monster spawns.");
    }
}
