namespace Tamberlow;

/// <summary>The culture of a settlement.</summary>
public enum CityType
{
    Thatch = 0,
    Mali = 1,
    Mississippi = 2,
    Mayan = 3,
    Viking = 4,
    Persian = 5,
    Incan = 6,
    Chinese = 7,
    Indian = 8,
}
