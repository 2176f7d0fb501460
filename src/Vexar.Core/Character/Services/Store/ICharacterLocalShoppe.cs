namespace Vexar.Core.Character;

/// <summary>The store bundles that the character's unfinished quests unlock.</summary>
public interface ICharacterLocalShoppe
{
    IReadable<bool> ShouldHighlightMainShoppe { get; }

    void RefreshLocalBundles();
    LocalStoreBundle[] GetLocalStoreBundles();
    Id<StoreBundle>[] GetLocalStoreBundleIds();
}
