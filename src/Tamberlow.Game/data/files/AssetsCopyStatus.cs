namespace Tamberlow;

/// <summary>The state of the data-file copy as "Info.txt" records it; only Finish is ever written.</summary>
public enum AssetsCopyStatus
{
    None = 0,
    Copying = 1,
    Finish = 2,
}
