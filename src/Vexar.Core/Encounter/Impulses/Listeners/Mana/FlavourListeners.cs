namespace Vexar.Core.Encounter;

/// <summary>Sweet mana strengthens friendly hexes.</summary>
public class ManaSweetListener() : ManaListener("boosts friendly hexes", ids => ids.ManaSweetId)
{
    protected override void Empower(CrystalCast cast)
    {
        if (!cast.Hit.Config.IsHostile)
            cast.Scale(cast.GetBoost(UsualBoost));
    }
}

/// <summary>Spicy mana strengthens hostile hexes.</summary>
public class ManaSpicyListener() : ManaListener("boosts hostile hexes", ids => ids.ManaSpicyId)
{
    protected override void Empower(CrystalCast cast)
    {
        if (cast.Hit.Config.IsHostile)
            cast.Scale(cast.GetBoost(UsualBoost));
    }
}

/// <summary>Each glass pickle adds the hex's whole strength again.</summary>
public class ManaGlassPickleListener() : ManaListener("damages caster", ids => ids.ManaGlassPickleId)
{
    // A pickle carried but not spent still takes its turn, if only to multiply by one.
    protected override bool NeedsCrystalsSpent => false;

    protected override void Empower(CrystalCast cast) => cast.Scale(cast.Count + 1);
}
