/*
 * Answers through a notification instead of a return value, so the asker has to listen for the
 * callback; the ask travels back inside the answer, which lets the listener match it to its
 * question.
 */
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Reads whether the tile is taken in the world and answers "_CALLBACK" with the <see cref="MigrationTileAnswer"/>.
/// </summary>
public sealed class CheckMigrationTileCommand : SimpleCommand
{
    public const string Name = "CHECK_MIGRATION_TILE";
    public const string Callback = Name + "_CALLBACK";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is MigrationTileAsk ask) Running = Run(ask);
    }

    static async Task Run(MigrationTileAsk ask)
    {
        bool? occupied;
        try
        {
            occupied = await MigrationUtility.CheckTileIsOccupied(ask.TileId, ask.WorldId);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // A failed read becomes null, not false, so the listener can offer a retry instead of
            // taking the tile for free.
            Log.Error("The migration's tile check failed", e);
            occupied = null;
        }
        TB_Facade.SendNtf(Callback, new MigrationTileAnswer(ask, occupied));
    }
}
