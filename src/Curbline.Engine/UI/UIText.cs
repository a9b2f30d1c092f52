namespace Curbline.Engine.UI;

/// <summary>
/// A line or block of text laid out inside its rectangle. <see cref="FontSize"/> is in reference pixels; the renderer
/// draws at <see cref="PixelFontSize"/>. Text does not take the pointer unless asked, so labels never hide their button.
/// </summary>
public sealed class UIText : UIGraphic
{
    public UIText() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = UIStyle.BodyText;
    public bool Bold { get; set; }
    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Centre;
    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    public float PixelFontSize => FontSize * PixelScale.Y;
}
