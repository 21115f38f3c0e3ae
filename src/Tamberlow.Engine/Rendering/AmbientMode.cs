namespace Tamberlow.Engine.Rendering;

/// <summary>How the ambient light is made: a sky-to-ground gradient, or one flat colour.</summary>
public enum AmbientMode { Hemisphere, Flat }
