namespace Tamberlow;

/// <summary>
/// Which buildings have a screen reached from the city page, by the navigation event that opens it. A feature whose
/// building screen is built adds its line with <see cref="Register"/> and connects the event in the main graph.
/// </summary>
public static class CityScreens
{
    /// <summary>The city page's node in the main graph.</summary>
    public const string CityPanel = "CityPanel";

    /// <summary>The main panel's way into the city page.</summary>
    public const string GoToCity = "GoToCity";

    static readonly Dictionary<BuildingType, string> events = new()
    {
        [BuildingType.Warehouse] = "GoWarehouse",
        [BuildingType.CityHall] = "GoCityHall",
        [BuildingType.Temple] = "GoTemple",
    };

    /// <summary>A town's modular building opens its production panel.</summary>
    public const string GoModular = "GoModularPanel";

    /// <summary>The building's screen opens with this navigation event (the barracks: "GoBarracks").</summary>
    public static void Register(BuildingType building, string uiEvent) => events[building] = uiEvent;

    /// <summary>The building has no screen again (tests).</summary>
    internal static void Forget(BuildingType building) => events.Remove(building);

    public static string? EventOf(BuildingType building) =>
        BuildingKinds.IsModular(building) ? BuildingKinds.Table.ScreenOf(building) : events.GetValueOrDefault(building);

    /// <summary>The event that shows the city page with a settlement: "GoCity0" for the capital.</summary>
    public static string GoCity(int slot) => "GoCity" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
