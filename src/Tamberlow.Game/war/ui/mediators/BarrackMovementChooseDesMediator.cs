/*
 * Turns a chosen settlement into the target of the move form. Showing the view subscribes to its
 * entries and to planet taps, and the end of hiding unsubscribes from both; the two sources meet
 * in OnClickCity, which moves the camera, names the target and opens the form.
 */
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>The move destination pick: an entry, or a planet tap on another own settlement, opens the move form for it.</summary>
public sealed class BarrackMovementChooseDesMediator : Mediator
{
    public new const string NAME = "BarrackMovementChooseDesMediator";

    readonly BarrackMovementChooseDesView view;

    public BarrackMovementChooseDesMediator(BarrackMovementChooseDesView view) : base(NAME, view)
    {
        this.view = view;
        view.AddShowListener(OnShowPanel);
        view.AddHideFinishedListener(OnHidePanel);
        view.onActBack = OnClickBackButton;
    }

    void OnShowPanel()
    {
        SendNotification("CHANGE_TO_EARTH_CAM");
        view.onClickCity += OnClickCity;
        EarthRaycaster.OnClickOnAllTiles += OnClickCityFromEarth;
        view.RefreshUI(TB_Facade.GetProxy<MyCitiesDataProxy>());
    }

    /// <summary>
    /// The planet event is static, so a handler left on it would go on receiving taps after the
    /// view is gone.
    /// </summary>
    void OnHidePanel()
    {
        view.onClickCity -= OnClickCity;
        EarthRaycaster.OnClickOnAllTiles -= OnClickCityFromEarth;
    }

    void OnClickCityFromEarth(int tile)
    {
        var cities = TB_Facade.GetProxy<MyCitiesDataProxy>();
        // Without the proxy the slot is -1, and the tap is dropped like one on the active
        // settlement.
        int slot = cities?.GetIndexByTileID(tile) ?? -1;
        if (slot >= 0 && slot != MyCitiesDataProxy.CurrentActiveIndex) OnClickCity(tile);
    }

    public void OnClickCity(int tile)
    {
        Log.Line("Movement OnClickCity: " + tile.ToString(System.Globalization.CultureInfo.InvariantCulture));
        TB_UIDrawer.Drawers.FirstOrDefault()?.Open();
        SendNotification("MOVE_CAMERA_TO_TARGET", tile, "System.Int32");
        // The target is announced before the event that opens the form.
        SendNotification(BarrackMovementMediator.SelectTarget, tile);
        UIEvent.Send(WarUi.GoMovement);
    }

    void OnClickBackButton()
    {
        if (view.IsHiding()) return;
        UIEvent.Send(WarUi.MovementChooseDesBack);
        TB_UIDrawer.Drawers.FirstOrDefault()?.Open();
    }
}
