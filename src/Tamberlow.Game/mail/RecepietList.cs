using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The recipient picker under the composer's address field: the world's capitals whose id (for a text of digits) or name
/// holds the text, exactly and case-sensitively, ids first, each with its crest; a tap picks one. The rows stand on a card
/// of their own, which the composer lays over the fields under the address; a text that matches no capital gets one line
/// that says so instead, in the room the composer keeps for it under the address.
/// </summary>
public sealed partial class RecepietList : Widget
{
    readonly Widget content = Column().Named("content");
    readonly List<BigInteger> empireIDs = [];
    readonly Widget card;
    readonly Label none = Caption("No empire has a capital of that name or id.").Named("none");

    public RecepietList()
    {
        content.Width = Length.Fill;
        // Rows touch, so that a press anywhere on the card picks a row.
        content.Spacing = 0;
        card = new Widget(new ScrollView(content) { Height = Metrics.Mail.PickerHeight }).Named("card");
        card.Background = Theme.Field with { ShadowSigma = Metrics.Mail.PickerShadow, ShadowColor = Theme.Muted.WithAlpha(90) };
        card.Padding = new Thickness(Theme.SmallGap);
        card.Width = Length.Fill;
        card.Visible = false;
        none.Fit = TextFit.Shrink;
        none.Width = Length.Fill;
        none.Height = Metrics.Mail.NoneLine;
        none.Visible = false;
        Add(none);
        Add(card);
        Layout = new LinearLayout(false);
        Width = Length.Fill;
        Visible = false;
    }

    public Action<BigInteger, string>? OnRecepietSelected;

    public IReadOnlyList<BigInteger> Found => empireIDs;

    public IEnumerable<Button> Rows => content.Children.OfType<Button>();

    [GeneratedRegex("^[0-9]+$")]
    private static partial Regex Digits();

    /// <summary>The capital name as the picker shows and matches it: the chain's bytes without their zero padding.</summary>
    public static string NameOf(byte[] name) => CityNameUtility.Clean(Encoding.UTF8.GetString(name));

    public void SearchRecepients(string text)
    {
        empireIDs.Clear();
        var cities = TB_Facade.GetProxy<CityDataTableProxy>();
        if (cities != null && text.Length > 0)
        {
            if (Digits().IsMatch(text))
                empireIDs.AddRange(cities.cityDataIds.Where(id => id.ToString(CultureInfo.InvariantCulture).Contains(text, StringComparison.Ordinal)));
            for (int i = 0; i < cities.cityNames.Count && i < cities.cityDataIds.Count; i++)
                if (NameOf(cities.cityNames[i]).Contains(text, StringComparison.Ordinal)) empireIDs.Add(cities.cityDataIds[i]);
        }
        SetRecepietList(cities);
    }

    void SetRecepietList(CityDataTableProxy? cities)
    {
        content.Clear();
        foreach (var id in empireIDs)
        {
            string name = cities?.GetCityNameByEmpireId(id) ?? "";
            var row = new Button(MailText.Shown(name) + "[" + id.ToString(CultureInfo.InvariantCulture) + "]", ButtonKind.Plain)
            {
                Width = Length.Fill,
            }.Named("recipient");
            // A row of the list, not a button's word: the rows' type, from the left after the crest.
            row.Caption.Style = Theme.RowText;
            row.Caption.Width = Length.Fill;
            row.Caption.TextAlign = Align.Start;
            row.Caption.Fit = TextFit.Shrink;
            row.Height = Theme.RowHeight;
            var crest = row.Insert(0, new WorkshopCrestIcon(Metrics.Mail.PickerCrest) { VAlign = Align.Center }.Named("crest"));
            if (cities?.GetCrestData(id) is { } shown) crest.Refresh(shown);
            row.Clicked += () => OnRecepietSelected?.Invoke(id, name);
            content.Add(row);
        }
        card.Visible = empireIDs.Count > 0;
        none.Visible = empireIDs.Count == 0;
    }
}
