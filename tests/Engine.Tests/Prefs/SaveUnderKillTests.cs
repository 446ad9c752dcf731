using System;
using System.IO;
using Xunit;

namespace Emberwake.Engine.Tests.Prefs;

/// <summary>
/// A process writing the save store in a loop is killed with SIGKILL at random moments: after
/// every kill the file parses, holds every acknowledged write, and the store's next start leaves no
/// temporary file. The long run is the bench's "kills" command.
/// </summary>
public sealed class SaveUnderKillTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "emberwake-kill-tests", Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_save_killed_at_random_moments_is_never_lost_nor_damaged()
    {
        Assert.True(File.Exists(SaveKiller.WriterPath), $"the save writer is not built at {SaveKiller.WriterPath}");
        var killer = new SaveKiller(_folder, seed: 5);
        for (int i = 0; i < 12; i++)
        {
            string? problem = killer.Round();
            Assert.True(problem == null, problem);
        }
        Assert.Equal(12, killer.Kills);
    }
}
