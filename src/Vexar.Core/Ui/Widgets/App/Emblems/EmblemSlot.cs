namespace Vexar.Core.Ui;

/// <summary>The place in a view for an emblem that someone else owns.</summary>
public sealed class EmblemSlot : Component
{
    /// <summary>Stays square when a column stretches the slot.</summary>
    internal UiTransform _stand = null!;

    /// <summary>Moves the emblem under the slot; its owner still returns it to its pool.</summary>
    public void Place(IEmblemWidget emblem) => emblem.SetRoot(_stand);
}
