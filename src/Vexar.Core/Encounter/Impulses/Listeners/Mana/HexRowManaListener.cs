namespace Vexar.Core.Encounter;

/// <summary>Strengthens the hexes in one row of the loadout.</summary>
public abstract class HexRowManaListener(
    string process,
    Func<ContentItemManifest, Id<ManaCrystal>> getCrystal,
    int firstIndex
) : ManaListener(process, getCrystal)
{
    private const int RowLength = 3;

    protected sealed override void Empower(CrystalCast cast)
    {
        if (
            cast.Caster.Stats.TryGetHex(cast.Context.Hex).HasValOut(out var hex)
            && hex.LoadoutIndex.Now - firstIndex is >= 0 and < RowLength
        )
            cast.Scale(cast.GetBoost(UsualBoost));
    }
}

/// <summary>The sun strengthens the top row of hexes.</summary>
public class ManaKabbalahSunListener()
    : HexRowManaListener("increases top hex power", ids => ids.ManaKabbalahSunId, firstIndex: 0);

/// <summary>The moon strengthens the bottom row of hexes.</summary>
public class ManaKabbalahMoonListener()
    : HexRowManaListener("increases bottom hex power", ids => ids.ManaKabbalahMoonId, firstIndex: 3);
