using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The account page on the tablet frame: the empire's id, world and the game's version, the empire name and e-mail address
/// (both editable, kept on this device), the recovery phrase behind its cover, the way to another world and the account's deletion.
/// </summary>
public sealed class UserSettingView : FramedView
{
    readonly Label empireId = Caption("").Named("empireId");
    readonly Label worldLine = Caption("").Named("worldLine");
    readonly Label version = Caption("");

    public AccountInputField EmpireNameField { get; } = new(new AccountTextInput("Empire name"));

    public AccountInputField EmailField { get; } = new(new AccountTextInput("E-mail address"), AccountInputField.AccountInputFieldType.Email);

    public KeyViewProtected Key { get; } = new();

    public Button DeleteAccountButton { get; } = new("Delete account from this device", ButtonKind.Secondary);

    public Button MigrateButton { get; } = new("Migrate to another world", ButtonKind.Secondary);



    public string VersionText => version.Text;

    /// <summary>The input's text, or empty while the input is hidden or switched off; a write reaches only a live input.</summary>
    public string EmpireName
    {
        get => Live(EmpireNameField) ? EmpireNameField.Input.Text : "";
        set
        {
            if (Live(EmpireNameField)) EmpireNameField.Input.Text = value;
        }
    }

    public string EmailAddress
    {
        get => Live(EmailField) ? EmailField.Input.Text : "";
        set
        {
            if (Live(EmailField)) EmailField.Input.Text = value;
        }
    }

    static bool Live(AccountInputField field) => field.Input.Visible && field.Input.Enabled;

    protected override Widget Build()
    {
        foreach (var input in new[] { EmpireNameField.Input, EmailField.Input }) input.Width = Length.Fill;
        DeleteAccountButton.Width = Length.Fill;
        MigrateButton.Width = Length.Fill;
        var note = Caption("The names are kept on this device; your empire's names on the realm stay as they are.");
        note.Fit = TextFit.Wrap;
        note.Width = Length.Fill;
        // The names and the phrase scroll in a small window, so the two buttons below keep the panel's margin.
        var body = Column(
            Row(empireId, Spacer(), version),
            worldLine,
            Text("Empire name"),
            EmpireNameField.Input,
            Text("E-mail address"),
            EmailField.Input,
            note,
            Text("Recovery phrase"),
            Key.Build());
        body.Width = Length.Fill;
        var page = Panel(
            Title("Account"),
            new ScrollView(body),
            MigrateButton,
            DeleteAccountButton);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    protected override void Awake()
    {
        base.Awake();
        LoadShowPreset(Engine.Views.ViewAnimation.Category, "MoveFromBottom");
    }

    /// <summary>The lines that name the empire: its id, its world and the game's version.</summary>
    public void SetEmpire(int empireIdValue, int worldId)
    {
        _ = Root;
        empireId.Text = "Empire ID " + empireIdValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        worldLine.Text = worldId >= 0 ? UserSettingsInfo.WorldLine(worldId) : "";
        version.Text = "Version: " + AppSettings.Version;
    }

    public void SetAccountData(AccountData data)
    {
        _ = Root;
        EmpireName = data.EmpireName;
        EmailAddress = data.EmailAddress;
    }

    public void SetMnemo(string phrase)
    {
        _ = Root;
        Key.MnemoField.SetMnemo(phrase);
    }

    public void Lock() => Key.LockMnemo();

    public void UnLock() => Key.UnLockMnemo();
}
