namespace Tamberlow.Engine.Rendering;

/// <summary>What a camera puts behind its picture: a colour, the sky, or what is already there (keeping or clearing depth).</summary>
public enum CameraClear { ColorAndDepth, DepthOnly, Nothing, Sky }
