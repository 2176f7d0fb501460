namespace Vexar.Core.Ui;

/// <summary>The views and subscriptions of one screen, ended together. It can be filled and ended again.</summary>
public class UiTokenBundle : IUiToken, ICanEnd
{
    private readonly List<IUiToken> _tokens = [];
    private readonly List<CancelToken> _cancels = [];

    public static UiTokenBundle operator +(UiTokenBundle bundle, IUiToken uiT)
    {
        bundle.Add(uiT);
        return bundle;
    }

    public static UiTokenBundle operator +(UiTokenBundle bundle, CancelToken cancelT)
    {
        bundle.Add(cancelT);
        return bundle;
    }

    public void Add(IUiToken uiT) => _tokens.Add(uiT);

    public void Add(CancelToken cancelT) => _cancels.Add(cancelT);

    public virtual void End(Transition? transition)
    {
        // By index, as a view that closes may end this bundle again.
        for (var i = 0; i < _tokens.Count; i++)
            _tokens[i].End(transition);
        _tokens.Clear();
        _cancels.CancelAndClear();
    }

    public virtual void End() => End(null);

    public override string ToString() => _tokens.ToGroceryList();
}
