namespace Vexar.Server;

/// <summary>
/// A character's quests. The server counts what it sees towards each requirement of a quest in the log: the battles it
/// issues, with the creatures in them, the visits it answers, purchases, crafts and claims. A requirement that counts
/// one of those is met by the server's count, and the game's report of it is held to that count; the game's report
/// alone meets the rest, which happen inside a fight or a screen. A quest is paid once its requirements are met, and
/// leaves the log then; a quest that has been completed does not come back.
/// </summary>
internal sealed class QuestLog(Player player)
{
    private const int DailiesPerDay = 3;
    private const int MaxTokenLength = 64;

    /// <summary>The parts of the player's document that counting a deed towards the quests may change.</summary>
    public static readonly string[] PartsOfCount = ["character.quest_log", "quest_counts"];

    /// <summary>Those that adding a quest to the log may change: it comes to be claimed, counted and paid afresh.</summary>
    public static readonly string[] PartsOfAdd = [.. PartsOfCount, "quest_claims", "loot_paid", "grants_counted"];

    private CharacterQuestLogModel Log => player.Character.QuestLog;
    private IEnumerable<QuestLogCollection> Dailies => Log.QuestCollections.Where(list => IsDaily(list.Type));

    public QuestInstance? Find(Id<QuestModel> id) =>
        Log.QuestCollections.SelectMany(list => list.Quests).FirstOrDefault(quest => quest.QuestId == id);

    public QuestInstance Get(Id<QuestModel> id) => Find(id) ?? throw Refusal.NoSuch("quest in the log");

    /// <summary>
    /// False if the quest was in the log already, or, unless it is put back on purpose, as a developer may, if it has
    /// been completed.
    /// </summary>
    public bool Add(Id<QuestModel> id, bool evenIfDone = false)
    {
        var model = player.Content.Get(id);
        if (Find(id) is not null || !evenIfDone && Log.CompletedQuests.Any(done => done.QuestId == id))
            return false;
        var list = Log.QuestCollections.Single(list => list.Type == model.QuestType);
        list.Quests = [.. list.Quests, new(model) { UtcStartTime = player.Now }];
        // Back in the log, the quest is there to be claimed afresh, and counted from nothing.
        player.Save.QuestClaims.Remove(id.Value);
        player.Save.QuestCounts[id.Value] = new int[model.Requirements.Length];
        foreach (
            var grant in player
                .Save.LootPaid.Keys.Where(key => key.StartsWith(PlayableEndpoints.QuestGrants(id)))
                .ToList()
        )
            player.Save.LootPaid.Remove(grant);
        player.Save.GrantsCounted.RemoveWhere(grant => grant.StartsWith(PlayableEndpoints.QuestGrants(id)));
        return true;
    }

    /// <summary>Counts what the server saw happen towards every quest in the log that counts it, as the game counts it.</summary>
    public void Count(Id<ContentKeyword>[] verbs, IEnumerable<Id<ContentKeyword>> subjects, int amount = 1)
    {
        var keys = RecordKey.GetMany(verbs, subjects, includeBaseWords: true).ToList();
        foreach (var quest in Log.QuestCollections.SelectMany(list => list.Quests))
        {
            if (player.Content.Find(quest.QuestId) is not { } model)
                continue;
            var counts = CountsOf(quest.QuestId, model);
            for (var index = 0; index < model.Requirements.Length; index++)
            {
                if (!keys.Contains(model.Requirements[index].GetRecordKey(), SameRecordPhrase.Instance))
                    continue;
                counts[index] = (int)Math.Min((long)counts[index] + amount, int.MaxValue);
                // The game may report a deed before the server has counted it, as it reports a battle's kills before
                // it says the battle is over; the log then shows what was counted, so a new start sees it too.
                var shown = Array.FindIndex(quest.Progress, step => step.RequirementIndex == index);
                if (shown >= 0 && quest.Progress[shown].ProgressValue < counts[index])
                    quest.Progress[shown] = new(counts[index], index);
            }
        }
    }

    public void Report(QuestInstance reported)
    {
        player.Content.Get(reported.QuestId);

        // A report may cross with the claim of its quest, or with a new day's quests.
        if (Find(reported.QuestId) is not { } quest)
            return;
        var model = player.Content.Get(reported.QuestId);
        foreach (var step in reported.Progress)
        {
            Refusal.UnlessWithin(step.RequirementIndex, 0, quest.Progress.Length - 1, "index of a requirement");
            Refusal.UnlessWithin(step.ProgressValue, 0, int.MaxValue, "progress");
            var index = step.RequirementIndex;
            quest.Progress[index] = IsCounted(model, index)
                ? new(Math.Min(step.ProgressValue, CountsOf(quest.QuestId, model)[index]), index)
                : step;
        }
    }

    /// <summary>
    /// Pays a quest in the log and takes it out. The game may send a token with the claim; the same claim sent again
    /// with the same token, after its answer was lost on the way, is answered with the same reward and paid nothing
    /// more. Any other claim of a quest that has left the log is refused.
    /// </summary>
    public OutcomeBundle Claim(Id<QuestModel> id, string? token = null, bool evenIfUndone = false)
    {
        if (token is not null)
            Refusal.UnlessWithin(token.Length, 1, MaxTokenLength, "length of a claim's token");
        if (
            Find(id) is null
            && token is not null
            && player.Save.QuestClaims.TryGetValue(id.Value, out var receipt)
            && receipt.Token == token
        )
            return receipt.Outcome;

        var (quest, model) = (Get(id), player.Content.Get(id));
        if (!evenIfUndone && !IsDone(quest, model))
            throw Refusal.Conflict("That quest is not done yet.");
        foreach (var list in Log.QuestCollections)
            list.Quests = [.. list.Quests.Except([quest])];
        player.Save.QuestCounts.Remove(id.Value);
        if (!IsDaily(model.QuestType) && Log.CompletedQuests.All(done => done.QuestId != id))
            Log.CompletedQuests = [.. Log.CompletedQuests, new(id, player.Now)];
        var outcome = model.Outcome is { IsValid: true, Type: not null } reward
            ? Outcomes.Grant(player, reward.Value)
            : new();
        if (token is not null)
            player.Save.QuestClaims[id.Value] = new() { Token = token, Outcome = outcome };
        else
            player.Save.QuestClaims.Remove(id.Value);
        Count([Words.VerbCompleteQuest], model.Keywords);
        return outcome;
    }

    private ContentKeywordManifest Words => player.Content.Only<ContentKeywordManifest>();

    private bool IsDone(QuestInstance quest, QuestModel model) =>
        model
            .Requirements.Select(
                (requirement, index) =>
                    IsCounted(model, index)
                        ? CountsOf(quest.QuestId, model)[index]
                        : quest.Progress.FirstOrDefault(step => step.RequirementIndex == index)?.ProgressValue ?? 0
            )
            .Zip(model.Requirements, (progress, requirement) => progress >= requirement.Requirement)
            .All(isMet => isMet);

    /// <summary>Whether the server counts what this requirement asks for, rather than taking the game's word.</summary>
    private bool IsCounted(QuestModel model, int index)
    {
        var words = Words;
        return index < model.Requirements.Length
            && model.Requirements[index].Verb is var verb
            && (
                verb == words.VerbEncounterWin
                || verb == words.VerbKill
                || verb == words.VerbCompleteQuest
                || verb == words.VerbPurchaseBundle
                || verb == words.VerbCraftRecipe
                || verb == words.VerbInteract
                || verb == words.VerbInteractHarvest
                || verb == words.VerbInteractTalk
                || verb == words.VerbInteractNpc
            );
    }

    /// <summary>
    /// A quest that was in the log before the server counted starts from the game's last report of it, so that a player
    /// does not lose what was done before; one whose requirements have changed since starts afresh.
    /// </summary>
    private int[] CountsOf(Id<QuestModel> id, QuestModel model)
    {
        if (player.Save.QuestCounts.TryGetValue(id.Value, out var counts) && counts.Length == model.Requirements.Length)
            return counts;
        var reported = counts is null ? Find(id)?.Progress ?? [] : [];
        counts = new int[model.Requirements.Length];
        foreach (
            var step in reported.Where(step => step.RequirementIndex >= 0 && step.RequirementIndex < counts.Length)
        )
            counts[step.RequirementIndex] = step.ProgressValue;
        return player.Save.QuestCounts[id.Value] = counts;
    }

    public void Reset()
    {
        var initial = player.Content.Initial;
        Log.QuestCollections = [.. Enum.GetValues<QuestType>().Select(type => new QuestLogCollection { Type = type })];
        (Log.CompletedQuests, Log.LastDailyQuestPull) = ([], player.Now);
        player.Save.QuestClaims.Clear();
        player.Save.QuestCounts.Clear();
        // A content that names no first dailies has the day's dailies drawn.
        var dailies = initial.InitialDailyQuests is { Length: > 0 } named ? named : DrawDailies();
        foreach (
            var id in (initial.InitialStandardQuests ?? [])
                .Concat(initial.InitialAchievementQuests ?? [])
                .Concat(dailies)
        )
            Add(id);
    }

    /// <summary>The day's quests change at midnight of universal time, whatever the player's own clock says.</summary>
    public void DealDailiesIfDue()
    {
        if (Log.LastDailyQuestPull.Date >= player.Now.Date)
            return;
        Log.LastDailyQuestPull = player.Now;
        foreach (var list in Dailies)
        {
            foreach (var quest in list.Quests)
                player.Save.QuestCounts.Remove(quest.QuestId.Value);
            list.Quests = [];
        }
        foreach (var id in DrawDailies())
            Add(id);
        player.News.Add(new NewDailyQuestsEvent([.. Dailies.SelectMany(list => list.Quests)]));
    }

    private static bool IsDaily(QuestType type) => type is QuestType.Daily or QuestType.DailyBonus;

    private Id<QuestModel>[] DrawDailies()
    {
        var offered = player
            .Content.All<QuestModel>()
            .Where(quest => IsDaily(quest.QuestType) && WeightOf(quest) > 0)
            .ToLookup(quest => quest.QuestType);
        var drawn = player.Dice("quests").Draw(offered[QuestType.Daily], WeightOf).Take(DailiesPerDay);
        return [.. drawn.Concat(offered[QuestType.DailyBonus]).Select(quest => quest.Id)];
    }

    private double WeightOf(QuestModel quest)
    {
        var schedule =
            player.Content.All<QuestScheduleSchema>().FirstOrDefault(entry => entry.QuestId == quest.Id)?.Schedule
            ?? new();
        var days = schedule.DailyQuestAvaliableDays;
        var isItsDay = days.Length == 0 || days.Contains((DaysOfTheWeek)player.Now.Date.DayOfWeek);
        return isItsDay && player.IsOfLevel(schedule.MinLevel, schedule.MaxLevel) ? schedule.DailyQuestChanceWeight : 0;
    }
}
