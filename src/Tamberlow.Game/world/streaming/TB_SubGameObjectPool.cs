using System.Numerics;
using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// One pool of copies of a template: objects before <see cref="BoundLine"/> are handed out, the rest sleep until asked for.
/// Nothing is destroyed on giving back; the pool grows ten objects at a time.
/// </summary>
public sealed class TB_SubGameObjectPool : Component
{
    public const int ONCE_CREATE_COUNT = 10;

    readonly List<GameObject> poolObjects = [];

    /// <summary>Makes one new copy of the template (the pool parents and hides it).</summary>
    public Func<GameObject>? protoTypeOBJs { get; set; }

    public IReadOnlyList<GameObject> PoolObjects => poolObjects;

    public int BoundLine { get; private set; }

    public GameObject GetGameObject(Vector3 position, Quaternion rotation) => GetGameObject(position, rotation, Vector3.One);

    /// <summary>Hands out a sleeping object placed in the pool's space, making more when none sleeps.</summary>
    public GameObject GetGameObject(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (protoTypeOBJs == null) throw new InvalidOperationException($"Pool {GameObject.Name} has no template.");
        if (BoundLine >= poolObjects.Count)
            for (int i = 0; i < ONCE_CREATE_COUNT; i++)
            {
                var copy = protoTypeOBJs();
                copy.Transform.SetParent(Transform);
                copy.SetActive(false);
                poolObjects.Add(copy);
            }
        var item = poolObjects[BoundLine++];
        item.Transform.LocalPosition = position;
        item.Transform.LocalRotation = rotation;
        item.Transform.LocalScale = scale;
        item.SetActive(true);
        return item;
    }

    /// <summary>Gives an object back; one the pool has not handed out is ignored.</summary>
    public void Release(GameObject item)
    {
        int i = poolObjects.IndexOf(item);
        if (i < 0 || i >= BoundLine) return;
        item.SetActive(false);
        (poolObjects[i], poolObjects[BoundLine - 1]) = (poolObjects[BoundLine - 1], poolObjects[i]);
        BoundLine--;
    }
}
