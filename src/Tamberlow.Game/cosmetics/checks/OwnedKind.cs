namespace Tamberlow;

/// <summary>
/// One kind of cosmetic as its owned-and-equipped check reads it: the analytics mark and the answer, the read of the
/// tokens owned (null when it failed), the free defaults beside them and a record's token id, where the gallery proxy
/// keeps them, and the read of what the empire wears, which puts it in place itself.
/// </summary>
public sealed record OwnedKind<T>(string Mark, string Callback, Func<Task<OwnedRows<T>?>> ReadOwned, Func<IEnumerable<T>> Defaults, Func<T, int> Token,
    Action<WorkshopGalleryProxy, Dictionary<int, T>> SetOwned, Func<WorkshopGalleryProxy, Task> ReadWorn);
