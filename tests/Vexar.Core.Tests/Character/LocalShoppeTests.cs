/*
 * Checks how a character's quests decide which local store bundles are unlocked, and how the
 * store's answer sets the main store's highlight. Shoppe builds the object under test over a quest
 * stub and a store stub that only records what it is asked. A test refreshes the bundles, reads
 * the list, then answers the recorded request itself to see the highlight change.
 */
namespace Vexar.Core.Tests;

/// <summary>The bundles that quests under way unlock, and whether the main store holds a highlight among them.</summary>
public sealed class LocalShoppeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ContentRepo _content = ContentFolder.Shipped.LoadRepo();
    /// <summary>
    /// Holds each question with its open request, so a test chooses when and how the store answers.
    /// </summary>
    private readonly List<(Id<StoreBundle>[] Ids, IFailableRequest<StoreHasHighlightResult> Request)> _asked = [];

    public void Dispose() => _host.Dispose();

    private static LocalStoreBundle Bundle(int id) => new() { BundleId = new(id) };

    /// <summary>
    /// A null CanClaim stands for a quest that has no evaluation at all, as opposed to one
    /// evaluated as not claimable. Quest numbers must be distinct, because the lookup uses Single
    /// and throws on a duplicate or an unknown one.
    /// </summary>
    private CharacterLocalShoppe Shoppe(params (int Quest, bool? CanClaim)[] quests)
    {
        var store = Stub.Of<IStoreApi>(
            (
                "DoesStoreHaveHighlight",
                (
                    Id<StoreDeployment> _,
                    Id<StoreBundle>[] ids,
                    OId<CharacterModel> _,
                    IFailableRequest<StoreHasHighlightResult> request
                ) => _asked.Add((ids, request))
            )
        );
        var block = Stub.Of<ICharacterQuests>(
            ("StandardQuests", quests.Select(quest => new QuestInstance { QuestId = new(quest.Quest) }).ToArray()),
            (
                "TryGetEval",
                (Id<QuestModel> id) =>
                    quests.Single(quest => quest.Quest == id.Value).CanClaim is { } canClaim
                        ? new Option<QuestProgressEval>(QuestProgressEval.Empty with { CanClaim = canClaim })
                        : default
            )
        );
        return new(new("c"), _content, block, store);
    }

    [Fact]
    public void OnlyQuestsUnderWayThatCannotBeClaimedYetUnlockTheirBundlesInOrder()
    {
        _content.AppendToRepository(
            typeof(QuestModel),
            [
                new QuestModel { Id = new(990401), LocalStateStoreBundles = [Bundle(7), Bundle(3)] },
                new QuestModel { Id = new(990402), LocalStateStoreBundles = [Bundle(5)] },
                new QuestModel { Id = new(990403), LocalStateStoreBundles = [Bundle(9)] },
            ]
        );
        // Only 990401 passes: 990402 can already be claimed, 990403 has no evaluation, and 990499
        // is evaluated but has no quest in the content.
        var shoppe = Shoppe((990401, false), (990402, true), (990403, null), (990499, false));

        shoppe.RefreshLocalBundles();

        // The bundles keep the quest's own order, 7 before 3, and are not sorted by id.
        Assert.Equal([7, 3], shoppe.GetLocalStoreBundles().Select(local => local.BundleId.Value));
        // Both ids go out in one question, and the unresolved quest does not prevent it from being
        // asked.
        var (ids, request) = Assert.Single(_asked);
        Assert.Equal([new(7), new(3)], ids);
        Assert.Equal(shoppe.GetLocalStoreBundleIds(), ids);
        Assert.Equal(
            $"CharacterLocalShoppe::RefreshLocalBundles could not resolve qM @ {new Id<QuestModel>(990499)}",
            _host.Errors[^1].Message
        );

        request.Respond(new StoreHasHighlightResult(true));
        Assert.True(shoppe.ShouldHighlightMainShoppe.Now);
        // A second refresh asks the store again, so the newest request is the one to refuse. The
        // highlight was on, which makes the refusal visible as a change to off.
        shoppe.RefreshLocalBundles();
        _asked[^1].Request.Respond(new VexarException("refused"));
        Assert.False(shoppe.ShouldHighlightMainShoppe.Now);
    }

    [Fact]
    public void WithoutBundlesTheHighlightGoesOutAndTheStoreIsNotAsked()
    {
        // No quests at all, so there is nothing to unlock and the highlight must be settled
        // without an answer from the store.
        var shoppe = Shoppe();

        shoppe.RefreshLocalBundles();

        Assert.Empty(shoppe.GetLocalStoreBundles());
        Assert.False(shoppe.ShouldHighlightMainShoppe.Now);
        Assert.Empty(_asked);
    }
}
