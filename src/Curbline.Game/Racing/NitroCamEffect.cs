using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Core;
using Curbline.Engine.Input;
using Curbline.Engine.Routines;
using Curbline.Engine.UI;
using Curbline.Packages.Vehicles;

namespace Curbline.Game.Racing;

/// <summary>
/// The player's nitro in a race: an upward swipe (or Shift, or gamepad X) fires it while the bar holds some; while it
/// burns the car may go faster, its nitro button is held, its flame shows, the nitro sound plays, the bar drains and
/// the driving camera pulls back, opens wider and trembles with the push. An empty bar refills for the rest of the
/// race. On a first level the tutorial holds nitro back until it has taught the swipe. One lives in each race scene;
/// the scene sets the fields above the line.
/// </summary>
public sealed class NitroCamEffect : Behaviour
{
    /// <summary>Top speed while nitro burns, km/h.</summary>
    public const float NitroTopSpeedKmh = 300f;
    /// <summary>How much further back the camera sits while nitro burns.</summary>
    public const float PullBack = 4f;
    /// <summary>Share of the bar burnt, and refilled, per second.</summary>
    public const float BurnRate = 0.2f, RefillRate = 0.1f;
    /// <summary>How quickly the camera eases to its distance, per second.</summary>
    public const float CameraEase = 3.5f;
    /// <summary>Scaled seconds after the bar first runs empty before it starts refilling.</summary>
    public const float RefillDelay = 0.25f;

    public DrivingCamera? MainCam;
    public UIImage? nosBar;
    public AudioSource? Nosssss;
    public float SwipeResistanceY = 100f;

    public CarController? MyPlayer;
    Vector2 touchposition;
    float orignalDistance;
    float tempDistance;
    float ownTopSpeed;
    bool isNitro;
    bool isNitroComplete;
    bool swipeUp;
    RacingModeGameManager? race;
    Tutorial? tutorial;
    CheckPointManager? checkpoints;

    /// <summary>The nitro is burning.</summary>
    public bool IsNitro => isNitro;

    /// <summary>The bar refills.</summary>
    public bool IsNitroComplete => isNitroComplete;

    float Bar
    {
        get => nosBar?.FillAmount ?? 0f;
        set { if (nosBar != null) nosBar.FillAmount = Math.Clamp(value, 0f, 1f); }
    }

    protected override void OnCreated()
    {
        race = World.Services.Find<RacingModeGameManager>();
        tutorial = World.Services.Find<Tutorial>();
    }

    protected override void OnStarted()
    {
        orignalDistance = MainCam?.Distance ?? 0f;
        tempDistance = orignalDistance + PullBack;
        MyPlayer = race?.ActiveCar?.Get<CarController>();
        // The race manager chooses the player's car when it is created; the car's gate keeper comes with it.
        checkpoints = race?.ActiveCar?.Get<CheckPointManager>();
        ownTopSpeed = MyPlayer?.Spec.MaxSpeedKmh ?? 0f;
        // Shift and X fire nitro through this effect; held, they must not push the car on their own.
        if (MyPlayer != null) MyPlayer.InputSource = new NitroGate(PlayerCarInput.Of(World), this);
    }

    /// <summary>Swipes and keys are read once a frame; the physics steps act on them.</summary>
    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.PointerPressed) touchposition = input.PointerPosition;
        // Screen y grows upwards: a swipe up ends more than the resistance above where it began.
        if (input.PointerReleased && input.PointerPosition.Y - touchposition.Y > SwipeResistanceY) swipeUp = true;
        if (input.WasPressed(Key.Shift) || input.WasPressed(GamepadButton.X)) NitroPress();
    }

    protected override void OnPhysicsStep()
    {
        if (swipeUp)
        {
            swipeUp = false;
            OnSwipeUp();
        }
        float dt = GameTime.FixedDelta;
        if (isNitro)
        {
            SetButton(checkpoints, true);
            EaseCamera(tempDistance, boost: 1f, dt);
            Bar -= BurnRate * dt;
            if (Bar <= 0f)
            {
                if (MyPlayer != null) MyPlayer.MaxSpeed = ownTopSpeed;
                isNitro = false;
                StartRoutine(Abc());
            }
        }
        if (isNitroComplete) Bar += RefillRate * dt;
        if (!isNitro)
        {
            Nosssss?.Pause();
            SetButton(checkpoints, false);
            EaseCamera(orignalDistance, boost: 0f, dt);
        }
    }

    /// <summary>The nitro button's press and the nitro keys count as a swipe up.</summary>
    public void NitroPress() => swipeUp = true;

    void OnSwipeUp()
    {
        bool raceRuns = checkpoints is { isStart: true, isReset: true };
        if (race is not { StopNos: true })
        {
            if (Bar > 0f && raceRuns) Fire();
            return;
        }
        if (tutorial is { LetsStart: true })
        {
            race.StopNos = false;
            if (Bar > 0f && raceRuns) Fire();
            Time.Scale = 1f;
        }
        tutorial?.SwipeUp?.SetActive(false);
    }

    void Fire()
    {
        isNitro = true;
        if (MyPlayer != null) MyPlayer.MaxSpeed = NitroTopSpeedKmh;
        Nosssss?.Play();
    }

    /// <summary>The nitro button held or let go and the flame shown to match, whatever the player does with them.</summary>
    static void SetButton(CheckPointManager? checkpoints, bool burning)
    {
        if (checkpoints == null) return;
        if (checkpoints.nos?.Get<DrivingControl>() is { } button) button.Pressed = burning;
        if (checkpoints.TurboPart is { } flame && flame.ActiveSelf != burning) flame.SetActive(burning);
    }

    /// <summary>Eases the view's distance and its nitro push (the wider, trembling view) towards what the burn asks.</summary>
    void EaseCamera(float target, float boost, float dt)
    {
        if (MainCam == null) return;
        float ease = MathF.Min(1f, CameraEase * dt);
        MainCam.Distance += (target - MainCam.Distance) * ease;
        MainCam.Boost += (boost - MainCam.Boost) * ease;
    }

    /// <summary>The player's controls with nitro only while it burns.</summary>
    sealed class NitroGate(ICarInputSource controls, NitroCamEffect nitro) : ICarInputSource
    {
        public CarInput Read(CarController car) => controls.Read(car) with { Nitro = nitro.isNitro };
    }

    public IEnumerator<Wait?> Abc()
    {
        yield return Wait.Seconds(RefillDelay);
        isNitroComplete = true;
    }
}
