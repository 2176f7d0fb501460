namespace Vexar.Assets;

/// <summary>
/// The pieces that every view and widget is made of. Each is called on its parent, which may be any component of an
/// interface object, and returns the component that the game will want to hold.
/// </summary>
public static partial class Kit
{
    extension(Component parent)
    {
        /// <summary>An empty rectangle. Like most pieces it covers its parent, unless that lays it out.</summary>
        public UiTransform Box(string name = "box")
        {
            var rect = UiTransform.Create(name, parent.SceneObject.Transform);
            rect.SceneObject.Layer = parent.SceneObject.Layer;
            return IsInLayout(rect) ? rect.Pin(Alignment.Center, Vector2.Zero) : rect.Stretch();
        }

        public UiTransform Column(float gap = Theme.Gap, Alignment align = Alignment.Top) =>
            parent.Box("column").AsColumn(gap, align: align);

        public UiTransform Row(float gap = Theme.Gap, Alignment align = Alignment.Left) =>
            parent.Box("row").AsRow(gap, align: align);

        public UiTransform Grid(int columns, float cell = Theme.SlotSize, float gap = Theme.Gap) =>
            parent
                .Box("grid")
                .Having<UiTransform, GridLayout>(grid =>
                    (grid.Columns, grid.CellSize, grid.Spacing, grid.ChildAlignment) = (
                        columns,
                        new(cell),
                        new(gap),
                        Alignment.Top
                    )
                );

        /// <summary>Takes up the room that is left in a row or a column.</summary>
        public UiTransform Spacer() => parent.Box("spacer").Growing();

        /// <summary>The column of a full screen, inside the margins and above the way back.</summary>
        public UiTransform Screen(bool hasBackdrop = true)
        {
            if (hasBackdrop)
                parent.Picture("backdrop").Solid().Covering();
            return parent
                .Column(Theme.Pad)
                .Named("screen")
                .Covering(new Padding(Theme.Margin, Theme.Margin, Theme.Margin, Theme.Footer));
        }

        /// <summary>
        /// The room at the top of a full screen that the user header's strip keeps, so that the screen's own title
        /// starts under the player's name rather than over it.
        /// </summary>
        public UiTransform UnderUserHeader() => parent.Box("under_user_header").Tall(Theme.UserHeaderStrip);

        /// <summary>Dims whatever lies behind, and keeps the pointer from it.</summary>
        public Image Scrim() => parent.Picture(null, Theme.Scrim).Named("scrim").Solid().Covering();

        /// <summary>A card in the middle of the screen, as tall as what is put into it.</summary>
        public Image Dialog(float width = 920) =>
            parent
                .Panel()
                .Named("dialog")
                .At(Alignment.Center, width, 0)
                .AsColumn(Theme.Pad, new(Theme.Margin))
                .Hugging();

        /// <summary>An indigo surface with a thin bright edge.</summary>
        public Image Panel() => parent.Picture("panel").Solid();

        /// <summary>A panel that is a padded column.</summary>
        public Image Card() => parent.Panel().Named("card").AsColumn(padding: new(Theme.Pad));

        /// <summary>A sunken surface, for what is filled or scrolled.</summary>
        public Image Well() => parent.Picture("well").Solid();

        /// <summary>A rounded patch of plain colour.</summary>
        public Image Plate(Color? color = null) => parent.Picture("plate", color ?? Theme.Raised);

        /// <summary>A rounded outline over the parent, to mark it as chosen or to show its rarity.</summary>
        public Image Rim(Color? color = null) => parent.Picture("rim", color ?? Theme.Edge).Covering();

        /// <summary>A raised line of a list: a padded row that is tall enough to press.</summary>
        public Image Entry(float height = 128) =>
            parent.Plate().Named("entry").Solid().AsRow(24, new(24, 8)).Tall(height);

        /// <summary>The square home of an item or an icon.</summary>
        public Image Slot(float side = Theme.SlotSize) => parent.Picture("slot").Solid().Sized(side);

        public Image Divider() => parent.Picture("divider", Theme.Edge).Tall(24).Proportional();

        /// <summary>A sprite stretched over the rectangle, or plain colour without one.</summary>
        public Image Picture(string? sprite, Color? color = null) =>
            parent
                .Box(sprite ?? "picture")
                .SceneObject.Add<Image>(image =>
                    (image.Sprite, image.Color, image.TakesInput) = (
                        sprite is null ? null : Sprites.Get(sprite),
                        color ?? Color.White,
                        false
                    )
                );

        /// <summary>A sprite that keeps its proportions. Without a name it is left for the game to fill.</summary>
        public Image Icon(string? sprite = null, float side = Theme.IconSize, Color? color = null) =>
            parent.Picture(sprite, color).Named("icon").Sized(side).Proportional();

        /// <summary>A track with a filling, which is returned: set its <c>FillAmount</c>, and place its <c>Holder</c>.</summary>
        public Image Bar(Color? color = null, float height = 32)
        {
            var fill = parent
                .Picture("pill", Theme.Night)
                .Named("bar")
                .Tall(height)
                .Stretching()
                .Picture("pill", color ?? Theme.Accent);
            fill.Fill = ImageFill.FromLeft;
            return fill.Named("fill").Covering(4);
        }

        /// <summary>A ring that fills clockwise. As with a bar, the filling is returned.</summary>
        public Image Dial(Color? color = null, float side = Theme.Touch)
        {
            var fill = parent.Icon("hoop", side, Theme.Night).Named("dial").Picture("hoop", color ?? Theme.Accent);
            fill.Fill = ImageFill.Clockwise;
            return fill.Named("fill");
        }
    }

    extension(Component part)
    {
        /// <summary>The rectangle that it lies in: the track of a bar, the pill of a badge.</summary>
        public UiTransform Holder => (UiTransform)RectOf(part).Parent!;
    }

    private static Image Proportional(this Image image)
    {
        image.KeepsAspect = true;
        return image;
    }

    /// <summary>For pieces with no width of their own, which share that of a row.</summary>
    private static T Stretching<T>(this T part)
        where T : Component => IsInRow(part) ? part.Growing() : part;
}
