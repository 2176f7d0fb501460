namespace Vexar.Engine;

/// <summary>The catalogue holds no asset of the wanted type under a key.</summary>
public sealed class AssetNotFoundException(string key, Type type) : Exception($"There is no {type.Name} at '{key}'.");
