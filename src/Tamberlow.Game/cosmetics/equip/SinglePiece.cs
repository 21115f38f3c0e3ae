namespace Tamberlow;

/// <summary>
/// A piece the empire wears one of (a crest, a border), as its equip order sees it: its names, the owned pieces by token
/// id, the token worn, how the gallery proxy wears a piece, and the free default.
/// </summary>
public sealed record SinglePiece<T>(string Name, string Callback, Func<WorkshopGalleryProxy, Dictionary<int, T>> Owned, Func<WorkshopGalleryProxy, int> Worn,
    Action<WorkshopGalleryProxy, T> Wear, Func<T> Default)
    where T : class;
