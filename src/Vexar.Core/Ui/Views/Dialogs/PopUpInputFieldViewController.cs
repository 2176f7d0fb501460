namespace Vexar.Core.Ui;

/// <summary>Asks for a text. Its opener judges every change, now or later.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpInputFieldViewController : ViewController<PopUpInputFieldViewController.Model>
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
    internal TextField _inputField = null!;
    internal UiTextLerper _placeholderText = null!;
    internal SceneObject _isBusyGo = null!;
    internal bool _showLog;
    private string _resultText = "";

    public bool AlwaysShowLog => false;

    public override void Set(Model m)
    {
        base.Set(m);
        InputPopUp.SetButtons(_back, _confirmAction, m.GoBack, OnConfirmClicked);
        _defaultEmblem?.SetActive(true);
        var mId = MId;
        m.EmblemFromPool.RegisterValidChange(widget =>
        {
            if (NoM || mId != MId)
                return;
            _defaultEmblem?.SetActive(false);
            _emblemRoot.Place(widget);
        });
        InputPopUp.SetTexts(_titleText, m.Title, _messageText, m.Message | "");
        _messageGo.SetActive(m.Message.HasVal);
        _messageSpacer.SetActive(m.Message.HasVal);
        _feedbackText.TextLerp.Set("");
        // A text left from the last opening is emptied as a change of its own, and judged as one.
        _inputField.Text = "";
        _placeholderText.TextLerp.Set(m.PlaceholderText);
        _isBusyGo.SetActive(false);
        _resultText = "";
        RefreshForNewResultText(AnimProtocol.Skip);
        Layout.RebuildNow(_layout);
    }

    protected override void DisposeM()
    {
        _back.End();
        _confirmAction.End();
        base.DisposeM();
    }

    protected override void OnWake()
    {
        base.OnWake();
        _inputField.Changed += OnInputTextChanged;
        // Enter in the field sends it as Confirm would, and is refused as Confirm is while the text is not valid.
        _inputField.Submitted += _ =>
        {
            if (HasM)
                _confirmAction._crier.ClickByKey();
        };
    }

    // The pop-up asks for one text, so its field takes the keys as it opens, unless something else already holds them.
    protected override void OneFrameAfterSet()
    {
        base.OneFrameAfterSet();
        if (HasM && UiInput.Selected is null)
            _inputField.Focus();
    }

    private void OnConfirmClicked(Request r)
    {
        if (NoM)
        {
            r.Respond();
            return;
        }
        InputPopUp.PlayClick(_audio, _appResourceRepo, _camMaster, this);
        M.OnConfirmed(_resultText, r);
    }

    private void OnInputTextChanged(string text)
    {
        if (NoM)
            return;
        _resultText = text;
        RefreshForNewResultText(AnimProtocol.Do);
    }

    private void RefreshForNewResultText(AnimProtocol protocol)
    {
        if (!HasM)
            return;
        _confirmAction.SetInteractable(false, protocol);
        _isBusyGo.SetActive(true);

        // Each verdict is taken as it comes, whichever text it was asked for: the last to come stands. One that comes
        // after this showing has ended is dropped.
        var mId = MId;
        M.OnValidate(
            _resultText,
            new Request<ValidationResult>(result =>
            {
                if (HasM && mId == MId)
                    RefreshForValidation(result);
            })
        );
    }

    private void RefreshForValidation(ValidationResult result)
    {
        if (_showLog)
            Log.Info(string.Format("{0}::{1} v: {2}", GetType().Name, nameof(RefreshForValidation), result));
        _isBusyGo.SetActive(false);
        InputPopUp.ShowValidity(_confirmAction, _feedbackText, result.IsValid, AnimProtocol.Do);
        _feedbackText.TextLerp.Set("", result.IsValid ? "" : result.Feedback, Timing.NormalEase.Some<ILerp>());
    }

    /// <summary>Whether the text will do, and what to tell the player about it.</summary>
    public readonly struct ValidationResult
    {
        public readonly bool IsValid;
        public readonly string Feedback;

        public ValidationResult(bool isValid, string feedback)
        {
            IsValid = isValid;
            Feedback = feedback;
        }

        public static readonly ValidationResult Valid = new(true, "");

        public override string ToString() =>
            (IsValid ? "VALID" : "INVALID") + (string.IsNullOrWhiteSpace(Feedback) ? "" : $": {Feedback}");
    }

    public readonly struct Model : IFlowModel
    {
        public readonly IAssetPoolResult<IEmblemWidget> EmblemFromPool;
        public readonly string Title;
        public readonly Option<string> Message;
        public readonly string PlaceholderText;
        public readonly Action<string, IRequest<ValidationResult>> OnValidate;
        public readonly Action<string, IRequest> OnConfirmed;
        public readonly UiGoBack GoBack;

        public Model(
            IAssetPoolResult<IEmblemWidget> emblemFromPool,
            string title,
            Option<string> message,
            string placeholderText,
            Action<string, IRequest<ValidationResult>> onValidate,
            Action<string, IRequest> onConfirmed,
            UiGoBack goBack
        )
        {
            EmblemFromPool = emblemFromPool;
            Title = title;
            Message = message;
            PlaceholderText = placeholderText;
            OnValidate = onValidate;
            OnConfirmed = onConfirmed;
            GoBack = goBack;
        }
    }
}
