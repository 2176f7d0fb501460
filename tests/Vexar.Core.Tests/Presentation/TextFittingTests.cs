/*
 * Checks two components that react to the measured width of a label: one sizes a bubble around its
 * text, the other shifts a short text sideways. Both tests build the label with Text, call Refresh
 * by hand and compare the result with the label's own Measure at the same box width, so no font
 * metrics are written into the expectations.
 */
namespace Vexar.Core.Tests;

public sealed class TextFittingTests : PresentationTest
{
    private const float Box = 600;

    // A bubble fits the widest wrapped line, never more than its text's box, and pads both ways.
    [Theory]
    [InlineData("hi")]
    [InlineData("a longer sentence that wraps over several lines of this box and then some more words after it")]
    public void ABubbleFitsItsTextsWidestLineWithinTheBoxAndPadsIt(string content)
    {
        var source = Text(content);
        var bubble = UiTransform.Create("bubble").SceneObject.Add<TextOverflowRectMatcher>();
        (bubble.Source, bubble.Padding) = (source, new(32, 16));

        bubble.Refresh();

        var measured = source.Measure(content, Box);
        Assert.Equal(
            new Vector2(MathF.Min(measured.X, Box) + 32, measured.Y + 16),
            ((UiTransform)bubble.Transform).SizeDelta
        );
        // The lower bound of 33 is the padding of 32 plus at least one unit of text, so a measure
        // of zero width cannot pass.
        Assert.InRange(((UiTransform)bubble.Transform).SizeDelta.X, 33, Box + 32);
    }

    [Fact]
    public void AShortTextIsPushedRightByTheWidthItLeavesFreeAndKeepsItsHeight()
    {
        var label = Text("short");
        label.UiTransform.LocalPosition = new(-40, 7, 3);
        var push = label.SceneObject.Add<AdjustTextPositionForWidth>();

        push.Refresh();
        // X is replaced, not added to: the starting -40 plays no part. Y stays at 7 and Z is set
        // to 0.
        Assert.Equal(new Vector3(Box - label.Measure("short", Box).X, 7, 0), label.UiTransform.LocalPosition);
    }

    private static Label Text(string content)
    {
        var rect = UiTransform.Create("text");
        rect.SizeDelta = new(Box, 200);
        var label = rect.SceneObject.Add<Label>();
        label.Text = content;
        return label;
    }
}
