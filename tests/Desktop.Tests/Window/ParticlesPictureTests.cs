using System.Numerics;
using Emberwake.Desktop.Sandboxes;
using Emberwake.Desktop.Tests.Support;
using Xunit;

namespace Emberwake.Desktop.Tests.Window;

/// <summary>What the particles sandbox shows a player.</summary>
public sealed class ParticlesPictureTests
{
    [DisplayFact]
    public void TheMonsterSpawnRisesRedAgainstTheGround()
    {
        using var temp = new TempFolder();
        var sandbox = new ParticlesSandbox();
        var png = Screenshots.Take(temp, "--sandbox", sandbox.Name);
        var spawn = Screenshots.Mean(png, Screenshots.Project(sandbox, new Vector3(-5.2f, 0.6f, 1f)), half: 12);
        var ground = Screenshots.Mean(png, Screenshots.Project(sandbox, new Vector3(-5.2f, 0f, -3f)), half: 12);
        Assert.True(spawn.X > ground.X + 30f && spawn.X > spawn.Y + 30f, $"The spawn smoke {spawn} is not red against the ground {ground}.");
    }
}
