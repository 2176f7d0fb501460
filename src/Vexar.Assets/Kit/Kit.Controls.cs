/*
 * Builds the kit's input controls (text field, toggle, slider and scrolling list) as extensions on
 * a parent component. Each one lays out its pictures and labels first, then adds the behaviour to
 * the outermost surface and hands it the inner parts, so those must exist before the initializer
 * runs. Callers get the behaviour back rather than the picture.
 */
namespace Vexar.Assets;

public static partial class Kit
{
    extension(Component parent)
    {
        /// <summary>A line to type in.</summary>
        public TextField Field(string placeholder = "", bool isPassword = false)
        {
            var well = parent.Well().Named("field").Tall(Theme.Touch).Stretching();
            // Hint and typed text share one margin, so typing starts where the hint stood.
            var margin = new Padding(Theme.Pad, 0);
            var hint = well.Label(placeholder).Named("placeholder").Colored(Theme.Disabled).OneLine().Covering(margin);
            var text = well.Label().Named("text").Covering(margin);
            return well.SceneObject.Add<TextField>(field =>
                (field.Label, field.Placeholder, field.IsPassword) = (text, hint, isPassword)
            );
        }

        /// <summary>A box to tick, with its caption as part of the target.</summary>
        public Toggle Toggle(string caption = "")
        {
            // The clear picture shows nothing but takes the pointer over the whole row, since
            // labels do not.
            var row = parent
                .Picture(null, Color.Clear)
                .Named("toggle")
                .Solid()
                .AsRow(24, new(Theme.Gap, 0))
                .Tall(Theme.Touch);
            var box = row.Well().Sized(80);
            var mark = box.Icon("check", 64, Theme.Accent);
            if (caption != "")
                row.Label(caption).OneLine();
            return row.SceneObject.Add<Toggle>(toggle => (toggle.Face, toggle.Mark) = (box, mark));
        }

        public Slider Slider(float min = 0, float max = 1, bool wholeNumbers = false)
        {
            // The area is a full touch target, though the track drawn inside it is only 24 high.
            var area = parent.Picture(null, Color.Clear).Named("slider").Solid().Tall(Theme.Touch).Stretching();
            var track = area.Picture("pill", Theme.Night)
                .Named("track")
                .Across(Alignment.Center, 24, margin: Theme.Pad);
            var bar = track.Picture("pill", Theme.Accent).Named("bar");
            var handle = track.Icon("knob", 72).Named("handle");
            var keys = area.KeyStop();
            var slider = area.SceneObject.Add<Slider>(slider =>
            {
                (slider.Bar, slider.Handle, slider.Face, slider.Keys) = (RectOf(bar), RectOf(handle), handle, keys);
                (slider.Max, slider.Min, slider.WholeNumbers) = (max, min, wholeNumbers);
            });
            // The crier listens on the whole area, while effects spring from the handle.
            area.SceneObject.Add<VexarSlider>(feedback =>
                (feedback._slider, feedback._crier, feedback._fxRoots) = (slider, area.Crier(), [RectOf(handle)])
            );
            return slider;
        }

        /// <summary>A scrolling column that takes the room that is left. Rows go into its <c>Content</c>.</summary>
        public ScrollView List(float gap = Theme.Gap)
        {
            var well = parent.Well().Named("list").Growing();
            // The right margin of 40 equals the scrollbar's width, which keeps rows from running
            // beneath it.
            var viewport = well.Box("viewport").Covering(new Padding(Theme.Gap, Theme.Gap, 40, Theme.Gap)).Clipping();
            // Pinned to the top and hugging its rows, the column grows downward past the viewport,
            // which clips it.
            var content = viewport.Column(gap).Named("content").Across(Alignment.Top, 0).Hugging();

            var track = well.Picture(null, Color.Clear)
                .Named("scrollbar")
                .Solid()
                .At(Alignment.Right, 40, -2 * Theme.Pad);
            // This must follow At, which pins the track to a single place. With anchors from 0 to
            // 1 the height counts relative to the well, so -2 * Pad leaves one Pad free at each
            // end.
            RectOf(track).SetAnchors(LayoutAxis.Vertical, 0, 1);
            // Margins of 14 on both sides leave a thumb 12 wide, while the full 40 of the track
            // still takes the pointer.
            var thumb = track.Picture("pill", Theme.Edge).Named("thumb").Covering(new Padding(14, 0));
            var bar = track.SceneObject.Add<Scrollbar>(bar => (bar.Handle, bar.Face) = (RectOf(thumb), thumb));
            return well.SceneObject.Add<ScrollView>(view => (view.Content, view.Scrollbar) = (content, bar));
        }
    }
}
