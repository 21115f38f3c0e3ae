namespace Tamberlow;

/// <summary>
/// The live preview of a border on the planet: the own settlements wear it until it ends, and the world's re-read keeps
/// it meanwhile; ending it puts the equipped border back.
/// </summary>
public static class BorderPreviews
{
    /// <summary>The camera flies to the capital with the border framing (the border page and the border craft screen).</summary>
    public static void FrameCapital() => CameraManager.Instance?.MoveToTargetForBorder(MyCitiesDataProxy.CapitalTileID);

    public static void Show(BorderTypeData border)
    {
        if (TB_Facade.GetProxy<WorkshopGalleryProxy>() is not { } gallery) return;
        gallery.BorderPreview = border;
        TB_Facade.SendNtf(CityNameBarGroupMediator.ChangeBorderType, border);
    }

    public static void End()
    {
        if (TB_Facade.GetProxy<WorkshopGalleryProxy>() is not { BorderPreview: not null } gallery) return;
        gallery.BorderPreview = null;
        TB_Facade.SendNtf(CityNameBarGroupMediator.HideBorderPreview);
    }
}
