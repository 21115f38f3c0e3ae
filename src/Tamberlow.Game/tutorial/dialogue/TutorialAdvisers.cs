namespace Tamberlow;

/// <summary>The advisers who speak the tutorial's lines: their names and portraits, by the index a line names.</summary>
public static class TutorialAdvisers
{
    public static readonly IReadOnlyList<(string Name, string Icon)> All =
    [
        ("Steward Maren", "farmer"),
        ("Captain Orrin", "visored-helm"),
    ];

    public static (string Name, string Icon)? Get(int index) => index >= 0 && index < All.Count ? All[index] : null;
}
