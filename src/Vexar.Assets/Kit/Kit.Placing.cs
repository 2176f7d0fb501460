namespace Vexar.Assets;

public static partial class Kit
{
    extension<T>(T part)
        where T : Component
    {
        public T Named(string name)
        {
            part.SceneObject.Name = name;
            return part;
        }

        /// <summary>Pins it to a place in its parent, outside any layout. Offsets count right and up.</summary>
        public T At(Alignment place, float width, float height, float x = 0, float y = 0)
        {
            RectOf(part.Floating()).Pin(place, new(width, height), new(x, y));
            return part;
        }

        /// <summary>Spreads it over its parent, outside any layout.</summary>
        public T Covering(Padding margin = default)
        {
            RectOf(part.Floating()).Stretch(margin);
            return part;
        }

        public T Covering(float margin) => part.Covering(new Padding(margin));

        /// <summary>Lays it along the parent's top, bottom or middle, from side to side.</summary>
        public T Across(Alignment place, float height, float y = 0, float margin = 0)
        {
            RectOf(part.At(place, -2 * margin, height, 0, y)).SetAnchors(LayoutAxis.Horizontal, 0, 1);
            return part;
        }

        public T Sized(float width, float height) => part.Wide(width).Tall(height);

        public T Sized(float side) => part.Sized(side, side);

        public T Wide(float width)
        {
            var wish = WishOf(part);
            (wish.MinWidth, wish.PreferredWidth, wish.FlexibleWidth) = (width, width, 0);
            return Unstretch(part, LayoutAxis.Horizontal, width);
        }

        public T Tall(float height)
        {
            var wish = WishOf(part);
            (wish.MinHeight, wish.PreferredHeight, wish.FlexibleHeight) = (height, height, 0);
            return Unstretch(part, LayoutAxis.Vertical, height);
        }

        /// <summary>Gives it a share of the room that is left in its row or column.</summary>
        public T Growing(float share = 1)
        {
            var wish = WishOf(part);
            if (IsInRow(part))
                (wish.MinWidth, wish.PreferredWidth, wish.FlexibleWidth) = (0, 0, share);
            else
                (wish.MinHeight, wish.PreferredHeight, wish.FlexibleHeight) = (0, 0, share);
            return part;
        }

        /// <summary>
        /// Makes it as tall as its content, and as wide too if asked, up to <paramref name="widest"/>. Inside a
        /// layout that is so already.
        /// </summary>
        public T Hugging(bool widthToo = false, float widest = SizeWish.Unset) =>
            part.Having<T, FitToContent>(fit =>
                (fit.Width, fit.Height, fit.MaxWidth) = (widthToo ? Fit.Preferred : Fit.None, Fit.Preferred, widest)
            );

        /// <summary>Stacks its children from the top, each as wide as itself.</summary>
        public T AsColumn(float gap = Theme.Gap, Padding padding = default, Alignment align = Alignment.Top) =>
            part.Having<T, StackLayout>(stack =>
                (stack.Spacing, stack.Padding, stack.ChildAlignment) = (gap, padding, align)
            );

        /// <summary>Lines its children up from the left, each at its own height.</summary>
        public T AsRow(float gap = Theme.Gap, Padding padding = default, Alignment align = Alignment.Left) =>
            part.AsColumn(gap, padding, align)
                .Having<T, StackLayout>(stack =>
                    (stack.Direction, stack.StretchesAcross) = (LayoutAxis.Horizontal, false)
                );

        /// <summary>Cuts off whatever of its children reaches beyond it.</summary>
        public T Clipping() => part.Having<T, RectClip>(_ => { });

        private T Floating() => IsInLayout(part) ? part.Having<T, LayoutSize>(wish => wish.IgnoresLayout = true) : part;

        private T Having<TOther>(Action<TOther> author)
            where TOther : Component, new()
        {
            author(part.Get<TOther>() ?? part.SceneObject.Add<TOther>());
            return part;
        }
    }

    extension<T>(T graphic)
        where T : Graphic
    {
        public T Colored(Color color)
        {
            graphic.Color = color;
            return graphic;
        }

        /// <summary>Says whether it stops the pointer. Surfaces and controls do; text and icons do not.</summary>
        public T Solid(bool isSolid = true)
        {
            graphic.TakesInput = isSolid;
            return graphic;
        }
    }

    private static UiTransform RectOf(Component part) => (UiTransform)part.SceneObject.Transform;

    private static LayoutSize WishOf(Component part) => part.Get<LayoutSize>() ?? part.SceneObject.Add<LayoutSize>();

    private static bool IsInLayout(Component part) => RectOf(part).Parent?.Get<LayoutGroup>() is not null;

    private static bool IsInRow(Component part) =>
        RectOf(part).Parent?.Get<StackLayout>() is { Direction: LayoutAxis.Horizontal };

    /// <summary>A part with a size of its own no longer follows its parent's, but sits in the middle of it.</summary>
    private static T Unstretch<T>(T part, LayoutAxis axis, float size)
        where T : Component
    {
        var rect = RectOf(part);
        if (rect.AnchorMin[(int)axis] != rect.AnchorMax[(int)axis])
            rect.SetAnchors(axis, 0.5f, 0.5f);
        rect.SetSize(axis, size);
        return part;
    }
}
