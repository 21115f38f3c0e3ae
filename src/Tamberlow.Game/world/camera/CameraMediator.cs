namespace Tamberlow;

/// <summary>Switches the planet camera's mode on the application's notices (a touch during a flight sends one of them).</summary>
public sealed class CameraMediator() : Mediator(NAME)
{
    public new const string NAME = "CameraMediator";

    public override IList<string> ListNotificationInterests() => [CameraManager.ChangeToEarthCam, CameraManager.ChangeToSphereMoveCam];

    public override void HandleNotification(INotification notification)
    {
        if (CameraManager.Instance is not { } manager) return;
        manager.ChangeCamera(notification.Name == CameraManager.ChangeToEarthCam ? CameraType.EarthCam : CameraType.SphereMoveCam);
    }
}
