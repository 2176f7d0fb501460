/*
 * Shows one line of text with an optional icon and a longer text that opens on a click. Set fills
 * the row folded and asks the asset repo for the icon, whose sprite is put in place by a callback.
 * Clicks go through the OnWake handler, which either calls Collapse or opens the row and runs the
 * model's OnExpanded. DisposeM lets go of what Set took: the callback registration and the icon
 * reference.
 */
namespace Vexar.Core.Ui;

/// <summary>A row that explains one mechanic of an item; a row with more to say opens to say it.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class InspectItemMechanicsStringWidget : MControllerBehaviour<InspectItemMechanicsStringWidget.Model>
{
    private const string MoreMark = " ...";

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    internal SceneObject _bgImage = null!;
    internal UiTextLerper _text = null!;
    internal Image _iconImage = null!;
    internal SceneObject _iconGo = null!;
    internal UiTextLerper _additionalText = null!;
    internal SceneObject _additionalTextGo = null!;
    internal VexarButton _expandButton = null!;
    internal SceneObject _expandButtonGo = null!;

    private Option<IAssetRef<Sprite>> _icon;
    private CancelBundle _cancels = new();
    private bool _canExpand;

    private bool _isExpanded;

    internal bool IsExpanded => _isExpanded;

    public override void Set(Model m)
    {
        base.Set(m);
        _bgImage.SetActive(m.IsEven);
        _canExpand = m.AdditionalText.HasVal;
        _expandButtonGo.SetActive(_canExpand);
        _isExpanded = false;
        _additionalTextGo.SetActive(false);
        _additionalText.TextLerp.Set(m.AdditionalText | "");
        // FoldedText reads M rather than the argument, so this must come after base.Set.
        _text.TextLerp.Set(FoldedText);
        _iconGo.SetActive(m.Icon.HasVal);
        if (m.Icon.HasValOut(out var icon))
        {
            // The image stays off until a sprite arrives, so the last model's picture does not
            // show meanwhile; if the second callback runs instead, the icon object is hidden.
            _iconImage.Enabled = false;
            _icon = new(_assetRepo.Sprites.ByRef.Get(icon));
            _cancels += _icon.Val.RegisterChange(
                sprite => (_iconImage.Sprite, _iconImage.Enabled) = (sprite, true),
                () => _iconGo.SetActive(false)
            );
        }
    }

    public void Collapse(AnimProtocol p)
    {
        if (NoM || !_isExpanded)
            return;
        _isExpanded = false;
        _additionalTextGo.SetActive(false);
        _text.TextLerp.Set(FoldedText);
    }

    /// <summary>
    /// With more to open, "Burn" becomes "Burn ..."; without, it stays "Burn". A null Text counts
    /// as empty.
    /// </summary>
    private string FoldedText => M.AdditionalText.HasVal ? (M.Text ?? "") + MoreMark : M.Text ?? "";

    protected override void OnWake()
    {
        base.OnWake();
        _expandButton.OnClicked.Subscribe(() =>
        {
            if (NoM)
                return;
            if (_isExpanded)
            {
                Collapse(AnimProtocol.Do);
                return;
            }

            // State and texts are settled before OnExpanded runs, so a callback that calls
            // Collapse on this row finds it open and can fold it.
            _isExpanded = true;
            _additionalTextGo.SetActive(true);
            _text.TextLerp.Set(M.Text ?? "");
            if (M.OnExpanded.HasValOut(out var onExpanded))
                onExpanded();
        });
    }

    protected override void DisposeM()
    {
        // Registrations are cleared before the icon reference is given up, and both before the
        // base class disposes of the model.
        _cancels.Clear();
        _icon = AssetRefUtils.Consume(_icon);
        base.DisposeM();
    }

    public readonly record struct Model : IFlowModel
    {
        public Model(
            bool isEven,
            string text,
            Option<AssetId<Sprite>> icon,
            Option<string> additionalText,
            Action? onExpanded
        )
        {
            (IsEven, Text, Icon, AdditionalText, OnExpanded) = (
                isEven,
                text,
                icon,
                additionalText,
                onExpanded.SomeNotNull()
            );
        }

        public readonly bool IsEven;
        public readonly string Text;
        public readonly Option<AssetId<Sprite>> Icon;
        public readonly Option<string> AdditionalText;
        public readonly Option<Action> OnExpanded;
    }
}
