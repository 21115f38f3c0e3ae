namespace Tamberlow.Engine.Rendering;

/// <summary>How the ambient light is made: a sky-to-ground gradient, or the same gradient at the strength and tint of one flat colour.</summary>
public enum AmbientMode { Hemisphere, Flat }
