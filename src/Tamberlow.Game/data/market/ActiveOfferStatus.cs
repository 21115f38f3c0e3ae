namespace Tamberlow;

/// <summary>The state of a caravan slot or offer; also the index of the market panel's row kinds.</summary>
public enum ActiveOfferStatus
{
    /// <summary>A free caravan slot, and the value world offers keep since they carry no status.</summary>
    Sleep = 0,
    /// <summary>An accepted offer whose caravan has arrived.</summary>
    Receive = 1,
    /// <summary>An own open offer waiting for a buyer.</summary>
    Wait = 2,
    /// <summary>An accepted offer whose caravan is travelling.</summary>
    Walk = 3,
}
