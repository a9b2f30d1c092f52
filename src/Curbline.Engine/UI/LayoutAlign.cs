namespace Curbline.Engine.UI;

/// <summary>Where things sit in room larger than they need: at the start (left, top), the centre or the end (right, bottom).</summary>
public enum LayoutAlign
{
    Start,
    Centre,
    End,
}
