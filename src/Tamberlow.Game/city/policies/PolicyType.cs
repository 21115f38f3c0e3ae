namespace Tamberlow;

/// <summary>The policy groups; a group's name is also the title of its list screen.</summary>
public enum PolicyType
{
    None = 0,
    Strategy = 1,
    Industry = 2,
    Economy = 3,
    Government = 4,
    Doctrine = 5,
}
