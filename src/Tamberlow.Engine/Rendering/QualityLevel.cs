namespace Tamberlow.Engine.Rendering;

/// <summary>
/// One named graphics preset. <paramref name="RenderScale"/> sizes the 3D frame against the window (2 is supersampled);
/// <paramref name="DetailDistance"/> is how far, in camera-distance units, the game keeps its detailed models;
/// <paramref name="ShadowMapSize"/> is the sun's shadow map (0 for no shadows) and <paramref name="ShadowTaps"/> how many
/// samples soften each shadow edge (1, 4 or 16).
/// </summary>
public sealed record QualityLevel(string Name, float RenderScale, float DetailDistance, int ShadowMapSize, int ShadowTaps);
