/*
 * Checks what the reward corner of a daily quest row shows when text is all the quest offers, and
 * how the row types are declared. Preview builds a bare row holding just the parts of that corner;
 * a test then calls RefreshRewardPreview on it and reads back which parts are active. The row is
 * never opened with a model, so the tests rest on the refresh call alone.
 */
namespace Vexar.Core.Tests;

/// <summary>The reward corner of a quest row when the quest has neither a 3D item nor a picture.</summary>
public sealed class QuestRewardPreviewTests : PresentationTest
{
    /// <summary>
    /// Each of the two libraries is given nothing but an Exists provider, so the refresh has to
    /// settle on text from that answer, without loading an asset.
    /// </summary>
    private static readonly IAssetRepo NoAssets = Stub.Of<IAssetRepo>(
        ("Prefabs", Stub.Of<IMonoAssetLoaderLibrary>(("Exists", new DummyMonoAssetExistsProvider()))),
        ("Sprites", Stub.Of<IAssetLoaderLibrary<Sprite>>(("Exists", new DummyAssetExistsProvider<Sprite>())))
    );

    private static readonly ILocRepo Texts = Stub.Of<ILocRepo>(
        ("TryGet", (LocId id) => id.Code is { Length: > 0 } code ? code.Some() : Option<string>.None)
    );

    [Theory]
    [InlineData(QuestTextRewardStyle.MainText)]
    [InlineData(QuestTextRewardStyle.Quantity)]
    [InlineData(QuestTextRewardStyle.LowerText)]
    [InlineData(QuestTextRewardStyle.Hidden)]
    public void ATextAloneIsTheMainRewardTextWhateverItsStyle(QuestTextRewardStyle style)
    {
        var reward = Preview();
        var quest = new QuestModel { TextRewardPreview = "x50 gold".ToPreResolvedLocId(), TextRewardStyle = style };

        // The last argument is null, so the path for a text alone must not dereference it.
        reward.RefreshRewardPreview(quest, NoAssets, Texts, null!);

        Assert.Equal(
            (true, "x50 gold", false, false),
            (
                reward._rewardPreviewTextGo.IsActive,
                reward._rewardPreviewText.Text,
                reward._rewardDetailsGo.IsActive,
                reward._rewardQuantityGo.IsActive
            )
        );
    }

    // Each row of the daily quests carries its own reward corner, a widget of its own model.
    [Fact]
    public void EachDailyRowIsAWidgetOfItsOwnModel()
    {
        // Compares the direct base type, so putting a shared base class between the row and its
        // controller would fail here.
        Assert.Equal(
            typeof(MControllerBehaviour<PlayerQuestDailyWidget.Model>),
            typeof(PlayerQuestDailyWidget).BaseType
        );
        Assert.Equal(
            typeof(MControllerBehaviour<PlayerQuestDailyAllWidget.Model>),
            typeof(PlayerQuestDailyAllWidget).BaseType
        );
        // What the rows share is the game's own working, not a part of their face.
        Assert.All(
            new[] { typeof(QuestRewardPreview), typeof(QuestRowLook), typeof(DailyResetCountdown) },
            shared => Assert.False(shared.IsPublic, shared.Name)
        );
    }

    [Fact]
    public void ABlankTextShowsNothing()
    {
        var reward = Preview();

        // The three spaces are found by Texts as a text of length 3, so it is the widget that must
        // judge them blank.
        reward.RefreshRewardPreview(
            new QuestModel { TextRewardPreview = "   ".ToPreResolvedLocId() },
            NoAssets,
            Texts,
            null!
        );

        Assert.False(reward._rewardPreviewTextGo.IsActive);
    }

    private static PlayerQuestDailyWidget Preview()
    {
        // Only the reward corner is authored, so the row is kept asleep.
        var row = new SceneObject();
        // Comes before the widget is added, so that adding it does not wake a row whose other
        // parts are unset.
        row.SetActive(false);
        var reward = row.Add<PlayerQuestDailyWidget>();
        (reward._rewardPreviewText, reward._rewardPreviewTextGo) = Text();
        (reward._rewardDetailsText, reward._rewardDetailsGo) = Text();
        (reward._rewardQuantityText, reward._rewardQuantityGo) = Text();
        reward._rewardPreviewImageGo = new SceneObject();
        // Comes last, once the parts it works on are assigned, so each test starts from the same
        // hidden state.
        reward.HideRewardParts();
        return reward;
    }

    /// <summary>
    /// Returns the lerper together with its scene object, because the tests read the text from the
    /// one and the visibility from the other. The label is added first, so it is already there when
    /// the lerper is baked onto the same object.
    /// </summary>
    private static (UiTextLerper, SceneObject) Text()
    {
        var owner = UiTransform.Create("text").SceneObject;
        owner.Add<Label>();
        var lerper = Baked<TmpUiTextLerper>(owner);
        return (lerper, owner);
    }
}
