using System.Runtime.CompilerServices;

namespace Gravewall.Platform;

/// <summary>
/// One bound property as a pose writes it: where it goes, what the pose last wrote to it and what the
/// property read right after that write. A write of the value last written, onto a property that still
/// reads as it did then, would change nothing: it is skipped. A pose keeps these side by side in one
/// array, so that checking and writing every bound property each frame walks that array and the
/// properties themselves, not the bindings as well.
/// </summary>
internal struct WrittenValue
{
    private readonly object source;
    // A byte, not the enum's int: with the flags it packs into the padding after the slot, and every bound
    // property's entry is read every frame.
    private readonly byte property;
    private readonly bool readsBack;
    private bool written;
    private Vector4 lastValue;
    private Vector4 lastRead;

    public WrittenValue(PropertyBinding binding, int slot)
    {
        Slot = slot;
        source = binding.Source;
        property = (byte)binding.Property;
        readsBack = binding.ReadsBack;
    }

    public readonly AnimatedProperty Property => (AnimatedProperty)property;

    /// <summary>Where the pose keeps this property's value.</summary>
    public int Slot { get; }

    /// <summary>True when writing <paramref name="value"/> would change nothing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool Holds(Vector4 value) =>
        written && Bitwise.Same(value, lastValue) && Bitwise.Same(PropertyBinding.Read(Property, source), lastRead);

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
