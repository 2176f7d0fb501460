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
        }.Start();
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
            Contracts(AppConsts.DefaultJsonSettings.ContractResolver!, typeof(UserModel));
            Contracts(AppConsts.DefaultJsonSettings.ContractResolver!, typeof(ServerConnectionInfo));
        }
        catch (Exception)
        {
            // Whatever it could not ready is readied by its first use, as it would be without it. It logs nothing,
            // since its thread keeps no step with the frames.
        }
    }

    // The classes that a reply of this type may hold, each read once.
    private static void Contracts(IContractResolver resolver, Type root)
    {
        var seen = new HashSet<Type>();
        var waiting = new Queue<Type>([root]);
        while (waiting.TryDequeue(out var type) && seen.Count < MostClasses)
        {
            if (type.IsPrimitive || type == typeof(string) || !seen.Add(type))
                continue;
            switch (resolver.ResolveContract(type))
            {
                case JsonObjectContract reading:
                    foreach (var property in reading.Properties)
                        if (property.PropertyType is { } member)
                            waiting.Enqueue(member);
                    break;
                case JsonArrayContract list when list.CollectionItemType is { } item:
                    waiting.Enqueue(item);
                    break;
                case JsonDictionaryContract table when table.DictionaryValueType is { } value:
                    waiting.Enqueue(value);
                    break;
            }
        }
    }
}
