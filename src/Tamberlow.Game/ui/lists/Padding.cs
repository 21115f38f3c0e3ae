namespace Tamberlow;

/// <summary>Space around the rows of a list or grid, in canvas units.</summary>
public readonly record struct Padding(int Left, int Right, int Top, int Bottom)
{
    public static Padding All(int value) => new(value, value, value, value);
}
