namespace Tamberlow;

/// <summary>The answer of garrison, settle and the recall of a movement.</summary>
public class MovementMissionCallBackData
{
    public ResolveInfo resolveInfo { get; set; } = new();
}
