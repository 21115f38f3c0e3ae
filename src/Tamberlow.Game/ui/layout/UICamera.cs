using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>The camera over whose picture the interface is drawn; screens place things on the planet through it.</summary>
public sealed class UICamera : Component
{
    static UICamera? instance;

    /// <summary>The interface camera; the scene's main camera unless set.</summary>
    public Camera? main { get; set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static Camera? GetMainCamera() => instance?.main ?? Camera.Main;
}
