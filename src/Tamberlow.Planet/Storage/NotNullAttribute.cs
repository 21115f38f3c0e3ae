namespace Tamberlow.Planet.Storage;

/// <summary>Marks a column declared NOT NULL.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NotNullAttribute : Attribute;
