/*
 * Measures whole frames of several scenes in one window, from an empty one to a lit world with
 * bloom and depth of field. The scenes share the window, so the mesh crowd and the UI screen are
 * each destroyed before the next scene is built, or their draws would count in its figures. The
 * local Measure times the frames and then reports the window's draws and the GL floor for as many
 * draws.
 */
namespace Vexar.Workbench;

internal sealed class DrawingBenchmark : Benchmark
{
    private const int Frames = 100;

    public override string Summary => "Whole frames in a window of 540 by 960. Needs a display.";

    public override void Run(Bench bench)
    {
        using var window = new GameWindow(new("Vexar Workbench") { IsScripted = true });
        var camera = new SceneObject("Camera") { Transform = { Position = new(0, 0, -20) } }.Add<Camera>();
        Measure("frame of an empty window");

        var crowd = new SceneObject("Crowd");
        var ball = new MeshBuilder().Ball(0.5f, 8, 9, Color.White).Build("Ball");
        var material = new Material(WorldShaders.Standard);
        // Twelve columns and 25 rows centred on the origin: mesh 0 lands at (-5.5, -10.8) and mesh
        // 299 at (5.5, 10.8).
        for (var i = 0; i < 300; i++)
            SampleWorld
                .Place(ball, material.Shader, new(i % 12 - 5.5f, (i / 12 - 12) * 0.9f, 0), crowd.Transform)
                .SharedMaterial = material;
        Measure("frame of 300 lit meshes of 128 triangles", budgetMs: 25);

        var block = new PropertyBlock();
        foreach (var renderer in crowd.GetAllInChildren<MeshRenderer>())
        {
            // The hue follows the place among the siblings, so mesh 150 gets 0.5 and neighbours
            // differ by a 300th.
            block.SetColor("_Color", Color.FromHsv(renderer.Transform.SiblingIndex / 300f, 0.7f, 1));
            renderer.SetProperties(block);
        }
        Measure("the same, each with its own properties", budgetMs: 25);
        crowd.DestroyNow();

        var screen = UiBenchmark.BuildScreen();
        Measure("frame of 300 images and 100 texts");
        var label = screen.GetInChildren<Label>()!;
        bench.Measure("the same, with a glyph never drawn before", () => ShowNewGlyph(label), Frames);
        screen.SceneObject.DestroyNow();
        // The screen's camera hangs on an object of its own, so destroying the screen alone would
        // leave it behind.
        screen.Camera!.SceneObject.DestroyNow();
        camera.SceneObject.DestroyNow();

        var effects = new SampleWorld().Effects;
        Measure("frame of sky, ground, water and a grove");
        effects.Bloom!.IsActive = effects.DepthOfField!.IsActive = true;
        Measure("the same with bloom and depth of field");

        void ShowNewGlyph(Label label)
        {
            // Letter and size together make the glyph new: frame 27 gives turn 1, remainder 1, so
            // 'b' at size 13. Sizes run from 12 to 47, and a pair comes back only after 26 * 36 =
            // 936 frames.
            var turn = Math.DivRem(FrameTime.Frame, 26);
            (label.Text, label.FontSize) = ($"{(char)('a' + turn.Remainder)}", 12 + turn.Quotient % 36);
            bench.Host.Step();
        }

        void Measure(string label, double? budgetMs = null)
        {
            // The statistics are read after the frames have run, so they describe the scene just
            // measured.
            var median = bench.MeasureFrames(label, Frames, budgetMs);
            bench.Report("  draws / triangles", $"{window.Statistics.Draws} / {window.Statistics.Triangles}");
            bench.ReportFloor(window, window.Statistics.Draws, median);
        }
    }
}
