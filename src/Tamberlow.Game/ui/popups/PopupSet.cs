using Tamberlow.Engine.Views;

namespace Tamberlow;

/// <summary>
/// A feature's popup templates: added to the popup service's host on first use, and again whenever the host is a new
/// one (a new window or test), with the ways to make and show a popup of them.
/// </summary>
/// <param name="probe">One of the set's templates, by which a host that already holds the set is known.</param>
/// <param name="add">Adds every template of the set to a host.</param>
public sealed class PopupSet(string probe, Action<PopupHost> add)
{
    PopupHost? registered;

    public void Ensure()
    {
        var host = PopupManager.Host;
        if (registered == host && host.HasTemplate(probe)) return;
        add(host);
        registered = host;
    }

    /// <summary>A fresh popup of one of the set's templates, not yet shown.</summary>
    public T Create<T>(string template) where T : Popup
    {
        Ensure();
        return PopupManager.Host.Create<T>(template)!;
    }

    /// <summary>Opens a popup of the set through the popup service, queued or at once, filled before it shows.</summary>
    public T Show<T>(string template, bool queued, Action<T>? fill = null) where T : Popup
    {
        var popup = Create<T>(template);
        fill?.Invoke(popup);
        PopupManager.Show(popup, addToPopupQueue: queued);
        return popup;
    }
}
