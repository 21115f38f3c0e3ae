using System.Numerics;

namespace Tamberlow;

/// <summary>
/// The notices of armies on the move, on any screen and one at a time: an enemy marching on or besieging a settlement,
/// an own attack arrived. Each movement is announced once, also across restarts; a notice on screen is not queued
/// again, and closing it in any way lets the next one show.
/// </summary>
public sealed class BarrackPopupMediator : Mediator
{
    public const string RecordMovementId = "RECORD_MOVEMENT_ID";
    public const string CheckNextMovementPopup = "CHECK_NEXT_MOVEMENT_POPUP";
    public new const string NAME = "BarrackPopupMediator";

    public enum PopupType
    {
        MoveToward = 0,
        MoveBesieging = 1,
        MoveArrived = 2,
    }

    readonly List<(PopupType Type, UnitMovementData Movement)> datas = [];
    BigInteger? showing;

    public BarrackPopupMediator() : base(NAME) { }

    public bool hasPopup => showing != null;

    public int Waiting => datas.Count;

    public override IList<string> ListNotificationInterests() => [SyncCitiesTownsDataCommand.NewMovement, SyncCitiesTownsDataCommand.CanResovleMovement, BarrackPopupMediator.CheckNextMovementPopup, BarrackPopupMediator.RecordMovementId];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case SyncCitiesTownsDataCommand.NewMovement when notification.Body is UnitMovementData { movementType: MovementType.Defend } m:
                CheckPopup(PopupType.MoveToward, m);
                break;
            case SyncCitiesTownsDataCommand.CanResovleMovement when notification.Body is UnitMovementData m:
                if (m.movementType == MovementType.Attack) CheckPopup(PopupType.MoveArrived, m);
                else if (m.movementType == MovementType.Defend) CheckPopup(PopupType.MoveBesieging, m);
                break;
            case BarrackPopupMediator.CheckNextMovementPopup:
                CheckNextPopup();
                break;
            case BarrackPopupMediator.RecordMovementId when notification.Body is BigInteger id:
                PlayerPrefsManager.AddBarracksPopupData(id);
                break;
        }
    }

    public bool IsExsitID(BigInteger id) => showing == id || datas.Any(d => d.Movement.movementID == id) || PlayerPrefsManager.barracksPopupData.Contains(id);

    public void CheckPopup(PopupType type, UnitMovementData movement)
    {
        if (IsExsitID(movement.movementID)) return;
        datas.Add((type, movement));
        ExcutePopup();
    }

    public void CheckNextPopup()
    {
        showing = null;
        ExcutePopup();
    }

    void ExcutePopup()
    {
        if (showing != null || datas.Count == 0) return;
        var (type, movement) = datas[0];
        datas.RemoveAt(0);
        showing = movement.movementID;
        var popup = type switch
        {
            PopupType.MoveBesieging => PopupManager.ShowBarracksMoveBesiegingPopup(movement),
            PopupType.MoveArrived => PopupManager.ShowBarracksMoveArrivedPopup(movement),
            _ => PopupManager.ShowBarracksMoveTowardPopup(movement),
        };
        // However the notice closes, it is remembered and the next one may show.
        popup.AddHideFinishedListener(() =>
        {
            SendNotification(BarrackPopupMediator.RecordMovementId, popup.moveId);
            SendNotification(BarrackPopupMediator.CheckNextMovementPopup);
        });
    }
}
