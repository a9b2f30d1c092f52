using System.Runtime.InteropServices;
using Raylib_cs;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// Which graphics driver draws the game ("llvmpipe (LLVM 19.1.7, 256 bits), OpenGL 4.5 (Core Profile) Mesa 25.0.7"),
/// for the log and a crash report. The window library doesn't hand the driver's name out, so it is asked of the
/// system's OpenGL library while the window's context is current; where that can't be done, the OpenGL level the
/// window library reports stands in.
/// </summary>
static class RendererName
{
    const uint GlRenderer = 0x1F01, GlVersion = 0x1F02;

    static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    public static unsafe string Read()
    {
        foreach (var name in Libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, "glGetString", out var export)) continue;
            var getString = (delegate* unmanaged<uint, byte*>)export;
            var renderer = Marshal.PtrToStringUTF8((nint)getString(GlRenderer));
            var version = Marshal.PtrToStringUTF8((nint)getString(GlVersion));
            if (renderer != null && version != null) return $"{renderer}, OpenGL {version}";
        }
        return $"{Rlgl.GetVersion()}";
    }
}
