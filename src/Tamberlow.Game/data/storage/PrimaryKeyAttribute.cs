namespace Tamberlow;

/// <summary>Marks the property that is its table's primary key (and so also indexed).</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class PrimaryKeyAttribute : Attribute;
