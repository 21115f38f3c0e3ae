namespace Tamberlow;

/// <summary>
/// A feature's button on the main panel: its id under the panel (<c>MainPanelView/Id</c>), its text and icon, the UI
/// event it sends and the navigation node that event leads to from the panel. <paramref name="Page"/> is 0 for the
/// panel's first page and 1 for the second.
/// </summary>
public sealed record MainPanelEntry(string Id, string Text, string Icon, string UIEvent, string Node, int Page = 0);
