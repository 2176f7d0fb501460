namespace Vexar.Utilities;

/// <summary>An event without a value. A raise calls the listeners that it found when it began, oldest first.</summary>
public class SubEvent : ISubEvent
{
    private Action? _invokePayload;
    private int _subscribers;

    public bool HasSubscribers => _subscribers > 0;

    public void Invoke() => _invokePayload?.Invoke();

    public CancelToken Subscribe(Action? call)
    {
        // The removal holds this event and the callback, so the token keeps both alive.
        Action removal = () =>
        {
            _subscribers--;
            _invokePayload -= call;
        };
        _subscribers++;
        _invokePayload += call;
        return new CancelToken(removal);
    }

    /// <summary>Subscribes one listener. It stays subscribed until its token is cancelled.</summary>
    public CancelToken SubscribeOne(Action? call) => Subscribe(call);

    /// <summary>Drops every listener. They still count as subscribers until their tokens are cancelled.</summary>
    public void Clear() => _invokePayload = null;
}
