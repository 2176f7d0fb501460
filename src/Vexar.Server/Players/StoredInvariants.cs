namespace Vexar.Server;

/// <summary>
/// What every document that the server stores holds, whatever a player does: a level of one or more, no count below
/// nothing, one line for each currency and item, one session for each id. A stored document that breaks one of these was
/// damaged in the file, as the server never writes it so, and reading it as it stands would pay, sell or count from a
/// number that was never earned.
/// </summary>
internal static class StoredInvariants
{
    /// <exception cref="FormatException">The document breaks one of them; the message says which, and where.</exception>
    public static void MustHold(PlayerSave save)
    {
        var character = save.Character;
        // A character begins at the first level, and only rises.
        if (character.Level < 1)
            throw Broken($"Its character's level is {character.Level}, below the first.");
        // A currency or an item gets a line of its own when it is first held, and a kind of item a list of its own as
        // the character is made; a second would be passed over by what is counted, or fail every purchase. An item's
        // line goes on the list of its kind alone, so one on the list of another is a second line too: what is counted
        // may read it while what is paid or taken changes the other.
        var currencies = new HashSet<Id<CurrencyModel>>();
        foreach (var line in character.Wallet)
        {
            if (line.Quantity < 0)
                throw Broken($"Its wallet holds {line.Quantity} of the currency {line.ItemId.Value}.");
            if (!currencies.Add(line.ItemId))
                throw Broken($"Its wallet holds the currency {line.ItemId.Value} on two lines.");
        }
        var kinds = new HashSet<InventoryCollectionType>();
        var items = new HashSet<Id<InventoryItem>>();
        foreach (var kind in character.Inventory.InventoryCollections)
        {
            if (!kinds.Add(kind.Type))
                throw Broken($"Its inventory has two lists of {kind.Type}.");
            foreach (var line in kind.Items)
            {
                if (line.Quantity < 0)
                    throw Broken($"Its inventory holds {line.Quantity} of the item {line.ItemId.Value}.");
                if (!items.Add(line.ItemId))
                    throw Broken($"Its inventory holds the item {line.ItemId.Value} on two lines.");
            }
        }
        foreach (var (quest, counts) in save.QuestCounts)
            if (counts.Any(count => count < 0))
                throw Broken($"What it counted of the quest {quest} is below nothing ({string.Join(", ", counts)}).");
        foreach (var (bundle, tally) in save.Purchases)
            if (tally.Ever < 0 || tally.ThatDay < 0 || tally.ThatDay > tally.Ever)
                throw Broken(
                    $"Its purchases of the bundle {bundle} are {tally.Ever} ever and {tally.ThatDay} on their last day."
                );
        MustNotBeNegative(save.LinkedPlayables, "sessions left of the playable");
        foreach (var (grant, paid) in save.LootPaid)
            MustNotBeNegative(paid, $"pulls paid under '{grant}' of the outcome");
        foreach (var (purpose, rolls) in save.Rolls)
            if (rolls < 0)
                throw Broken($"Its dice for {purpose} were picked up {rolls} times.");

        // A pin's session is found again whenever its pin is opened, and any other has an id of its own, so no two
        // sessions share one.
        var sessions = new Dictionary<string, SavedSession>(save.Sessions.Count, StringComparer.Ordinal);
        foreach (var session in save.Sessions)
        {
            if (!sessions.TryAdd(session.Id, session))
                throw Broken(
                    $"The sessions {NameOf(save, sessions[session.Id])} and {NameOf(save, session)} are one and the "
                        + $"same '{session.Id}'."
                );
            MustNotBeNegative(session.Pulls, $"pulls in the session '{session.Id}' of the outcome");
            MustNotBeNegative(session.Fallen, $"falls told in the session '{session.Id}' of the outcome");
            MustNotBeNegative(session.FallenLate, $"falls told late in the session '{session.Id}' of the outcome");
        }
    }

    private static void MustNotBeNegative(ByNumber<int> counts, string what)
    {
        foreach (var (id, count) in counts)
            if (count < 0)
                throw Broken($"Its {what} {id} are {count}.");
    }

    // By its part where it is kept as one, else by its place in the list stored whole.
    private static string NameOf(PlayerSave save, SavedSession session) =>
        session.Number > 0 ? $"'{session.PartName}'" : $"at {save.Sessions.IndexOf(session)} of the list";

    private static FormatException Broken(string what) => new($"{what} The server never stores that.");
}
