namespace Vexar.Core.Presentation;

/// <summary>The mixer channel that a sound plays on.</summary>
public enum VolumeChannel
{
    UiTransition,
    UiFx,
    UiReward,
    Music,
    ToneAmb,
    OneShotAmb,
    PlayerPawn,
    PlayerHexFx,
    PlayerTeamPawn,
    PlayerTeamHexFx,
    BaddyTeamPawn,
    BaddyTeamHexFx,
    NeutralTeamPawn,
    NeutralTeamHexFx,
    TargetPawn,
    TargetHexFx,
    LevelFx,
}
