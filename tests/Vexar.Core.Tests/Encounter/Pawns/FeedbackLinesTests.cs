using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class FeedbackLinesTests : BattleTest
{
    // Numbers of one kind add up into one line, and the lines of numbers stand in the order of their kinds' names,
    // whatever order they came in.
    [Fact]
    public void NumbersOfAKindAddUpAndStandInTheOrderOfTheirKinds()
    {
        var baddy = Stage.SpawnBaddy();
        Number(baddy, "zeta", 5);
        Host.Step();
        var block = Scenes.FindAll<ImpulseFeedbackBlockWidget>().Single();
        block.Do(NumberOf("alpha", 1), baddy.AsTref);
        block.Do(NumberOf("zeta", 7), baddy.AsTref);
        Host.StepFor(0.1f);

        var lines = block
            ._numbers.GetAllInChildren<ImpulseFeedbackContentWidget>()
            .OrderBy(line => line.Transform.SiblingIndex)
            .ToList();
        Assert.Equal(["alpha", "zeta"], lines.Select(line => line.FeedbackKey.Key));
        Assert.Contains("12", lines[1]._label.Text);
        Assert.Empty(Host.Errors);
    }

    // A line lives its style's duration; each arrival of its kind cuts its age to a quarter. While the fight is paused
    // lines age but stay; once it goes on, every line that has had its time goes at once.
    [Fact]
    public void ALineOutlivesItsDurationOnlyByArrivalsAndAPauseHoldsItsEnd()
    {
        var baddy = Stage.SpawnBaddy();
        var second = new ImpulseFeedbackInt(new("zeta"), 5, 1, ImpulseFeedbackStyle.DefaultScary with { Duration = 1 });
        baddy.ImpulseFeedback.Do(second, baddy.AsTref);
        Host.Step();
        var block = Scenes.FindAll<ImpulseFeedbackBlockWidget>().Single();
        Host.StepFor(0.8f);
        block.Do(second, baddy.AsTref);
        Host.StepFor(0.5f);
        Assert.True(block.ShownTop.HasVal, "a merged line that has lived a quarter of its age again stays");

        Stage.Clock.Pause();
        Host.StepFor(1);
        Assert.True(block.ShownTop.HasVal, "a line stays while the fight is paused");

        Stage.Clock.Play();
        Host.Step();
        Assert.False(block.ShownTop.HasVal);
        Assert.Empty(Host.Errors);
    }

    // Two words of a new kind that come before its first line is ready open a line each. The later one stands for the
    // kind: what comes next goes into it, and it stays the kind's line when the earlier one's time runs out.
    [Fact]
    public void TwoOfANewKindBeforeItsLineIsReadyOpenALineEach()
    {
        var baddy = Stage.SpawnBaddy();
        Number(baddy, "zeta", 5);
        Host.Step();
        var block = Scenes.FindAll<ImpulseFeedbackBlockWidget>().Single();
        LineOfWordsComesLate();
        var brief = ImpulseFeedbackStyle.DefaultNeutral with { Duration = 1 };
        block.Do(Word("Poise Broken", brief), baddy.AsTref);
        block.Do(Word("Staggered", brief), baddy.AsTref);
        Host.StepFor(0.8f);

        string[] Words() =>
            [
                .. block
                    ._words.GetAllInChildren<ImpulseFeedbackContentWidget>()
                    .Where(line => line.FeedbackKey.Key == "poise")
                    .Select(line => line._label.Text)
                    .Order(),
            ];
        Assert.Equal(["Poise Broken", "Staggered"], Words());
        block.Do(Word("Dazed", brief), baddy.AsTref);
        Host.StepFor(0.4f);
        Assert.Equal(["Dazed"], Words());

        block.Do(Word("Reeling", brief), baddy.AsTref);
        Host.StepFor(0.1f);
        Assert.Equal(["Reeling"], Words());
        Assert.Empty(Host.Errors);
    }

    // The lines of words come from a template of their own that is built only when first asked for, a frame later.
    private void LineOfWordsComesLate()
    {
        var widgets = (AppWidgetRepo)Stage.Assets.Resources.Widgets;
        var words = widgets.ImpulseFeedbackContentString;
        var late = new AssetId<ImpulseFeedbackContentWidget>(
            $"late_words_{Guid.NewGuid():N}",
            words.Id.FolderName.Some()
        );
        AssetService.Catalogue.Add(
            $"{late.FolderName}/{late.ResourceName}",
            () => AssetService.Catalogue.Get<SceneObject>($"{words.Id.FolderName}/{words.Id.ResourceName}")
        );
        widgets.ImpulseFeedbackContentString = new(late, words.Val);
    }

    // A word of a kind on show replaces the word, restyled.
    [Fact]
    public void AWordOfAKindOnShowReplacesIt()
    {
        var baddy = Stage.SpawnBaddy();
        baddy.ImpulseFeedback.Do(Word("Poise Broken", ImpulseFeedbackStyle.DefaultNeutral), baddy.AsTref);
        Host.Step();
        var block = Scenes.FindAll<ImpulseFeedbackBlockWidget>().Single();
        block.Do(
            Word("Staggered", ImpulseFeedbackStyle.DefaultHappy with { Prefix = "<", Suffix = ">" }),
            baddy.AsTref
        );
        Host.StepFor(0.5f);

        var line = Assert.Single(block._words.GetAllInChildren<ImpulseFeedbackContentWidget>());
        Assert.Equal("<Staggered>", line._label.Text);
        Assert.Equal(ImpulseFeedbackStyle.DefaultHappy.Color, line._label.Color);
        Assert.Empty(Host.Errors);
    }

    private static ImpulseFeedbackString Word(string text, ImpulseFeedbackStyle style) =>
        new(new("poise"), text, 1, style);

    // A feedback of neither kind shows nothing and says that it could not be shown.
    [Fact]
    public void AFeedbackOfAnUnknownKindIsLoggedAndShowsNothing()
    {
        var baddy = Stage.SpawnBaddy();
        Number(baddy, "zeta", 5);
        Host.Step();
        var block = Scenes.FindAll<ImpulseFeedbackBlockWidget>().Single();
        block.Do(new Odd(), baddy.AsTref);
        Host.StepFor(0.1f);

        Assert.Single(block.GetAllInChildren<ImpulseFeedbackContentWidget>());
        Assert.Contains("could not handle Odd", Host.Errors.Single().Message);
    }

    // A line shows its style's icon only with that icon's image in it: not while the image is on its way, however
    // often its kind arrives meanwhile, and not at all once a feedback of its kind comes without an icon, even when the
    // image comes after that.
    [Fact]
    public void ALineShowsItsIconOnlyWithItsImageAndNotAfterAFeedbackWithoutOne()
    {
        var baddy = Stage.SpawnBaddy();
        Number(baddy, "alpha", 5);
        Host.Step();
        var block = Scenes.FindAll<ImpulseFeedbackBlockWidget>().Single();
        var line = block._numbers.GetAllInChildren<ImpulseFeedbackContentWidget>().Single();
        var (first, firstImage) = LateIcon();
        var (second, _) = LateIcon();

        block.Do(NumberOf("alpha", 1, first.Some()), baddy.AsTref);
        block.Do(NumberOf("alpha", 1, first.Some()), baddy.AsTref);
        Assert.False(line._iconGo.IsActive, "an icon on its way is not shown yet");
        Host.Step();
        Assert.Equal((true, firstImage), (line._iconGo.IsActive, line._icon.Sprite));

        block.Do(NumberOf("alpha", 1, second.Some()), baddy.AsTref);
        block.Do(NumberOf("alpha", 1), baddy.AsTref);
        Host.Step();
        Assert.False(line._iconGo.IsActive, "an icon given up is not shown when its image comes");
        Assert.Empty(Host.Errors);
    }

    // A line's model is its kind's hash, the kind, and the feedback that opened it, the kind taken from that feedback.
    [Fact]
    public void ALinesModelTakesItsKindFromTheFeedbackThatOpensIt()
    {
        var opening = NumberOf("alpha", 3);
        var model = new ImpulseFeedbackContentWidget.Model(opening.Key.Hash, opening);

        Assert.Equal([("Id", true), ("Key", true), ("Initial", true)], OpenFields.Of(model.GetType()));
        Assert.Equal((opening.Key.Hash, opening.Key, opening), (model.Id, model.Key, model.Initial));
    }

    // A line's label is any text lerper the template gives it, not only one backed by a label of its own.
    [Fact]
    public void ALinesLabelIsAnyTextLerper() =>
        Assert.Equal(
            typeof(UiTextLerper),
            typeof(ImpulseFeedbackContentWidget)
                .GetField("_label", BindingFlags.Instance | BindingFlags.NonPublic)!
                .FieldType
        );

    // An icon whose image is built only when it is first asked for, so that it comes a frame later.
    private static (AssetId<Sprite> Id, Sprite Image) LateIcon()
    {
        var (id, image) = (new AssetId<Sprite>($"late_{Guid.NewGuid():N}"), new Sprite(PixelTexture.White));
        AssetService.Catalogue.Add($"{id.FolderName}/{id.ResourceName}", () => image);
        return (id, image);
    }

    private static ImpulseFeedbackInt NumberOf(string kind, int value, Option<AssetId<Sprite>> icon = default) =>
        new(new(kind), value, 1, ImpulseFeedbackStyle.DefaultScary with { Icon = icon });

    private static void Number(PawnChassis pawn, string kind, int value) =>
        pawn.ImpulseFeedback.Do(NumberOf(kind, value), pawn.AsTref);

    private sealed class Odd : IImpulseFeedback
    {
        public ImpulseFeedbackKey Key { get; } = new("odd");
        public string Text => "odd";
        public float Magnitude => 1;
        public ImpulseFeedbackStyle Style => ImpulseFeedbackStyle.DefaultNeutral;
        public bool IsValid => true;

        public IImpulseFeedback Add(IImpulseFeedback other) => other;
    }
}
