namespace Vexar.Assets;

public static partial class Kit
{
    extension(Component parent)
    {
        /// <summary>Text that wraps, and in a column takes the height that it needs.</summary>
        public Label Label(string text = "", float size = Theme.TextSize, Alignment align = Alignment.Left) =>
            parent
                .Box("label")
                .SceneObject.Add<Label>(label =>
                    (label.Text, label.FontSize, label.Alignment, label.Color) = (text, size, align, Theme.Text)
                );

        public Label Title(string text = "") =>
            parent.Label(text, Theme.TitleSize).Named("title").Bold().Centered().OneLine();

        public Label Heading(string text = "") =>
            parent.Label(text, Theme.HeadingSize).Named("heading").Bold().OneLine();

        /// <summary>Small, faint text for what matters less.</summary>
        public Label Note(string text = "") => parent.Label(text, Theme.SmallSize).Named("note").Colored(Theme.Faint);

        /// <summary>A count or a word on a bright pill that grows with it. Place its <c>Holder</c>.</summary>
        public Label Badge(string text = "", Color? color = null)
        {
            var pill = parent.Picture("pill", color ?? Theme.Gold).Named("badge").Sized(48);
            WishOf(pill).PreferredWidth = SizeWish.Unset;
            pill.AsRow(0, new(Theme.Gap, 0), Alignment.Center)
                .Having<Image, FitToContent>(fit => fit.Width = Fit.Preferred);
            return pill.Label(text, Theme.SmallSize).Bold().Colored(Theme.Night).OneLine();
        }

        /// <summary>
        /// The key that does what a control does, on a dark cap of its own at a corner: over the board or the world an
        /// outline alone leaves a small digit unreadable on bright ground. Hide its <c>Holder</c> when there is no key.
        /// </summary>
        public Label KeyCap(Alignment corner, string text = "")
        {
            var cap = parent.Picture("pill", Theme.Night).Named("key").At(corner, 48, 48);
            return cap.Label(text, Theme.SmallSize).Bold().Centered().OneLine().Covering();
        }
    }

    extension(Label label)
    {
        public Label Bold()
        {
            label.Style |= FontStyle.Bold;
            return label;
        }

        public Label Aligned(Alignment alignment)
        {
            label.Alignment = alignment;
            return label;
        }

        public Label Centered() => label.Aligned(Alignment.Center);

        /// <summary>Keeps it to one line: too long a text shrinks, and then ends in an ellipsis.</summary>
        public Label OneLine()
        {
            label.Wraps = false;
            return label.Shrinking();
        }

        /// <summary>Keeps it inside a rectangle of fixed size.</summary>
        public Label Shrinking()
        {
            (label.MinFontSize, label.Overflow) = (MathF.Min(label.FontSize, Theme.SmallSize), TextOverflow.Ellipsis);
            return label;
        }

        /// <summary>Gives it a dark outline, to be read over the world.</summary>
        public Label Outlined()
        {
            (label.OutlineColor, label.OutlineWidth) = (Theme.Night, label.FontSize / 12);
            return label;
        }

        /// <summary>Sets it in even columns, like the screen of an old computer.</summary>
        public Label Terminal()
        {
            label.FixedAdvance = 0.72f;
            return label.Bold().Colored(Theme.Accent);
        }
    }
}
