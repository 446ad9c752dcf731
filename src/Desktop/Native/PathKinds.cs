using System;
using System.IO;
using System.Runtime.InteropServices;

namespace Emberwake.Desktop.Native;

/// <summary>What a path names, following links: the base library tells a folder from the rest, but not a regular file from a device or a pipe.</summary>
public enum PathKind
{
    Missing,
    RegularFile,
    Folder,
    /// <summary>A device, a pipe, a socket, or a link that leads nowhere usable.</summary>
    Other,
}

/// <summary>statx(2) through the C library, whose record has the same layout on every Linux architecture.</summary>
internal static unsafe partial class PathKinds
{
    private const int CurrentFolder = -100;
    private const uint TypeWanted = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000;
    private const int NoSuchFile = 2;

    public static PathKind KindOf(string path)
    {
        if (!OperatingSystem.IsLinux()) return ByBaseLibrary(path);
        byte* record = stackalloc byte[256];
        int result;
        try
        {
            result = Statx(CurrentFolder, path, 0, TypeWanted, record);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than statx: the base library's answer, which takes a device for a file.
            return ByBaseLibrary(path);
        }
        if (result != 0)
            return Marshal.GetLastPInvokeError() == NoSuchFile && !IsLink(path) ? PathKind.Missing : PathKind.Other;
        int type = *(ushort*)(record + ModeOffset) & TypeMask;
        return type switch
        {
            RegularType => PathKind.RegularFile,
            FolderType => PathKind.Folder,
            _ => PathKind.Other,
        };
    }

    private static PathKind ByBaseLibrary(string path) =>
        File.Exists(path) ? PathKind.RegularFile : Directory.Exists(path) ? PathKind.Folder : PathKind.Missing;

    // A link whose target is missing is not a free name: writing there would follow it.
    private static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int folder, string path, int flags, uint mask, byte* record);
}
