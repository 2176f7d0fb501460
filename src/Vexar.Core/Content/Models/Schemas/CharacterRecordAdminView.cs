namespace Vexar.Core.Content;

/// <summary>A character record as the authoring tool shows it.</summary>
[AdminView(typeof(CharacterRecord))]
public class CharacterRecordAdminView
{
    [HiddenProperty]
    public int Progress { get; set; }
}
