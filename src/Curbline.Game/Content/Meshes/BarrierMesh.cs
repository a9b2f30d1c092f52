/*
 * Builds a barrier mesh from boxes: two posts with flat feet, then a row of coloured stripes that
 * together form the rail.
 */
using System.Numerics;
using Curbline.Engine.Graphics;

namespace Curbline.Game.Content.Meshes;

/// <summary>Two-metre road barrier on the origin, rail along x with red and white stripes.</summary>
public static class BarrierMesh
{
    public const float Length = 2f;
    const float RailHeight = 0.85f;
    const int Stripes = 5;

    public static Mesh Build()
    {
        var b = new MeshBuilder("Barrier");
        for (int side = -1; side <= 1; side += 2)
        {
            // Posts stand 0.15 in from each end, at x = -0.85 and 0.85.
            float x = side * (Length / 2 - 0.15f);
            b.AddBox(new Vector3(x, RailHeight / 2, 0), new Vector3(0.07f, RailHeight, 0.07f), Palette.PoleGrey);
            b.AddBox(new Vector3(x, 0.03f, 0), new Vector3(0.12f, 0.06f, 0.5f), Palette.Trim);
        }
        float stripe = Length / Stripes;
        // Each stripe is 0.4 long, centred at -0.8, -0.4, 0, 0.4 and 0.8; the odd count makes both
        // ends red.
        for (int i = 0; i < Stripes; i++)
            b.AddBox(new Vector3(-Length / 2 + stripe * (i + 0.5f), RailHeight, -0.05f), new Vector3(stripe, 0.25f, 0.05f),
                i % 2 == 0 ? Palette.PaintRed : Palette.PaintWhite);
        return b.Build();
    }
}
