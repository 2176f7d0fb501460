namespace Vexar.Assets;

/// <summary>Puts composed meshes into templates and scenes.</summary>
public static class Models
{
    private static readonly Mesh ShadowQuad = LevelQuad();

    extension(Transform parent)
    {
        /// <summary>Adds a child that draws the shapes as one mesh, in the standard material unless one is given.</summary>
        public MeshRenderer Model(string name, Action<MeshBuilder> shapes, Material? material = null)
        {
            var builder = new MeshBuilder();
            shapes(builder);
            return parent.Model(name, builder.Build(name), material);
        }

        public MeshRenderer Model(string name, Mesh mesh, Material? material = null) =>
            new SceneObject(name, parent) { Layer = parent.SceneObject.Layer }.Add<MeshRenderer>(renderer =>
                (renderer.SharedMesh, renderer.SharedMaterial) = (mesh, material ?? Materials.Standard)
            );

        /// <summary>Adds the soft dark spot that sets a thing on the ground.</summary>
        public MeshRenderer BlobShadow(float radius)
        {
            var shadow = parent.Model("shadow", ShadowQuad, Materials.BlobShadow);
            (shadow.Transform.LocalPosition, shadow.Transform.LocalScale) = (new(0, 0.02f, 0), new(radius));
            return shadow;
        }
    }

    private static Mesh LevelQuad()
    {
        var mesh = new Mesh("shadow");
        mesh.SetVertices([new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)]);
        mesh.SetUvs(0, [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        return mesh;
    }
}
