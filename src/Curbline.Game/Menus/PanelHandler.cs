using Curbline.Engine.Animation;
using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;
using Curbline.Game.Audio;
using Curbline.Packages.Tweens;

namespace Curbline.Game.Menus;

/// <summary>
/// One big screen of the menu (main, focus overlay, garage): it fills its elements in when shown, and when one of
/// its buttons leaves it fills them out and only then hands over to <see cref="MainMenu"/>, which swaps screens.
/// </summary>
public sealed class PanelHandler : Behaviour
{
    public UIImage[] allElements = [];
    public Animator[] TransitionImage = [];
    public AudioClip? onActiveSound;
    public AudioClip? onDeActiveSound;
    public float animationDuration = 1f;
    public MainMenu? mainmenu;
    public SceneObject? nextScreen;
    public SceneObject? backScreen;
    public TweenAnimation? backScreenTrans;
    public readonly Reactions OnDeactivate = new();

    CanvasGroup? canvasgroup;
    bool readyToGo;
    SceneObject? selectedScreen;
    Routine? fillRoutine;
    Routine? decorationRoutine;

    /// <summary>True from an exit until the screen is shown again.</summary>
    public bool IsLeaving => readyToGo;

    protected override void OnEnabled()
    {
        readyToGo = false;
        ActiveImages();
        canvasgroup = Object.Get<CanvasGroup>();
        if (canvasgroup != null) canvasgroup.Interactable = true;
    }

    public void ActiveImages()
    {
        animationDuration = 1f;
        foreach (var image in allElements) image.FillAmount = 0f;
        PlayPanelSound(onActiveSound);
        StartFill(1f);
        StartDecoration(animationName.TransIn, 1.2f, 0.75f);
    }

    public void DeactiveImages() => Leave(null, 0.6f, 1.4f);

    public void MovetoNextClick() => Leave(MoveToNext, null, 1.4f);

    public void GoBackClick() => Leave(GoBack, null, 1.4f);

    public void FocusToMain() => Leave(FocustoMainNow, 0.3f, 1.4f);

    public void SimpleChangeScreen(SceneObject nextScreen)
    {
        mainmenu?.PlaySfx((int)ClipNames.Click);
        selectedScreen = nextScreen;
        Leave(SimpleChnageScreenCaller, null, 1.5f);
    }

    public void MoveToNext() => mainmenu?.ChangeScreen(Object, nextScreen, mainmenu.trans1);

    public void GoBack() => mainmenu?.ChangeScreen(Object, backScreen, backScreenTrans ?? mainmenu.trans1);

    public void FocustoMainNow() => mainmenu?.cameradrag?.DragEndCAll();

    public void SimpleChnageScreenCaller() => mainmenu?.ChangeScreen(Object, selectedScreen);

    void Leave(Action? reaction, float? duration, float decorationSpeed)
    {
        if (canvasgroup != null) canvasgroup.Interactable = false;
        readyToGo = true;
        PlayPanelSound(onDeActiveSound);
        OnDeactivate.RemoveAllListeners();
        if (reaction != null) OnDeactivate.AddListener(reaction);
        if (duration is { } seconds) animationDuration = seconds;
        StartFill(0f);
        StartDecoration(animationName.TransOut, decorationSpeed, 0f);
    }

    // One fill at a time: an exit pressed while the screen is still filling in takes over from the entry, so the
    // entry's end can never hand over early.
    void StartFill(float target)
    {
        fillRoutine?.Stop();
        fillRoutine = StartRoutine(Fill(target));
    }

    IEnumerator<Wait?> Fill(float target)
    {
        var sweep = FillAnimation.Towards(Time, allElements, target, animationDuration);
        while (sweep.MoveNext()) yield return sweep.Current;
        if (readyToGo) OnDeactivate.Invoke();
    }

    void StartDecoration(animationName state, float speed, float delay)
    {
        decorationRoutine?.Stop();
        decorationRoutine = StartRoutine(Decorate(state, speed, delay));
    }

    IEnumerator<Wait?> Decorate(animationName state, float speed, float delay)
    {
        yield return Wait.Seconds(delay);
        // The screen's content starts showing: the cue held through the wait for it can go.
        if (state == animationName.TransIn) mainmenu?.transitionCue?.Release();
        foreach (var animator in TransitionImage)
        {
            animator.Speed = speed;
            animator.Play(state.ToString());
        }
    }

    void PlayPanelSound(AudioClip? clip)
    {
        if (clip != null && mainmenu?.panelAudioSource is { } source) source.PlayOneShot(clip);
    }
}
