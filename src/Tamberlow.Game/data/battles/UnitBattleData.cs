using System.Globalization;

namespace Tamberlow;

/// <summary>Battle-scene stats of one unit type in one culture: one row of the packaged unit battle table.</summary>
public class UnitBattleData
{
    public UnitBattleData() { }

    /// <summary>Parses one table row; an empty effect speed or delay is 0, any other malformed number fails.</summary>
    public UnitBattleData(string row)
    {
        var cells = Util.SplitCSV(row);
        culture = (Culture)int.Parse(cells[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        unitType = (UnitType)int.Parse(cells[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        size = Number(cells[2]);
        speed = Number(cells[3]);
        atk = Number(cells[4]);
        atkSpeed = Number(cells[5]);
        atkRange = Number(cells[6]);
        fxName = cells[7];
        fxSpeed = cells[8].Length == 0 ? 0 : Number(cells[8]);
        fxDelay = cells[9].Length == 0 ? 0 : Number(cells[9]);
    }

    static float Number(string cell) => float.Parse(cell, NumberStyles.Float, CultureInfo.InvariantCulture);

    public Culture culture { get; set; }
    public UnitType unitType { get; set; }
    /// <summary>Radius of the unit's navigation agent.</summary>
    public float size { get; set; }
    public float speed { get; set; }
    /// <summary>A hit kills with probability atk / 12, always above 12.</summary>
    public float atk { get; set; }
    /// <summary>Seconds between two strikes.</summary>
    public float atkSpeed { get; set; }
    /// <summary>0 or less: the unit never attacks.</summary>
    public float atkRange { get; set; }
    /// <summary>The projectile: empty for melee, "Arrow" or "ArrowHeavy".</summary>
    public string fxName { get; set; } = "";
    /// <summary>Homing factor of the projectile per second.</summary>
    public float fxSpeed { get; set; }
    /// <summary>Seconds from the strike to the projectile's launch.</summary>
    public float fxDelay { get; set; }
}
