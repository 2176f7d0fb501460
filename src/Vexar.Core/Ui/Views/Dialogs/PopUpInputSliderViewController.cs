/*
 * Lets the player pick a number on a slider and hands it to the opener when confirmed. Set fills
 * the texts, the emblem and the slider's bounds, then stores the starting number in _result. After
 * that, slider moves overwrite _result and go through RefreshForNewResult, which asks the opener's
 * OnValidate and updates the confirm button, the feedback line and the shown number.
 * OnConfirmClicked passes _result to OnConfirmed and leaves the closing to the opener.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>Asks for a number between two bounds.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpInputSliderViewController : ViewController<PopUpInputSliderViewController.Model>
{
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    internal UiTransform _layout = null!;
    internal BackWidget _back = null!;
    internal ActionWidget _confirmAction = null!;
    internal EmblemSlot _emblemRoot = null!;
    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _messageText = null!;
    internal UiTextLerper _feedbackText = null!;
    internal UiTextLerper _valueText = null!;
    internal Slider _valueSlider = null!;
    /// <summary>
    /// The number that is validated, shown and confirmed. It is kept apart from the slider's own
    /// value because the two can differ until the player moves the slider.
    /// </summary>
    private float _result;

    public override void Set(Model m)
    {
        base.Set(m);
        InputPopUp.SetButtons(_back, _confirmAction, m.GoBack, OnConfirmClicked);
        // The emblem may arrive after this showing has ended, so the callback compares the id
        // taken now with the current one and drops an emblem meant for an earlier showing.
        var mId = MId;
        m.EmblemFromPool.RegisterValidChange(widget =>
        {
            if (HasM && mId == MId)
                _emblemRoot.Place(widget);
        });
        InputPopUp.SetTexts(_titleText, m.Title, _messageText, m.Message);
        _feedbackText.TextLerp.Set("");
        _valueText.TextLerp.Set(m.InitialSliderVal.ToString(CultureInfo.InvariantCulture));
        // The slider keeps to its bounds and, when asked, to whole numbers, and each of its own corrections is judged
        // as a move; the value asked for is then judged as it was given.
        (_valueSlider.Min, _valueSlider.Max, _valueSlider.WholeNumbers) = (
            m.SliderMin,
            m.SliderMax,
            m.OnlyAllowWholeNumbers
        );
        _valueSlider.Value = m.InitialSliderVal;
        // Overwrites whatever the slider reported while it was being set up. With bounds 1 to 10
        // and an initial 12, the slider settles at 10, yet 12 is what OnValidate judges and the
        // text shows.
        _result = m.InitialSliderVal;
        RefreshForNewResult(AnimProtocol.Skip);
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
        // Subscribed on waking and not per showing, so the handler can run while nothing is shown
        // and has to check for that itself.
        _valueSlider.Changed += OnValueSliderChanged;
    }

    // The slider's button may be pressed again at once: its opener closes the pop-up when it is done.
    private void OnConfirmClicked(Request r)
    {
        r.Respond();
        if (NoM)
            return;
        InputPopUp.PlayClick(_audio, _appResourceRepo, _camMaster, this);
        M.OnConfirmed(_result);
    }

    private void OnValueSliderChanged(float value)
    {
        if (NoM)
            return;
        _result = value;
        RefreshForNewResult(AnimProtocol.Do);
    }

    private void RefreshForNewResult(AnimProtocol protocol)
    {
        if (!HasM)
            return;
        // Runs for each reported move, including the slider's own corrections during Set, so the
        // opener may be asked about numbers the player never chose.
        var result = M.OnValidate(_result);
        InputPopUp.ShowValidity(_confirmAction, _feedbackText, result.IsValid, protocol);
        _feedbackText.TextLerp.Set(result.Feedback);
        _valueText.TextLerp.Set(_result.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Whether the value will do, and what to tell the player about it.</summary>
    public readonly struct ValidationResult
    {
        public readonly bool IsValid;
        public readonly string Feedback;

        public ValidationResult(bool isValid, string feedback)
        {
            IsValid = isValid;
            Feedback = feedback;
        }
    }

    public readonly struct Model : IFlowModel
    {
        public readonly IAssetPoolResult<IEmblemWidget> EmblemFromPool;
        public readonly string Title;
        public readonly string Message;
        public readonly float InitialSliderVal;
        public readonly float SliderMin;
        public readonly float SliderMax;
        public readonly bool OnlyAllowWholeNumbers;
        /// <summary>
        /// Inside this class the name ValidationResult means the nested struct, which hides the
        /// namespace's record struct of the same name; the two don't convert into each other.
        /// </summary>
        public readonly Func<float, ValidationResult> OnValidate;
        public readonly Action<float> OnConfirmed;
        public readonly UiGoBack GoBack;

        public Model(
            IAssetPoolResult<IEmblemWidget> emblemFromPool,
            string title,
            string message,
            float initialSliderVal,
            float sliderMin,
            float sliderMax,
            bool onlyAllowWholeNumbers,
            Func<float, ValidationResult> onValidate,
            Action<float> onConfirmed,
            UiGoBack goBack
        )
        {
            EmblemFromPool = emblemFromPool;
            Title = title;
            Message = message;
            InitialSliderVal = initialSliderVal;
            SliderMin = sliderMin;
            SliderMax = sliderMax;
            OnlyAllowWholeNumbers = onlyAllowWholeNumbers;
            OnValidate = onValidate;
            OnConfirmed = onConfirmed;
            GoBack = goBack;
        }
    }
}
