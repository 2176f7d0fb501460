/*
 * Shows a title at once and a portrait when its texture is ready, and passes presses to the
 * model's OnSelect. The press handler is subscribed in OnWake and outlasts a model, so it checks
 * HasM. The avatar subscription belongs to one model and ends in DisposeM.
 */
namespace Vexar.Core.Ui;

/// <summary>A contact in the device's list: the name and portrait, and a press that opens the contact.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ZedozContactsContactWidget : MControllerBehaviour<ZedozContactsContactWidget.Model>, IZedozContactsWidget
{
    internal UiTextLerper _titleText = null!;
    internal SceneObject _avatarGo = null!;
    internal RawImage _avatarImage = null!;
    internal VexarButton _selectButton = null!;

    private CancelBundle _cancels = new();

    /// <summary>
    /// Without a model the row answers with group 0 and an empty title, so a list can read it at
    /// any time.
    /// </summary>
    public int LetterCategory => HasM ? M.LetterCategory : 0;
    public string Title => HasM ? M.Title : "";

    protected override void OnWake()
    {
        base.OnWake();
        _selectButton.OnClicked.Subscribe(OnSelectClicked);
    }

    private void OnSelectClicked()
    {
        if (HasM)
            M.OnSelect();
    }

    public override void Set(Model m)
    {
        base.Set(m);
        // Hidden before registering, because hiding afterwards would undo a callback that had
        // already shown the portrait.
        _avatarGo.SetActive(false);
        _cancels += m.Avatar.RegisterValidChange(texture =>
        {
            _avatarGo.SetActive(true);
            _avatarImage.Texture = texture;
        });
        _titleText.TextLerp.Set(m.Title);
    }

    protected override void DisposeM()
    {
        _avatarImage.Texture = null;
        _cancels.Clear();
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public readonly string Title;
        public readonly IAssetRef<Texture> Avatar;
        public readonly int LetterCategory;
        public readonly Action OnSelect;

        public Model(string title, IAssetRef<Texture> avatar, int letterCategory, Action onSelect)
        {
            Title = title;
            Avatar = avatar;
            LetterCategory = letterCategory;
            OnSelect = onSelect;
        }
    }
}
