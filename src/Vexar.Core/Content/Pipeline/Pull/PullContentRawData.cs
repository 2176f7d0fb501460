namespace Vexar.Core.Content;

/// <summary>The records that the server sent, by their type.</summary>
public sealed class PullContentRawData
{
    public Dictionary<Type, IPullContentRawDataForType> Data { get; } = [];

    public override string ToString() => string.Join('\n', Data.Select(entry => $"{entry.Key}: {entry.Value}"));
}
