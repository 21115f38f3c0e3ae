namespace Tamberlow;

/// <summary>Marks a property whose column gets an index.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class IndexedAttribute : Attribute;
