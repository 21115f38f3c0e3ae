using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The attack target pick: it asks for a tap on an enemy capital or town on the planet, with a visible Back.</summary>
public sealed class BarrackAttackWhoView : FramedView
{
    public Button BackButton { get; } = new Button("Back", ButtonKind.Secondary, "return-arrow").Named("back");

    public const string Instruction = "Tap an enemy capital or town on the planet to attack it.";

    public Action? onActBack;

    protected override Widget Build()
    {
        BackButton.Clicked += OnBack;
        var hint = Text(Instruction);
        hint.Fit = TextFit.Wrap;
        var page = Panel(Row(BackButton, Title("Choose a target")), Icons.Ink("crossed-swords", Theme.Current.IconDisc * 1.6f).Aligned(Align.Center, Align.Start), hint);
        page.Width = Length.Fill;
        return page;
    }

    public void OnBack() => onActBack?.Invoke();
}
