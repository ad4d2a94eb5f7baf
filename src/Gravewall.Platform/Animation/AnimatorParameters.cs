namespace Gravewall.Platform;

/// <summary>
/// One animator's values of its controller's parameters, by name hash. A wrong name or type is
/// reported in the log and changes nothing, as a typo in an animation call should not stop the game.
/// </summary>
internal sealed class AnimatorParameters
{
    private readonly Animator owner;
    private AnimatorController? controller;
    private double[] values = [];

    public AnimatorParameters(Animator owner) => this.owner = owner;

    /// <summary>Every value back to its default.</summary>
    public void Reset(AnimatorController? newController)
    {
        controller = newController;
        int count = controller?.Parameters.Count ?? 0;
        if (values.Length != count)
            values = new double[count];
        for (int i = 0; i < count; i++)
            values[i] = controller!.Parameters[i].DefaultValue;
    }

    /// <summary>The value of a parameter; <paramref name="name"/>, when known, makes a warning readable.</summary>
    public double Get(int nameHash, AnimatorControllerParameterType type, string? name)
    {
        var parameter = Find(nameHash, type, name);
        return parameter is null ? 0.0 : Value(parameter);
    }

    public void Set(int nameHash, AnimatorControllerParameterType type, double value, string? name)
    {
        if (Find(nameHash, type, name) is { } parameter)
            Values(parameter)[parameter.Index] = value;
    }

    public bool Hold(IReadOnlyList<AnimatorCondition> conditions)
    {
        for (int i = 0; i < conditions.Count; i++)
            if (!conditions[i].Holds(Value(conditions[i].Parameter)))
                return false;
        return true;
    }

    /// <summary>Switches off the triggers that a transition just used.</summary>
    public void ConsumeTriggers(IReadOnlyList<AnimatorCondition> conditions)
    {
        for (int i = 0; i < conditions.Count; i++)
            if (conditions[i].Parameter is { Type: AnimatorControllerParameterType.Trigger } trigger)
                Values(trigger)[trigger.Index] = 0.0;
    }

    private double Value(AnimatorControllerParameter parameter) => Values(parameter)[parameter.Index];

    // Parameters declared after the animator started join with their defaults.
    private double[] Values(AnimatorControllerParameter parameter)
    {
        if (parameter.Index >= values.Length)
        {
            int had = values.Length;
            Array.Resize(ref values, controller!.Parameters.Count);
            for (int i = had; i < values.Length; i++)
                values[i] = controller.Parameters[i].DefaultValue;
        }
        return values;
    }

    private AnimatorControllerParameter? Find(int nameHash, AnimatorControllerParameterType type, string? name)
    {
        if (controller is null)
        {
            owner.Warn("has no controller, so it has no parameters");
            return null;
        }
        var parameter = controller.FindParameter(nameHash);
        if (parameter is null)
            owner.Warn($"has no parameter '{name ?? nameHash.ToString()}'");
        else if (parameter.Type != type)
            owner.Warn($"parameter '{parameter.Name}' is a {parameter.Type}, not a {type}");
        else
            return parameter;
        return null;
    }
}
