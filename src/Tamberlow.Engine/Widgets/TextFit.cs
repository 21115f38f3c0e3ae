namespace Tamberlow.Engine.Widgets;

/// <summary>How a text that is too wide for its box is made to fit.</summary>
public enum TextFit { Shrink, Ellipsis, Wrap }
