namespace Vexar.Core.Content;

/// <summary>A record of the game's content.</summary>
public interface IContentModel
{
    /// <summary>The record's name in the authoring tool. Players never see it.</summary>
    string KestrumName { get; }

    int GetIdVal();
}
