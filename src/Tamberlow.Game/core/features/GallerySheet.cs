using Tamberlow.Engine.Host;

namespace Tamberlow;

/// <summary>
/// A gallery sheet of 3D scenes that the real renderer draws off-screen: at each window size in a host of that size,
/// or once in a host of its own; it writes its pictures into the folder (named with the size) and returns their paths.
/// </summary>
public sealed record GallerySheet(string Name, bool EachSize, Func<EngineHost, string, string, IReadOnlyList<string>> Render);
