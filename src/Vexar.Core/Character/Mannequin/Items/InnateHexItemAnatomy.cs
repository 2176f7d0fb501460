namespace Vexar.Core.Character;

/// <summary>The model of a hex, which takes the hex's colours and lights up while it can be cast.</summary>
public sealed class InnateHexItemAnatomy : InventoryItemAnatomy
{
    internal IStyleMatcher[] _styleMatchers = [];
    internal Lerper<float>[] _canCastLerpers = [];
    internal HexStyle _defaultStyle = HexStyle.Default;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    public void RefreshForStyle(HexStyle style)
    {
        foreach (var matcher in _styleMatchers)
            matcher.RefreshForStyle(style);
    }

    public override void Bake()
    {
        base.Bake();
        if (_styleMatchers.Length == 0)
            _styleMatchers = [.. Transform.BakeParts<StyleMatcherMono>()];
    }

    public override void Dispose()
    {
        base.Dispose();
        RefreshForStyle(_defaultStyle);
    }

    protected override void HandleItem(Option<InventoryItem> item) =>
        RefreshForStyle(
            item.ValOr(null) is InnateHexItem hexItem
            && _contentRepo.TryGetOut(hexItem.HexId.As<HexRuleModel>(), out var hex)
                ? hex.Style
                : _defaultStyle
        );

    protected override void RefreshForState(AnimProtocol p)
    {
        foreach (var lerper in _canCastLerpers)
            lerper.Set(CurrentState == InventoryItemAnatomyState.Active ? 1 : 0, Timing.ShortEase, p);
    }
}
