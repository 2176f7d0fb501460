namespace Vexar.Core.Tests;

// A mask is seen on the avatar from every side: in the first scene, on the map and on the profile. These look along
// rays from the middle of the head, in the meshes' own measures, for what a player would see first.
public sealed class HeadWearTests
{
    private static readonly Vector3 HeadMiddle = new(0, 0.29f, 0);

    public HeadWearTests() => GameAssets.Register();

    [Theory]
    [InlineData("item_anatomy_mask_hockey_mask")]
    [InlineData("item_anatomy_mask_fox_mask")]
    [InlineData("item_anatomy_mask_duck_mask")]
    public void A_mask_lies_on_the_face_from_the_front_and_the_three_quarters(string mask)
    {
        var shell = Mesh(mask, "head cloth");
        var head = Mesh(nameof(IAppPrefabRepo.PawnAnatomyAvatar), "head skin");
        foreach (var ray in Rays(yaws: [-43, -21, 3, 22, 44], pitches: [-29, 1, 28]))
        {
            var face = Hit(head, ray);
            var cover = Hit(shell, ray);
            // Over the face, and close enough to it that no gap shows round the edge.
            Assert.True(cover > face && cover < face + 0.08f, $"{mask} along {ray}: face at {face}, mask at {cover}");
        }
    }

    [Fact]
    public void A_television_and_the_hat_on_it_hold_the_whole_head_and_its_hair()
    {
        var set = Mesh("item_anatomy_mask_tv_mask", "head cloth");
        var hat = Mesh(nameof(IAppPrefabRepo.DefaultPlayerCostumeHead), "head cloth");
        var head = Mesh(nameof(IAppPrefabRepo.PawnAnatomyAvatar), "head skin");
        var hair = Mesh(nameof(IAppPrefabRepo.DefaultPlayerCostumeHair), "head cloth");
        foreach (var ray in Rays(yaws: [2, 47, 91, 137, 182, 226, 271, 316], pitches: [-19, 1, 21]))
        {
            var inner = MathF.Max(Hit(head, ray), Hit(hair, ray));
            var outer = MathF.Max(Hit(set, ray), Hit(hat, ray));
            Assert.True(outer > inner, $"along {ray} the head or hair ends at {inner}, outside the set at {outer}");
        }
    }

    private static IEnumerable<Vector3> Rays(float[] yaws, float[] pitches) =>
        from yaw in yaws
        from pitch in pitches
        select Vector3.Transform(Vector3.UnitZ, Quaternion.FromEuler(new(-pitch, yaw, 0)));

    /// <summary>How far along the ray from the head's middle the mesh's outermost surface lies; 0 if it is missed.</summary>
    private static float Hit(Mesh mesh, Vector3 direction)
    {
        var far = 0f;
        var corners = mesh.Vertices;
        var triangles = mesh.GetTriangles();
        for (var i = 0; i < triangles.Length; i += 3)
            if (
                Crossing(corners[triangles[i]], corners[triangles[i + 1]], corners[triangles[i + 2]], direction) is
                { } at
            )
                far = MathF.Max(far, at);
        return far;
    }

    private static float? Crossing(Vector3 a, Vector3 b, Vector3 c, Vector3 direction)
    {
        var (ab, ac) = (b - a, c - a);
        var p = Vector3.Cross(direction, ac);
        var det = Vector3.Dot(ab, p);
        if (MathF.Abs(det) < 1e-9f)
            return null;
        var t = HeadMiddle - a;
        var u = Vector3.Dot(t, p) / det;
        var q = Vector3.Cross(t, ab);
        var v = Vector3.Dot(direction, q) / det;
        var along = Vector3.Dot(ac, q) / det;
        return u < 0 || v < 0 || u + v > 1 || along <= 0 ? null : along;
    }

    private static Mesh Mesh(string prefab, string renderer)
    {
        var template = (SceneObject)
            AssetService.Catalogue.Find(GameAssets.Key(Folders.Prefab, prefab), typeof(SceneObject))!.Asset!;
        return template
            .GetAllInChildren<MeshRenderer>(includeInactive: true)
            .First(found => found.Name == renderer)
            .SharedMesh!;
    }
}
