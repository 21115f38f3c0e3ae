namespace Tamberlow;

/// <summary>The lines of the story (counted from 0) on which the scene acts.</summary>
public static class TutorialStoryLines
{
    /// <summary>The barracks upgrade's end moves the story on to here at least.</summary>
    public const int AfterUpgrade = 20;
    public const int FirstRaidWarning = 26;
    public const int FirstRaid = 27;
    public const int Gift = 45;
    public const int RecruitReady = 53;
    public const int SecondRaidWarning = 54;
    public const int SecondRaid = 58;
    /// <summary>The attack's target is picked on this line.</summary>
    public const int PickTarget = 62;
    public const int ArmyArrived = 72;
    public const int HandOver = 78;

    /// <summary>Seconds after the repelled raid's log opens before the story goes on.</summary>
    public const float LogPause = 3;
}
