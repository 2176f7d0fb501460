/*
 * Adds the widgets for quests, character records and leaderboard entries to the widget repository.
 * The interface offers them for reading, and the class holds a settable property of the same name
 * and type for each, marked for installation. A new widget therefore needs an entry in both lists.
 */
namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    /// <summary>
    /// Only a getter is offered here, so code that holds the interface can read an entry but not
    /// replace it.
    /// </summary>
    AppMono<QuestTrackerEntryWidget> QuestTrackerEntry { get; }

    AppMono<PlayerQuestStandardWidget> PlayerQuestStandard { get; }

    AppMono<PlayerQuestDailyWidget> PlayerQuestDaily { get; }

    AppMono<PlayerQuestDailyAllWidget> PlayerQuestDailyAll { get; }

    AppMono<PlayerQuestDailyResetTimeWidget> PlayerQuestDailyResetTime { get; }

    AppMono<PlayerQuestAchievementCompletedWidget> PlayerQuestAchievementCompleted { get; }

    AppMono<PlayerQuestHiddenAchievementsWidget> PlayerQuestHiddenAchievements { get; }

    AppMono<PlayerCharacterRecordWidget> PlayerCharacterRecord { get; }

    AppMono<PlayerLeaderboardNodeWidget> PlayerLeaderboardNode { get; }
}

public sealed partial class AppWidgetRepo
{
    /// <summary>
    /// Nothing in this part assigns the property: the attribute marks it for installation from the
    /// widget folder, and until that has happened it holds its default value.
    /// </summary>
    [AutoInstall(Folders.Widget)]
    public AppMono<QuestTrackerEntryWidget> QuestTrackerEntry { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerQuestStandardWidget> PlayerQuestStandard { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerQuestDailyWidget> PlayerQuestDaily { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerQuestDailyAllWidget> PlayerQuestDailyAll { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerQuestDailyResetTimeWidget> PlayerQuestDailyResetTime { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerQuestAchievementCompletedWidget> PlayerQuestAchievementCompleted { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerQuestHiddenAchievementsWidget> PlayerQuestHiddenAchievements { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerCharacterRecordWidget> PlayerCharacterRecord { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<PlayerLeaderboardNodeWidget> PlayerLeaderboardNode { get; set; }
}
