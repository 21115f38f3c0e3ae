namespace Tamberlow.Engine.Widgets;

/// <summary>Toggles of which at most one is on (tabs, choices); unless <see cref="AllowNone"/>, the on one cannot be switched off.</summary>
public sealed class ToggleGroup
{
    readonly List<Toggle> toggles = [];

    public bool AllowNone { get; set; }

    public Toggle? Active => toggles.FirstOrDefault(t => t.IsOn);

    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>Raised with the toggle that was turned on.</summary>
    public event Action<Toggle>? Switched;

    public T Add<T>(T toggle) where T : Toggle
    {
        toggle.Group?.toggles.Remove(toggle);
        toggle.Group = this;
        toggles.Add(toggle);
        if (toggle.IsOn) TurnedOn(toggle, notify: false);
        return toggle;
    }

    internal void TurnedOn(Toggle toggle, bool notify)
    {
        foreach (var other in toggles)
            if (other != toggle && other.IsOn)
            {
                other.Group = null;
                other.IsOn = false;
                other.Group = this;
            }
        if (notify) Switched?.Invoke(toggle);
    }
}
