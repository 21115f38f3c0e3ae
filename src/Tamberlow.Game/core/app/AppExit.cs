namespace Tamberlow;

/// <summary>Ends the game from anywhere (an error popup's quit button): the window's host sets what quitting does.</summary>
public static class AppExit
{
    /// <summary>Set by the program that owns the window; without one, quitting ends the process.</summary>
    public static Action? Handler { get; set; }

    public static void Quit()
    {
        if (Handler is { } quit) quit();
        else Environment.Exit(0);
    }
}
