using System.Numerics;

namespace Tamberlow;

/// <summary>
/// The story's recruit and attack: the demo village trains the ordered units for a fixed cost, or sends them out for
/// the march's food; then the barracks and the bar hear of it.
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
            demo.City.CostResources(TutorialConstProxy.RecruitCost);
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
