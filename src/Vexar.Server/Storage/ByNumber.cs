using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Vexar.Server;

/// <summary>Something saved for each content record, by its number. The game's JSON would respell the keys of a plain dictionary.</summary>
[JsonDictionary(NamingStrategyType = typeof(DefaultNamingStrategy))]
internal sealed class ByNumber<T> : Dictionary<int, T>;
