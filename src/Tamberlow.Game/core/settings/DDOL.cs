using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>Keeps its object alive across scene loads.</summary>
public sealed class DDOL : Component
{
    protected override void Awake() => GameObject.DontDestroyOnLoad();
}
