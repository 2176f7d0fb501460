/*
 * Keeps the buff rows and tracked-quest rows in step with the character. Set spawns a row for what
 * is already there and subscribes these handlers for later changes. A row starts as a pool loan,
 * listed at once in BuffFabs or QuestEntryFabs, and is filled in when RegisterValidChange delivers
 * its widget. Updates and removals find a row by asking the widget whether it belongs to the
 * session or quest, and DisposeM hands back whatever is still listed.
 */
namespace Vexar.Core.Ui;

public partial class PopUpUserHeaderViewController
{
    private void SpawnBuff(BuffSession buff, Transform parent)
    {
        var item = _contentRepo.Get(buff.BuffId);
        var loan = _assetPool.Get(
            _appResourceRepo.Widgets.BuffSession.Id,
            parent,
            AssetPoolLogMode.LogValidAndMissingIds
        );
        // Listed before the widget has been delivered, so DisposeM can return the loan even if the
        // header closes first.
        BuffFabs.Add(loan);
        loan.RegisterValidChange(widget =>
        {
            widget.Set(new(buff, item, () => M.OnBuffSelect(buff, item)));
            _fxFactory.DoUi(_appResourceRepo.Prefabs.DefaultHitFxi.Id, PuffAt(widget.Transform, widget.Style));
        });
    }

    private void OnBuffUpdated(BuffSession buff)
    {
        foreach (var loan in BuffFabs)
        {
            // A loan may have no widget yet, so Fab is tested before the session is compared.
            if (!loan.Fab.HasValOut(out var widget) || !widget.IsWidgetForSession(buff))
                continue;
            widget.RefreshTimeRemaining();
            widget.RefreshEncountersRemaining();
            _fxFactory.DoUi(_appResourceRepo.Prefabs.FxiPuffUi.Id, PuffAt(widget.Transform, widget.Style));
            return;
        }
    }

    private void OnBuffRemoved(BuffSession buff)
    {
        var index = BuffFabs.FindIndex(loan => loan.Fab.HasValOut(out var widget) && widget.IsWidgetForSession(buff));
        if (index < 0)
            return;
        // The loan leaves the list before it is disposed, so DisposeM does not dispose it a second
        // time.
        var loan = BuffFabs[index];
        BuffFabs.RemoveAt(index);
        loan.Dispose();
    }

    /// <summary>The quest's model, when the quest is bookmarked and meant to be seen in the tracker.</summary>
    private Option<QuestModel> TrackedModel(QuestInstance quest) =>
        quest.IsBookmarked && _contentRepo.TryGetOut(quest.QuestId, out var model) && !model.HideEntryInUi
            ? model.Some()
            : default;

    private void SpawnQuestEntry(QuestInstanceAndModel quest, Transform parent)
    {
        // The entry's model needs the owning character, and no entry is made without a local user
        // either; in both cases no loan is taken.
        if (!HasM || !M.LocalCharacter.HasValOut(out var owner) || M.LocalUser.IsNone)
            return;
        var loan = _assetPool.Get(
            _appResourceRepo.Widgets.QuestTrackerEntry.Id,
            parent,
            AssetPoolLogMode.LogValidAndMissingIds
        );
        QuestEntryFabs.Add(loan);
        loan.RegisterValidChange(widget =>
        {
            widget.Set(new(owner, quest, request => OnQuestSelect(quest, request)));
            _fxFactory.DoUi(_appResourceRepo.Prefabs.DefaultHitFxi.Id, PuffAt(widget.Transform, HexStyle.Default));
        });
    }

    // A tap that lands after the header has closed still frees the entry it was made on.
    private void OnQuestSelect(QuestInstanceAndModel quest, Request request)
    {
        if (HasM)
            M.OnQuestSelect(quest, request);
        else
            request.Respond();
    }

    // Nothing stops a quest from being tracked twice: each add gets an entry of its own.
    private void OnStandardQuestAdded(QuestInstance quest)
    {
        if (TrackedModel(quest).HasValOut(out var model))
            SpawnQuestEntry(new(quest, model), _questTrackerLayout);
    }

    private void OnQuestRemoved(QuestInstance quest)
    {
        var index = QuestEntryFabs.FindIndex(loan =>
            loan.Fab.HasValOut(out var widget) && widget.IsWidgetForQuest(quest.QuestId)
        );
        // A quest without an entry, such as one that was not bookmarked, gives -1 and changes
        // nothing.
        if (index < 0)
            return;
        var loan = QuestEntryFabs[index];
        QuestEntryFabs.RemoveAt(index);
        loan.Dispose();
    }
}
