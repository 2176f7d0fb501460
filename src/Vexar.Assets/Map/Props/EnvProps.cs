namespace Vexar.Assets;

/// <summary>Makes the templates of props that stand still.</summary>
internal static class EnvProps
{
    /// <summary>A prop of one mesh, standing on its origin.</summary>
    public static void Prop(
        this AssetRegistrar assets,
        string name,
        Action<MeshBuilder> shape,
        Material? material = null
    ) => assets.Prefab(name, root => root.PropBody(name, shape, material ?? Materials.Prop));

    /// <summary>What every prop of one mesh is made of: its anatomy, its mesh and the block that dyes and fades it.</summary>
    public static void PropBody(this Transform root, string name, Action<MeshBuilder> shape, Material material)
    {
        var mesh = new MeshBuilder();
        shape(mesh);
        root.Add<EnvPropAnatomy>();
        root.Add<MeshRenderer>(renderer =>
            (renderer.SharedMesh, renderer.SharedMaterial) = (mesh.Build(name), material)
        );
        root.Add<ZazInstanceBlock>();
    }

    /// <summary>Props whose names end in _a, _b and so on; the shape is told which it is, from 0.</summary>
    public static void Props(this AssetRegistrar assets, string stem, int count, Action<MeshBuilder, int> shape)
    {
        foreach (var variant in Enumerable.Range(0, count))
            assets.Prop($"{stem}_{(char)('a' + variant)}", mesh => shape(mesh, variant));
    }

    /// <summary>One shape in the middle and smaller ones around it, so that a single draw fills a patch of ground.</summary>
    public static MeshBuilder Clump(this MeshBuilder mesh, int count, float spread, Action<MeshBuilder, int> shape)
    {
        const float GoldenAngle = 137.5f;
        foreach (var i in Enumerable.Range(0, count))
        {
            var turn = i * GoldenAngle + count * 50;
            var place = Vector3.Transform(Vector3.UnitZ * spread * MathF.Sqrt(i), Quaternion.FromEuler(0, turn, 0));
            var size = i == 0 ? 1 : 0.6f + 0.12f * (i % 3);
            mesh.At(Vector3.Zero)
                .Group(part => part.At(place, new(0, turn * 3, 0), new(size)).Group(one => shape(one, i)));
        }

        return mesh;
    }
}
