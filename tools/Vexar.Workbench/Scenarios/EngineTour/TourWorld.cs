/*
 * Build fills the current scene with a camera, a sun, a chequered floor and three pillars, and
 * sets the sky and horizon values that all world shaders share. Floor and pillars are all one unit
 * cube, made on first use and then scaled, with a separate material for each box's colour. Build
 * keeps no record of what it made, so a second call adds a second set.
 */
using Vexar.Assets;

namespace Vexar.Workbench;

/// <summary>The tour's 3D scene: red to the left, green to the right, and ground that bends away at the horizon.</summary>
internal static class TourWorld
{
    private const int TilesToEdge = 6;
    private const float TileSize = 5;

    public static void Build()
    {
        var eye = new SceneObject("Camera") { Transform = { Position = new(0, 9, -18), Euler = new(38, 0, 0) } };
        eye.Add<Camera>(camera => (camera.IsMain, camera.VisibleLayers) = (true, 1 << Layers.Default));
        new SceneObject("Sun") { Transform = { Euler = new(50, 35, 0) } }
            .Add<Light>()
            .Intensity = 2;
        Atmosphere.Sky = new Material(WorldShaders.Sky);
        ShaderGlobals.Values.SetFloat("_OstrelDoHorizon", 1);
        ShaderGlobals.Values.SetFloat("_OstrelHorizonHeightScale", 0.09f);
        ShaderGlobals.Values.SetFloat("_OstrelHorizonHeightPow", 2.45f);

        // Gives 13 columns by 10 rows, as z starts at -6 / 2 = -3. The floor reaches less far
        // towards the camera than away from it.
        for (var x = -TilesToEdge; x <= TilesToEdge; x++)
        for (var z = -TilesToEdge / 2; z <= TilesToEdge; z++)
        {
            // Comparing with 0 keeps the chequer regular below zero, where an odd sum leaves -1
            // and not 1.
            var tile = AddBox(null, Color.FromRgb((x + z) % 2 == 0 ? 0x5FAE7Au : 0x539C70u));
            (tile.Transform.Position, tile.Transform.LocalScale) = (
                new(x * TileSize, -0.5f, z * TileSize),
                new(TileSize, 1, TileSize)
            );
        }
        // Each pillar's y is half its height, which stands it on the floor: the tiles are 1 thick
        // and centred at -0.5, so their tops lie at 0.
        AddPillar(0xE0524F, new(-4, 2, 4), 4);
        AddPillar(0x9BE04F, new(4, 1, 2), 2);
        AddPillar(0x4F86E0, new(1, 1.5f, 12), 3);
    }

    public static MeshRenderer AddBox(Transform? parent, Color color) =>
        new SceneObject("Box", parent).Add<MeshRenderer>(box =>
            (box.SharedMesh, box.SharedMaterial) = (Cube, new(WorldShaders.Standard) { Color = color })
        );

    /// <summary>
    /// Every box shares this mesh, so a change to it would show on all of them.
    /// </summary>
    private static Mesh Cube => field ??= MakeCube();

    private static void AddPillar(uint rgb, Vector3 position, float height)
    {
        var pillar = AddBox(null, Color.FromRgb(rgb)).Transform;
        (pillar.Position, pillar.LocalScale, pillar.Euler) = (position, new(2, height, 2), new(0, 25, 0));
    }

    private static Mesh MakeCube()
    {
        Vector3[] normals = [Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back];
        Vector3[] corners = [new(1, -1, 1), new(1, 1, 1), new(-1, 1, 1), new(-1, -1, 1)];
        int[] quad = [0, 1, 2, 0, 2, 3];
        var mesh = new Mesh("cube");
        // Turns the forward face towards each normal and halves it to a cube of side 1. Faces
        // share no vertices, 24 in all, so the computed normals stay flat and the edges sharp.
        mesh.SetVertices([
            .. normals.SelectMany(normal =>
                corners.Select(corner => Quaternion.Between(Vector3.Forward, normal) * corner / 2)
            ),
        ]);
        // Relies on the vertices being in the same face order: face 2 starts at 8 and gives 8, 9,
        // 10, 8, 10, 11.
        mesh.SetTriangles([.. normals.SelectMany((_, face) => quad.Select(index => face * corners.Length + index))]);
        mesh.ComputeNormals();
        return mesh;
    }
}
