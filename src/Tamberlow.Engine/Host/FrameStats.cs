namespace Tamberlow.Engine.Host;

/// <summary>What the last frame did: its work time, 3D draws and the 2D pixels it uploaded.</summary>
public readonly record struct FrameStats(int Frame, double WorkMilliseconds, int DrawCalls, int Triangles, long UploadedUiPixels, int Failures);
