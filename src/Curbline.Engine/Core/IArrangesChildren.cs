namespace Curbline.Engine.Core;

/// <summary>A behaviour whose work depends on which children its object has and which of them are active.</summary>
internal interface IArrangesChildren
{
    void ChildrenChanged();
}
