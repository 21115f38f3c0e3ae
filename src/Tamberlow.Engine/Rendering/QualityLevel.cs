namespace Tamberlow.Engine.Rendering;

/// <summary>
/// One named graphics preset. <paramref name="RenderScale"/> sizes the 3D frame against the window (2 is supersampled);
/// <paramref name="DetailDistance"/> is how far, in camera-distance units, the game keeps its detailed models.
/// </summary>
public sealed record QualityLevel(string Name, float RenderScale, float DetailDistance);
