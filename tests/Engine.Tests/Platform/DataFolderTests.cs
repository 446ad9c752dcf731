/*
 * Checks how the data folder is chosen and how it is locked. Resolve takes the environment and the
 * account home as functions, so the tests feed it made-up values and depend on neither the real
 * variables nor the user database. The lock test works on a real folder under the temp path.
 */
using Emberwake.Engine.Platform;
using Xunit;

namespace Emberwake.Engine.Tests.Platform;

public sealed class DataFolderTests
{
    private static Func<string, string?> Env(string? home, string? xdg = null) =>
        name => name switch { "HOME" => home, "XDG_DATA_HOME" => xdg, _ => null };

    /// <summary>
    /// An absolute XDG_DATA_HOME gets only the program's folder added, while "relative" is passed
    /// over and HOME with .local/share is used.
    /// </summary>
    [Theory]
    [InlineData(null, "/data", "/data/emberwake")]
    [InlineData("/home/ann", null, "/home/ann/.local/share/emberwake")]
    [InlineData("/home/ann", "relative", "/home/ann/.local/share/emberwake")]
    public void The_folder_comes_from_the_environment_first(string? home, string? xdg, string expected) =>
        Assert.Equal(expected, DataFolder.Resolve(null, Env(home, xdg), () => "/from/passwd"));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/home")]
    public void Without_a_usable_home_the_account_home_from_the_user_database_is_used(string? home) =>
        Assert.Equal("/from/passwd/.local/share/emberwake", DataFolder.Resolve(null, Env(home), () => "/from/passwd"));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(".")]
    public void Without_any_home_the_folder_is_refused_rather_than_made_under_the_current_folder(string? accountHome)
    {
        var e = Assert.Throws<IOException>(() => DataFolder.Resolve(null, Env(null), () => accountHome));
        Assert.Contains("--data-dir", e.Message);
    }

    [Fact]
    public void The_data_folder_lock_is_held_by_one_taker_at_a_time()
    {
        string folder = Path.Combine(Path.GetTempPath(), "emberwake-lock-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using (var first = DataFolderLock.TryTake(folder))
            {
                Assert.NotNull(first);
                Assert.Null(DataFolderLock.TryTake(folder));
            }
            // Succeeds because leaving the using block released the first lock. This one is
            // released at the end of the try block, before the folder is deleted.
            using var again = DataFolderLock.TryTake(folder);
            Assert.NotNull(again);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
