namespace Vexar.Core.Web;

/// <summary>The channel on which the server pushes events to the logged-in user.</summary>
[ResolvableAsStatic]
public interface IReraririConnection
{
    /// <summary>Events that were pushed while the game was out of focus are lost, so listeners may want to catch up.</summary>
    SubEvent OnReconnectAfterAppFocusChange { get; }

    /// <summary>A registration lasts across logins and reconnections, until its token is cancelled.</summary>
    CancelToken Register<T>(Action<T> onEvent)
        where T : IReraririEvent;

    /// <summary>Enrols afresh. With nobody logged in it does nothing, and leaves the request unanswered.</summary>
    void Reconnect(IFailableRequest request);
    void SetUser(Option<OId<UserModel>> newUserIdO);

    /// <summary>Stops listening without a word to the server, for an account that the server has let go of itself.</summary>
    void Forget();
}
