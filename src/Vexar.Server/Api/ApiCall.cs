using System.Globalization;
using System.Numerics;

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

    /// <summary>
    /// A plain number: a comma is no thousands separator here, as "1,5" may be meant as one and a half and would be
    /// read as fifteen.
    /// </summary>
    public static T Parse<T>(string text, string name)
        where T : INumberBase<T> =>
        T.TryParse(
            text,
            typeof(T) == typeof(float) || typeof(T) == typeof(double) ? NumberStyles.Float : NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var value
        )
            ? value
            : throw Refusal.Invalid($"'{name}' is malformed.");
}
