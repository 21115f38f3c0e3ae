namespace Tamberlow;

/// <summary>Network presets; only <see cref="MATIC_TESTNET"/> changes behaviour.</summary>
public enum TestnetType
{
    ClientTestChain, GanacheGUI, GanacheCli, Rinkeby, SKALE_01, SKALE_02, TB_SKALE, SKALE_LOCAL, PRIVATE_SKALE,
    SKALE_SABIK, MATIC_TESTNET, SKALE_SABIK_V2, SKALE_SABIK_MTM, SKALE_NEBULA, Utterly_Unripe_Menkar, Denebula,
}
