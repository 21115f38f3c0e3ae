namespace Tamberlow.Planet.Storage;

/// <summary>Marks the column that is its table's primary key (and so indexed).</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class PrimaryKeyAttribute : Attribute;
