using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>The stand over a settlement that its name bar hangs from, ringed in the owner's paint.</summary>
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
    }
}
