using System.Numerics;
using System.Runtime.InteropServices;
using Curbline.Engine.Core;

namespace Curbline.Engine.Physics;

/// <summary>
/// Remembers which pairs of colliders touch or overlap from step to step, and turns changes into behaviour calls:
/// trigger enter, stay and exit, and collision enter for each pair that was not touching the step before.
/// </summary>
sealed class PairTracker(Jitter2.World solverWorld)
{
    struct Pair
    {
        public Collider A, B;
        public bool IsTrigger;
        public bool Announced;
        public int SeenStep;
        public Vector3 Point, Normal, RelativeVelocity;
        public ulong ShapeA, ShapeB;
    }

    enum Kind { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter }

    readonly record struct PendingEvent(Kind Kind, long Key, Collider A, Collider B, SceneObject? BodyObjectA, SceneObject? BodyObjectB, Contact Contact);

    readonly List<Pair> pairs = [];
    readonly Dictionary<long, int> slots = [];
    readonly List<PendingEvent> queue = [];
    bool draining;
    int step;

    public void BeginStep() => step++;

    public bool SeenThisStep(Collider a, Collider b) =>
        slots.TryGetValue(KeyOf(a, b), out int slot) && pairs[slot].SeenStep == step;

    public void RecordOverlap(Collider trigger, Collider other)
    {
        ref var p = ref Touch(trigger, other, out bool isNew);
        if (isNew) p.IsTrigger = true;
    }

    /// <summary>Records a solid touch; <paramref name="normal"/> pushes <paramref name="b"/> away from <paramref name="a"/>.</summary>
    public void RecordTouch(Collider a, Collider b, Vector3 point, Vector3 normal, Vector3 relativeVelocity, ulong shapeA, ulong shapeB)
    {
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
            (shapeA, shapeB) = (shapeB, shapeA);
            normal = -normal;
            relativeVelocity = -relativeVelocity;
        }
        ref var p = ref Touch(a, b, out bool isNew);
        if (!isNew) return;
        p.Point = point;
        p.Normal = normal;
        p.RelativeVelocity = relativeVelocity;
        p.ShapeA = shapeA;
        p.ShapeB = shapeB;
    }

    ref Pair Touch(Collider a, Collider b, out bool isNew)
    {
        long key = KeyOf(a, b);
        if (!slots.TryGetValue(key, out int slot))
        {
            slot = pairs.Count;
            slots.Add(key, slot);
            pairs.Add(a.Id < b.Id ? new Pair { A = a, B = b } : new Pair { A = b, B = a });
        }
        ref var p = ref CollectionsMarshal.AsSpan(pairs)[slot];
        isNew = p.SeenStep == 0;
        p.SeenStep = step;
        return ref p;
    }

    /// <summary>After detection: pairs seen for the first time enter, seen again stay, not seen any more exit.</summary>
    public void EndStep()
    {
        for (int i = pairs.Count - 1; i >= 0; i--)
        {
            ref var p = ref CollectionsMarshal.AsSpan(pairs)[i];
            // A resting pair whose bodies both sleep is not tested by the solver, yet still touches.
            bool present = p.SeenStep == step || (!p.IsTrigger && BothAtRest(p.A, p.B));
            if (!present)
            {
                if (p.IsTrigger && p.Announced) Enqueue(Kind.TriggerExit, p);
                RemoveAt(i);
            }
            else if (!p.Announced) Enqueue(p.IsTrigger ? Kind.TriggerEnter : Kind.CollisionEnter, p);
            else if (p.IsTrigger) Enqueue(Kind.TriggerStay, p);
        }
        Drain();
    }

    /// <summary>A collider stopped running: every overlap it was part of ends now, with an exit call.</summary>
    public void EndPairsOf(Collider collider)
    {
        for (int i = pairs.Count - 1; i >= 0; i--)
        {
            var p = pairs[i];
            if (p.A != collider && p.B != collider) continue;
            if (p.IsTrigger && p.Announced) Enqueue(Kind.TriggerExit, p);
            RemoveAt(i);
        }
        Drain();
    }

    static bool BothAtRest(Collider a, Collider b) =>
        a.Body is { } ba && b.Body is { } bb && !ba.Solver.IsActive && !bb.Solver.IsActive;

    void RemoveAt(int slot)
    {
        slots.Remove(KeyOf(pairs[slot].A, pairs[slot].B));
        int last = pairs.Count - 1;
        if (slot != last)
        {
            pairs[slot] = pairs[last];
            slots[KeyOf(pairs[slot].A, pairs[slot].B)] = slot;
        }
        pairs.RemoveAt(last);
    }

    void Enqueue(Kind kind, in Pair p)
    {
        var contact = kind == Kind.CollisionEnter
            ? new Contact(p.A, p.B, p.Point, -p.Normal, p.RelativeVelocity, ImpulseOf(p.ShapeA, p.ShapeB))
            : default;
        queue.Add(new PendingEvent(kind, KeyOf(p.A, p.B), p.A, p.B, p.A.AttachedRigidBody?.Object, p.B.AttachedRigidBody?.Object, contact));
    }

    float ImpulseOf(ulong shapeA, ulong shapeB)
    {
        if (!solverWorld.GetArbiter(Math.Min(shapeA, shapeB), Math.Max(shapeA, shapeB), out var arbiter)) return 0f;
        ref var data = ref arbiter.Handle.Data;
        float total = 0f;
        if ((data.UsageMask & Jitter2.Dynamics.ContactData.MaskContact0) != 0) total += data.Contact0.Impulse;
        if ((data.UsageMask & Jitter2.Dynamics.ContactData.MaskContact1) != 0) total += data.Contact1.Impulse;
        if ((data.UsageMask & Jitter2.Dynamics.ContactData.MaskContact2) != 0) total += data.Contact2.Impulse;
        if ((data.UsageMask & Jitter2.Dynamics.ContactData.MaskContact3) != 0) total += data.Contact3.Impulse;
        return total;
    }

    /// <summary>Delivers queued calls; calls raised by behaviours while delivering join the same queue.</summary>
    void Drain()
    {
        if (draining) return;
        draining = true;
        try
        {
            for (int i = 0; i < queue.Count; i++) Deliver(queue[i]);
        }
        finally
        {
            queue.Clear();
            draining = false;
        }
    }

    void Deliver(in PendingEvent e)
    {
        if (e.Kind != Kind.TriggerExit)
        {
            // The pair may have ended since it was queued, when a behaviour switched a collider off.
            if (!slots.TryGetValue(e.Key, out int slot)) return;
            ref var p = ref CollectionsMarshal.AsSpan(pairs)[slot];
            if (e.Kind != Kind.TriggerStay)
            {
                if (p.Announced) return;
                p.Announced = true;
            }
        }
        var mirrored = e.Kind == Kind.CollisionEnter ? e.Contact.Mirrored() : default;
        Send(e, e.A, e.B, e.BodyObjectA, e.Contact);
        Send(e, e.B, e.A, e.BodyObjectB, mirrored);
    }

    static void Send(in PendingEvent e, Collider self, Collider other, SceneObject? bodyObject, in Contact contact)
    {
        SendTo(self.Object, e.Kind, other, contact);
        if (bodyObject != null && bodyObject != self.Object) SendTo(bodyObject, e.Kind, other, contact);
    }

    static void SendTo(SceneObject obj, Kind kind, Collider other, in Contact contact)
    {
        // An object being switched off or destroyed hears nothing, whatever order its behaviours stop in.
        if (!obj.ActiveInHierarchy || obj.DestroyRequested) return;
        var behaviours = obj.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.IsRunning) continue;
            switch (kind)
            {
                case Kind.TriggerEnter: b.CallTriggerEnter(other); break;
                case Kind.TriggerStay: b.CallTriggerStay(other); break;
                case Kind.TriggerExit: b.CallTriggerExit(other); break;
                case Kind.CollisionEnter: b.CallCollisionEnter(contact); break;
            }
        }
    }

    static long KeyOf(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
