namespace Tamberlow;

/// <summary>The seven sample armies that the bribe and strike harnesses show, in unit-type order.</summary>
public static class SampleArmies
{
    public static int[][] Build() =>
    [
        [1, 2, 3, 0, 0, 0, 0, 12, 333, 0, 90],
        [0, 0, 0, 0, 0, 0, 0, 12, 333, 0, 90],
        [1, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0],
        [0, 0, 0, 0, 0, 0, 1, 1, 1, 1, 1],
        [1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1],
        [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1],
        [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
    ];
}
