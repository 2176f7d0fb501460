namespace Vexar.Core.Encounter;

/// <summary>Glides the lerpers of a tile to the value for its turf, its square and whether someone stands on it.</summary>
public abstract class BsTileLerper<T>(BsTileCases<T> occupied, BsTileCases<T> unoccupied) : BsTileComponent
{
    internal BsTileCases<T> _occupied = occupied;
    internal BsTileCases<T> _unoccupied = unoccupied;
    internal LerpBlueprint _lerpBlueprint = new();

    [BakeChildArray]
    internal Lerper<T>[] _lerpers = [];

    protected override void Refresh(AnimProtocol p)
    {
        var value = (_tile.IsOccupied.Now ? _occupied : _unoccupied).For(_tile);
        foreach (var lerper in _lerpers)
            lerper.Set(value, _lerpBlueprint.GetLerp(), p);
    }
}

/// <summary>Colours a tile.</summary>
public sealed class BsTileColorLerper() : BsTileLerper<Color>(TeamColors(0.2f), TeamColors(0.2f))
{
    internal static BsTileCases<Color> TeamColors(float noMansGrey) =>
        new(
            LightAndDark(Palette.HappyGreen),
            new(new Color(noMansGrey, noMansGrey, noMansGrey)),
            LightAndDark(Palette.ScaryRed)
        );

    private static Chequer<Color> LightAndDark(Color color) =>
        new(Color.Mix(color, Color.White, 0.5f), Color.Mix(color, Color.Black, 0.5f));
}

/// <summary>Drives a number on a tile: 1 under a pawn and 0 elsewhere, unless told otherwise.</summary>
public sealed class BsTileFloatLerper() : BsTileLerper<float>(new(1), new(0));
