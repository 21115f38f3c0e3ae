namespace Tamberlow;

/// <summary>The planet camera's modes: orbit under the finger, or flying by itself to a tile.</summary>
public enum CameraType { IntroCam = 0, EarthCam = 1, SphereMoveCam = 2 }
