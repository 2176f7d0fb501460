namespace Vexar.Core.Tests;

/// <summary>An entry of the Zedoz's home menu: its presses, its glow for something new and its mark as the current page.</summary>
public sealed class ZedozDirectoryEntryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly List<string> _sounds = [];
    private readonly ZedozDirectoryWidget _entry;

    public ZedozDirectoryEntryTests()
    {
        _stage = new(_host, new Audio(_sounds));
        var canvas = Resolve.Find<IPool>()!.Get(Resolve.Find<IUiMount>()!.CanvasPrefab.SceneObject).Fab.Transform;
        var menu = Resolve.Find<IPool>()!.Get(_stage.Views.ZedozDirectory.SceneObject, canvas).Fab;
        _host.Step();
        _entry = menu.GetInChildren<ZedozDirectoryViewController>()!._messages;
    }

    public void Dispose() => _host.Dispose();

    // Stands in for the sound system and writes down what it is asked to play.
    private sealed class Audio(List<string> played) : IAudio
    {
        public AudioToken Do(IAudioRequest request)
        {
            played.Add(request.Label);
            return AudioToken.Unused;
        }

        public CancelToken Mute() => CancelToken.Empty;
    }

    // Chosen as it is set, the entry shows its caption, sounds and sparkles before it tells its owner, and its glow then
    // stands at once; later the glow fades over the short ease, and an entry given back follows its setting no more.
    [Fact]
    public void AnEntryChosenAsItIsSetTellsItsOwnerAfterItsSoundAndSparkleAndThenGlowsAtOnce()
    {
        var isNew = new Bindable<bool>(true);
        var told = new List<string>();
        _entry.Set(new("Messages", isNew, true, () => told.Add($"{string.Join(",", _sounds)} {Sparkles()}")));
        Assert.Equal([$"{Clip(audio => audio.UiClickConfirm)} 1"], told);
        Assert.Equal(("Messages", 1f), (_entry._text.Text, _entry._isRelevantLerper.Value));

        isNew.Set(false);
        _host.StepFor(0.16f);
        Assert.InRange(_entry._isRelevantLerper.Value, 0.01f, 0.99f);
        _host.StepFor(0.2f);
        Assert.Equal(0, _entry._isRelevantLerper.Value);

        _entry.End();
        isNew.Set(true);
        _entry.Select();
        _entry._crier.Press();
        _host.StepFor(0.4f);
        Assert.Equal(0, _entry._isRelevantLerper.Value);
        Assert.Single(told);
        Assert.Empty(_host.Errors);
    }

    // Each phase of a press sounds its own clip. A press let go elsewhere settles back to rest without a choice; a
    // confirmed one flashes and settles the same way. The current entry takes no press but can still be chosen by its
    // owner, and an entry not current is grey until it is made current or set again; set again, it is at rest at once.
    [Fact]
    public void PressesFlashAndSettleAndOnlyAnEntryNotCurrentIsPressableAndGrey()
    {
        var chosen = 0;
        _entry.Set(new("Messages", new Bindable<bool>(false), false, () => chosen++));
        _entry._crier.OnClickStart.Invoke();
        _host.StepFor(0.2f);
        Assert.Equal((0.6f, 1.5f), Exposures());
        _entry._crier.OnClickCancel.Invoke();
        _host.StepFor(0.7f);
        Assert.Equal((1f, 1.1f, 0), (_entry._textExposureLerper.Value, _entry._iconExposureLerper.Value, chosen));

        _entry._crier.Press();
        Assert.Equal(1, chosen);
        Assert.Equal([Clip(audio => audio.UiClickStart), Clip(audio => audio.UiClickCancel)], _sounds.Take(2));
        Assert.Equal(Clip(audio => audio.UiClickConfirm), _sounds.Last());
        _host.StepFor(0.13f);
        Assert.Equal(1.1f, _entry._textExposureLerper.Value, 0.05f);
        Assert.Equal(3f, _entry._iconExposureLerper.Value, 0.1f);
        _host.StepFor(0.7f);
        Assert.Equal((1f, 1.1f), Exposures());

        _entry.SetIsCurrentlySelected(true);
        Assert.False(_entry._crier.IsInteractable);
        _entry._crier.ClickByKey();
        Assert.Equal(1, chosen);
        _entry.Select();
        Assert.Equal(2, chosen);

        var grey = new Color(0.5f, 0.5f, 0.5f, 1);
        _entry.SetIsCurrentlySelected(false);
        _host.StepFor(0.7f);
        Assert.Equal((true, grey), (_entry._crier.IsInteractable, _entry._iconColorLerper.Value));
        _entry._crier.OnClickStart.Invoke();
        _host.StepFor(0.2f);
        _entry.Set(new("Messages", new Bindable<bool>(false), false, () => chosen++));
        Assert.Equal((false, Color.White), (_entry.IsCurrentlySelected, _entry._iconColorLerper.Value));
        Assert.Equal((1f, 1.1f), Exposures());
        Assert.Empty(_host.Errors);
    }

    private (float, float) Exposures() => (_entry._textExposureLerper.Value, _entry._iconExposureLerper.Value);

    private string Clip(Func<IAppAudioRepo, AppAudioArray> array) =>
        new AudioAppAudioArrayRequest(array(_stage.Presentation.Assets.Resources.Audio), VolumeChannel.UiFx).Label;

    private static int Sparkles() => Scenes.FindAll<ImpulseFx>().Count(fx => fx.HasM);
}
