using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>The stand a genesis city's name bar hangs over (a genesis city has no model of its own), ringed in its paint.</summary>
public sealed class NameBarPin : Component
{
    MeshRenderer? view;

    public string CityName { get; private set; } = "";

    public Colors Paint { get; private set; }

    /// <summary>Names and paints the pin; every field is set on each spawn, so nothing of an earlier settlement stays.</summary>
    public void Show(string name, Colors paint)
    {
        CityName = name;
        Paint = paint;
        view ??= GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        view.Mesh = Markers.NameBarPin(paint);
        view.Enabled = true;
    }

    /// <summary>A settlement with a model of its own needs no stand: its bar points at the model.</summary>
    public void Hide()
    {
        view ??= GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        view.Enabled = false;
    }
}
