namespace Tamberlow;

/// <summary>A two-part progress bar: what exists, and what an action would add on top of it, each at a level.</summary>
public class MultiProgress
{
    /// <summary>A progress (0..1) within a level.</summary>
    public readonly record struct ProgressAndLevel(float progress, int level);

    public ProgressAndLevel exist { get; private set; }

    public ProgressAndLevel add { get; private set; }

    /// <summary>The fill of the existing part, 0..1.</summary>
    public float ExistFill { get; private set; }

    /// <summary>The fill of the added part, 0..1.</summary>
    public float AddFill { get; private set; }

    /// <summary>Raised after every change of the fills, so that the bar's widgets follow.</summary>
    public event Action<MultiProgress>? Redrawn;

    public void Init(bool alsoExisting)
    {
        AddFill = 0;
        if (alsoExisting) ExistFill = 0;
        Redrawn?.Invoke(this);
    }

    public void SetProgressExist(float progress, int level) => SetProgressExist(new ProgressAndLevel(progress, level));

    public void SetProgressExist(ProgressAndLevel value)
    {
        exist = value;
        Redraw();
    }

    public void SetProgressAdd(float progress, int level) => SetProgressAdd(new ProgressAndLevel(progress, level));

    public void SetProgressAdd(ProgressAndLevel value)
    {
        add = value;
        Redraw();
    }

    // Once the action reaches a higher level, what exists now is a lower level and no part of the new one.
    void Redraw()
    {
        if (exist.level < add.level)
        {
            ExistFill = 0;
            AddFill = add.progress;
        }
        else
        {
            ExistFill = exist.progress;
            AddFill = exist.level == add.level ? add.progress : 0;
        }
        Redrawn?.Invoke(this);
    }
}
