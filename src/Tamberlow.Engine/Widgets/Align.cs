namespace Tamberlow.Engine.Widgets;

/// <summary>Where a widget sits inside the space its parent gives it, on one axis.</summary>
public enum Align { Start, Center, End, Stretch }
