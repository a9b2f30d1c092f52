using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Curbline.Desktop.Rendering;

/// <summary>
/// The light of every still lamp on the ground, worked out once into a top-down texture, so that roads, pavements and
/// floors read their lamp pools from one lookup instead of looping over the lamps in every pixel. Built a few
/// milliseconds a frame whenever the still lamps change; until it is done the ground is lit per pixel as before.
/// </summary>
/// <remarks>
/// Each texel holds the summed colour the lamps send there, before the surface's facing, and (in alpha) how steeply
/// from above that light arrives on average, so a face's own normal still shades it: a kerb's side gets less than its top.
/// </remarks>
sealed class GroundLightMap : IDisposable
{
    /// <summary>The height at which the ground's light is worked out: between a road's surface and a kerb's top.</summary>
    public const float Height = 0.1f;
    /// <summary>How tall and how far from <see cref="Height"/> a mesh may be and still take its light from the map.</summary>
    const float FlatExtent = 0.2f, FlatOffset = 0.4f;
    /// <summary>Fine enough for a spot's rim; a large map gets coarser texels to stay within its texel count.</summary>
    const float FinestTexel = 0.25f;
    const int MostTexels = 1 << 18;
    static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(3);

    readonly record struct Lamp(Vector4 PositionRange, Vector3 Colour, Vector4 DirectionCone);

    readonly List<Lamp> lamps = [];
    Vector4[] colourAndSteepness = [];
    float[] weights = [];
    int width, height, next = -1;
    Vector2 origin;
    float texel;
    Texture2D texture;

    /// <summary>
    /// A one-texel map of no light, of the same kind as the real one: a software rasteriser compiles a shader anew for
    /// each kind of texture it samples, so the loading screen warms the ground builds up with this.
    /// </summary>
    public Texture2D Placeholder { get; } = Upload([Vector4.Zero], 1, 1);

    /// <summary>Whether the map holds the still lamps as they are now.</summary>
    public bool Ready { get; private set; }

    public Texture2D Texture => texture;

    /// <summary>World x and z to texture u and v: xz × scale + offset, packed as (scale, offset).</summary>
    public Vector4 ScaleOffset { get; private set; }

    /// <summary>Whether a still mesh in <paramref name="box"/> lies flat on the ground, where the map's light is its light.</summary>
    public static bool IsFlatGround(WorldBox box) => box.Extents.Y <= FlatExtent && MathF.Abs(box.Centre.Y - Height) <= FlatOffset;

    /// <summary>Call once a frame after the still lamps are updated: starts again when they changed, then works on the map.</summary>
    public void Frame(StillLights still)
    {
        if (still.Changed.Count > 0) Restart(still);
        if (next < 0) return;
        long started = Stopwatch.GetTimestamp();
        while (next < lamps.Count && Stopwatch.GetElapsedTime(started) < Budget) Add(lamps[next++]);
        if (next == lamps.Count) Finish();
    }

    void Restart(StillLights still)
    {
        Ready = false;
        lamps.Clear();
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var light in still.Still)
        {
            var (positionRange, colourKind, cone) = LightSelection.Pack(light);
            lamps.Add(new Lamp(positionRange, new Vector3(colourKind.X, colourKind.Y, colourKind.Z), cone));
            var centre = new Vector2(positionRange.X, positionRange.Z);
            low = Vector2.Min(low, centre - new Vector2(positionRange.W));
            high = Vector2.Max(high, centre + new Vector2(positionRange.W));
        }
        if (lamps.Count == 0)
        {
            next = -1;
            return;
        }
        var size = high - low;
        texel = MathF.Max(FinestTexel, MathF.Sqrt(size.X * size.Y / MostTexels));
        // A texel of nothing all round, so a lookup beyond the lamps' reach clamps to no light.
        origin = low - new Vector2(texel);
        width = (int)MathF.Ceiling(size.X / texel) + 2;
        height = (int)MathF.Ceiling(size.Y / texel) + 2;
        colourAndSteepness = new Vector4[width * height];
        weights = new float[width * height];
        next = 0;
    }

    void Add(Lamp lamp)
    {
        var pr = lamp.PositionRange;
        var centre = new Vector3(pr.X, pr.Y, pr.Z);
        int x0 = Math.Max(0, (int)((pr.X - pr.W - origin.X) / texel)), x1 = Math.Min(width - 1, (int)((pr.X + pr.W - origin.X) / texel) + 1);
        int z0 = Math.Max(0, (int)((pr.Z - pr.W - origin.Y) / texel)), z1 = Math.Min(height - 1, (int)((pr.Z + pr.W - origin.Y) / texel) + 1);
        float strength = lamp.Colour.X + lamp.Colour.Y + lamp.Colour.Z;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                // Texel centres, as the texture's filtering reads them.
                var point = new Vector3(origin.X + (x + 0.5f) * texel, Height, origin.Y + (z + 0.5f) * texel);
                float falloff = PointLightFormula.Falloff(point, pr, lamp.DirectionCone);
                if (falloff == 0) continue;
                float steepness = Vector3.Normalize(centre - point).Y;
                int i = z * width + x;
                colourAndSteepness[i] += new Vector4(lamp.Colour * falloff, strength * falloff * steepness);
                weights[i] += strength * falloff;
            }
    }

    static unsafe Texture2D Upload(Vector4[] texels, int width, int height)
    {
        Texture2D uploaded;
        fixed (Vector4* pixels = texels)
        {
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR32G32B32A32 };
            uploaded = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(uploaded, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(uploaded, TextureWrap.Clamp);
        return uploaded;
    }

    void Finish()
    {
        next = -1;
        for (int i = 0; i < weights.Length; i++)
            if (weights[i] > 0) colourAndSteepness[i].W /= weights[i];
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        texture = Upload(colourAndSteepness, width, height);
        ScaleOffset = new Vector4(1 / (width * texel), 1 / (height * texel), -origin.X / (width * texel), -origin.Y / (height * texel));
        colourAndSteepness = [];
        weights = [];
        Ready = true;
    }

    public void Dispose()
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        Raylib.UnloadTexture(Placeholder);
    }
}
