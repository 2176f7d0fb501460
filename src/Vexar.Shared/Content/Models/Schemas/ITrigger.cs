namespace Vexar.Core.Content;

/// <summary>Something that the server waits for.</summary>
[SerializationRequiresSpecifiedType]
public interface ITrigger;

/// <summary>Fires at a moment in time.</summary>
public class DateTimeTrigger : ITrigger
{
    [AdminConsoleSelectView("EngineEngine.DateTime")]
    public DateTime TriggerDateTime { get; set; }
}

/// <summary>Fires on an item.</summary>
public class ItemTrigger : ITrigger
{
    [JsonProperty("item")]
    public Id<InventoryItem> ItemId { get; set; }
}

/// <summary>Fires at a character level.</summary>
public class LevelTrigger : ITrigger
{
    public int Level { get; set; }
}

/// <summary>Fires on a quest.</summary>
public class QuestTrigger : ITrigger
{
    [ContentSelection([typeof(QuestModel)])]
    public Id<QuestModel> LinkedQuestId { get; set; }
}
