namespace Tamberlow;

/// <summary>The dialogue of one tutorial step: its lines in order, played from index 0.</summary>
public sealed class TutorialPlayData(IDType id, int step, IReadOnlyList<TutorialTextData> lines)
{
    public IDType iDType { get; } = id;

    public int step { get; } = step;

    public IReadOnlyList<TutorialTextData> textDatas { get; } = lines;

    /// <summary>The line at an index clamped into the list.</summary>
    public TutorialTextData GetTextData(int index) => textDatas[Math.Clamp(index, 0, textDatas.Count - 1)];
}
