using System.Numerics;
using Curbline.Engine.Rendering;
using Material = Curbline.Engine.Rendering.Material;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// Our flat-shaded surface shader: vertex colour × material colour × texture, lit by a hemisphere ambient,
/// one sun and the few point or spot lights that reach the object, plus emission, then faded into the fog by distance.
/// </summary>
/// <remarks>
/// Built in every combination of texture, point lights, fog and ground light map: a software rasteriser pays for a texture lookup,
/// a light loop or a fog blend in every pixel even where a branch would skip it, and most surfaces need only some.
/// A build without lights or fog draws exactly what the full one would where no light reaches or the fog has not begun.
/// </remarks>
sealed class LitShader : IDisposable
{
    // Ambient and sun depend on the normal alone, and our faces are flat, so they are worked out per vertex; only
    // the point and spot lights, which change across a face, are left to each pixel.
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        uniform vec4 baseColour;
        uniform int unlit;
        uniform vec3 ambient;
        uniform vec3 sunTravel;
        uniform vec3 sunColour;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec3 faceLight;
        out vec4 colour;
        out vec2 uv;
        void main()
        {
            worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            // Hemisphere ambient: faces toward the sky a little brighter, so no side is ever black.
            faceLight = unlit != 0 ? vec3(1.0)
                : ambient * (0.8 + 0.2 * worldNormal.y) + sunColour * max(dot(worldNormal, -sunTravel), 0.0);
            colour = vertexColor * baseColour;
            uv = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    static readonly string Fragment = $$"""
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec3 faceLight;
        in vec4 colour;
        in vec2 uv;
        uniform sampler2D texture0;
        uniform vec3 emission;
        uniform vec3 viewPosition;
        uniform vec3 fogColour;
        uniform vec2 fogScaleOffset;
        uniform int lightCount;
        uniform vec4 lightPositionRange[{{ObjectLights.Max}}];
        uniform vec4 lightColourKind[{{ObjectLights.Max}}];
        uniform vec4 lightDirectionCone[{{ObjectLights.Max}}];
        uniform sampler2D groundLight;
        uniform vec4 groundScaleOffset;
        out vec4 finalColour;
        void main()
        {
            vec4 albedo = colour;
            #ifdef TEXTURED
            albedo *= texture(texture0, uv);
            #endif
            vec3 light = faceLight;
            #ifdef GROUND_LIGHT
            // The still lamps' light on the ground, shaded by how much this face looks up towards where it comes from.
            vec4 ground = texture(groundLight, worldPosition.xz * groundScaleOffset.xy + groundScaleOffset.zw);
            light += ground.rgb * (0.25 + 0.75 * max(worldNormal.y, 0.0) * ground.a);
            #endif
            #ifdef POINT_LIGHTS
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight = lightPositionRange[i].xyz - worldPosition;
                float distance = length(toLight);
                if (distance >= lightPositionRange[i].w) continue;
                vec3 l = toLight / max(distance, 0.0001);
                float reach = distance / lightPositionRange[i].w;
                float window = 1.0 - reach * reach;
                float falloff = window * window / (1.0 + 0.02 * distance * distance);
                // No branch on the kind, which costs a software rasteriser more than the sum: a point light's cone
                // is wider than any angle (see the light selection), so its spot factor comes out exactly one.
                float cosOuter = lightDirectionCone[i].w;
                falloff *= smoothstep(cosOuter, mix(cosOuter, 1.0, 0.25), dot(-l, lightDirectionCone[i].xyz));
                light += lightColourKind[i].rgb * falloff * (0.25 + 0.75 * max(dot(worldNormal, l), 0.0));
            }
            #endif
            vec3 rgb = albedo.rgb * light + emission;
            #ifdef FOG
            float fog = clamp(length(worldPosition - viewPosition) * fogScaleOffset.x + fogScaleOffset.y, 0.0, 1.0);
            rgb = mix(rgb, fogColour, fog);
            #endif
            finalColour = vec4(rgb, albedo.a);
        }
        """;

    const int Textured = 1, PointLights = 2, Fog = 4, GroundLight = 8;

    readonly LitProgram[] builds = Enumerable.Range(0, 16).Select(Build).ToArray();

    static LitProgram Build(int features)
    {
        string defines = (features & Textured) != 0 ? "#define TEXTURED\n" : "";
        if ((features & PointLights) != 0) defines += "#define POINT_LIGHTS\n";
        if ((features & Fog) != 0) defines += "#define FOG\n";
        if ((features & GroundLight) != 0) defines += "#define GROUND_LIGHT\n";
        return new LitProgram(Vertex, Fragment.Replace("#version 330\n", "#version 330\n" + defines));
    }

    /// <summary>Every build, for compiling them ahead of their first use.</summary>
    public IReadOnlyList<LitProgram> Builds => builds;

    /// <summary>
    /// The build that draws <paramref name="material"/>, with the light loop and the fog only where they can show, and
    /// the still lamps from the ground light map on still ground.
    /// </summary>
    public LitProgram For(Material material, bool lit, bool fogged, bool onGround = false) =>
        builds[(material.MainTexture != null ? Textured : 0) | (lit ? PointLights : 0) | (fogged ? Fog : 0) | (onGround ? GroundLight : 0)];

    /// <summary>Values that hold for a whole camera's view.</summary>
    public void SetView(EnvironmentSettings environment, LightSelection lights, Vector3 viewer, Vector4 groundScaleOffset = default)
    {
        foreach (var build in builds) build.SetView(environment, lights, viewer, groundScaleOffset);
    }

    public void Dispose()
    {
        foreach (var build in builds) build.Dispose();
    }
}
