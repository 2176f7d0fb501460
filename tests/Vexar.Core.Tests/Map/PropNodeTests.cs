/*
 * Checks how PropNode bakes its flags into labels and how PropNodeLibrary finds, picks and hides
 * nodes by label. Library tests build their nodes with Node, which sets RawLabels and does not
 * call Bake; the labels given are enough for the library to file them.
 */
namespace Vexar.Core.Tests;

public sealed class PropNodeTests : BattleTest
{
    [Fact]
    public void FlagsAddTheirLabelsOnceIgnoringCaseAndNeverTakeThemAway()
    {
        var node = new SceneObject("hands").Add<PropNode>();
        node.RawLabels = ["Root"];
        (node._labelIsMainHand, node._labelIsOffHand, node._labelIsRoot) = (true, true, true);

        // Either hand flag also brings the plain "hand", which is listed once, and "Root" already
        // covers the root flag despite its capital.
        node.Bake();
        node._labelIsOffHand = false;
        node.Bake();

        Assert.Equal(["Root", "hand", "hand_main", "hand_off"], node.Labels);
    }

    [Fact]
    public void TheLibraryFilesNodesByLabelInTheOrderTheyWereMet()
    {
        var (a, b, c) = (Node("a", "hand", "hand_main"), Node("b", "hand"), Node("c", "foot"));
        var library = new PropNodeLibrary("body", [], [a, b, c]);

        // Without a label the groups are listed one after another, so a appears twice: hand gives
        // a and b, hand_main gives a, foot gives c.
        Assert.Equal([a, b, a, c], library.Get());
        Assert.Equal([a, b], library.Get("hand", out var hands));
        Assert.Equal(2, hands);
        Assert.Empty(library.Get("tail", out var tails));
        Assert.Equal(0, tails);
        Assert.Same(c, library.GetOne("foot").Val);
        Assert.False(library.GetOne("tail").HasVal);
    }

    [Fact]
    public void OneOfSeveralNodesIsPickedAtRandomAndEachComesUp()
    {
        var nodes = new[] { Node("a", "hand"), Node("b", "hand"), Node("c", "hand") };
        var library = new PropNodeLibrary("body", [], nodes);

        // With even picks, one given node stays out of 200 draws with a chance of (2/3)^200, about
        // 6e-36.
        var picked = Enumerable.Range(0, 200).Select(_ => library.GetOne("hand").Val).ToHashSet();

        Assert.Equal(nodes.ToHashSet<IPropNode>(), picked);
    }

    [Fact]
    public void HidingAnUnknownLabelLeavesEveryNodeShown()
    {
        var node = Node("a", "hand");
        var library = new PropNodeLibrary("body", [], [node]);

        library.SetVisibility("tail", false);
        Assert.True(node.Go.IsActive);
        library.SetVisibility("hand", false);
        Assert.False(node.Go.IsActive);
    }

    private static PropNode Node(string name, params string[] labels)
    {
        var node = new SceneObject(name).Add<PropNode>();
        node.RawLabels = labels;
        return node;
    }
}
