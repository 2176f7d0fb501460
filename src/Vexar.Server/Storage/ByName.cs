using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Vexar.Server;

/// <summary>Something saved by a name or an id that the game made, with its keys kept as they are spelt.</summary>
[JsonDictionary(NamingStrategyType = typeof(DefaultNamingStrategy))]
internal sealed class ByName<T> : Dictionary<string, T>;
