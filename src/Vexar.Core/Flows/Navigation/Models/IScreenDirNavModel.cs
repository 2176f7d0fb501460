namespace Vexar.Core.Flows;

/// <summary>A model whose screen slides in from, and out toward, a side that the navigation's pipes may change.</summary>
public interface IScreenDirNavModel : INavModel
{
    ScreenPos Dir { get; }

    IScreenDirNavModel GetInvertedCopy();

    IScreenDirNavModel GetCopyWithDir(ScreenPos newDir);
}

/// <summary>The model of a screen that needs only its side.</summary>
public readonly struct ScreenDirNavNavModel : IScreenDirNavModel
{
    public ScreenDirNavNavModel(ScreenPos from) => Dir = from;

    public readonly ScreenPos Dir;

    ScreenPos IScreenDirNavModel.Dir => Dir;

    public IScreenDirNavModel GetInvertedCopy() => new ScreenDirNavNavModel(Dir.Inverse());

    public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) => new ScreenDirNavNavModel(newDir);

    public override string ToString() => $"{nameof(Dir)}: {Dir}";
}
