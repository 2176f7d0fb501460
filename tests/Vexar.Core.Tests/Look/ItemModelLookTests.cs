namespace Vexar.Core.Tests;

public sealed class ItemModelLookTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // A slot, an inspection and a reward all show an item on the indigo of a panel: a good part of a model has to stand
    // off it by the contrast that a shape needs to be made out, 3 to 1, or the item is a shadow in a dark square.
    [Fact]
    public void EveryItemModelStandsOutFromThePanelBehindIt()
    {
        GameAssets.Register();
        // Every item's model, wherever the content keeps its items.
        var shown = ContentFolder
            .Shipped.ReadRecords("client")
            .Where(record => record["localization"] is not null)
            .Select(record => (string?)record.SelectToken("anatomy_id.resource_name"))
            .OfType<string>()
            .ToHashSet();
        var (dull, looked) = (new List<string>(), 0);
        foreach (var name in shown)
        {
            if (AssetService.Catalogue.Find($"Prefabs/{name}", typeof(SceneObject))?.Asset is not SceneObject root)
                continue;
            looked++;
            var (clear, all) = (0f, 0f);
            foreach (var renderer in root.GetAllInChildren<MeshRenderer>(includeInactive: true))
                if (renderer.SharedMesh is { } mesh)
                    foreach (var (area, colour) in Faces(mesh))
                        (clear, all) = (clear + (Legibility.Contrast(colour, Theme.Panel) >= 3 ? area : 0), all + area);
            if (all > 0 && clear / all < 0.25f)
                dull.Add($"{name}: {clear / all:P0} clear of the panel");
        }
        Assert.True(looked > 40, $"only {looked} of {shown.Count} models found");
        Assert.True(dull.Count == 0, string.Join("\n", dull));
    }

    // A price, a purse and the header show the gold's model at the height of a line of text. What says gold there is
    // a round face turned to the viewer: a stack of coins seen edge on, as the interface shows it, was a yellow smudge.
    [Fact]
    public void TheGoldsModelTurnsACoinsFaceToTheViewer()
    {
        GameAssets.Register();
        var root = (SceneObject)AssetService.Catalogue.Find("Prefabs/currency_gold", typeof(SceneObject))!.Asset!;
        var (low, high, seen) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), 0f);
        foreach (var renderer in root.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            var (mesh, world) = (renderer.SharedMesh!, renderer.Transform.LocalToWorld);
            var points = mesh.Vertices.ToArray().Select(point => Vector3.Transform(point, world)).ToArray();
            foreach (var point in points)
                (low, high) = (Vector2.Min(low, new(point.X, point.Y)), Vector2.Max(high, new(point.X, point.Y)));
            var corners = mesh.GetTriangles().ToArray();
            for (var i = 0; i + 2 < corners.Length; i += 3)
            {
                var (a, b, c) = (points[corners[i]], points[corners[i + 1]], points[corners[i + 2]]);
                // Faces turned within 40 degrees of the viewer, or of the back of it: a closed shape has both.
                var normal = Vector3.Cross(b - a, c - a);
                if (MathF.Abs(normal.Z) >= MathF.Cos(40 * MathF.PI / 180) * normal.Length())
                    seen += MathF.Abs(normal.Z) / 4;
            }
        }
        var side = MathF.Max(high.X - low.X, high.Y - low.Y);
        Assert.InRange(seen / (side * side), 0.4f, float.MaxValue);
    }

    // A ring shows what it is by its hole. Laid level, as the slot looks at it from the front, it was a thin arc on the
    // dark of the slot: its outline has to be about as tall as it is wide.
    [Theory]
    [InlineData("item_adder_stone")]
    [InlineData("item_ring_of_atlantis")]
    public void ARingTurnsItsHoleToTheViewer(string name)
    {
        GameAssets.Register();
        var root = (SceneObject)AssetService.Catalogue.Find($"Prefabs/{name}", typeof(SceneObject))!.Asset!;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var renderer in root.GetAllInChildren<MeshRenderer>(includeInactive: true))
        foreach (var point in renderer.SharedMesh!.Vertices.ToArray())
        {
            var seen = Vector3.Transform(point, renderer.Transform.LocalToWorld);
            (low, high) = (Vector2.Min(low, new(seen.X, seen.Y)), Vector2.Max(high, new(seen.X, seen.Y)));
        }
        var size = high - low;
        Assert.InRange(MathF.Min(size.X, size.Y) / MathF.Max(size.X, size.Y), 0.6f, 1);
    }

    private static IEnumerable<(float Area, Color Colour)> Faces(Mesh mesh)
    {
        var (points, colours, corners) = (
            mesh.Vertices.ToArray(),
            mesh.Colors.ToArray(),
            mesh.GetTriangles().ToArray()
        );
        if (colours.Length != points.Length)
            yield break;
        for (var i = 0; i + 2 < corners.Length; i += 3)
        {
            var (a, b, c) = (points[corners[i]], points[corners[i + 1]], points[corners[i + 2]]);
            yield return (Vector3.Cross(b - a, c - a).Length() / 2, colours[corners[i]]);
        }
    }
}
