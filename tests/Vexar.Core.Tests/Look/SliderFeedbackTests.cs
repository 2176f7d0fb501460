/*
 * Counts the calls a slider makes to the effects factory, through a proxy that stands in for it.
 * One jump in value must make none, a second of small steps a few, and the rest that follows
 * exactly one more.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class SliderFeedbackTests
{
    [Fact]
    public void FillingItInIsQuietAndADragSparklesSparinglyThenConfirmsOnce()
    {
        using var host = new HeadlessHost();
        var effects = DispatchProxy.Create<IFxFactory, CallCounter>();
        var counter = (CallCounter)effects;
        _ = new ResourceStage(host, effects);
        var slider = Template.Build(() => UiTransform.Create("holder").Slider()).Instantiate();

        slider.Value = 1;
        host.StepFor(1);
        Assert.Equal(0, counter.Calls);

        for (var frame = 0; frame < host.FramesIn(1); frame++)
        {
            slider.Value -= 0.01f;
            host.Step();
        }
        var whileMoving = counter.Calls;
        host.StepFor(1);

        Assert.InRange(whileMoving, 7, 10);
        Assert.Equal(whileMoving + 1, counter.Calls);
    }

    /// <summary>
    /// DispatchProxy derives the proxy's type from this class, so it must stay unsealed and keep a
    /// parameterless constructor.
    /// </summary>
    public class CallCounter : DispatchProxy
    {
        public int Calls { get; private set; }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            Calls++;
            return null;
        }
    }
}
