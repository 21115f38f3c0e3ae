using System.Numerics;

namespace Tamberlow;

/// <summary>Opens the foreign inspector on "SHOW_INSPECTOR_ENEMY" and fills it with the checked garrison and wealth classes.</summary>
public sealed class InspectorEnemyMediator(InspectorEnemyView view) : InspectorMediator<InspectorEnemyView>(NAME, view)
{
    public new const string NAME = nameof(InspectorEnemyMediator);
    public const string Show = "SHOW_INSPECTOR_ENEMY";

    protected override string ShowName => Show;

    /// <summary>The shown settlement.</summary>
    public CityData? City => view.City;

    protected override void Init(Vector3 worldPoint, CityData city) => view.Init(worldPoint, city);

    protected override void Fill(InspectorData data) => view.RefreshData(data);
}
