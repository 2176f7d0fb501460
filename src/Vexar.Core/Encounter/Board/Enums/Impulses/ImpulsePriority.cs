namespace Vexar.Core.Encounter;

/// <summary>The steps of resolving a hit or an impulse. Handlers run from the lowest to the highest.</summary>
public enum ImpulsePriority { Start = -100, Append = -50, ModRange = 0, ApplyRollOverride = 1, ApplyRollDefault = 2, PostRoll = 10, HitBlock = 20, HitDodge = 21, RollEvasion = 30, InitCrit = 50, ModAddPreMultCrit = 51, ModMultCrit = 52, ModAddPostMultCrit = 53, RollCrit = 55, ModCritRoll = 56, ApplyCrit = 59, InitClash = 100, ModClash = 101, ApplyClash = 102, Conversion = 150, ModAddPreMult = 200, ModMult = 300, ModAddPostMult = 400, ApplyPhylactery = 500, ApplyEvasion = 600, ApplyWard = 700, ApplyArmor = 800, FinalUseOverride = 999, FinalUse = 1000 }
