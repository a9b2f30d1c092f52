namespace Curbline.Engine.Physics;

/// <summary>Which pairs of the 32 object layers collide, and which triggers see each other. All pairs collide until told otherwise.</summary>
public sealed class LayerMatrix
{
    internal const int LayerCount = 32;

    readonly uint[] masks = new uint[LayerCount];

    internal LayerMatrix() => Array.Fill(masks, uint.MaxValue);

    /// <summary>Raised when a pair changes, so resting contacts between the pair are dropped at once.</summary>
    internal event Action? Changed;

    public void SetCollision(int layerA, int layerB, bool collide)
    {
        Check(layerA);
        Check(layerB);
        if (CanCollide(layerA, layerB) == collide) return;
        if (collide)
        {
            masks[layerA] |= 1u << layerB;
            masks[layerB] |= 1u << layerA;
        }
        else
        {
            masks[layerA] &= ~(1u << layerB);
            masks[layerB] &= ~(1u << layerA);
        }
        Changed?.Invoke();
    }

    internal bool CanCollide(int layerA, int layerB) => (masks[layerA] & (1u << layerB)) != 0;

    static void Check(int layer)
    {
        if (layer is < 0 or >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0..31");
    }
}
