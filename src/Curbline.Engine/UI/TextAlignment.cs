/*
 * Alignment choices for each axis: default enum values are Left and Top, though AddText defaults
 * to Centre.
 */
namespace Curbline.Engine.UI;

public enum HorizontalAlignment
{
    Left,
    Centre,
    Right,
}

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
