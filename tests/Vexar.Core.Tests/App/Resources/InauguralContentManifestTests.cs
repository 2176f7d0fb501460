/*
 * Checks how the manifest finds a text asset by name through an index that it builds from its list
 * on the first lookup and then keeps. Setting a new list leaves that index as it was; ClearDict
 * makes the next lookup rebuild it, and RefreshDict rebuilds it at once.
 */
namespace Vexar.Core.Tests;

public sealed class InauguralContentManifestTests
{
    [Fact]
    public void TheKeyIndexIsBuiltOnceOnFirstUseAndAgainAfterItIsCleared()
    {
        using var host = new HeadlessHost();
        TextAsset first = new("items", "[1]");
        // Three of the four assets are named 'items': the first is the one found, and the other
        // two log an error each.
        var manifest = new InauguralContentManifest
        {
            InauguralContent = [first, new("stats", "[]"), new("items", "[2]"), new("items", "[3]")],
        };

        Assert.True(manifest.TryGetInaugural("items").HasValOut(out var found));
        Assert.Same(first, found);
        Assert.False(manifest.TryGetInaugural("Items").HasVal);
        // One line for each extra asset of a name, and none for lookups once the index is built.
        Assert.Equal(
            [
                "InauguralContentManifest::RefreshDict encountered duplicate content key: items",
                "InauguralContentManifest::RefreshDict encountered duplicate content key: items",
            ],
            host.Errors.Select(error => error.Message)
        );
        // The count is of the list, duplicates included, not of the two names in the index.
        Assert.Equal(4, manifest.InauguralContentCount);

        manifest.ClearDict();
        Assert.True(manifest.TryGetInaugural("stats").HasVal);
        // The lookup after ClearDict built the index again and logged the same two duplicates, so
        // 2 + 2 = 4.
        Assert.Equal(4, host.Errors.Count);
    }

    [Fact]
    public void AChangedListIsSeenOnlyOnceTheIndexIsRebuiltFromIt()
    {
        using var host = new HeadlessHost();
        var manifest = new InauguralContentManifest { InauguralContent = [new("items", "[1]")] };
        Assert.True(manifest.TryGetInaugural("items").HasVal);

        TextAsset stats = new("stats", "[]");
        manifest.InauguralContent = [stats];
        Assert.True(manifest.TryGetInaugural("items").HasVal);
        Assert.False(manifest.TryGetInaugural("stats").HasVal);

        // A rebuild starts from an empty index: what left the list is gone, and nothing reads as a duplicate.
        manifest.RefreshDict();
        // Refreshing twice over the same list would log 'stats' as a duplicate if the old entries
        // were kept.
        manifest.RefreshDict();
        Assert.False(manifest.TryGetInaugural("items").HasVal);
        Assert.Same(stats, manifest.TryGetInaugural("stats").Val);
        Assert.Empty(host.Errors);
    }
}
