/*
 * Loads each record of a content folder with the game's own JSON settings and returns one line of
 * text for each problem found. Run works in two passes: Load reads the client folders and then the
 * server folders, collecting records and identifiers and comparing each record with what it writes
 * back; only then does CheckReferences follow the references, as a record may name one that is
 * loaded later. The passes share the problem, record and identifier collections, which nothing
 * clears, so an instance serves a single Run.
 */
using System.Collections;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Vexar.Core.Tests;

/// <summary>Finds the mistakes in a content folder that the game's reader would forgive.</summary>
internal sealed class ContentCheck(ContentFolder folder, Func<string, bool> hasAsset, Func<string, bool> hasScene)
{
    /// <summary>The server's folders that are not named for a sealed content class.</summary>
    private static readonly Dictionary<string, Type> ServerFolders = new()
    {
        ["playable"] = typeof(IPlayable),
        ["initial_character_model"] = typeof(InitialCharacterModel),
        ["refused_name_word"] = typeof(RefusedNameWord),
    };

    private static readonly JsonSerializer Serializer = JsonSerializer.Create(AppConsts.DefaultJsonSettings);

    private readonly List<string> _problems = [];
    private readonly List<(string Place, object Record)> _records = [];
    /// <summary>
    /// Holds type name and number together, because numbers need only be unique within one Load:
    /// number 5 of two types makes two entries.
    /// </summary>
    private readonly HashSet<(string?, int)> _ids = [];
    private readonly Dictionary<string, string> _texts = folder.ReadTexts("texts/en/content");

    public IReadOnlyList<string> Run()
    {
        var types = new ContentTypesSystem();
        foreach (var name in FoldersOf("client").Where(name => types.TryGetInfoFromLabel(name).IsNone))
            _problems.Add($"client/{name}: unknown type");
        var served = folder.SharedTypes().ToHashSet();
        foreach (var info in types.AllInfo)
        {
            var records = folder.Read(info);
            // The server, which lacks the classes, serves each type by its folder and tells a single record by its pieces.
            if (!served.Contains(info.ClientLocation))
                _problems.Add($"client/{info.ClientLocation}: no folder, so the server does not serve it");
            else if (!JToken.DeepEquals(records, folder.Read(info.ClientLocation)))
                _problems.Add($"client/{info.ClientLocation}: the server reads it otherwise");
            if (info.ContentType.IsAssignableTo(typeof(ISingularContent)) && records.Count != 1)
                _problems.Add($"{info.ClientLocation}: needs exactly one record");
            Load(info.ClientLocation, info.ContentType, records);
        }
        foreach (var name in FoldersOf("server"))
        {
            // The table at the top wins over the content type names; a name found in neither gives
            // null, which fails the pattern and is reported.
            if ((ServerFolders.GetValueOrDefault(name) ?? JsonTypeNames.Content.GetValueOrDefault(name)) is { } type)
                Load(name, type, folder.ReadRecords($"server/{name}"));
            else
                _problems.Add($"server/{name}: unknown type");
        }
        foreach (var (place, record) in _records)
        {
            // A level names its scenes by plain key, which the game only looks up when the fight starts.
            if (record is LevelDefinition level)
                foreach (var (index, scene) in level.LevelStrs.Index().Where(scene => !hasScene(scene.Item)))
                    _problems.Add($"{place}.level_strs[{index}]: missing scene {scene}");
            CheckReferences(place, record);
        }
        return _problems;
    }

    /// <summary>
    /// A missing side gives no names instead of an exception, which lets a folder with only client
    /// content be checked. Directories without JSON files are passed over.
    /// </summary>
    private IEnumerable<string> FoldersOf(string side) =>
        new DirectoryInfo(Path.Combine(folder.Root, side)) is { Exists: true } directory
            ? directory
                .GetDirectories()
                .Where(child => child.EnumerateFiles("*.json", SearchOption.AllDirectories).Any())
                .Select(child => child.Name)
            : [];

    private void Load(string typeName, Type type, JArray records)
    {
        var numbers = new HashSet<int>();
        foreach (var json in records)
        {
            // Starts the path that later checks extend, as in ingredient/a.keywords[0]. A record
            // with neither name ends at the slash, hence content_item_manifest/.first_playable_id.
            var place = $"{typeName}/{json["admin_console_display_name"] ?? json["kestrum_name"]}";
            if (json["id"] is JObject id)
            {
                // Noted before the record is read, so that a record that fails to load is reported
                // once and not again by each reference to it.
                _ids.Add(((string?)id["type"], (int)id["value"]!));
                if (!numbers.Add((int)id["value"]!))
                    _problems.Add($"{place}: repeated identifier");
            }
            // The server files a playable under its identifier, which the record itself does not keep.
            if (type == typeof(IPlayable) && !((JObject)json).Remove("id"))
                _problems.Add($"{place}: needs an identifier");
            if (Read(place, type, json) is not { } record)
                continue;
            _records.Add((place, record));
            // The language set has a form of its own, which holds no surprises.
            if (record is not LanguageLocalizationSet)
                CheckKept(place, json, JToken.FromObject(record, Serializer));
        }
    }

    /// <summary>
    /// Turns both ways a record can fail into problems: an exception, and an entry logged while the
    /// converters carry on. The handler is attached for this one record only, and the finally block
    /// detaches it, otherwise later entries would be filed under the wrong place.
    /// </summary>
    private object? Read(string place, Type type, JToken json)
    {
        void Complain(LogEntry entry) => _problems.Add($"{place}: {entry.Message.Split('\n')[0]}");

        Log.Written += Complain;
        try
        {
            return json.ToObject(type, Serializer);
        }
        catch (Exception e)
        {
            _problems.Add($"{place}: {e.Message}");
            return null;
        }
        finally
        {
            Log.Written -= Complain;
        }
    }

    /// <summary>Whatever was authored but is not written back was lost on the way in, whichever converter lost it.</summary>
    private void CheckKept(string place, JToken authored, JToken? written)
    {
        // Walks only what was authored, so defaults that appear in the written form pass. With
        // colour: 1 authored and no such member written, kept[name] is null and the first case
        // reports it; an authored null passes. Plain values are not compared.
        switch (authored, written)
        {
            case ({ Type: not JTokenType.Null }, null):
                _problems.Add($"{place}: unknown member");
                break;
            case (JObject members, JObject kept):
                foreach (var (name, value) in members)
                    CheckKept($"{place}.{name}", value!, kept[name]);
                break;
            // Tells of the loss once and stops, since after a dropped element the indexes no
            // longer pair up: one authored payload against none kept ends here.
            case (JArray elements, JArray kept) when elements.Count != kept.Count:
                _problems.Add($"{place}: dropped element");
                break;
            case (JArray elements, JArray kept):
                for (var i = 0; i < elements.Count; i++)
                    CheckKept($"{place}[{i}]", elements[i], kept[i]);
                break;
        }
    }

    private void CheckReferences(string place, object? value)
    {
        switch (value)
        {
            // Has to precede the IEnumerable case: a string or JToken is enumerable too and would
            // be walked piece by piece.
            case null or string or JToken or LanguageLocalizationSet:
                break;
            case IId id:
                // A negative number stands for a record that is built in.
                if (
                    id.Type.HasValOut(out var type)
                    && id.Value >= 0
                    && !_ids.Contains((JsonTypeNames.Of(type), id.Value))
                )
                    _problems.Add($"{place}: dangling identifier");
                break;
            case LocId text:
                if (
                    text.Type == LocIdType.UseAsCode
                    && !string.IsNullOrEmpty(text.Code)
                    && !_texts.ContainsKey(text.Code)
                )
                    _problems.Add($"{place}: missing text {text.Code}");
                break;
            case IAssetId asset:
                if (asset.IsValid && !hasAsset($"{asset}"))
                    _problems.Add($"{place}: missing asset {asset}");
                break;
            case IStatKey { Label.Length: > 0 } stat:
                // Keys of different value types are never equal.
                if (!stat.Equals(AllStats.AllKeysDict.GetValueOrDefault(stat.Label)))
                    _problems.Add($"{place}: unknown stat {stat}");
                break;
            case IHexStatKey { Label.Length: > 0 } stat:
                if (!stat.Equals(AllHexStats.AllKeysDict.GetValueOrDefault(stat.Label)))
                    _problems.Add($"{place}: unknown hex stat {stat}");
                break;
            case IEnumerable elements:
                foreach (var (index, element) in elements.Cast<object?>().Index())
                    CheckReferences($"{place}[{index}]", element);
                break;
            // Passes null as the fallback through reflection, so an empty option comes out as
            // null, or as the default for a value type, and the result goes through the same cases
            // under the same place.
            case var _ when value.GetType().IsGeneric(typeof(Option<>)):
                CheckReferences(place, value.GetType().GetMethod(nameof(Option<>.ValOr))!.Invoke(value, [null]));
                break;
            // Such an identifier is looked up by number alone: 12 passes if a record of whichever
            // type has the number 12. Serializing it is how the number is reached without knowing
            // the type argument.
            case var _ when value.GetType().IsGeneric(typeof(ServerContentId<>)):
                var json = JObject.FromObject(value, Serializer);
                if ((int)json["value"]! is var number and >= 0 && !_ids.Any(known => known.Item2 == number))
                    _problems.Add($"{place}: dangling identifier");
                break;
            // Descends only into types of the content assemblies, so other values end the walk
            // here. Asking the serializer's contract gives the members and names that the JSON
            // uses, which keeps the path in step with the authored file.
            case var _
                when IsContentAssembly(value.GetType().Assembly)
                    && Serializer.ContractResolver.ResolveContract(value.GetType()) is JsonObjectContract contract:
                foreach (
                    var member in contract.Properties.Where(member => member is { Readable: true, Ignored: false })
                )
                    CheckReferences($"{place}.{member.PropertyName}", member.ValueProvider!.GetValue(value));
                break;
        }
    }

    // Records live beside the code that shares them with the server and beside the game's own.
    private static bool IsContentAssembly(System.Reflection.Assembly assembly) =>
        assembly == typeof(IContentModel).Assembly || assembly == typeof(ContentTypesSystem).Assembly;
}
