using System.Numerics;
using Tamberlow.Engine.Widgets;
using static Tamberlow.PopupCards;

namespace Tamberlow;

/// <summary>
/// A notice of an army on the move that shows on any screen: an enemy marching towards or besieging a settlement of the
/// player's, or an own attack that has arrived. OK, or any other way of closing it, lets the next notice show.
/// </summary>
public sealed class BarracksMoveNoticePopup : UIPopupBase
{
    public const string TowardTemplate = "BarracksMoveTowardPopup";
    public const string BesiegingTemplate = "BarracksMoveBesiegingPopup";
    public const string ArrivedTemplate = "BarracksMoveArrivedPopup";

    readonly string secondLine;
    readonly bool enemy;
    readonly Label txtContent = Compose.Text("").Named("txtContent");

    public BarracksMoveNoticePopup() : this(TowardTemplate) { }

    public BarracksMoveNoticePopup(string template)
    {
        (secondLine, enemy) = template switch
        {
            BesiegingTemplate => ("\nis besieging ", true),
            ArrivedTemplate => ("\nhas arrived at ", false),
            _ => ("\nis marching towards ", true),
        };
        txtContent.Fit = TextFit.Wrap;
        txtContent.TextAlign = Align.Center;
    }

    public UnitCountsStrip units { get; } = new(centred: true);
    public Button btnOk { get; } = new Button("OK").Named("ok");
    public BigInteger moveId { get; private set; }

    protected override Widget Build()
    {
        btnOk.Clicked += Close;
        return Card(Header(Illustration(enemy ? "crossed-swords" : GameIcons.Arrival), enemy ? Mood.Bad : Mood.Good), txtContent, units, Buttons(btnOk));
    }

    public void SetData(UnitMovementData movement)
    {
        _ = Root;
        moveId = movement.movementID;
        txtContent.Text = "An army from " + movement.fromEmpireName + secondLine + movement.toEmpireName + "!";
        if (movement.units.Length > 0) units.SetData(movement.units);
    }
}
