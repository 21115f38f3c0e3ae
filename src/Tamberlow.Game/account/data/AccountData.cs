namespace Tamberlow;

/// <summary>The sign-up record: empire and capital names, e-mail address and the chosen world.</summary>
public sealed class AccountData
{
    public AccountData() { }

    public AccountData(string empireName, string capitalName, string emailAddress, int worldId)
    {
        EmpireName = empireName;
        CapitalName = capitalName;
        EmailAddress = emailAddress;
        WorldID = worldId;
    }

    /// <summary>Row id for a player database; the game never sets it.</summary>
    public int ID { get; set; }

    public string EmpireName { get; set; } = "";

    public string CapitalName { get; set; } = "";

    public string EmailAddress { get; set; } = "";

    public int WorldID { get; set; }
}
