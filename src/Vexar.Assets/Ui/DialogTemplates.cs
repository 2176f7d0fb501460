/*
 * Builds the pop-ups that tell, ask or block, along with a few developer screens. Register gives
 * each view its name and builder, and where needed its motion and sound; the builder fills the
 * controller's fields with the parts that change at run time. A typical dialog starts with what
 * lies behind it, a clear pane or a scrim, goes on with a panel whose children stack in the order
 * they are made, and ends with the way back on the view itself. Headline, Pane and FormFoot hold
 * what several builders share.
 */
namespace Vexar.Assets;

/// <summary>Alerts, questions and the pop-ups that ask for a value.</summary>
internal sealed class DialogTemplates : IAssetSource
{
    private const ViewTransitor.AudioMode PopUp = ViewTransitor.AudioMode.SlidePopUpDefault;
    private const ViewTransitor.AudioMode Silent = ViewTransitor.AudioMode.DoNotPlay;

    public void Register(AssetRegistrar assets)
    {
        assets.View<DevPerformanceViewController>(nameof(IAppViewRepo.DevPerformance), Performance, ViewMotion.None);
        assets.View<PopUpAlertViewController>(nameof(IAppViewRepo.PopUpAlert), Alert, sound: PopUp);
        assets.View<PopUpChoiceViewController>(
            nameof(IAppViewRepo.PopUpChoiceVertical),
            view => Choice(view, sideBySide: false),
            sound: PopUp
        );
        assets.View<PopUpChoiceViewController>(
            nameof(IAppViewRepo.PopUpChoiceHorizontal),
            view => Choice(view, sideBySide: true),
            sound: PopUp
        );
        assets.View<PopUpChoiceEmblemViewController>(
            nameof(IAppViewRepo.PopUpChoiceEmblem),
            EmblemChoice,
            sound: PopUp
        );
        assets.View<PopUpCheckListViewController>(nameof(IAppViewRepo.PopUpCheckList), CheckList, sound: PopUp);
        assets.View<PopUpInputFieldViewController>(nameof(IAppViewRepo.PopUpInputField), InputField, sound: PopUp);
        assets.View<PopUpInputSliderViewController>(nameof(IAppViewRepo.PopUpInputSlider), InputSlider, sound: PopUp);
        assets.View<DevChoiceViewController>(nameof(IAppViewRepo.DevChoice), DevChoice);
        assets.View<DevConsoleViewController>(nameof(IAppViewRepo.DevConsole), DevConsole);
        // The lambda drops the image that Pane returns, as a builder returns nothing. The clear
        // pane is the whole view.
        assets.View<PopUpCastBlockViewController>(
            nameof(IAppViewRepo.PopUpCastBlock),
            view => Pane(view),
            ViewMotion.None,
            Silent
        );
        assets.View<PopUpAwaitInputViewController>(
            nameof(IAppViewRepo.PopUpAwaitInput),
            view => view._crier = Pane(view).Crier(),
            ViewMotion.None,
            Silent
        );
        assets.View<PopUpDismissableViewController>(
            nameof(IAppViewRepo.PopUpDismissable),
            Paused,
            ViewMotion.None,
            Silent
        );
    }

    // The fight's pause is the only owner: the screen is dimmed and says how to go on.
    private static void Paused(PopUpDismissableViewController view)
    {
        // The shared pane starts clear; tinting it here dims the screen, and the same image serves
        // as the button, so a press anywhere on it dismisses.
        var pane = Pane(view);
        pane.Color = Theme.Night with { A = 0.55f };
        view._dismissButton = pane.Clickable();
        // The title covers 0 to 120 above the middle and the hint 0 to 80 below it, so the two
        // meet without overlapping.
        pane.Title("Paused").At(Alignment.Center, 900, 120, 0, 60);
        pane.Label("Tap, or press Escape, to go on", Theme.TextSize).Centered().At(Alignment.Center, 900, 80, 0, -40);
    }

    /// <summary>
    /// Lays a clear image over the whole view to take presses. Alert and Choice call it before they
    /// make their dialog, since a pane made later would lie over the dialog and take its presses.
    /// The image is returned so that a caller can tint it or make it a button.
    /// </summary>
    private static Image Pane<T>(ViewController<T> view)
        where T : struct, IFlowModel
    {
        view._viewScalingProtocol = ViewScalingProtocol.BoundToScreen;
        return view.Picture(null, Color.Clear).Named("pane").Solid();
    }

    private static UiTextLerper Headline(Component dialog) => dialog.Label(size: 56).Bold().Centered().Lerped();

    private static void Alert(PopUpAlertViewController view)
    {
        view._dismissButton = Pane(view).Clickable();
        var dialog = view.Dialog();
        view._titleBgImage = dialog.Rim();
        view._emblemRoot = dialog.Emblem();
        view._titleText = Headline(dialog);
        view._titleGo = view._titleText.SceneObject;
        view._pipImageLerpers = [dialog.Divider()];
        view._messageScroller = dialog.List();
        view._messageScrollerGo = view._messageScroller.SceneObject;
        // A list may come without a scrollbar, and then this field is null, so whoever uses it has
        // to check.
        view._messageScrollbarGo = view._messageScroller.Scrollbar?.SceneObject;
        view._messageScroller.Require<Image>().Color = Color.Clear;
        // The message area is as tall as its text, which it shows from edge to edge.
        view._messageScroller.Viewport.Covering(new Padding(40, 0));
        // This is the scroller's own size wish, while _messageTextRect below is the content that
        // holds the text: a height measured on the one can be set on the other.
        view._messageLayout = view._messageScroller.Require<LayoutSize>();
        // The emblem, the title, the details and the way back take the rest of the screen's height.
        view._screenMaxMargins = Display.ReferenceHeight - 640;
        view._messageText = view._messageScroller.Content.Label().Centered().Lerped();
        view._messageTextRect = view._messageScroller.Content;
        // The height stays at 84 and the text shrinks to fit, so long details do not push the
        // dialog past the room kept for it.
        view._conciseDetailsText = dialog.Note().Centered().Shrinking().Tall(84).Lerped();
        view._conciseDetailsGo = view._conciseDetailsText.SceneObject;

        // The way back and the testers' buttons on one line, at the foot of the screen.
        var foot = view.Box("foot").At(Alignment.Bottom, 600, 144, y: 76);
        foot.Add<LayoutSize>().IgnoresLayout = true;
        view._back = foot.Back().At(Alignment.Center, 144, 144);
        view._detailsButton = foot.IconButton("info").At(Alignment.Center, Theme.Touch, Theme.Touch, -220);
        view._clipboardButton = foot.IconButton("copy").At(Alignment.Center, Theme.Touch, Theme.Touch, 220);
    }

    private static void Choice(PopUpChoiceViewController view, bool sideBySide)
    {
        view._choiceWidgetStyle = sideBySide
            ? PopUpChoiceViewController.ChoiceWidgetStyle.Horizontal
            : PopUpChoiceViewController.ChoiceWidgetStyle.Vertical;
        view._offPanelDismissButton = Pane(view).Clickable();
        var dialog = view.Dialog();
        view._titleBgImage = dialog.Rim();
        // Empty boxes stand on both sides of the emblem, kept as objects so that they can be
        // switched with it. Having no size, they add only the column's gap.
        view._noEmblemSpacerGo = dialog.Box("no_emblem_spacer").Sized(0, 0).SceneObject;
        var emblem = dialog.Emblem();
        (view._emblemRect, view._emblemGo) = (emblem._stand, emblem.SceneObject);
        view._emblemSpacerGo = dialog.Box("emblem_spacer").Sized(0, 0).SceneObject;
        view._titleText = Headline(dialog);
        view._titleTextGo = view._titleText.SceneObject;
        view._pipImageLerpers = [dialog.Divider()];
        view._bodyText = dialog.Label().Centered().Lerped();
        view._bodyTextGo = view._bodyText.SceneObject;
        (view._swiper, view._pageText) = dialog.PageArea(sideBySide);
        view._choiceParent = view._swiper._swipeRoot;
        // Choices side by side come three to a page, stacked ones five: seven choices make pages
        // of 3, 3 and 1, or of 5 and 2.
        view._choicePageSize = sideBySide ? 3 : 5;
        view._back = view.Back();
    }

    // The choice keeps to the foot of the screen, so that the figure trying each emblem on stands whole above it.
    private static void EmblemChoice(PopUpChoiceEmblemViewController view)
    {
        // No scrim or pane is laid behind, unlike the other dialogs here, so the figure stays in
        // view.
        var dialog = view.Dialog(1000);
        // The 0 leaves the height to the contents, and with its foot held in place the dialog
        // grows upwards.
        dialog.At(Alignment.Bottom, 1000, 0, y: 2 * Theme.Margin);
        view._titleText = Headline(dialog);
        view._subtitleText = dialog.Label().Centered().Lerped();
        view._emblemLayout = dialog.Row();
        // The box keeps a button's height in the dialog even when the action inside is switched
        // off, so the dialog does not jump as the action comes and goes.
        view._confirmAction = dialog.Box().Tall(Theme.Touch).AsColumn().Action();
        view._confirmActionGo = view._confirmAction.SceneObject;
        view._backButton = view.IconButton("back").At(Alignment.Bottom, 144, 144, y: 76);
        view._backButtonGo = view._backButton.SceneObject;
    }

    // A page of ten rows and its counter stand a little above the middle, clear of the way back at the foot.
    private static void CheckList(PopUpCheckListViewController view)
    {
        // The lift of 72 raises the dialog's middle, not its foot: contents that are 200 taller
        // still bring the foot 100 lower, towards the way back.
        var dialog = view.Scrim().Dialog().At(Alignment.Center, 920, 0, y: 72);
        view._layout = dialog.UiTransform;
        var emblem = dialog.Emblem(240);
        (view._emblemRoot, view._emblemRootGo) = ((UiTransform)emblem.Transform, emblem.SceneObject);
        view._emblemSpacer = dialog.Box("emblem_spacer").Tall(Theme.Gap).SceneObject;
        view._noEmblemSpacer = dialog.Box("no_emblem_spacer").Tall(1).SceneObject;
        view._titleText = dialog.Heading().Centered().Lerped();
        (view._swiper, view._pageText) = dialog.PageArea();
        view._elementParent = view._swiper._swipeRoot;
        view._confirm = dialog.Action();
        view._back = view.Back();
    }

    private static void InputField(PopUpInputFieldViewController view)
    {
        var dialog = view.Scrim().Dialog();
        view._layout = dialog.UiTransform;
        view._emblemRoot = dialog.Emblem(240);
        view._defaultEmblem = view._emblemRoot.Icon("logo_vexar", 240).Named("default_emblem").SceneObject;
        view._titleText = Headline(dialog);
        view._messageText = dialog.Label().Centered().Lerped();
        view._messageGo = view._messageText.SceneObject;
        view._messageSpacer = dialog.Box("message_spacer").Sized(0, 0).SceneObject;
        view._inputField = dialog.Field();
        // Takes the label that the search below the field finds, so another label added inside
        // Field could be picked up instead. The ! only tells the compiler that there is one and
        // checks nothing at run time.
        view._placeholderText = view._inputField.GetInChildren<Label>()!.Lerped();
        view._isBusyGo = view
            ._inputField.Icon("refresh", 56, Theme.Faint)
            .At(Alignment.Right, 56, 56, -Theme.Pad)
            .SceneObject;
        (view._feedbackText, view._confirmAction, view._back) = FormFoot(view, dialog);
    }

    private static void InputSlider(PopUpInputSliderViewController view)
    {
        var dialog = view.Scrim().Dialog();
        view._layout = dialog.UiTransform;
        view._emblemRoot = dialog.Emblem(240);
        view._titleText = Headline(dialog);
        view._messageText = dialog.Label().Centered().Lerped();
        view._valueText = dialog.Title().Colored(Theme.Gold).Lerped();
        // The slider has to be made before FormFoot runs: the dialog stacks its children in the
        // order they are made, and the tuple there makes the feedback line first, then the confirm
        // button.
        view._valueSlider = dialog.Slider();
        (view._feedbackText, view._confirmAction, view._back) = FormFoot(view, dialog);
    }

    // The feedback line, the confirm button and the way back, below each form's own control.
    private static (UiTextLerper, ActionWidget, BackWidget) FormFoot(Component view, Image dialog) =>
        (dialog.Note().Centered().Shrinking().Tall(80).Lerped(), dialog.Action(), view.Back());

    private static void DevChoice(DevChoiceViewController view)
    {
        var screen = view.Screen();
        var title = screen.Title();
        (view._titleText, view._titleTextGo) = (title.Lerped(), title.SceneObject);
        view._scroller = screen.List();
        view._choicesLayout = view._scroller.Content;
        view._back = view.Back();
    }

    private static void DevConsole(DevConsoleViewController view)
    {
        var screen = view.Screen();
        view._titleText = screen.Title().Lerped();
        view._textScroller = screen.List();
        view._contentText = view._textScroller.Content.Label(size: Theme.SmallSize).Lerped();
        view._back = view.Back();
        view._copyButton = view.IconButton("copy").At(Alignment.Bottom, Theme.Touch, Theme.Touch, 220, 92);
    }

    /// <summary>It is always open in front, so nothing in it may stop the pointer.</summary>
    private static void Performance(DevPerformanceViewController view)
    {
        // The size of 0 by 0 is only a start: the plate hugs its lines in both directions, growing
        // right and down from its top left corner. Unlike a pane, it is not made Solid.
        var plate = view.Plate(Theme.Night with { A = 0.9f })
            .At(Alignment.TopLeft, 0, 0, Theme.Gap, -Theme.Footer)
            .AsColumn(0, new(Theme.Gap))
            .Hugging(widthToo: true);
        view._layoutGo = plate.SceneObject;
        // Adds one line to the plate and hands back both its text and its object, so that a
        // reading can be hidden by itself. The order of the calls below is the order of the lines
        // from top to bottom.
        UiTextLerper Line(out SceneObject go)
        {
            var text = plate.Label(size: Theme.SmallSize).Lerped();
            go = text.SceneObject;
            return text;
        }
        view._fpsText = Line(out view._fpsGo);
        view._memoryProfilerText = Line(out view._memoryProfilerGo);
        view._renderProfilerText = Line(out view._renderProfilerGo);
        view._timeText = Line(out view._timeGo);
        view._gyroText = Line(out view._gyroGo);
        view._socketText = Line(out view._socketGo);
        view._apiText = Line(out view._apiGo);
        view._locationText = Line(out view._locationGo);
        view._pinText = Line(out view._pinGo);
        view._mutatorText = Line(out view._mutatorGo);
    }
}
