namespace Tamberlow;

/// <summary>Whether the empire has enacted a policy.</summary>
public enum PolicyStatus
{
    Inactive = 0,
    Active = 1,
}
