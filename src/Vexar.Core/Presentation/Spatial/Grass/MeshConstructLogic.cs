/*
 * Sum joins the arrays of several pieces into one piece, and Construct loads such a piece into a
 * new mesh.
 */
namespace Vexar.Core.Presentation;

/// <summary>Joins pieces and makes meshes of them.</summary>
public static class MeshConstructLogic
{
    public static MeshConstructData Sum(MeshConstructData[] datas)
    {
        List<Vector3> vertices = [];
        List<int> tris = [];
        foreach (var piece in datas)
        {
            // Runs before this piece's vertices are added, so the count covers earlier pieces
            // only: after a piece of 4 vertices, index 0 becomes 4.
            tris.AddRange(piece.Tris.Select(index => index + vertices.Count));
            vertices.AddRange(piece.Vertices);
        }
        return new(
            [.. vertices],
            [.. datas.SelectMany(piece => piece.Normals)],
            [.. datas.SelectMany(piece => piece.Uvs)],
            [.. tris]
        );
    }

    public static Mesh Construct(MeshConstructData data)
    {
        var mesh = new Mesh();
        mesh.SetVertices(data.Vertices);
        mesh.SetNormals(data.Normals);
        mesh.SetUvs(0, data.Uvs);
        mesh.SetTriangles(data.Tris);
        return mesh;
    }
}
