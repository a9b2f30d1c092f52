using Raylib_cs;

namespace Curbline.Desktop.Rendering;

/// <summary>Builds our shaders from their source; one that does not compile is a bug in that source, so it throws.</summary>
static class ShaderCompiler
{
    /// <summary>A null <paramref name="vertex"/> keeps the default vertex stage.</summary>
    public static Shader Compile(string? vertex, string fragment, string purpose)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException($"The {purpose} shader did not compile; see the log above");
        return shader;
    }
}
