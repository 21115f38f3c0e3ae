namespace Tamberlow;

/// <summary>Flies the camera close over a tile or settlement (the tap router sends this when a settlement is tapped from very near).</summary>
public sealed class CameraMoveToTargetCityHighCommand : SimpleCommand
{
    public const string NAME = "MOVE_CAMERA_TO_TARGET_HIGH";

    public override void Execute(INotification notification) =>
        CameraManager.Instance?.MoveToTarget(notification.Body, notification.Type, high: true);
}
