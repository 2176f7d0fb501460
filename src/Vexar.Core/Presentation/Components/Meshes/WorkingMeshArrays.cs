namespace Vexar.Core.Presentation;

/// <summary>The working arrays that the game's hand-built meshes fill, and how the mandala rings hand theirs over.</summary>
internal static class WorkingMeshArrays
{
    /// <summary>Makes the array anew only when its length differs, so that a mesh of the same size reuses it.</summary>
    public static void Fit<T>(ref T[] array, int length)
    {
        if (array.Length != length)
            array = new T[length];
    }

    /// <summary>
    /// Gives a ring's mesh its positions, its three texture channels (the fill's two, then the place in the band), its
    /// normals and its triangles, in the order that the mandala shaders' meshes are always written in.
    /// </summary>
    public static void PutMandala(
        Mesh mesh,
        Vector3[] vertices,
        Vector2[] uvs,
        Vector2[] fillUvs,
        Vector2[] radialUvs,
        Vector3[] normals,
        int[] tris
    )
    {
        mesh.SetVertices(vertices);
        mesh.SetUvs(0, uvs);
        mesh.SetUvs(1, fillUvs);
        mesh.SetUvs(2, radialUvs);
        mesh.SetNormals(normals);
        mesh.SetTriangles(tris);
    }
}
