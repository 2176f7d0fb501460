/*
 * Sets out fourteen mesh shapes and then one imp for each overlay in a single grid, and takes one
 * picture of it. Draw feeds each builder to its local function Place, which makes the model, puts
 * it in the next free cell and gives it a shadow. The counter it advances is shared by both loops,
 * so the imps carry on where the shapes end.
 */
namespace Vexar.Workbench;

/// <summary>The mesh shapes, and a body made of them under each overlay.</summary>
internal sealed class ShapesPage : GalleryPage
{
    /// <summary>
    /// Each entry builds around its own origin, and At moves what is built after it: the ball of
    /// radius 0.7 is lifted by 0.7 to rest on the floor.
    /// </summary>
    private static readonly Action<MeshBuilder>[] Shapes =
    [
        m => m.Box(new(1.1f), Hues.Wood),
        m => m.Column(0.6f, 0.45f, 1.3f, 7, Hues.Stone),
        m => m.Cone(0.7f, 1.5f, 6, Hues.Pine),
        m => m.At(0, 0.7f, 0).Ball(0.7f, 8, 5, Hues.Blood),
        m => m.Dome(0.8f, 8, Hues.Pink),
        m => m.Capsule(0.45f, 1.5f, 7, Hues.Sea),
        m => m.Crystal(0.45f, 1.6f, 5, Hues.Mint.Glowing(0.3f)),
        m => m.At(0, 0.3f, 0).Ring(0.6f, 0.35f, 10, Hues.Gold),
        m => m.At(0, 0.5f, 0).Rock(0.75f, 3, Hues.Iron),
        m => m.Tube([new(0, 0, 0), new(0.1f, 0.6f, 0), new(0.4f, 1.1f, 0), new(0.9f, 1.3f, 0)], 0.35f, 0, 6, Hues.Bone),
        m => m.Box(new(1, 0.7f, 1), Hues.Sand).At(0, 0.7f, 0).Roof(new(1.4f, 0.7f, 1.2f), Hues.Ember),
        m => m.At(0, 0.8f, 0).Star(0.8f, 5, 0.25f, Hues.Gold),
        m =>
            m.At(0, 0.05f, 0)
                .Disc(0.8f, 12, Hues.Leaf)
                .Around(6, stone => stone.At(0.6f, 0, 0).Box(new(0.2f, 0.7f, 0.3f), Hues.Stone)),
        Imp,
    ];

    public override void Draw(ScenarioRun run)
    {
        new SceneObject("Sun") { Transform = { Euler = new(48, 40, 0) } }.Add<Light>(sun => sun.Intensity = 2);
        var camera = new SceneObject("Camera")
        {
            Transform = { Position = new(0, 21, -25.5f), Euler = new(40, 0, 0) },
        }.Add<Camera>();
        (camera.IsMain, camera.FieldOfView) = (true, 30);
        var stage = new SceneObject("Stage").Transform;
        stage.Model("floor", m => m.Ground(new(40), 4, Hues.Plum));

        var placed = 0;
        foreach (var shape in Shapes)
            Place(shape);
        // The overlay is listed after the standard material; the plain imp that ends Shapes serves
        // for comparison.
        foreach (var overlay in Overlays.All)
            Place(Imp).SharedMaterials = [Materials.Standard, overlay];
        run.Shot("shapes");

        MeshRenderer Place(Action<MeshBuilder> shape)
        {
            var model = stage.Model("shape", shape);
            // Three to a row: the first overlay has number 14, so x is 2.5 * (2 - 1) = 2.5 and z
            // is 10 - 3.1 * 4 = -2.4.
            model.Transform.LocalPosition = new(2.5f * (placed % 3 - 1), 0, 10 - 3.1f * (placed / 3));
            model.Transform.Euler = new(0, -20, 0);
            model.Transform.BlobShadow(1.1f);
            placed++;
            return model;
        }
    }

    /// <summary>
    /// Horn, leg, wing and eye are written for one side only, and Mirrored gives the other.
    /// </summary>
    private static void Imp(MeshBuilder m) =>
        m.At(0, 0.8f, 0)
            .Ball(0.65f, 8, 5, Hues.Violet)
            .Mirrored(side =>
                side.Rod(new(0.3f, 0.4f, 0), new(0.6f, 1, 0), 0.16f, 0, 5, Hues.Bone)
                    .Rod(new(0.25f, -0.4f, 0), new(0.35f, -0.8f, 0), 0.16f, 0.12f, 5, Hues.Violet.Shaded())
                    .Slab([new(0.5f, 0), new(1.15f, 0.6f), new(1.1f, -0.1f), new(0.85f, 0.05f)], 0.06f, Hues.Pink)
                    .At(0.22f, 0.2f, -0.52f)
                    .Ball(0.13f, 6, 3, Hues.Gold.Glowing())
            );
}
