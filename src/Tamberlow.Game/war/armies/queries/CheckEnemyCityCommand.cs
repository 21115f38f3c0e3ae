namespace Tamberlow;

/// <summary>Answers the name of the settlement on a tile, for the attack form and the inspector; a failed read answers nothing.</summary>
public sealed class CheckEnemyCityCommand : SimpleCommand
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "CHECK_ENEMY_CITY";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is int tile) Running = Check(tile);
    }

    static async Task Check(int tile)
    {
        var (empire, town) = await UnitMovementUtility.SettlementOn(tile);
        string name = await UnitMovementUtility.SettlementName(empire, town);
        TB_Facade.SendNtf(CheckEnemyCityCommand.Callback, new CityData { CityName = name, TileID = tile });
    }
}
