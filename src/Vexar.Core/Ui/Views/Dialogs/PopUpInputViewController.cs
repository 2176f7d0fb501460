namespace Vexar.Core.Ui;

/// <summary>A pop-up that asks for one value, which can be confirmed only while its opener finds it valid.</summary>
public abstract class PopUpInputViewController<T> : ViewController<T>
    where T : struct, IFlowModel
{
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    internal UiTransform _layout = null!;
    internal EmblemSlot _emblemRoot = null!;

    /// <summary>Stands in the emblem's place until the opener's emblem arrives, and for an opener that gives none.</summary>
    internal SceneObject? _defaultEmblem;
    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _messageText = null!;
    internal SceneObject _messageGo = null!;
    internal SceneObject _messageSpacer = null!;
    internal UiTextLerper _feedbackText = null!;
    internal BackWidget _back = null!;
    internal ActionWidget _confirmAction = null!;

    /// <summary>The confirm button's press; <paramref name="r"/> keeps the button from another press until answered.</summary>
    protected abstract void OnConfirmClicked(Request r);

    protected void PlayClick() => _audio.DoUi(_appResourceRepo.Audio.UiClickGeneric, _camMaster, this);

    protected void Present(
        IAssetPoolResult<IEmblemWidget> emblem,
        string title,
        Option<string> message,
        UiGoBack goBack
    )
    {
        _back.Set(new(goBack, ShowBg: true));
        _confirmAction.Set(ActionWidget.Model.Confirm(false, OnConfirmClicked));
        _defaultEmblem?.SetActive(true);
        _emblemRoot.Hold(emblem, () => _defaultEmblem?.SetActive(false));
        _titleText.TextLerp.Set(title);
        _messageText.TextLerp.Set(message | "");
        _messageGo.SetActive(message.HasVal);
        _messageSpacer.SetActive(message.HasVal);
        _feedbackText.TextLerp.Set("");
    }

    /// <summary>Lays the pop-up out in this frame, once it has been filled.</summary>
    protected void RebuildLayout() => Layout.RebuildNow(_layout);

    protected void ShowValidity(bool isValid, AnimProtocol p)
    {
        _confirmAction.SetInteractable(isValid, p);
        _feedbackText.ColorLerp.Set(isValid ? Palette.HappyGreen : Palette.ScaryRed, Timing.NormalEase, p);
    }

    protected override void DisposeM()
    {
        _back.End();
        _confirmAction.End();
        base.DisposeM();
    }
}
