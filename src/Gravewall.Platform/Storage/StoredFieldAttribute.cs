namespace Gravewall.Platform;

/// <summary>Makes <see cref="JsonStore"/> save a non-public field; public fields are saved unless [NonSerialized].</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredFieldAttribute : Attribute;
