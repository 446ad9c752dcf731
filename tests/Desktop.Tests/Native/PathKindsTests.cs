/*
 * Puts one sort of thing at a path in a fresh temporary folder and checks which PathKind is
 * reported. Links are followed, so a link to a file counts as a regular file, yet one that leads
 * nowhere is Other, not Missing.
 */
using System.Diagnostics;
using System.IO;
using Emberwake.Desktop.Native;
using Emberwake.Desktop.Tests.Support;
using Xunit;

namespace Emberwake.Desktop.Tests.Native;

public sealed class PathKindsTests
{
    [Theory]
    [InlineData("a file", PathKind.RegularFile)]
    [InlineData("a link to a file", PathKind.RegularFile)]
    [InlineData("a folder", PathKind.Folder)]
    [InlineData("nothing", PathKind.Missing)]
    [InlineData("a dangling link", PathKind.Other)]
    [InlineData("a pipe", PathKind.Other)]
    [InlineData("/dev/null", PathKind.Other)]
    public void A_path_is_told_apart_by_what_it_names(string what, PathKind kind)
    {
        using var temp = new TempFolder();
        string path = temp.File("x");
        // "nothing" has no case, so the path is never created.
        switch (what)
        {
            case "a file": File.WriteAllText(path, ""); break;
            case "a link to a file": File.WriteAllText(temp.File("target"), ""); File.CreateSymbolicLink(path, temp.File("target")); break;
            case "a folder": Directory.CreateDirectory(path); break;
            case "a dangling link": File.CreateSymbolicLink(path, temp.File("gone")); break;
            // Without the wait the path could be examined before the pipe exists.
            case "a pipe": Process.Start("mkfifo", path).WaitForExit(); break;
            case "/dev/null": path = what; break;
        }
        Assert.Equal(kind, PathKinds.KindOf(path));
    }
}
