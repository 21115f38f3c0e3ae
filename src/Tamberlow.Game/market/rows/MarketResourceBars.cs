using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A row of resource toggles. With one choice (the create-offer screen) at most one is on and all may be off; with
/// many (the filter) any number is on and <see cref="SelectedResource"/> lists them in the order they were switched on.
/// </summary>
public sealed class MarketResourceBar : Widget
{
    /// <summary>The resources the market trades, in the order shown.</summary>
    public static readonly ResourcesType[] Traded = [ResourcesType.Food, ResourcesType.Wood, ResourcesType.Stone, ResourcesType.Metal, ResourcesType.Inspiration];

    readonly Dictionary<ResourcesType, Toggle> toggles = [];
    readonly List<ResourcesType> selected = [];
    readonly bool single;
    bool quiet;

    public MarketResourceBar(string name, bool single)
    {
        Name = name;
        this.single = single;
        Layout = new LinearLayout(false);
        Spacing = Theme.SmallGap;
        Width = Length.Fill;
        // Three in the first row, and in the second the longest name ("Inspiration") takes two columns' room, so that no
        // name is cut on the narrowest panel.
        Widget row = Row();
        foreach (var type in Traded)
        {
            var toggle = new Toggle(Util.AddSpace(type.ToString())).Named(name + "/" + type);
            toggle.Width = Length.Share(type == ResourcesType.Inspiration ? 2 : 1);
            // The resource's disc beside its name, as everywhere a resource is named.
            var disc = toggle.Insert(0, Icons.Resource(type, Theme.Current.IconDisc * 0.6f));
            disc.VAlign = Align.Center;
            // The name keeps close to its disc and so stands apart from the next toggle, which it would seem to name.
            toggle.Spacing = Theme.Current.SmallGap / 2;
            toggle.Changed += on => Switched(type, on);
            toggles[type] = toggle;
            if (row.Children.Count == 3) row = Row();
            if (row.Children.Count == 0) Add(row);
            row.Add(toggle);
            row.Width = Length.Fill;
        }
    }

    /// <summary>A toggle changed: the resource, whether it is now on, and whether any toggle of the bar is on.</summary>
    public event Action<ResourcesType, bool, bool>? OnItemSelected;

    public IReadOnlyList<ResourcesType> SelectedResource => selected;

    public Toggle Of(ResourcesType type) => toggles[type];

    void Switched(ResourcesType type, bool on)
    {
        if (quiet) return;
        if (on && single)
        {
            quiet = true;
            foreach (var (other, toggle) in toggles)
                if (other != type && toggle.IsOn)
                {
                    toggle.SetWithoutNotify(false);
                    selected.Remove(other);
                }
            quiet = false;
        }
        if (!on) selected.Remove(type);
        else if (!selected.Contains(type)) selected.Add(type);
        OnItemSelected?.Invoke(type, on, selected.Count > 0);
    }

    /// <summary>Every toggle off, each telling its change.</summary>
    public void SetToggleOff()
    {
        foreach (var toggle in toggles.Values) toggle.IsOn = false;
    }

    /// <summary>Every resource selected again, in the bar's order.</summary>
    public void RefreshPanel()
    {
        quiet = true;
        foreach (var toggle in toggles.Values) toggle.SetWithoutNotify(true);
        quiet = false;
        selected.Clear();
        selected.AddRange(Traded);
    }
}
