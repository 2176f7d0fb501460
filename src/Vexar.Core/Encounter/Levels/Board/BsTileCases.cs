namespace Vexar.Core.Encounter;

/// <summary>A value for each square of the chequerboard.</summary>
public readonly record struct Chequer<T>(T Even, T Odd)
{
    public Chequer(T both)
        : this(both, both) { }

    public T Pick(bool isEven) => isEven ? Even : Odd;
}

/// <summary>A value for each kind of turf and each square of the chequerboard.</summary>
public readonly record struct BsTileCases<T>(Chequer<T> Player, Chequer<T> NoMansLand, Chequer<T> Baddy)
{
    public BsTileCases(T all)
        : this(new(all), new(all), new(all)) { }

    public Chequer<T> For(EncounterTeam turf) =>
        turf switch
        {
            EncounterTeam.Player => Player,
            EncounterTeam.Baddy => Baddy,
            _ => NoMansLand,
        };

    public T For(BsTile tile) => For(tile.Team).Pick(tile.IsEven.Now);
}

/// <summary>The twelve cases of a tile: its turf, whether someone stands on it, and its square.</summary>
public static class BsTileCase
{
    /// <summary>Whether the turf is the player's, the baddies' or no one's; any other team has no case of its own.</summary>
    public static bool IsKnown(EncounterTeam turf) =>
        turf is EncounterTeam.Player or EncounterTeam.Baddy or EncounterTeam.Neutral;

    /// <summary>Picks among a case's values, in the order the components declare them; no turf is no man's land.</summary>
    public static TValue Pick<TValue>(
        EncounterTeam turf,
        bool isOccupied,
        bool isEven,
        (TValue OccupiedEven, TValue OccupiedOdd, TValue UnoccupiedEven, TValue UnoccupiedOdd) player,
        (TValue OccupiedEven, TValue OccupiedOdd, TValue UnoccupiedEven, TValue UnoccupiedOdd) noMansLand,
        (TValue OccupiedEven, TValue OccupiedOdd, TValue UnoccupiedEven, TValue UnoccupiedOdd) baddy
    )
    {
        var cases = turf switch
        {
            EncounterTeam.Player => player,
            EncounterTeam.Baddy => baddy,
            _ => noMansLand,
        };
        return (isOccupied, isEven) switch
        {
            (true, true) => cases.OccupiedEven,
            (true, false) => cases.OccupiedOdd,
            (false, true) => cases.UnoccupiedEven,
            (false, false) => cases.UnoccupiedOdd,
        };
    }
}
