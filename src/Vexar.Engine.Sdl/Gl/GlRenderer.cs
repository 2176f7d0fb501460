using Silk.NET.OpenGL;

namespace Vexar.Engine.Sdl;

/// <summary>Draws what the cameras see into one picture, which can then be shown or read back.</summary>
internal sealed class GlRenderer
{
    private readonly GlDevice _device;
    private readonly PostProcessor _post;
    private readonly DrawList _list = new();
    private readonly List<Camera> _cameras = [];
    private RenderTexture _picture = new(1, 1);

    public GlRenderer(GL gl, int samples, bool keepsFences)
    {
        _device = new GlDevice(gl, samples, keepsFences);
        _post = new PostProcessor(_device);
    }

    public DrawStatistics Statistics =>
        new(
            _device.Draws,
            _device.Triangles,
            _device.ResourceCount,
            DeviceTimes.Milliseconds(DeviceTimes.Textures),
            DeviceTimes.Milliseconds(DeviceTimes.Meshes),
            DeviceTimes.Milliseconds(DeviceTimes.Programs),
            DeviceTimes.Milliseconds(DeviceTimes.Swap),
            DeviceTimes.FirstDrawCount,
            DeviceTimes.Milliseconds(DeviceTimes.FirstDraws)
        );

    /// <inheritdoc cref="GlDevice.Release"/>
    public void Release(bool keepsPictures)
    {
        // The cameras of the last frame drawn and its draws, and through them their scenes, which may be gone by now.
        _cameras.Clear();
        _list.Forget();
        _device.Release(keepsPictures);
    }

    /// <param name="preparesAll">
    /// Makes every look asked for ahead in this picture, rather than one that the driver has not drawn yet.
    /// </param>
    public void Draw(int width, int height, bool preparesAll = false)
    {
        if ((_picture.Width, _picture.Height) != (width, height))
        {
            _picture.DestroyNow();
            _picture = new RenderTexture(width, height);
        }
        _device.BeginFrame();
        // The looks asked for ahead are drawn into the picture before it is cleared, so that the driver builds their code
        // for the target that they will be drawn into, and nothing of them shows.
        _device.DrawInto(_picture);
        Prepare(preparesAll);
        _device.Clear(Color.Black);

        SortCameras();
        foreach (var camera in _cameras)
        {
            if (camera.IsDestroyed || camera.Target is { IsDestroyed: true })
                continue;
            Drawing.Start(camera);
            Draw(camera, camera.Target ?? _picture);
            Drawing.Finish(camera);
        }
        _device.Open(_picture).Resolve();
        _device.EndFrame();
    }

    /// <summary>
    /// Sends the textures that were asked for ahead of their first draw, and makes the looks, each program and its first
    /// draw: up to the first that the driver had not drawn yet, unless all are asked for. A software driver takes up to a
    /// fifth of a second over one look's first draw, so a loading screen that asks for a fight's looks at once would
    /// otherwise stop for a second or more. One a frame, rather than as many as fit in a share of it, keeps the frames
    /// that a scripted run takes over them the same on any machine.
    /// </summary>
    private void Prepare(bool all)
    {
        foreach (var texture in Drawing.PreparedTextures)
            _device.Send(texture);
        Drawing.PreparedTextures.Clear();
        var prepared = Drawing.Prepared;
        var (made, hasDrawn) = (0, false);
        while (made < prepared.Count && (all || !hasDrawn))
        {
            var (material, values, texture) = prepared[made++];
            hasDrawn |= _device.Prepare(material, values, texture);
        }
        prepared.RemoveRange(0, made);
    }

    /// <summary>
    /// Copies the picture into the window where the letterbox puts it. The bars around it stay plain: what lies at the
    /// picture's edge, drawn out across them, would smear into streaks.
    /// </summary>
    public void Show(Letterbox box)
    {
        var surface = _device.Open(_picture);
        _device.ClearWindow();
        surface.CopyToWindow(box.X, box.Y);
    }

    /// <inheritdoc cref="SceneFences.Kept"/>
    public int KeptFences => _device.Fences.Kept;

    /// <inheritdoc cref="SceneFences.Shown"/>
    public void Shown() => _device.Fences.Shown();

    public PixelTexture Capture()
    {
        var capture = new PixelTexture(_picture.Width, _picture.Height, "capture");
        capture.SetPixels(Array.ConvertAll(_device.Open(_picture).ReadPixels(), pixel => pixel with { A = 255 }));
        return capture;
    }

    /// <summary>Cameras with a target come first, since the others may show it. Equals keep their order.</summary>
    private void SortCameras()
    {
        _cameras.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var (camera, place) = (Camera.All[i], i);
            while (place > 0 && Rank(_cameras[place - 1]).CompareTo(Rank(camera)) > 0)
                place--;
            _cameras.Insert(place, camera);
        }

        static (bool, float) Rank(Camera camera) => (camera.Target is null, camera.Order);
    }

    private void Draw(Camera camera, RenderTexture target)
    {
        _list.Collect(camera);
        _device.View.LookThrough(camera);
        _device.DrawInto(target);
        if (camera.ClearMode != ClearMode.Nothing)
            _device.Clear(camera.ClearMode == ClearMode.Depth ? null : camera.BackgroundColor);

        for (var i = 0; i < _list.SolidCount; i++)
            _device.Draw(_list[i]);
        if (camera.ClearMode == ClearMode.Sky && Atmosphere.Sky is { IsDestroyed: false } sky)
            _device.Cover(sky);
        for (var i = _list.SolidCount; i < _list.Count; i++)
            _device.Draw(_list[i]);

        if (camera.UsesPostProcessing && PostVolume.ActiveProfile is { } profile)
            _post.Apply(profile, camera, target);
        if (camera.Target is not null)
            _device.Open(target).Resolve();
    }
}
