namespace Tamberlow.Planet.Storage;

/// <summary>Marks a column that gets an index of its own.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class IndexedAttribute : Attribute;
