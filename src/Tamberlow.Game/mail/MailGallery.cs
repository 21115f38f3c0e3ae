using System.Text;
using Tamberlow.Engine.Views;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The mail screens and their questions, filled with sample mail that includes hostile text, for the gallery.</summary>
public static class MailGallery
{
    const long Now = 1_800_000_000;

    /// <summary>Mail as any empire might write it: markup, right-to-left text, 32 bytes of emoji, control characters.</summary>
    public static readonly string[] HostileTexts =
    [
        "<b>Bold</b> [color=red]red[/color] {0} <size=400>huge</size>",
        "مرحبا بالعالم — שלום עולם",
        "🏰👑🐉🔥🌍🗡🏹🐎",
        "\0\a\u001b[31m\u202Edesrever\r\nnext line\ttab",
    ];

    public static readonly IReadOnlyList<(string Name, Func<Widget> Build)> Pages =
    [
        ("mail-inbox", () => Framed(new InboxPanelView(), view => view.SetData(SampleMail(), item => item.MailId is "1" or "3", Now, fetchFailed: false))),
        ("mail-inbox-selected", () => Framed(new InboxPanelView(), view =>
        {
            view.SetData(SampleMail(), _ => false, Now, fetchFailed: false);
            var row = view.Rows.First();
            row.toggle.IsOn = true;
            view.OnToggle(row, true);
        })),
        ("mail-inbox-failed", () => Framed(new InboxPanelView(), view => view.SetData(SampleMail().Take(2), _ => false, Now, fetchFailed: true))),
        ("mail-inbox-empty", () => Framed(new InboxPanelView(), view => view.SetData([], _ => false, Now, fetchFailed: false))),
        ("mail-reader", () => Framed(new MailPanelView(), view => view.SetPanel(SampleMail()[0]))),
        ("mail-reader-hostile", () => Framed(new MailPanelView(), view => view.SetPanel(Sample("9", "Rome", "12", HostileTexts[0] + HostileTexts[3],
            string.Join("\n", HostileTexts) + "\n" + string.Concat(Enumerable.Repeat("A long line of one word ", 30)), Now - 30)))),
        ("mail-composer", () => Framed(new DraftMailPanelView(), view =>
        {
            var cities = SampleCities();
            TB_Facade.GetInstance()!.RegisterProxy(cities);
            view.RecipientField.Text = "Ro";
            view.OnCapitalNameInput("Ro");
            view.SubjectField.Text = "Terms of trade";
        })),
        ("mail-composer-unknown", () => Framed(new DraftMailPanelView(), view =>
        {
            TB_Facade.GetInstance()!.RegisterProxy(SampleCities());
            view.RecipientField.Text = "Nowhereville";
            view.OnCapitalNameInput("Nowhereville");
        })),
        ("mail-composer-ready", () => Framed(new DraftMailPanelView(), view =>
        {
            view.SetRecepient(Sample("1", "Rome", "12", "Hail", "", Now));
            view.SubjectField.Text = "Re: Hail";
            view.MessageField.Text = "Stone for wood, two for one.\nReply by nightfall.";
            view.OnTextInput(view.MessageField.Text);
        })),
        ("popup-mail-delete", () => Question(MailPopups.DeleteText(3))),
        ("popup-mail-delete-one", () => Question(MailPopups.DeleteOneText)),
        ("popup-mail-send", () => Question(MailPopups.SendText("Rome\0\0\0"))),
        ("popup-mail-send-hostile", () => Question(MailPopups.SendText(HostileTexts[1]))),
        ("popup-mail-discard", () => Question(MailPopups.DiscardText)),
        ("popup-mail-send-failed", () => Error(SendMailCommand.FailedText)),
        ("popup-mail-delete-failed", () => Error(DeleteMailCommand.FailedText)),
    ];

    static InboxPanelItem Sample(string id, string from, string fromId, string title, string message, long time) =>
        new(from, CrestSamples.Of(int.Parse(fromId, System.Globalization.CultureInfo.InvariantCulture)), new InboxItem
        {
            Id = id,
            PartitionKey = id,
            InboxData = new InboxData { MailId = id, FromEmpireId = fromId, ToEmpireId = "7", Title = title, Message = message, Time = time.ToString(System.Globalization.CultureInfo.InvariantCulture), Status = "2" },
        });

    static List<InboxPanelItem> SampleMail() =>
    [
        Sample("1", "Rome", "12", "Hail, neighbour", "Shall we trade stone for wood?", Now - 90_000),
        Sample("2", "Carthage", "31", "Your caravans", "They pass my walls unharmed.", Now - 3_599),
        Sample("3", "", "407", HostileTexts[0], HostileTexts[3], Now - 12),
        Sample("4", "مرحبا", "5", HostileTexts[1], HostileTexts[1], Now - 7_200),
        Sample("5", "🏰👑🐉🔥", "88", HostileTexts[2], HostileTexts[2], Now - 5),
    ];

    static CityDataTableProxy SampleCities()
    {
        var cities = new CityDataTableProxy();
        string[] names = ["Rome", "Roskilde", "rotterdam", "Carthage", "Ur"];
        cities.cityDataIds = [12, 120, 31, 44, 5];
        cities.cityNames = [.. names.Select(n => Encoding.UTF8.GetBytes(n.PadRight(32, '\0')))];
        foreach (int id in cities.cityDataIds) cities.SetCrestData(id, CrestSamples.Of(id));
        return cities;
    }

    /// <summary>A screen on the tablet frame, as the main level shows it.</summary>
    public static Widget Framed<T>(T view, Action<T> fill) where T : UIViewBase
    {
        fill(view);
        return GalleryFrames.Framed(view);
    }

    static Widget Question(string text) => PopupPage(PopupManager.ShowCommonCheckPopup(text, null, null, addToPopupQueue: false)!);

    static Widget Error(string text) => PopupPage(PopupManager.ShowErrorPopup(text)!);

    internal static Widget PopupPage(Popup popup)
    {
        PopupManager.Host.Hide(popup);
        return GalleryFrames.PopupPage(popup);
    }
}
