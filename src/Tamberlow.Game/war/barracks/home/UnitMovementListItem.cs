/*
 * Turns one army's movement data into a list row. SetItem keeps the data, writes the heading,
 * route, total and unit strips, then hands the departure and arrival times to SetSpan; subclasses
 * vary the icon, the button text, Heading or SetItem.
 */
using System.Numerics;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>An own army on the move: attack, move out, move back or settlers, with its army and, where known, what stands at the target.</summary>
public class UnitMovementListItem : BarracksListItem
{
    protected readonly UnitCountsStrip army = new(), target = new();

    public UnitMovementListItem(string icon = "walking-boot", string resolveText = "Resolve") : base(icon, resolveText)
    {
        expandedUI.Add(Caption("Army"));
        expandedUI.Add(army);
        expandedUI.Add(Caption("At the target"));
        expandedUI.Add(target);
    }

    public UnitMovementData? unitMovementData { get; private set; }

    public UnitMovementData? Data => unitMovementData;

    /// <summary>
    /// Reads -1 until SetItem has run, so a row not yet filled still has a key.
    /// </summary>
    public override BigInteger Key => unitMovementData?.movementID ?? -1;

    public virtual void SetItem(UnitMovementData movement)
    {
        unitMovementData = movement;
        // A null or empty origin name becomes "[New Tile]"; a null destination leaves the arrow
        // with nothing after it.
        string from = string.IsNullOrEmpty(movement.fromEmpireName) ? "[New Tile]" : movement.fromEmpireName;
        title.Text = Heading(movement);
        subtitle.Text = from + " → " + (movement.toEmpireName ?? "");
        total.Text = Total(movement.units.Select(u => (long)u));
        army.SetData(movement.units);
        target.SetData(movement.toTileUnits);
        SetSpan(movement.departureTimestamp, movement.arrivalTimestamp);
    }

    protected virtual string Heading(UnitMovementData movement) => movement.movementType switch
    {
        MovementType.Attack => "Attack",
        MovementType.Settle => "Settlers",
        MovementType.MoveBack => "Returning",
        _ => "Moving",
    };
}
