namespace Vexar.Core.Flows;

/// <summary>
/// The celebration of rewards on the map: the avatar cheers in a glow with the camera circling it, and the rewards
/// slide in. Its button goes back, then runs the model's finish.
/// </summary>
public sealed class CelebrationNavNode(
    string name,
    Func<CelebrationNavNode.Model, NavContext, CelebrationNavNode.Session> navTo,
    Action<CelebrationNavNode.Model, NavContext, CelebrationNavNode.Session> navFrom
) : AdHocNavNode<CelebrationNavNode.Model, CelebrationNavNode.Session>(name, navTo, navFrom)
{
    /// <summary>What is celebrated: the texts, the effect on the avatar, and the rewards.</summary>
    public readonly record struct Model(
        ScreenPos Dir,
        string Title,
        string Message,
        string Details,
        AssetId<SustainedFx> CelebrationFxsId,
        ItemAndQuantity[] Items,
        CurrencyValueModel[] Currencies,
        int Xp,
        Option<Action> OnFinished
    ) : IScreenDirNavModel
    {
        public Model(
            ScreenPos dir,
            string title,
            string message,
            string details,
            AssetId<SustainedFx> celebrationFxsId,
            ItemAndQuantity[] items,
            CurrencyValueModel[] currencies,
            int xp,
            Action? onFinished
        )
            : this(dir, title, message, details, celebrationFxsId, items, currencies, xp, onFinished.SomeNotNull()) { }

        public IScreenDirNavModel GetInvertedCopy() => this with { Dir = Dir.Inverse() };

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) => this with { Dir = newDir };

        public override string ToString() => GetType().FullName!;
    }

    /// <summary>What a celebration holds while it shows.</summary>
    public readonly record struct Session(
        IUiToken UiT,
        MusicToken MusicT,
        FxsToken CelebrationFxT,
        List<AssetPoolRef> Fabs
    ) : INavSession
    {
        public override string ToString() => GetType().FullName!;
    }
}
