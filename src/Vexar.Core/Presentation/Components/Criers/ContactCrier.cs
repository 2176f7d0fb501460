namespace Vexar.Core.Presentation;

/// <summary>Offers the contacts of its object's shapes as events that can be subscribed to with a token.</summary>
public abstract class ContactCrier<TContact> : Component
{
    [field: NotCopied]
    public SubEvent<TContact> OnEnter { get; } = new();

    [field: NotCopied]
    public SubEvent<TContact> OnStay { get; } = new();

    [field: NotCopied]
    public SubEvent<TContact> OnExit { get; } = new();
}
