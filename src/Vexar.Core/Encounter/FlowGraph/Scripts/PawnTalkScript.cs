namespace Vexar.Core.Encounter;

/// <summary>Has a pawn say something that the player has a few seconds to answer.</summary>
public sealed record PawnTalkScript : IEncounterScriptModel
{
    public string PawnLabel { get; init; } = "";
    public string Text { get; init; } = "missing_talk";
    public float TimeLimitToRespond { get; init; } = 3;
    public Response[] Responses { get; init; } = [];
    public IEncounterScriptModel[] NoResponsePayload { get; init; } = [];

    /// <summary>An answer, and what follows from it.</summary>
    public sealed record Response(string Text, IEncounterScriptModel[] Payload) : IEncounterScriptModel;
}
