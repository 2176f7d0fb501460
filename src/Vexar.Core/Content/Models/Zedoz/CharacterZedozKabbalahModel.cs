namespace Vexar.Core.Content;

/// <summary>The keypad symbols that the character may dial.</summary>
public class CharacterZedozKabbalahModel
{
    public CharacterZedozKabbalahModel() { }

    public CharacterZedozKabbalahModel(ZedozKabbalahNodeType[] availableNodes) => AvailableNodes = availableNodes;

    public ZedozKabbalahNodeType[] AvailableNodes { get; set; } = [];
}
