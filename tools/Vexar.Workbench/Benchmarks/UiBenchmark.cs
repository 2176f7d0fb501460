/*
 * Builds a grid of 100 rows and measures it at rest, then with one or all of its labels reworded.
 * Frames and batching are measured apart while nothing changes, and together once texts change,
 * because a new text has to pass through a frame before it shows in the batches.
 */
namespace Vexar.Workbench;

internal sealed class UiBenchmark : Benchmark
{
    private const int Rows = 100;

    public override string Summary =>
        "A screen of 300 images and 100 texts: at rest, changing, and batched for drawing.";

    public override void Run(Bench bench)
    {
        Display.Resize(540, 960);
        var canvas = BuildScreen();
        var labels = canvas.GetAllInChildren<Label>();
        InputFeed.MovePointer(new(100, 900));
        // Lets the new screen settle first, so that its initial layout isn't counted among the
        // frames at rest.
        bench.Host.Step(2);

        var layoutsBefore = Layout.RunCount;
        bench.MeasureFrames("frame in which nothing changed", budgetBytes: 0);
        // The counter runs on across frames, so only the difference belongs to the measured ones.
        bench.Report("layouts in those frames (budget 0)", Layout.RunCount - layoutsBefore);
        bench.Measure("batching the screen", () => canvas.BuildBatches(out _), budgetBytes: 0);
        bench.Report("draws (budget 30)", canvas.BuildBatches(out var geometry).Length);
        // Three indices make a triangle: 600 would be 200 triangles.
        bench.Report("triangles", geometry.IndexCount / 3);

        string[] texts = ["Ember <b>12</b>", "Frost <color=#80C0FF>345</color>"];
        bench.Measure("frame and batching, one text changed", () => Reword(labels.AsSpan(0, 1)), budgetBytes: 0);
        bench.Measure("frame and batching, every text changed", () => Reword(labels), budgetBytes: 0);

        void Reword(Span<Label> changing)
        {
            // With two texts the frame's parity chooses, so frame 10 takes the first and frame 11
            // the second. Stepping after the change makes the next call assign a different text.
            foreach (var label in changing)
                label.Text = texts[FrameTime.Frame % texts.Length];
            bench.Host.Step();
            canvas.BuildBatches(out _);
        }
    }

    /// <summary>
    /// Each row is three panels (its background, icon and mark) and one label, which gives the 300
    /// images and 100 texts of the summary.
    /// </summary>
    public static Canvas BuildScreen()
    {
        var root = PlainWidgets.AddCanvas("Screen", PlainWidgets.AddCamera(), 10);
        root.SceneObject.Add<RectClip>();
        root.SceneObject.Add<GridLayout>(grid => (grid.CellSize, grid.Spacing) = (new(264, 70), new(6)));
        for (var i = 0; i < Rows; i++)
        {
            var row = root.AddPanel("Row", PlainWidgets.Paper);
            row.SceneObject.Add<StackLayout>(stack =>
                (stack.Direction, stack.Padding, stack.Spacing) = (LayoutAxis.Horizontal, new(8), 8)
            );
            row.AddPanel("Icon", PlainWidgets.Accent, PlainWidgets.Disc).Size = new(54);
            row.AddLabel($"Charm {i}", 30);
            row.AddPanel("Mark", PlainWidgets.Faint).Size = new(12);
        }
        return root.Require<Canvas>();
    }
}
