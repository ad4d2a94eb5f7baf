namespace Gravewall.Platform;

public enum AnimatorConditionMode
{
    /// <summary>A bool is true or a trigger is set.</summary>
    If,

    /// <summary>A bool is false or a trigger is not set.</summary>
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>A test of one parameter; a transition may go when all of its conditions hold.</summary>
public readonly struct AnimatorCondition
{
    internal AnimatorCondition(AnimatorConditionMode mode, AnimatorControllerParameter parameter, double threshold)
    {
        Mode = mode;
        Parameter = parameter;
        Threshold = threshold;
    }

    public AnimatorConditionMode Mode { get; }
    public AnimatorControllerParameter Parameter { get; }

    /// <summary>A double, so an int threshold such as a state hash compares exactly.</summary>
    public double Threshold { get; }

    internal bool Holds(double value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0.0,
        AnimatorConditionMode.IfNot => value == 0.0,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        AnimatorConditionMode.Equals => value == Threshold,
        _ => value != Threshold,
    };

    internal static bool Fits(AnimatorConditionMode mode, AnimatorControllerParameterType type) => type switch
    {
        AnimatorControllerParameterType.Float => mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
        AnimatorControllerParameterType.Int => mode is not (AnimatorConditionMode.If or AnimatorConditionMode.IfNot),
        _ => mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot,
    };
}
