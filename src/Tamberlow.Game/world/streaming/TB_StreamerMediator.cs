namespace Tamberlow;

/// <summary>Starts the streamer on the start-up's notice, once the land-tile groups have their tiles.</summary>
public sealed class TB_StreamerMediator(TB_Streamer streamer) : Mediator(NAME, streamer)
{
    public new const string NAME = "TB_StreamerMediator";
    public const string StartStreamer = "START_STREMER";

    public override IList<string> ListNotificationInterests() => [StartStreamer];

    public override void HandleNotification(INotification notification) => streamer.Setup();
}
