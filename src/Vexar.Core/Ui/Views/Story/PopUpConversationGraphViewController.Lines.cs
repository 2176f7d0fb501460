/*
 * Types out the lines of the current node word by word and turns presses and taps into progress.
 * DoNextLine picks the next line to show and ShowLine sets it up; OnStep then feeds frame time to
 * StepReveal, which redraws the text until NextWord runs out of words. Press shows the rest of a
 * line at once, Tap moves on, and HandleLinesEnd takes over when the lines are spent.
 * _isReadingLine tells whether a line is still typing, and _hasStoppedTalking holds its OnTalkEnd
 * callback to one run at most.
 */
namespace Vexar.Core.Ui;

[UniversalEditorIcon(EditorIcon.UiView, false)]
public partial class PopUpConversationGraphViewController
{
    /// <summary>
    /// How long a word takes at 100 percent speed, in the unit of FrameTime.Delta: up to 4
    /// characters, 5 to 8, and 9 or more. WordTime scales these by the configured speed.
    /// </summary>
    private const float ShortWordTime = 0.328f;
    private const float MediumWordTime = 0.453f;
    private const float LongWordTime = 0.578f;
    private const float TickVolume = 0.65f;
    private const string HiddenColor = "00000000";

    internal UiTextLerper _messageText = null!;
    internal UiTextLerper _speakerNameText = null!;
    internal RawImage _portraitImage = null!;
    internal UiTransform _portraitRect = null!;
    internal FloatLerper _portraitLerper = null!;

    /// <summary>The speaker's name and line, and where they start from the panel's left with no portrait beside them.</summary>
    internal UiTransform _wordsRect = null!;
    internal float _wordsLeftAlone;
    /// <summary>
    /// Read from the layout in OnWake, before HidePortrait first moves the words; a later reading
    /// could pick up _wordsLeftAlone instead.
    /// </summary>
    private float _wordsLeftBesidePortrait;
    internal SceneObject _waitingForResponseGo = null!;
    internal VexarButton _offPanelDismissButton = null!;
    internal VexarButton _onPanelDismissButton = null!;

    private Option<ConversationLine> _currentMessage;
    /// <summary>
    /// True once the current line's OnTalkEnd has had its turn. NextWord sets it when the typing
    /// runs out, DoNextLine when a press cut the typing short.
    /// </summary>
    private bool _hasStoppedTalking;
    private bool _isReadingLine;
    /// <summary>
    /// Holds the portrait of a line that overrides the speaker. The default speaker's portrait is
    /// kept apart, because it outlives single lines.
    /// </summary>
    private Option<IAssetRef<Texture>> _currentPortraitAsset;

    // Where the reveal stands: running state, never authored on the layout.
    [NotCopied]
    public int NextLineIndex;

    [NotCopied]
    public string CurrentLineRaw = "";

    [NotCopied]
    public string[] CurrentLine = [];

    [NotCopied]
    public int CurrentLineWordIndex;

    [NotCopied]
    public string CurrentLineWord = "";

    /// <summary>
    /// The words up to and including the one being typed, joined by single spaces. RevealText uses
    /// its length to find its place in the raw line.
    /// </summary>
    [NotCopied]
    public string CurrentLineWordSum = "";

    [NotCopied]
    public float CurrentLineWordTime;

    [NotCopied]
    public float CurrentLineWordTimeElapsed;

    internal bool IsReadingLine => _isReadingLine;

    protected override void OnWake()
    {
        base.OnWake();
        _wordsLeftBesidePortrait = _wordsRect.OffsetMin.X;
        foreach (var button in new[] { _offPanelDismissButton, _onPanelDismissButton })
        {
            // One click brings both calls, Press as it starts and Tap as it completes. Press
            // breaks the click when it finishes a line, so that same click does not also skip to
            // the next one.
            button.OnClickStarted.Subscribe(Press);
            button.OnClicked.Subscribe(Tap);
        }
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (!HasM)
            return;
        StepReveal(FrameTime.Delta);
        // Space taps as it comes up and presses as it goes down, the release read first when both come in one frame.
        // Only the two buttons break a click, so the release of a Space that showed the rest of a line reads on.
        if (Input.WentUp(Key.Space))
            Tap();
        if (Input.WentDown(Key.Space))
            Press();
    }

    private void ResetWords()
    {
        CurrentLineWordIndex = 0;
        _isReadingLine = false;
        CurrentLineWordTimeElapsed = CurrentLineWordTime = 0;
        CurrentLine = [];
        CurrentLineWord = CurrentLineWordSum = CurrentLineRaw = "";
    }

    private void DoNextLine()
    {
        while (true)
        {
            if (!HasM || _isPendingUserInput || _isPendingServiceResponse || !_currentNode.HasValOut(out var node))
                return;
            ClearResponses();
            _helpGo.SetActive(false);
            // Press leaves this flag false, so the callback of a line that was cut short runs
            // here, as the reader moves on. After a new node starts there is no previous message
            // and nothing runs.
            if (!_hasStoppedTalking)
            {
                _hasStoppedTalking = true;
                if (_currentMessage.HasValOut(out var previous) && previous.OnTalkEnd.HasValOut(out var end))
                    end();
            }

            if (NextLineIndex >= node.Lines.Length)
            {
                HandleLinesEnd();
                return;
            }

            var line = node.Lines[NextLineIndex];
            // A line whose GetShow says no is passed over in the same call. Marking it as already
            // stopped keeps the next turn of the loop from running an OnTalkEnd for a line that
            // was not shown.
            if (line.GetShow.HasValOut(out var getShow) && !getShow())
            {
                _currentMessage = line.Some();
                _isReadingLine = false;
                _hasStoppedTalking = true;
                NextLineIndex++;
                continue;
            }

            ShowLine(line);
            return;
        }
    }

    private void ShowLine(ConversationLine line)
    {
        CurrentLineRaw = _locRepo.Get(line.Message, []);
        // The portrait goes away before a new one is asked for, so the words use the whole panel
        // until ShowPortrait's callback brings a texture.
        HidePortrait();
        ReleaseLinePortrait();

        string emoteLabel;
        if (line.SpeakerOverrideExists)
        {
            _speakerNameText.TextLerp.Set(_locRepo.Get(line.SpeakerOverride.Name, []));
            emoteLabel = line.SpeakerOverride.LocalLabel;
            var portrait = _assetRepo.Textures.ByRef.Get(line.SpeakerOverride.Portrait.As<Texture>());
            _currentPortraitAsset = new(portrait);
            ShowPortrait(portrait);
        }
        else
        {
            _speakerNameText.TextLerp.Set(ResolvedDefaultSpeakerName);
            emoteLabel = DefaultSpeaker.LocalLabel;
            if (_defaultSpeakerPortraitAsset.HasValOut(out var portrait))
                ShowPortrait(portrait);
        }

        _hasStoppedTalking = false;
        _messageText.TextLerp.Set("");
        // An empty message splits into one empty word, so it still takes the time of a short word
        // before it counts as read.
        CurrentLine = CurrentLineRaw.Split(' ');
        CurrentLineWordIndex = 0;
        _isReadingLine = true;
        CurrentLineWord = CurrentLineWordSum = "";
        // The line is typed out from blank, over as much room as it will take.
        _messageText.TextLerp.Set(new string(' ', CurrentLineRaw.Length));
        SetCurrentLineWord(CurrentLine.Length > 0 ? CurrentLine[0] : "...");
        if (line.SpeakerAnimEmoteExists)
            M.EmotePlayer.TryPlayEmote(emoteLabel, line.SpeakerAnimEmote);
        if (line.OnTalkStart.HasValOut(out var start))
            start();
        _currentMessage = line.Some();
        // From here on the index names the line after the one on screen, which is what DoNextLine
        // expects.
        NextLineIndex++;
    }

    private void ShowPortrait(IAssetRef<Texture> portrait) =>
        portrait.RegisterValidChange(texture =>
        {
            if (!HasM)
                return;
            _portraitRect.SceneObject.SetActive(true);
            MoveWordsLeft(_wordsLeftBesidePortrait);
            // A speaker who goes on talking keeps the same texture, and returning here spares the
            // portrait a second bounce.
            if (_portraitImage.Texture == texture)
                return;
            _portraitImage.Texture = texture;
            _portraitLerper.Set(0, 1, new BounceLerp(0.3f, 0.32f));
        });

    // A speaker with no portrait talks from the whole panel, rather than beside an empty space where one would be.
    private void HidePortrait()
    {
        _portraitRect.SceneObject.SetActive(false);
        MoveWordsLeft(_wordsLeftAlone);
    }

    private void MoveWordsLeft(float left)
    {
        var at = _wordsRect.OffsetMin;
        if (at.X != left)
            _wordsRect.OffsetMin = at with { X = left };
    }

    private void ReleaseLinePortrait()
    {
        if (_currentPortraitAsset.HasValOut(out var portrait))
            portrait.Dispose();
        // Forgetting the reference makes a second call do nothing; both ShowLine and DisposeM come
        // through here.
        _currentPortraitAsset = default;
    }

    /// <summary>How long a word takes to appear at a text speed in percent; a speed of nothing or less counts as 100.</summary>
    internal static float WordTime(string word, int speedPercent)
    {
        // At 200 percent the unit is 0.5, so a five-letter word takes 0.453 * 0.5 = 0.2265. At 0
        // or below the unit stays 1, which also avoids a division by zero.
        var speed = speedPercent / 100f;
        var unit = speed > 0 ? 1 / speed : 1;
        return unit
            * (
                word.Length <= 4 ? ShortWordTime
                : word.Length <= 8 ? MediumWordTime
                : LongWordTime
            );
    }

    private void SetCurrentLineWord(string word)
    {
        if (_showWordLog)
            Log.Info($"{Owner}::SetCurrentLineWord newWord: '{word}'");
        // Time left over from the last word is dropped, so a slow frame advances one word at most.
        CurrentLineWordTimeElapsed = 0;
        CurrentLineWord = word;
        // A double space inside a line yields an empty word, which adds just its space here and
        // keeps the sum as long as the matching stretch of the raw line.
        CurrentLineWordSum = string.IsNullOrWhiteSpace(CurrentLineWordSum) ? word : $"{CurrentLineWordSum} {word}";
        CurrentLineWordTime = WordTime(word, _config.Get(Configs.ConvoTextSpeedMulti));
        var audio = _appResourceRepo.Audio;
        var ticks =
            word.Length <= 4 ? audio.UiConversationShortTickDefault
            : word.Length <= 8 ? audio.UiConversationMediumTickDefault
            : audio.UiConversationLargeTickDefault;
        _audio.Do(new AudioAppAudioArrayRequest(ticks, TickVolume, VolumeChannel.UiFx, AudioProtocol.Once));
    }

    private void StepReveal(float delta)
    {
        if (!_isReadingLine)
            return;
        CurrentLineWordTimeElapsed += delta;
        // Past this check the word's time is greater than the time elapsed, so the division below
        // has a divisor above zero. A finished word hands over to NextWord, and the new word is
        // first drawn on the next step.
        if (CurrentLineWordTime <= CurrentLineWordTimeElapsed)
        {
            NextWord();
            return;
        }

        _messageText.TextLerp.Set(
            RevealText(
                CurrentLineRaw,
                CurrentLineWordSum,
                CurrentLineWord,
                CurrentLineWordTimeElapsed / CurrentLineWordTime
            )
        );
    }

    /// <summary>The line with what is not yet revealed kept in place, but in a colour that cannot be seen.</summary>
    internal static string RevealText(string raw, string wordSum, string word, float wordProgress)
    {
        // With raw and wordSum "Hello there", word "there" and progress 0.5, 2.5 letters round to
        // the even 2 hidden, so the cut falls at 11 - 2 = 9 and "Hello the" shows. The full text
        // stays in the string, so words do not jump to another line as they appear.
        var hidden = (int)Math.Round((1 - wordProgress) * word.Length, MidpointRounding.ToEven);
        var cut = Math.Clamp(wordSum.Length - hidden, 0, raw.Length);
        return $"{raw[..cut]}<color=#{HiddenColor}>{raw[cut..]}</color>";
    }

    private void NextWord()
    {
        CurrentLineWordIndex++;
        if (CurrentLineWordIndex < CurrentLine.Length)
        {
            SetCurrentLineWord(CurrentLine[CurrentLineWordIndex]);
            return;
        }

        CurrentLineWordTime = 0;
        if (_hasStoppedTalking)
            return;
        // Set before the callback runs, so that DoNextLine finds the line already ended and does
        // not call OnTalkEnd again.
        _hasStoppedTalking = true;
        _isReadingLine = false;
        _messageText.TextLerp.Set(CurrentLineWordSum);
        if (_currentMessage.HasValOut(out var line) && line.OnTalkEnd.HasValOut(out var end))
            end();
    }

    /// <summary>
    /// Finishes the typing without advancing. It leaves _hasStoppedTalking alone, so OnTalkEnd
    /// waits for the DoNextLine that follows.
    /// </summary>
    private void Press()
    {
        if (!HasM || !_isReadingLine || !_currentMessage.HasValOut(out var line))
            return;
        _speakerNameText.TextLerp.Set(
            line.SpeakerOverrideExists && _locRepo.TryGet(line.SpeakerOverride.Name, []).HasValOut(out var name)
                ? name
                : ResolvedDefaultSpeakerName
        );
        _messageText.TextLerp.Set(CurrentLineRaw);
        _isReadingLine = false;
        CurrentLineWordSum = CurrentLineRaw;
        _offPanelDismissButton.BreakClick();
        _onPanelDismissButton.BreakClick();
    }

    private void Tap()
    {
        // A typing line has to be finished by Press or by time first, and while answers are on
        // screen only picking one moves on. DoNextLine itself turns away taps during a pending
        // outcome.
        if (!HasM || (_isReadingLine && _currentMessage.HasVal) || _isPendingUserInput)
            return;
        DoNextLine();
    }

    private void SetInteractable(bool isInteractable, AnimProtocol protocol)
    {
        // The waiting sign is shown exactly while input is off. Answers whose widget is absent
        // from the loan are passed over.
        _waitingForResponseGo.SetActive(!isInteractable);
        foreach (var fab in _responseFabs)
            if (fab.Fab.HasValOut(out var widget))
                widget.SetInteractable(isInteractable, protocol);
        _offPanelDismissButton.SetIsInteractable(isInteractable, protocol);
        _onPanelDismissButton.SetIsInteractable(isInteractable, protocol);
    }
}
