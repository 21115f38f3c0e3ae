using System.Globalization;
using System.Numerics;
using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>The last question before a migration: its price in gold beside the capital's gold; too little gold cannot confirm.</summary>
public sealed class MigrationConfirmPopup : UIPopupBase
{
    public const string Template = "MigrationConfirmPopup";

    /// <summary>The gold a migration costs, in whole units; the contract charges it.</summary>
    public const long PriceGold = Balance.Empire.MigrationGold;

    Label? gold;
    Button? confirm;

    public Button ConfirmButton => confirm ?? throw new InvalidOperationException("The popup is not built yet.");

    protected override Widget Build()
    {
        TextSprites.Install();
        var heading = Centered(Compose.Title("Migrate your empire?"));
        var note = Centered(Compose.Text("Your capital moves with its buildings, units and resources. The realm charges the price in gold."));
        note.Fit = TextFit.Wrap;
        gold = Centered(Compose.Text("")).Named("gold");
        gold.Fit = TextFit.Wrap;
        confirm = Listed(this, new Button("Confirm").Named("confirm"));
        var close = Listed(this, new Button("Close", ButtonKind.Secondary).Named("close"));
        close.Clicked += Close;
        return Card(Header(Illustration(GameIcons.Resources[ResourcesType.Gold])), heading, note, gold, Buttons(close, confirm));
    }

    /// <summary>
    /// Shows the price against <paramref name="goldStored"/> (the capital's gold in millionths); with less than the price
    /// in whole gold the confirm button is off and the line red, except in beta builds.
    /// </summary>
    public void SetPopup(Action confirmAction, BigInteger goldStored)
    {
        _ = Root;
        ConfirmButton.Clicked += () =>
        {
            confirmAction();
            Close();
        };
        long whole = (long)BigInteger.Min(goldStored / CityData.FixedPointUnit, long.MaxValue);
        gold!.SetMarkup(string.Format(CultureInfo.InvariantCulture, "Price: {0:N0} <sprite=101>   Your gold: {1:N0} <sprite=101>", PriceGold, whole));
        bool enough = goldStored >= PriceGold * CityData.FixedPointUnit;
        if (!enough && !AppSettings.Instance.isBetaVersion)
        {
            ConfirmButton.EnableUnless("Not enough gold in your capital for the move.");
            gold.Style = gold.Style.WithColor(Theme.Current.LossOnPanel);
        }
    }
}
