/*
 * Sorts sounds for the mixer. The values also index the table in VolumeChannelUtilities, so adding
 * or moving a channel means changing that table to match.
 */
namespace Vexar.Core.Presentation;

/// <summary>The mixer channel that a sound plays on.</summary>
public enum VolumeChannel
{
    UiTransition = 0,
    UiFx = 1,
    UiReward = 2,
    Music = 3,
    ToneAmb = 4,
    OneShotAmb = 5,
    PlayerPawn = 6,
    PlayerHexFx = 7,
    PlayerTeamPawn = 8,
    PlayerTeamHexFx = 9,
    BaddyTeamPawn = 10,
    BaddyTeamHexFx = 11,
    NeutralTeamPawn = 12,
    NeutralTeamHexFx = 13,
    TargetPawn = 14,
    TargetHexFx = 15,
    LevelFx = 16,
}
