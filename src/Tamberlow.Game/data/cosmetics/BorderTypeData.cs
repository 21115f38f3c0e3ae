namespace Tamberlow;

/// <summary>A territory border: outer and inner paint and its kind; a <see cref="TokenID"/> of 0 or less is the free default.</summary>
public class BorderTypeData
{
    public int TokenID { get; set; }
    public Colors Outlayer { get; set; }
    public Colors InnerLayer { get; set; }
    public BorderType BorderType { get; set; }

    public const string DefaultName = "Default Border";

    /// <summary>A border's name wherever it is shown: the inner paint, then the outer: "Red & Blue Border".</summary>
    public static string NameOf(Colors inner, Colors outer) => $"{inner} & {outer} Border";

    /// <summary>The token market's popups, expanded log rows and create-sell page join the last word: "Red & BlueBorder".</summary>
    public static string JoinedNameOf(Colors inner, Colors outer) => $"{inner} & {outer}Border";

    /// <summary>This border's name; the free default, or a border without an inner paint, is the default's.</summary>
    public string Name => TokenID <= 0 || InnerLayer == Colors.BorderDefault ? DefaultName : NameOf(InnerLayer, Outlayer);

    public override string ToString() => $"BorderTypeData Outlayer: {Outlayer} InnerLayer: {InnerLayer} BorderType: {BorderType}. ";
}
