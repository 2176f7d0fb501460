namespace Vexar.Core.Ui;

/// <summary>What lies behind a row of tabs: a picture, and a blocker that keeps the world's items from showing through.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerCategorySelectorBackgroundWidget : MControllerBehaviour<PlayerCategorySelectorBackgroundWidget.Model>
{
    internal SceneObject _imageGo = null!;
    internal SceneObject _depthBlockerGo = null!;

    public readonly record struct Model : IFlowModel
    {
        public Model(bool showImage, bool showDepthBlocker)
        {
            ShowImage = showImage;
            ShowDepthBlocker = showDepthBlocker;
        }

        public readonly bool ShowImage;

        public readonly bool ShowDepthBlocker;
    }

    public override void Set(Model m)
    {
        base.Set(m);
        _imageGo.SetActive(m.ShowImage);
        _depthBlockerGo.SetActive(m.ShowDepthBlocker);
    }
}
