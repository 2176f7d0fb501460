namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    AppMono<QuestTrackerEntryWidget> QuestTrackerEntry { get; }

    AppMono<PlayerQuestStandardWidget> PlayerQuestStandard { get; }

    AppMono<PlayerQuestDailyWidget> PlayerQuestDaily { get; }

    AppMono<PlayerQuestDailyAllWidget> PlayerQuestDailyAll { get; }

    AppMono<PlayerQuestDailyResetTimeWidget> PlayerQuestDailyResetTime { get; }

    AppMono<PlayerQuestAchievementCompletedWidget> PlayerQuestAchievementCompleted { get; }

    AppMono<PlayerQuestHiddenAchievementsWidget> PlayerQuestHiddenAchievements { get; }

    AppMono<PlayerCharacterRecordWidget> PlayerCharacterRecord { get; }

    AppMono<PlayerLeaderboardNodeWidget> PlayerLeaderboardNode { get; }

    AppMono<PlayerQuestRecordWidget> PlayerQuestRecord { get; }
}

public sealed partial class AppWidgetRepo
{
    [AutoInstall]
    public AppMono<QuestTrackerEntryWidget> QuestTrackerEntry { get; set; }

    [AutoInstall]
    public AppMono<PlayerQuestStandardWidget> PlayerQuestStandard { get; set; }

    [AutoInstall]
    public AppMono<PlayerQuestDailyWidget> PlayerQuestDaily { get; set; }

    [AutoInstall]
    public AppMono<PlayerQuestDailyAllWidget> PlayerQuestDailyAll { get; set; }

    [AutoInstall]
    public AppMono<PlayerQuestDailyResetTimeWidget> PlayerQuestDailyResetTime { get; set; }

    [AutoInstall]
    public AppMono<PlayerQuestAchievementCompletedWidget> PlayerQuestAchievementCompleted { get; set; }

    [AutoInstall]
    public AppMono<PlayerQuestHiddenAchievementsWidget> PlayerQuestHiddenAchievements { get; set; }

    [AutoInstall]
    public AppMono<PlayerCharacterRecordWidget> PlayerCharacterRecord { get; set; }

    [AutoInstall]
    public AppMono<PlayerLeaderboardNodeWidget> PlayerLeaderboardNode { get; set; }

    [AutoInstall]
    public AppMono<PlayerQuestRecordWidget> PlayerQuestRecord { get; set; }
}
