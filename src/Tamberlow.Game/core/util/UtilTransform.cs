using System.Numerics;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>Clearing and resetting parts of the scene tree.</summary>
public static class UtilTransform
{
    /// <summary>Destroys every child at the end of the frame, last child first.</summary>
    public static void DestroyAllChildren(GameObject parent) => Coroutines.Start(AtFrameEnd(() => DestroyImmediateAllChildren(parent)));

    /// <summary>Destroys every child at once, last child first.</summary>
    public static void DestroyImmediateAllChildren(GameObject? parent)
    {
        if (parent == null) return;
        var children = parent.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--) children[i].GameObject.Destroy();
    }

    /// <summary>Destroys every object of the list at the end of the frame and empties the list now.</summary>
    public static void DestroyAllListObject(List<GameObject> objects)
    {
        var doomed = objects.ToArray();
        objects.Clear();
        Coroutines.Start(AtFrameEnd(() =>
        {
            foreach (var o in doomed) o.Destroy();
        }));
    }

    public static void Init(Transform transform)
    {
        transform.LocalScale = Vector3.One;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Sets the layer of the object and of every active object below it.</summary>
    public static void SetChildrenLayer(GameObject root, int layer)
    {
        root.Layer = layer;
        foreach (var child in root.Transform.Children)
            if (child.GameObject.ActiveSelf) SetChildrenLayer(child.GameObject, layer);
    }

    static IEnumerator<object?> AtFrameEnd(Action action)
    {
        yield return null;
        action();
    }
}
