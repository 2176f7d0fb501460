/*
 * Evaluates a quest, opens its pop-up and wires the two ways out, Back and Claim. Both are local
 * functions of Do that share the input block, the view token and the inspect request. Either way
 * cancels the block, ends the view and then answers the request, so the caller of Do hears back
 * only once one of them has finished.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// Opens the quest pop-up behind an input blocker, with the quest's progress for its owner (or, without one, for the
/// viewer). A claim covers the pop-up with a small loading view until the caller answers it, then closes both.
/// </summary>
public class InspectQuestUiFactory : IInspectQuestUi, ISystemHasInitSecondPass
{
    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    public void SystemInit_SecondPass() => Resolve.Auto(this);

    public void Do(QuestInstanceAndModel quest, InspectQuestContext context, Request inspectRequest)
    {
        var block = _castBlockUi.Do(UiSortLayer.PopUp);
        var evalContext = new QuestEvalContext(_contentRepo, _locRepo, context.Owner.ValOr(context.Viewer));
        var eval = context.Owner.HasValOut(out var owner)
            ? owner.Quests.GetEval(quest, evalContext)
            : quest.GetProgressEval(evalContext);
        // Filled in when the model is built, before the view can call Back or Claim, which is why
        // both may use view without a null test.
        IUiToken? view = null;
        _ui.Do(
            _appResourceRepo.Views.PopUpInspectQuest,
            token =>
            {
                view = token;
                // A missing OnClaimQuest gives the view a null callback, so Claim can rely on the
                // handler being set.
                return new PopUpInspectQuestViewController.Model(
                    context.Viewer,
                    context.Owner,
                    quest.M,
                    quest.Instance.SomeNotNull(),
                    default,
                    eval.Some(),
                    context.OnAcceptQuest,
                    context.OnDeclineQuest,
                    context.OnClaimQuest is null ? null : Claim,
                    new UiGoBack(UiGoBackIconStyle.Exit, Back)
                );
            },
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Right)
        );

        void Back(Request r)
        {
            block.Cancel();
            view!.End(_uiTransit.Hide(ScreenPos.Right));
            inspectRequest.Respond();
        }

        void Claim(Request r)
        {
            var loading = _ui.Do(
                _appResourceRepo.Views.PopUpLoadingMinimal,
                new PopUpLoadingViewController.Model(
                    "Contacting Server...".Some(),
                    WorkProgress.OneOutOfTwo,
                    true,
                    0.5f,
                    null
                ),
                UiSortLayer.PopUp
            );
            // The clean-up is put in front of the answer to r, so the loading view, the block and
            // the pop-up stay until that answer comes. OnClaimQuest must therefore answer the
            // request it is given, or the pop-up stays covered.
            context.OnClaimQuest!(
                r.WithPrepend(() =>
                {
                    loading.End();
                    block.Cancel();
                    view!.End(null);
                    inspectRequest.Respond();
                })
            );
        }
    }
}
