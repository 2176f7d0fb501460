using System.Globalization;

namespace Vexar.Server;

/// <summary>One request to the game's API, with its body read and its caller known.</summary>
internal sealed class ApiCall(HttpContext http, string body, Account? account)
{
    public HttpContext Http => http;
    public Account Account => account ?? throw new InvalidOperationException("This route asks for no token.");

    /// <summary>A value from the path, or else from the query.</summary>
    public string? Find(string name) => http.Request.RouteValues[name] as string ?? http.Request.Query[name];

    public string Text(string name) => Find(name) ?? throw Refusal.Invalid($"'{name}' is missing.");

    public int Number(string name) => Parse<int>(Text(name), name);

    public T Body<T>() => Wire.ReadUntrusted<T>(body);

    public static T Parse<T>(string text, string name)
        where T : IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Refusal.Invalid($"'{name}' is malformed.");
}
