/*
 * Builds the quest log's screen and the rows of its list, making the parts in code and storing
 * them in the fields of the view or widget. Register ties each key to a builder, which is handed
 * the component to fill in. A quest row's builder sets the height first, has Frame make the plate
 * and the line inside it, then adds parts to that line from left to right; Daily and DailyAll
 * share Sigil and Reward for its two ends. The order of creation counts: it sets a part's place in
 * the line and what lies over what.
 */
namespace Vexar.Assets;

/// <summary>The quest log: its screen of tabs over one long list, and each kind of row in that list.</summary>
internal sealed class QuestLogTemplates : IAssetSource
{
    /// <summary>
    /// Part of this height is the space below the frame: Frame leaves 12 at the foot, so a row of
    /// 232 shows a plate of 220, and the line's own padding comes off that again. The reward box of
    /// 190 has to fit in what remains.
    /// </summary>
    private const float QuestRowHeight = 232;
    private const float LineRowHeight = 120;

    public void Register(AssetRegistrar assets)
    {
        assets.View<PlayerQuestViewController>(Log);
        // Taking the key from the interface member by nameof lets the compiler catch a renamed
        // member.
        assets.Widget<PlayerQuestDailyWidget>(nameof(IAppWidgetRepo.PlayerQuestDaily), Daily);
        assets.Widget<PlayerQuestDailyAllWidget>(nameof(IAppWidgetRepo.PlayerQuestDailyAll), DailyAll);
        assets.Widget<PlayerQuestDailyResetTimeWidget>(nameof(IAppWidgetRepo.PlayerQuestDailyResetTime), ResetTime);
        assets.Widget<PlayerQuestStandardWidget>(nameof(IAppWidgetRepo.PlayerQuestStandard), Standard);
        assets.Widget<PlayerQuestAchievementCompletedWidget>(
            nameof(IAppWidgetRepo.PlayerQuestAchievementCompleted),
            Completed
        );
        assets.Widget<PlayerQuestHiddenAchievementsWidget>(
            nameof(IAppWidgetRepo.PlayerQuestHiddenAchievements),
            row =>
            {
                row._t = (UiTransform)row.Transform;
                row._layout = Height(row, LineRowHeight);
                row._text = row.Note().Centered().OneLine().Covering().Lerped();
            }
        );
        assets.Widget<PlayerCharacterRecordWidget>(
            nameof(IAppWidgetRepo.PlayerCharacterRecord),
            row =>
            {
                row._layout = Height(row, LineRowHeight);
                (row._titleText, row._valueText) = TitleAndValue(row);
            }
        );
        assets.Widget<PlayerLeaderboardNodeWidget>(nameof(IAppWidgetRepo.PlayerLeaderboardNode), Leaderboard);
        // The key is a plain string here, so the compiler does not tie it to any member; a rename
        // has to be carried over by hand.
        assets.Widget<PlayerQuestRecordWidget>(
            "PlayerQuestRecord",
            row =>
            {
                row._layout = Height(row, 64);
                row._requirementText = row.Label().OneLine().Shrinking().Covering().Lerped();
            }
        );
    }

    private static void Log(PlayerQuestViewController view)
    {
        var screen = view.Screen();
        screen.UnderUserHeader();
        screen.Title("Quest Log").Centered().Tall(88);
        // The tab bar is a widget registered elsewhere under this key, so it must be available by
        // the time this builder runs. The view keeps what Nest returns, not the widget looked up
        // here.
        var tabs = GameAssets.Widget<PlayerCategorySelectorWidget>("PlayerCategorySelector");
        view._tabs = screen.Transform.Nest("tabs", tabs);
        // The eye stands below the list's frame, so the last row needs no room kept under it.
        view._scroller = screen.VirtualList(Theme.Gap, new Padding(Theme.Gap));
        // The character screens' eye sits in the middle of the footer, so the way back is in its corner.
        view._back = view.CornerBack();
    }

    /// <summary>
    /// Fixes a row's height and returns the LayoutSize that holds it, for the row to keep as its
    /// layout. Zero minimum and preferred width with a flexible width of 1 make the row take its
    /// width from the list, so a long title cannot widen it.
    /// </summary>
    private static LayoutSize Height(Component row, float height) =>
        row.Tall(height)
            .Require<LayoutSize>()
            .With(wish => (wish.MinWidth, wish.PreferredWidth, wish.FlexibleWidth) = (0, 0, 1));

    /// <summary>The row's frame, which pulses while the quest can be claimed, and the line of parts inside it.</summary>
    private static (Image Frame, SineScaleBehaviour Pulse, UiTransform Line) Frame(Component row)
    {
        var frame = row.Panel().Named("frame").Covering(new Padding(0, 0, 0, 12));
        // Built switched off, so a new row stands still until EnableSinScale is set. The behaviour
        // sits on the frame and the line is the frame's child, so the contents pulse together with
        // the plate.
        var pulse = frame.Add<SineScaleBehaviour>(sine =>
            (sine.Magnitude, sine.Frequency, sine.EnableSinScale) = (0.012f, 1.5f, false)
        );
        frame.Rim(Theme.Edge with { A = 0.4f });
        var line = frame.Row(Theme.Gap * 1.5f, Alignment.Center).Covering(new Padding(Theme.Pad, Theme.Gap));
        return (frame, pulse, line);
    }

    /// <summary>The quest's icon inside a ring that fills with its progress.</summary>
    private static (Image Rim, Image Icon, Label Count) Sigil(UiTransform line)
    {
        // Ring, icon and count share one holder and overlap, so they take a single place in the
        // line. The count is made last and lies over the icon; callers keep the scene objects of
        // both, so either can be shown without the other.
        var holder = line.Box("sigil").Sized(150);
        var rim = holder.Dial(Theme.Accent, 150);
        var icon = holder.Icon("scroll", 88, Theme.Gold).At(Alignment.Center, 88, 88);
        var count = holder.Label(size: Theme.TextSize).Bold().Centered().OneLine().Covering();
        return (rim, icon, count);
    }

    /// <summary>
    /// Makes the reward column at the right end of a row. The parts come back in the order in which
    /// Daily and DailyAll take them apart, and several neighbours have the same type, so two
    /// swapped values would still compile and land in the wrong fields. Change the order here and
    /// in both callers together.
    /// </summary>
    private static QuestRewardParts Reward(UiTransform line)
    {
        var box = line.Box("reward").Sized(190, 190).AsColumn(4, default, Alignment.Center);
        var footprint = box.Box("footprint").Sized(120);
        // The scale passes on to whatever is placed under the footprint: a model one unit across
        // comes out 120 wide, the same as the side of the box.
        footprint.LocalScale = new(120);
        var image = box.Icon(null, 100);
        var main = box.Label(size: Theme.HeadingSize).Bold().Colored(Theme.Gold).Centered().OneLine().Shrinking();
        var details = box.Note().Centered().OneLine().Shrinking();
        var quantity = box.Label(size: Theme.SmallSize).Bold().Centered().OneLine();
        return new(
            footprint,
            image,
            image.SceneObject,
            main.Lerped(),
            main.SceneObject,
            details.Lerped(),
            details.SceneObject,
            quantity.Lerped(),
            quantity.SceneObject
        );
    }

    private static void Daily(PlayerQuestDailyWidget row)
    {
        row._t = (UiTransform)row.Transform;
        row._layout = Height(row, QuestRowHeight);
        var (frame, pulse, line) = Frame(row);
        (row._frameImage, row._frameSineScale) = (frame, pulse);
        var (rim, icon, count) = Sigil(line);
        (row._iconRimImage, row._iconImage, row._iconImageGo) = (rim, icon, icon.SceneObject);
        (row._iconValText, row._iconValTextGo) = (count.Lerped(), count.SceneObject);

        // With everything shown, this column spends 140 before its two texts: 4 for the spacer, 40
        // for the progress, 64 for the claim plate and four gaps of 8. Check that sum against the
        // row's height before adding a part.
        var texts = line.Column(8).Growing();
        row._titleText = texts.Label(size: Theme.TextSize).Bold().OneLine().Shrinking().Lerped();
        row._reqSpacerGo = texts.Box("spacer").Tall(4).SceneObject;
        var requirement = texts.Note().OneLine().Shrinking();
        (row._reqText, row._reqGo) = (requirement.Lerped(), requirement.SceneObject);
        // The row keeps the bar and the count but not this band, so hiding those two still leaves
        // its 40 in the column.
        var progress = texts.Row(Theme.Gap, Alignment.Center).Tall(40);
        // Bar returns the fill, and its Holder is the background around it. The holder is what has
        // to grow, since it is the part that stands in the band.
        var bar = progress.Bar(Theme.Accent, 28);
        bar.Holder.Growing();
        (row._reqFillImage, row._reqFillImageGo, row._reqBgImageGo) = (bar, bar.SceneObject, bar.Holder.SceneObject);
        // The fixed width keeps the bar's end in place whatever the count reads.
        var count2 = progress.Label(size: Theme.SmallSize).Bold().OneLine().Wide(120);
        (row._progressText, row._progressGo) = (count2.Lerped(), count2.SceneObject);
        // The claim plate is a sign and not a button. The row's button, made last and covering the
        // frame, takes the press wherever it falls.
        var claim = texts.Plate(Theme.Accent).Named("claim").Tall(64);
        row._claimBgImageGo = claim.SceneObject;
        row._claimTextGo = claim
            .Label("Claim!", Theme.TextSize)
            .Bold()
            .Colored(Theme.Night)
            .Centered()
            .Covering()
            .SceneObject;

        (
            row._itemPreviewFootprintRect,
            row._rewardPreviewImage,
            row._rewardPreviewImageGo,
            row._rewardPreviewText,
            row._rewardPreviewTextGo,
            row._rewardDetailsText,
            row._rewardDetailsGo,
            row._rewardQuantityText,
            row._rewardQuantityGo
        ) = Reward(line);
        // The press lights the frame's own rounded shape, not a square whose corners show past it.
        row._selectButton = frame
            .Picture("panel_shape", Color.Clear)
            .Covering()
            .Pressable(Theme.Edge with { A = 0.12f });
    }

    /// <summary>
    /// Differs from Daily in how it is pressed: the row itself has no button, and claiming goes
    /// through an action button in the text column. That button needs Theme.Touch of height, hence
    /// the extra 40, which makes the row 272 and its plate 260.
    /// </summary>
    private static void DailyAll(PlayerQuestDailyAllWidget row)
    {
        row._t = (UiTransform)row.Transform;
        row._layout = Height(row, QuestRowHeight + 40);
        var (frame, pulse, line) = Frame(row);
        (row._frameImage, row._frameSineScale) = (frame, pulse);
        var (rim, icon, count) = Sigil(line);
        (row._iconRimImage, row._iconImage, row._iconImageGo) = (rim, icon, icon.SceneObject);
        (row._iconValText, row._iconValTextGo) = (count.Lerped(), count.SceneObject);

        var texts = line.Column(8).Growing();
        row._titleText = texts.Label(size: Theme.TextSize).Bold().Colored(Theme.Gold).OneLine().Shrinking().Lerped();
        // The countdown starts under the title, as the second line of every other row does.
        var time = texts.Row(Theme.Gap).Tall(48);
        row._timeLayoutGo = time.SceneObject;
        time.Icon("hourglass", 40, Theme.Faint);
        row._timeLeftValText = time.Label(size: Theme.SmallSize).Colored(Theme.Faint).OneLine().Lerped();
        // The box holds the height and the button stands inside it. The row keeps both objects, so
        // the button can be hidden while its room stays, or the box hidden along with it.
        var claim = texts.Box("claim").Tall(Theme.Touch);
        row._claimGo = claim.SceneObject;
        row._claimAction = claim.Action();
        row._claimCrierGo = row._claimAction.SceneObject;
        (
            row._itemPreviewFootprintRect,
            row._rewardPreviewImage,
            row._rewardPreviewImageGo,
            row._rewardPreviewText,
            row._rewardPreviewTextGo,
            row._rewardDetailsText,
            row._rewardDetailsGo,
            row._rewardQuantityText,
            row._rewardQuantityGo
        ) = Reward(line);
    }

    private static void ResetTime(PlayerQuestDailyResetTimeWidget row)
    {
        row._t = (UiTransform)row.Transform;
        row._layout = Height(row, LineRowHeight);
        var line = row.Row(Theme.Gap, Alignment.Center).Covering();
        row._timeLayoutGo = line.SceneObject;
        // This spacer and the one at the end share the free width, which keeps the group centred
        // as the time's text changes length.
        line.Spacer();
        line.Icon("hourglass", 48, Theme.Faint);
        line.Note("New daily quests in").OneLine();
        row._timeLeftValText = line.Label(size: Theme.TextSize).Bold().OneLine().Lerped();
        line.Spacer();
    }

    private static void Standard(PlayerQuestStandardWidget row)
    {
        row._t = (UiTransform)row.Transform;
        row._layout = Height(row, 180);
        var (frame, pulse, line) = Frame(row);
        (row._frameImage, row._frameSineScale) = (frame, pulse);
        line.Icon("scroll", 88, Theme.Gold);
        var texts = line.Column(8).Growing();
        row._titleText = texts.Label(size: Theme.TextSize).Bold().OneLine().Shrinking().Lerped();
        row._statusText = texts.Note().OneLine().Lerped();
        row._isFinishedImageGo = line.Icon("check", 64, Theme.Accent).SceneObject;
        line.Box("under_bookmark").Wide(Theme.Touch);
        row._selectButton = frame
            .Picture("panel_shape", Color.Clear)
            .Covering()
            .Pressable(Theme.Edge with { A = 0.12f });
        row._selectGo = row._selectButton.SceneObject;

        // Laid over the row's own button, so that a tap on it only marks the quest.
        var mark = frame
            .Picture(null, Color.Clear)
            .Named("bookmark")
            .At(Alignment.Right, Theme.Touch, Theme.Touch, -24);
        // One flag image carries three lerpers, for alpha, colour and exposure, so each can change
        // without disturbing the others. It starts in the washed grey.
        var flag = mark.Icon("flag", 64, Palette.WashedGray).At(Alignment.Center, 64, 64);
        (row._bookmarkAlphaLerper, row._bookmarkColorLerper) = (flag.Fader(), flag.Tinter());
        row._bookmarkExposureLerper = flag.Exposer();
        row._bookmarkButton = mark.Pressable(Color.Clear);
    }

    private static void Completed(PlayerQuestAchievementCompletedWidget row)
    {
        row._t = (UiTransform)row.Transform;
        row._layout = Height(row, 160);
        // The pulse is dropped because this row has no field for it. It stays switched off, as
        // Frame made it, and the plate keeps still.
        var (frame, _, line) = Frame(row);
        var icon = line.Icon("trophy", 88, Theme.Gold);
        (row._iconImage, row._iconImageGo) = (icon, icon.SceneObject);
        var texts = line.Column(8).Growing();
        row._titleText = texts.Label(size: Theme.TextSize).Bold().OneLine().Shrinking().Lerped();
        // The date's line ends in a break, which opens a line under it with nothing on it: the label keeps the room
        // of the one line and drops the empty one, rather than crowd the title or mark the date as cut short.
        var done = texts.Note().OneLine();
        done.Overflow = TextOverflow.Cut;
        // Only the height of the sample word is used, as the height of one line in this label's
        // style, so the measuring has to come after the style is set.
        done.Tall(done.Measure("Completed").Y);
        (row._completedText, row._completedGo) = (done.Lerped(), done.SceneObject);
        row._selectButton = frame
            .Picture("panel_shape", Color.Clear)
            .Covering()
            .Pressable(Theme.Edge with { A = 0.12f });
    }

    private static void Leaderboard(PlayerLeaderboardNodeWidget row)
    {
        row._layout = Height(row, LineRowHeight);
        (row._titleText, row._valueText) = TitleAndValue(row);
        // Belongs to the row and not to the line, so title and value keep their places whether the
        // button is shown or hidden.
        row._selectButton = row.IconButton("search").At(Alignment.Right, Theme.Touch, Theme.Touch, -Theme.Gap);
        row._selectButtonGo = row._selectButton.SceneObject;
    }

    /// <summary>
    /// The title grows and so pushes the value to the right edge; it also shrinks, so a long title
    /// gives way before the value does. Both results have the same type, so callers must keep the
    /// order of title first, value second.
    /// </summary>
    private static (UiTextLerper Title, UiTextLerper Value) TitleAndValue(Component row)
    {
        var line = row.Plate(Theme.Panel)
            .Named("line")
            .Covering(new Padding(0, 0, 0, 8))
            .AsRow(Theme.Gap, new(Theme.Pad, 0), Alignment.Center);
        var title = line.Label().OneLine().Shrinking().Growing().Lerped();
        var value = line.Label().Bold().Colored(Theme.Gold).OneLine().Lerped();
        return (title, value);
    }
}
