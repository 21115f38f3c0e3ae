namespace Tamberlow.Engine.Widgets;

/// <summary>The credit line that the interface's fonts and icons ask for (the settings screen and the README show it).</summary>
public static class ArtCredits
{
    public const string Line = "Icons by the game-icons.net authors (CC BY 3.0). Fonts: Cinzel, Nunito and Noto Emoji (SIL Open Font License).";
}
