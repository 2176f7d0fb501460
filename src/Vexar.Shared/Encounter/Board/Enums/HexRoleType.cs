namespace Vexar.Core.Encounter;

/// <summary>What a hex is good for, in the eyes of an enemy choosing one.</summary>
public enum HexRoleType
{
    DamageEnemy = 0,
    DamageFriend = 1,
    DamageSelf = 2,
    BuffEnemy = 3,
    BuffFriend = 4,
    BuffSelf = 5,
    DefendEnemy = 6,
    DefendFriend = 7,
    DefendSelf = 8,
    DebuffEnemy = 9,
    DebuffFriend = 10,
    DebuffSelf = 11,
    IgnoresBlock = 12,
    IgnoresLos = 13,
    IgnoresDodge = 14,
    GainBoardControl = 15,
    FastCast = 16,
    StylePoints = 17,
    Fake = 18,
}
