using Curbline.Engine.Core;
using Curbline.Engine.Physics;

namespace Curbline.Game.Garage;

public sealed partial class CarSelection
{
    /// <summary>One car of the shop: its model and body on the stand, its price and the fills of its five bars (0 to 1).</summary>
    public sealed class Vehicle
    {
        public string name = "";
        public SceneObject? vehicle;
        public RigidBody? v_rigid;
        public int price;
        public float speed;
        public float brake;
        public float handling;
        public float power;
        public float controls;
    }
}
