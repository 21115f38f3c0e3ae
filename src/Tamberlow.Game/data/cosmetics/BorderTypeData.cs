namespace Tamberlow;

/// <summary>A territory border: outer and inner paint and its kind; a <see cref="TokenID"/> of 0 or less is the free default.</summary>
public class BorderTypeData
{
    public int TokenID { get; set; }
    public Colors Outlayer { get; set; }
    public Colors InnerLayer { get; set; }
    public BorderType BorderType { get; set; }

    public override string ToString() => $"BorderTypeData Outlayer: {Outlayer} InnerLayer: {InnerLayer} BorderType: {BorderType}. ";
}
