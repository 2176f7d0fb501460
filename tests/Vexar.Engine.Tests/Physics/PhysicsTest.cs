namespace Vexar.Engine.Tests;

/// <summary>Sets up colliders for the tests of casts and contacts.</summary>
public abstract class PhysicsTest : TracedTest
{
    protected PhysicsTest() => Host.FrameLength = FrameTime.FixedDelta;

    protected static T Place<T>(string name, Vector3 position = default, int layer = 0)
        where T : Component, new()
    {
        var holder = new SceneObject(name) { Layer = layer };
        holder.Transform.Position = position;
        return holder.Add<T>();
    }

    /// <summary>A level square, 10 wide, that faces up.</summary>
    protected static MeshCollider Ground()
    {
        var mesh = new Mesh();
        mesh.SetVertices([new(-5, 0, -5), new(-5, 0, 5), new(5, 0, 5), new(5, 0, -5)]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        return new SceneObject("ground").Add<MeshCollider>(collider => collider.Mesh = mesh);
    }
}
