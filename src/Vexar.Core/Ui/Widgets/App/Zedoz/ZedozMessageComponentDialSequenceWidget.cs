/*
 * Lays out a message's symbols by borrowing one dial widget from the pools for each type in the
 * sequence, in order. The references are kept in _dialFabs until DisposeM gives them up. A press
 * anywhere on the button hands the whole sequence to the model's OnDial, not a single symbol.
 */
namespace Vexar.Core.Ui;

/// <summary>Symbols in a message; pressing them takes them to the keypad to be dialled.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ZedozMessageComponentDialSequenceWidget : ZedozMessageComponentWidget<ZedozDialSequenceMessageComponent>
{
    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    internal UiTransform _dialLayout = null!;
    internal VexarButton _dialButton = null!;

    /// <summary>
    /// Holds one reference per symbol, so a sequence of four makes SymbolCount 4.
    /// </summary>
    private readonly List<AssetPoolRef> _dialFabs = [];

    internal int SymbolCount => _dialFabs.Count;

    protected override void OnWake()
    {
        base.OnWake();
        _dialButton.OnClicked.Subscribe(OnDialClicked);
    }

    private void OnDialClicked()
    {
        if (HasM)
            M.OnDial(M.Component.DialSequence);
    }

    public override void Set(Model m)
    {
        base.Set(m);
        foreach (var type in m.Component.DialSequence)
        {
            var node = ZedozKabbalahNodeUtilities.GetKabbalahNodeForType(_appResourceRepo, type);
            // The flags true and false show the icon and leave the ground transparent.
            _dialFabs.Add(
                _pools
                    .GetForUi(
                        _appResourceRepo.Widgets.ZedozKeypadKabbalahDial.Id,
                        _dialLayout,
                        new ZedozKeypadKabbalahDialWidget.Model(node, true, false),
                        null
                    )
                    .Ref
            );
        }
    }

    protected override void DisposeM()
    {
        // Must empty the list, or the next message's symbols would be added to these.
        _dialFabs.ConsumeAndClear();
        base.DisposeM();
    }
}
