namespace Tamberlow;

/// <summary>What a press in a spotlight hole does besides pressing the control under it.</summary>
public enum SpotLightEvent
{
    Nothing = 0,
    Exit = 1,
}
