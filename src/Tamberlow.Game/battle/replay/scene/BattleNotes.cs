namespace Tamberlow;

/// <summary>The notifications of the battle replay: the scene's own to its overlay, and the request that plays a record.</summary>
public static class BattleNotes
{
    /// <summary>Plays the battle record in the body (a <see cref="BattleData"/>) as a replay over the planet.</summary>
    public const string PlayReplay = "PLAY_BATTLE_REPLAY";

    public const string Init = "BATTLE_INIT";
    public const string Start = "BATTLE_START";
    public const string BlackScreen = "BATTLE_BLACK_SCREEN";
    public const string StartFight = "BATTLE_START_FIGHT";
    public const string Victory = "BATTLE_VICTORY";
    public const string Defeat = "BATTLE_DEFEAT";
    public const string Over = "BATTLE_OVER";
    public const string Skip = "BATTLE_SKIP";

    /// <summary>The interface's full-screen cover, shown while the picture changes between the planet and the field.</summary>
    public const string CoverShow = "FullScreenCoverPanelShow";
    public const string CoverHide = "FullScreenCoverPanelHide";

    internal static void Send(string name, object? body = null) => TB_Facade.GetInstance()?.SendNotification(name, body);
}
