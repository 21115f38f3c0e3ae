namespace Tamberlow;

/// <summary>The background shape of a crest.</summary>
public enum CrestShapeType
{
    Invalid = 0,
    Shield = 1,
    Flag = 2,
    Banner = 3,
    Emblem = 4,
}
