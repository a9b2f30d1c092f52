using System.Numerics;
using Curbline.Engine.Animation;
using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Physics;
using Curbline.Engine.Rendering;
using Curbline.Engine.UI;
using Curbline.Engine.Scenes;

namespace Curbline.Packages.Vehicles;

/// <summary>
/// The scene's third-person camera: it follows its target car from <see cref="Distance"/> behind and
/// <see cref="Height"/> above, turns round while reversing, and orbits under a touch-drag. It stands on a spring arm
/// that pulls in short of walls and cars (<see cref="CameraSpringArm"/>) and shows the speed (<see cref="SpeedFeel"/>).
/// Layout: this root → "Pivot" (turned by heading and orbit) → "View" (the camera, listener and animator),
/// so the view point a start-camera flight ends at is always the first child of the root's first child.
/// </summary>
public sealed class DrivingCamera : Behaviour
{
    public const string ShakeState = "CameraShake";
    const float HeadingDamping = 5f;
    const float LookHeight = 1.1f;
    const float ShakeMetres = 0.12f;

    float headingYaw;
    bool placed;
    bool draggingScreen;
    // A stream of its own, so a shaking view draws the same jitter on every run and never moves the run's own draws.
    const int ShakeNoiseStream = 17;
    Random? shakeNoise;

    readonly CameraSpringArm arm = new();
    PhysicsWorld? physics;
    float widenedDegrees;
    /// <summary>How quickly the field of view follows the speed, per second.</summary>
    const float WidenEase = 3f;

    public SceneObject? Target { get; set; }

    /// <summary>The field of view at a standstill; the view opens from it with speed.</summary>
    public float BaseFieldOfView { get; set; } = 60f;

    /// <summary>0..1: how hard nitro pushes right now; the view opens and trembles more with it.</summary>
    public float Boost { get; set; }

    /// <summary>Which layers the spring arm's probe stops at.</summary>
    public int ProbeLayers { get; set; } = PhysicsWorld.AllLayers;
    public float Height { get; set; } = 2.3f;
    public float Distance { get; set; } = 6f;

    /// <summary>
    /// How much further back and higher the view stands in a window taller than wide, where the narrow view would
    /// show the car across its whole width with nothing beside it (1: as in a wide window).
    /// </summary>
    public float TallWindowPullBack { get; set; } = 1f;

    /// <summary>0 follows the driving direction; −1 keeps the view on the car's front, 1 behind it (while turning round is on).</summary>
    public float ExternalDirection { get; set; }

    /// <summary>Whether the free orbit (mode 1) also turns round when reversing; the game turns it off for its driving-school levels.</summary>
    public bool FreeOrbitFollowsDirection { get; set; } = true;

    internal CameraOrbit Orbit { get; } = new();

    /// <summary>0..1, eased by the "CameraShake" state of <see cref="Animator"/>.</summary>
    internal float Shake { get; set; }

    internal SceneObject Pivot => Object.Child(0);
    public SceneObject ViewPoint => Pivot.Child(0);
    public Camera? CameraComponent => ViewPoint.Get<Camera>();
    public AudioListener? Listener => ViewPoint.Get<AudioListener>();
    public Animator? Animator => ViewPoint.Get<Animator>();

    /// <summary>Builds the camera root with its pivot and view in <paramref name="scene"/>.</summary>
    public static DrivingCamera Create(Scene scene, string name = "Driving Camera")
    {
        var root = scene.CreateObject(name);
        DrivingCamera rig = null!;
        root.AddChild("Pivot").AddChild("View", view => view
            .With<Camera>()
            .With<AudioListener>()
            .With<Animator>(a => a.AddState(ShakeClip(() => rig))));
        rig = root.Add<DrivingCamera>();
        return rig;
    }

    static AnimationClip ShakeClip(Func<DrivingCamera> rig) =>
        AnimationClip.Build(ShakeState, 0.6f).Float(v => rig().Shake = v, 1f, 0f, Ease.OutCubic);

    /// <summary>0: orbit on, drags blocked, turning round and direction reset on, gliding back to zero. 1: free orbit. Others: no change.</summary>
    public void ChangeVkdCamCustom(int mode)
    {
        switch (mode)
        {
            case 0:
                Orbit.Enabled = true;
                Orbit.DragBlocked = true;
                Orbit.LooksBackWhenReversing = true;
                Orbit.ResetsOnDirectionChange = true;
                Orbit.SelfCentring = true;
                Orbit.StartGlide();
                break;
            case 1:
                Orbit.Enabled = true;
                Orbit.DragBlocked = false;
                Orbit.LooksBackWhenReversing = FreeOrbitFollowsDirection;
                Orbit.ResetsOnDirectionChange = FreeOrbitFollowsDirection;
                Orbit.SelfCentring = false;
                break;
        }
    }

    /// <summary>A touch-drag over the driving view, in screen pixels.</summary>
    internal void Drag(Vector2 pixels) => Orbit.Drag(pixels.X, pixels.Y);

    /// <summary>Which way the view faces along the car: 1 behind it, −1 in front.</summary>
    internal int ViewDirection
    {
        get
        {
            if (!Orbit.LooksBackWhenReversing) return 1;
            if (ExternalDirection != 0f) return ExternalDirection < 0f ? -1 : 1;
            return Target?.Get<CarController>() is { IsReversing: true } ? -1 : 1;
        }
    }

    protected override void OnAfterFrame()
    {
        FollowScreenDrag();
        if (Target is not { ActiveInHierarchy: true } target) return;
        int direction = ViewDirection;
        Orbit.Update(direction, Time.Delta);
        float carYaw = HeadingOf(target.Transform.Forward) + (direction < 0 ? 180f : 0f);
        headingYaw = placed ? SmoothAngle(headingYaw, carYaw, HeadingDamping, Time.Delta) : carYaw;
        placed = true;
        Place(target.Transform.Position);
    }

    /// <summary>A drag that began on open screen, not on a control, orbits the view.</summary>
    void FollowScreenDrag()
    {
        var input = World.Input;
        if (input.PointerPressed) draggingScreen = !(World.Services.Find<UISystem>()?.PressStartedOnUI ?? false);
        if (!input.PointerHeld) draggingScreen = false;
        else if (draggingScreen && !input.PointerPressed) Drag(input.PointerDelta);
    }

    /// <summary>Puts the rig round <paramref name="carPosition"/> for the current heading and orbit.</summary>
    void Place(Vector3 carPosition)
    {
        Transform.Position = carPosition;
        Transform.Rotation = Quaternion.Identity;
        Pivot.Transform.LocalRotation = Rotations.Euler(Orbit.Pitch, headingYaw + Orbit.Yaw, 0f);
        var screen = World.Input.ScreenSize;
        float pull = screen.Y > screen.X ? TallWindowPullBack : 1f;
        var (position, rotation) = ViewPose(Height * pull, Distance * pull);
        var car = Target?.Get<CarController>();
        float kmh = car?.CurrentSpeed ?? 0f;
        var look = new Vector3(0f, LookHeight, 0f);
        var pivot = Pivot.Transform;
        physics ??= PhysicsWorld.Attach(World);
        float share = arm.Follow(physics, pivot.TransformPoint(look), pivot.TransformPoint(position),
            car?.Body, ProbeLayers, Time.Delta);
        ViewPoint.Transform.LocalPosition = look + (position - look) * share + ShakeOffset(kmh);
        ViewPoint.Transform.LocalRotation = rotation;
        if (CameraComponent is { } camera)
        {
            widenedDegrees += (SpeedFeel.WidenAt(kmh, Boost) - widenedDegrees) * MathF.Min(1f, WidenEase * Time.Delta);
            camera.FieldOfView = BaseFieldOfView + widenedDegrees;
        }
    }

    /// <summary>How far out the spring arm reaches now, 0..1 of its full length.</summary>
    internal float ArmShare => arm.Share;

    /// <summary>The view's pose in the pivot's frame: behind and above, looking at a point just above the car.</summary>
    internal static (Vector3 Position, Quaternion Rotation) ViewPose(float height, float distance)
    {
        var position = new Vector3(0f, height, -distance);
        var look = new Vector3(0f, LookHeight, 0f) - position;
        return (position, Rotations.LookRotation(look, Vector3.UnitY));
    }

    /// <summary>Blends an angle towards a target the short way round, by 1 − e^(−rate·Δt).</summary>
    internal static float SmoothAngle(float current, float target, float rate, float delta) =>
        current + Rotations.Wrap180(target - current) * (1f - MathF.Exp(-rate * delta));

    public static float HeadingOf(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;

    /// <summary>The knock of the shake state and the faint trembling of speed and nitro, together.</summary>
    Vector3 ShakeOffset(float kmh)
    {
        float metres = ShakeMetres * Shake + SpeedFeel.ShakeAt(kmh, Boost);
        if (metres <= 0f) return Vector3.Zero;
        shakeNoise ??= World.Random.Stream(ShakeNoiseStream);
        return new Vector3(shakeNoise.NextSingle() - 0.5f, shakeNoise.NextSingle() - 0.5f, 0f) * (2f * metres);
    }
}
