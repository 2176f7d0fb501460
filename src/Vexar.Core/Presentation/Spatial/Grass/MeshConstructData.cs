namespace Vexar.Core.Presentation;

/// <summary>The arrays of one piece of a mesh.</summary>
public readonly record struct MeshConstructData(Vector3[] Vertices, Vector3[] Normals, Vector2[] Uvs, int[] Tris);
