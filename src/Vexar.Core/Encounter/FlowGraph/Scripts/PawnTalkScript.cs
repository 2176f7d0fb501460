namespace Vexar.Core.Encounter;

/// <summary>Has a pawn say something that the player has a few seconds to answer.</summary>
public record PawnTalkScript : IEncounterScriptModel
{
    public PawnTalkScript() { }

    public PawnTalkScript(
        string pawnLabel,
        string text,
        float timeLimitToRespond,
        Response[] responses,
        IEncounterScriptModel[] noResponsePayload
    ) =>
        (PawnLabel, Text, TimeLimitToRespond, Responses, NoResponsePayload) = (
            pawnLabel,
            text,
            timeLimitToRespond,
            responses,
            noResponsePayload
        );

    public string PawnLabel { get; set; } = "";
    public string Text { get; set; } = "missing_talk";
    public float TimeLimitToRespond { get; set; } = 3;
    public Response[] Responses { get; set; } = [];
    public IEncounterScriptModel[] NoResponsePayload { get; set; } = [];

    /// <summary>An answer, and what follows from it.</summary>
    public sealed record Response(string Text, IEncounterScriptModel[] Payload) : IEncounterScriptModel;
}
