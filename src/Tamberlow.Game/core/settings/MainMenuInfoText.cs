namespace Tamberlow;

/// <summary>The main menu's information line: the beta notice in a beta build, else the loading text.</summary>
public static class MainMenuInfoText
{
    public const string LoadingText = "Loading game...";

    public const string BetaNotice =
        "This is the Beta Test. \r\nAll game data is subject to change \r\nand will be deleted during major updates. \r\nAll NFTs are testnet NFTs and will be deleted.";

    public static string Text => AppSettings.Instance.isBetaVersion ? BetaNotice : LoadingText;
}
