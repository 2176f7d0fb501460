namespace Vexar.Core.Character;

/// <summary>One list of a quest log, in the order its quests were taken, with its badge and its event.</summary>
internal sealed class QuestList(string name)
{
    public string Name => name;
    public OrderedDictionary<Id<QuestModel>, QuestInstance> ById { get; } = [];
    public Bindable<bool> HasClaimable { get; } = new(false);
    public SubEvent<QuestInstance> OnAdded { get; } = new();

    public Option<QuestInstance> TryGet(Id<QuestModel> id) =>
        ById.TryGetValue(id, out var quest) ? quest.Some() : default;
}
