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
    const string Fragment = """
        #version 330
        uniform mat4 inverseViewProjection;
        uniform vec4 viewport;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        out vec4 finalColour;
        void main()
        {
            vec2 ndc = (gl_FragCoord.xy - viewport.xy) / viewport.zw * 2.0 - 1.0;
            vec4 far = inverseViewProjection * vec4(ndc, 1.0, 1.0);
            vec4 near = inverseViewProjection * vec4(ndc, -1.0, 1.0);
            vec3 direction = normalize(far.xyz / far.w - near.xyz / near.w);
            float height = pow(clamp(direction.y, 0.0, 1.0), 0.55);
            finalColour = vec4(mix(skyHorizon, skyTop, height), 1.0);
        }
        """;

    readonly Shader shader;
    readonly int inverseViewProjection, viewport, skyTop, skyHorizon;

    public SkyShader()
    {
        shader = ShaderCompiler.Compile(null, Fragment, "sky");
        inverseViewProjection = Raylib.GetShaderLocation(shader, "inverseViewProjection");
        viewport = Raylib.GetShaderLocation(shader, "viewport");
        skyTop = Raylib.GetShaderLocation(shader, "skyTop");
        skyHorizon = Raylib.GetShaderLocation(shader, "skyHorizon");
    }

    /// <summary>Fills the target with the sky; call in 2D mode before the camera's 3D pass.</summary>
    public void Paint(ViewMatrices view, EnvironmentSettings environment, int width, int height)
    {
        if (!Matrix4x4.Invert(view.ViewProjection, out var inverse)) return;
        Raylib.SetShaderValueMatrix(shader, inverseViewProjection, ViewMatrices.ForGpu(inverse));
        Raylib.SetShaderValue(shader, viewport, new Vector4(0, 0, width, height), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, skyTop, new Vector3(environment.SkyTop.R, environment.SkyTop.G, environment.SkyTop.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, skyHorizon, new Vector3(environment.SkyHorizon.R, environment.SkyHorizon.G, environment.SkyHorizon.B), ShaderUniformDataType.Vec3);
        Raylib.BeginShaderMode(shader);
        Raylib.DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
