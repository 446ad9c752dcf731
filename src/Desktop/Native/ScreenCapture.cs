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
        string? dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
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
