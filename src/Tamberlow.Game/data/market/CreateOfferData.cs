namespace Tamberlow;

/// <summary>A new offer as the create-offer screen fills it.</summary>
public class CreateOfferData
{
    public ResourcesType GetResource { get; set; }
    public ResourcesType PayResource { get; set; }
    public float GetAmount { get; set; }
    public float PayAmount { get; set; }
    /// <summary>The ratio as the screen shows it; not sent to the chain.</summary>
    public string? Ratio { get; set; }
}
