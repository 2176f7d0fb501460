/*
 * Puts the engine's controls together from rects, images and labels in one shared palette. A
 * caller makes a camera with AddCamera and a canvas with AddCanvas, then calls the Add methods on
 * the canvas or on any rect below it; each adds a child there and returns the part the caller
 * needs next. The children's names matter beyond this class: the tour drags a slider by the path
 * "Turn/Track/Handle".
 */
using SkiaSharp;

namespace Vexar.Workbench;

/// <summary>Builds the engine's controls in a plain look, for runs that show the engine without the game.</summary>
internal static class PlainWidgets
{
    public static readonly Color Ink = Color.FromRgb(0xF2EEFF);
    public static readonly Color Faint = Color.FromRgb(0xA59CD0);
    public static readonly Color Paper = Color.FromRgb(0x241C4E);
    public static readonly Color Well = Color.FromRgb(0x130E2E);
    public static readonly Color Accent = Color.FromRgb(0x7A4FE0);

    /// <summary>
    /// The border of 28 takes in the whole corner radius of 24, so corners keep their shape at any
    /// size and only the 8 pixels between the borders stretch.
    /// </summary>
    public static readonly Sprite Rounded = new("rounded", 64, 64, canvas => Fill(canvas, 64, 24)) { Border = new(28) };
    /// <summary>
    /// A radius of half the side turns the rounded square into a circle.
    /// </summary>
    public static readonly Sprite Disc = new("disc", 128, 128, canvas => Fill(canvas, 128, 64));

    /// <summary>A camera that draws the interface over whatever the others drew, far from the world's origin.</summary>
    public static Camera AddCamera() =>
        new SceneObject("Interface camera") { Transform = { LocalPosition = new(0, -100, 0) } }.Add<Camera>(camera =>
        {
            (camera.IsOrthographic, camera.Order) = (true, 10);
            (camera.ClearMode, camera.VisibleLayers) = (ClearMode.Depth, 1 << LayerTable.Ui);
        });

    public static UiTransform AddCanvas(string name, Camera camera, float distance)
    {
        var rect = UiTransform.Create(name);
        // Must be the layer that AddCamera lets its camera see, or the canvas would not be drawn.
        rect.SceneObject.Layer = LayerTable.Ui;
        rect.SceneObject.Add<Canvas>(canvas =>
            (canvas.Camera, canvas.PlaneDistance, canvas.SortingLayer) = (camera, distance, SortingLayer.Ui)
        );
        return rect;
    }

    extension(UiTransform parent)
    {
        public UiTransform AddPanel(string name, Color color, Sprite? sprite = null)
        {
            var rect = UiTransform.Create(name, parent);
            // Without a sprite of its own a panel gets the rounded one. Both sprites are drawn in
            // white, so the image's colour alone decides how they look.
            rect.SceneObject.Add<Image>(image => (image.Color, image.Sprite) = (color, sprite ?? Rounded));
            return rect;
        }

        // The label fills its parent less the margin, so the alignment works within the whole of
        // the parent.
        public Label AddLabel(
            string text,
            float size = 36,
            Alignment alignment = Alignment.Left,
            Padding margin = default
        ) =>
            UiTransform
                .Create("Label", parent)
                .Stretch(margin)
                .SceneObject.Add<Label>(label =>
                    (label.Text, label.FontSize, label.Alignment, label.Color) = (text, size, alignment, Ink)
                );

        public Button AddButton(string caption, Color color)
        {
            var rect = parent.AddPanel("Button", color);
            rect.AddLabel(caption, alignment: Alignment.Center).Style = FontStyle.Bold;
            return rect.SceneObject.Add<Button>();
        }

        public TextField AddField(string name, string placeholder)
        {
            // Two labels lie over each other with the same margin of 24: the faint hint, and an
            // empty one that takes the typed text and so starts where the hint stood.
            var rect = parent.AddPanel(name, Well);
            var hint = rect.AddLabel(placeholder, margin: new(24, 0));
            (hint.Color, hint.Style) = (Faint, FontStyle.Italic);
            return rect.SceneObject.Add<TextField>(field =>
                (field.Label, field.Placeholder) = (rect.AddLabel("", margin: new(24, 0)), hint)
            );
        }

        public Slider AddSlider(string name)
        {
            var rect = parent.AddPanel(name, Color.Clear);
            // The track is inset by 32 at the sides, half of the handle's 64, so that at either
            // end of the track the handle reaches just to the control's edge.
            var track = rect.AddPanel("Track", Well).Stretch(new(32, 40));
            var bar = track.AddPanel("Bar", Accent).Stretch();
            var handle = track.AddPanel("Handle", Ink, Disc).Pin(Alignment.Center, new(64));
            return rect.SceneObject.Add<Slider>(slider => (slider.Bar, slider.Handle) = (bar, handle));
        }

        /// <summary>A scrolling column; add rows to its content.</summary>
        public ScrollView AddList(string name)
        {
            var rect = parent.AddPanel(name, Well);
            // The 48 on the right leaves room for the scrollbar: a gap of 16, the bar's own 16,
            // and 16 to the edge.
            var viewport = UiTransform.Create("Viewport", rect).Stretch(new(16, 16, 48, 16));
            // Hides the rows that stick out of the viewport; without it the whole column would
            // show.
            viewport.SceneObject.Add<RectClip>();
            var content = UiTransform.Create("Content", viewport).Pin(Alignment.Top, Vector2.Zero);
            // Anchored to both sides, the content takes the viewport's width, while its height
            // comes from its rows through the layout and the fit below. It therefore starts at
            // size zero and grows as rows are added.
            content.SetAnchors(LayoutAxis.Horizontal, 0, 1);
            content.SceneObject.Add<StackLayout>().Spacing = 16;
            content.SceneObject.Add<FitToContent>().Height = Fit.Preferred;

            // Once the anchors span the full height, the size of -32 counts against the parent's:
            // the bar is 32 shorter than the list, 16 at each end.
            var track = rect.AddPanel("Scrollbar", Paper).Pin(Alignment.Right, new(16, -32), new(-16, 0));
            track.SetAnchors(LayoutAxis.Vertical, 0, 1);
            var bar = track.SceneObject.Add<Scrollbar>(bar => bar.Handle = track.AddPanel("Thumb", Faint).Stretch());
            return rect.SceneObject.Add<ScrollView>(view => (view.Content, view.Scrollbar) = (content, bar));
        }
    }

    /// <summary>
    /// Fills the whole square from corner to corner; the smoothed edge keeps the curves clean when
    /// the sprite is scaled.
    /// </summary>
    private static void Fill(SKCanvas canvas, float side, float radius)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawRoundRect(0, 0, side, side, radius, radius, paint);
    }
}
