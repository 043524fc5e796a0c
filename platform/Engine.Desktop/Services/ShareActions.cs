using System.ComponentModel;
using System.Diagnostics;

namespace Orvo.Engine.Desktop;

/// <summary>What the share dialog's actions do on the machine: save to the pictures folder, open a folder.</summary>
public static class ShareActions
{
    /// <summary>$XDG_PICTURES_DIR, else ~/Pictures.</summary>
    public static string PicturesFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        return !string.IsNullOrWhiteSpace(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
    }

    /// <summary>Copies the image into the pictures folder under a new time-stamped name; returns the new path.</summary>
    public static string SaveToPictures(string image, DateTime now)
    {
        var folder = PicturesFolder();
        Directory.CreateDirectory(folder);
        var stem = $"velmora-{now:yyyyMMdd-HHmmss}";
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}.png");
        File.Copy(image, path);
        return path;
    }

    /// <summary>A saved file as the player knows it: relative to the home folder when it lies inside it.</summary>
    public static string ForDisplay(string path)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 0 && path.StartsWith(home.TrimEnd('/') + "/", StringComparison.Ordinal) ? Path.GetRelativePath(home, path) : path;
    }

    /// <summary>Why saving into <paramref name="folder"/> failed, in plain words.</summary>
    public static string SaveFailure(string folder, Exception ex) => ex switch
    {
        UnauthorizedAccessException => $"Could not save the picture: {ForDisplay(folder)} may not be written to.",
        DirectoryNotFoundException => $"Could not save the picture: {ForDisplay(folder)} cannot be made.",
        _ => $"Could not save the picture in {ForDisplay(folder)}: {ex.Message}",
    };

    /// <summary>Opens the folder in the desktop's file manager; false when there is none.</summary>
    public static bool OpenFolder(string folder)
    {
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(folder);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Win32Exception) { return false; }
    }
}
