using System.Numerics;

namespace Tamberlow;

/// <summary>
/// The story's recruit and attack: the demo village trains the ordered units for the unit table's cost, the one that
/// the recruit form shows, or sends them out for the march's food; then the barracks and the bar hear of it.
/// </summary>
public sealed class TutorialOrderCommand : SimpleCommand
{
    public override void Execute(INotification notification)
    {
        if (TB_Facade.GetProxy(TutorialConstProxy.NAME) is not TutorialConstProxy demo || notification.Body is not IList<BigInteger> units) return;
        if (notification.Name == TutorialSceneNames.RecruitUnits)
        {
            demo.StartRecruit(units);
            demo.SetUnits(units);
            var table = TB_Facade.GetProxy<UnitDataTableProxy>()?.unitDataList ?? [];
            demo.City.CostResources(TutorialConstProxy.RecruitCost(units, table));
            SendNotification(TutorialSceneNames.RecruitUnitsCallback, units);
        }
        else
        {
            demo.StartAttack(units);
            SendNotification(TutorialSceneNames.AttackCallback);
        }
        SendNotification(TutorialSceneNames.UpdateOutsideResource);
    }
}
