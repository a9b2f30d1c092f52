using System.Numerics;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Physics;

namespace Curbline.Engine.Tests.Physics;

/// <summary>Small builders for physics tests: a world with its physics, ground, crates and an event log.</summary>
static class PhysicsTestScene
{
    public static (World world, PhysicsWorld physics) Create()
    {
        var world = new World();
        return (world, PhysicsWorld.Attach(world));
    }

    public static SceneObject Object(this World world, string name, float x = 0, float y = 0, float z = 0) =>
        world.Scenes.Active.CreateObject(name).At(x, y, z);

    /// <summary>A wide static slab whose top face is at <paramref name="top"/>.</summary>
    public static SceneObject Ground(this World world, float top = 0f, string name = "Ground") =>
        world.Object(name, 0, top - 0.5f, 0).With<BoxCollider>(b => b.Size = new Vector3(200f, 1f, 200f));

    public static SceneObject Crate(this World world, string name, Vector3 at, Action<RigidBody>? configure = null) =>
        world.Object(name, at.X, at.Y, at.Z).With<BoxCollider>().With<RigidBody>(configure);

    /// <summary>A body that floats (no gravity) so tests can steer it exactly.</summary>
    public static SceneObject Ball(this World world, string name, Vector3 at) =>
        world.Object(name, at.X, at.Y, at.Z).With<SphereCollider>(s => s.Radius = 0.5f).With<RigidBody>(r => r.UseGravity = false);

    public static SceneObject Gate(this World world, string name, Vector3 at, float size = 2f) =>
        world.Object(name, at.X, at.Y, at.Z).With<BoxCollider>(b => { b.Size = new Vector3(size); b.IsTrigger = true; });

    public static PhysicsLog Log(this SceneObject obj) => obj.Get<PhysicsLog>() ?? obj.Add<PhysicsLog>();

    public static void Seconds(this World world, float seconds) => world.RunFor(seconds);
}

/// <summary>Writes down every physics call it gets, with the other side's object name.</summary>
sealed class PhysicsLog : Behaviour
{
    public List<string> Lines { get; } = [];
    public List<Contact> Contacts { get; } = [];
    public int Stays { get; private set; }

    public int Count(string line) => Lines.Count(l => l == line);

    protected override void OnTriggerEnter(Collider other) => Lines.Add($"enter {other.Object.Name}");
    protected override void OnTriggerStay(Collider other) => Stays++;
    protected override void OnTriggerExit(Collider other) => Lines.Add($"exit {other.Object.Name}");

    protected override void OnCollisionEnter(Contact contact)
    {
        Lines.Add($"hit {contact.OtherObject.Name}");
        Contacts.Add(contact);
    }
}
