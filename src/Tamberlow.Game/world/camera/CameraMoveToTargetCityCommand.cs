namespace Tamberlow;

/// <summary>Flies the camera to a tile (an int body) or a settlement (its record), ending at the usual height.</summary>
public sealed class CameraMoveToTargetCityCommand : SimpleCommand
{
    public const string NAME = FirstSyncNames.MoveCameraToTarget;

    public override void Execute(INotification notification) =>
        CameraManager.Instance?.MoveToTarget(notification.Body, notification.Type, high: false);
}
