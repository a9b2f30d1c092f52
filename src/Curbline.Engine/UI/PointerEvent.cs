using System.Numerics;

namespace Curbline.Engine.UI;

/// <summary>What a pointer handler is told: where the pointer is, how far it moved (this frame, or since the press when a drag starts) and where the press began. Screen pixels, y up.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);
