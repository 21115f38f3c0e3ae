namespace Tamberlow;

/// <summary>The shop's pages.</summary>
public enum ShopPage { MainPage = 0, Gold = 1, Packs = 2, Trinkets = 3, NFTs = 4 }
