using System.Numerics;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;

namespace Curbline.Engine.UI;

/// <summary>Something the renderer draws inside a <see cref="UIRect"/> on the same object.</summary>
public abstract class UIGraphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can land on this graphic; labels and decorations turn it off so touches reach what is under them.</summary>
    public bool RaycastTarget { get; set; } = true;

    public UIRect Rect => Object.Require<UIRect>();
    public PixelRect ScreenRect => Rect.ScreenRect;
    public Vector2 PixelScale => Rect.PixelScale;

    /// <summary>
    /// How far this graphic is turned about its centre, degrees counter-clockwise on screen, from its own transform's
    /// roll (a steering wheel picture turns this way). Layout and hit-testing ignore it.
    /// </summary>
    public float RotationDegrees => Maths.Rotations.Wrap180(Maths.Rotations.ToEuler(Transform.LocalRotation).Z);

    /// <summary>
    /// The colour to draw with: <see cref="Color"/> times the state tint of the nearest control above (pressed,
    /// not interactable), with alpha multiplied by every canvas group above.
    /// </summary>
    public Color DrawColor
    {
        get
        {
            var tinted = Color * UISelectable.TintAt(Object);
            return tinted.WithAlpha(tinted.A * CanvasGroup.AlphaAt(Object));
        }
    }
}
