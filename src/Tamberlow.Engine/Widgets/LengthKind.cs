namespace Tamberlow.Engine.Widgets;

/// <summary>How a <see cref="Length"/> is given: by the content, in units, or as a share of the space left.</summary>
public enum LengthKind { Auto, Fixed, Fill }
