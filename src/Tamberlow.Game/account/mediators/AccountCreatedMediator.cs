/*
 * Waits for the mint's callback, takes the city and tile ids from its body, fills the page and
 * then sends the tile on to the camera.
 */
namespace Tamberlow;

/// <summary>The founded capital: shows its ids, flies the camera to it, and leads on to the first synchronisation.</summary>
public sealed class AccountCreatedMediator : Mediator
{
    public new const string NAME = nameof(AccountCreatedMediator);

    readonly AccountCreatedView view;

    public AccountCreatedMediator(AccountCreatedView view) : base(NAME, view)
    {
        this.view = view;
        view.ConfirmButton.Clicked += () => UIEvent.Send(FirstRunScreens.StartSyncLoopEvent);
    }

    public override IList<string> ListNotificationInterests() => [MintCapitalCommand.Callback];

    /// <summary>
    /// The ids may come as a tuple or as an array of exactly two, city first: { 4, 17 } gives city
    /// 4 and tile 17. Another body leaves page and camera untouched.
    /// </summary>
    public override void HandleNotification(INotification notification)
    {
        (int city, int tile)? ids = notification.Body switch
        {
            (int city, int tile) => (city, tile),
            int[] { Length: 2 } pair => (pair[0], pair[1]),
            _ => null,
        };
        if (ids is not { } found) return;
        view.SetContent(found.city, found.tile);
        SendNotification(FirstSyncNames.MoveCameraToTarget, found.tile, "System.Int32");
    }
}
