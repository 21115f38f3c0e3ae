/*
 * Keeps one in-memory record that the setters change and other classes read through the proxy.
 * Edits reach the preferences only when Update runs, so a caller that sets a name must call it
 * afterwards.
 */
namespace Tamberlow;

/// <summary>Holds the account's sign-up record, read from the player preferences once and written back by <see cref="Update"/>.</summary>
public sealed class AccountDataProxy : Proxy
{
    public new const string NAME = "AccountDataProxy";
    /// <summary>
    /// The constructor and Update share these keys; changing one leaves values already stored under
    /// the old key unread.
    /// </summary>
    public const string EmpireNameKey = "EmpireName", CapitalNameKey = "CapitalName", EmailAddressKey = "EmailAddress", WorldIdKey = "WorldID";

    public AccountDataProxy() : base(NAME)
    {
        var store = Preferences.Store;
        // The three strings are passed by position, so a swapped pair would still compile.
        Account = new AccountData(store.GetString(EmpireNameKey), store.GetString(CapitalNameKey), store.GetString(EmailAddressKey), store.GetInt(WorldIdKey));
    }

    public AccountData Account { get; }

    /// <summary>
    /// The same instance as Account, so edits made through either are seen by both.
    /// </summary>
    public override object? Data => Account;

    public void SetEmpireName(string name) => Account.EmpireName = name;

    public void SetCapitalName(string name) => Account.CapitalName = name;

    public void SetEmail(string address) => Account.EmailAddress = address;

    public void SetWorldID(int worldId) => Account.WorldID = worldId;

    public void Update()
    {
        var store = Preferences.Store;
        store.SetString(EmpireNameKey, Account.EmpireName);
        store.SetString(CapitalNameKey, Account.CapitalName);
        store.SetString(EmailAddressKey, Account.EmailAddress);
        store.SetInt(WorldIdKey, Account.WorldID);
    }
}
