/*
 * Defines the data that one celebration runs on: the Model it opens with and the Session of things
 * to release when it closes. The node only passes its two steps on to its base;
 * CelebrationFlowFactory supplies them. Both types are readonly structs, so another side means a
 * new Model, which shares its arrays with the one it was copied from.
 */
namespace Vexar.Core.Flows;

/// <summary>
/// The celebration of rewards on the map: the avatar cheers in a glow with the camera circling it, and the rewards
/// slide in. Its button goes back, then runs the model's finish.
/// </summary>
public class CelebrationNavNode(
    string name,
    Func<CelebrationNavNode.Model, NavContext, CelebrationNavNode.Session> navTo,
    Action<CelebrationNavNode.Model, NavContext, CelebrationNavNode.Session> navFrom
) : AdHocNavNode<CelebrationNavNode.Model, CelebrationNavNode.Session>(name, navTo, navFrom)
{
    /// <summary>What is celebrated: the texts, the effect on the avatar, and the rewards.</summary>
    public readonly struct Model : IScreenDirNavModel
    {
        /// <summary>
        /// Takes a callback that may be null: SomeNotNull turns null into an empty option, so the
        /// screen's Continue then has nothing to run.
        /// </summary>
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

        public Model(
            ScreenPos dir,
            string title,
            string message,
            string details,
            AssetId<SustainedFx> celebrationFxsId,
            ItemAndQuantity[] items,
            CurrencyValueModel[] currencies,
            int xp,
            Option<Action> onFinished
        ) =>
            (Dir, Title, Message, Details, CelebrationFxsId, Items, Currencies, Xp, OnFinished) = (
                dir,
                title,
                message,
                details,
                celebrationFxsId,
                items,
                currencies,
                xp,
                onFinished
            );

        public readonly ScreenPos Dir;
        public readonly string Title;
        public readonly string Message;
        public readonly string Details;
        public readonly AssetId<SustainedFx> CelebrationFxsId;
        public readonly ItemAndQuantity[] Items;
        public readonly CurrencyValueModel[] Currencies;
        public readonly int Xp;
        public readonly Option<Action> OnFinished;

        /// <summary>
        /// A field cannot implement an interface's property, so this hands the field on to the pipe
        /// nodes, which see the model only as an IScreenDirNavModel.
        /// </summary>
        ScreenPos IScreenDirNavModel.Dir => Dir;

        public IScreenDirNavModel GetInvertedCopy() => GetCopyWithDir(Dir.Inverse());

        /// <summary>
        /// A field added to the Model has to be passed on here as well, or it would be lost as soon
        /// as a pipe changes the side.
        /// </summary>
        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) =>
            new Model(newDir, Title, Message, Details, CelebrationFxsId, Items, Currencies, Xp, OnFinished);
    }

    /// <summary>What a celebration holds while it shows.</summary>
    public readonly struct Session : INavSession
    {
        public Session(IUiToken uiT, MusicToken musicT, FxsToken celebrationFxT, List<AssetPoolRef> fabs) =>
            (UiT, MusicT, CelebrationFxT, Fabs) = (uiT, musicT, celebrationFxT, fabs);

        public readonly IUiToken UiT;
        public readonly MusicToken MusicT;
        /// <summary>
        /// Invalid when the screen opened without a local pin to put the effect on.
        /// </summary>
        public readonly FxsToken CelebrationFxT;
        public readonly List<AssetPoolRef> Fabs;
    }
}
