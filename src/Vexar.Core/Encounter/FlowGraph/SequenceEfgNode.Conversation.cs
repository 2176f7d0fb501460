/*
 * Opens a pop-up conversation for a sequence node and turns its possible endings into one
 * onFinished call, so the sequence can carry on even when the conversation holds a node kind it
 * does not support.
 */
namespace Vexar.Core.Encounter;

public abstract partial class SequenceEfgNode
{
    /// <summary>
    /// Shows a scripted conversation over the level, and calls <paramref name="onFinished"/> once when it has ended. Its
    /// emotes play on every pawn that carries the speaker's label.
    /// </summary>
    protected void DoConversation(CompiledConversationGraph graph, Action onFinished)
    {
        var owner = GetType().Name;
        var showPrereqDebug = _userPresence.IsDev && _config.Get(Configs.DebugUiShowConvoInfo);
        _ui.Do(
            _appResourceRepo.Views.PopUpConversationGraph,
            token => new PopUpConversationGraphViewController.Model(
                LContext.LocalPlayerCharacter.Some(),
                AppConsts.ConvoIntroNodeLabel,
                showPrereqDebug,
                -1,
                graph,
                new EncounterEmotePlayer(_encounterWorld),
                _ => { },
                (_, request) =>
                {
                    Log.Error(
                        $"{owner}::DoConversation @ '{Name}' encountered outcome node in conversation (unhandled, should not happen)"
                    );
                    // The request is answered with an empty success, so the conversation gets its
                    // reply although no outcome is applied. The pop-up stays open and onFinished
                    // is not called here.
                    request.Respond(OutcomeBundleApplicationResult.EmptySuccess);
                },
                _ => LeaveForPlayable(token),
                _ => LeaveForPlayable(token),
                () =>
                {
                    // The pop-up is ended before the callback, so whatever onFinished starts does
                    // not run beneath it.
                    token.End();
                    onFinished();
                }
            ),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Down)
        );

        // Shared by both playable callbacks: nothing is launched, and the conversation counts as
        // finished so that the caller is not left waiting.
        void LeaveForPlayable(IUiToken token)
        {
            token.End();
            Log.Error(
                $"{owner}::DoConversation @ '{Name}' encountered playable node in conversation (unhandled, should not happen)"
            );
            onFinished();
        }
    }
}
