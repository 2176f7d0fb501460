namespace Vexar.Core.Tests;

public sealed class StartupTextureDetailTests
{
    // A desktop's graphics may take half of its memory, and the smaller of the two picks how many of the largest mip
    // levels every texture skips.
    [Theory]
    [InlineData(3998, 3)]
    [InlineData(4000, 2)]
    [InlineData(6000, 2)]
    [InlineData(15998, 1)]
    [InlineData(16000, 0)]
    public void TheSmallerMemoryPicksHowManyMipLevelsTexturesSkip(int systemMemory, int skipped)
    {
        using var host = new HeadlessHost();
        Application.SystemMemoryMegabytes = systemMemory;
        Quality.MipmapLimit = -1;

        StartupScene.Launch();

        Assert.Equal(skipped, Quality.MipmapLimit);
    }
}
