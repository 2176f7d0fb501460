namespace Vexar.Core.Encounter;

/// <summary>The stages of a casting or emote animation.</summary>
public enum CommonPawnAnimState
{
    PrimeIntro,
    PrimeLoop,
    PrimeOutro,
    MaintainLoop,
    MaintainOutro,
    EmoteIntro,
    EmoteLoop,
    EmoteOutro,
}
