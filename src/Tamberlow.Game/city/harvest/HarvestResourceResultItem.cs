using System.Globalization;
using Tamberlow.Engine.Animation;
using Tamberlow.Engine.Audio;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>One resource of a harvest result: its whole units, an appear animation, and a flight to the HUD's icon of that resource.</summary>
public sealed class HarvestResourceResultItem
{
    public const float AppearSeconds = 0.2f, FlySeconds = 0.45f;

    public HarvestResourceResultItem(ResourcesType resource)
    {
        Resource = resource;
        Chip = new ResourceChip(resource);
        Chip.Opacity = 0;
    }

    public ResourcesType Resource { get; }

    public ResourceChip Chip { get; }

    /// <summary>The raw amount, 1,000,000 per unit.</summary>
    public long num { get; private set; }

    public string Text => Chip.Figure.Text;

    /// <summary>Whole units; an amount below −999,999 is an error and shows 0.</summary>
    public void SetHarvestNum(long raw)
    {
        num = raw;
        long whole = raw / 1_000_000;
        if (raw < -999_999)
        {
            Log.Error("SetHarvestNum error n < 0: (" + whole.ToString(CultureInfo.InvariantCulture));
            whole = 0;
        }
        Chip.Show(Util.Amount(whole));
    }

    public void Show()
    {
        Chip.Scale = 1;
        Chip.FadeTo(1, AppearSeconds);
        Chip.ScaleTo(1.2f, AppearSeconds).OnComplete(() => Chip.ScaleTo(1, AppearSeconds));
    }

    /// <summary>Flies to a point of the screen (its HUD icon), fading as it goes, and plays the resource's sound.</summary>
    public void Fly(Point target, Action? done)
    {
        var from = Chip.ScreenRect;
        var move = new Point(target.X - from.MidX, target.Y - from.MidY);
        Chip.MoveTo(new Point(Chip.Offset.X + move.X / Math.Max(1, ScaleOf()), Chip.Offset.Y + move.Y / Math.Max(1, ScaleOf())), FlySeconds);
        Chip.FadeTo(0, FlySeconds).OnComplete(() => done?.Invoke());
        PlaySound();
    }

    /// <summary>The resource's short note: FoodHarvest, WoodHarvest and so on, each a step higher.</summary>
    void PlaySound()
    {
        string name = SoundNames[(int)Resource];
        var audio = AudioManager.Instance;
        audio.SoundGroups.TryAdd((GameSounds.ItemSounds, name), ClipSynth.Jingle(name, [((int)Resource * 2, 0, 0.5)], 200));
        audio.PlayGroupSound(GameSounds.ItemSounds, name);
    }

    static readonly string[] SoundNames = ["FoodHarvest", "WoodHarvest", "StoneHarvest", "MetalHarvest", "InsHarvest", "GoldHarvest"];

    float ScaleOf() => Chip.Layer is { } layer && layer.Root.Frame.Width > 0 ? layer.Root.ScreenRect.Width / layer.Root.Frame.Width : 1;
}
