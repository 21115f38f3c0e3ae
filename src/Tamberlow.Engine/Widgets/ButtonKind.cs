namespace Tamberlow.Engine.Widgets;

/// <summary>The looks of a button: green primary, navy secondary, red danger, a tab (gold when selected) or bare content.</summary>
public enum ButtonKind { Primary, Secondary, Danger, Tab, Plain }
