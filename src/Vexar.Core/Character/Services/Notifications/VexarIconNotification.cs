/*
 * Keeps a toast's text, item anatomy, lifetime and selection action as read-only values; running
 * the action is left to whoever shows the toast, and it may be null.
 */
namespace Vexar.Core.Character;

/// <summary>A toast with an item's model beside its text.</summary>
public sealed class VexarIconNotification(
    string text,
    InventoryItemAnatomy anatomy,
    Option<float> lifeTime,
    Action? onSelected
) : IVexarNotification
{
    public string Text => text;
    public InventoryItemAnatomy Anatomy => anatomy;
    public Option<float> LifeTime => lifeTime;
    public Option<Action> OnSelected => new(onSelected);

    public override string ToString() => $"itemAnatomy: '{Anatomy}' text: '{Text}'";
}
