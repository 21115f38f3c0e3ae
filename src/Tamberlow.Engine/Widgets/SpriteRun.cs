namespace Tamberlow.Engine.Widgets;

/// <summary>An inline icon: entry <see cref="Index"/> of the icon library's sprite table.</summary>
public sealed record SpriteRun(int Index) : TextSpan;
