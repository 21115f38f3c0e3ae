using System.Numerics;
using SkiaSharp;

namespace Tamberlow.Dev.Scripting;

/// <summary>
/// Where a settlement stands in the picture now: its tile, the window point of the tile's centre, whether a tap there
/// picks that tile (it is in the window, on the near side and not behind a hill), the screen direction from the free
/// area's centre towards it (also when it is behind the planet), the camera's zoom (0 nearest, 1 farthest) and the part
/// of the window that the interface leaves free.
/// </summary>
public sealed record MapSight(int Tile, Vector2 Screen, bool Tappable, Vector2 Toward, float Zoom, SKRect Free);
