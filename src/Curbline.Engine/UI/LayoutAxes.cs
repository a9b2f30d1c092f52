namespace Curbline.Engine.UI;

/// <summary>Which sides of a layout follow from its children rather than from its own size.</summary>
[Flags]
public enum LayoutAxes
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}
