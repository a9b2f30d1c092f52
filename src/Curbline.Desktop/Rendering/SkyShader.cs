using System.Numerics;
using Curbline.Engine.Rendering;
using Raylib_cs;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// Paints the sky behind everything: each pixel's view direction picks a colour from the horizon (at and below
/// eye level) up to the top of the sky, so the horizon stays where it belongs as the camera pitches.
/// </summary>
sealed class SkyShader : IDisposable
{
    // The quad's corners come in clip space and sit on the far plane. The view direction is worked out at the
    // corners only: across the screen it changes linearly, so the interpolated value is exact.
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 inverseViewProjection;
        out vec3 direction;
        void main()
        {
            vec4 far = inverseViewProjection * vec4(vertexPosition.xy, 1.0, 1.0);
            vec4 near = inverseViewProjection * vec4(vertexPosition.xy, -1.0, 1.0);
            direction = far.xyz / far.w - near.xyz / near.w;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 direction;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        out vec4 finalColour;
        void main()
        {
            float height = pow(clamp(normalize(direction).y, 0.0, 1.0), 0.55);
            finalColour = vec4(mix(skyHorizon, skyTop, height), 1.0);
        }
        """;

    readonly Shader shader;
    readonly int inverseViewProjection, skyTop, skyHorizon;

    public SkyShader()
    {
        shader = ShaderCompiler.Compile(Vertex, Fragment, "sky");
        inverseViewProjection = Raylib.GetShaderLocation(shader, "inverseViewProjection");
        skyTop = Raylib.GetShaderLocation(shader, "skyTop");
        skyHorizon = Raylib.GetShaderLocation(shader, "skyHorizon");
    }

    /// <summary>
    /// Fills what the opaque surfaces left uncovered; call in the 3D pass after them. The quad lies at the far
    /// depth, so the depth test skips every pixel already drawn.
    /// </summary>
    public void PaintBehind(ViewMatrices view, EnvironmentSettings environment)
    {
        if (!Matrix4x4.Invert(view.ViewProjection, out var inverse)) return;
        Raylib.SetShaderValueMatrix(shader, inverseViewProjection, ViewMatrices.ForGpu(inverse));
        Raylib.SetShaderValue(shader, skyTop, new Vector3(environment.SkyTop.R, environment.SkyTop.G, environment.SkyTop.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, skyHorizon, new Vector3(environment.SkyHorizon.R, environment.SkyHorizon.G, environment.SkyHorizon.B), ShaderUniformDataType.Vec3);
        Raylib.BeginShaderMode(shader);
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex3f(-1, -1, 0);
        Rlgl.Vertex3f(1, -1, 0);
        Rlgl.Vertex3f(1, 1, 0);
        Rlgl.Vertex3f(-1, 1, 0);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
