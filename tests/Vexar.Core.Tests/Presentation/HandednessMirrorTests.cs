/*
 * Checks that mirroring a layout for left-handed use copes with an alignment outside the known
 * nine. Both tests bake a mirror on a valid layout, change the alignment to 42, then call
 * SolveValues and Refresh in that order, so the baked values can fill in for what could not be
 * solved.
 */
namespace Vexar.Core.Tests;

public sealed class HandednessMirrorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AGridWithAnAlignmentOfNoneOfTheNineStillMirrorsItsCornerAndKeepsItsLeftAlignment()
    {
        var grid = UiTransform
            .Create("grid")
            .SceneObject.Add<GridLayout>(layout =>
                (layout.ChildAlignment, layout.StartCorner) = (Alignment.Left, Corner.TopLeft)
            );
        var mirror = grid.SceneObject.Add<MirrorGridLayoutIfLefty>(mirror => mirror.Bake());

        (grid.ChildAlignment, grid.StartCorner) = ((Alignment)42, Corner.BottomLeft);
        // Just the alignment falls back to the baked Left. The corner is solved anew, so
        // BottomLeft mirrors to BottomRight and the baked TopLeft no longer counts.
        mirror.SolveValues();
        mirror.Refresh(UiHandedness.LeftHanded);

        Assert.Equal((Alignment.Right, Corner.BottomRight), (grid.ChildAlignment, grid.StartCorner));
        Assert.Equal(
            ["MirrorGridLayoutIfLefty::SolveValues @ grid could not handle TextAnchor 42"],
            _host.Errors.Select(error => error.Message)
        );
    }

    [Fact]
    public void ARowWithAnAlignmentOfNoneOfTheNineKeepsItsWholeLeftHandedLayout()
    {
        var row = UiTransform
            .Create("row")
            .SceneObject.Add<StackLayout>(layout => layout.ChildAlignment = Alignment.Center);
        var mirror = row.SceneObject.Add<MirrorLayoutIfLefty>(mirror => mirror.Bake());

        (row.ChildAlignment, row.IsReversed) = ((Alignment)42, false);
        // The baked Center stays, and the left-handed order is the reverse of the baked one.
        mirror.SolveValues();
        mirror.Refresh(UiHandedness.LeftHanded);

        Assert.Equal((Alignment.Center, true), (row.ChildAlignment, row.IsReversed));
        Assert.Single(_host.Errors);
    }
}
