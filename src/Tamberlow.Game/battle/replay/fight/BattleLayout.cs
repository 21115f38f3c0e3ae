namespace Tamberlow;

/// <summary>
/// Where the armies stand: the first line's distance from the centre, the spacing of units inside a formation (across, between
/// rows), the spacing of formations (across, between lines) and the row limit of a formation.
/// </summary>
public readonly record struct BattleLayout(float ZStart, float Wx, float Wz, float Gx, float Gz, int RowMax)
{
    /// <summary>The field's own values: lines close enough for archers to reach across, loose enough to read each unit.</summary>
    public static readonly BattleLayout Field = new(ZStart: 13, Wx: 1.25f, Wz: 1.45f, Gx: 3, Gz: 3.5f, RowMax: 16);
}
