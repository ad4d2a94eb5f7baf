using Gravewall.Platform;

namespace Gravewall.Bench;

/// <summary>
/// A full board to draw: the game's backdrop and cameras, a zombie in every cell and a volley of balls
/// with trails flying about, moved by hand each frame so the trails keep changing.
/// </summary>
internal sealed class DrawScene
{
    private readonly List<(Transform Ball, Vector3 Velocity)> balls = new();

    public DrawScene(int ballCount, RandomSource random)
    {
        CamerasBuilder.BuildMain();
        BoardBackdropBuilder.Build();
        for (int row = 0; row < 8; row++)
            for (int col = 0; col < 6; col++)
            {
                var zombie = EngineObject.Instantiate(ZombieModelTemplates.All[(row + col) % ZombieModelTemplates.All.Length]);
                zombie.Transform.Position = new Vector3(-1.25f + col * 0.5f, 0f, 0.25f + row * 0.5f);
                zombie.Transform.Rotation = Rotations.Euler(-45f, 180f, 0f);
            }
        for (int i = 0; i < ballCount; i++)
        {
            var go = new GameObject("ball");
            go.Transform.Position = new Vector3(random.Range(-1.4f, 1.4f), 0.05f, random.Range(0.1f, 3.9f));
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.Sprite = Sprite.Sized("ball", PropArt.Ball, 0.13f);
            sprite.Billboard = true;
            sprite.SortingOrder = 10;
            var trail = go.AddComponent<TrailRenderer>();
            trail.StartWidth = 0.1f;
            trail.SortingOrder = 9;
            float angle = random.Range(0f, MathF.Tau);
            balls.Add((go.Transform, new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 5f));
        }
    }

    /// <summary>Moves every ball one frame, bouncing off the board's edges.</summary>
    public void Move(float dt)
    {
        for (int i = 0; i < balls.Count; i++)
        {
            var (ball, v) = balls[i];
            var p = ball.Position + v * dt;
            if (p.X < -1.45f || p.X > 1.45f)
                v.X = -v.X;
            if (p.Z < 0.05f || p.Z > 3.95f)
                v.Z = -v.Z;
            ball.Position = Vector3.Clamp(p, new Vector3(-1.45f, p.Y, 0.05f), new Vector3(1.45f, p.Y, 3.95f));
            balls[i] = (ball, v);
        }
    }
}
