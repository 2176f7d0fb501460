namespace Vexar.Core.Content;

/// <summary>The records that the server sent, by their type.</summary>
public class PullContentRawData
{
    public readonly Dictionary<Type, IPullContentRawDataForType> Data = [];

    public override string ToString() => string.Join('\n', Data.Select(entry => $"{entry.Key}: {entry.Value}"));
}
