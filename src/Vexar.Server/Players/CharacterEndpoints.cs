using System.Runtime.CompilerServices;

namespace Vexar.Server;

/// <summary>Reads and changes the documents of a character.</summary>
internal sealed class CharacterEndpoints(Database database)
{
    public const string Root = GameApi.Characters + "/{character_id}";

    private const int MaxPhraseLength = 8;
    private const int MaxRecords = 10_000;

    // The parts of the player's document that several routes change, by the names they are stored under.
    internal const string Inventory = "character.inventory";
    private const string Quests = "character.quest_log";

    // A claim takes its quest out of the log with what was counted of it, keeps its receipt and counts as a deed of its
    // own, besides whatever its outcome grants.
    internal static readonly string[] QuestClaim = [.. QuestLog.PartsOfAdd, .. Outcomes.Parts];

    // A mail's claim takes it out of the mailbox and keeps its receipt.
    private static readonly string[] MailClaim = ["character.mailbox", "mail_claims", .. Outcomes.Parts];

    public void Map(ApiRoutes api)
    {
        // The game looks for the mannequin at the character's own address.
        api.Ask($"GET {Root}", (_, player) => player.Character.Mannequin, changes: []);
        api.Ask($"GET {Root}/character-records", (_, player) => player.Character.Records, changes: []);
        api.Ask($"GET {Root}/questlog", (_, player) => player.Character.QuestLog, changes: []);
        api.Ask($"GET {Root}/inventory", (_, player) => player.Character.Inventory, changes: []);
        api.Ask($"GET {Root}/wallet", (_, player) => player.Character.Wallet, changes: []);
        api.Ask($"GET {Root}/buff-sessions", (_, player) => player.Character.BuffSessions, changes: []);
        api.Ask($"GET {Root}/mailbox", (_, player) => player.Character.Mailbox, changes: []);
        api.Ask($"GET {Root}/zedoz-contacts", (_, player) => player.Character.ZedozContacts, changes: []);
        api.Ask($"GET {Root}/zedoz-message-logs", (_, player) => player.Character.ZedozMessageLogs, changes: []);

        api.Tell($"PUT {Root}/name", Rename, changes: ["character.name"]);
        // It names each record that it changes.
        api.Tell(
            $"PUT {Root}/character-records/records",
            (call, player) =>
            {
                StoreRecords(call, player);
                CountRecordedWins(player);
            },
            changes: []
        );
        api.Tell(
            $"PUT {Root}/questlog/progress",
            (call, player) => Array.ForEach(call.Body<QuestProgressBody>().Quests, player.Quests.Report),
            changes: QuestLog.PartsOfCount
        );
        api.Tell($"PUT {Root}/questlog/bookmark", Bookmark, changes: [Quests]);
        api.Ask(
            $"GET {Root}/questlog/quest/{{quest}}/outcome",
            (call, player) => player.Quests.Claim(new(call.Number("quest")), call.Find("claim")),
            changes: QuestClaim
        );
        api.Tell($"DELETE {Root}/inventory/items", Discard, changes: [Inventory, Wardrobe.Part]);
        api.Tell($"PUT {Root}/mannequin/slots", Equip, changes: [Wardrobe.Part]);
        api.Tell($"PUT {Root}/customization", Reshape, changes: ["character.customization"]);
        api.Tell($"PUT {Root}/zedoz-message-logs/unread", MarkUnread, changes: ["character.zedoz_message_logs"]);
        api.Ask(
            $"GET {Root}/mailbox/mail/{{mail}}/outcome",
            (call, player) => PostOffice.Claim(player, new(call.Text("mail")), call.Find("claim")),
            changes: MailClaim
        );
    }

    private void Rename(ApiCall call, Player player)
    {
        var name = Names.CheckCharacterName(call.Body<CharacterNameBody>().Name, player.Content);
        player.Character.Name = name;
        player.AlsoWrite(() => Names.Claim(database, player.Account, name));
    }

    /// <summary>
    /// A battle whose win only the game's records can tell may have ended before they came: its win counts now, and
    /// then anything of the document may have changed.
    /// </summary>
    private static void CountRecordedWins(Player player)
    {
        foreach (var session in player.Save.Sessions)
            if (session.CountRecordedWin(player))
                player.TouchAll();
    }

    private static void StoreRecords(ApiCall call, Player player)
    {
        var archive = player.Character.Records;
        // Only what was sent is looked up by its phrase: a played character keeps hundreds, and a call sends a few.
        var sent = new Dictionary<CharacterRecordModel, CharacterRecordModel>(SamePhrase.Instance);
        var firstSent = new List<CharacterRecordModel>();
        foreach (var record in call.Body<CharacterRecordsBody>().Records)
        {
            Refusal.UnlessWithin(record.Phrase.Length, 1, MaxPhraseLength, "length of a phrase");
            foreach (var word in record.Phrase)
                player.Content.Get(word);
            // The last record of a phrase sent twice is the one kept.
            if (sent.TryAdd(record, record))
                firstSent.Add(record);
            else
                sent[record] = record;
        }
        // A record of a phrase already kept takes its place; the new phrases follow, in the order they were first sent.
        // The kept list is changed where it lies, as a call mostly sends phrases that it has: a new list of hundreds a
        // call would outlive the call in the kept document. A change that fails is never kept, so nothing is half done.
        var records = archive.Records;
        var places = PlacesIn(records);
        foreach (var record in firstSent)
            if (places.TryGetValue(record, out var index) && sent.Remove(record, out var newer))
            {
                records[index] = newer;
                player.Touch(PlayerParts.Records, index);
            }
        if (sent.Count == 0)
            return;
        Refusal.UnlessWithin(records.Length + sent.Count, 0, MaxRecords, "number of records");
        var grown = new CharacterRecordModel[records.Length + sent.Count];
        records.CopyTo(grown, 0);
        var next = records.Length;
        foreach (var record in firstSent)
            if (sent.TryGetValue(record, out var newest))
            {
                player.Touch(PlayerParts.Records, next);
                grown[next++] = newest;
            }
        archive.Records = grown;
        for (var index = records.Length; index < grown.Length; index++)
            places.Add(grown[index], index);
        Places.Remove(records);
        Places.AddOrUpdate(grown, places);
    }

    /// <summary>
    /// Where each phrase lies in a kept list of records, for as long as the list is kept: a played character keeps
    /// thousands, and looking through them all for the few that a call sends made its records call cost two to four
    /// times a new character's. Only this route changes the list, each record in place for one of the same phrase, or
    /// as a new list that follows it here; a list read afresh is looked through once.
    /// </summary>
    private static readonly ConditionalWeakTable<CharacterRecordModel[], Dictionary<CharacterRecordModel, int>> Places =
        new();

    private static Dictionary<CharacterRecordModel, int> PlacesIn(CharacterRecordModel[] records)
    {
        // Every empty list may be one and the same, which no player's places may be kept under.
        if (records.Length == 0)
            return new(SamePhrase.Instance);
        if (Places.TryGetValue(records, out var known))
            return known;
        // A stored list holds one record of a phrase at most, or it is refused as damaged as it is read; were there
        // two, the first would take the new one, as it did when the list was looked through in its order.
        var places = new Dictionary<CharacterRecordModel, int>(records.Length, SamePhrase.Instance);
        for (var index = 0; index < records.Length; index++)
            places.TryAdd(records[index], index);
        Places.AddOrUpdate(records, places);
        return places;
    }

    private static void Bookmark(ApiCall call, Player player)
    {
        var body = call.Body<QuestBookmarkBody>();
        player.Quests.Get(body.QuestId).IsBookmarked = body.IsBookmarked;
    }

    private static void Discard(ApiCall call, Player player)
    {
        foreach (var (item, quantity) in call.Body<InventoryItemsBody>().Items)
        {
            if (quantity < 0)
                throw Refusal.Invalid("A quantity cannot be negative.", InvalidInventoryItemQuantity);
            player.Belongings.Add(item, -quantity);
        }
        player.Wardrobe.ReplaceLost([]);
    }

    private static void Equip(ApiCall call, Player player)
    {
        // Checked once all are made, so that one request may take an item from one slot and put it in another.
        foreach (var change in call.Body<MannequinSlotsBody>().SlotChanges)
            player.Wardrobe.Equip(change.SlotId, change.Item);
        player.Wardrobe.MustOwnWhatIsWorn();
    }

    // The body's measures stay within their sliders and its colours within the visible range; the hair, which no screen
    // changes, stays as it was.
    private static void Reshape(ApiCall call, Player player)
    {
        var asked = call.Body<CharacterCustomizationBody>().Customization;
        (int Value, CustomizationSliderDef Def)[] sliders =
        [
            (asked.Boobs, BodyCustomization.Boobs),
            (asked.Hips, BodyCustomization.Hips),
            (asked.UpperMuscle, BodyCustomization.UpperMuscle),
            (asked.LowerMuscle, BodyCustomization.LowerMuscle),
            (asked.UpperFat, BodyCustomization.UpperFat),
            (asked.MiddleFat, BodyCustomization.MiddleFat),
            (asked.LowerFat, BodyCustomization.LowerFat),
        ];
        foreach (var (value, def) in sliders)
            Refusal.UnlessWithin(value, def.Min, def.Max, $"value of '{def.Key}'");
        foreach (var color in new[] { asked.SkinEpidermisDye, asked.DermisDye })
            if (!(IsChannel(color.R) && IsChannel(color.G) && IsChannel(color.B)))
                throw Refusal.Invalid("A colour's channels lie between 0 and 1.");

        var body = player.Character.Customization ??= new();
        (body.Boobs, body.Hips, body.UpperMuscle, body.LowerMuscle) = (
            asked.Boobs,
            asked.Hips,
            asked.UpperMuscle,
            asked.LowerMuscle
        );
        (body.UpperFat, body.MiddleFat, body.LowerFat) = (asked.UpperFat, asked.MiddleFat, asked.LowerFat);
        (body.SkinEpidermisDye, body.DermisDye) = (
            asked.SkinEpidermisDye with
            {
                A = 1,
            },
            asked.DermisDye with
            {
                A = 1,
            }
        );

        static bool IsChannel(float channel) => channel is >= 0 and <= 1;
    }

    private static void MarkUnread(ApiCall call, Player player) =>
        player.Character.ZedozMessageLogs.Unread = [
            .. call.Body<UnreadMessageLogsBody>().UnreadLogIds.Distinct().Select(id => player.Content.Get(id).Id),
        ];
}
