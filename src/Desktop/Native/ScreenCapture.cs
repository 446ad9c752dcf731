using System.IO;
using Raylib_cs;

namespace Emberwake.Desktop.Native;

/// <summary>Saves what has been drawn so far this frame.</summary>
public static class ScreenCapture
{
    /// <summary>Writes the frame being drawn to a PNG file; call before the frame is presented.</summary>
    public static void SavePng(string path)
    {
        string full = Path.GetFullPath(path);
        // The folder must exist: a mistyped path is reported, not made (it once made folders at the root).
        string? dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir) && !Directory.Exists(dir)) throw new IOException($"Cannot write screenshot '{full}': the folder '{dir}' does not exist.");
        // 2D drawing waits in Raylib's batch until the frame ends; flush it so the file has it.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) throw new IOException($"Cannot write screenshot '{full}'.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
