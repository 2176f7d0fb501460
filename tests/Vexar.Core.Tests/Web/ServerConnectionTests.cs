namespace Vexar.Core.Tests;

/// <summary>The server the game talks to, the token it presents there, and where each server's pull time is kept.</summary>
public sealed class ServerConnectionTests
{
    // Any token is held once set, even an empty one, and each setting of the target is told, the same target too.
    [Fact]
    public void A_token_is_held_as_given_and_every_choice_of_server_is_told()
    {
        var connection = new ServerConnectionSystem(ServerTarget.Production);
        var (tokens, changes) = (new List<AccessToken>(), new List<(ServerTarget, ServerTarget)>());
        connection.OnAccessTokenChanged.Subscribe(tokens.Add);
        connection.OnServerTargetChanged.Subscribe(change => changes.Add((change.Old, change.New)));
        Assert.True(connection.AccessTokenO.IsNone);

        connection.SetAccessToken(new("".Some()));
        Assert.Equal(new AccessToken("".Some()), connection.AccessTokenO.Val);
        connection.SetAccessToken(new("next".Some()));
        Assert.Equal(new AccessToken("next".Some()), connection.AccessTokenO.Val);
        Assert.Equal([new AccessToken("".Some()), new AccessToken("next".Some())], tokens);

        connection.SetServerTarget(ServerTarget.Staging);
        connection.SetServerTarget(ServerTarget.Staging);
        Assert.Equal(ServerTarget.Staging, connection.ServerTarget);
        Assert.Equal(
            [(ServerTarget.Production, ServerTarget.Staging), (ServerTarget.Staging, ServerTarget.Staging)],
            changes
        );
    }

    // A session's token is its four fields, set once; its text tells whose and where it is, never the token itself.
    [Fact]
    public void A_session_token_holds_its_four_fields_and_keeps_the_token_out_of_its_text()
    {
        var token = new SessionToken("secret-token", new("u1"), "direct", ServerTarget.Dev);

        Assert.Equal(
            [("Text", true), ("UserId", true), ("DirectConnection", true), ("Server", true)],
            OpenFields.Of(typeof(SessionToken))
        );
        Assert.Equal(("secret-token", ServerTarget.Dev), (token.Text, token.Server));
        Assert.DoesNotContain("secret-token", $"{token}");
        Assert.Contains("u1", $"{token}");
    }

    [Theory]
    [InlineData(ServerTarget.Production, "last_prod_storage_pull_time")]
    [InlineData(ServerTarget.Staging, "last_staging_storage_pull_time")]
    [InlineData(ServerTarget.Dev, "last_dev_storage_pull_time")]
    [InlineData(ServerTarget.Custom, "last_custom_storage_pull_time")]
    [InlineData((ServerTarget)7, "last_prod_storage_pull_time")]
    public void Each_server_keeps_its_pull_time_apart_and_an_unknown_one_falls_back_to_production(
        ServerTarget server,
        string key
    )
    {
        using var host = new HeadlessHost();

        Assert.Equal(key, server.GetLastPullKeyForServerTarget().StrVal);
        Assert.Equal(Enum.IsDefined(server), server.TryGetLastPullKeyForServerTarget().HasVal);
        // The unknown server is told of on each of the two asks.
        Assert.Equal(
            Enum.IsDefined(server)
                ? []
                : Enumerable.Repeat(
                    "ServerTargetUtils::TryGetLastPullKeyForServerTarget could not handle ServerTarget 7",
                    2
                ),
            host.Errors.Select(error => error.Message)
        );
    }
}
