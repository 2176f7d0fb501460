using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>One line under the achievements that counts those kept secret until they can be claimed.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerQuestHiddenAchievementsWidget
    : MControllerBehaviour<PlayerQuestHiddenAchievementsWidget.Model>,
        IHasVirtualContentHeight
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    // Resolved with the row's other services; the count is written in figures, not words.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;
#pragma warning restore CS0414

    internal UiTransform _t = null!;
    internal LayoutSize _layout = null!;
    internal UiTextLerper _text = null!;

    internal string Text => _text.Text;

    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        MathF.Max(_layout.PreferredHeight, _layout.MinHeight);

    public override void Set(Model m)
    {
        base.Set(m);
        RefreshText();
    }

    private void RefreshText()
    {
        if (NoM)
            return;
        _text.TextLerp.Set(Line(Count(M.Quests, _contentRepo)));
    }

    /// <summary>The count and " Hidden Achievements": "0 Hidden Achievements", "2 Hidden Achievements".</summary>
    internal static string Line(int count) => count.ToString(CultureInfo.InvariantCulture) + " Hidden Achievements";

    /// <summary>Hidden achievements of known quests that are not known to be claimable.</summary>
    internal static int Count(ICharacterQuests quests, IContentRepo content) =>
        quests.AchievementQuests.Count(instance =>
            content.TryGet(instance.QuestId).HasValOut(out var model)
            && !(quests.TryGetEval(instance.QuestId).HasValOut(out var eval) && eval.CanClaim)
            && model.HideEntryInUi
        );

    public enum CanSelect
    {
        Never = 0,
        IfQuestCompleted = 1,
        Always = 2,
    }

    public readonly struct Model : IFlowModel
    {
        public readonly ICharacterQuests Quests;

        public Model(ICharacterQuests quests)
        {
            Quests = quests;
        }
    }

    public class Virtual(IAssetPool pool, AssetId<PlayerQuestHiddenAchievementsWidget> asset, string label, Model m)
        : VirtualContentElement<PlayerQuestHiddenAchievementsWidget, Model>(pool, asset, label, m);
}
