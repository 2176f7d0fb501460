namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    [AutoInstall]
    AppMono<QuestTrackerEntryWidget> QuestTrackerEntry => Get<AppMono<QuestTrackerEntryWidget>>();

    [AutoInstall]
    AppMono<PlayerQuestStandardWidget> PlayerQuestStandard => Get<AppMono<PlayerQuestStandardWidget>>();

    [AutoInstall]
    AppMono<PlayerQuestDailyWidget> PlayerQuestDaily => Get<AppMono<PlayerQuestDailyWidget>>();

    [AutoInstall]
    AppMono<PlayerQuestDailyAllWidget> PlayerQuestDailyAll => Get<AppMono<PlayerQuestDailyAllWidget>>();

    [AutoInstall]
    AppMono<PlayerQuestDailyResetTimeWidget> PlayerQuestDailyResetTime =>
        Get<AppMono<PlayerQuestDailyResetTimeWidget>>();

    [AutoInstall]
    AppMono<PlayerQuestAchievementCompletedWidget> PlayerQuestAchievementCompleted =>
        Get<AppMono<PlayerQuestAchievementCompletedWidget>>();

    [AutoInstall]
    AppMono<PlayerQuestHiddenAchievementsWidget> PlayerQuestHiddenAchievements =>
        Get<AppMono<PlayerQuestHiddenAchievementsWidget>>();

    [AutoInstall]
    AppMono<PlayerCharacterRecordWidget> PlayerCharacterRecord => Get<AppMono<PlayerCharacterRecordWidget>>();

    [AutoInstall]
    AppMono<PlayerLeaderboardNodeWidget> PlayerLeaderboardNode => Get<AppMono<PlayerLeaderboardNodeWidget>>();

    [AutoInstall]
    AppMono<PlayerQuestRecordWidget> PlayerQuestRecord => Get<AppMono<PlayerQuestRecordWidget>>();
}
