using SkiaSharp;
using Tamberlow.Engine.Drawing;

namespace Tamberlow.Engine.Rendering;

/// <summary>
/// One 2D layer that the compositor draws over the 3D frame, in ascending <see cref="Order"/>.
/// Its pixels are premultiplied RGBA8888 in CPU memory; only <see cref="Dirty"/> is uploaded again.
/// </summary>
public interface IUiLayer
{
    int Order { get; }

    bool Visible { get; }

    float Opacity { get; }

    /// <summary>The scale the layer is drawn at, about <see cref="ScaleCentre"/>; 1 draws its pixels where they are.</summary>
    float Scale => 1;

    /// <summary>The centre of <see cref="Scale"/>, in window pixels.</summary>
    SKPoint ScaleCentre => default;

    /// <summary>The layer's raster, the size of the window.</summary>
    SKPixmap Pixels { get; }

    /// <summary>The area painted since the last upload, empty when nothing changed.</summary>
    SKRectI Dirty { get; }

    /// <summary>Called by the compositor after it has uploaded <see cref="Dirty"/>.</summary>
    void ClearDirty();

    /// <summary>3D views that this layer embeds, drawn over the layer's own pixels at their rectangles.</summary>
    IReadOnlyList<IEmbeddedView> EmbeddedViews { get; }
}

/// <summary>
/// Where a layer that keeps no raster of its own puts its pixels, a rectangle at a time as it paints them; then only
/// that rectangle is ever in CPU memory, in a raster that the layers share.
/// </summary>
public interface ILayerStore
{
    /// <summary>The areas written are whole squares of this many pixels (or reach the layer's edge).</summary>
    int Grain { get; }

    /// <summary>
    /// Takes the pixels of <paramref name="area"/> of a layer of <paramref name="size"/>, given from the corner of
    /// <paramref name="pixels"/>. The first write after <see cref="Release"/> starts from a transparent layer.
    /// </summary>
    void Write(IUiLayer layer, SKSizeI size, SKPixmap pixels, SKRectI area);

    /// <summary>Lets go of the layer's pixels.</summary>
    void Release(IUiLayer layer);

    /// <summary>A copy of the layer's pixels, transparent where nothing was written.</summary>
    SKBitmap Read(IUiLayer layer, SKSizeI size);
}

/// <summary>A 3D picture inside a widget: the compositor renders it into the given window rectangle.</summary>
public interface IEmbeddedView
{
    Rect Rect { get; }

    /// <summary>The part of <see cref="Rect"/> that can be seen: a picture scrolled out of a list's box draws nothing there.</summary>
    Rect Clip { get; }

    bool Visible { get; }

    /// <summary>Draws the view's own 3D content with the renderer; the viewport is already set to <see cref="Rect"/>.</summary>
    void Render3D(IRenderer renderer);
}

/// <summary>Everything a frame draws in 2D: the compositor asks for the layers once a frame.</summary>
public interface IUiLayerSource
{
    IReadOnlyList<IUiLayer> Layers { get; }

    /// <summary>Paints whatever changed since the last frame into the layers' rasters.</summary>
    void PaintChanged();
}

/// <summary>The 3D renderer as seen from game code and embedded views.</summary>
public interface IRenderer
{
    SKSizeI FrameSize { get; }

    /// <summary>The window rectangle (pixels, top left origin) that draws go to now.</summary>
    SKRectI Viewport { get; }

    /// <summary>Draws what a camera sees into the current viewport (also a disabled camera kept for a preview).</summary>
    void Render(Camera camera);

    /// <summary>Draws one mesh as the given camera sees it, without a scene object.</summary>
    void Draw(Camera camera, Mesh mesh, System.Numerics.Matrix4x4 world, System.Numerics.Vector3 tint);
}
