using System;
using System.IO;
using Raylib_cs;

namespace Hearth.Desktop;

/// <summary>The window's frame saved as a picture: a smoke run's last frame, or F12's.</summary>
internal static class Screenshots
{
    /// <summary>
    /// Runs the window's opening with the working directory at <paramref name="folder"/> (made if it is missing),
    /// and puts it back: Raylib's own F12 picture goes into the directory the window opened in.
    /// </summary>
    public static void OpenFrom(string? folder, Action open)
    {
        string? before = null;
        try
        {
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
                before = Environment.CurrentDirectory;
                Environment.CurrentDirectory = folder;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            before = null; // the pictures' folder cannot be used: Raylib's copy goes where it would have gone
        }
        try
        {
            open();
        }
        finally
        {
            if (before is not null) Environment.CurrentDirectory = before;
        }
    }

    /// <summary>Where F12's next picture goes in <paramref name="folder"/>, numbered on from the last one there.</summary>
    public static string NextPath(string folder)
    {
        for (int n = 1; ; n++)
        {
            string path = Path.Combine(folder, "screenshot-" + n.ToString("000", System.Globalization.CultureInfo.InvariantCulture) + ".png");
            if (!File.Exists(path)) return path;
        }
    }

    /// <summary>Saves the frame buffer as it is now as a PNG at <paramref name="path"/>, making its folder; false when that failed (the log says why).</summary>
    public static bool Save(string path, Logger log)
    {
        // Pending 2D drawing must reach the frame buffer before it is read back.
        Rlgl.DrawRenderBatchActive();
        try
        {
            string? dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not make the folder for the screenshot {path}: {ex.Message}");
            return false;
        }
        // Read the render size, not the window size LoadImageFromScreen would use: in full screen they differ.
        int w = Math.Max(1, Raylib.GetRenderWidth()), h = Math.Max(1, Raylib.GetRenderHeight());
        bool ok;
        unsafe
        {
            byte* pixels = Rlgl.ReadScreenPixels(w, h);
            var image = new Image { Data = pixels, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
        }
        if (ok) log.Info($"Screenshot saved to {path}.");
        else log.Error($"Could not save the screenshot to {path}.");
        return ok;
    }
}
