namespace Vexar.Core.Encounter;

/// <summary>The animation with which a hex is cast.</summary>
public enum HexAnimationType
{
    Attack = 0,
    Support = 1,
    SuperAttack = 2,
    SuperSupport = 3,
    Defend = 4,
    ConsumableDrink = 5,
    ConsumableEat = 6,
    ConsumableSnuff = 7,
    ConsumableThrow = 8,
}
