using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The composer: the addressee picked from the world's capitals, a subject and a message. Send is on only with an
/// addressee and a message; emptying the address field drops the addressee, and hiding empties every field. Each send
/// of the same mail carries the same send id, so that sending again after a lost answer delivers it once; a changed
/// addressee, subject or message is another mail, with an id of its own.
/// </summary>
public sealed class DraftMailPanelView : FramedView
{
    /// <summary>What the server takes, in characters.</summary>
    public const int MaxTitleLength = 200, MaxMessageLength = 4000;

    readonly TextInput capitalCityName = new TextInput("To: a capital's name or id").Named("CapitalCityName");
    readonly TextInput subject = new TextInput("Subject") { MaxLength = MaxTitleLength }.Named("Subject");
    readonly TextInput mailBody = new TextInput("Message", multiline: true) { MaxLength = MaxMessageLength }.Named("MailBody");
    readonly RecepietList recepietList = new RecepietList().Named("recipients");

    /// <summary>The mail last given to send, with its send id; empty until the first send of this draft.</summary>
    InboxData? lastSent;

    public DraftMailPanelView()
    {
        capitalCityName.Width = subject.Width = mailBody.Width = Length.Fill;
        mailBody.Height = Length.Fill;
        capitalCityName.Changed += OnCapitalNameInput;
        mailBody.Changed += OnTextInput;
        recepietList.OnRecepietSelected = OnSelected;
        SendButton.Clicked += OnButtonDown;
        UpdateSend();
    }

    public Button BackButton { get; } = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");

    public Button SendButton { get; } = new Button("Send", ButtonKind.Primary, "envelope").Named("send");

    public Action<InboxData>? OnSendButton;

    public BigInteger empireID { get; private set; }

    public bool IsSelect { get; private set; }

    public RecepietList Picker => recepietList;

    public TextInput RecipientField => capitalCityName;

    public TextInput SubjectField => subject;

    public TextInput MessageField => mailBody;

    protected override Widget Build()
    {
        var heading = Title("New message");
        heading.Width = Length.Fill;
        heading.VAlign = Align.Center;
        var page = Panel(Row(BackButton, heading), new Fields(capitalCityName, recepietList, subject, mailBody), Row(Spacer(), SendButton));
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    /// <summary>Empties every field, which drops the addressee.</summary>
    public void Clear()
    {
        capitalCityName.Text = subject.Text = mailBody.Text = "";
        lastSent = null;
        OnCapitalNameInput("");
    }

    /// <summary>The addressee given by a mail replied to.</summary>
    public void SetRecepient(InboxPanelItem item)
    {
        if (!BigInteger.TryParse(item.Mail.FromEmpireId, NumberStyles.None, CultureInfo.InvariantCulture, out var sender)) return;
        Choose(sender, item.FromCapitalName);
    }

    /// <summary>The addressee given by an empire id (the inspector's mail button).</summary>
    public void SetRecepient(int empireId) =>
        Choose(empireId, TB_Facade.GetProxy<CityDataTableProxy>()?.GetCityNameByEmpireId(empireId) ?? "");

    public void OnCapitalNameInput(string text)
    {
        if (text.Length == 0)
        {
            IsSelect = false;
            recepietList.Visible = false;
            UpdateSend();
            return;
        }
        if (IsSelect) return;
        recepietList.Visible = true;
        recepietList.SearchRecepients(text);
    }

    public void OnSelected(BigInteger id, string name)
    {
        Choose(id, name);
        UpdateSend();
        // The picker stands where the subject is: whoever reached for the subject goes on typing there.
        subject.Layer?.Ui?.Focus(subject);
    }

    public void OnTextInput(string text) => UpdateSend(text);

    /// <summary>Send is on once a recipient is chosen from the list and the letter has words, and says which is missing.</summary>
    void UpdateSend(string? letter = null) =>
        SendButton.EnableUnless(!IsSelect ? "Choose a recipient from the list first." : (letter ?? mailBody.Text).Length == 0 ? "Write your letter first." : null);

    void Choose(BigInteger id, string name)
    {
        // Chosen before the field changes, so the new text starts no search.
        IsSelect = true;
        empireID = id;
        capitalCityName.Text = MailText.Shown(name) + "[" + id.ToString(CultureInfo.InvariantCulture) + "]";
        recepietList.Visible = false;
    }

    void OnButtonDown()
    {
        if (!IsSelect || mailBody.Text.Length == 0) return;
        var mail = new InboxData
        {
            ToEmpireId = empireID.ToString(CultureInfo.InvariantCulture),
            FromEmpireId = MyCitiesDataProxy.CapitalCityID.ToString(CultureInfo.InvariantCulture),
            Title = subject.Text,
            Message = mailBody.Text,
        };
        bool same = lastSent is { } last && last.ToEmpireId == mail.ToEmpireId && last.FromEmpireId == mail.FromEmpireId && last.Title == mail.Title && last.Message == mail.Message;
        mail.SendId = same ? lastSent!.SendId : Guid.NewGuid().ToString("N");
        lastSent = mail;
        OnSendButton?.Invoke(mail);
    }

    /// <summary>
    /// The address, subject and message fields in a column, with the picker drawn over the fields under the address
    /// rather than between them, so that nothing moves while the player types an address. Under the address stays room
    /// for the picker's line that no capital matches.
    /// </summary>
    sealed class Fields : Widget
    {
        readonly Widget address, picker;

        public Fields(Widget address, Widget picker, params Widget[] below) : base([address, .. below, picker])
        {
            this.address = address;
            this.picker = picker;
            picker.IgnoreLayout = true;
            picker.SortOrder = 1;
            below[0].Margin = new Thickness(0, Metrics.Mail.NoneLine, 0, 0);
            Layout = new LinearLayout(false);
            Spacing = Theme.Gap;
            Width = Height = Length.Fill;
        }

        protected override void ArrangeContent(Rect content)
        {
            base.ArrangeContent(content);
            if (!picker.Visible) return;
            float top = address.Frame.Bottom + Theme.Gap / 2;
            var size = picker.Measure(new Size(address.Frame.Width, Math.Max(0, content.Bottom - top)));
            picker.Arrange(Rect.Create(address.Frame.Left, top, address.Frame.Width, Math.Min(size.Height, Math.Max(0, content.Bottom - top))));
        }
    }
}
