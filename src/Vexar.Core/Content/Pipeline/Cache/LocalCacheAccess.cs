using System.Text;

namespace Vexar.Core.Content;

/// <summary>
/// Stores a value as JSON under a line that gives its length and a sum of its bytes, by which a cut, garbled or foreign
/// file is known. A file written before the sum was kept has only the length, and is read by that.
/// </summary>
public class LocalCacheAccess : ILocalCacheAccess
{
    // Reading and writing say nothing of themselves unless they fail.
    public bool ShowReadLog;
    public bool ShowWriteLog;

    // Bytes garbled in the middle of a file seldom make valid UTF-8, while the length in the header, counted in
    // characters, would still match once each bad byte was read as a stand-in character.
    private static readonly UTF8Encoding StrictUtf8 = new(
        encoderShouldEmitUTF8Identifier: false,
        throwOnInvalidBytes: true
    );

    public bool DoesExist(string filePath) => File.Exists(filePath);

    public Option<object> TryRead(string filePath, Type type) =>
        new(Read(filePath, type, $"{GetType().Name}::TryRead type: \"{type.Name}\""));

    public Option<T> TryRead<T>(string filePath) =>
        Read(filePath, typeof(T), $"{GetType().Name}::TryRead<{typeof(T).Name}>") is T value ? new(value) : default;

    public void TryWrite<T>(string filePath, T value) => TryWrite(filePath, value, typeof(T));

    /// <summary>
    /// Replaces the file whole, even with what it already holds. A write that fails leaves the file as it was before
    /// it, never empty or cut.
    /// </summary>
    public void TryWrite(string filePath, object? value, Type type)
    {
        var operation = $"{GetType().Name}::TryWrite<{type.Name}>";
        if (value is null)
        {
            Log.Error($"{operation} cannot push null value");
            return;
        }
        string json;
        try
        {
            json = JsonConvert.SerializeObject(value, AppConsts.DefaultJsonSettings);
        }
        catch (Exception e)
        {
            Log.Error($"{operation} failed to serialize json data @ '{filePath}'\nvalue: {value}\ne: '{e}'");
            return;
        }
        byte[] bytes;
        try
        {
            bytes = StrictUtf8.GetBytes($"{HeaderOf(json)}\n{json}");
        }
        catch (Exception e)
        {
            // A text that UTF-8 cannot carry, such as half of a surrogate pair, would be read back as another text.
            Log.Error(
                $"{operation} failed to serialize binary data @ '{filePath}'\nvalue: '{value}'\nserializedValue: '{json}'\ne: '{e}'"
            );
            return;
        }
        try
        {
            new DataFolder(Path.GetDirectoryName(filePath)!).Replace(Path.GetFileName(filePath), bytes);
        }
        catch (Exception e)
        {
            Log.Error($"{operation} failed to create filestream @ '{filePath}'\ne: '{e}'");
        }
    }

    private static string HeaderOf(string json) => $"{LengthHeaderOf(json)} {SumOf(json)}";

    private static string LengthHeaderOf(string json) => $"kestrum {json.Length}";

    // A letter garbled into another, a digit into another or a name into one that is not known keeps the length and
    // the form of the text, and would be read as content that is not the server's.
    private static string SumOf(string json) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(json)));

    private static object? Read(string filePath, Type type, string operation)
    {
        if (Directory.Exists(filePath))
        {
            // Left in place, it would refuse the content fetched again too.
            Log.Warning(
                $"{operation} found a folder at '{filePath}', and goes on without it. {DataFolder.SetAside(filePath)}"
            );
            return null;
        }
        if (DataFolder.IsNeitherFileNorFolder(filePath))
        {
            // A read of it could wait for ever.
            Log.Warning(
                $"{operation} found '{filePath}' is not a file, and goes on without it. {DataFolder.SetAside(filePath)}"
            );
            return null;
        }
        if (!File.Exists(filePath))
        {
            Log.Warning($"{operation} file @ '{filePath}' does not exist");
            return null;
        }
        string json;
        try
        {
            json = Unframe(File.ReadAllText(filePath, StrictUtf8));
        }
        catch (Exception e)
        {
            // A cut, garbled or unreadable file is read as absent, and the content is fetched again: moved aside, it
            // no longer counts as cached.
            Log.Error($"{operation} failed to format filestream @ '{filePath}'\ne: '{e}'");
            SetAside(filePath, operation);
            return null;
        }
        try
        {
            return Decode(json, type);
        }
        catch (Exception e)
        {
            Log.Error($"{operation} failed to deserialize data @ '{filePath}'\ne: '{e}'\nbfOutput: '{json}'");
            SetAside(filePath, operation);
            return null;
        }
    }

    // The cache holds only what this game wrote, so every record in it must read. Read as a reply is, a record whose
    // kind was garbled into another name, or one left empty, would be dropped with an error, and the game would go on
    // with content that lacks it rather than fetch it again.
    private static object? Decode(string json, Type type)
    {
        var value = JsonConvert.DeserializeObject(json, type, StreamedJson.Settings);
        if (value is Array records && records.Cast<object?>().Any(record => record is null))
            throw new InvalidDataException("A record in the file is empty.");
        return value;
    }

    private static void SetAside(string filePath, string operation) =>
        Log.Info($"{operation} {DataFolder.SetAside(filePath)}");

    private static string Unframe(string text) =>
        text.Split('\n', 2) is [var header, var json] && (header == HeaderOf(json) || header == LengthHeaderOf(json))
            ? json
            : throw new InvalidDataException("The file is cut short, garbled or not a cache file.");
}
