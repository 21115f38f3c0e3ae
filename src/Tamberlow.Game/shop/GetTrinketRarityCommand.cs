using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>Copies every trinket's rarity from the chain's rarity table into the shared trinket definitions, so that every
/// screen shows the chain's quality, and answers whether the read succeeded.</summary>
public sealed class GetTrinketRarityCommand : SimpleCommand
{
    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Read();

    static async Task Read()
    {
        bool ok;
        try
        {
            var (read, output) = await ShopUtility.GetTrinketRarity();
            ok = read && output != null;
            if (ok)
            {
                for (int i = 0; i < output!.TrinketIds.Count && i < output.TrinketRarities.Count; i++)
                    TrinketsDataManager.UpdateTrinketRarity((int)output.TrinketIds[i], (int)output.TrinketRarities[i]);
            }
        }
        catch (Exception e)
        {
            Log.Error("GetTrinketRarityCommand failed", e);
            ok = false;
        }
        TB_Facade.SendNtf(ShopNames.GetTrinketRarityAnswer, ok);
    }
}
