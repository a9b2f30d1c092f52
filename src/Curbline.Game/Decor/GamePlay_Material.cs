using Curbline.Engine.Core;
using Curbline.Engine.Rendering;

namespace Curbline.Game.Decor;

/// <summary>
/// A vehicle's body in a level: it wears the paint chosen in the menu for the object of the same name, so the two
/// paint lists must name the paints in the same order.
/// </summary>
public sealed class GamePlay_Material : Behaviour
{
    public Material[] BodyColors_Array = [];
    public SceneObject[] bodyParts = [];

    protected override void OnStarted() =>
        MaterialChange.Paint(bodyParts, BodyColors_Array, MaterialChange.StoredPaint(this, BodyColors_Array.Length));
}
