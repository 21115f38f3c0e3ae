namespace Tamberlow;

/// <summary>The clips of <see cref="AudioManager.AudioDatas"/> played directly as effects or music.</summary>
public enum AudioName
{
    BGM = 0,
    BGM02 = 1,
    ButtonClick = 2,
    ReturnClick = 3,
    StartButton = 4,
    NONE = 5,
}
