using Vexar.Utilities;

namespace Vexar.Server;

/// <summary>A player for the length of one change. Nothing done to it counts until the change has been saved.</summary>
internal sealed class Player(
    Account account,
    PlayerSave save,
    ServerContent content,
    int seed,
    DateTime now,
    HashSet<string>? touched = null
)
{
    public Account Account => account;
    public PlayerSave Save => save;
    public CharacterModel Character => save.Character;
    public ServerContent Content => content;
    public DateTime Now => now;
    public DateTime Today => DayOf(now);

    public Belongings Belongings => new(Character, content);
    public Wardrobe Wardrobe => new(Character, content);
    public QuestLog Quests => new(this);

    /// <summary>What to push once the change is saved.</summary>
    public List<IReraririEvent> News { get; } = [];

    public List<Action> OtherWrites { get; } = [];

    /// <summary>The parts of the document that this change may have changed, or null if it may have changed any.</summary>
    public IReadOnlySet<string>? Touched => _touched;

    private HashSet<string>? _touched = touched;

    /// <summary>Adds a part, by the name that it is stored under, to those that the change may have changed.</summary>
    public void Touch(string part)
    {
        if (!Wire.DocumentParts.Contains(part) && !PlayerParts.TryEntry(part, out _, out _))
            throw new ArgumentException($"A player's document has no part '{part}'.", nameof(part));
        _touched?.Add(part);
    }

    /// <summary>Adds one entry of a list kept entry by entry to what the change may have changed.</summary>
    public void Touch(string part, int entry) => _touched?.Add(PlayerParts.EntryName(part, entry));

    /// <summary>The change may have changed any part of the document.</summary>
    public void TouchAll() => _touched = null;

    /// <summary>Runs in the transaction that saves the player.</summary>
    public void AlsoWrite(Action write) => OtherWrites.Add(write);

    /// <summary>The date on the player's own calendar.</summary>
    public DateTime DayOf(DateTime utc) => utc.AddMinutes(save.UtcOffsetInMinutes).Date;

    /// <summary>When the player's own day began, by the server's clock.</summary>
    public DateTime TodayBegan => DateTime.SpecifyKind(Today.AddMinutes(-save.UtcOffsetInMinutes), DateTimeKind.Utc);

    /// <summary>Fresh luck that follows from the seed. Each purpose has its own, so that walking does not change the loot.</summary>
    public Random Dice(string purpose)
    {
        Touch(PlayerParts.Rolls);
        var count = save.Rolls[purpose] = save.Rolls.GetValueOrDefault(purpose) + 1;
        var roll = new SeededField((ulong)seed).Roll($"{account.Email} {purpose}".GetStableHash(), count);
        return new Random((int)(roll * int.MaxValue));
    }

    /// <summary>A highest level of 0 or less sets no limit.</summary>
    public bool IsOfLevel(int lowest, int highest) =>
        Character.Level >= lowest && (highest <= 0 || Character.Level <= highest);
}
