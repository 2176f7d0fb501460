namespace Vexar.Core.Flows;

public sealed partial class IntroLoginFlow
{
    private SavedLoginAhead? _ahead;

    /// <summary>
    /// Sends the saved login while the resources load, rather than after them, if the player's stored settings let it
    /// log in by itself. The next <see cref="Set"/> that logs in with the same connection takes its answer over as its
    /// own; any other forgets it.
    /// </summary>
    internal void LogInAhead()
    {
        if (HasM || _ahead is not null || !ConfigSystem.IsStoredSettingOn(Configs.TryAutoLogin))
            return;
        var server = _serverConnection.ServerTarget;
        var opening = PhaseTimes.BeginCall();
        var saved = _serverConnectionCache.TryGetCachedConnectionForServer(server);
        PhaseTimes.EndCall(opening, "the opening of", "the saved login");
        if (!saved.HasValOut(out var connection))
            return;
        var ahead = _ahead = new(server, connection, _serverConnection);
        var sending = PhaseTimes.BeginCall();
        _loginApi.LogInWithConnectionInfo(connection, AppVersion, ahead);
        PhaseTimes.EndCall(sending, "the sending of", "the saved login");
    }

    /// <summary>
    /// Starts painting the login screen's pictures on other threads, for the bootstrap to place once they are painted,
    /// if the screen is to show: when no saved login was sent ahead. Null when there is nothing to paint.
    /// </summary>
    internal PicturesAhead? PaintScreenAhead() =>
        HasM || _ahead is not null ? null : new PicturesAhead(_appResourceRepo.Views.IntroLogin.SceneObject);

    /// <summary>Sends the saved login, or lets the one sent ahead with the same connection answer instead.</summary>
    private void LogInWithSaved(ServerConnectionInfo connection, IFailableRequest<LoginResult> request)
    {
        var ahead = _ahead;
        _ahead = null;
        if (ahead is not null && ahead.Server == _serverConnection.ServerTarget && ahead.Connection == connection)
            ahead.HandTo(request);
        else
        {
            // This login sends the token again, and holds it from now on.
            ahead?.Drop(forgetsToken: false);
            _loginApi.LogInWithConnectionInfo(connection, AppVersion, request);
        }
    }

    /// <summary>Forgets a login sent ahead that this start does not make after all, and the token that it set.</summary>
    private void DropAhead()
    {
        _ahead?.Drop(forgetsToken: true);
        _ahead = null;
    }

    /// <summary>A saved login's answer, held until the login flow asks for it.</summary>
    private sealed class SavedLoginAhead(
        ServerTarget server,
        ServerConnectionInfo connection,
        IServerConnection serverConnection
    ) : IFailableRequest<LoginResult>
    {
        private LoginResult? _result;
        private VexarException? _failure;
        private IFailableRequest<LoginResult>? _taker;
        private bool _isDropped;
        private bool _forgetsToken;

        public ServerTarget Server => server;
        public ServerConnectionInfo Connection => connection;

        private bool HasAnswered => _result is not null || _failure is not null;

        /// <summary>
        /// Answers the request with what came, in a later frame as a login sent then would, or when it comes.
        /// </summary>
        public void HandTo(IFailableRequest<LoginResult> request)
        {
            _taker = request;
            if (HasAnswered)
                MainThread.Post(Deliver);
        }

        /// <summary>Lets no one hear of it, and may forget the token that it set, now and when it answers.</summary>
        public void Drop(bool forgetsToken)
        {
            _isDropped = true;
            _forgetsToken = forgetsToken;
            ForgetOwnToken();
        }

        public void Respond(LoginResult result)
        {
            _result = result;
            Answered();
        }

        public void Respond(VexarException failure)
        {
            _failure = failure;
            Answered();
        }

        private void Answered()
        {
            if (_isDropped)
                ForgetOwnToken();
            else if (_taker is not null)
                Deliver();
        }

        // A login typed meanwhile holds a token of its own, which stays.
        private void ForgetOwnToken()
        {
            if (_forgetsToken && serverConnection.AccessTokenO.HasValOut(out var held) && held == connection.AccessT)
                serverConnection.ForgetAccessToken();
        }

        private void Deliver()
        {
            if (_result is { } result)
                _taker!.Respond(result);
            else
                _taker!.Respond(_failure!);
        }
    }
}
