namespace Vexar.Core.Ui;

/// <summary>The place in a view for an emblem that someone else owns.</summary>
public sealed class EmblemSlot : Component
{
    /// <summary>Stays square when a column stretches the slot.</summary>
    internal UiTransform _stand = null!;
    private IAssetPoolResult<IEmblemWidget>? _awaited;

    /// <summary>Places the emblem as soon as its pool has delivered it, and then tells the caller.</summary>
    public void Hold(IAssetPoolResult<IEmblemWidget> emblem, Action? onShown = null)
    {
        // The last opening's owner may never have taken its emblem back.
        foreach (var left in this.GetAllInChildren<IEmblemWidget>())
            left.Hide();

        _awaited = emblem;
        emblem.RegisterValidChange(widget =>
        {
            if (_awaited != emblem)
                return;
            widget.SetRoot(_stand);
            widget.Show();
            onShown?.Invoke();
        });
    }
}
