using System.Numerics;
using Curbline.Engine.Audio;
using Curbline.Engine.Authoring;
using Curbline.Engine.Core;
using Curbline.Engine.Maths;
using Curbline.Engine.Physics;

namespace Curbline.Packages.Vehicles;

/// <summary>
/// Drives a car on its root object: four ray-cast wheels on springs under the <see cref="RigidBody"/> beside it,
/// an engine through a gearbox that shifts by rpm, brakes, handbrake and reverse, speed-sensitive steering and
/// tyres that slide past their grip. Input comes from <see cref="InputSource"/>: set by a test, a computer driver
/// found on the same object, or else the player's keys and on-screen controls.
/// </summary>
public sealed class CarController : Behaviour, IUsesNamedParts
{
    /// <summary>Degrees the steering-wheel graphic turns at full lock either way.</summary>
    internal const float SteeringWheelTurn = 135f;
    const float ReverseEngageSpeed = 0.6f;
    const float HoldBrakeBelowKmh = 8f;

    CarSpec carSpec = CarSpec.Hatchback;
    Gearbox? gearbox;
    CarWheel[] wheels = [];
    RigidBody? body;
    PhysicsWorld? physics;
    float steer;
    float maxSpeed;
    float tractionScale = 1f;
    bool maxSpeedSet;
    TyreGrip? scaledTyres;
    BehaviourPreset? tyresPreset;

    /// <summary>The car's numbers; set before the car first runs.</summary>
    public CarSpec Spec
    {
        get => carSpec;
        set => carSpec = value ?? throw new ArgumentNullException(nameof(value));
    }

    public ICarInputSource? InputSource { get; set; }

    /// <summary>
    /// Sees every input the car is driven by, once a physics step, and hands back the one it drives with: a run's
    /// recorder keeps (and rounds) them, its replay puts the recorded ones in their place.
    /// </summary>
    public Func<CarInput, CarInput>? InputTap { get; set; }

    /// <summary>Which layers the wheels stand on.</summary>
    internal int GroundLayers { get; set; } = PhysicsWorld.AllLayers;

    public bool EngineRunning { get; private set; } = true;
    public bool SemiAutomaticGearbox { get => Box.SemiAutomatic; set => Box.SemiAutomatic = value; }
    public IndicatorMode IndicatorMode { get => Indicators.Mode; set => Indicators.Mode = value; }
    /// <summary>A picture or mesh of the steering wheel, turned about its forward axis with the steering.</summary>
    public Transform? SteeringWheelGraphic { get; set; }
    /// <summary>False: all input is ignored and the car holds itself still.</summary>
    public bool ControlEnabled { get; set; } = true;
    /// <summary>True: the gearbox stays in neutral, so the engine revs but the car does not drive.</summary>
    public bool NeutralHold { get; set; }

    /// <summary>The speed cap in km/h; starts at the carSpec's top speed.</summary>
    public float MaxSpeed
    {
        get => maxSpeedSet ? maxSpeed : carSpec.MaxSpeedKmh;
        set { maxSpeed = MathF.Max(0f, value); maxSpeedSet = true; }
    }

    /// <summary>Speed along the car's heading in km/h, whichever way it rolls; setting it launches or slows the car along its heading.</summary>
    public float CurrentSpeed
    {
        get => MathF.Abs(ForwardSpeed) * 3.6f;
        set
        {
            if (body is not { IsRunning: true } b) return;
            var forward = Transform.Forward;
            var v = b.Velocity;
            float sign = ForwardSpeed < -0.1f ? -1f : 1f;
            b.Velocity = v - forward * Vector3.Dot(v, forward) + forward * (sign * value / 3.6f);
        }
    }

    /// <summary>Signed speed along the heading, m/s (negative when rolling backwards).</summary>
    internal float ForwardSpeed => body is { IsRunning: true } b ? Vector3.Dot(b.Velocity, Transform.Forward) : 0f;

    internal bool IsReversing => Box.Gear < 0 && ForwardSpeed < 0.5f;
    /// <summary>The gearbox is in reverse (what a gear indicator shows as R), rolling or not.</summary>
    public bool InReverseGear => Box.Gear < 0;
    internal int Gear => Box.Gear;
    internal float EngineRpm { get; private set; }
    public float RevFraction => carSpec.Engine.Fraction(EngineRpm);
    /// <summary>Steering after its smoothing, −1..1.</summary>
    internal float Steer => steer;
    /// <summary>The input used in the last physics step, after the engine and control-enabled gates.</summary>
    public CarInput AppliedInput { get; private set; }
    internal bool IsSliding { get; private set; }
    /// <summary>Front-left, front-right, rear-left, rear-right; made from the carSpec on first use.</summary>
    internal IReadOnlyList<CarWheel> Wheels => WheelArray;
    public RigidBody? Body => body;
    internal CarIndicators Indicators { get; } = new();
    internal CarAudio Audio { get; } = new();
    /// <summary>Engine running from the start; the driving levels start theirs from a button instead.</summary>
    public bool StartsWithEngineRunning { get; set; } = true;

    CarWheel[] WheelArray => wheels.Length > 0 ? wheels : wheels = CarWheel.FourFor(carSpec);

    Gearbox Box => gearbox ??= new Gearbox(carSpec.GearRatios, carSpec.ReverseRatio, carSpec.FinalDrive);

    /// <summary>Asks for reverse or first, as a gear lever does; the box only changes while the car is all but stopped.</summary>
    public void SelectReverse(bool reverse)
    {
        if (MathF.Abs(ForwardSpeed) < ReverseEngageSpeed) Box.Select(reverse ? -1 : 1);
    }

    public void StartEngine() => EngineRunning = true;

    public void StopEngine() => EngineRunning = false;

    protected override void OnCreated()
    {
        EngineRunning = StartsWithEngineRunning;
        Indicators.Sound ??= Object.Find(CarParts.IndicatorSound)?.Get<AudioSource>();
        Audio.Engine ??= Object.Find(CarParts.EngineSound)?.Get<AudioSource>();
        Audio.Screech ??= Object.Find(CarParts.SkidSound)?.Get<AudioSource>();
        Audio.Road ??= Object.Find(CarParts.RoadSound)?.Get<AudioSource>();
        body = Object.Get<RigidBody>();
        if (body != null)
        {
            body.Mass = carSpec.Mass;
            body.CenterOfMass = new Vector3(0f, carSpec.CentreOfMassHeight, 0f);
        }
    }

    public void DeclareParts(PartsCheck parts)
    {
        parts.Has<RigidBody>(Object);
        parts.Child<AudioSource>(Object, CarParts.EngineSound);
        parts.Child<AudioSource>(Object, CarParts.SkidSound);
        parts.Child<AudioSource>(Object, CarParts.IndicatorSound);
        parts.Child<AudioSource>(Object, CarParts.RoadSound);
    }

    protected override void OnEnabled() => CarRoster.Add(this);

    protected override void OnDisabled() => CarRoster.Remove(this);

    protected override void OnPhysicsStep()
    {
        if (body is not { IsRunning: true, IsKinematic: false } b) return;
        physics ??= PhysicsWorld.Attach(World);
        const float dt = GameTime.FixedDelta;
        var preset = VehicleSettings.Of(World).BehaviourPreset;
        var input = ReadInput();
        AppliedInput = input;
        float forwardSpeed = ForwardSpeed;

        float speedKmh = forwardSpeed * 3.6f;
        steer = SteeringRamp.Follow(steer, input.Steer, speedKmh, carSpec, dt);
        float meanAngle = steer * carSpec.LockAt(speedKmh, preset.GripScale) * preset.SteerScale;
        var (leftAngle, rightAngle) = SteeringGeometry.Ackermann(meanAngle, carSpec.Wheelbase, carSpec.Track);
        WheelArray[0].SteerAngle = leftAngle;
        WheelArray[1].SteerAngle = rightAngle;

        var (drive, brake) = Pedals(input, forwardSpeed);
        float driveForce = DriveForce(drive, forwardSpeed, input.Nitro, dt) * tractionScale;
        float brakeForce = brake * carSpec.BrakeForce;
        if (Holding(forwardSpeed)) brakeForce = carSpec.BrakeForce;
        if (MathF.Abs(forwardSpeed) * 3.6f > CapKmh() + 2f) brakeForce = MathF.Max(brakeForce, carSpec.Mass * 2f);

        SolveWheels(b, driveForce, brakeForce, input.Handbrake, preset, dt);
        ApplyAeroAndAssists(b, preset);
    }

    protected override void OnFrame()
    {
        Indicators.Update(Time.Delta);
        Audio.Update(EngineRunning, RevFraction, AppliedInput.Throttle, SlideStrength(), CurrentSpeed);
        if (SteeringWheelGraphic is { } graphic) graphic.LocalRotation = Rotations.Euler(0f, 0f, -steer * SteeringWheelTurn);
        PlaceWheelVisuals();
    }

    CarInput ReadInput()
    {
        if (!ControlEnabled || !EngineRunning) return CarInput.None;
        InputSource ??= Object.Get<ICarInputSource>() ?? PlayerCarInput.Of(World);
        var input = InputSource.Read(this).Clamped();
        return InputTap?.Invoke(input) ?? input;
    }

    /// <summary>Held still by its own brakes while control is off, or once a stopped engine has rolled almost to rest.</summary>
    bool Holding(float forwardSpeed) =>
        !ControlEnabled || (!EngineRunning && MathF.Abs(forwardSpeed) * 3.6f < HoldBrakeBelowKmh);

    /// <summary>
    /// Turns the pedals into drive and brake. Brake alone at a standstill engages reverse, where the pedals swap roles;
    /// throttle at a standstill goes back to first.
    /// </summary>
    (float Drive, float Brake) Pedals(CarInput input, float forwardSpeed)
    {
        if (NeutralHold)
        {
            Box.Select(0);
            return (input.Throttle, input.Brake);
        }
        if (Box.Gear == 0) Box.Select(1);
        // With the handbrake up as well, brake means stay put, not back away.
        if (Box.Gear > 0 && input.Brake > 0.1f && input.Throttle < 0.1f && input.Handbrake < 0.1f && forwardSpeed < ReverseEngageSpeed) Box.Select(-1);
        else if (Box.Gear < 0 && input.Throttle > 0.1f && forwardSpeed > -ReverseEngageSpeed) Box.Select(1);
        return Box.Gear < 0 ? (input.Brake, input.Throttle) : (input.Throttle, input.Brake);
    }

    float CapKmh() => Box.Gear < 0 ? MathF.Min(carSpec.ReverseMaxSpeedKmh, MaxSpeed) : MaxSpeed;

    /// <summary>Engine rpm from the wheels (or free-revving in neutral), then the force the driven wheels push with, N.</summary>
    float DriveForce(float drive, float forwardSpeed, bool nitro, float dt)
    {
        var engine = carSpec.Engine;
        float wheelRpm = MathF.Abs(forwardSpeed) / (2f * MathF.PI * carSpec.WheelRadius) * 60f;
        float ratio = MathF.Abs(Box.TotalRatio);
        Box.Update(wheelRpm * ratio, dt);
        ratio = MathF.Abs(Box.TotalRatio);

        float targetRpm;
        if (!EngineRunning) targetRpm = 0f;
        else if (ratio == 0f) targetRpm = engine.IdleRpm + drive * (engine.RedlineRpm - engine.IdleRpm) * 0.9f;
        // Pulling away, the clutch slips and lets the engine rise above what the wheels would turn it at.
        else targetRpm = Math.Clamp(MathF.Max(wheelRpm * ratio, engine.IdleRpm + drive * 2400f), engine.IdleRpm, engine.RedlineRpm + 150f);
        EngineRpm = Vectors.MoveTowards(EngineRpm, targetRpm, (EngineRunning ? 9000f : 2500f) * dt);

        if (!EngineRunning || ratio == 0f || MathF.Abs(forwardSpeed) * 3.6f >= CapKmh()) return 0f;
        float torque = engine.TorqueAt(EngineRpm) * drive * Box.DriveShare;
        float force = torque * ratio * carSpec.DrivelineEfficiency / carSpec.WheelRadius;
        if (nitro && Box.Gear > 0) force += carSpec.NitroForce;
        return Box.Gear < 0 ? -force : force;
    }

    void SolveWheels(RigidBody b, float driveForce, float brakeForce, float handbrake, BehaviourPreset preset, float dt)
    {
        var up = Transform.Up;
        float rayLength = carSpec.SuspensionTravel + carSpec.WheelRadius;
        foreach (var w in wheels)
        {
            var origin = Transform.TransformPoint(w.Mount);
            w.PreviousCompression = w.Compression;
            if (physics!.Raycast(origin, -up, rayLength, GroundLayers, out var hit, ignore: b))
            {
                w.Grounded = true;
                w.Compression = Math.Clamp(rayLength - hit.Distance, 0f, carSpec.SuspensionTravel);
                w.ContactPoint = hit.Point;
                w.ContactNormal = hit.Normal.LengthSquared() > 0.5f ? hit.Normal : up;
            }
            else
            {
                w.Grounded = false;
                w.Compression = 0f;
                w.Load = 0f;
                w.Sliding = false;
            }
        }

        int drivenFront = CountGrounded(front: true), drivenRear = CountGrounded(front: false);
        float frontDrive = drivenRear == 0 ? 1f : drivenFront == 0 ? 0f : carSpec.FrontDriveShare;
        bool wheelspin = false;
        IsSliding = false;
        for (int i = 0; i < wheels.Length; i++)
        {
            var w = wheels[i];
            if (!w.Grounded) continue;
            var partner = wheels[i ^ 1];
            float antiRoll = (w.Compression - partner.Compression) * carSpec.AntiRollRate * (0.8f + 0.4f * preset.Stability);
            float spring = carSpec.SpringRate * w.Compression + carSpec.DamperRate * (w.Compression - w.PreviousCompression) / dt;
            w.Load = MathF.Max(0f, spring + antiRoll);

            var heading = Vector3.Transform(Transform.Forward, Quaternion.CreateFromAxisAngle(up, w.SteerAngle * MathF.PI / 180f));
            var normal = w.ContactNormal;
            var along = Vector3.Normalize(heading - normal * Vector3.Dot(heading, normal));
            var across = Vector3.Cross(normal, along);
            var patchVelocity = b.PointVelocity(w.ContactPoint);
            float forwardSpeed = Vector3.Dot(patchVelocity, along);

            int axleCount = w.IsFront ? drivenFront : drivenRear;
            float wheelDrive = axleCount == 0 ? 0f : driveForce * (w.IsFront ? frontDrive : 1f - frontDrive) / axleCount;
            float wheelBrake = brakeForce * (w.IsFront ? 0.3f : 0.2f) + carSpec.RollingResistance / 4f;
            float grip = 1f;
            if (!w.IsFront && handbrake > 0f)
            {
                wheelBrake += carSpec.HandbrakeForce / 2f * handbrake;
                grip = Vectors.Lerp(1f, carSpec.HandbrakeGripShare, handbrake);
            }
            var result = TyreForces.Solve(TyresFor(preset), w.Load, forwardSpeed, Vector3.Dot(patchVelocity, across), wheelDrive, wheelBrake, grip, carSpec.Mass / 4f, dt);
            w.SlipDegrees = result.SlipDegrees;
            w.Sliding = result.Sliding;
            w.SpinDegrees = Rotations.Wrap360(w.SpinDegrees + forwardSpeed / carSpec.WheelRadius * dt * 180f / MathF.PI);
            IsSliding |= result.Sliding;
            wheelspin |= result.Sliding && wheelDrive != 0f && MathF.Abs(result.Longitudinal) < MathF.Abs(wheelDrive);

            // Grip acts nearer the centre of mass than the road: part of the low, wide stance that keeps the car upright.
            var gripPoint = w.ContactPoint + up * (carSpec.CentreOfMassHeight * 0.6f);
            b.AddForceAtPosition(normal * w.Load, w.ContactPoint);
            b.AddForceAtPosition(along * result.Longitudinal + across * result.Lateral, gripPoint);
        }
        tractionScale = preset.TractionControl && wheelspin ? MathF.Max(0.4f, tractionScale - 0.15f) : MathF.Min(1f, tractionScale + 0.05f);
    }

    /// <summary>The carSpec's tyres with the preset's grip, remade only when the preset changes.</summary>
    TyreGrip TyresFor(BehaviourPreset preset)
    {
        if (tyresPreset != preset || scaledTyres == null)
        {
            scaledTyres = carSpec.Tyres with { Friction = carSpec.Tyres.Friction * preset.GripScale };
            tyresPreset = preset;
        }
        return scaledTyres;
    }

    int CountGrounded(bool front)
    {
        int n = 0;
        foreach (var w in wheels) if (w.IsFront == front && w.Grounded) n++;
        return n;
    }

    /// <summary>Air drag, and a righting torque against roll and pitch that grows with the preset's stability.</summary>
    void ApplyAeroAndAssists(RigidBody b, BehaviourPreset preset)
    {
        var v = b.Velocity;
        b.AddForce(-v * v.Length() * carSpec.DragCoefficient);
        var up = Transform.Up;
        var tilt = Vector3.Cross(up, Vector3.UnitY);
        var spin = b.AngularVelocity;
        var rollPitchSpin = spin - Vector3.UnitY * spin.Y;
        float righting = carSpec.Mass * (6f + 10f * preset.Stability);
        b.AddTorque(tilt * righting - rollPitchSpin * carSpec.Mass * 0.6f);
    }

    float SlideStrength()
    {
        if (!IsSliding) return 0f;
        float strongest = 0f;
        foreach (var w in wheels)
            if (w.Sliding) strongest = MathF.Max(strongest, MathF.Abs(w.SlipDegrees) / 30f);
        return Math.Clamp(0.3f + strongest, 0f, 1f);
    }

    void PlaceWheelVisuals()
    {
        foreach (var w in WheelArray)
        {
            if (w.Visual is not { } visual) continue;
            float hang = carSpec.SuspensionTravel - w.Compression;
            visual.Transform.LocalPosition = w.Mount - Vector3.UnitY * hang;
            visual.Transform.LocalRotation = Rotations.Euler(w.SpinDegrees, w.SteerAngle, 0f);
        }
    }
}
