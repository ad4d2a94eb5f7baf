namespace Gravewall.Platform;

/// <summary>Names for the 32 object layers (<see cref="GameObject.Layer"/>). Layer 0 is always "Default".</summary>
public sealed class LayerRegistry
{
    public const int Count = 32;

    private readonly string[] names = new string[Count];

    public LayerRegistry()
    {
        Array.Fill(names, "");
        names[0] = "Default";
    }

    /// <summary>Names layer <paramref name="index"/>; a layer may be renamed, but no two layers share a name.</summary>
    public void Define(int index, string name)
    {
        Check(index, nameof(index));
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (index == 0)
            throw new ArgumentException("Layer 0 is always \"Default\".", nameof(index));
        int holder = NameToLayer(name);
        if (holder >= 0 && holder != index)
            throw new ArgumentException($"Layer {holder} is already called '{name}'.", nameof(name));
        names[index] = name;
    }

    /// <summary>The layer with this name, or -1 if none has it.</summary>
    public int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name))
            return -1;
        return Array.IndexOf(names, name);
    }

    /// <summary>The layer's name, or "" if it has none.</summary>
    public string LayerToName(int index)
    {
        Check(index, nameof(index));
        return names[index];
    }

    /// <summary>A mask with the bits of the named layers. An unknown name is an error rather than a silently empty mask.</summary>
    public int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer < 0)
                throw new ArgumentException($"No layer is called '{name}'.", nameof(layerNames));
            mask |= 1 << layer;
        }
        return mask;
    }

    internal static void Check(int layer, string argument)
    {
        if ((uint)layer >= Count)
            throw new ArgumentOutOfRangeException(argument, layer, "Layers are numbered 0 to 31.");
    }
}
