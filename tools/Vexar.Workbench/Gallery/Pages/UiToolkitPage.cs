/*
 * Builds one canvas of labels, boxed labels, image fills, a text field and a button, and takes a
 * single picture of it. A stack layout on the page places its children in the order in which they
 * are added, so the order of the calls is the order in the picture. The helpers add a box or a row
 * to the page, and the field is pressed and given its selection last, just before the shot.
 */
namespace Vexar.Workbench;

using static Vexar.Workbench.PlainWidgets;

/// <summary>Text in its sizes and looks, and images in their fills.</summary>
internal sealed class UiToolkitPage : GalleryPage
{
    private const string LongLine = "A very long name for a very small charm of hexing";

    public override void Draw(ScenarioRun run)
    {
        var camera = AddCamera();
        (camera.ClearMode, camera.BackgroundColor) = (ClearMode.Color, Paper);
        var page = AddCanvas("Page", camera, 10);
        page.SceneObject.Add<StackLayout>(stack => (stack.Padding, stack.Spacing) = (new(32), 16));

        foreach (var size in (float[])[22, 26, 32, 36, 48])
            page.AddLabel($"{size}: Witches <b>vex a jumpy</b> <i>dwarf</i>, 0123456789", size);
        page.AddLabel("Level 99!", 180).Style = FontStyle.Bold;
        page.AddLabel("> boot [#####.....] 50% Will", 32).FixedAdvance = 0.62f;
        page.AddLabel("Ærø, Ελλάδα, Москва… and a missing one: 漢");

        AddBoxed(page, "Outlined over a bright ground", Color.FromRgb(0xFFC857)).OutlineColor = Well;
        AddBoxed(page, $"{LongLine}, made to shrink", Well).MinFontSize = 20;
        AddBoxed(page, $"{LongLine}, which is cut short", Well).Overflow = TextOverflow.Ellipsis;
        // The label's parent is the box that AddBoxed made, so the box shrinks together with its
        // text.
        AddBoxed(page, "Scaled and turned", Accent).Transform.Parent!.LocalScale = new(0.8f);
        // Turns the same box, found as the page's last child; anything added to the page between
        // these two lines would be turned instead.
        page.Children[^1].LocalEuler = new(0, 0, 3);

        AddFills(page, Disc);
        AddFills(page, Rounded);

        var field = page.AddField("Field", "");
        field.UiTransform.Size = new(110);
        field.Text = "Partly selected";
        page.AddButton("Switched off", Accent).IsInteractable = false;
        run.Player.Press(field);
        // Eight taps, one for each letter of the word that ends the field's text. They select just
        // that word as long as the caret starts at the end, so the text and this word must change
        // together.
        for (var i = 0; i < "selected".Length; i++)
            run.Player.Tap(Key.Left, Key.Shift);
        run.Shot("text and images");
    }

    /// <summary>
    /// Returns the label, not the box, so that callers can set the one property they show; the box
    /// is reached through the label's parent.
    /// </summary>
    private static Label AddBoxed(UiTransform page, string text, Color ground)
    {
        var box = page.AddPanel("Box", ground);
        box.Size = new(80);
        return box.AddLabel(text, alignment: Alignment.Center, margin: new(24, 8));
    }

    private static void AddFills(UiTransform page, Sprite sprite)
    {
        var row = UiTransform.Create("Fills", page);
        row.SceneObject.Add<GridLayout>(grid => (grid.CellSize, grid.Spacing) = (new(128), new(16)));
        // Goes through the enum itself, so a new fill gets a cell without a change here. The full
        // ground under each image shows which part the 0.65 leaves out.
        foreach (var fill in Enum.GetValues<ImageFill>())
        {
            var image = row.AddPanel("Ground", Well, sprite)
                .AddPanel("Fill", Accent, sprite)
                .Stretch()
                .Require<Image>();
            (image.Fill, image.FillAmount) = (fill, 0.65f);
        }
    }
}
