using Curbline.Engine.Animation;
using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;

namespace Curbline.Game.Menus;

/// <summary>
/// Animates a small panel (settings, the exit dialog): images that fill in and empty, decorations that play an
/// entry and an exit state, and reactions when the panel is shown and when its exit has finished.
/// </summary>
public sealed class ObjectsActivator : Behaviour
{
    /// <summary>The exit state runs this long before <see cref="onTransOut"/>, whatever the decorations' lengths.</summary>
    public const float ExitSeconds = 0.6f;

    public UIImage[] FillerImages = [];
    public Animator[] TransitionImage = [];
    public AudioClip? onActiveSound;
    public AudioClip? onDeActiveSound;
    public float fillingDuration = 0.8f;
    public readonly Reactions onEnable = new();
    public readonly Reactions onTransOut = new();

    MainMenu? mainmenu;
    CanvasGroup? canvasgroup;
    Routine? fillRoutine;

    /// <summary>False once the panel has started to close.</summary>
    public bool AcceptsInput => canvasgroup?.Interactable ?? true;

    protected override void OnCreated() => mainmenu = World.Services.Find<MainMenu>();

    protected override void OnEnabled()
    {
        canvasgroup = Object.Get<CanvasGroup>();
        if (canvasgroup != null) canvasgroup.Interactable = true;
        onEnable.Invoke();
    }

    // The delays of these four are part of their binding but change nothing.
    public void ActivateFillerImages(float delay)
    {
        foreach (var image in FillerImages)
        {
            image.Object.SetActive(true);
            image.FillAmount = 0f;
        }
        PlayPanelSound(onActiveSound);
        StartFill(1f);
    }

    public void DeactiveFillerImages(float delay)
    {
        InputOff();
        PlayPanelSound(onDeActiveSound);
        StartFill(0f);
    }

    public void TransInImges(float delay) => StartRoutine(TransIn());

    public void TransOutImges(float delay)
    {
        InputOff();
        StartRoutine(TransOut());
    }

    IEnumerator<Wait?> TransIn()
    {
        foreach (var animator in TransitionImage)
        {
            animator.Speed = 1f;
            animator.Object.SetActive(true);
            animator.Play(nameof(animationName.TransIn));
        }
        yield return null;
    }

    IEnumerator<Wait?> TransOut()
    {
        foreach (var animator in TransitionImage)
        {
            animator.Speed = 1.5f;
            animator.Play(nameof(animationName.TransOut));
        }
        yield return Wait.Seconds(ExitSeconds);
        onTransOut.Invoke();
        yield return null;
    }

    void StartFill(float target)
    {
        fillRoutine?.Stop();
        fillRoutine = StartRoutine(FillAnimation.Towards(Time, FillerImages, target, fillingDuration));
    }

    void InputOff()
    {
        if (canvasgroup != null) canvasgroup.Interactable = false;
    }

    void PlayPanelSound(AudioClip? clip)
    {
        if (clip != null && mainmenu?.panelAudioSource is { } source) source.PlayOneShot(clip);
    }
}
