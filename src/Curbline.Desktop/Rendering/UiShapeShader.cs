using System.Numerics;
using Raylib_cs;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// Draws interface rectangles as smooth rounded shapes: each pixel's distance to the shape's rounded outline gives
/// a one-pixel soft edge, an inner edge band, and the cut-away corners. Geometry carries texture coordinates 0..1
/// across the whole shape (outside that range just past its border), so a fill that covers only part of the
/// shape still rounds the corners it keeps.
/// </summary>
sealed class UiShapeShader : IDisposable
{
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 shapeSize;
        uniform float cornerRadius;
        uniform float edgeWidth;
        uniform vec4 edgeColour;
        out vec4 finalColor;
        void main()
        {
            vec2 p = (fragTexCoord - 0.5) * shapeSize;
            vec2 q = abs(p) - (shapeSize * 0.5 - cornerRadius);
            float outside = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - cornerRadius;
            float coverage = clamp(0.5 - outside, 0.0, 1.0);
            vec4 base = texture(texture0, clamp(fragTexCoord, 0.0, 1.0)) * fragColor;
            float band = edgeWidth > 0.0 ? clamp(outside + edgeWidth + 0.5, 0.0, 1.0) : 0.0;
            float edge = edgeColour.a * band;
            float alpha = edge + base.a * (1.0 - edge);
            vec3 rgb = alpha > 0.0 ? (edgeColour.rgb * edge + base.rgb * base.a * (1.0 - edge)) / alpha : vec3(0.0);
            finalColor = vec4(rgb, alpha * coverage);
        }
        """;

    readonly Shader shader;
    readonly int shapeSize, cornerRadius, edgeWidth, edgeColour;
    (Vector2 size, float radius, float edgeWidth, Vector4 edgeColour) current = (new Vector2(-1), -1, -1, default);

    public UiShapeShader()
    {
        shader = ShaderCompiler.Compile(null, Fragment, "interface shape");
        shapeSize = Raylib.GetShaderLocation(shader, "shapeSize");
        cornerRadius = Raylib.GetShaderLocation(shader, "cornerRadius");
        edgeWidth = Raylib.GetShaderLocation(shader, "edgeWidth");
        edgeColour = Raylib.GetShaderLocation(shader, "edgeColour");
    }

    public void Begin() => Raylib.BeginShaderMode(shader);

    public void End() => Raylib.EndShaderMode();

    /// <summary>Sets the shape the next geometry belongs to; sizes in screen pixels. Vertices already queued are drawn first.</summary>
    public void SetShape(Vector2 size, float radius, float edge, Engine.Maths.Color edgeColourValue)
    {
        var wanted = (size, radius, edge, new Vector4(edgeColourValue.R, edgeColourValue.G, edgeColourValue.B, edgeColourValue.A));
        if (wanted == current) return;
        // Uniforms apply at once while queued vertices wait for the batch: draw those with the old shape first.
        Rlgl.DrawRenderBatchActive();
        current = wanted;
        Raylib.SetShaderValue(shader, shapeSize, size, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, cornerRadius, radius, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, edgeWidth, edge, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, edgeColour, wanted.Item4, ShaderUniformDataType.Vec4);
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
