using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Physics;

namespace Curbline.Engine.Tests.Physics;

public class ColliderPoseTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_turned_and_scaled_collider_sits_where_its_transform_says(bool underTurnedBody)
    {
        var (world, physics) = PhysicsTestScene.Create();
        var parent = world.Object("Holder");
        if (underTurnedBody)
        {
            parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
            parent.Add<RigidBody>(r => r.IsKinematic = true);
        }
        // A thin plank, 10 m long along its own up, leaning over.
        var plank = parent.AddChild("Plank").Turned(0, 0, 45).Sized(0.1f, 10f, 1f).With<BoxCollider>();
        world.Seconds(0.1f);
        var up = plank.Transform.Up;
        var alongPlank = up * 3f;

        bool found = physics.Raycast(new Vector3(alongPlank.X, 20f, alongPlank.Z), -Vector3.UnitY, 40f, PhysicsWorld.AllLayers, out var hit);

        Assert.True(found);
        Assert.Same(plank.Require<BoxCollider>(), hit.Collider);
        // The top face is half the plank's thickness above its centre line, leaning at 45 degrees.
        Assert.Equal(alongPlank.Y + 0.05f * MathF.Sqrt(2f), hit.Point.Y, 0.02f);
    }
}
