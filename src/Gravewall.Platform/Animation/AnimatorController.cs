namespace Gravewall.Platform;

/// <summary>
/// State machines and parameters that any number of animators share; each animator keeps its own
/// playheads and parameter values. States, clips and curves may still be added while animators use
/// it; an object that a clip names but that appears only after the animator first posed needs
/// <see cref="Animator.Rebind"/>.
/// </summary>
public sealed class AnimatorController
{
    public const string BaseLayerName = "Base Layer";

    private readonly List<AnimatorControllerLayer> layers = new();
    private readonly List<AnimatorControllerParameter> parameters = new();
    private readonly Dictionary<int, AnimatorControllerParameter> parametersByHash = new();

    public AnimatorController(string name = "")
    {
        Name = name;
        AddLayer(BaseLayerName);
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorControllerLayer> Layers => layers;
    public IReadOnlyList<AnimatorControllerParameter> Parameters => parameters;

    public AnimatorControllerLayer AddLayer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (layers.Exists(l => l.Name == name))
            throw new ArgumentException($"Controller '{Name}' already has a layer '{name}'.", nameof(name));
        var layer = new AnimatorControllerLayer(this, name);
        layers.Add(layer);
        return layer;
    }

    /// <summary>Adds a state to the base layer.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null) => layers[0].AddState(name, clip);

    /// <summary>Declares a parameter; set its default on the returned object.</summary>
    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var parameter = new AnimatorControllerParameter(name, type, parameters.Count);
        if (!parametersByHash.TryAdd(parameter.NameHash, parameter))
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        parameters.Add(parameter);
        return parameter;
    }

    public AnimatorControllerParameter? FindParameter(int nameHash) => parametersByHash.GetValueOrDefault(nameHash);
}
