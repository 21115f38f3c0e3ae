using System.Numerics;
using Tamberlow.Engine.Core;
using Helper = TB.Contracts.TamberNFTHelper.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Reads the equipped architecture, crest and border of every empire of the player's world into the city table, one
/// read after another, for the planet's buildings, name bars and borders. A failed read keeps that kind's earlier map;
/// the answer is always sent.
/// </summary>
public sealed class CheckEquippedNFTsOfAllEmpiresCommand : SimpleCommand
{
    public const string Name = "CHECK_EQUIPPED_NFT_OF_ALL_EMPIRES";
    public const string Callback = Name + "_CALLBACK";

    /// <summary>The building kind of each position of a packed architecture value.</summary>
    public static readonly IReadOnlyList<int> ArchitectureID = [.. CosmeticDefaults.ArchitectureKinds.Select(k => (int)k)];

    /// <summary>The task of the last run, for callers that wait for the answer.</summary>
    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run();

    /// <remarks>The world's maps are built off the main thread; the main thread only puts each in the table. A read or
    /// a map that fails, even by an exception, is logged and keeps that kind's earlier map: the answer always goes out.</remarks>
    async Task Run()
    {
        var table = TB_Facade.GetProxy<CityDataTableProxy>();
        await Step("architectures", async () =>
        {
            var (ok, architectures) = await NFTUtility.GetEquippedArchitecturesOfAllEmpires();
            if (!ok || architectures == null) return;
            var map = await Task.Run(() => CityDataTableProxy.ArchitectureDatas(architectures.EmpireIds, architectures.Cultures, architectures.Colours));
            table?.SetArchitectureDatas(map);
        });
        await Step("crests", async () =>
        {
            var (ok, crests) = await NFTUtility.GetEquippedCrestsOfAllEmpire();
            if (ok && crests != null) table?.SetCrestDatas(await Task.Run(() => CrestMap(crests)));
        });
        await Step("borders", async () =>
        {
            var (ok, borders) = await NFTUtility.GetEquippedBordersOfAllEmpires();
            if (ok && borders != null) table?.SetBorderDatas(await Task.Run(() => BorderMap(borders)));
        });
        SendNotification(Callback);
    }

    static async Task Step(string kind, Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (Exception e)
        {
            Log.Error($"The equipped {kind} of the world could not be read; the earlier ones stay", e);
        }
    }

    static Dictionary<BigInteger, CrestTypeData> CrestMap(Helper.GetEquippedCrestsInfoOfAllOutputDTO crests)
    {
        var map = new Dictionary<BigInteger, CrestTypeData>();
        for (int i = 0; i < crests.EmpireIds.Count; i++)
            map[crests.EmpireIds[i]] = new CrestTypeData
            {
                CrestFigureType = (CrestPatternType)crests.Foreground[i],
                CrestShapeType = (CrestShapeType)crests.Background[i],
                FigurePaint = (Colors)crests.ForegroundColour[i],
                ShapePaint = (Colors)crests.BackgroundColour[i],
            };
        return map;
    }

    static Dictionary<int, BorderTypeData> BorderMap(Helper.GetEquippedBordersInfoOfAllOutputDTO borders)
    {
        var map = new Dictionary<int, BorderTypeData>();
        for (int i = 0; i < borders.EmpireIds.Count; i++)
            map[(int)borders.EmpireIds[i]] = borders.BorderType[i] == 0
                ? new BorderTypeData { Outlayer = Colors.BorderDefault, InnerLayer = Colors.BorderDefault, BorderType = BorderType.INVALID_BORDERTYPE }
                : new BorderTypeData { BorderType = (BorderType)borders.BorderType[i], InnerLayer = (Colors)borders.InnerColour[i], Outlayer = (Colors)borders.OuterColour[i] };
        return map;
    }
}
