/*
 * Draws a boolean setting as a sliding switch and writes presses back to it. The value goes round
 * one way: OnPressed sets IsToggled, and the binding made in Set calls Show, which moves the
 * switch, so a change made elsewhere is drawn the same way. OnWake hooks up the button, Set binds
 * a model and DisposeM drops the binding. Without a model, Show and OnPressed do nothing.
 */
namespace Vexar.Core.Ui;

/// <summary>An on and off switch over a setting, which may let the player switch it only one way.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class SettingsToggleBoolWidget : MControllerBehaviour<SettingsToggleBoolWidget.Model>, IHasVirtualContentHeight
{
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal LayoutSize _layout = null!;

    /// <summary>Shows the row fully at 1.</summary>
    internal FloatLerper? _heightLerper;

    internal UiTextLerper? _titleText;

    private CancelBundle _cancels = new();

    internal VexarButton _toggleButton = null!;

    /// <summary>The switch's position: 1 on, 0 off.</summary>
    internal FloatLerper _valueSlider = null!;
    internal ColorLerper _handlePipColorLerper = null!;
    internal UiTextLerper _onValueText = null!;
    internal UiTextLerper _offValueText = null!;

    public bool IsInteractable { get; private set; } = true;

    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        SettingsRow.HeightOf(_layout);

    public override void Set(Model m)
    {
        base.Set(m);
        // A row disabled under its former model would otherwise stay so. Whoever wants this one
        // disabled must call SetInteractable after Set.
        SetInteractable(true, AnimProtocol.Skip);
        SettingsRow.GrowIn(_heightLerper, m.StartExpanded);
        SettingsRow.ShowTitle(_titleText, _locRepo, m.Title);
        _cancels += m.IsToggled.Bind(Show, BindProtocol.CallNow);
    }

    public void SetInteractable(bool isInteractable, AnimProtocol p)
    {
        IsInteractable = isInteractable;
        _toggleButton.SetIsInteractable(isInteractable, p);
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Subscribed on waking rather than in Set, so a new model adds no second handler and one
        // press writes once.
        _toggleButton.OnClicked.Subscribe(OnPressed);
    }

    private void Show(bool isOn, AnimProtocol p)
    {
        if (NoM)
            return;
        // The press effect shows what a press would do.
        _toggleButton.SetFxColor((isOn ? Palette.ScaryRed : Palette.HappyGreen).Some());
        // For a setting turned on, the pip goes green, the off label clears almost at once, the
        // slider goes to 1 and the on label fades to white, so the two labels hardly overlap. The
        // same p goes to all four, which keeps them together whether they animate or skip.
        _handlePipColorLerper.Set(isOn ? Palette.HappyGreen : Palette.ScaryRed, Timing.ShortEase, p);
        (isOn ? _offValueText : _onValueText).ColorLerp.Set(Color.Clear, Timing.NearInstantEase.Some<ILerp>(), p);
        _valueSlider.Set(isOn ? 1 : 0, Timing.ShortEase, p);
        (isOn ? _onValueText : _offValueText).ColorLerp.Set(Color.White, Timing.ShortEase.Some<ILerp>(), p);
    }

    private void OnPressed()
    {
        if (NoM)
            return;
        SettingsRow.Click(_audio, _appResourceRepo, _camMaster, this);
        var isOn = M.IsToggled.Now;
        // The pattern tests one value against either of two, so isOn guards both. With
        // ToggleOnOnly and the setting on, neither branch fits: the press still clicks, but the
        // value stays on.
        if (isOn && M.AllowedInteractions is AllowedInteractions.ToggleOffOnly or AllowedInteractions.ToggleOnAndOff)
            M.IsToggled.Set(false);
        else if (
            !isOn && M.AllowedInteractions is AllowedInteractions.ToggleOnOnly or AllowedInteractions.ToggleOnAndOff
        )
            M.IsToggled.Set(true);
    }

    protected override void DisposeM() => _cancels.Clear();

    /// <summary>Which presses change the value.</summary>
    public enum AllowedInteractions
    {
        None = 0,
        ToggleOnOnly = 1,
        ToggleOffOnly = 2,
        /// <summary>
        /// The number is 1 and 2 together, yet OnPressed compares whole values and tests no bits,
        /// so a new member has to be named there to have an effect.
        /// </summary>
        ToggleOnAndOff = 3,
    }

    public readonly struct Model : IFlowModel
    {
        public readonly LocId Title;
        public readonly IBindable<bool> IsToggled;
        public readonly bool StartExpanded;
        public readonly AllowedInteractions AllowedInteractions;

        public Model(
            LocId title,
            IBindable<bool> isToggled,
            bool startExpanded,
            AllowedInteractions allowedInteractions
        )
        {
            Title = title;
            IsToggled = isToggled;
            StartExpanded = startExpanded;
            AllowedInteractions = allowedInteractions;
        }
    }

    public class Virtual(IAssetPool pool, AssetId<SettingsToggleBoolWidget> asset, string label, Model m)
        : VirtualContentElement<SettingsToggleBoolWidget, Model>(pool, asset, label, m);
}
