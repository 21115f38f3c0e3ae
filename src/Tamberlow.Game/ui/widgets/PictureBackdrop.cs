using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A page's picture on the preview backdrop, taking the height that the page's rows leave: a page with little to
/// say fills its tablet with its picture rather than with an empty band.
/// </summary>
public static class PictureBackdrop
{
    /// <summary>The picture centred on a backdrop of its own.</summary>
    public static Widget Around(Widget picture) => Fill(Stack(picture));

    /// <summary>Makes a holder of a picture the backdrop, the picture centred in it.</summary>
    public static Widget Fill(Widget holder)
    {
        foreach (var picture in holder.Children)
        {
            picture.HAlign = Align.Center;
            picture.VAlign = Align.Center;
        }
        holder.Width = holder.Height = Length.Fill;
        holder.Background = new Surface(Theme.Current.PreviewBackdrop, Theme.Current.PanelRow.Radius);
        return holder;
    }
}
