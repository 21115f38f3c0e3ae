namespace Tamberlow;

/// <summary>Marks a property whose column is declared NOT NULL.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NotNullAttribute : Attribute;
