namespace Vexar.Utilities;

/// <summary>An event without a value. A raise calls the listeners that it found when it began, oldest first.</summary>
public class SubEvent : ISubEvent
{
    private Action? _invokePayload;
    private int _subscribers;

    public bool HasSubscribers => _subscribers > 0;

    /// <summary>Subscriptions made less removals run, kept by a clear; read by our own tools' leak checks.</summary>
    internal int Subscribers => _subscribers;

    public void Invoke() => _invokePayload?.Invoke();

    public CancelToken Subscribe(Action? call)
    {
        _subscribers++;
        _invokePayload += call;
        return Subscriptions.Count(
            this,
            () =>
            {
                _subscribers--;
                _invokePayload -= call;
            }
        );
    }

    /// <summary>Subscribes one listener. It stays subscribed until its token is cancelled.</summary>
    public CancelToken SubscribeOne(Action? call) => Subscribe(call);

    /// <summary>Drops every listener. They still count as subscribers until their tokens are cancelled.</summary>
    public void Clear() => _invokePayload = null;
}
