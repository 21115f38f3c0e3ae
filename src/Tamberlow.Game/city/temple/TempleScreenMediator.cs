namespace Tamberlow;

/// <summary>The temple screen shows the selected settlement's temple; its back button returns to the city page.</summary>
public sealed class TempleScreenMediator : Mediator
{
    public new const string NAME = nameof(TempleScreenMediator);

    public TempleScreenMediator(TempleScreenView view) : base(NAME, view)
    {
        view.AddShowListener(() =>
        {
            var record = TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetDataByIndex(MyCitiesDataProxy.CurrentActiveIndex);
            view.SetLevel(record?.BuildingsLv[(int)BuildingType.Temple] ?? 0);
        });
        view.BackButton.Clicked += UIEvent.Back;
    }
}
