using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace SoccerCup.Engine;

/// <summary>
/// The physics of one scene: a single-threaded, deterministic Jitter2 world advanced by the
/// engine in fixed steps of <see cref="Time.FixedDelta"/> scaled seconds. Each step: bodies
/// follow scripts that moved their transforms, the world advances, poses go back to the
/// transforms, then triggers are tested and contacts gathered; the callbacks are delivered
/// right after the step (<see cref="Component.OnTriggerExited"/> first, then entered and
/// staying, then <see cref="Component.OnCollisionStarted"/>), to the enabled components of the
/// collider's object and, when different, of the object holding its body.
/// Physics components stay with the scene that created them: those on objects kept across loads
/// are not simulated in the next scene.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Number of collision layers (0 to 31).</summary>
    public const int LayerCount = 32;

    /// <summary>Smallest size a shape is given, in scene units (Jitter rejects empty shapes).</summary>
    internal const float MinSize = 1e-4f;

    // A kinematic body moved farther than this (units) or turned more than this (radians) in one
    // step is teleported rather than swept, so a body put somewhere else does not shove everything
    // on the way.
    internal const float MaxKinematicSweep = 1.5f;
    internal const float MaxKinematicTurn = MathF.PI / 2f;

    // A new contact counts as touching when the solver pushed on it, or when the surfaces are
    // this close (units); speculative contacts that never close the gap are ignored.
    private const float TouchTolerance = 0.005f;

    // Contacts of a settling or sliding body break and form again within a few steps; a pair
    // counts as apart only after this many steps without touching, so it does not start again.
    private const int ContactGraceSteps = 5;

    // A fast body may move at most this fraction of its thinnest collider's half size per
    // sub-step, so it always overlaps a thin obstacle it meets instead of skipping past it.
    private const float MaxTravelPerSubstep = 0.5f;

    private const int MaxSubsteps = 8;

    private const float PoseTolerance = 1e-5f;

    private readonly GameEngine engine;
    private readonly List<RigidBody> bodies = new();
    private readonly List<Collider> colliders = new();
    private readonly Dictionary<ulong, Collider> shapeColliders = new();
    private readonly uint[] layerMasks = new uint[LayerCount];
    private readonly LayerFilter layerFilter;
    private readonly SphereContactFilter contactFilter;
    private readonly List<Collider> triggers = new();
    private readonly List<Collider> candidates = new();
    private readonly List<PhysicsEvent> events = new();
    private readonly List<PhysicsEvent> collisionEvents = new();
    private readonly HashSet<long> visitedPairs = new();
    private readonly Dictionary<long, long> lastTouchedStep = new();
    private readonly List<long> expiredPairs = new();
    private List<OverlapPair> overlaps = new();
    private List<OverlapPair> previousOverlaps = new();
    private HashSet<long> overlapKeys = new();
    private HashSet<long> previousOverlapKeys = new();
    private World? world;
    private long stepCount;
    private int nextColliderId = 1;
    private int liveCount;
    private bool structureDirty;
    private bool layersChanged;

    internal PhysicsWorld(GameEngine engine)
    {
        this.engine = engine;
        layerFilter = new LayerFilter(this);
        contactFilter = new SphereContactFilter(this);
        Array.Fill(layerMasks, uint.MaxValue);
    }

    /// <summary>Acceleration of every body with <see cref="RigidBody.UseGravity"/>, in scene units per second².</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>
    /// Decides whether colliders on layers <paramref name="a"/> and <paramref name="b"/> touch, and
    /// whether a trigger on one sees colliders on the other (both ways). Every pair collides at first.
    /// </summary>
    public void SetLayersCollide(int a, int b, bool collide)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        if (LayersCollide(a, b) == collide)
        {
            return;
        }
        if (collide)
        {
            layerMasks[a] |= 1u << b;
            layerMasks[b] |= 1u << a;
        }
        else
        {
            layerMasks[a] &= ~(1u << b);
            layerMasks[b] &= ~(1u << a);
        }
        // Jitter filters a pair when it first meets, so shapes are re-added to apply the change.
        layersChanged = true;
        structureDirty = true;
    }

    /// <summary>Whether colliders on the two layers touch (see <see cref="SetLayersCollide"/>).</summary>
    public bool LayersCollide(int a, int b)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        return (layerMasks[a] & (1u << b)) != 0;
    }

    internal void MarkDirty() => structureDirty = true;

    internal void Register(RigidBody body)
    {
        if (body.World is not null || body.Removed)
        {
            return;
        }
        var w = EnsureWorld();
        body.Attach(this, w.CreateRigidBody());
        bodies.Add(body);
        liveCount++;
        structureDirty = true;
    }

    internal void Unregister(RigidBody body)
    {
        if (body.World != this || body.Removed)
        {
            return;
        }
        body.Removed = true;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Holder == body)
            {
                // The shapes leave the world with the Jitter body.
                ForgetShape(c);
            }
            if (c.Owner == body)
            {
                c.Owner = null;
            }
        }
        world!.Remove(body.JitterBody!);
        body.Detach();
        liveCount--;
        structureDirty = true;
        DisposeWhenEmpty();
    }

    internal void Register(Collider collider)
    {
        if (collider.World is not null || collider.Removed)
        {
            return;
        }
        EnsureWorld();
        collider.World = this;
        collider.Id = nextColliderId++;
        colliders.Add(collider);
        liveCount++;
        structureDirty = true;
    }

    internal void Unregister(Collider collider)
    {
        if (collider.World != this || collider.Removed)
        {
            return;
        }
        DetachShape(collider);
        collider.Removed = true;
        collider.Live = false;
        collider.World = null;
        liveCount--;
        structureDirty = true;
        DisposeWhenEmpty();
    }

    /// <summary>Whether two Jitter shapes may touch: layer filter of the broad phase.</summary>
    internal bool ShapesMayCollide(ulong a, ulong b)
    {
        if (!shapeColliders.TryGetValue(a, out var ca) || !shapeColliders.TryGetValue(b, out var cb))
        {
            return true;
        }
        return (layerMasks[ca.Layer] & (1u << cb.Layer)) != 0;
    }

    internal bool TryGetCollider(ulong shapeId, out Collider collider) => shapeColliders.TryGetValue(shapeId, out collider!);

    /// <summary>One fixed step of <paramref name="dt"/> scaled seconds; the callbacks it finds wait for <see cref="DispatchEvents"/>.</summary>
    internal void Step(float dt)
    {
        events.Clear();
        if (world is null || !(dt > 0f))
        {
            return;
        }
        if (structureDirty)
        {
            SyncStructure();
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.Removed)
            {
                body.BeforeStep(dt);
            }
        }
        FollowMovedColliders();
        if (structureDirty)
        {
            SyncStructure();
        }
        int substeps = CountSubsteps(dt);
        float substepDt = dt / substeps;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.Removed)
            {
                body.SetSubstep(substepDt);
            }
        }

        world.Gravity = Gravity;
        collisionEvents.Clear();
        for (int k = 0; k < substeps; k++)
        {
            world.Step(substepDt, multiThread: false);
            GatherContacts();
        }
        ForgetContactsApart();
        stepCount++;

        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.Removed)
            {
                body.AfterStep();
            }
        }
        SortCollisionEvents();
        GatherTriggers();
    }

    /// <summary>Delivers the callbacks found by the last <see cref="Step"/>.</summary>
    internal void DispatchEvents()
    {
        try
        {
            // Count is read each time: a callback that empties the world clears the list.
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                Send(e.Kind, e.A, e.B, e.ForA);
                Send(e.Kind, e.B, e.A, e.ForB);
            }
        }
        finally
        {
            events.Clear();
        }
    }

    private static void CheckLayer(int layer, string name)
    {
        if (layer < 0 || layer >= LayerCount)
        {
            throw new ArgumentOutOfRangeException(name, layer, "Layers run from 0 to 31.");
        }
    }

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private static long OrderedKey(int first, int second) => ((long)first << 32) | (uint)second;

    private World EnsureWorld()
    {
        if (world is null)
        {
            world = new World
            {
                SolveMode = SolveMode.Deterministic,
                BroadPhaseFilter = layerFilter,
                NarrowPhaseFilter = contactFilter,
                AllowDeactivation = true,
            };
        }
        return world;
    }

    /// <summary>Frees the Jitter world (unmanaged memory) once the scene has no physics components left.</summary>
    private void DisposeWhenEmpty()
    {
        if (liveCount > 0 || world is null)
        {
            return;
        }
        world.Dispose();
        world = null;
        bodies.Clear();
        colliders.Clear();
        shapeColliders.Clear();
        overlaps.Clear();
        previousOverlaps.Clear();
        overlapKeys.Clear();
        previousOverlapKeys.Clear();
        lastTouchedStep.Clear();
        events.Clear();
        collisionEvents.Clear();
        structureDirty = false;
    }

    /// <summary>
    /// Brings the Jitter world in line with the components: which colliders are simulated, which body
    /// holds them, their sizes, materials and the frozen state of bodies. Runs only after a change.
    /// </summary>
    private void SyncStructure()
    {
        structureDirty = false;
        bodies.RemoveAll(static b => b.Removed);
        colliders.RemoveAll(static c => c.Removed);
        bool reAddAll = layersChanged;
        layersChanged = false;

        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            body.SetSimulating(body.IsActiveAndEnabled);
            body.MaxBounciness = 0f;
            body.MaxFriction = 0f;
            body.SmallestHalfExtent = float.MaxValue;
        }

        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            bool live = c.IsActiveAndEnabled;
            c.Live = live;
            var owner = live ? FindOwner(c) : null;
            c.Owner = owner;
            if (!live || c.IsTrigger)
            {
                DetachShape(c);
                continue;
            }
            if (c.Shape is null || c.ShapeDirty || reAddAll || c.Holder != owner)
            {
                DetachShape(c);
                AttachShape(c, owner);
            }
            if (owner is null)
            {
                c.StaticBody!.Friction = c.Friction;
                c.StaticBody.Restitution = c.Bounciness;
            }
            else
            {
                owner.MaxBounciness = MathF.Max(owner.MaxBounciness, c.Bounciness);
                owner.MaxFriction = MathF.Max(owner.MaxFriction, c.Friction);
                owner.SmallestHalfExtent = MathF.Min(owner.SmallestHalfExtent, c.SmallestHalfExtent(c.BuiltScale));
            }
        }

        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var jb = body.JitterBody!;
            jb.Restitution = body.MaxBounciness;
            jb.Friction = body.MaxFriction;
            if (body.MassDirty)
            {
                body.MassDirty = false;
                jb.SetMassInertia(body.Mass);
            }
            if (body.SmallestHalfExtent == float.MaxValue)
            {
                body.SmallestHalfExtent = 0f;
            }
        }
    }

    /// <summary>
    /// How many sub-steps this step needs so no fast body with continuous collision moves more
    /// than <see cref="MaxTravelPerSubstep"/> of its thinnest half size in one of them.
    /// </summary>
    private int CountSubsteps(float dt)
    {
        float worst = 0f;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.Removed || !body.Simulating || !body.ContinuousCollision || body.SmallestHalfExtent <= 0f)
            {
                continue;
            }
            var jb = body.JitterBody!;
            if (!jb.IsActive)
            {
                continue;
            }
            float speed = ((Vector3)jb.Velocity).Length();
            worst = MathF.Max(worst, speed * dt / (MaxTravelPerSubstep * body.SmallestHalfExtent));
        }
        return worst <= 1f ? 1 : (int)MathF.Min(MaxSubsteps, MathF.Ceiling(worst));
    }

    private RigidBody? FindOwner(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var body = t.SceneObject.GetComponent<RigidBody>();
            if (body is not null && body.World == this && !body.Removed)
            {
                return body;
            }
        }
        return null;
    }

    private void AttachShape(Collider c, RigidBody? owner)
    {
        var t = c.Transform;
        var scale = Vector3.Abs(t.LossyScale);
        var primitive = c.CreatePrimitive(scale);
        RigidBodyShape shape;
        if (owner is null)
        {
            var sb = world!.CreateRigidBody();
            sb.AddShape(primitive, MassInertiaUpdateMode.Preserve);
            sb.MotionType = MotionType.Static;
            sb.Position = t.TransformPoint(c.Center);
            sb.Orientation = t.Rotation;
            sb.Tag = c;
            c.StaticBody = sb;
            shape = primitive;
        }
        else
        {
            RelativePose(c, owner, out var offset, out var rotation);
            c.BuiltOffset = offset;
            c.BuiltRotation = rotation;
            bool centred = offset == Vector3.Zero && rotation == Quaternion.Identity;
            shape = centred ? primitive : new TransformedShape(primitive, offset, JMatrix.CreateFromQuaternion(rotation));
            owner.JitterBody!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            owner.MassDirty = true;
        }
        c.BuiltScale = scale;
        c.SeenVersion = t.Version;
        c.Shape = shape;
        c.Primitive = primitive;
        c.Holder = owner;
        c.ShapeDirty = false;
        shapeColliders[shape.ShapeId] = c;
    }

    /// <summary>Takes a collider's shape out of the world.</summary>
    private void DetachShape(Collider c)
    {
        if (c.Shape is null)
        {
            return;
        }
        if (c.StaticBody is not null)
        {
            world!.Remove(c.StaticBody);
        }
        else if (c.Holder?.JitterBody is { } holder)
        {
            holder.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
            c.Holder.MassDirty = true;
        }
        ForgetShape(c);
    }

    private void ForgetShape(Collider c)
    {
        if (c.Shape is not null)
        {
            shapeColliders.Remove(c.Shape.ShapeId);
        }
        c.Shape = null;
        c.Primitive = null;
        c.StaticBody = null;
        c.Holder = null;
        c.ShapeDirty = true;
    }

    /// <summary>The collider's pose in its body's frame, in world units.</summary>
    private static void RelativePose(Collider c, RigidBody owner, out Vector3 offset, out Quaternion rotation)
    {
        var t = c.Transform;
        var bt = owner.Transform;
        if (t == bt)
        {
            offset = c.Center * Vector3.Abs(t.LossyScale);
            rotation = Quaternion.Identity;
            return;
        }
        var inverse = Quaternion.Conjugate(bt.Rotation);
        offset = Vector3.Transform(t.TransformPoint(c.Center) - bt.Position, inverse);
        rotation = Quaternion.Normalize(inverse * t.Rotation);
    }

    /// <summary>
    /// Static colliders follow their transforms; a collider whose scale changed, or a child
    /// collider moved relative to its body, gets its shape rebuilt.
    /// </summary>
    private void FollowMovedColliders()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Shape is null)
            {
                continue;
            }
            var t = c.Transform;
            int version = t.Version;
            if (version == c.SeenVersion)
            {
                continue;
            }
            c.SeenVersion = version;
            if (Vector3.DistanceSquared(Vector3.Abs(t.LossyScale), c.BuiltScale) > PoseTolerance * PoseTolerance)
            {
                c.ShapeDirty = true;
                structureDirty = true;
                continue;
            }
            if (c.StaticBody is not null)
            {
                c.StaticBody.Position = t.TransformPoint(c.Center);
                c.StaticBody.Orientation = t.Rotation;
            }
            else if (c.Holder is not null && t != c.Holder.Transform)
            {
                RelativePose(c, c.Holder, out var offset, out var rotation);
                if (Vector3.DistanceSquared(offset, c.BuiltOffset) > PoseTolerance * PoseTolerance
                    || MathF.Abs(Quaternion.Dot(rotation, c.BuiltRotation)) < 1f - PoseTolerance)
                {
                    c.ShapeDirty = true;
                    structureDirty = true;
                }
            }
        }
    }

    /// <summary>After a (sub-)step: finds pairs of colliders that started touching, at least one of them on a dynamic body.</summary>
    private void GatherContacts()
    {
        visitedPairs.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.Removed || !body.Simulating || body.IsKinematic)
            {
                continue;
            }
            foreach (var arbiter in body.JitterBody!.Contacts)
            {
                ref var data = ref arbiter.Handle.Data;
                if (!shapeColliders.TryGetValue(data.Key.Key1, out var c1) || !shapeColliders.TryGetValue(data.Key.Key2, out var c2))
                {
                    continue;
                }
                long key = PairKey(c1.Id, c2.Id);
                if (!visitedPairs.Add(key))
                {
                    continue;
                }
                bool known = lastTouchedStep.ContainsKey(key);
                if (!IsTouching(arbiter, ref data, known))
                {
                    continue;
                }
                lastTouchedStep[key] = stepCount;
                if (!known)
                {
                    collisionEvents.Add(MakeCollisionEvent(arbiter, ref data, c1, c2, key));
                }
            }
        }
    }

    private void ForgetContactsApart()
    {
        expiredPairs.Clear();
        foreach (var (key, step) in lastTouchedStep)
        {
            if (stepCount - step >= ContactGraceSteps)
            {
                expiredPairs.Add(key);
            }
        }
        for (int i = 0; i < expiredPairs.Count; i++)
        {
            lastTouchedStep.Remove(expiredPairs[i]);
        }
    }

    /// <summary>Jitter's contact sets have no fixed order; collision events go out by collider registration order.</summary>
    private void SortCollisionEvents()
    {
        for (int i = 1; i < collisionEvents.Count; i++)
        {
            var e = collisionEvents[i];
            int j = i - 1;
            while (j >= 0 && collisionEvents[j].Key > e.Key)
            {
                collisionEvents[j + 1] = collisionEvents[j];
                j--;
            }
            collisionEvents[j + 1] = e;
        }
    }

    private static bool IsTouching(Arbiter arbiter, ref ContactData data, bool wasTouching)
    {
        uint mask = data.UsageMask;
        for (int slot = 0; slot < 4; slot++)
        {
            // Bits 0-3: contact still valid; bits 4-7: used by the solver this step.
            bool valid = (mask & (1u << slot)) != 0;
            bool solved = (mask & (1u << (slot + 4))) != 0;
            if (!valid && !solved)
            {
                continue;
            }
            ref var contact = ref Slot(ref data, slot);
            if (contact.Impulse > 0f || (valid && wasTouching))
            {
                return true;
            }
            if (valid && Separation(arbiter, ref contact) <= TouchTolerance)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Gap between the two surfaces at a contact (negative when they overlap).</summary>
    private static float Separation(Arbiter arbiter, ref ContactData.Contact contact)
    {
        JVector p1 = arbiter.Body1.Position + contact.RelativePosition1;
        JVector p2 = arbiter.Body2.Position + contact.RelativePosition2;
        // The normal points from body 1 towards body 2.
        return JVector.Dot(p2 - p1, contact.Normal);
    }

    private static ref ContactData.Contact Slot(ref ContactData data, int slot)
    {
        switch (slot)
        {
            case 0:
                return ref data.Contact0;
            case 1:
                return ref data.Contact1;
            case 2:
                return ref data.Contact2;
            default:
                return ref data.Contact3;
        }
    }

    private static PhysicsEvent MakeCollisionEvent(Arbiter arbiter, ref ContactData data, Collider c1, Collider c2, long key)
    {
        // Jitter puts the shape with the smaller id first; make sure body 1 is c1's.
        bool swapped = c1.Shape!.RigidBody != arbiter.Body1;
        uint mask = data.UsageMask;
        int count = 0;
        for (int slot = 0; slot < 4; slot++)
        {
            if ((mask & (0x11u << slot)) != 0)
            {
                count++;
            }
        }
        var for1 = new ContactPoint[count];
        var for2 = new ContactPoint[count];
        int n = 0;
        for (int slot = 0; slot < 4; slot++)
        {
            if ((mask & (0x11u << slot)) == 0)
            {
                continue;
            }
            ref var contact = ref Slot(ref data, slot);
            Vector3 p1 = arbiter.Body1.Position + contact.RelativePosition1;
            Vector3 p2 = arbiter.Body2.Position + contact.RelativePosition2;
            var point = (p1 + p2) * 0.5f;
            // Jitter's normal pushes body 2 away from body 1.
            Vector3 normal = contact.Normal;
            if (swapped)
            {
                normal = -normal;
            }
            for1[n] = new ContactPoint(point, -normal, c1, c2);
            for2[n] = new ContactPoint(point, normal, c2, c1);
            n++;
        }
        return new PhysicsEvent(
            PhysicsEventKind.CollisionStarted,
            c1,
            c2,
            new Collision { Other = c2, Contacts = for1 },
            new Collision { Other = c1, Contacts = for2 },
            key);
    }

    /// <summary>Tests every live trigger against the colliders of bodies on the layers it sees.</summary>
    private void GatherTriggers()
    {
        triggers.Clear();
        candidates.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Removed || !c.Live)
            {
                continue;
            }
            if (c.IsTrigger)
            {
                triggers.Add(c);
            }
            else if (c.Owner is not null)
            {
                candidates.Add(c);
            }
        }

        overlaps.Clear();
        overlapKeys.Clear();
        if (triggers.Count > 0 && candidates.Count > 0)
        {
            for (int i = 0; i < candidates.Count; i++)
            {
                candidates[i].UpdateWorldShape();
            }
            for (int i = 0; i < triggers.Count; i++)
            {
                var trigger = triggers[i];
                trigger.UpdateWorldShape();
                uint sees = layerMasks[trigger.Layer];
                for (int j = 0; j < candidates.Count; j++)
                {
                    var other = candidates[j];
                    if ((sees & (1u << other.Layer)) == 0 || (trigger.Owner is not null && other.Owner == trigger.Owner))
                    {
                        continue;
                    }
                    if (!Overlap.Test(trigger.WorldShape, other.WorldShape))
                    {
                        continue;
                    }
                    long key = OrderedKey(trigger.Id, other.Id);
                    overlaps.Add(new OverlapPair(trigger, other));
                    overlapKeys.Add(key);
                }
            }
        }

        for (int i = 0; i < previousOverlaps.Count; i++)
        {
            var pair = previousOverlaps[i];
            if (!overlapKeys.Contains(OrderedKey(pair.Trigger.Id, pair.Other.Id)))
            {
                events.Add(new PhysicsEvent(PhysicsEventKind.TriggerExited, pair.Trigger, pair.Other, null, null, 0));
            }
        }
        for (int i = 0; i < overlaps.Count; i++)
        {
            var pair = overlaps[i];
            var kind = previousOverlapKeys.Contains(OrderedKey(pair.Trigger.Id, pair.Other.Id))
                ? PhysicsEventKind.TriggerStaying
                : PhysicsEventKind.TriggerEntered;
            events.Add(new PhysicsEvent(kind, pair.Trigger, pair.Other, null, null, 0));
        }
        for (int i = 0; i < collisionEvents.Count; i++)
        {
            events.Add(collisionEvents[i]);
        }
        collisionEvents.Clear();

        (overlaps, previousOverlaps) = (previousOverlaps, overlaps);
        (overlapKeys, previousOverlapKeys) = (previousOverlapKeys, overlapKeys);
    }

    /// <summary>One side of an event: to the collider's object and, when different, to the object holding its body.</summary>
    private void Send(PhysicsEventKind kind, Collider self, Collider other, Collision? collision)
    {
        var obj = self.SceneObject;
        SendTo(obj, kind, other, collision);
        var bodyObject = self.Owner?.SceneObject;
        if (bodyObject is not null && bodyObject != obj)
        {
            SendTo(bodyObject, kind, other, collision);
        }
    }

    private void SendTo(SceneObject obj, PhysicsEventKind kind, Collider other, Collision? collision)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        var list = obj.Components;
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsCreated || !c.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.TriggerEntered:
                        c.OnTriggerEntered(other);
                        break;
                    case PhysicsEventKind.TriggerStaying:
                        c.OnTriggerStaying(other);
                        break;
                    case PhysicsEventKind.TriggerExited:
                        c.OnTriggerExited(other);
                        break;
                    default:
                        c.OnCollisionStarted(collision!);
                        break;
                }
            }
            catch (Exception e)
            {
                engine.ReportException(c, e);
            }
        }
    }
}
