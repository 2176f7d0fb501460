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
        RefreshForNewResult(m.InitialSliderVal, AnimProtocol.Skip);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _valueSlider.Changed += value => RefreshForNewResult(value, AnimProtocol.Do);
    }

    protected override void Confirm(Request request)
    {
        request.Respond();
        M.OnConfirmed(_result);
    }

    private void RefreshForNewResult(float value, AnimProtocol protocol)
    {
        if (!HasM)
            return;
        var result = M.OnValidate(_result = value);
        ShowValidity(result.IsValid, protocol);
        _feedbackText.TextLerp.Set(result.Feedback);
        _valueText.TextLerp.Set($"{value}");
    }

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
