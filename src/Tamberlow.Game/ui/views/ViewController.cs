namespace Tamberlow;

/// <summary>A view that knows its own rectangle; the base of the recycling lists and grids.</summary>
public abstract class ViewController : UIViewBase
{
    /// <summary>The view's rectangle in canvas units (left, top, width, height), as last laid out.</summary>
    public System.Numerics.Vector4 CachedRectTransform
    {
        get
        {
            var f = Root.Frame;
            return new(f.Left, f.Top, f.Width, f.Height);
        }
    }

    /// <summary>A plain view has no title: it reads empty and ignores a write.</summary>
    public virtual string Title
    {
        get => "";
        set { }
    }
}
