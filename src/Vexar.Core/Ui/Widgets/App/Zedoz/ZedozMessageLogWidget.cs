/*
 * Fills one conversation row from a model and passes its two clicks on to the callbacks in that
 * model. OnWake, not Set, subscribes to the buttons, and the handlers look up the current model at
 * each click, so a row given another conversation needs no new subscriptions. Set writes the texts
 * and the unread mark straight away, while the avatar stays hidden until its texture is reported.
 * DisposeM ends that wait and lets the texture go.
 */
namespace Vexar.Core.Ui;

/// <summary>A conversation in the device's list: who it is with, the last thing said, and a mark while it is unread.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class ZedozMessageLogWidget : MControllerBehaviour<ZedozMessageLogWidget.Model>, IZedozContactsWidget
{
    internal UiTextLerper _titleText = null!;
    internal UiTextLerper _lastMessagesText = null!;
    internal SceneObject _lastMessagesGo = null!;
    internal SceneObject _avatarGo = null!;
    internal RawImage _avatarImage = null!;
    internal VexarButton _selectAvatarButton = null!;
    internal SceneObject _selectAvatarButtonGo = null!;
    internal VexarButton _selectConversationButton = null!;
    internal FloatLerper _isUnread = null!;

    private CancelBundle _cancels = new();

    /// <summary>
    /// Reads as 0, and Title as an empty string, while the row has no model, so both can be read
    /// before Set.
    /// </summary>
    public int LetterCategory => HasM ? M.LetterCategory : 0;
    public string Title => HasM ? M.Title : "";

    /// <summary>Whether the row wears the mark of something unread.</summary>
    internal bool IsUnread => HasM && M.IsUnread;

    protected override void OnWake()
    {
        base.OnWake();
        _selectAvatarButton.OnClicked.Subscribe(OnSelectAvatarClicked);
        _selectConversationButton.OnClicked.Subscribe(OnSelectConversationClicked);
    }

    private void OnSelectAvatarClicked()
    {
        if (HasM)
            M.OnSelectAvatar();
    }

    private void OnSelectConversationClicked()
    {
        if (HasM)
            M.OnSelectConversation();
    }

    public override void Set(Model m)
    {
        base.Set(m);
        _selectAvatarButtonGo.SetActive(false);
        // Skip makes the mark jump to its value, so a reused row does not animate from the state
        // of the conversation it showed before.
        _isUnread.Set(m.IsUnread ? 1 : 0, null, AnimProtocol.Skip);
        _avatarGo.SetActive(false);
        // Kept in _cancels so that DisposeM can end it: a texture reported late would otherwise
        // appear on a row that by then shows someone else.
        _cancels += m.Avatar.RegisterValidChange(texture =>
        {
            _avatarGo.SetActive(true);
            _avatarImage.Texture = texture;
        });
        _titleText.TextLerp.Set(m.Title);
        // With no last message the whole line is hidden, so whatever text it held before can stay
        // in it unseen.
        _lastMessagesGo.SetActive(m.LastMessage.HasVal);
        if (m.LastMessage.HasValOut(out var last))
            _lastMessagesText.TextLerp.Set(last);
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
        public readonly Option<string> LastMessage;
        public readonly int LetterCategory;
        public readonly bool IsUnread;
        public readonly Action OnSelectAvatar;
        public readonly Action OnSelectConversation;

        public Model(
            string title,
            IAssetRef<Texture> avatar,
            Option<string> lastMessage,
            int letterCategory,
            bool isUnread,
            Action onSelectAvatar,
            Action onSelectConversation
        )
        {
            Title = title;
            Avatar = avatar;
            LastMessage = lastMessage;
            LetterCategory = letterCategory;
            IsUnread = isUnread;
            OnSelectAvatar = onSelectAvatar;
            OnSelectConversation = onSelectConversation;
        }
    }
}
