using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Widgets;

/// <summary>Plain characters, in the style's colour unless a colour tag gave one.</summary>
public sealed record TextRun(string Text, Color? Color = null) : TextSpan;
