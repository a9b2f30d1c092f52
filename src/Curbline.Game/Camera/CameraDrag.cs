using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;
using Curbline.Game.Menus;

namespace Curbline.Game.Cameras;

/// <summary>
/// The showroom's drag area: a drag swings the orbit camera and, a moment after it starts, switches the menu from
/// its resting view to the focus view; some seconds after the drag ends it switches back.
/// </summary>
public sealed class CameraDrag : Behaviour, IDragStart, IDragMove, IDragEnd
{
    /// <summary>The focus view comes this long after a drag starts, behind the transition.</summary>
    public const float SwitchSeconds = 0.25f;
    /// <summary>The resting view returns this long after the transition that announces it.</summary>
    public const float ReturnSeconds = 0.35f;
    /// <summary>Seconds after a drag ends before the resting view comes back.</summary>
    public const float ReturnDelay = 2f;

    public RotateCamWithTouch? cam;
    public MainMenu? menu;
    public AudioSource? dragsound;

    Routine? pendingReturn;
    Routine? pendingSwitch;

    /// <summary>True while a return to the resting view is scheduled.</summary>
    public bool IsReturnPending => pendingReturn is { IsRunning: true };

    void IDragStart.OnDragStart(PointerEvent e) => OnBeginDrag(e);
    void IDragMove.OnDragMove(PointerEvent e) => OnDrag(e);
    void IDragEnd.OnDragEnd(PointerEvent e) => OnEndDrag(e);

    public void OnBeginDrag(PointerEvent eventData) => pendingSwitch = StartRoutine(DelayedOnBegin());

    public void OnDrag(PointerEvent data) => cam?.OnDrag(data);

    public void OnEndDrag(PointerEvent eventData) => pendingReturn = StartRoutine(DelayedActivation(ReturnDelay));

    public void DragEndCAll()
    {
        if (pendingReturn != null)
        {
            pendingReturn.Stop();
            pendingReturn = null;
        }
        StartRoutine(DelayedActivation(0f));
    }

    IEnumerator<Wait?> DelayedOnBegin()
    {
        World.Log("OnBeginDrag");
        if (pendingReturn != null)
        {
            // A new drag before the view went back: the focus view simply stays.
            pendingReturn.Stop();
            pendingReturn = null;
            yield break;
        }
        menu?.trans1?.Restart();
        dragsound?.Play();
        yield return Wait.Seconds(SwitchSeconds);
        if (menu == null) yield break;
        menu.RotationalPanelIsActive(false);
        menu.rotationalCam?.SetActive(true);
        menu.menuCam?.Object.SetActive(false);
    }

    IEnumerator<Wait?> DelayedActivation(float delay)
    {
        if (pendingSwitch != null)
        {
            pendingSwitch.Stop();
            pendingSwitch = null;
        }
        yield return Wait.Seconds(delay);
        menu?.trans1?.Restart();
        yield return Wait.Seconds(ReturnSeconds);
        World.Log("on off panels");
        if (menu != null)
        {
            menu.rotationalCam?.SetActive(false);
            menu.menuCam?.Object.SetActive(true);
            menu.RotationalPanelIsActive(true);
        }
        if (pendingReturn != null)
        {
            var finished = pendingReturn;
            pendingReturn = null;
            World.Log("OnEndDrag");
            // Stopping this very routine ends it here.
            finished.Stop();
        }
    }
}
