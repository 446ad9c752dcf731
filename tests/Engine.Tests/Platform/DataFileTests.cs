/*
 * Checks that DataFile.WriteDurably, when the disk is full, throws, keeps the previous contents
 * and clears up its temporary file. It relies on the Linux device /dev/full, reached through a
 * symbolic link.
 */
using Emberwake.Engine.Platform;
using Xunit;

namespace Emberwake.Engine.Tests.Platform;

public sealed class DataFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "emberwake-datafile-" + Guid.NewGuid().ToString("N"))).FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_write_onto_a_full_disk_leaves_the_old_file_and_no_temporary_one()
    {
        string path = Path.Combine(_dir, "prefs.json");
        File.WriteAllText(path, "{\"g\": 1}");
        // The temporary file's name leads to the device that answers every write with "no space left".
        File.CreateSymbolicLink(DataFile.TemporaryOf(path), "/dev/full");

        // ThrowsAny also accepts types derived from IOException.
        var e = Assert.ThrowsAny<IOException>(() => DataFile.WriteDurably(path, s => s.Write(new byte[8192])));

        Assert.Contains("space", e.Message, StringComparison.OrdinalIgnoreCase);
        Assert.Equal("{\"g\": 1}", File.ReadAllText(path));
        // The listing covers every entry in the folder, so a link left behind would show up here
        // too.
        Assert.Equal(["prefs.json"], Array.ConvertAll(Directory.GetFileSystemEntries(_dir), Path.GetFileName));
    }
}
