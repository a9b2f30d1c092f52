using Curbline.Engine.Core;
using Curbline.Engine.Rendering;
using Curbline.Game.Core;

namespace Curbline.Game.Decor;

/// <summary>A car body that wears a paint drawn at random from its list when it starts.</summary>
public sealed class RandamMaterialChange : Behaviour
{
    public SceneObject? CarBody;
    public Material[] M1 = [];
    public int count;

    protected override void OnStarted()
    {
        count = GameServices.Random.Range(0, M1.Length);
        if (CarBody?.Get<MeshRenderer>() is { } renderer) renderer.Material = M1[count];
    }
}
