namespace Vexar.Engine;

/// <summary>One run of triangles with one material. Draws with the same sort key keep the order they were added in.</summary>
public struct Draw(Geometry geometry, Material material, SortKey sortKey)
{
    public Geometry Geometry = geometry;
    public int FirstIndex;
    public int IndexCount = geometry.IndexCount;
    public Material Material = material;
    public SortKey SortKey = sortKey;
    public Matrix4x4 LocalToWorld = Matrix4x4.Identity;

    /// <summary>Takes the place of the material's main texture.</summary>
    public Texture? Texture;
    public PropertyBlock? Properties;

    /// <summary>Two opposite corners, in the world, of a rectangle on the screen outside which nothing is drawn.</summary>
    public (Vector3 Min, Vector3 Max)? Clip;
}
