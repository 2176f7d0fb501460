using System.Runtime.CompilerServices;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Vexar.Core.Web;

/// <summary>
/// Readies, on a thread of its own, what the first call to the server and the reading of a login's reply set up once:
/// the web's clients and types, the local time zone, and how the reply's classes are read. A saved login is sent
/// while the resources load, and those first costs would otherwise fall inside one of the loading screen's frames.
/// It only fills caches, so the game does the same whenever it finishes.
/// </summary>
public static class WebWarmer
{
    private const int MostClasses = 400;

    private static readonly Type[] Replies =
    [
        // Read from the game's own resources in the start-up scene's first frames, before anything is sent.
        typeof(AppInfoModel),
        typeof(VexarApiResponse<UserModel>),
        typeof(ServerConnectionInfo),
        typeof(VexarApiResponse<EnrollmentInfo>),
        typeof(RawWeatherData),
    ];
    private static int _isStarted;

    public static void Start()
    {
        if (Interlocked.Exchange(ref _isStarted, 1) == 1)
            return;
        new Thread(Warm)
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Web warmer",
        }.StartAside();
    }

    private static void Warm()
    {
        try
        {
            RuntimeHelpers.RunClassConstructor(typeof(HttpRequestUtils).TypeHandle);
            _ = TimeZoneInfo.Local.BaseUtcOffset;
            var body = new JObject { ["utc_offset_in_minutes"] = 0.0, ["client_version"] = "" };
            var json = JsonConvert.SerializeObject(body, Formatting.Indented, AppConsts.DefaultJsonSettings);
            using var request = HttpRequestUtils.BuildRequest(
                new Uri("http://127.0.0.1/"),
                HttpMethod.Get,
                System.Text.Encoding.UTF8.GetBytes(json)
            );
            // The replies to the login and to the push channel's enrolment, the weather that the map asks for, and the
            // first pins that the server pushes, which arrive while the map loads.
            foreach (var reply in Replies)
                _ = Contracts(AppConsts.DefaultJsonSettings.ContractResolver!, reply);
            _ = Contracts(AppConsts.DefaultJsonSettings.ContractResolver!, typeof(PinUpdateEvent));
        }
        catch (Exception)
        {
            // Whatever it could not ready is readied by its first use, as it would be without it. It logs nothing,
            // since its thread keeps no step with the frames.
        }
    }

    // The classes that a reply of this type may hold, each read once, with the code that makes each class and reads
    // and writes each of its members: the library builds that code at its first use, and the runtime compiles it then.
    internal static IReadOnlySet<Type> Contracts(IContractResolver resolver, Type root)
    {
        var seen = new HashSet<Type>();
        var waiting = new Queue<Type>([root]);
        while (waiting.TryDequeue(out var type) && seen.Count < MostClasses)
        {
            if (type.IsPrimitive || type == typeof(string) || !seen.Add(type))
                continue;
            if (JsonTypeNames.IsTypeSpecified(type))
                foreach (var member in JsonTypeNames.MembersOf(type))
                    waiting.Enqueue(member);
            switch (resolver.ResolveContract(type))
            {
                case JsonObjectContract reading:
                    foreach (var property in reading.Properties)
                        if (property.PropertyType is { } member)
                            waiting.Enqueue(member);
                    Accessors(reading);
                    if (reading.CreatorParameters.Count > 0)
                        ReadEmpty(resolver, type, new JObject());
                    break;
                case JsonArrayContract list when list.CollectionItemType is { } item:
                    waiting.Enqueue(item);
                    ReadEmpty(resolver, type, new JArray());
                    break;
                case JsonDictionaryContract table when table.DictionaryValueType is { } value:
                    waiting.Enqueue(value);
                    ReadEmpty(resolver, type, new JObject());
                    break;
            }
        }
        return seen;
    }

    // A list, a table, or a class made through a constructor with parameters, such as a record, is made by code that
    // the library builds at the first one that it reads: an empty one is read.
    private static void ReadEmpty(IContractResolver resolver, Type type, JToken empty)
    {
        try
        {
            _ = new JsonSerializer { ContractResolver = resolver }.Deserialize(new JTokenReader(empty), type);
        }
        catch (Exception)
        {
            // A constructor that refuses the empty values has still had its code built.
        }
    }

    // Makes one instance and reads each member of it and writes the value back, which leaves it as it was made.
    private static void Accessors(JsonObjectContract contract)
    {
        object? made;
        try
        {
            made = contract.DefaultCreator?.Invoke();
        }
        catch (Exception)
        {
            return;
        }
        if (made is null)
            return;
        foreach (var property in contract.Properties)
        {
            if (property.Ignored || property.ValueProvider is not { } access || !property.Readable)
                continue;
            try
            {
                var value = access.GetValue(made);
                if (property.Writable)
                    access.SetValue(made, value);
            }
            catch (Exception)
            {
                // A member that cannot be read on a bare instance is readied by its first use.
            }
        }
    }
}
