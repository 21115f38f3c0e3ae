/*
 * Holds the game's title as one compile-time constant.
 */
namespace Tamberlow;

/// <summary>Product-wide names.</summary>
public static class GameInfo
{
    public const string Title = "Tamberlow";
}
