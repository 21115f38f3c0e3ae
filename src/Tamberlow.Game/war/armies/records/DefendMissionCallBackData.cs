namespace Tamberlow;

/// <summary>The answer of a strike first and of a bribe.</summary>
public class DefendMissionCallBackData
{
    public ResolveInfo resolveInfo { get; set; } = new();
}
