namespace Vexar.Core.Content;

/// <summary>The texts of the interface. They ship with the program, so they work before any content is loaded.</summary>
public static class InterfaceTexts
{
    private static readonly Lazy<Dictionary<string, string>> Texts = new(() =>
        ContentFolder.Shipped.ReadTexts("texts/en/interface")
    );

    public static IReadOnlyDictionary<string, string> All => Texts.Value;

    /// <summary>The text, formatted if there are parameters. A failure is logged and gives an empty text.</summary>
    public static string Get(string key, params object?[]? parameters)
    {
        try
        {
            return parameters is { Length: > 0 } ? string.Format(All[key], parameters) : All[key];
        }
        catch (Exception e)
        {
            Log.Exception(new VexarException($"interface text '{key}' failed: {e.Message}", e));
            return "";
        }
    }
}
