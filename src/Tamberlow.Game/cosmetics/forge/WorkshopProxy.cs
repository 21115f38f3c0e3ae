using Forge = TB.Contracts.TamberForge.ContractDefinition;

namespace Tamberlow;

/// <summary>The workshop's counters and the forge state; a new read replaces the forge state whole.</summary>
public sealed class WorkshopProxy : Proxy
{
    public new const string NAME = "WorkshopProxy";

    public WorkshopProxy() : base(NAME) { }

    public WorkshopData workshopData { get; } = new();
    public ForgeData forgeData { get; private set; } = new();

    public void SetWorkshopData(Forge.GetSmeltQueueOutputDTO queue) => workshopData.ForgeNum = (int)queue.Count;

    public void SetForgeData(ForgeData data) => forgeData = data;

    public WorkshopData GetWorkshopData() => workshopData;

    public ForgeData GetForgeData()
    {
        forgeData.Update();
        return forgeData;
    }
}
