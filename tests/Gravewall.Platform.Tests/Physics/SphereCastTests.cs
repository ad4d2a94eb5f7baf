/*
 * Checks sphere casts and rays against hand-computed distances, and checks that a cast notices
 * changes made to obstacles since the previous step or cast. The table-driven test defines the
 * layers, has Place set up the target, adds the backstop and then compares collider, distance,
 * normal and contact point. The backstop shows that an ignored target is passed through and does
 * not end the cast. The last test keeps one scene and repeats the same short cast after successive
 * edits, so its assertions depend on their order.
 */
namespace Gravewall.Platform.Tests.Physics;

/// <summary>
/// Casts along +X (unless a case says otherwise) at a target on the "Zombie" layer at the origin
/// (a unit box, faces at ±0.5) with a unit backstop box on the "Wall" layer at x = 3 behind it.
/// Expected distances are worked out by hand from the geometry.
/// </summary>
public sealed class SphereCastTests
{
    private const int ZombieLayer = 10;
    private const int WallLayer = 11;

    public enum Target
    {
        Box,
        DisabledBox,
        UndetectedBody,
        SleepingBox,
        MovingBall,
    }

    /// <summary>
    /// A null Hit expects a miss, and Distance is then not looked at. A null Normal skips the
    /// normal and contact point checks; a null Mask means everything, and a null Direction means
    /// +X.
    /// </summary>
    public sealed record Case(string Name, Target Target, Vector3 Origin, float Radius, double Distance, string? Hit,
        float MaxDistance = float.PositiveInfinity, string? Mask = null, Vector3? Direction = null, Vector3? Normal = null)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Distance is how far the sphere's centre travels. Face: 3 - 0.5 - 0.25 = 2.25. Corner: the
    /// path runs 0.1 outside the corner, so the centre stops sqrt(0.0525) = 0.229 short of x =
    /// -0.5, at 2.271. A sphere already touching or inside the target ignores it and reaches the
    /// backstop face at 2.5: from -0.75 that is 2.5 - 0.25 + 0.75 = 3. For the ball the radii add
    /// to 0.75, and a 0.2 offset gives 3 - 0.723 = 2.277.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new Case("face", Target.Box, new Vector3(-3, 0, 0.2f), 0.25f, 2.25, "Target", Normal: -Vector3.UnitX),
        new Case("ray on the face", Target.Box, new Vector3(-3, 0, 0.2f), 0f, 2.5, "Target", Normal: -Vector3.UnitX),
        new Case("corner", Target.Box, new Vector3(-3, 0, 0.6f), 0.25f, 2.5 - Math.Sqrt(0.25 * 0.25 - 0.1 * 0.1), "Target",
            Normal: new Vector3((float)(-Math.Sqrt(0.0525) / 0.25), 0, 0.4f)),
        new Case("corner head on", Target.Box, new Vector3(-2, 0, -2), 0.1f, 1.5 * Math.Sqrt(2) - 0.1, "Target",
            Direction: new Vector3(1, 0, 1), Normal: Vector3.Normalize(new Vector3(-1, 0, -1))),
        new Case("miss beside", Target.Box, new Vector3(-3, 0, 0.8f), 0.25f, 0, null),
        new Case("short of it", Target.Box, new Vector3(-3, 0, 0.2f), 0.25f, 0, null, MaxDistance: 2f),
        new Case("touching at the start", Target.Box, new Vector3(-0.75f, 0, 0), 0.25f, 3.0, "Backstop"),
        new Case("starting inside", Target.Box, Vector3.Zero, 0.1f, 2.4, "Backstop"),
        new Case("masked out", Target.Box, new Vector3(-3, 0, 0.2f), 0.25f, 5.25, "Backstop", Mask: "Wall"),
        new Case("collider disabled", Target.DisabledBox, new Vector3(-3, 0, 0.2f), 0.25f, 5.25, "Backstop"),
        new Case("detection off", Target.UndetectedBody, new Vector3(-3, 0, 0.2f), 0.25f, 5.25, "Backstop"),
        new Case("object inactive", Target.SleepingBox, new Vector3(-3, 0, 0.2f), 0.25f, 5.25, "Backstop"),
        new Case("moving ball", Target.MovingBall, new Vector3(-3, 0, 0.2f), 0.25f, 3 - Math.Sqrt(0.75 * 0.75 - 0.2 * 0.2), "Target"),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Cast_distance_matches_the_geometry(Case c)
    {
        var arena = new PhysicsArena();
        // Names must be defined before the mask is built below, since GetMask refuses an unknown
        // name.
        arena.World.Layers.Define(ZombieLayer, "Zombie");
        arena.World.Layers.Define(WallLayer, "Wall");
        Place(c.Target);
        PhysicsArena.Box(new Vector3(3, 0, 0), Vector3.One, "Backstop", WallLayer);
        int mask = c.Mask is null ? LayerMask.Everything : LayerMask.GetMask(c.Mask);

        bool hit = Platform.Physics.SphereCast(c.Origin, c.Radius, c.Direction ?? Vector3.UnitX, out var found, c.MaxDistance, mask);

        Assert.Equal(c.Hit is not null, hit);
        if (c.Hit is null)
            return;
        Assert.Equal(c.Hit, found.Collider.GameObject.Name);
        Assert.Equal(c.Distance, found.Distance, 1e-4);
        if (c.Normal is { } normal)
        {
            Assert.True(Vector3.Distance(normal, found.Normal) < 1e-4f, $"normal {found.Normal}");
            // The direction may be of any length, as (1, 0, 1) is, while the distance is in world
            // units, so it is normalized here. From the centre at impact, going back along the
            // normal by the radius gives the contact point.
            var centre = c.Origin + Vector3.Normalize(c.Direction ?? Vector3.UnitX) * found.Distance;
            Assert.True(Vector3.Distance(centre - normal * c.Radius, found.Point) < 1e-4f, $"point {found.Point}");
        }
    }

    [Fact]
    public void Footprints_follow_lossy_scale_and_ignore_rotation()
    {
        var arena = new PhysicsArena();
        var parent = new GameObject("Scaled");
        parent.Transform.LocalScale = new Vector3(2, 1, 3);
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var box = PhysicsArena.Box(Vector3.Zero, Vector3.One);
        // Keeping the local placement lets the box inherit the parent's scale and rotation. Its
        // half extents become 1 and 1.5, so rays from 5 away travel 4 and 3.5 despite the turn of
        // 0.5 radians.
        box.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(10, 0, 0);
        // A mirrored scale counts by its size: radius 0.5 times 2 is 1, so the ray from x = 5
        // meets the ball at x = 9.
        ball.Transform.LocalScale = new Vector3(-2, 1, 1);
        ball.AddComponent<SphereCollider>().Radius = 0.5f;

        Assert.True(arena.World.Raycast(new Vector3(-5, 0, 0), Vector3.UnitX, out var fromWest));
        Assert.True(arena.World.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, out var fromSouth));
        Assert.True(arena.World.Raycast(new Vector3(5, 0, 0), Vector3.UnitX, out var atBall));

        Assert.Equal(4f, fromWest.Distance, 1e-4f);
        Assert.Equal(3.5f, fromSouth.Distance, 1e-4f);
        Assert.Equal(4f, atBall.Distance, 1e-4f);
    }

    [Fact]
    public void A_short_cast_sees_every_change_to_the_obstacles_since_the_last_step_or_cast()
    {
        var arena = new PhysicsArena();
        PhysicsArena.Walls();
        // The near face is at 1.775 and the sphere's front starts at 1.2 + 0.05 = 1.25, which
        // gives the first answer of 0.525. Later answers follow the same sum.
        var target = PhysicsArena.Box(new Vector3(1.5f, 0, 2f), new Vector3(0.45f, 1, 0.45f), "Target");
        // Short enough to be answered from one grid block; the target's near face is at its z - 0.225.
        (string?, double) Cast() => arena.World.SphereCast(new Vector3(1.5f, 0, 1.2f), 0.05f, Vector3.UnitZ, out var hit, 0.8f)
            ? (hit.Collider.GameObject.Name, Math.Round(hit.Distance, 4))
            : (null, 0);
        void MoveTo(float z) => target.Transform.Position = new Vector3(1.5f, 0, z);

        Assert.Equal(("Target", 0.525), Cast());
        MoveTo(2.1f);
        Assert.Equal(("Target", 0.625), Cast());
        // Two moves, each taken in by a step with nothing asking, before the next cast.
        MoveTo(1.9f);
        // Stepping between the moves makes the step, not a cast, take in each change; the next
        // cast must still find the box at 1.8 and not at an earlier place.
        arena.Host.Step();
        MoveTo(1.8f);
        arena.Host.Step();
        Assert.Equal(("Target", 0.325), Cast());
        target.Enabled = false;
        Assert.Equal((null, 0), Cast());
        target.Enabled = true;
        Assert.Equal(("Target", 0.325), Cast());
        // Growing the depth to 0.85 brings the near face to 1.8 - 0.425 = 1.375 without moving the
        // transform.
        target.Size = new Vector3(0.45f, 1, 0.85f);
        Assert.Equal(("Target", 0.125), Cast());
        EngineObject.DestroyImmediate(target.GameObject);
        Assert.Equal((null, 0), Cast());
        // Created after the grid has already answered casts, in space the destroyed target partly
        // covered; its face at 1.475 gives 0.225.
        var newcomer = PhysicsArena.Box(new Vector3(1.5f, 0, 1.7f), new Vector3(0.45f, 1, 0.45f), "Newcomer");
        Assert.Equal(("Newcomer", 0.225), Cast());
        newcomer.Center = new Vector3(0, 0, 0.1f);
        Assert.Equal(("Newcomer", 0.325), Cast());
        // The centre's offset doubles with the depth: the near face is at 1.7 + 0.2 - 0.45.
        newcomer.Transform.LocalScale = new Vector3(1, 1, 2);
        Assert.Equal(("Newcomer", 0.2), Cast());
        // Under a parent that moves, the box moves without a write to its own transform.
        var row = new GameObject("Row");
        // The row sits at the origin with no scale of its own, so the new parent alone must leave
        // the answer at 0.2.
        newcomer.Transform.SetParent(row.Transform);
        Assert.Equal(("Newcomer", 0.2), Cast());
        row.Transform.Position = new Vector3(0, 0, 0.3f);
        Assert.Equal(("Newcomer", 0.5), Cast());
        row.Transform.Position = new Vector3(0, 0, 0.2f);
        // Covers a parent's move that is taken in by a step, where the move before it was left for
        // the cast to notice.
        arena.Host.Step();
        Assert.Equal(("Newcomer", 0.4), Cast());
    }

    /// <summary>
    /// Puts the target at the origin under the name "Target" in each variant, so the cases differ
    /// only in what keeps it from being hit. Nothing is stepped before the cast, so the target is
    /// still where it was placed.
    /// </summary>
    private static void Place(Target target)
    {
        if (target == Target.MovingBall)
        {
            PhysicsArena.Ball(Vector3.Zero, Vector3.Zero, 0.5f, "Target", ZombieLayer);
            return;
        }
        var box = PhysicsArena.Box(Vector3.Zero, Vector3.One, "Target", ZombieLayer);
        switch (target)
        {
            case Target.DisabledBox:
                box.Enabled = false;
                break;
            case Target.UndetectedBody:
                // Here the collider stays enabled and it is the body that opts out of detection,
                // which must hide the box from casts too.
                var body = box.GameObject.AddComponent<Rigidbody>();
                body.IsKinematic = true;
                body.DetectCollisions = false;
                break;
            case Target.SleepingBox:
                // Deactivates the whole object and leaves the collider's own Enabled alone, unlike
                // the disabled case.
                box.GameObject.SetActive(false);
                break;
        }
    }
}
