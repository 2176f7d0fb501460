/*
 * Shows a title and a text value, and lets a press replace that value. Set fills both from the
 * model; a press then plays the click and hands the model's OnClicked a Request<string>, whose
 * answer becomes the new label. The answer may come later, so it is written only if the row still
 * holds the model that was pressed.
 */
namespace Vexar.Core.Ui;

/// <summary>A row that shows a value and runs an action when pressed; the action's answer is the new value.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class SettingsButtonLabelWidget : MControllerBehaviour<SettingsButtonLabelWidget.Model>, IHasVirtualContentHeight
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

    internal VexarButton _selectButton = null!;
    internal UiTextLerper _labelText = null!;

    internal string Label => _labelText.Text;

    /// <summary>
    /// Takes the larger of the layout's preferred and minimum heights: 40 preferred and 48 minimum
    /// give 48.
    /// </summary>
    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        SettingsRow.HeightOf(_layout);

    public override void Set(Model m)
    {
        base.Set(m);
        SettingsRow.GrowIn(_heightLerper, m.StartExpanded);
        _labelText.TextLerp.Set(m.InitialLabelVal);
        SettingsRow.ShowTitle(_titleText, _locRepo, m.Title);
    }

    /// <summary>
    /// Subscribing here rather than in Set keeps a later model from adding a second handler.
    /// </summary>
    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.OnClicked.Subscribe(OnPressed);
    }

    private void OnPressed()
    {
        if (NoM)
            return;
        SettingsRow.Click(_audio, _appResourceRepo, _camMaster, this);
        // Kept from the time of the press to compare when the answer arrives. If it was 7 and the
        // row's MId is 8 by then, the label belongs to another model and the answer is dropped.
        var mId = MId;
        M.OnClicked(
            new Request<string>(label =>
            {
                if (HasM && MId == mId)
                    _labelText.TextLerp.Set(label);
            })
        );
    }

    protected override void DisposeM() => _cancels.Clear();

    public readonly struct Model : IFlowModel
    {
        public Model(LocId title, string initialLabelVal, bool startExpanded, Action<Request<string>> onClicked)
        {
            (Title, InitialLabelVal, StartExpanded, OnClicked) = (title, initialLabelVal, startExpanded, onClicked);
        }

        public readonly LocId Title;
        public readonly string InitialLabelVal;
        public readonly bool StartExpanded;
        /// <summary>
        /// Receives the request to answer with the text to show; until it is answered the label
        /// stays as it was.
        /// </summary>
        public readonly Action<Request<string>> OnClicked;
    }

    public class Virtual(IAssetPool pool, AssetId<SettingsButtonLabelWidget> asset, string label, Model m)
        : VirtualContentElement<SettingsButtonLabelWidget, Model>(pool, asset, label, m);
}
