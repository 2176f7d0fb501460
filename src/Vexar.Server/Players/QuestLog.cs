namespace Vexar.Server;

/// <summary>A character's quests. Progress is the game's to report; a quest is paid if it is in the log, and leaves it then.</summary>
internal sealed class QuestLog(Player player)
{
    private const int DailiesPerDay = 3;
    private const int MaxTokenLength = 64;

    private CharacterQuestLogModel Log => player.Character.QuestLog;
    private IEnumerable<QuestLogCollection> Dailies => Log.QuestCollections.Where(list => IsDaily(list.Type));

    public QuestInstance? Find(Id<QuestModel> id) =>
        Log.QuestCollections.SelectMany(list => list.Quests).FirstOrDefault(quest => quest.QuestId == id);

    public QuestInstance Get(Id<QuestModel> id) => Find(id) ?? throw Refusal.NoSuch("quest in the log");

    /// <summary>False if the quest was in the log already.</summary>
    public bool Add(Id<QuestModel> id)
    {
        var model = player.Content.Get(id);
        if (Find(id) is not null)
            return false;
        var list = Log.QuestCollections.Single(list => list.Type == model.QuestType);
        list.Quests = [.. list.Quests, new(model) { UtcStartTime = player.Now }];
        // Back in the log, the quest is there to be claimed afresh.
        player.Save.QuestClaims.Remove(id.Value);
        return true;
    }

    public void Report(QuestInstance reported)
    {
        player.Content.Get(reported.QuestId);

        // A report may cross with the claim of its quest, or with a new day's quests.
        if (Find(reported.QuestId) is not { } quest)
            return;
        foreach (var step in reported.Progress)
        {
            Refusal.UnlessWithin(step.RequirementIndex, 0, quest.Progress.Length - 1, "index of a requirement");
            Refusal.UnlessWithin(step.ProgressValue, 0, int.MaxValue, "progress");
            quest.Progress[step.RequirementIndex] = step;
        }
    }

    /// <summary>
    /// Pays a quest in the log and takes it out. The game may send a token with the claim; the same claim sent again
    /// with the same token, after its answer was lost on the way, is answered with the same reward and paid nothing
    /// more. Any other claim of a quest that has left the log is refused.
    /// </summary>
    public OutcomeBundle Claim(Id<QuestModel> id, string? token = null)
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
        foreach (var list in Log.QuestCollections)
            list.Quests = [.. list.Quests.Except([quest])];
        if (!IsDaily(model.QuestType) && Log.CompletedQuests.All(done => done.QuestId != id))
            Log.CompletedQuests = [.. Log.CompletedQuests, new(id, player.Now)];
        var outcome = model.Outcome is { IsValid: true, Type: not null } reward
            ? Outcomes.Grant(player, reward.Value)
            : new();
        if (token is not null)
            player.Save.QuestClaims[id.Value] = new() { Token = token, Outcome = outcome };
        else
            player.Save.QuestClaims.Remove(id.Value);
        return outcome;
    }

    public void Reset()
    {
        var initial = player.Content.Initial;
        Log.QuestCollections = [.. Enum.GetValues<QuestType>().Select(type => new QuestLogCollection { Type = type })];
        (Log.CompletedQuests, Log.LastDailyQuestPull) = ([], player.Now);
        player.Save.QuestClaims.Clear();
        var dailies = initial.InitialDailyQuests.Length > 0 ? initial.InitialDailyQuests : DrawDailies();
        foreach (var id in initial.InitialStandardQuests.Concat(initial.InitialAchievementQuests).Concat(dailies))
            Add(id);
    }

    /// <summary>The day's quests change at midnight of universal time, whatever the player's own clock says.</summary>
    public void DealDailiesIfDue()
    {
        if (Log.LastDailyQuestPull.Date >= player.Now.Date)
            return;
        Log.LastDailyQuestPull = player.Now;
        foreach (var list in Dailies)
            list.Quests = [];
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
