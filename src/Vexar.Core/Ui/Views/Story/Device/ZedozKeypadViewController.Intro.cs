namespace Vexar.Core.Ui;

[UniversalEditorIcon(EditorIcon.UiView, false)]
public partial class ZedozKeypadViewController
{
    /// <summary>How long each symbol of the intro has the stage to itself.</summary>
    internal const float IntroStepTime = 0.2f;

    /// <summary>From the moment the keypad can be used to the end of the intro.</summary>
    internal const float IntroClosingTime = 1.2f;

    // Symbols appear one by one in the order of their values; only then do the slots, the dial button and tapping
    // come. The waits outlive the screen, so each step first checks that it still belongs to this showing.
    private void PlayIntro()
    {
        _dialButtonScaleLerper.Set(0);
        RefreshDialButton(AnimProtocol.Skip);
        RefreshDialResetButton();
        RefreshSequencePreview(AnimProtocol.Skip);

        var mId = MId;
        var steps = IntroOrder;
        Action next = () => CloseIntro(mId);
        for (var i = steps.Length - 1; i >= 0; i--)
        {
            var (root, type, then) = (steps[i].Root, steps[i].Type, next);
            next = () => PlayNodeIntro(mId, root, type, then);
        }
        next();
    }

    public void PlayNodeIntro(int expectedMId, UiTransform root, ZedozKabbalahNodeType type, Action onFinished)
    {
        if (!IsShowing(expectedMId))
            return;

        var node = ZedozKabbalahNodeUtilities.GetKabbalahNodeForType(_appResourceRepo, type);
        CreateKabbalahIcon(root, node, isInitiallyInteractable: false);
        _fxFactory.DoUi(
            node.DialFxi.Id,
            new ImpulseFx.Model(
                // Following the symbol, lifted toward the camera in front of it.
                new TransformTref(
                    root,
                    UiFxAnchor.Lift(root),
                    default,
                    Quaternion.Identity,
                    default,
                    Vector3.Zero,
                    default
                ),
                new HexStyle(node.Color),
                ScalingMode.Override,
                2
            )
        );
        _audio.Do(new AudioClipRequest(node.DialSound.Val, 0.2f, VolumeChannel.UiFx, AudioProtocol.Once));
        _coroutineMount.Wait(IntroStepTime, onFinished);
    }

    private void CloseIntro(int mId)
    {
        if (!IsShowing(mId))
            return;

        _dialButtonScaleLerper.Set(1, Timing.NormalEase);
        CreateDialFabs();
        RefreshDialButton(AnimProtocol.Do);
        RefreshDialResetButton();
        RefreshSequencePreview(AnimProtocol.Do);
        foreach (var node in _nodes)
            node.SetState(ZedozKeypadKabbalahNodeWidget.State.Interactable, Timing.NormalEase, AnimProtocol.Do);
        _coroutineMount.Wait(
            IntroClosingTime,
            () =>
            {
                if (IsShowing(mId) && M.OnPlayKabbalahIntroSequenceFinished.HasValOut(out var onFinished))
                    onFinished();
            }
        );
    }

    private bool IsShowing(int mId) => HasM && MId == mId;

    private (UiTransform Root, ZedozKabbalahNodeType Type)[] IntroOrder =>
        [
            (_philosophersStoneRoot, ZedozKabbalahNodeType.PhilosophersStone),
            (_moonRoot, ZedozKabbalahNodeType.Moon),
            (_sunRoot, ZedozKabbalahNodeType.Sun),
            (_bodyRoot, ZedozKabbalahNodeType.Body),
            (_spiritRoot, ZedozKabbalahNodeType.Spirit),
            (_soulRoot, ZedozKabbalahNodeType.Soul),
            (_airRoot, ZedozKabbalahNodeType.Air),
            (_waterRoot, ZedozKabbalahNodeType.Water),
            (_fireRoot, ZedozKabbalahNodeType.Fire),
            (_earthRoot, ZedozKabbalahNodeType.Earth),
        ];
}
