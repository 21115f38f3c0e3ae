/*
 * Keeps the wallet's holdings by writing amounts and token ids straight into the shared
 * definitions, so it has no list of its own. AddTrinketDatas only adds, so a full re-read must
 * call ResetTrinketDatas first or the holdings are counted twice.
 */
using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>The player's trinkets, counted on the shared definitions of <see cref="TrinketsDataManager"/>.</summary>
public sealed class TrinketProxy : Proxy
{
    public new const string NAME = "TrinketProxy";

    public TrinketProxy() : base(NAME) { }

    public List<TrinketData> TrinketDatas => TrinketsDataManager.TrinketDatas;

    public TrinketData? GetTrinketData(TrinketType type) => TrinketsDataManager.GetTrinketsData(type);

    public TrinketData? GetTrinketData(int tokenId) => TrinketDatas.FirstOrDefault(t => t.tokenId.Contains(tokenId));

    public void ResetTrinketDatas()
    {
        foreach (var t in TrinketDatas)
        {
            t.amount = 0;
            t.tokenId.Clear();
        }
    }

    public void AddTrinketDataAmount(TrinketType type, ulong count)
    {
        if (GetTrinketData(type) is { } t) t.amount += count;
    }

    public void SetTokenId(TrinketType type, int tokenId) => GetTrinketData(type)?.tokenId.Add(tokenId);

    public void AddTrinketDatas(IReadOnlyList<BigInteger> types, IReadOnlyList<int> tokenIds)
    {
        // The lists run in parallel, one token per index: a shorter tokenIds throws part-way, with
        // the earlier tokens already counted.
        for (int i = 0; i < types.Count; i++)
        {
            // The cast throws on a number beyond int; a type with no definition is skipped by both
            // calls below.
            var type = (TrinketType)(int)types[i];
            AddTrinketDataAmount(type, 1);
            SetTokenId(type, tokenIds[i]);
        }
    }

    /// <summary>How many trinkets the wallet holds of the type whose icon has this name.</summary>
    public static ulong Held(string iconName) => TrinketsDataManager.GetTrinketsData(iconName)?.amount ?? 0;
}
