using Tamberlow.Engine.Core;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>A picture of the phrase card, saved in the user's pictures folder under "Tamberlow" when the player asks for it.</summary>
public static class PhrasePicture
{
    public const string Album = "Tamberlow", FileName = "Image.png";

    /// <summary>The saved file's path, or null when it could not be written.</summary>
    public static string? Save(string phrase)
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (pictures.Length == 0) pictures = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var path = Path.Combine(pictures, Album, FileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var field = new MnemoField();
            field.SetMnemo(phrase);
            var card = Panel(Title("Tamberlow recovery phrase"), field.Build());
            card.Width = Metrics.Account.PhraseCardWidth;
            card.HAlign = Align.Center;
            card.VAlign = Align.Center;
            Gallery.Render(Stack(card), 1280, 720, path);
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line("The phrase picture could not be saved: " + e.GetType().Name);
            return null;
        }
    }
}
