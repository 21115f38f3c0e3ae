using System.Numerics;

namespace Tamberlow;

/// <summary>
/// The notices of armies on the move, on any screen and one at a time: an enemy marching on or besieging a settlement,
/// an own attack arrived. Each movement is announced once, also across restarts; a notice on screen is not queued
/// again, and closing it in any way lets the next one show.
/// </summary>
public sealed class BarrackPopupMediator : Mediator
{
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

    public override IList<string> ListNotificationInterests() => ["NEW_MOVEMENT", "CAN_RESOVLE_MOVEMENT", "CHECK_NEXT_MOVEMENT_POPUP", "RECORD_MOVEMENT_ID"];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case "NEW_MOVEMENT" when notification.Body is UnitMovementData { movementType: MovementType.Defend } m:
                CheckPopup(PopupType.MoveToward, m);
                break;
            case "CAN_RESOVLE_MOVEMENT" when notification.Body is UnitMovementData m:
                if (m.movementType == MovementType.Attack) CheckPopup(PopupType.MoveArrived, m);
                else if (m.movementType == MovementType.Defend) CheckPopup(PopupType.MoveBesieging, m);
                break;
            case "CHECK_NEXT_MOVEMENT_POPUP":
                CheckNextPopup();
                break;
            case "RECORD_MOVEMENT_ID" when notification.Body is BigInteger id:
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
            SendNotification("RECORD_MOVEMENT_ID", popup.moveId);
            SendNotification("CHECK_NEXT_MOVEMENT_POPUP");
        });
    }
}
