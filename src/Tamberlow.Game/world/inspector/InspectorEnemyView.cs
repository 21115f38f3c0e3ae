/*
 * Shows a foreign settlement in two steps: Init stores it and starts the loading state with empty
 * values, then RefreshData reveals the rows and writes each class as its enum name, tinted by
 * GameTheme.
 */
using System.Numerics;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The inspector of another empire's settlement: besides the common values, its garrison and wealth classes in their colours.</summary>
public sealed class InspectorEnemyView : InspectorView
{
    readonly Label garrison = Value("garrison"), resources = Value("resources");





    /// <summary>The shown settlement.</summary>
    public CityData? City { get; private set; }

    protected override string Kind => City is TownData ? "Town" : "Capital";

    protected override IEnumerable<Widget> ExtraRows() => [InfoRow("Garrison", garrison), InfoRow("Wealth", resources)];

    public void Init(Vector3 worldPos, CityData city)
    {
        // Must come before BeginLoading, which reads Kind for the subtitle; otherwise a town
        // opened after a capital would be labelled "Capital".
        City = city;
        BeginLoading(worldPos, city.CityName);
    }

    protected override void ClearValues() => garrison.Text = resources.Text = "";

    public void RefreshData(InspectorData data)
    {
        ShowCommon(data);
        // The class is an unchecked cast of the contract's number, so an undefined value gives
        // empty text instead of bare digits.
        garrison.Text = Enum.IsDefined(data.garrsionType) ? data.garrsionType.ToString() : "";
        garrison.Style = garrison.Style.WithColor(GameTheme.Garrison(data.garrsionType));
        resources.Text = Enum.IsDefined(data.wealthType) ? data.wealthType.ToString() : "";
        resources.Style = resources.Style.WithColor(GameTheme.Wealth(data.wealthType));
    }
}
