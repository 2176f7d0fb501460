namespace Vexar.Core.Web;

/// <summary>
/// Sends the bookmarks that the player sets and clears to the server, and sends again those that found no server. A
/// bookmark is no part of a quest's dirty progress, so one that never arrived would be gone at the next start. Each
/// call sets the flag outright: one that arrives twice does no harm.
/// </summary>
public sealed class BookmarkPushes(ICharacterQuestLogApi api, ICharacterQuests quests, OId<CharacterModel> characterId)
{
    /// <summary>How long the unsent bookmarks wait before they are first sent again, so that a server that is down is not pressed.</summary>
    public const float RetrySeconds = 5;

    /// <summary>The longest wait between two tries: each try that finds no server doubles the wait, up to this.</summary>
    public const float LongestRetrySeconds = 60;

    private readonly HashSet<QuestInstance> _unsent = [];
    private float _secondsWaited;
    private float _retrySeconds = RetrySeconds;
    private bool _isStopped;

    public void Send(QuestBookmarkChanged change)
    {
        // The newest change is sent now, and takes the place of one that waited.
        _unsent.Remove(change.Quest);
        Push(change.Quest, change.IsBookmarked, isRetry: false);
    }

    public void Update(float seconds)
    {
        if (_unsent.Count == 0)
            return;
        _secondsWaited += seconds;
        if (_secondsWaited < _retrySeconds || api.IsBusy)
            return;
        _secondsWaited = 0;
        _retrySeconds = Math.Min(_retrySeconds * 2, LongestRetrySeconds);
        // Each failure was told once, when its change first found no server; the tries after it say no more.
        foreach (var quest in _unsent.ToArray())
        {
            _unsent.Remove(quest);
            // A quest claimed or taken from the log meanwhile has no bookmark left to keep.
            if (quests.GetStandardQuest(quest.QuestId).HasValOut(out var held) && ReferenceEquals(held, quest))
                Push(quest, quest.IsBookmarked, isRetry: true);
        }
    }

    /// <summary>The login is over: nothing more is sent for it.</summary>
    public void Stop()
    {
        _isStopped = true;
        _unsent.Clear();
    }

    private void Push(QuestInstance quest, bool isBookmarked, bool isRetry) =>
        api.SetQuestIsBookmarked(
            quest.QuestId,
            isBookmarked,
            characterId,
            new FailableRequest(
                // The server is there again: whatever fails next starts over from the shortest wait.
                () => _retrySeconds = RetrySeconds,
                failure =>
                {
                    if (IsRefused(failure))
                        _retrySeconds = RetrySeconds;
                    // A server that answered no would say so again, and a change made since is on its way already.
                    if (_isStopped || IsRefused(failure) || quest.IsBookmarked != isBookmarked)
                        return;
                    if (_unsent.Count == 0)
                        _secondsWaited = 0;
                    if (!isRetry)
                        Log.Info(
                            $"{nameof(BookmarkPushes)} the bookmark of quest {quest.QuestId} did not reach the server, and is sent again until it does"
                        );
                    _unsent.Add(quest);
                }
            )
        );

    private static bool IsRefused(VexarException failure) =>
        failure is VexarHttpException http && http.StatusCodeO.HasValOut(out var status) && status is >= 400 and < 500;
}
