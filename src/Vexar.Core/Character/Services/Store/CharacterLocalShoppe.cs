namespace Vexar.Core.Character;

/// <inheritdoc cref="ICharacterLocalShoppe"/>
public sealed class CharacterLocalShoppe(
    OId<CharacterModel> characterId,
    IContentRepo contentRepo,
    ICharacterQuests quests,
    IStoreApi storeApi
) : ICharacterLocalShoppe
{
    // Its diagnostic lines are off; nothing here writes one yet.
    public const bool ShowLog = false;

    private readonly Bindable<bool> _shouldHighlight = new(false);
    private LocalStoreBundle[] _bundles = [];

    public IReadable<bool> ShouldHighlightMainShoppe => _shouldHighlight;

    public void RefreshLocalBundles()
    {
        _bundles = [.. quests.StandardQuests.SelectMany(BundlesUnlockedBy)];
        if (_bundles.Length == 0)
        {
            _shouldHighlight.Set(false);
            return;
        }

        storeApi.DoesStoreHaveHighlight(
            contentRepo.GetTheOnly<ContentItemManifest>().MainStoreId,
            GetLocalStoreBundleIds(),
            characterId,
            new FailableRequest<StoreHasHighlightResult>(
                result => _shouldHighlight.Set(result.HasHighlight),
                _ => _shouldHighlight.Set(false)
            )
        );
    }

    public LocalStoreBundle[] GetLocalStoreBundles() => _bundles;

    public Id<StoreBundle>[] GetLocalStoreBundleIds() => Array.ConvertAll(_bundles, local => local.BundleId);

    private LocalStoreBundle[] BundlesUnlockedBy(QuestInstance quest)
    {
        if (contentRepo.TryGetOut(quest.QuestId, out var model))
            return quests.TryGetEval(quest.QuestId).HasValOut(out var eval) && !eval.CanClaim
                ? model.LocalStateStoreBundles
                : [];

        Log.Error($"{nameof(CharacterLocalShoppe)}::RefreshLocalBundles could not resolve qM @ {quest.QuestId}");
        return [];
    }
}
