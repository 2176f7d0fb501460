namespace Vexar.Core.Ui;

/// <summary>
/// A whole-number setting on a slider, in steps over a range, with its value in the owner's words.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class SettingsSliderIntWidget : MControllerBehaviour<SettingsSliderIntWidget.Model>, IHasVirtualContentHeight
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal LayoutSize _layout = null!;

    /// <summary>Shows the row fully at 1.</summary>
    internal FloatLerper? _heightLerper;

    internal UiTextLerper? _titleText;
    internal Slider _valueSlider = null!;
    internal UiTextLerper _valueText = null!;
    internal bool _showLog;

    /// <summary>Set while the row itself moves the slider, so that the move is not taken for the player's.</summary>
    private bool _isHandlingSliderValue;

    private CancelBundle _cancels = new();

    /// <summary>The title as it reads.</summary>
    internal string Title => _titleText?.Text ?? "";

    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        SettingsRow.HeightOf(_layout);

    public override void Set(Model m)
    {
        base.Set(m);
        SettingsRow.GrowIn(_heightLerper, m.StartExpanded);
        // A pooled slider still stands where its last row left it: the new range may clamp it, and that clamp
        // must not be written into this row's setting.
        _isHandlingSliderValue = true;
        _valueSlider.WholeNumbers = true;
        _valueSlider.Min = 0;
        _valueSlider.Max = (m.MaxValue - m.MinValue) / (float)m.StepDelta;
        _isHandlingSliderValue = false;
        SettingsRow.ShowTitle(_titleText, _locRepo, m.Title);
        _cancels += m.Subject.Bind(Show, BindProtocol.CallNow);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _valueSlider.Changed += OnSliderMoved;
    }

    private void Show(int value)
    {
        if (NoM)
            return;
        // Not guarded: a value off the steps or out of range moves onto the nearest position, and is written back.
        // The text then shows the setting as that left it, not the value that came in.
        _valueSlider.Value = (value - M.MinValue) / (float)M.StepDelta;
        _valueText.TextLerp.Set(M.GetCoefficientText(M.Subject.Now));
    }

    private void OnSliderMoved(float position)
    {
        if (NoM || _isHandlingSliderValue)
            return;
        var value = M.MinValue + M.StepDelta * position;
        if (_showLog)
            Log.Info(
                $"{GetType().Name}::{nameof(OnSliderMoved)} position {position}, value {value}, "
                    + $"range {_valueSlider.Min} to {_valueSlider.Max}"
            );
        _isHandlingSliderValue = true;
        M.Subject.Set((int)MathF.Round(value, MidpointRounding.ToEven));
        _isHandlingSliderValue = false;
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public readonly LocId Title;
        public readonly IBindable<int> Subject;
        public readonly bool StartExpanded;
        public readonly int MinValue;
        public readonly int MaxValue;
        public readonly int StepDelta;
        public readonly Func<float, string> GetCoefficientText;

        public Model(
            LocId title,
            IBindable<int> subject,
            bool startExpanded,
            int minValue,
            int maxValue,
            int stepDelta,
            Func<float, string> getCoefficientText
        )
        {
            Title = title;
            Subject = subject;
            StartExpanded = startExpanded;
            MinValue = minValue;
            MaxValue = maxValue;
            StepDelta = stepDelta;
            GetCoefficientText = getCoefficientText;
        }
    }

    public class Virtual(IAssetPool pool, AssetId<SettingsSliderIntWidget> asset, string label, Model m)
        : VirtualContentElement<SettingsSliderIntWidget, Model>(pool, asset, label, m);
}
