namespace Vexar.Engine.Tests;

/// <summary>A logged line names the member that wrote it, however that member is reached.</summary>
public sealed class LogTests
{
    [Fact]
    public void ALineNamesTheMemberThatRunsAndNotAWrittenOutName()
    {
        Assert.Equal("Owner::" + nameof(ALineNamesTheMemberThatRunsAndNotAWrittenOutName), Log.At("Owner"));
        Func<string> later = () => Log.At("Owner");
        Assert.Equal("Owner::" + nameof(ALineNamesTheMemberThatRunsAndNotAWrittenOutName), later());
    }
}
