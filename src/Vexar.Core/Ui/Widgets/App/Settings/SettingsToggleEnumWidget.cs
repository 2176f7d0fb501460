/*
 * Shows one option of an integer setting as a row with a coloured pip, green when chosen. Rows
 * know nothing of one another: they share the EnumValue bindable, and a press writes LocalValue
 * into it, upon which the binding of every such row runs Show and repaints its pip. Set makes that
 * binding and DisposeM drops it.
 */
namespace Vexar.Core.Ui;

/// <summary>One choice among several rows bound to one setting: a press makes it the chosen one.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class SettingsToggleEnumWidget : MControllerBehaviour<SettingsToggleEnumWidget.Model>, IHasVirtualContentHeight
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
    internal ColorLerper _togglePipLerper = null!;

    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        SettingsRow.HeightOf(_layout);

    public override void Set(Model m)
    {
        base.Set(m);
        SettingsRow.GrowIn(_heightLerper, m.StartExpanded);
        SettingsRow.ShowTitle(_titleText, _locRepo, m.Title);
        _cancels += m.EnumValue.Bind(Show, BindProtocol.CallNow);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _toggleButton.OnClicked.Subscribe(OnPressed);
    }

    private void Show(int value)
    {
        if (NoM)
            return;
        // Green whatever the value, since a press can choose this option but cannot unset it.
        _toggleButton.SetFxColor(Palette.HappyGreen.Some());
        // When the setting goes from 1 to 2, the row with LocalValue 2 turns green and the one
        // with 1 turns red, both through this line.
        _togglePipLerper.Set(value == M.LocalValue ? Palette.HappyGreen : Palette.ScaryRed, Timing.ShortEase);
    }

    private void OnPressed()
    {
        if (NoM)
            return;
        SettingsRow.Click(_audio, _appResourceRepo, _camMaster, this);
        // Pressing the chosen row still clicks, but writes nothing, so the setting's listeners are
        // not stirred for no change.
        if (M.EnumValue.Now != M.LocalValue)
            M.EnumValue.Set(M.LocalValue);
    }

    protected override void DisposeM() => _cancels.Clear();

    public readonly struct Model : IFlowModel
    {
        public readonly LocId Title;
        public readonly IBindable<int> EnumValue;
        /// <summary>
        /// The value this row stands for. Two rows over one setting with the same number would
        /// light up together.
        /// </summary>
        public readonly int LocalValue;
        public readonly bool StartExpanded;

        public Model(LocId title, IBindable<int> enumValue, int localValue, bool startExpanded)
        {
            Title = title;
            EnumValue = enumValue;
            LocalValue = localValue;
            StartExpanded = startExpanded;
        }
    }

    public class Virtual(IAssetPool pool, AssetId<SettingsToggleEnumWidget> asset, string label, Model m)
        : VirtualContentElement<SettingsToggleEnumWidget, Model>(pool, asset, label, m);
}
