namespace Tamberlow.Engine.Widgets;

/// <summary>A piece of a text: plain characters in an optional colour, or an inline icon of the sprite table.</summary>
public abstract record TextSpan;
