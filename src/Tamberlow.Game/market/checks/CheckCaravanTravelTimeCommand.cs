using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>Reads a caravan's travel time for the screen that asked; a failed read answers none, never a made-up time.</summary>
public sealed class CheckCaravanTravelTimeCommand : SimpleCommand
{
    public const string Name = "CHECK_CARAVAN_TRAVEL_TIME";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is CaravanTrip trip) Running = Read(trip);
    }

    static async Task Read(CaravanTrip trip)
    {
        long? seconds = null;
        try
        {
            seconds = await MarketUtility.GetCaravanTravelTime(trip.FromTile, trip.ToTile);
        }
        catch (Exception e)
        {
            Log.Line("The caravan's travel time could not be read: " + e.Message);
        }
        trip.Answer(seconds);
    }
}
