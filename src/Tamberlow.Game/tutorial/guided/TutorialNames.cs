namespace Tamberlow;

/// <summary>The notifications of the guided tutorial.</summary>
public static class TutorialNames
{
    /// <summary>A step goes on screen; the body is its <see cref="TutorialRGData"/>.</summary>
    public const string ShowTutorial = "SHOW_TUTORIAL";

    public const string HideTutorial = "HIDE_TUTORIAL";
}
