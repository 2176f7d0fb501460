/*
 * Builds the rows of the settings list and registers them by key; rows that look alike share a
 * builder. Except for ExpandableEnum and Info, the builders go through Row, which sets the height,
 * adds the lerper that opens the row and returns a clipped body. Line adds a panel and the title
 * to that body, and its caller then appends the control. ExpandableEnum repeats these steps on its
 * head, since its height has two parts, while Info is sized by its text.
 */
namespace Vexar.Assets;

/// <summary>The rows of the settings list. Each is as tall as its layout says, which the list reads off the template.</summary>
internal sealed class SettingsRowTemplates : IAssetSource
{
    /// <summary>
    /// Includes a strip of 8 that the panel leaves free at its foot, so a row of 136 shows a panel
    /// of 128.
    /// </summary>
    private const float RowHeight = 136;

    public void Register(AssetRegistrar assets)
    {
        assets.Widget<SettingsTitleWidget>(nameof(IAppWidgetRepo.SettingsTitle), Title);
        assets.Widget<SettingsToggleBoolWidget>(nameof(IAppWidgetRepo.SettingsToggleBoolBar), ToggleBool);
        assets.Widget<SettingsToggleEnumWidget>(nameof(IAppWidgetRepo.SettingsToggleEnumCircle), ToggleEnum);
        assets.Widget<SettingsToggleEnumLabelWidget>(nameof(IAppWidgetRepo.SettingsToggleEnumLabel), ToggleEnumLabel);
        assets.Widget<SettingsExpandableEnumWidget>(nameof(IAppWidgetRepo.SettingsExpandableEnum), ExpandableEnum);
        assets.Widget<SettingsSliderIntWidget>(nameof(IAppWidgetRepo.SettingsSliderInt), SliderInt);
        assets.Widget<SettingsButtonWidget>("SettingsButton", Button);
        assets.Widget<SettingsButtonLabelWidget>(nameof(IAppWidgetRepo.SettingsButtonLabel), ButtonLabel);
        // Both spacers are one widget type and differ only in height. The body that Row returns is
        // left unused, as there is nothing to show in it.
        assets.Widget<SettingsSpacerWidget>(
            nameof(IAppWidgetRepo.SettingsSpacerSmall),
            spacer => Row(spacer, 16, out spacer._layout, out spacer._heightLerper)
        );
        assets.Widget<SettingsSpacerWidget>(
            nameof(IAppWidgetRepo.SettingsSpacerBig),
            spacer => Row(spacer, 48, out spacer._layout, out spacer._heightLerper)
        );
        assets.Widget<SettingsInfoWidget>(nameof(IAppWidgetRepo.SettingsAppInfo), Info);
        assets.Widget<SettingsInfoWidget>(nameof(IAppWidgetRepo.SettingsDeviceInfo), Info);
    }

    /// <summary>Gives the row its height, which its lerper grows from nothing, and returns the room inside.</summary>
    private static UiTransform Row(Component row, float height, out LayoutSize layout, out FloatLerper? heightLerper)
    {
        // Only the preferred height is grown, so the least height must not hold the row open.
        var wish = row.Tall(height)
            .Require<LayoutSize>()
            .With(wish => (wish.MinWidth, wish.PreferredWidth, wish.FlexibleWidth, wish.MinHeight) = (0, 0, 1, 0));
        // Writes to the same LayoutSize that the caller receives as its layout, so the list sees
        // the height as it grows. Its maximum must equal the height given to Tall, or the row
        // would end at another height than the template states.
        heightLerper = row.Add<LayoutHeightPercentageLerper>(lerper =>
            (lerper._target, lerper._lerperMode, lerper._maxHeight) = (
                wish,
                LayoutHeightPercentageLerper.LayoutLerperMode.Preferred,
                height
            )
        );
        layout = wish;
        // Contents of a fixed height do not shrink with the row, so they are cut at its edge while
        // it is partly open.
        row.Clipping();
        return row.Box("body").Covering();
    }

    /// <summary>A raised line with the row's title at its left, and room for the control at its right.</summary>
    private static Image Line(
        Component row,
        out LayoutSize layout,
        out FloatLerper? heightLerper,
        out UiTextLerper? titleText,
        float height = RowHeight
    )
    {
        var line = Row(row, height, out layout, out heightLerper)
            .Plate(Theme.Panel)
            .Named("line")
            .Covering(new Padding(0, 0, 0, 8))
            .AsRow(Theme.Gap * 1.5f, new(Theme.Pad, 0), Alignment.Center);
        // The growing title takes the free width, so whatever the caller adds to the line
        // afterwards ends up at the right.
        titleText = line.Label().Bold().OneLine().Shrinking().Growing().Lerped();
        return line;
    }

    private static void Title(SettingsTitleWidget row)
    {
        var body = Row(row, 88, out row._layout, out row._heightLerper);
        row._titleText = body.Heading().Colored(Theme.Edge).OneLine().Shrinking().Covering(new Padding(8, 0)).Lerped();
    }

    private static void ToggleBool(SettingsToggleBoolWidget row)
    {
        var line = Line(row, out row._layout, out row._heightLerper, out row._titleText);
        var track = line.Picture("pill", Theme.Night).Named("switch").Sized(220, 80);
        // The words stand opposite the knob: at the left end it leaves "Off" in view on the right,
        // and at the right end it leaves "On" in view on the left.
        row._offValueText = track
            .Label("Off", Theme.SmallSize)
            .Bold()
            .OneLine()
            .At(Alignment.Right, 100, 80, -12)
            .Lerped();
        row._onValueText = track.Label("On", Theme.SmallSize).Bold().OneLine().At(Alignment.Left, 100, 80, 28).Lerped();
        // The knob's middle runs along a rail inside the pill, so that it stays within it at both ends.
        var rail = track.Box("rail").Covering(new Padding(40, 0));
        var knob = rail.Picture("disc", Palette.ScaryRed).Named("knob").At(Alignment.Left, 64, 64);
        row._handlePipColorLerper = knob.Tinter();
        // Slides the knob by its anchors. The pill is 220 wide and the rail is inset by 40 on both
        // sides, so the knob's middle goes from 40 to 180; being 64 wide, it spans 8 to 72 at zero
        // and 148 to 212 at one, 8 short of either end.
        row._valueSlider = knob.Add<RectTransformAnchorFloatLerper>(lerper =>
        {
            (lerper._zeroMinAnchors, lerper._zeroMaxAnchors) = (new(0, 0.5f), new(0, 0.5f));
            (lerper._oneMinAnchors, lerper._oneMaxAnchors) = (new(1, 0.5f), new(1, 0.5f));
        });
        var knobRect = (UiTransform)knob.SceneObject.Transform;
        // The knob was placed by its left edge. With the pivot in the middle and offsets of half
        // its side, 32 of 64, it centres on the anchor that the lerper moves; a new knob size
        // needs new offsets.
        knobRect.Pivot = new(0.5f, 0.5f);
        knobRect.SetOffsets(new(-32, -32), new(32, 32));
        row._toggleButton = line.Pressable(Theme.Panel).With(button => button.PlayClickSound = false);
    }

    private static void ToggleEnum(SettingsToggleEnumWidget row)
    {
        var line = Line(row, out row._layout, out row._heightLerper, out row._titleText);
        var pip = line.Well().Named("pip").Sized(72);
        row._togglePipLerper = pip.Icon("disc", 44, Palette.ScaryRed).Tinter();
        row._toggleButton = line.Pressable(Theme.Panel).With(button => button.PlayClickSound = false);
    }

    private static void ToggleEnumLabel(SettingsToggleEnumLabelWidget row)
    {
        var line = Line(row, out row._layout, out row._heightLerper, out row._titleText);
        // The value's box grows beside the title and does not hug its text, so it keeps its width
        // as the chosen word changes.
        var value = line.Well().Named("value").Tall(88).Growing(1.2f);
        row._labelText = value
            .Label()
            .Bold()
            .Centered()
            .OneLine()
            .Shrinking()
            .Covering(new Padding(Theme.Gap, 0))
            .Lerped();
        value.Icon("chevron_right", 40, Theme.Faint).At(Alignment.Right, 40, 40, -12);
        row._toggleButton = line.Pressable(Theme.Panel).With(button => button.PlayClickSound = false);
    }

    /// <summary>
    /// A line with the title, the chosen value's entry and an arrow, over the other values, which open beneath the
    /// chosen one. The row is as tall as the two together, so the list below it moves down while it is open.
    /// </summary>
    private static void ExpandableEnum(SettingsExpandableEnumWidget row)
    {
        const float arrowSide = 88;
        // No gap, so a closed row is exactly as tall as its head.
        row.AsColumn(0);
        row.SceneObject.Add<LayoutSize>()
            .With(wish => (wish.MinWidth, wish.PreferredWidth, wish.FlexibleWidth) = (0, 0, 1));

        // The line alone is what the list measures on the template; the open part is added while it is open.
        var head = row.Box("head");
        // The layout and the lerper belong to the head and not to the row, which is why Row is not
        // used here: a height fixed on the row itself would leave no room for the open part.
        row._layout = head.Tall(RowHeight)
            .Require<LayoutSize>()
            .With(wish => (wish.MinWidth, wish.PreferredWidth, wish.FlexibleWidth, wish.MinHeight) = (0, 0, 1, 0));
        row._heightLerper = head.Add<LayoutHeightPercentageLerper>(lerper =>
            (lerper._target, lerper._lerperMode, lerper._maxHeight) = (
                row._layout,
                LayoutHeightPercentageLerper.LayoutLerperMode.Preferred,
                RowHeight
            )
        );
        head.Clipping();
        var line = head.Plate(Theme.Panel)
            .Named("line")
            .Covering(new Padding(0, 0, 0, 8))
            .AsRow(Theme.Gap * 1.5f, new(Theme.Pad, 0), Alignment.Center);
        row._titleText = line.Label().Bold().OneLine().Shrinking().Growing().Lerped();
        // Holds the place of one entry, at the size of a tab; the entry itself is not made here.
        row._currentlySelectedCategoryFootprint = line.Box("current")
            .Sized(CategoryTemplates.TabWidth, CategoryTemplates.TabHeight);
        var arrow = line.IconButton("chevron_down", Theme.Edge, arrowSide);
        row._expandButton = arrow;
        row._expandIcon = arrow.Glyph.Fader();
        // Lies in the same button as the downward glyph, each with its own fader, so one can fade
        // out as the other fades in.
        row._contractIcon = arrow.Icon("chevron_up", arrowSide * 0.56f, Theme.Text).Fader();

        var open = row.Box("open").Clipping();
        // Asks for no height at first, so the open part is shut. The list inside hangs from the
        // top and is clipped, and its own height does not hold this box open.
        var openSize = open
            .SceneObject.Add<LayoutSize>()
            .With(wish =>
                (wish.MinWidth, wish.PreferredWidth, wish.FlexibleWidth, wish.MinHeight, wish.PreferredHeight) = (
                    0,
                    0,
                    1,
                    0,
                    0
                )
            );
        // The other values hang beneath the chosen one, on a well of their own.
        var list = open.Column(0, Alignment.TopRight).Named("list").Across(Alignment.Top, 0).Hugging();
        var stack = list.Get<StackLayout>()!;
        stack.StretchesAcross = false;
        // Lines the entries up under the chosen one. The right padding puts the options' edge at
        // Pad + 88 + Gap / 2, and their own padding of Gap insets the entries to Pad + 88 + 1.5
        // Gap, which is where the chosen entry ends: line padding, arrow, then the line's gap. A
        // change to any of these has to be made in both places.
        stack.Padding = new(0, 0, Theme.Pad + arrowSide + Theme.Gap / 2, 8 + Theme.Gap);
        var options = list.Well().Named("options").AsColumn(Theme.Gap, new Padding(Theme.Gap));
        row._categoryContentRect = (UiTransform)options.Transform;
        row._openContent = list.SceneObject;
        row._entryHeight = CategoryTemplates.TabHeight;
        // Read after the padding is set; it comes to 8 + Gap, as the top has none.
        row._openMargin = stack.Padding.Vertical;
        // Takes the list's stack as the height to reach and drives the preferred height of the
        // open box, so the row follows the number of entries.
        row._expandLerper = open.Add<LayoutHeightFromGroupRefLerper>(lerper =>
            (lerper._lerpTarget, lerper._heightReference, lerper._lerperMode) = (
                openSize,
                stack,
                LayoutHeightFromGroupRefLerper.LayoutLerperMode.Preferred
            )
        );
    }

    private static void SliderInt(SettingsSliderIntWidget row)
    {
        // Of the 216, the strip at the foot takes 8 and the padding 24, and the title's line takes
        // 72, which leaves 112 for a track of Theme.Touch.
        var body = Row(row, 216, out row._layout, out row._heightLerper)
            .Plate(Theme.Panel)
            .Named("line")
            .Covering(new Padding(0, 0, 0, 8))
            .AsColumn(0, new(Theme.Pad, 16, Theme.Pad, 8));
        var top = body.Row(Theme.Gap, Alignment.Center).Tall(72);
        row._titleText = top.Label().Bold().OneLine().Shrinking().Growing().Lerped();
        // A fixed width with the number held to the right keeps the title from shifting as the
        // slider moves.
        row._valueText = top.Label().Bold().Colored(Theme.Accent).OneLine().Wide(200).Aligned(Alignment.Right).Lerped();
        var track = body.Row(Theme.Gap, Alignment.Center).Named("track").Tall(Theme.Touch);
        row._valueSlider = track.Slider(wholeNumbers: true);
        row._valueSlider.Growing();
    }

    private static void Button(SettingsButtonWidget row)
    {
        var line = Line(row, out row._layout, out row._heightLerper, out row._titleText);
        row._iconImage = line.Icon("chevron_right", 56, Theme.Faint);
        row._button = line.Clickable();
    }

    private static void ButtonLabel(SettingsButtonLabelWidget row)
    {
        var line = Line(row, out row._layout, out row._heightLerper, out row._titleText);
        var value = line.Well().Named("value").Tall(88).Growing(1.4f);
        row._labelText = value.Label().Centered().OneLine().Shrinking().Covering(new Padding(Theme.Gap, 0)).Lerped();
        // Stands in the line after the value, not over it, so it takes width of its own.
        line.Icon("edit", 48, Theme.Faint);
        row._selectButton = line.Pressable(Theme.Panel).With(button => button.PlayClickSound = false);
    }

    /// <summary>
    /// Has no height lerper, and its layout is the column itself, so the height comes from the text
    /// and is not grown from nothing.
    /// </summary>
    private static void Info(SettingsInfoWidget row)
    {
        // A column of one text within the row's margins, which stands the row as tall as the text, short or long.
        row._layout = row.AsColumn(0, new Padding(Theme.Gap)).Get<StackLayout>()!;
        row._text = row.Note().Centered().Lerped();
    }
}
