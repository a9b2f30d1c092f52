using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Game.Content;
using Curbline.Game.Content.Meshes;

namespace Curbline.Game.Scenes.Racing;

/// <summary>
/// Lit chevron boards across the far side of every corner of the loop, facing the cars coming in and pointing the way
/// the race turns, so at night the turn shows long before the junction's kerbs do. They stand on the far kerb, where
/// the loop leaves the straight ahead, and have no body: a car runs into the block's edge behind them, not into them.
/// </summary>
public static class RaceCornerBoards
{
    public const int BoardsPerCorner = 4;
    const float BoardWidth = 2.4f, BoardHeight = 1.5f, BoardLift = 1.1f, BoardGap = 0.6f;
    /// <summary>Metres from the far kerb back to the boards, on the pavement.</summary>
    const float BoardSetBack = 0.4f;
    const float PostWidth = 0.12f, ChevronBar = 0.16f, ChevronGlow = 2.2f;
    static readonly Engine.Maths.Color BoardFace = Engine.Maths.Color.FromHex("#121418");

    /// <summary>Every corner's boards under <paramref name="parent"/>: one set where the loop turns at a junction.</summary>
    public static void Build(SceneObject parent, RaceLook look)
    {
        var face = Materials.Coloured(BoardFace);
        var post = Materials.Coloured(look.Edge);
        var chevron = Materials.Glowing(look.Accent, ChevronGlow);
        var corners = look.Circuit.Corners();
        for (int i = 0; i < corners.Count; i++)
        {
            var corner = corners[i];
            // Right of the way in is +X on the boards; the chevrons point the way out.
            float turn = corner.TurnsRight ? 1f : -1f;
            var far = corner.Junction + corner.WayIn * (RaceCircuit.RoadWidth / 2f + RoadMeshes.KerbWidth + BoardSetBack);
            var set = parent.AddChild($"Corner {i}").At(far).Turned(0f, corner.HeadingIn, 0f);
            for (int b = 0; b < BoardsPerCorner; b++)
            {
                float x = (b - (BoardsPerCorner - 1) / 2f) * (BoardWidth + BoardGap);
                Board(set.AddChild($"Board {b}").At(x, 0f, 0f), turn, face, post, chevron);
            }
        }
    }

    /// <summary>A dark board on a post with one glowing chevron pointing to <paramref name="turn"/> (+1 right, −1 left).</summary>
    static void Board(SceneObject board, float turn, Engine.Rendering.Material face, Engine.Rendering.Material post, Engine.Rendering.Material chevron)
    {
        var cube = Meshes.Get(MeshId.Cube);
        board.AddMesh("Post", cube, post).At(0f, BoardLift / 2f, 0.06f).Sized(PostWidth, BoardLift, PostWidth);
        float centre = BoardLift + BoardHeight / 2f;
        board.AddMesh("Face", cube, face).At(0f, centre, 0f).Sized(BoardWidth, BoardHeight, 0.06f);
        // Two bars meeting at the point: a ">" for a right turn, a "<" for a left one, on the side the cars see.
        float half = BoardHeight * 0.3f;
        float length = half * MathF.Sqrt(2f) + ChevronBar;
        foreach (float up in (ReadOnlySpan<float>)[1f, -1f])
            board.AddMesh("Chevron", cube, chevron).At(0f, centre + up * half / 2f, -0.05f)
                .Turned(0f, 0f, -up * turn * 45f).Sized(length, ChevronBar, 0.02f);
    }
}
