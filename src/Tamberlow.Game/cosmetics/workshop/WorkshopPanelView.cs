using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The workshop: a door to each craft screen, locked below the workshop level that its craft needs ("Lv 5"), the
/// forge with its ready jobs, and the gallery.
/// </summary>
public sealed class WorkshopPanelView : FramedView
{
    /// <summary>The craft doors, in the order shown, with the workshop level each needs.</summary>
    public static readonly (MintNftType Kind, string Text, int Level)[] Doors =
    [
        (MintNftType.MintBorder, "Craft Border", Balance.Workshop.BorderLevel),
        (MintNftType.MintCrest, "Craft Crest", Balance.Workshop.CrestLevel),
        (MintNftType.MintClothing, "Craft Clothing", Balance.Workshop.ClothingLevel),
        (MintNftType.MintArchitecture, "Craft Architecture", Balance.Workshop.ArchitectureLevel),
    ];

    readonly Label level = Caption("");
    readonly Button[] doors = [.. Doors.Select(d => new Button(d.Text, ButtonKind.Secondary, GameIcons.Craft).Named(d.Kind.ToString()))];
    readonly Label[] locks = [.. Doors.Select(d => Caption("").Named("Lock" + d.Kind))];
    readonly Button forge = new Button("Forge", ButtonKind.Primary, GameIcons.Resources[ResourcesType.Metal]).Named("Forge");
    readonly Label ready = Caption("").Named("ForgeReady");
    readonly Button gallery = new Button("Gallery", ButtonKind.Secondary, "scroll-unfurled").Named("Gallery");

    public event Action<MintNftType>? DoorChosen;

    public Button ForgeButton => forge;
    public Button GalleryButton => gallery;

    public Button Door(MintNftType kind) => doors[Array.FindIndex(Doors, d => d.Kind == kind)];

    public string LockText(MintNftType kind) => locks[Array.FindIndex(Doors, d => d.Kind == kind)].Text;

    protected override Widget Build()
    {
        var rows = new List<Widget> { Title("Workshop"), level };
        // Every button stands in a row with a note of one width beside it, so the buttons are all of one width.
        Widget Door(Button button, Label note)
        {
            button.Width = Length.Fill;
            note.Width = Metrics.Workshop.DoorNoteWidth;
            note.TextAlign = Align.End;
            return PanelRow(button, note).Sized(Length.Fill, Length.Auto);
        }
        for (int i = 0; i < doors.Length; i++)
        {
            var kind = Doors[i].Kind;
            doors[i].Clicked += () => DoorChosen?.Invoke(kind);
            rows.Add(Door(doors[i], locks[i]));
        }
        rows.Add(Door(forge, ready));
        rows.Add(Door(gallery, Caption("")));
        var page = Panel([.. rows]);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        return page;
    }

    /// <summary>Opens the doors the workshop's level allows; a locked one names the level it needs.</summary>
    public void SetLevel(int workshopLevel)
    {
        level.Text = "Level " + workshopLevel.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < Doors.Length; i++)
        {
            bool open = workshopLevel >= Doors[i].Level;
            doors[i].EnableUnless(LockReason(Doors[i].Kind, workshopLevel));
            locks[i].Text = open ? "" : Util.LockLevel(Doors[i].Level);
        }
    }

    /// <summary>Why the craft of a kind is shut at a workshop level; none once the level allows it.</summary>
    public static string? LockReason(MintNftType kind, int workshopLevel)
    {
        int needed = Doors[Array.FindIndex(Doors, d => d.Kind == kind)].Level;
        return workshopLevel >= needed ? null : "Opens at workshop level " + needed.ToString(CultureInfo.InvariantCulture) + ": upgrade the workshop in the city.";
    }

    public void SetReady(int jobs) => ready.Text = jobs > 0 ? jobs.ToString(CultureInfo.InvariantCulture) + " ready" : "";
}
