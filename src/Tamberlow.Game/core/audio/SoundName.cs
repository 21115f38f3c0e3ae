namespace Tamberlow;

/// <summary>Jingles and one-off tracks, each a playlist of its own named after the value (and a clip of the tutorial playlist).</summary>
public enum SoundName
{
    ThatsKindaDeep = 0,
    SetAblaze = 1,
    VictoryRegular = 2,
    VictoryOverwhelming = 3,
    DefeatRegular = 4,
    GenesisCity = 5,
}
