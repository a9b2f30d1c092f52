/*
 * Builds two coloured posts and a two-row chequered beam from boxes, as one mesh whose name
 * carries the post colour. The beam starts at the posts' top height and spans just the opening
 * between them.
 */
using System.Numerics;
using Curbline.Engine.Graphics;
using Curbline.Engine.Maths;

namespace Curbline.Game.Content.Meshes;

/// <summary>A race's finish gantry: two posts and a chequered beam across a race track, centred on the origin, open along z.</summary>
public static class FinishArchMesh
{
    public const float InnerWidth = 16f;
    public const float InnerHeight = 5.5f;
    const float Post = 0.5f;
    const int Squares = 16;

    public static Mesh Build(Color postColour)
    {
        var b = new MeshBuilder($"FinishArch.{postColour}");
        float postX = InnerWidth / 2 + Post / 2;
        for (int side = -1; side <= 1; side += 2)
            b.AddBox(new Vector3(side * postX, InnerHeight / 2, 0), new Vector3(Post, InnerHeight, Post), postColour);
        // 16 / 16 gives squares of side 1, centred from x = −7.5 to 7.5, with rows at y = 6 and y
        // = 7. Adding the row to the index shifts the second row by one square, which makes the
        // chequer.
        float square = InnerWidth / Squares;
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < Squares; i++)
                b.AddBox(new Vector3(-InnerWidth / 2 + square * (i + 0.5f), InnerHeight + square * (row + 0.5f), 0),
                    new Vector3(square, square, 0.3f), (i + row) % 2 == 0 ? Palette.PaintWhite : Palette.PaintBlack);
        return b.Build();
    }
}
