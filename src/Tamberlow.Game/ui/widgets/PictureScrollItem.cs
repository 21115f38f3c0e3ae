/*
 * Holds one carousel picture, which PictureScrollList either puts on an anchor at once or glides
 * there, by changing the widget's offset and scale.
 */
using System.Numerics;
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>One item of a picture carousel: the feature's picture, placed and scaled at an anchor.</summary>
public sealed class PictureScrollItem(Widget picture)
{
    /// <summary>
    /// The list also blocks further steps for this long, so glide and block end together.
    /// </summary>
    public const float MoveSeconds = 0.2f;

    public Widget Picture { get; } = picture;

    public bool IsActive => Picture.Visible;

    public void Show() => Picture.Visible = true;

    public void Hide() => Picture.Visible = false;

    public void SetAt(CarouselAnchor anchor)
    {
        // A glide still running would go on moving the picture away from the anchor set here.
        WidgetTweens.For(Picture).KillAll(Picture);
        Picture.Offset = new(anchor.Position.X, anchor.Position.Y);
        Picture.Scale = anchor.Scale;
    }

    public void MoveTo(CarouselAnchor anchor)
    {
        Picture.MoveTo(new(anchor.Position.X, anchor.Position.Y), MoveSeconds);
        Picture.ScaleTo(anchor.Scale, MoveSeconds);
    }

    internal Vector2 Position => new(Picture.Offset.X, Picture.Offset.Y);
}
