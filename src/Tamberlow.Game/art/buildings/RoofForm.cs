namespace Tamberlow;

/// <summary>The roof a culture puts on its halls, houses and towers; the main mark of its style.</summary>
public enum RoofForm
{
    /// <summary>Two slopes meeting at a ridge.</summary>
    Gable,
    /// <summary>A steep gable with crossed ridge boards.</summary>
    SteepGable,
    /// <summary>A flat top behind a parapet with wooden spikes.</summary>
    Flat,
    /// <summary>A round dome with a finial.</summary>
    Dome,
    /// <summary>An onion dome on a drum.</summary>
    Onion,
    /// <summary>Two flared tiers, the lower one wide.</summary>
    Pagoda,
    /// <summary>A steep straw cone or hip.</summary>
    Thatch,
    /// <summary>Stepped stone tiers with a crest on top.</summary>
    Stepped,
    /// <summary>A pointed cone (towers).</summary>
    Spire,
}
