/*
 * Runs the login calls against a loopback HTTP server and checks three things: what was sent, what
 * came back to the caller, and which token the connection holds afterwards. A test sets the
 * server's reply with Server.On, makes the login through Ask, which hands back the result or the
 * failure as one object, and then reads Server.Calls, Connection and Host. The reply has to be set
 * before the login, since a path without one is answered with an empty envelope. The last test
 * drives LoginExchange directly, over a transport whose reply reader throws.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Tests;

public sealed class LoginTests : WebTest
{
    /// <summary>
    /// With two dollar signs only doubled braces interpolate, so the single ones are plain JSON.
    /// </summary>
    private static readonly string User = LoopbackServer.Envelope(
        $$"""{"_id":"u1","access_token":"fresh-secret","characters":[{{WireFormatTests.Character}}]}"""
    );

    [Fact]
    public void A_saved_login_is_resumed_with_its_token_and_gets_a_new_one()
    {
        Server.On(AuthApi.LoginWithToken, User);

        var result = Ask<LoginResult>(request =>
            Login.LogInWithConnectionInfo(new(new("u1"), default, new("old-secret".Some())), "1.0", request)
        );

        // Single also proves that resuming takes one request, with no second call to fetch the
        // user.
        var call = Server.Calls.Single();
        Assert.Equal("c1", $"{Assert.IsType<LoginResult>(result).CharacterModel.Id}");
        // The user id travels in the query, but the saved token only in the header.
        Assert.Equal(("GET /auth/token/refresh?user_id=u1", "Bearer old-secret"), (call.Line, call.Authorization));
        Assert.Equal("1.0", JObject.Parse(call.Body)["client_version"]);
        Assert.Equal("fresh-secret", Connection.AccessTokenO.Val.StrVal);
        // Both the saved and the new token contain "secret", so this one search covers the two of
        // them.
        Assert.DoesNotContain("secret", string.Concat(Host.Logged));
    }

    [Fact]
    public void A_user_with_several_characters_plays_the_first()
    {
        // The reply lists c2 before c1, so a choice by lowest id or by last place would give c1
        // and fail the test.
        var second = WireFormatTests.Character.Replace("\"c1\"", "\"c2\"");
        Server.On(
            AuthApi.LoginWithEmail,
            LoopbackServer.Envelope(
                $$"""{"_id":"u1","access_token":"fresh-secret","characters":[{{second}},{{WireFormatTests.Character}}]}"""
            )
        );

        var result = Ask<LoginResult>(request =>
            Login.LogInWithEmail(new LoginCredentials("a@b.c", "pw"), "1.0", request)
        );

        Assert.Equal("c2", $"{Assert.IsType<LoginResult>(result).CharacterModel.Id}");
        Assert.Equal("fresh-secret", Connection.AccessTokenO.Val.StrVal);
    }

    /// <summary>
    /// The first reply is cut off inside its JSON; the second is well-formed but its user has no
    /// characters. Both come with status 200, so only the reading of the body can fail the login.
    /// </summary>
    [Theory]
    [InlineData("""{"data":{"access_token":"cut-secret""")]
    [InlineData("""{"data":{"access_token":"a-secret","characters":[]},"_meta":{}}""")]
    public void An_unusable_login_reply_sets_no_token_and_leaks_none(string reply)
    {
        Server.On(AuthApi.LoginWithEmail, reply);

        var answer = Ask<LoginResult>(request =>
            Login.LogInWithEmail(new LoginCredentials("a@b.c", "my \"secret"), "1.0", request)
        );

        // The quote in the password must be escaped in the body: parsing gives it back whole,
        // where plain concatenation would have broken the JSON.
        Assert.Equal("my \"secret", JObject.Parse(Server.Calls.Single().Body)["password"]);
        Assert.True(Connection.AccessTokenO.IsNone);
        // The password and the tokens of both replies contain "secret", so the search covers what
        // was sent as well as what was received, in the failure's details and in the log.
        Assert.DoesNotContain("secret", ((VexarException)answer!).GetDebugDetails() + string.Concat(Host.Logged));
    }

    // A user with no character cannot play: the login fails as the exchange it came from, and keeps the old token.
    [Theory]
    [InlineData(""","characters":[]""")]
    [InlineData("")]
    public void A_user_without_a_character_fails_the_login(string characters)
    {
        // A token is set beforehand so that the last assertion can tell a token left alone from
        // one cleared or replaced.
        Connection.SetAccessToken(new AccessToken("old".Some()));
        // The characters argument brings its own leading comma, so the empty case leaves the field
        // out altogether and the JSON stays valid.
        Server.On(
            AuthApi.LoginWithEmail,
            LoopbackServer.Envelope($$"""{"_id":"u1","access_token":"fresh-secret"{{characters}}}""")
        );

        var failure = Ask<LoginResult>(request =>
            Login.LogInWithEmail(new LoginCredentials("a@b.c", "pw"), "1.0", request)
        );

        // IsType wants this exact class, so a failure of a derived class would not pass. The
        // status is 200 because the HTTP exchange itself succeeded; the reason sits in the inner
        // exception.
        var http = Assert.IsType<VexarHttpException>(failure);
        Assert.Equal(200, http.StatusCodeO.Val);
        Assert.Equal("failed to resolve character model", http.InnerException?.Message);
        Assert.Equal("old", Connection.AccessTokenO.Val.StrVal);
    }

    [Fact]
    public void A_Google_login_carries_its_proof_and_a_refusal_its_status()
    {
        Server.On(
            AuthApi.LoginWithGoogle,
            """{"errorType":16,"messages":[{"field":"user_id","message":"unknown"}]}""",
            401
        );

        var failure = (VexarHttpException)
            Ask<LoginResult>(request => Login.LogInWithGoogleAuth(new("a@b.c", "g1", "proof"), "1.0", request))!;

        Assert.Equal("proof", JObject.Parse(Server.Calls.Single().Body)["identity_token"]);
        // The message is built from the reply's list, the field and its text each followed by a
        // line break: "user_id" and "unknown" give "user_id\nunknown\n".
        Assert.Equal((401, "user_id\nunknown\n"), (failure.StatusCodeO.Val, failure.Message));
        Assert.Equal(VexarApiErrorType.InvalidGoogleId, failure.ErrorO.Val.ErrorType);
        // The player is told, and the log has it as an exception, as it has every failure.
        Assert.Same(failure, Assert.Single(Host.Errors).Exception);
    }

    // Each failure of the reply comes back as itself, with the status that the screens and the saved login's lapse go
    // by, and never as a failure that says nothing.
    [Theory]
    [InlineData(200, "{\"data\":{\"access_token\":\"cut-secret")]
    [InlineData(200, "[\"not\", \"a user\"]")]
    [InlineData(200, """{"data":{"_id":5},"_meta":{}}""")]
    [InlineData(401, """{"errorType":2,"messages":[{"field":"password","message":"Wrong password"}]}""")]
    [InlineData(503, "the network's own page")]
    public void A_failed_login_reply_fails_as_itself(int status, string reply)
    {
        Server.On(AuthApi.LoginWithEmail, reply, status);

        var failure = Ask<LoginResult>(request =>
            Login.LogInWithEmail(new LoginCredentials("a@b.c", "pw"), "1.0", request)
        );

        // Derived classes are accepted here, because an unreadable reply and a refusal need not
        // fail with the same class. The status must be the server's own even where the body is not
        // JSON, as with 503.
        Assert.Equal(status, Assert.IsAssignableFrom<VexarHttpException>(failure).StatusCodeO.Val);
        Assert.True(Connection.AccessTokenO.IsNone);
    }

    [Fact]
    public void A_fault_while_the_reply_is_read_fails_the_login_as_an_unreadable_reply()
    {
        // The reply is a good one, so the broken reader is the only thing that can fail this
        // login.
        Server.On(AuthApi.LoginWithEmail, User);
        // Success and failure go into the same list, so Assert.Single below proves that the
        // request is answered exactly once.
        var answers = new List<object?>();

        new LoginExchange(new BreaksWhileReading(Http), Connection).Send(
            HttpMethod.Post,
            new Uri(Server.Address, AuthApi.LoginWithEmail),
            LoginExchange.Proof(new LoginCredentials("a@b.c", "pw")),
            "1.0",
            new FailableRequest<LoginResult>(value => answers.Add(value), answers.Add)
        );
        Host.Step(4);

        // The reader's exception is not passed on bare: it becomes the inner exception of a parse
        // failure for UserModel, which still carries the reply's status.
        var failure = Assert.IsType<FailedToParseHttpException<UserModel>>(Assert.Single(answers));
        Assert.Equal(200, failure.StatusCodeO.Val);
        Assert.IsType<InvalidOperationException>(failure.InnerException);
        // Shown as any reply that could not be read is.
        Assert.Null(FailureNote.Of(failure));
        Assert.True(Connection.AccessTokenO.IsNone);
    }

    /// <summary>The game's transport, whose reading of the server's replies breaks.</summary>
    private sealed class BreaksWhileReading(IHttp http) : IHttp, IHttpResponseHandler
    {
        public IHttpResponseHandler HttpHandler => http.HttpHandler;
        /// <summary>
        /// Only this handler is replaced. Sending goes to the real transport with the caller's own
        /// delegate, so the request does reach the server and the fault comes when the reply is
        /// read through here.
        /// </summary>
        public IHttpResponseHandler VexarApiHandler => this;

        public void Send(HttpMethod method, Uri uri, HandleDelegate handle, IFailableRequest request) =>
            http.Send(method, uri, handle, request);

        public void Send(HttpMethod method, Uri uri, object body, HandleDelegate handle, IFailableRequest request) =>
            http.Send(method, uri, body, handle, request);

        public void Send<T>(HttpMethod method, Uri uri, HandleDelegate<T> handle, IFailableRequest<T> request) =>
            http.Send(method, uri, handle, request);

        public void Send<T>(
            HttpMethod method,
            Uri uri,
            object body,
            HandleDelegate<T> handle,
            IFailableRequest<T> request
        ) => http.Send(method, uri, body, handle, request);

        public HttpSendToken SendWithToken<T>(
            HttpMethod method,
            Uri uri,
            Option<object> bodyO,
            HandleDelegate<T> handle,
            IFailableRequest<T> request
        ) => http.SendWithToken(method, uri, bodyO, handle, request);

        public void Send(HttpMethod method, Uri uri, IFailableRequest request) => http.Send(method, uri, request);

        public void Send(HttpMethod method, Uri uri, object body, IFailableRequest request) =>
            http.Send(method, uri, body, request);

        public void Send<T>(HttpMethod method, Uri uri, IFailableRequest<T> request) => http.Send(method, uri, request);

        public void Send<T>(HttpMethod method, Uri uri, object body, IFailableRequest<T> request) =>
            http.Send(method, uri, body, request);

        /// <summary>
        /// Each HandleResponse overload throws, so the test does not depend on which one the
        /// exchange reads with.
        /// </summary>
        public void HandleResponse(
            HttpRequestMessage httpRequest,
            Option<HttpResponseMessage> responseO,
            Option<string> bodyO,
            IFailableRequest request
        ) => throw Broken;

        public void HandleResponse<T>(
            HttpRequestMessage httpRequest,
            Option<HttpResponseMessage> responseO,
            Option<string> bodyO,
            IFailableRequest<T> request
        ) => throw Broken;

        public Option<VexarException> HandleResponse(
            HttpRequestMessage httpRequest,
            Option<HttpResponseMessage> responseO,
            Option<string> bodyO
        ) => throw Broken;

        public ValOrE<T> HandleResponse<T>(
            HttpRequestMessage httpRequest,
            Option<HttpResponseMessage> responseO,
            Option<string> bodyO
        ) => throw Broken;

        /// <summary>
        /// Each access makes a new exception, of a general .NET type rather than one of the
        /// VexarException family.
        /// </summary>
        private static InvalidOperationException Broken => new("the reader broke");
    }
}
