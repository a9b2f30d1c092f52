using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Curbline.Desktop;

/// <summary>
/// The left mouse button's presses and releases in the order the window got them. The window library keeps only
/// whether the button is down when a frame reads it, so a click pressed and let go between two frames (a touchpad
/// tap, a quick click) would never be seen; listening beside the library's own handler keeps every one. Where the
/// handler cannot be reached the queue stays closed and the frame's reading is all there is.
/// </summary>
static unsafe class MouseButtonQueue
{
    const int LeftButton = 0;
    const int Release = 0;
    const int Press = 1;

    /// <summary>Each change of the left button (true: pressed) not yet read, oldest first.</summary>
    public static Queue<bool> Changes { get; } = new();
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> libraryHandler;

    public static bool IsOpen { get; private set; }

    /// <summary>Starts listening to the open window's buttons; false, with the reason, where that is not possible here.</summary>
    public static bool TryOpen(out string? whyNot)
    {
        whyNot = null;
        if (IsOpen) return true;
        if (LoadedLibraryPath("raylib") is not { } path)
        {
            whyNot = "the window library's file is not known here";
            return false;
        }
        nint library = NativeLibrary.Load(path);
        var currentWindow = NativeSymbols.Find(path, library, "InitWindow", "glfwGetCurrentContext");
        var setHandler = NativeSymbols.Find(path, library, "InitWindow", "glfwSetMouseButtonCallback");
        if (currentWindow is null || setHandler is null)
        {
            whyNot = "the window library does not name its button handler";
            return false;
        }
        nint window = ((delegate* unmanaged[Cdecl]<nint>)currentWindow.Value)();
        if (window == 0)
        {
            whyNot = "no window is open";
            return false;
        }
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setHandler.Value;
        libraryHandler = set(window, &OnButton);
        IsOpen = true;
        return true;
    }

    // Runs on the main thread, inside the window library's poll at the end of a frame.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int modifiers)
    {
        if (button == LeftButton && action is Press or Release) Changes.Enqueue(action == Press);
        if (libraryHandler != null) libraryHandler(window, button, action, modifiers);
    }

    /// <summary>The file of a loaded native library whose name holds <paramref name="name"/>, from the process's own map.</summary>
    static string? LoadedLibraryPath(string name)
    {
        const string Map = "/proc/self/maps";
        if (!File.Exists(Map)) return null;
        foreach (var line in File.ReadLines(Map))
        {
            int slash = line.IndexOf('/', StringComparison.Ordinal);
            if (slash < 0) continue;
            string path = line[slash..];
            if (Path.GetFileName(path).StartsWith("lib" + name + ".so", StringComparison.Ordinal)) return path;
        }
        return null;
    }
}
