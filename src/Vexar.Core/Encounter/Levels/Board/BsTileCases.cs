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
