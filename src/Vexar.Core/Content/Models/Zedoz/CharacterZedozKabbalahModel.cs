namespace Vexar.Core.Content;

/// <summary>The keypad symbols that the character may dial.</summary>
public sealed class CharacterZedozKabbalahModel
{
    public CharacterZedozKabbalahModel() { }

    public CharacterZedozKabbalahModel(ZedozKabbalahNodeType[] availableNodes) => AvailableNodes = availableNodes;

    public ZedozKabbalahNodeType[] AvailableNodes { get; set; } = [];
}
