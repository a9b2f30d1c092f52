using Raylib_cs;

namespace Curbline.Desktop;

/// <summary>Saves what the window shows as a PNG.</summary>
static class FrameCapture
{
    /// <summary>
    /// Call after the frame is drawn and before it is shown. Returns false, with a line on the error stream, when
    /// saving fails, an empty file (a full disk) included.
    /// </summary>
    public static bool SaveWindow(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        // The path as the launch check saw it: tidied and absolute.
        var file = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            if (Raylib.ExportImage(image, file) && new FileInfo(file).Length > 0) return true;
            File.Delete(file);
            Console.Error.WriteLine($"Could not write the screenshot to '{path}' (is the disk full?)");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"Could not write the screenshot to '{path}': {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
