using Newtonsoft.Json.Linq;

namespace Vexar.Core.Content;

/// <summary>Reads content as it is authored: a folder of files for each type, and files of texts. Any thread may use it.</summary>
public sealed class ContentFolder(string root)
{
    private static readonly JsonLoadSettings Strict = new()
    {
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
    };

    /// <summary>The content beside the program.</summary>
    public static ContentFolder Shipped { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string Root { get; } = root;

    /// <summary>All records of a type that the game and the server share, as they travel.</summary>
    public JArray Read(IContentTypeInfo info) =>
        Read(info.ClientLocation, info.ContentType.IsAssignableTo(typeof(ISingularContent)));

    /// <summary>The folders of the types that the game and the server share, by the types' JSON names, in order.</summary>
    public IReadOnlyList<string> SharedTypes() => FoldersIn("client");

    private IReadOnlyList<string> FoldersIn(string side)
    {
        var path = Path.Combine(Root, side);
        return Directory.Exists(path)
            ?
            [
                .. Directory
                    .GetDirectories(path)
                    .Select(Path.GetFileName)
                    .OfType<string>()
                    .Order(StringComparer.Ordinal),
            ]
            : [];
    }

    /// <summary>The folders of the types that only the server reads, in order.</summary>
    public IReadOnlyList<string> ServerTypes() => FoldersIn("server");

    /// <summary>
    /// All records of a shared type, named as its folder is, as they travel, for a program that lacks the type's class.
    /// Whether the type has a single record is told by its pieces (<see cref="IsInPieces"/>).
    /// </summary>
    public JArray Read(string type) => Read(type, isSingular: null);

    private JArray Read(string type, bool? isSingular)
    {
        var records = ReadRecords($"client/{type}");
        if (type == JsonTypeNames.Of(typeof(LanguageLocalizationSet)))
        {
            foreach (var language in records)
                language["localizations"] = JObject.FromObject(ReadTexts($"texts/{language["localizations"]}/content"));
        }
        if (records.Count < 2 || !(isSingular ?? IsInPieces(records)))
            return records;

        // Each area of the game contributes its own members to a single record.
        var whole = new JObject();
        foreach (var piece in records)
            whole.Merge(piece);
        return [whole];
    }

    /// <summary>
    /// A record that the game has only one of, such as a manifest, may be written in pieces, one for each area of the
    /// game: one piece names the record and the others only add members to it. The content check holds every type of a
    /// single record, and no other, to this.
    /// </summary>
    public static bool IsInPieces(JArray records) =>
        records.Count > 1 && records.Count(record => record["id"] is not null) <= 1;

    /// <summary>The records of a folder that only the server reads.</summary>
    public T[] ReadServer<T>(string folder) =>
        JsonConvert.DeserializeObject<T[]>(ReadRecords($"server/{folder}").ToString(), JsonDialect.Default)!;

    /// <summary>The records of all files below a folder, in the order of their paths. A file holds one record or an array.</summary>
    public JArray ReadRecords(string folder) => new(ReadFiles(folder, RecordsIn).SelectMany(records => records));

    /// <summary>The records of each file below a folder, by the file's path, in the order of the paths.</summary>
    public IEnumerable<(string File, JArray Records)> RecordsByFile(string folder) =>
        FilesIn(folder).Select(file => (file, new JArray(ReadFile(file, RecordsIn))));

    private static JToken[] RecordsIn(JToken json) =>
        [
            .. (json is JArray many ? many.Children().ToArray() : [json]).Select(record =>
                ContentShorthand.ExpandRecord(
                    record as JObject ?? throw new InvalidDataException("A record must be an object.")
                )
            ),
        ];

    /// <summary>The texts of all files below a folder, by their keys.</summary>
    public Dictionary<string, string> ReadTexts(string folder)
    {
        var texts = new Dictionary<string, string>();
        foreach (
            var (key, text) in ReadFiles(folder, json => json.ToObject<Dictionary<string, string>>()!)
                .SelectMany(file => file)
        )
        {
            if (!texts.TryAdd(key, text))
                throw new InvalidDataException($"The text '{key}' is in two files of {folder}.");
        }
        return texts;
    }

    private static T ReadFile<T>(string path, Func<JToken, T> convert)
    {
        try
        {
            using var reader = new JsonTextReader(File.OpenText(path)) { DateParseHandling = DateParseHandling.None };
            return convert(JToken.Load(reader, Strict));
        }
        // One that cannot be opened, as a link that leads nowhere or a file its reader may not read, is named so too.
        catch (Exception e)
            when (e
                    is JsonException
                        or InvalidDataException
                        or FormatException
                        or IOException
                        or UnauthorizedAccessException
            )
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    private IEnumerable<T> ReadFiles<T>(string folder, Func<JToken, T> convert) =>
        FilesIn(folder).Select(file => ReadFile(file, convert));

    private IEnumerable<string> FilesIn(string folder)
    {
        var path = Path.Combine(Root, folder);
        return Directory.Exists(path)
            ? Directory.GetFiles(path, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];
    }
}
