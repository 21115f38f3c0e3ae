namespace Tamberlow;

/// <summary>The body of an order that takes none.</summary>
public readonly record struct NoBody
{
    public static bool Is<T>() => typeof(T) == typeof(NoBody);
}
