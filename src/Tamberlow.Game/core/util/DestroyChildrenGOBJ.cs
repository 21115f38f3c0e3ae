namespace Tamberlow;

/// <summary>Clears the children of the scene object whose name is the body, at the end of the frame.</summary>
public sealed class DestroyChildrenGOBJ : SimpleCommand
{
    public const string Name = "DESTROY_CHILDREN_GOBJ";

    public override void Execute(INotification notification)
    {
        var name = notification.Body as string ?? throw new ArgumentException("DESTROY_CHILDREN_GOBJ needs an object name as its body.");
        var target = SceneObjects.Find(name) ?? throw new InvalidOperationException($"No scene object is named {name}.");
        UtilTransform.DestroyAllChildren(target);
    }
}
