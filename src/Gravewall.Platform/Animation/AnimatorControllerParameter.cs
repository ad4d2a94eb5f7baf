namespace Gravewall.Platform;

public enum AnimatorControllerParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that the transition using it switches off again.</summary>
    Trigger,
}

/// <summary>A named value that transitions test; each animator keeps its own copy, starting at the default.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type, int index)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Type = type;
        Index = index;
    }

    public string Name { get; }
    public int NameHash { get; }
    public AnimatorControllerParameterType Type { get; }
    public float DefaultFloat { get; set; }
    public int DefaultInt { get; set; }
    public bool DefaultBool { get; set; }

    /// <summary>Position in the controller and in each animator's table of values.</summary>
    internal int Index { get; }

    /// <summary>Values are held as doubles: exact for every int (state hashes included), float and bool.</summary>
    internal double DefaultValue => Type switch
    {
        AnimatorControllerParameterType.Float => DefaultFloat,
        AnimatorControllerParameterType.Int => DefaultInt,
        AnimatorControllerParameterType.Bool => DefaultBool ? 1.0 : 0.0,
        _ => 0.0,
    };
}
