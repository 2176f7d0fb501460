namespace Vexar.Core.Content;

/// <summary>The records that the server sent, by their type.</summary>
[JsonConverter(typeof(PullContentRawJsonConverter))]
public sealed class PullContentRawData
{
    public readonly Dictionary<Type, IPullContentRawDataForType> Data = [];

    /// <summary>False when a type that the game knows was in the reply, but could not be read.</summary>
    public bool IsComplete { get; init; } = true;

    public override string ToString() => string.Join('\n', Data.Select(entry => $"{entry.Key}: {entry.Value}"));
}
