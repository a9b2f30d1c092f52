/*
 * Checks LineRenderer's point storage, its choice between world and local space, and its width
 * along the line; no stepping is needed.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Effects;

namespace Curbline.Engine.Tests.Effects;

public class LineRendererTests
{
    [Fact]
    public void Local_points_follow_the_object_and_world_points_do_not()
    {
        var world = new World();
        var guide = world.Scenes.Active.CreateObject("Guide");
        guide.Transform.Position = new Vector3(10, 0, 0);
        // The count makes room before a point is set by index.
        var line = guide.Add<LineRenderer>(l => { l.PositionCount = 2; l.SetPosition(1, new Vector3(0, 0, 5)); });

        // World space is the default, so the object's offset of 10 is left out until the flag is
        // cleared.
        Assert.Equal(new Vector3(0, 0, 5), line.WorldPosition(1));
        line.UseWorldSpace = false;
        Assert.Equal(new Vector3(10, 0, 5), line.WorldPosition(1));
    }

    [Fact]
    public void Resizing_keeps_the_first_points_and_width_tapers_from_start_to_end()
    {
        var world = new World();
        var line = world.Scenes.Active.CreateObject("Guide").Add<LineRenderer>();
        line.SetPositions([Vector3.Zero, Vector3.UnitX, Vector3.UnitY]);
        line.PositionCount = 4;
        line.PositionCount = 2;
        line.StartWidth = 0.4f;
        line.EndWidth = 0f;

        Assert.Equal([Vector3.Zero, Vector3.UnitX], line.Positions);
        // Halfway between 0.4 and 0 the width is 0.2.
        Assert.Equal(0.2f, line.WidthAt(0.5f), 5);
    }
}
