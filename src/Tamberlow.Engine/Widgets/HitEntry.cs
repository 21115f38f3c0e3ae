using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>One widget under a point: its id, its window rectangle in pixels, whether it takes input, and its text.</summary>
public sealed record HitEntry(Widget Widget, string? Id, Rect Rect, bool Enabled, bool Interactive, string? Text);
