using Vexar.Core.Ui;
using Vexar.Engine;

namespace Vexar.Core.Tests;

public sealed class EscapeAfterARestartTests
{
    // The engine counts its frames again from nought when it starts over, as a test's host or a restart in the same
    // process does: typing seen at a later frame of the run before must not pass for typing just now.
    [Fact]
    public void Typing_in_an_earlier_run_leaves_the_Escape_of_the_next_one_alone()
    {
        using (var earlier = new HeadlessHost())
        {
            var field = UiTransform
                .Create("field")
                .SceneObject.Add<TextField>(field =>
                    field.Label = UiTransform.Create("label").SceneObject.Add<Label>()
                );
            for (var frame = 0; frame < 40; frame++)
            {
                UiInput.Selected = field;
                earlier.Step();
                _ = BackWidget.IsEscapeLeft();
            }
        }

        using var host = new HeadlessHost();
        host.Step();
        host.Step();
        InputFeed.SetKey(Key.Escape, down: true);
        host.Step();

        Assert.True(BackWidget.IsEscapeLeft(), "the Escape was taken for the end of an edit of the run before");
    }
}
