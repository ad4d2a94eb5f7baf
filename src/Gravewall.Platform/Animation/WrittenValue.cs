using System.Runtime.CompilerServices;

namespace Gravewall.Platform;

/// <summary>
/// One bound property as a pose writes it: where it goes, what the pose last wrote to it and what the
/// property read right after that write. A write of the value last written, onto a property that still
/// reads as it did then, would change nothing: it is skipped. A pose keeps these side by side in one
/// array, so that checking and writing its bound properties walks that array and the properties
/// themselves, not the bindings as well.
/// </summary>
internal struct WrittenValue
{
    private readonly object source;
    // A byte, not the enum's int: with the flags it packs into the padding after the slot, and every bound
    // property's entry is read every frame.
    private readonly byte property;
    private readonly bool readsBack;
    private bool written;
    private bool followsColor;
    private Vector4 lastValue;
    private Vector4 lastRead;

    public WrittenValue(PropertyBinding binding, int slot)
    {
        Slot = slot;
        source = binding.Source;
        property = (byte)binding.Property;
        readsBack = binding.Watched is not null;
    }

    public readonly AnimatedProperty Property => (AnimatedProperty)property;

    /// <summary>The object, the tinted component or the transform written to.</summary>
    public readonly object Source => source;

    /// <summary>Where the pose keeps this property's value.</summary>
    public int Slot { get; }

    /// <summary>Whether the property can be told unchanged at all; one that cannot is written every pose.</summary>
    public readonly bool ReadsBack => readsBack;

    /// <summary>
    /// An alpha whose component the same pose also tints: the pose's own colour write, of which the target
    /// tells nobody, sets the alpha as well, so it is always read back.
    /// </summary>
    public readonly bool FollowsColor => followsColor;

    public void FollowColor() => followsColor = true;

    /// <summary>
    /// True when writing <paramref name="value"/> would change nothing. Without <paramref name="readBack"/>
    /// the property is taken to read what it read after the last write, as its target told of no write since.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool Holds(Vector4 value, bool readBack) =>
        written && Bitwise.Same(value, lastValue) && (!(readBack || followsColor) || Bitwise.Same(PropertyBinding.Read(Property, source), lastRead));

    /// <summary>Writes <paramref name="value"/> onto a live target and notes what it wrote.</summary>
    public void Write(Vector4 value)
    {
        if (!PropertyBinding.Write(Property, source, value) || !readsBack)
            return;
        written = true;
        lastValue = value;
        lastRead = PropertyBinding.Read(Property, source);
    }
}
