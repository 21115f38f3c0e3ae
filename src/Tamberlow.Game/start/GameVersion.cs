using System.Globalization;

namespace Tamberlow;

/// <summary>
/// A dotted version of two to four non-negative whole numbers (major, minor, build, revision). Versions compare part by part,
/// and a part that is absent ranks below any present one, so 1.2 comes before 1.2.0.
/// </summary>
public sealed record GameVersion(IReadOnlyList<int> Parts) : IComparable<GameVersion>
{
    public static bool TryParse(string? text, out GameVersion version)
    {
        version = new GameVersion([]);
        if (string.IsNullOrWhiteSpace(text)) return false;
        var pieces = text.Trim().Split('.');
        if (pieces.Length is < 2 or > 4) return false;
        var parts = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
            if (!int.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out parts[i])) return false;
        version = new GameVersion(parts);
        return true;
    }

    public int CompareTo(GameVersion? other)
    {
        if (other is null) return 1;
        for (int i = 0; i < Math.Max(Parts.Count, other.Parts.Count); i++)
        {
            // An absent part ranks below any present one, also below 0.
            int mine = i < Parts.Count ? Parts[i] : -1;
            int theirs = i < other.Parts.Count ? other.Parts[i] : -1;
            if (mine != theirs) return mine.CompareTo(theirs);
        }
        return 0;
    }

    public override string ToString() => string.Join('.', Parts.Select(p => p.ToString(CultureInfo.InvariantCulture)));
}
