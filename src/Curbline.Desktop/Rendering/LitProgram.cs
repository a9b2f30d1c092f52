using System.Numerics;
using Curbline.Engine.Rendering;
using Raylib_cs;
using Material = Curbline.Engine.Rendering.Material;

namespace Curbline.Desktop.Rendering;

/// <summary>One compiled build of the surface shader and the uniforms it was last given, so unchanged ones are not sent again.</summary>
sealed class LitProgram : IDisposable
{
    readonly int baseColour, emission, unlit, uvTransform, ambient, sunTravel, sunColour, viewPosition, fogColour, fogScaleOffset,
        lightCount, lightPositionRange, lightColourKind, lightDirectionCone, groundScaleOffset;

    Material? lastMaterial;

    public LitProgram(string vertex, string fragment)
    {
        Shader = ShaderCompiler.Compile(vertex, fragment, "surface");
        baseColour = Location("baseColour");
        emission = Location("emission");
        unlit = Location("unlit");
        uvTransform = Location("uvTransform");
        ambient = Location("ambient");
        sunTravel = Location("sunTravel");
        sunColour = Location("sunColour");
        viewPosition = Location("viewPosition");
        fogColour = Location("fogColour");
        fogScaleOffset = Location("fogScaleOffset");
        lightCount = Location("lightCount");
        lightPositionRange = Location("lightPositionRange");
        lightColourKind = Location("lightColourKind");
        lightDirectionCone = Location("lightDirectionCone");
        groundScaleOffset = Location("groundScaleOffset");
        // The ground light map rides in the material's normal-map slot, which binds it to its own texture unit.
        unsafe { Shader.Locs[(int)ShaderLocationIndex.MapNormal] = Location("groundLight"); }
    }

    public Shader Shader { get; }

    /// <summary>The lights last uploaded to this program, picked for the object about to be drawn.</summary>
    public ObjectLights Lights { get; } = new();

    int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>Values that hold for a whole camera's view.</summary>
    public void SetView(EnvironmentSettings environment, LightSelection lights, Vector3 viewer, Vector4 ground)
    {
        Raylib.SetShaderValue(Shader, groundScaleOffset, ground, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, ambient, Rgb(environment.Ambient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunTravel, lights.SunTravel, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, sunColour, lights.SunColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPosition, viewer, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColour, Rgb(environment.FogColour), ShaderUniformDataType.Vec3);
        // Fog runs from nothing at its start distance to full at its end: distance × scale + offset.
        float scale = 1 / MathF.Max(environment.FogEnd - environment.FogStart, 0.001f);
        Raylib.SetShaderValue(Shader, fogScaleOffset, new Vector2(scale, -environment.FogStart * scale), ShaderUniformDataType.Vec2);
        lastMaterial = null;
        Lights.Forget();
    }

    /// <summary>Uploads <see cref="Lights"/>; call when its pick says they changed.</summary>
    public void UploadLights()
    {
        var lights = Lights;
        Raylib.SetShaderValue(Shader, lightCount, lights.Count, ShaderUniformDataType.Int);
        if (lights.Count == 0) return;
        Raylib.SetShaderValueV(Shader, lightPositionRange, lights.PositionRange, ShaderUniformDataType.Vec4, lights.Count);
        Raylib.SetShaderValueV(Shader, lightColourKind, lights.ColourKind, ShaderUniformDataType.Vec4, lights.Count);
        Raylib.SetShaderValueV(Shader, lightDirectionCone, lights.DirectionCone, ShaderUniformDataType.Vec4, lights.Count);
    }

    /// <summary>Values of one material, set before each draw with it.</summary>
    public void SetMaterial(Material material)
    {
        if (ReferenceEquals(material, lastMaterial)) return;
        lastMaterial = material;
        var c = material.Colour;
        var e = material.EmissiveColour;
        float glow = material.EmissiveStrength;
        Raylib.SetShaderValue(Shader, baseColour, new Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, emission, new Vector3(e.R * glow, e.G * glow, e.B * glow), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, unlit, material.Unlit ? 1 : 0, ShaderUniformDataType.Int);
        var o = material.MainTextureOffset;
        var s = material.MainTextureScale;
        Raylib.SetShaderValue(Shader, uvTransform, new Vector4(o.X, o.Y, s.X, s.Y), ShaderUniformDataType.Vec4);
    }

    static Vector3 Rgb(Curbline.Engine.Maths.Color c) => new(c.R, c.G, c.B);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
