namespace Tamberlow;

/// <summary>The older recruit order's name; orders now go through <see cref="RecruitCommandV2"/>, so it does nothing.</summary>
public sealed class RecruitCommand : SimpleCommand
{
    public const string Name = "MINT_UNIT";
}
