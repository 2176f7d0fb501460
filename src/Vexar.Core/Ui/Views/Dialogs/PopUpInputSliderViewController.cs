using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>Asks for a number between two bounds.</summary>
public sealed class PopUpInputSliderViewController : PopUpInputViewController<PopUpInputSliderViewController.Model>
{
    internal UiTextLerper _valueText = null!;
    internal Slider _valueSlider = null!;
    private float _result;

    public override void Set(Model m)
    {
        // Before the model is held, so that the slider's own corrections are not taken for the player's.
        (_valueSlider.Min, _valueSlider.Max, _valueSlider.WholeNumbers) = (
            m.SliderMin,
            m.SliderMax,
            m.OnlyAllowWholeNumbers
        );
        _valueSlider.Value = m.InitialSliderVal;
        base.Set(m);
        Present(m.EmblemFromPool, m.Title, m.Message.Some(), m.GoBack);
        _result = m.InitialSliderVal;
        RefreshForNewResult(AnimProtocol.Skip);
        RebuildLayout();
    }

    protected override void OnWake()
    {
        base.OnWake();
        _valueSlider.Changed += OnValueSliderChanged;
    }

    // The slider's button may be pressed again at once: its opener closes the pop-up when it is done.
    protected override void OnConfirmClicked(Request r)
    {
        r.Respond();
        if (NoM)
            return;
        PlayClick();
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
        var result = M.OnValidate(_result);
        ShowValidity(result.IsValid, protocol);
        _feedbackText.TextLerp.Set(result.Feedback);
        _valueText.TextLerp.Set(_result.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Whether the value will do, and what to tell the player about it.</summary>
    public readonly record struct ValidationResult(bool IsValid, string Feedback);

    public readonly record struct Model(
        IAssetPoolResult<IEmblemWidget> EmblemFromPool,
        string Title,
        string Message,
        float InitialSliderVal,
        float SliderMin,
        float SliderMax,
        bool OnlyAllowWholeNumbers,
        Func<float, ValidationResult> OnValidate,
        Action<float> OnConfirmed,
        UiGoBack GoBack
    ) : IFlowModel;
}
