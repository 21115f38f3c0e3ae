using Tamberlow.Engine.Core;
using Tamberlow.Engine.Views;

namespace Tamberlow;

/// <summary>
/// Turns a failed start-up step into the error popup: try-again runs the start-up once more, quit ends the program,
/// so a fault never leaves the player in front of an endless loading screen.
/// </summary>
public static class StartUpFailure
{
    public const string QuitText = "Quit";

    public static Popup? Show(string step, Exception error, Action tryAgain)
    {
        Log.Error(step + " failed", error);
        var popup = PopupManager.ShowErrorPopup(Message(error), tryAgain, () => GameServices.Current.Quit());
        if (popup?.Buttons is [_, var quit, ..]) quit.Text = QuitText;
        return popup;
    }

    public static string Message(Exception error) => "The game could not start: " + error.Message;
}
