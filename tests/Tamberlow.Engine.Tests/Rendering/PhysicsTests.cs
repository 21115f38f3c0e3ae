/*
 * Checks ray casts against colliders in a live scene: nearest hit, layer mask, range limit, order
 * of hits and inactive objects. The constructor resets the static scene and layer state, defines a
 * layer and loads an empty scene, and Dispose clears that state again. Add then puts colliders
 * into the scene for the test to shoot at.
 */
using System.Numerics;
using Tamberlow.Engine.Rendering;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class PhysicsTests : IDisposable
{
    readonly Scene scene;

    public PhysicsTests()
    {
        SceneManager.Reset();
        Layers.Reset();
        Layers.Define(8, "Planet");
        SceneManager.Register(0, "P", _ => { });
        var loading = SceneManager.LoadSceneAsync("P");
        // The load finishes within a tick, so the result can be read only after this call.
        SceneManager.Tick(0.02f);
        scene = loading.Result;
    }

    public void Dispose()
    {
        SceneManager.Reset();
        Layers.Reset();
    }

    /// <summary>
    /// The rotation is nullable because the identity quaternion is no compile-time constant and so
    /// cannot be the default.
    /// </summary>
    T Add<T>(string name, int layer, Vector3 position, float scale = 1, Quaternion? rotation = null) where T : Collider, new()
    {
        var o = new GameObject(name, scene) { Layer = layer };
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = new Vector3(scale);
        o.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        return o.AddComponent<T>();
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_on_the_asked_layers()
    {
        var planet = Add<SphereCollider>("Planet", Layers.NameToLayer("Planet"), new Vector3(0, 0, -10), scale: 4);
        var box = Add<BoxCollider>("Box", Layers.Default, new Vector3(0, 0, -20), scale: 2, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4));
        var ray = new Ray(Vector3.Zero, -Vector3.UnitZ);

        var hit = Physics.Raycast(ray);
        Assert.NotNull(hit);
        Assert.Same(planet, hit.Value.Collider);
        // At scale 4 the sphere has a radius of 2, so its near surface is at 10 - 2 = 8.
        Assert.Equal(8f, hit.Value.Distance, 3);
        Assert.Equal(Vector3.UnitZ, hit.Value.Normal);

        // The inverted mask admits all layers but the planet's, so the ray passes through the
        // sphere to the box.
        var behind = Physics.Raycast(ray, layerMask: ~Layers.Mask("Planet"));
        Assert.Same(box, behind?.Collider);
        // A unit box turned by 45 degrees and scaled by 2 shows its edge, sqrt 2 nearer than its centre.
        Assert.Equal(20 - MathF.Sqrt(2), behind!.Value.Distance, 3);

        Assert.Null(Physics.Raycast(ray, maxDistance: 5));
        // The order matters here: hits come back nearest first.
        Assert.Equal([planet, box], Physics.RaycastAll(ray).Select(h => h.Collider));

        planet.GameObject.SetActive(false);
        Assert.Same(box, Physics.Raycast(ray)?.Collider);
    }
}
