/*
 * Builds one mesh from boxes: two white posts standing on y = 0 and a striped beam resting on
 * their tops, spanning the opening and both posts.
 */
using System.Numerics;
using Curbline.Engine.Graphics;

namespace Curbline.Game.Content.Meshes;

/// <summary>Arch across a lane at the checkpoint volume's size (7 wide, 3 high), centred on the origin, open along z.</summary>
public static class CheckpointArchMesh
{
    public const float InnerWidth = 7f;
    public const float InnerHeight = 3f;
    const float Post = 0.3f;
    const int BeamBlocks = 8;

    public static Mesh Build()
    {
        var b = new MeshBuilder("CheckpointArch");
        // Half a post further out than half the opening puts the posts' inner faces at x = ±3.5,
        // leaving the full 7 clear.
        float postX = InnerWidth / 2 + Post / 2;
        for (int side = -1; side <= 1; side += 2)
            b.AddBox(new Vector3(side * postX, InnerHeight / 2, 0), new Vector3(Post, InnerHeight, Post), Palette.PaintWhite);
        // The beam is 7 + 2 × 0.3 = 7.6 wide, so each of the 8 blocks is 0.95.
        float beamWidth = InnerWidth + 2 * Post, block = beamWidth / BeamBlocks;
        for (int i = 0; i < BeamBlocks; i++)
            b.AddBox(new Vector3(-beamWidth / 2 + block * (i + 0.5f), InnerHeight + 0.2f, 0), new Vector3(block, 0.4f, Post),
                i % 2 == 0 ? Palette.Primary : Palette.PaintWhite);
        return b.Build();
    }
}
