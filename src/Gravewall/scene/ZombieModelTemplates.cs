using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The zombie models: painted parts on a rig, an animator with every zombie state and the controller
/// that drives it. The parts lie in the model's own plane; the board tilts the model towards the camera.
/// </summary>
public static class ZombieModelTemplates
{
    /// <summary>Texture pixels per world unit of every part: a zombie is a little narrower than its 0.5 cell.</summary>
    private const float PixelsPerUnit = 370f;

    public static Template[] All { get; } = ZombieLook.All.Select(look => new Template("Zombie " + look.Name, () => Build(look))).ToArray();

    private static GameObject Build(ZombieLook look)
    {
        var model = new GameObject("Zombie " + look.Name);
        var animator = model.AddComponent<Animator>();
        animator.Controller = ZombieAnimations.Controller;
        model.AddComponent<ZombieController>();

        var rig = Child(model, "Rig", Vector3.Zero);
        Part(rig, "ArmL", ZombieArt.Arm(look), new Vector3(-0.1f, -0.02f, 0f), new Vector2(0.5f, 0.9f), order: 2);
        Part(rig, "ArmR", ZombieArt.Arm(look), new Vector3(0.1f, -0.02f, 0f), new Vector2(0.5f, 0.9f), order: 2);
        Part(rig, "Body", ZombieArt.Body(look), new Vector3(0f, 0f, 0f), new Vector2(0.5f, 0.5f), order: 1);
        var head = Part(rig, "Head", ZombieArt.Head(look), new Vector3(0f, 0.06f, 0f), new Vector2(0.5f, 0.35f), order: 3);
        head.Transform.LocalScale = new Vector3(look.HeadScale);
        return model;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    private static GameObject Part(GameObject rig, string name, Texture texture, Vector3 localPosition, Vector2 pivot, int order)
    {
        var go = Child(rig, name, localPosition);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(name, texture, PixelsPerUnit, pivot);
        sprite.SortingOrder = order;
        return go;
    }
}
