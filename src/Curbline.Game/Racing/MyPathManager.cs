using Curbline.Engine.Core;
using Curbline.Game.Core;

namespace Curbline.Game.Racing;

/// <summary>Shows a time trial's checkpoint gates one at a time, so they can only be taken in order.</summary>
public sealed class MyPathManager : Behaviour, IWorldService
{
    public static MyPathManager? _instance => CurrentWorld.Instance<MyPathManager>();

    /// <summary>Per level number, the parent of that level's gates in driving order.</summary>
    public List<Transform> CheckPointManage = [];
    public List<Transform> CkManagerChilds = [];
    /// <summary>The gate shown now.</summary>
    public int count;
    public int count1;
    /// <summary>The level number.</summary>
    public int count2;

    protected override void OnCreated()
    {
        count = 0;
        count2 = MenuChoices.Current.RacingLevel;
        CkManagerChilds = count2 >= 0 && count2 < CheckPointManage.Count
            ? [.. CheckPointManage[count2].Object.Children.Select(c => c.Transform)]
            : [];
        foreach (var gate in CkManagerChilds) gate.Object.SetActive(false);
        count1 = CkManagerChilds.Count;
        if (count1 > 0) CkManagerChilds[0].Object.SetActive(true);
    }

    /// <summary>Moves on to the next gate; the last one stays shown.</summary>
    public void GoToNextCheckPoint()
    {
        if (count + 1 >= count1) return;
        CkManagerChilds[count].Object.SetActive(false);
        count++;
        CkManagerChilds[count].Object.SetActive(true);
    }
}
