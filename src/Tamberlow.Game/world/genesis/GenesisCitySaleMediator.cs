/*
 * Carries a tap on a genesis city through to a filled sale panel. The show notification stores the
 * tile and shows the view, whose show listener sends the check command for that tile. The command
 * stores its record in GenesisCityProxy and then sends its callback, on which the handler here
 * copies the record into the view.
 */
namespace Tamberlow;

/// <summary>Opens the sale panel of a tapped genesis city, fills it from the genesis check, and leads to the city's marketplace page.</summary>
public sealed class GenesisCitySaleMediator : Mediator
{
    public new const string NAME = nameof(GenesisCitySaleMediator);

    readonly GenesisCitySaleView view;

    public GenesisCitySaleMediator(GenesisCitySaleView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(() =>
        {
            SendNotification(CheckGenesisCityDataCommand.Name, tileID);
            AudioManager.Instance.TriggerSound(SoundName.GenesisCity, PlaylistName.BGM, loop: false, fadeOut: 1);
        });
        view.AddHideListener(() =>
        {
            view.ClearTileDescription();
            AudioManager.Instance.FadeinBGM(0.8f, 0.8f);
        });
        view.OnCloseClick += view.Hide;
        view.OnOpenSeaClick += () =>
        {
            view.Hide();
            // With no record the index falls back to 0, for which ItemPage returns null, so no
            // page is opened.
            if (GenesisMarketplace.ItemPage(TB_Facade.GetProxy<GenesisCityProxy>()?.Record?.URLIndex ?? 0) is { } page) GameUi.Current?.Platform.OpenUrl(page);
        };
    }

    /// <summary>The tile of the panel.</summary>
    public int tileID { get; private set; }

    public override IList<string> ListNotificationInterests() => [InspectorRaycasterMediator.ShowGenesis, CheckGenesisCityDataCommand.Callback];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case InspectorRaycasterMediator.ShowGenesis when notification.Body is int tile:
                // Stored before the view is shown, because the show listener reads it to tell the
                // check which city to build.
                tileID = tile;
                // Open already, the panel asks again for the newly tapped city.
                if (view.IsShow()) SendNotification(CheckGenesisCityDataCommand.Name, tileID);
                else view.Show();
                break;
            // The callback's body is only true, so the city is read from the proxy; without a
            // record the panel is left as it is.
            case CheckGenesisCityDataCommand.Callback when TB_Facade.GetProxy<GenesisCityProxy>()?.Record is { } data:
                view.SetCityName(data.CityName);
                view.SetCityDescription(data.CityDescription);
                view.SetCityImage(data.type);
                view.SetTileDescription(data.NeighborTileID);
                // The argument means disabled: index 0 gives a null page, hence true, and the
                // button takes no presses.
                view.SetOpenSeaButton(GenesisMarketplace.ItemPage(data.URLIndex) == null);
                break;
        }
    }
}
