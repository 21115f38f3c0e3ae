namespace Tamberlow;

/// <summary>Picks a random land tile for a capital a second after it is asked, keeps it and answers with (true, tile id).</summary>
public sealed class PickACapitalTileIDCommand : SimpleCommand
{
    public const string Name = "PICK_A_CAPITAL_TILE_ID";

    /// <summary>The tile picked last.</summary>
    public static int tileID { get; private set; }

    /// <summary>The task of the last run, for callers that wait for the answer.</summary>
    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run();

    async Task Run()
    {
        await Task.Delay(GameServices.Current.CapitalPickDelay);
        var land = TB_Facade.GetProxy<LandTileCoordinateDataTableProxy>()?.landTileCoordinateDataTable ?? [];
        // Without the planet tables there is no land to pick from, and no answer would be true.
        if (land.Length == 0)
        {
            SendNotification(Name + "_CALLBACK", (false, (object)"The planet's land tiles are not loaded."));
            return;
        }
        tileID = land[Random.Shared.Next(land.Length)].ID;
        SendNotification(Name + "_CALLBACK", (true, (object)tileID));
    }
}
