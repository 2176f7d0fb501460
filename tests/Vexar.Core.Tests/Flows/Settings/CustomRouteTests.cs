namespace Vexar.Core.Tests;

public sealed class CustomRouteTests
{
    [Theory]
    [InlineData("http://127.0.0.1:3001", "http://127.0.0.1:3001/")]
    [InlineData("  https://game.example/api/ ", "https://game.example/api/")]
    [InlineData("192.168.0.7:3001", null)]
    [InlineData("localhost", null)]
    [InlineData("/tmp/game", null)]
    [InlineData("ftp://game.example/", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("https://game.example/?token=1", null)]
    [InlineData("", null)]
    public void Only_an_absolute_http_address_is_a_route_and_it_ends_in_a_slash(string typed, string? route) =>
        Assert.Equal(route, AppCatActionHandler.AsCustomRoute(typed).ValOr(null));
}
