/*
 * Run builds a board and its bodies, then repeats one order for each frame: Perturb changes the
 * scene, the host steps, and the state of the bodies goes into the hash. During the step each
 * Recorder adds its callbacks to the same Trace and may change the scene again. Choices and
 * placements draw from the engine's one random source, so an added, dropped or reordered draw
 * changes what follows and the printed hash with it.
 */
using Gravewall.Platform;

namespace Gravewall.Bench;

/// <summary>
/// A fingerprint of everything the physics does over 900 frames of a busy board: every body's position
/// and velocity after each frame and every collision callback in the order it came, folded into one
/// hash. Obstacles move, switch off, die and are born; bodies go kinematic, lose detection, are
/// teleported, resized, rescaled, re-layered, parented, switched off and destroyed, some of it from
/// inside callbacks. A change to the physics that is meant to be only faster must print the same line.
/// </summary>
internal static class PhysicsTrace
{
    public const string Mode = "physics-trace";
    private const int Frames = 900;
    private const float Cell = 0.5f;
    private const int BallLayer = 12;
    private const int SparkLayer = 13;

    public static void Run()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 11 });
        var engine = host.Engine;
        var world = engine.Physics;
        world.IgnoreLayerCollision(BallLayer, BallLayer);
        world.GridCellSize = Cell;
        var trace = new Trace();
        var random = engine.Random;

        var obstacles = Board();
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 60; i++)
            bodies.Add(Ball(trace, random, BallLayer, $"ball {i}"));
        // Sparks touch each other, so pairs of moving bodies are traced too.
        for (int i = 0; i < 6; i++)
            bodies.Add(Ball(trace, random, SparkLayer, $"spark {i}"));
        bodies.Add(Carrier(trace));
        bodies.Add(TwinShapes(trace));
        // Recorders call this during host.Step, before the loop over the bodies begins, so the
        // list does not grow while it is being walked. The list starts with 60 balls, 6 sparks,
        // the carried ball and the twin, so the first late ball is "late 68".
        trace.Spawn = () => bodies.Add(Ball(trace, random, BallLayer, $"late {bodies.Count}"));

        for (int frame = 0; frame < Frames; frame++)
        {
            Perturb(frame, random, bodies, obstacles);
            host.Step();
            // Destroyed bodies stay in the list: their place in the hash and the indexes that Pick
            // draws do not shift.
            foreach (var body in bodies)
                trace.Body(body);
        }
        Console.WriteLine($"{Mode}: hash {trace.Hash:X16}, {trace.Callbacks} callbacks, {bodies.Count} bodies");
    }

    /// <summary>
    /// Each kind of change has its own prime period and offset, so the mix differs from frame to
    /// frame: teleports come at frames 3, 32, 61 and so on. The frame test stands first in each
    /// condition, so Pick and Obstacle draw a number only when a change is due. A dead pick has
    /// used its draw but changes nothing.
    /// </summary>
    private static void Perturb(int frame, RandomSource random, List<Rigidbody> bodies, List<BoxCollider> obstacles)
    {
        Rigidbody Pick() => bodies[random.Range(0, bodies.Count)];
        BoxCollider Obstacle() => obstacles[random.Range(0, obstacles.Count)];
        if (frame % 29 == 3 && Pick() is { IsAlive: true } teleported)
            teleported.Transform.Position = Free(random, teleported.Transform.Position.Y);
        if (frame % 31 == 5 && Pick() is { IsAlive: true } turned)
            turned.IsKinematic = !turned.IsKinematic;
        if (frame % 37 == 7 && Obstacle() is { IsAlive: true } moved)
            moved.Transform.Position += new Vector3(random.Range(-0.1f, 0.1f), 0, random.Range(-0.1f, 0.1f));
        if (frame % 41 == 11 && Obstacle() is { IsAlive: true } toggled)
            toggled.Enabled = !toggled.Enabled;
        if (frame % 43 == 13 && Pick() is { IsAlive: true } resized && resized.GetComponent<SphereCollider>() is { } sphere)
            sphere.Radius = random.Range(0.05f, 0.15f);
        if (frame % 47 == 17 && Pick() is { IsAlive: true } scaled)
            scaled.Transform.LocalScale = Vector3.One * random.Range(0.7f, 1.3f);
        if (frame % 53 == 19 && Pick() is { IsAlive: true } blind)
            blind.DetectCollisions = !blind.DetectCollisions;
        if (frame % 59 == 23 && Pick() is { IsAlive: true } relayered)
            relayered.GameObject.Layer = relayered.GameObject.Layer == BallLayer ? SparkLayer : BallLayer;
        if (frame % 61 == 29 && Pick() is { IsAlive: true } sleeper)
            sleeper.GameObject.SetActive(false);
        // Wakes the sleepers 21 frames after the change above put one to sleep: off at frame 29,
        // back at 50, off again at 90.
        if (frame % 61 == 50)
            foreach (var body in bodies)
                if (body.IsAlive && !body.GameObject.ActiveSelf)
                    body.GameObject.SetActive(true);
        // The dead box keeps its place in the list and its smaller replacement is added at the
        // end, so later draws range over one more entry.
        if (frame % 67 == 31 && Obstacle() is { IsAlive: true } doomed)
        {
            EngineObject.Destroy(doomed.GameObject);
            obstacles.Add(Box(Free(random, 0), new Vector3(0.3f, 1, 0.3f)));
        }
        if (frame % 73 == 37 && Pick() is { IsAlive: true } recentred && recentred.GetComponent<SphereCollider>() is { } offCentre)
            offCentre.Center = offCentre.Center == Vector3.Zero ? new Vector3(0.03f, 0, -0.02f) : Vector3.Zero;
        if (frame % 79 == 41 && Pick() is { IsAlive: true } lost)
            EngineObject.Destroy(lost.GameObject);
        // Moves the parent, not the body. Over 900 frames this runs 180 times, so a carrier whose
        // body lives throughout goes 1.8 along x and 0.9 along z.
        if (frame % 5 == 0)
            foreach (var body in bodies)
                if (body.IsAlive && body.Transform.Parent is { } carrier)
                    carrier.Position += new Vector3(0.01f, 0, 0.005f);
    }

    private static List<BoxCollider> Board()
    {
        const int columns = 6, rows = 8;
        const float width = columns * Cell, depth = rows * Cell, wall = 0.5f;
        var boxes = new List<BoxCollider>
        {
            Box(new Vector3(-wall / 2, 0, depth / 2), new Vector3(wall, 1, depth + 2 * wall)),
            Box(new Vector3(width + wall / 2, 0, depth / 2), new Vector3(wall, 1, depth + 2 * wall)),
            Box(new Vector3(width / 2, 0, -wall / 2), new Vector3(width, 1, wall)),
            Box(new Vector3(width / 2, 0, depth + wall / 2), new Vector3(width, 1, wall)),
        };
        // Rows 0 and 1 stay empty, which leaves z from 0 to 1 for the places that Free hands out.
        for (int row = 2; row < rows; row++)
            for (int column = 0; column < columns; column++)
                if ((column + row) % 2 == 0)
                {
                    var box = Box(new Vector3((column + 0.5f) * Cell, 0, (row + 0.5f) * Cell), new Vector3(0.45f, 1, 0.45f));
                    // Every third zombie walks: a kinematic body is an obstacle that code moves.
                    if (boxes.Count % 3 == 0)
                        box.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
                    // Added only after the count was read. The four walls are already in the list,
                    // so the first zombie sees 4, the third sees 6 and becomes kinematic, and 6 of
                    // the 18 do in the end.
                    boxes.Add(box);
                }
        return boxes;
    }

    private static BoxCollider Box(Vector3 center, Vector3 size)
    {
        // Recorder looks for this exact name before it destroys what was hit; walls bear it as
        // well as zombies.
        var box = new GameObject("box");
        box.Transform.Position = center;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        return collider;
    }

    /// <summary>
    /// Draws x before z, and stays 0.1 inside the empty strip, which is 3 wide and 1 deep.
    /// </summary>
    private static Vector3 Free(RandomSource random, float height) =>
        new(random.Range(0.1f, 2.9f), height, random.Range(0.1f, 0.9f));

    private static Rigidbody Ball(Trace trace, RandomSource random, int layer, string name)
    {
        var ball = new GameObject(name) { Layer = layer };
        ball.Transform.Position = Free(random, 0.25f);
        ball.AddComponent<SphereCollider>().Radius = 0.1f;
        var body = ball.AddComponent<Rigidbody>();
        float angle = random.Range(0f, 2 * MathF.PI);
        // The direction is not of unit length: with 0.5 upwards it measures about 1.118, so
        // starting speeds run from about 2.2 to 10.
        body.Velocity = new Vector3(MathF.Cos(angle), 0.5f, MathF.Sin(angle)) * random.Range(2f, 9f);
        ball.AddComponent<Recorder>().Trace = trace;
        return body;
    }

    /// <summary>A ball whose collider sits on a child, off centre, under a parent that code keeps moving.</summary>
    private static Rigidbody Carrier(Trace trace)
    {
        var carrier = new GameObject("carrier");
        carrier.Transform.Position = new Vector3(0.2f, 0, 0.2f);
        var mover = new GameObject("carried") { Layer = BallLayer };
        mover.Transform.SetParent(carrier.Transform);
        mover.Transform.LocalPosition = new Vector3(1.2f, 0, 0.3f);
        var body = mover.AddComponent<Rigidbody>();
        body.Velocity = new Vector3(3f, 0, 4f);
        var shape = new GameObject("shape") { Layer = BallLayer };
        shape.Transform.SetParent(mover.Transform, worldPositionStays: false);
        shape.Transform.LocalPosition = new Vector3(0.02f, 0, 0.01f);
        shape.AddComponent<SphereCollider>().Radius = 0.08f;
        shape.AddComponent<Recorder>().Trace = trace;
        mover.AddComponent<Recorder>().Trace = trace;
        // Returns the child's body, not the parent, since Perturb finds the carrier through the
        // body's Parent.
        return body;
    }

    /// <summary>A body with two colliders, a sphere and a box, on the same object.</summary>
    private static Rigidbody TwinShapes(Trace trace)
    {
        var twin = new GameObject("twin") { Layer = BallLayer };
        twin.Transform.Position = new Vector3(1.5f, 0, 0.5f);
        twin.AddComponent<SphereCollider>().Radius = 0.09f;
        var box = twin.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.12f, 1, 0.05f);
        // Shifted so that the box reaches x 0.10, just past the sphere's 0.09, and either shape
        // can be the first to touch.
        box.Center = new Vector3(0.04f, 0, 0);
        var body = twin.AddComponent<Rigidbody>();
        body.Velocity = new Vector3(-4f, 0, 2.5f);
        twin.AddComponent<Recorder>().Trace = trace;
        return body;
    }

    private sealed class Trace
    {
        private ulong hash = 14695981039346656037UL;

        public ulong Hash => hash;
        public int Callbacks { get; private set; }
        public Action Spawn { get; set; } = () => { };

        /// <summary>
        /// Xor then multiply, in the manner of FNV-1a but on 32 bits at once, so the order of
        /// values counts as well as the values. The cast to uint keeps a negative value from
        /// spreading its sign over the upper half. Both steps rely on unchecked arithmetic.
        /// </summary>
        public void Add(int value)
        {
            hash ^= (uint)value;
            hash *= 1099511628211UL;
        }

        /// <summary>
        /// Hashes the exact bits, so a difference in a float's last bit shows, and so does 0
        /// against -0.
        /// </summary>
        public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

        public void Add(Vector3 v)
        {
            Add(v.X);
            Add(v.Y);
            Add(v.Z);
        }

        public void Add(string text)
        {
            foreach (char c in text)
                Add(c);
        }

        public void Body(Rigidbody body)
        {
            // A dead body adds a single -1 in place of six floats, and its transform is not read.
            if (!body.IsAlive)
            {
                Add(-1);
                return;
            }
            Add(body.Transform.Position);
            Add(body.Velocity);
        }

        /// <summary>
        /// Uses names and types rather than references or hash codes, which could differ between
        /// two runs of the same physics.
        /// </summary>
        public void Callback(Recorder who, Collision collision, bool begins)
        {
            Callbacks++;
            Add(begins ? 1 : 2);
            Add(who.GameObject.Name);
            Add(collision.GameObject.Name);
            Add(collision.Collider.GetType().Name);
            Add(who.Transform.Position);
        }
    }

    /// <summary>Traces its object's callbacks, keeps its body's speed, and now and then upsets the step from inside it.</summary>
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Counts this object's own enters, and the remainder by 17 picks the upset: the 3rd, 20th
        /// and 37th nudge it, the 7th and 24th spawn a ball.
        /// </summary>
        private int enters;

        public Trace Trace { get; set; } = null!;

        protected internal override void OnCollisionEnter(Collision collision)
        {
            // Comes before the changes below, so the hash gets the position as the physics left it
            // at the callback.
            Trace.Callback(this, collision, true);
            // A Recorder on an object without a body, such as the carrier's shape, only traces.
            if (GetComponent<Rigidbody>() is not { } body)
                return;
            body.Velocity = Vector3.Normalize(body.Velocity) * 6f;
            switch (++enters % 17)
            {
                case 3:
                    Transform.Position += new Vector3(0.05f, 0, -0.04f);
                    break;
                case 7:
                    Trace.Spawn();
                    break;
                case 11:
                    if (collision.GameObject.GetComponent<Rigidbody>() is { IsKinematic: false } other)
                        other.Velocity = -other.Velocity;
                    break;
                case 13:
                    if (GetComponent<SphereCollider>() is { } sphere)
                        sphere.Radius = 0.12f;
                    break;
                case 16:
                    // Only boxes without a body go, so kinematic zombies are spared. The obstacle
                    // list still holds the dead collider, which Perturb's IsAlive tests pass over.
                    if (collision.GameObject.Name == "box" && collision.GameObject.GetComponent<Rigidbody>() is null)
                        EngineObject.DestroyImmediate(collision.GameObject);
                    break;
            }
        }

        protected internal override void OnCollisionExit(Collision collision) => Trace.Callback(this, collision, false);
    }
}
