namespace Tamberlow;

/// <summary>The forge's rules that do not depend on the screen.</summary>
public static class ForgeRules
{
    /// <summary>Jobs the capital's resources pay for at the forge's cost of a job.</summary>
    public static int ResourcesMax(ForgeData data, long wood, long stone)
    {
        long woodCost = data.jobCost[(int)ResourcesType.Wood], stoneCost = data.jobCost[(int)ResourcesType.Stone];
        if (woodCost <= 0 || stoneCost <= 0) return 0;
        return (int)Math.Clamp(Math.Min(wood / woodCost, stone / stoneCost), 0, int.MaxValue);
    }

    /// <summary>The jobs the selector allows: the queue's room and what the resources pay for, never below 0.</summary>
    public static int JobLimit(ForgeData data, int resourcesMax) => Math.Max(0, Math.Min(data.maxQueueNum - data.items.Count, resourcesMax));

    /// <summary>The fire for the current job's progress (below 0 and above 1 included).</summary>
    public static FireStatus Fire(double progress) => progress switch
    {
        < 0 => FireStatus.Small,
        > 1 => FireStatus.Big,
        < ForgeLook.SmallFireBelow => FireStatus.Small,
        < ForgeLook.NormalFireBelow => FireStatus.Normal,
        _ => FireStatus.Big,
    };

    /// <summary>The pieces of one material for a cost badge's amount.</summary>
    public static int Pieces(long badge) => (int)(badge / ForgeLook.UnitsPerPiece);
}
