namespace Curbline.Engine.UI;

/// <summary>Which way a stack lines up its children: a column runs top to bottom, a row left to right.</summary>
public enum StackDirection
{
    Column,
    Row,
}
