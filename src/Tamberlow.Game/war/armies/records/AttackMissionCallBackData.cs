namespace Tamberlow;

/// <summary>The answer of a mission that fought: its battle (none after a recall or when it could not be read) and the request.</summary>
public class AttackMissionCallBackData
{
    public BattleData? battleData { get; set; }
    public ResolveInfo resolveInfo { get; set; } = new();

    /// <summary>The trinket type that the army's Scholars found, read from the order's own receipt; 0 for none.</summary>
    public int scholarTrinket { get; set; }

    /// <summary>The words of the mission's end ("Thieve mission finished!"), which the result card carries.</summary>
    public string finishedText { get; set; } = "";
}
