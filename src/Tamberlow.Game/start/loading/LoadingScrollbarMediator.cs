namespace Tamberlow;

/// <summary>Passes each loading fraction of the main-menu start-up to the loading bar.</summary>
public sealed class LoadingScrollbarMediator(LoadingScrollbarView view) : Mediator(NAME, view)
{
    public new const string NAME = "LoadingScrollbarMediator";

    public override IList<string> ListNotificationInterests() => [StartUpNames.MainMenuLoading];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Body is float fraction) view.SetLoadingProcress(fraction);
    }
}
