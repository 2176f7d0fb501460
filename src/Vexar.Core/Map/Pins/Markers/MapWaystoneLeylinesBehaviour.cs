/*
 * Shows or hides six line renderers according to the states handed to SetLeylineStates, and gives
 * each shown line its material and its curve. SetLeylineStates passes each renderer, its scene
 * object and its state to SetLine, which asks MaterialFor for the material and rewrites the
 * points. Nothing here runs per frame, so a changed state shows after the next call of
 * SetLeylineStates.
 */
namespace Vexar.Core.Map;

/// <summary>What one of a waystone's six ley lines shows.</summary>
public readonly record struct LeylineState(bool IsSeen, bool IsNaturalEdge, bool IsArtificialEdge, bool IsRootClaimed)
{
    public bool IsVisible => IsSeen;
}

/// <summary>Six rising lines from a waystone towards its neighbours on the ascension grid.</summary>
public sealed class MapWaystoneLeylinesBehaviour : Behaviour
{
    internal LineRenderer _northEastLine = null!;
    internal SceneObject _northEastGo = null!;
    internal LineRenderer _eastLine = null!;
    internal SceneObject _eastGo = null!;
    internal LineRenderer _southEastLine = null!;
    internal SceneObject _southEastGo = null!;
    internal LineRenderer _southWestLine = null!;
    internal SceneObject _southWestGo = null!;
    internal LineRenderer _westLine = null!;
    internal SceneObject _westGo = null!;
    internal LineRenderer _northWestLine = null!;
    internal SceneObject _northWestGo = null!;
    /// <summary>
    /// These four numbers shape the one curve that the six lines share. With them the middle point
    /// (t = 0.5) lies at about y 1.9, z 13.4 and the end at y 15, z 25, so a line runs out low and
    /// then climbs.
    /// </summary>
    internal float _yScale = 15;
    internal float _yPow = 3;
    internal float _zScale = 25;
    internal float _zPow = 0.9f;
    internal Material _naturalEdgeUnclaimedRootMat = null!;
    internal Material _naturalEdgeClaimedRootMat = null!;
    internal Material _artificialEdgeUnclaimedRootMat = null!;
    internal Material _artificialEdgeClaimedRootMat = null!;
    internal Material _noEdgeUnclaimedRootMat = null!;
    internal Material _noEdgeClaimedRootMat = null!;

    /// <summary>North-east, east, south-east, south-west, west and north-west, in that order.</summary>
    public void SetLeylineStates(
        LeylineState northEast,
        LeylineState east,
        LeylineState southEast,
        LeylineState southWest,
        LeylineState west,
        LeylineState northWest
    )
    {
        Log.Info($"{nameof(MapWaystoneLeylinesBehaviour)}::{nameof(SetLeylineStates)} n: {northEast}");
        SetLine(_northEastLine, _northEastGo, northEast);
        SetLine(_eastLine, _eastGo, east);
        SetLine(_southEastLine, _southEastGo, southEast);
        SetLine(_southWestLine, _southWestGo, southWest);
        SetLine(_westLine, _westGo, west);
        SetLine(_northWestLine, _northWestGo, northWest);
    }

    /// <summary>
    /// An artificial edge outranks a natural one: with both flags set, the natural one is ignored.
    /// </summary>
    public Material MaterialFor(LeylineState state) =>
        (state.IsArtificialEdge, state.IsNaturalEdge, state.IsRootClaimed) switch
        {
            (true, _, true) => _artificialEdgeClaimedRootMat,
            (true, _, false) => _artificialEdgeUnclaimedRootMat,
            (false, true, true) => _naturalEdgeClaimedRootMat,
            (false, true, false) => _naturalEdgeUnclaimedRootMat,
            (false, false, true) => _noEdgeClaimedRootMat,
            (false, false, false) => _noEdgeUnclaimedRootMat,
        };

    private void SetLine(LineRenderer line, SceneObject holder, LeylineState state)
    {
        holder.SetActive(state.IsSeen);
        // A hidden line keeps its old material and points; both are written again when it is next
        // seen.
        if (!state.IsSeen)
            return;
        line.SharedMaterial = MaterialFor(state);
        var n = line.PointCount;
        for (var i = 0; i < n; i++)
        {
            // Dividing by n - 1 puts the last point at t = 1; Math.Max keeps a single point from
            // computing 0 / 0, which is NaN.
            var t = i / (float)Math.Max(1, n - 1);
            line.SetPoint(i, new(0, _yScale * MathF.Pow(t, _yPow), _zScale * MathF.Pow(t, _zPow)));
        }
    }
}
