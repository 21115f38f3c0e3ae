namespace Tamberlow;

/// <summary>Selects the settlement slot the screens show (0 the capital, 1 to 6 the towns).</summary>
public sealed class UpdateCurrentCityIndexCommand : SimpleCommand
{
    public const string Name = "CURRENT_SELECT_CITY";

    public override void Execute(INotification notification)
    {
        if (notification.Body is int index) TB_Facade.GetProxy<MyCitiesDataProxy>()?.UpdateCurrentIndex(index);
    }
}
