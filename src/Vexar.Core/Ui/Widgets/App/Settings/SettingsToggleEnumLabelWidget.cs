/*
 * Cycles an integer setting through a given list and shows the current value as words. A press
 * moves Subject to the next entry of EnumVals, and the binding made in Set answers by calling
 * Show, so the label follows changes from elsewhere too. Both bindings stay in _cancels until
 * DisposeM, while the button's handler, added in OnWake, outlasts the model.
 */
namespace Vexar.Core.Ui;

/// <summary>A button that steps a setting through its values, showing the current one's name.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class SettingsToggleEnumLabelWidget
    : MControllerBehaviour<SettingsToggleEnumLabelWidget.Model>,
        IHasVirtualContentHeight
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
    internal UiTextLerper _labelText = null!;

    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        SettingsRow.HeightOf(_layout);

    public override void Set(Model m)
    {
        base.Set(m);
        SettingsRow.GrowIn(_heightLerper, m.StartExpanded);
        _cancels += m.Title.Bind(title => SettingsRow.ShowTitle(_titleText, _locRepo, title), BindProtocol.CallNow);
        // Comes after base.Set because Show reads M, and CallNow runs it right here.
        _cancels += m.Subject.Bind(Show, BindProtocol.CallNow);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _toggleButton.OnClicked.Subscribe(OnPressed);
    }

    private void Show(int value, AnimProtocol p)
    {
        if (NoM)
            return;
        _labelText.TextLerp.Set(M.LocalizeLabel(value));
        // Starts from clear rather than from the present colour, so a new value fades in afresh
        // even if the last fade was unfinished.
        _labelText.ColorLerp.Set(Color.Clear, Color.White, Timing.NormalEase.Some<ILerp>(), p);
    }

    private void OnPressed()
    {
        if (NoM)
            return;
        SettingsRow.Click(_audio, _appResourceRepo, _camMaster, this);
        var values = M.EnumVals;
        var index = Array.IndexOf(values, M.Subject.Now);
        // A value not in the list, such as 7 among 0, 1 and 2, gives -1. It is replaced by the
        // first entry rather than stepped, and the press ends there.
        if (index < 0)
        {
            Log.Error(
                string.Format("{0} could not find enum index for value: '{1}' ", GetType().Name, M.Subject)
                    + string.Format("in values '{0}', defaulting to first val {1}", values.ToGroceryList(), values[0])
            );
            M.Subject.Set(values[0]);
            return;
        }
        // The remainder wraps the end round to the start: with three values, index 2 gives 3 % 3 =
        // 0.
        M.Subject.Set(values[(index + 1) % values.Length]);
    }

    protected override void DisposeM() => _cancels.Clear();

    public readonly struct Model : IFlowModel
    {
        public readonly IBindable<LocId> Title;
        public readonly IBindable<int> Subject;
        /// <summary>
        /// Needs at least one entry, as OnPressed falls back on the first, and no repeats: IndexOf
        /// finds the first match, so with 1, 2, 1, 3 the presses would swing between 1 and 2 and
        /// miss 3.
        /// </summary>
        public readonly int[] EnumVals;
        public readonly Func<int, string> LocalizeLabel;
        public readonly bool StartExpanded;

        public Model(
            IBindable<LocId> title,
            IBindable<int> subject,
            int[] enumVals,
            Func<int, string> localizeLabel,
            bool startExpanded
        )
        {
            Title = title;
            Subject = subject;
            EnumVals = enumVals;
            LocalizeLabel = localizeLabel;
            StartExpanded = startExpanded;
        }
    }

    public class Virtual(IAssetPool pool, AssetId<SettingsToggleEnumLabelWidget> asset, string label, Model m)
        : VirtualContentElement<SettingsToggleEnumLabelWidget, Model>(pool, asset, label, m);
}
