namespace Vexar.Core.Character;

/// <summary>The model of a hex, which takes the hex's colours and lights up while it can be cast.</summary>
[UniversalEditorIcon(EditorIcon.ItemAnatomy, false)]
public sealed class InnateHexItemAnatomy : InventoryItemAnatomy
{
    internal IStyleMatcher[] _styleMatchers = [];
    internal Lerper<float>[] _canCastLerpers = [];

    /// <summary>The colours of a hex that has none of its own.</summary>
    internal StyleSource _defaultStyleSource = new() { Style = HexStyle.Default };

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    public void RefreshForStyle(HexStyle style)
    {
        foreach (var matcher in _styleMatchers)
            matcher.RefreshForStyle(style);
    }

    public override void Bake(Option<Transform> t, Option<(Animator Anim, AnimEventCrier Crier)> anim)
    {
        base.Bake(t, anim);
        if (_styleMatchers.Length == 0)
            _styleMatchers = [.. Transform.BakeParts<StyleMatcherMono>()];
    }

    public override void Dispose()
    {
        base.Dispose();
        RefreshForStyle(_defaultStyleSource.Style);
    }

    // A hex that the content lacks is shown in the neutral colours without a word: asked first, it is not looked up.
    protected override void HandleItem(Option<InventoryItem> item) =>
        RefreshForStyle(
            item.ValOr(null) is InnateHexItem hexItem
            && _contentRepo.Has(hexItem.HexId.As<HexRuleModel>())
            && _contentRepo.TryGetOut(hexItem.HexId.As<HexRuleModel>(), out var hex)
                ? hex.Style
                : _defaultStyleSource.Style
        );

    protected override void RefreshForState(AnimProtocol p)
    {
        switch (CurrentState)
        {
            case InventoryItemAnatomyState.Inert:
                foreach (var lerper in _canCastLerpers)
                    lerper.Set(0, Timing.ShortEase, p);
                break;
            case InventoryItemAnatomyState.Active:
                foreach (var lerper in _canCastLerpers)
                    lerper.Set(1, Timing.ShortEase, p);
                break;
            default:
                Log.Error(
                    $"{nameof(InnateHexItemAnatomy)}::RefreshForState "
                        + string.Format("could not handle {0} '{1}'", nameof(InventoryItemAnatomyState), CurrentState)
                );
                break;
        }
    }
}
