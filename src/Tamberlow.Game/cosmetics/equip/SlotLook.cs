namespace Tamberlow;

/// <summary>
/// A look worn a slot at a time (a building look by its building kind, a unit look by its unit type), as its equip
/// order sees it: its names, the token a record stands for, the token the record's slot wears, and how the gallery
/// proxy puts the record in its slot.
/// </summary>
public sealed record SlotLook<T>(string Name, string Callback, Func<T, int> Token, Func<WorkshopGalleryProxy, T, int> Worn, Action<WorkshopGalleryProxy, T> Wear);
