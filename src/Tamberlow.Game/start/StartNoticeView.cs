using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>A full-screen notice of the start scene that keeps the player out of the game: a title, a sentence and its buttons.</summary>
public abstract class StartNoticeView(string header, string text) : AccountPageView
{
    readonly Label message = Paragraph(text);

    /// <summary>The buttons, left to right.</summary>
    protected abstract Button[] Buttons { get; }

    public string Message => message.Text;

    protected override Widget Build() => Card(header, [message], Buttons);
}
