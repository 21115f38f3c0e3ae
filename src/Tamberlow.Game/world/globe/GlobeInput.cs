using Tamberlow.Engine.Input;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>Connects the window's gestures to the planet cameras and the tap picking while the map's scene is loaded.</summary>
public sealed class GlobeInput : Component
{
    Gestures? attached;

    public Gestures? Gestures { get; set; }

    protected override void Start()
    {
        if (Gestures == null || GetComponent<CameraManager>() is not { } cameras) return;
        attached = Gestures;
        cameras.Attach(attached);
        EarthRaycaster.Setup(attached);
    }

    protected override void OnDestroy()
    {
        if (attached == null) return;
        GetComponent<CameraManager>()?.Detach(attached);
        EarthRaycaster.Release(attached);
        attached = null;
    }
}
