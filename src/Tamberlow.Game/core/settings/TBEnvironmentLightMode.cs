namespace Tamberlow;

/// <summary>The ambient light of the tutorial island and of the real game.</summary>
public enum TBEnvironmentLightMode
{
    BeforeGameTutorial = 0,
    RealGame = 1,
}
