namespace Vexar.Core.Character;

/// <summary>Announces news of the user's friends.</summary>
[ResolvableAsStatic]
public interface ISocialConnectionsListener
{
    SubEvent<AssociateModel> OnFriendRequestRecieved { get; }
    SubEvent<AssociateModel> OnFriendRequestAccepted { get; }

    /// <summary>Carries the id of the character who is no longer a friend.</summary>
    SubEvent<string> OnFriendRemoved { get; }
    SubEvent<OnlineMarkerModel> OnFriendOnline { get; }
}

/// <summary>Passes on the news it is handed. The push channel has no friend events, so it registers for none.</summary>
public sealed class SocialConnectionsListener
    : ISocialConnectionsListener,
        ISystemHasInit,
        ISystemHasInitSecondPass,
        IDisposable
{
    // Filled in the first pass, though it never asks who is signed in; only the compiler, which cannot see the
    // resolver fill it, calls it unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;
#pragma warning restore CS0414

    private readonly CancelBundle _cancels = new();

    public SubEvent<AssociateModel> OnFriendRequestRecieved { get; } = new();
    public SubEvent<AssociateModel> OnFriendRequestAccepted { get; } = new();
    public SubEvent<string> OnFriendRemoved { get; } = new();
    public SubEvent<OnlineMarkerModel> OnFriendOnline { get; } = new();

    public void SystemInit() => Resolve.Auto(this);

    // What the push channel would bring of friends would be registered here, and held until the end.
    public void SystemInit_SecondPass() { }

    public void Dispose() => _cancels.Clear();

    public void OnFriendRequestRecievedSocket(AssociateModel associate) => OnFriendRequestRecieved.Invoke(associate);

    public void OnFriendRequestAcceptedSocket(AssociateModel associate) => OnFriendRequestAccepted.Invoke(associate);

    public void OnFriendRemovedSocket(string removedCharacterId) => OnFriendRemoved.Invoke(removedCharacterId);

    public void OnFriendOnlineSocket(OnlineMarkerModel onlineMarker) => OnFriendOnline.Invoke(onlineMarker);
}
