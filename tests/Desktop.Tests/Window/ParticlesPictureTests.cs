using Emberwake.Desktop.Sandboxes;
using Emberwake.Desktop.Tests.Support;
using Xunit;

namespace Emberwake.Desktop.Tests.Window;

/// <summary>What the particles sandbox shows a player.</summary>
public sealed class ParticlesPictureTests
{
    private static bool IsRed((byte R, byte G, byte B) c) => c.R > 70 && c.R > c.G + 50 && c.R > c.B + 30;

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
        Assert.True(left > 400, $"The spawn's red smoke shows in only {left} pixels.");
        Assert.True(right < left / 10, $"{right} red pixels on the right, where no monster spawns.");
    }
}
