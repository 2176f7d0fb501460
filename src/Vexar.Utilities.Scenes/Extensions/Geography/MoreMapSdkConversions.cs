using static System.Runtime.InteropServices.CollectionsMarshal;

namespace Vexar.Utilities;

/// <summary>Turns map data into heights and meshes.</summary>
public static class MoreMapSdkConversions
{
    /// <summary>
    /// Samples an elevation tile, four bytes to a pixel with red, green and blue in the last three, whose colour counts
    /// tenths of a metre from 10 km below the sea. Each height is the pixel at the corner of its step.
    /// </summary>
    public static float[] RgbBytesToHeightFloats(
        byte[] rawData,
        int rawWidth,
        int rawHeight,
        int resultWidth,
        int resultHeight,
        Axis rawMainAxis,
        Axis resultMainAxis
    )
    {
        var heights = new float[resultWidth * resultHeight];
        var (stepX, stepY) = (rawWidth / resultWidth, rawHeight / resultHeight);
        for (var x = 0; x < resultWidth; x++)
        {
            for (var y = 0; y < resultHeight; y++)
            {
                var at = MathMore.Index2dTo1d(x * stepX, y * stepY, rawWidth, rawHeight, rawMainAxis) * 4;
                var tenths = rawData[at + 1] << 16 | rawData[at + 2] << 8 | rawData[at + 3];
                heights[MathMore.Index2dTo1d(x, y, resultWidth, resultHeight, resultMainAxis)] = (float)(
                    tenths * 0.1 - 10000
                );
            }
        }
        return heights;
    }

    /// <summary>
    /// Copies the data into a mesh, leaving out each list that does not have one entry for every vertex. The data needs a
    /// list of texture coordinates for each list of triangles.
    /// </summary>
    public static bool MountMeshDataToMesh(this Mesh mesh, MeshData data)
    {
        var count = data.Vertices.Count;
        mesh.SubMeshCount = data.Triangles.Count;
        mesh.SetVertices(AsSpan(data.Vertices));
        if (data.Normals.Count == count)
            mesh.SetNormals(AsSpan(data.Normals));
        if (data.Tangents.Count == count)
            mesh.SetTangents(AsSpan(data.Tangents));
        for (var i = 0; i < data.Triangles.Count; i++)
        {
            mesh.SetTriangles(AsSpan(data.Triangles[i]), i);
            var uvs = data.Uvs[i];
            // The engine's mesh has three channels; a further submesh keeps no coordinates of its own.
            if (uvs.Count == count && i < Mesh.UvChannelCount)
                mesh.SetUvs(i, AsSpan(uvs));
        }
        return true;
    }
}
