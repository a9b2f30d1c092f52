/*
 * Drives two looks from one timer: the colour of mesh's second material and the texture offset of
 * charMesh's material. OnStarted draws a random entry from each list and applies both at once;
 * after that Step moves the two indexes, and OnFrame eases the shown values towards the entries
 * they point at. Both lists need entries even when no renderer is set.
 */
using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Rendering;
using Curbline.Game.Core;

namespace Curbline.Game.Decor;

/// <summary>
/// A colour-cycling material and a stepping texture offset on two renderers' shared materials: every 3 seconds
/// the colour moves on to the next in the list and the offset to the next entry, back and forth along the list.
/// </summary>
public sealed class MatColorchange : Behaviour
{
    public const float SecondsPerStep = 3f;

    public sealed record Offsets(Vector2 offset);

    public MeshRenderer? mesh;
    public MeshRenderer? charMesh;
    public Color[] switchColors = [];
    public Offsets[] checkCharVals = [];
    public float SpeedToSwitch;

    public int colorCount;
    public int charCount;
    public float TimeToChangeColor;
    public Vector2 animatingVecValue;
    public bool decVal;

    Material? Cycled => mesh?.Materials[1];

    protected override void OnStarted()
    {
        colorCount = GameServices.Random.Range(0, switchColors.Length);
        if (Cycled is { } material) material.Colour = switchColors[colorCount];
        charCount = GameServices.Random.Range(0, checkCharVals.Length);
        animatingVecValue = checkCharVals[charCount].offset;
        if (charMesh?.Material is { } chars) chars.MainTextureOffset = animatingVecValue;
    }

    protected override void OnFrame()
    {
        if (TimeToChangeColor < SecondsPerStep) TimeToChangeColor += Time.Delta;
        else Step();

        if (Cycled is { } material)
        {
            var goal = switchColors[colorCount];
            // The cap makes a long frame land on the goal instead of passing it; at speed 2, a
            // 0.05 s frame closes a tenth of the gap.
            float f = MathF.Min(1f, SpeedToSwitch * Time.Delta);
            material.Colour = Color.Lerp(material.Colour, goal, f);
        }
        var towards = checkCharVals[charCount].offset - animatingVecValue;
        float distance = towards.Length();
        // Moves one offset unit a second; the snap also covers distance 0, which could not be
        // divided by.
        animatingVecValue = distance <= Time.Delta ? checkCharVals[charCount].offset : animatingVecValue + towards / distance * Time.Delta;
        if (charMesh?.Material is { } chars) chars.MainTextureOffset = animatingVecValue;
    }

    void Step()
    {
        TimeToChangeColor = 0f;
        colorCount = (colorCount + 1) % switchColors.Length;
        charCount += decVal ? -1 : 1;
        // With 4 entries the index runs 0, 1, 2, 3, 2, 1, 0, 1, so an end entry is not held for
        // two steps.
        if (charCount >= checkCharVals.Length)
        {
            decVal = true;
            charCount = checkCharVals.Length - 2;
        }
        else if (charCount < 0)
        {
            decVal = false;
            charCount = 1;
        }
    }
}
