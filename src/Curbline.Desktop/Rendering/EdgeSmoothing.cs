using System.Numerics;
using Raylib_cs;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// Smooths the stair-steps of the 3D view's edges in one pass over its finished pixels: where the brightness jumps
/// between neighbours, the pixel is averaged with its neighbours along the edge, so the steps blend into a line.
/// Elsewhere the pixel is copied as it is, which keeps textures and lamp pools sharp.
/// </summary>
/// <remarks>
/// Drawing twice the width and height and averaging down gives smoother edges still, but shades four times the
/// pixels; on a software rasteriser this pass costs a small share of one shaded frame.
/// </remarks>
sealed class EdgeSmoothing : IDisposable
{
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColour;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec3 centre = texture(texture0, fragTexCoord).rgb;
            float m = luma(centre);
            float n = luma(texture(texture0, fragTexCoord + vec2(0.0, texel.y)).rgb);
            float s = luma(texture(texture0, fragTexCoord - vec2(0.0, texel.y)).rgb);
            float e = luma(texture(texture0, fragTexCoord + vec2(texel.x, 0.0)).rgb);
            float w = luma(texture(texture0, fragTexCoord - vec2(texel.x, 0.0)).rgb);
            float contrast = max(max(max(n, s), max(e, w)), m) - min(min(min(n, s), min(e, w)), m);
            // Across the brightness change is the gradient; the edge runs at right angles to it.
            vec2 gradient = vec2(e - w, n - s);
            vec2 along = vec2(-gradient.y, gradient.x) / max(length(gradient), 1e-4) * texel;
            // One lookup a texel either way along the edge: on a slanted edge each one blends the two texels it falls between.
            vec3 blurred = (texture(texture0, fragTexCoord + along * 1.0).rgb + texture(texture0, fragTexCoord - along * 1.0).rgb) * 0.5;
            // Faint changes are texture, not an edge: left alone.
            finalColour = vec4(mix(centre, blurred, smoothstep(0.04, 0.12, contrast)), 1.0);
        }
        """;

    readonly Shader shader = ShaderCompiler.Compile(null, Fragment, "edge smoothing");
    readonly int texel;

    public EdgeSmoothing() => texel = Raylib.GetShaderLocation(shader, "texel");

    /// <summary>Draws <paramref name="view"/> (a render texture, upside down) over <paramref name="destination"/>, smoothed.</summary>
    public void Draw(Texture2D view, Rectangle destination)
    {
        Raylib.SetShaderValue(shader, texel, new Vector2(1f / view.Width, 1f / view.Height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(shader);
        Raylib.DrawTexturePro(view, new Rectangle(0, 0, view.Width, -view.Height), destination, Vector2.Zero, 0, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
