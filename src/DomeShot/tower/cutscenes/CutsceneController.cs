/*
 * Plays a story scene chosen by a CutsceneKey, from the entrance of its characters to the closing
 * of its dialog. StartCutscene looks the scene up, clears the stage, registers the opening
 * characters and starts PlayLines, which shows a line, waits for a skip or a timeout, lets
 * characters leave and moves on. CharacterAnimationManager does the sliding, layering and name
 * plates, and CutsceneTextManager reveals the words. The two side lists say who is on stage, and a
 * few flags make the coroutines wait for each other. All paths finish in End, which runs once per
 * scene.
 */
using System.Collections;
using System.Numerics;
using core.Dialogs;
using core.logging;
using data.catalogue;
using data.save;
using platform.engine;
using platform.localization;
using platform.tween;
using platform.ui;
using ui.dialogs;

namespace tower.cutscenes
{
    /// <summary>One character slot of a scene and who stands in it.</summary>
    public sealed class SkeletonCutsceneData
    {
        public AvatarSlot SkeletonGraphic;
        public CharacterNames Name;

        public SkeletonCutsceneData(AvatarSlot slot, CharacterNames name)
        {
            SkeletonGraphic = slot;
            Name = name;
        }
    }

    /// <summary>A character's place on one side of the scene: its portrait under a rectangle that slides and scales.</summary>
    public sealed class AvatarSlot
    {
        public RectTransform Rect;
        public bots.find_opponent.AvatarGraphic Avatar;
        public CharacterEmotion Emotion;

        public GameObject GameObject => Rect.GameObject;

        /// <summary>
        /// A slot is reused for different characters, so the face of the last one is reset to idle
        /// together with the portrait.
        /// </summary>
        public void Dress(CharacterNames name)
        {
            Avatar.ShowCharacter(name);
            Emotion = CharacterEmotion.Idle;
        }
    }

    /// <summary>The fixed character slots of each side.</summary>
    public sealed class SkeletonManager
    {
        public List<AvatarSlot> _leftSkeletons = new();
        public List<AvatarSlot> _rightSkeletons = new();

        /// <summary>
        /// A number outside the list gives null, which callers take as "no room on this side" and
        /// answer with a warning instead of a failure.
        /// </summary>
        public AvatarSlot GetLeftSkeleton(int n) => n >= 0 && n < _leftSkeletons.Count ? _leftSkeletons[n] : null;
        public AvatarSlot GetRightSkeleton(int n) => n >= 0 && n < _rightSkeletons.Count ? _rightSkeletons[n] : null;
    }

    /// <summary>Reveals a line word by word; the hidden words keep their place, so the line does not reflow.</summary>
    public sealed class CutsceneTextManager : Behaviour
    {
        public const string SPACE_SEPARATOR = " ";
        public const string INVISIBLE_COLOR_TAG = "<alpha=#00>";

        public Text _textField;
        public float _delayBetweenWords = 0.08f;
        public string _defaultLine = string.Empty;
        public string[] _defaultLineWords = Array.Empty<string>();

        private Coroutine reveal;

        public void ShowText(string line)
        {
            _defaultLine = line ?? string.Empty;
            _defaultLineWords = _defaultLine.Split(SPACE_SEPARATOR);
            // A reveal still running for the previous line would go on writing to the same text
            // field, so it is stopped before the new one starts.
            if (reveal != null) StopCoroutine(reveal);
            reveal = StartCoroutine(Reveal());
        }

        /// <summary>The text as it reads after <paramref name="shown"/> words (the rest still invisible).</summary>
        public static string Revealed(string[] words, int shown)
        {
            var b = new System.Text.StringBuilder();
            for (int i = 0; i < words.Length; i++)
            {
                // The tag goes in front of the first hidden word and hides all that follows. For
                // the words We, are, here and shown = 1 the result is We, the tag, then are here.
                // When shown equals the word count the tag is never added and the whole line is
                // visible.
                if (i == shown) b.Append(INVISIBLE_COLOR_TAG);
                b.Append(words[i]);
                if (i < words.Length - 1) b.Append(SPACE_SEPARATOR);
            }
            return b.ToString();
        }

        private IEnumerator Reveal()
        {
            if (_textField != null) _textField.Value = INVISIBLE_COLOR_TAG + _defaultLine;
            for (int i = 0; i < _defaultLineWords.Length; i++)
            {
                if (_textField != null) _textField.Value = Revealed(_defaultLineWords, i + 1);
                // Real time keeps the words coming while game time is stopped. At the default 0.08
                // s a line of ten words is fully visible after about 0.72 s, since the first word
                // needs no wait.
                yield return new WaitForSecondsRealtime(_delayBetweenWords);
            }
            reveal = null;
        }
    }

    /// <summary>Slides, front layer, name plates and faces of the scene's characters.</summary>
    public sealed class CharacterAnimationManager
    {
        public const float ACTIVE_CHARACTER_SCALE = 1.5f;
        public const float DEFAULT_CHARACTER_SCALE = 1.35f;
        public const float SCALE_DURATION = 0.2f;
        public const float SCREEN_WIDTH = 1920f;

        public float _showCharacterDuration = 0.35f;
        public Transform _activeParent;
        public Text _leftName, _rightName;
        public CutsceneTextManager _textManager;
        public Transform _defaultCharacterParent;
        public AvatarSlot _activeCharacter;

        /// <summary>
        /// The slot's position at the call is taken as its resting place, so it must not be in the
        /// middle of a slide. The shift is 1920 / 2 = 960: a left character resting at x = 300
        /// starts at -660 and slides back to 300, and a right one starts 960 further right.
        /// </summary>
        public void ShowAnimation(AvatarSlot character, bool isLeftSide, Action onComplete)
        {
            Vector2 target = character.Rect.AnchoredPosition;
            float shift = (int)SCREEN_WIDTH / 2;
            character.Rect.AnchoredPosition = new Vector2(target.X + (isLeftSide ? -shift : shift), target.Y);
            character.Rect.TweenAnchoredPosition(target, _showCharacterDuration).SetUpdate(true).SetEase(Ease.OutBack)
                .OnComplete(() => onComplete?.Invoke());
        }

        public void HideAnimation(AvatarSlot character, bool isLeft, Action onComplete)
        {
            Vector2 start = character.Rect.AnchoredPosition;
            float shift = (int)SCREEN_WIDTH / 2;
            character.Rect.TweenAnchoredPosition(new Vector2(start.X + (isLeft ? -shift : shift), start.Y), _showCharacterDuration).SetUpdate(true)
                .OnComplete(() =>
                {
                    character.GameObject.SetActive(false);
                    // The slot goes back to its resting place once it is hidden, because the next
                    // ShowAnimation reads that position as its target. Left off screen, the next
                    // character would slide to a point outside the scene.
                    character.Rect.AnchoredPosition = start;
                    // A character that leaves while in front must give up the front layer too, or
                    // the slot would stay under _activeParent and count as active for its next
                    // user.
                    if (_activeCharacter == character) PutBack();
                    onComplete?.Invoke();
                });
        }

        /// <summary>Brings <paramref name="character"/> to the front; the one there before steps back.</summary>
        public void ActivateCharacter(AvatarSlot character)
        {
            if (_activeCharacter == character) return;
            // The previous character has to step back before the next line overwrites
            // _defaultCharacterParent, which still holds the parent it must return to.
            PutBack();
            _defaultCharacterParent = character.Rect.Parent;
            character.Rect.SetParent(_activeParent, true);
            character.Rect.TweenScale(ACTIVE_CHARACTER_SCALE, SCALE_DURATION).SetUpdate(true);
            _activeCharacter = character;
        }

        public void ChangeNamePanel(LineSide side, CharacterNames name)
        {
            string text = Localization.Translate(NameTerm(name));
            // Both plates are set in each call, so naming a speaker on one side also hides the
            // plate of the other.
            SetPlate(_leftName, side == LineSide.Left, text);
            SetPlate(_rightName, side == LineSide.Right, text);
        }

        /// <summary>Every character has a name of its own in the catalogue.</summary>
        public static string NameTerm(CharacterNames name) => "Characters/" + name;

        /// <summary>A happy face bounces, a sad one sinks a little; both settle back to idle.</summary>
        public void PlayEmotionAnimation(AvatarSlot skeleton, CharacterEmotion emotion)
        {
            if (skeleton == null) return;
            // Idle has no case below: it is recorded and nothing moves. The punches of the other
            // two act on the portrait and not on the slot's rectangle, so they do not disturb a
            // slide or the resting position.
            skeleton.Emotion = emotion;
            switch (emotion)
            {
                case CharacterEmotion.Happy:
                    skeleton.Avatar.Transform.PunchPosition(new Vector3(0f, 40f, 0f), 0.5f, 2).SetUpdate(true);
                    break;
                case CharacterEmotion.Sad:
                    skeleton.Avatar.Transform.PunchRotation(new Vector3(0f, 0f, 6f), 0.6f, 3).SetUpdate(true);
                    break;
            }
        }

        public void SetLineText(string text) => _textManager?.ShowText(text);

        private void PutBack()
        {
            AvatarSlot previous = _activeCharacter;
            _activeCharacter = null;
            if (previous == null) return;
            if (_defaultCharacterParent != null) previous.Rect.SetParent(_defaultCharacterParent, true);
            previous.Rect.TweenScale(DEFAULT_CHARACTER_SCALE, SCALE_DURATION).SetUpdate(true);
        }

        private static void SetPlate(Text name, bool shown, string text)
        {
            if (name == null) return;
            // The text's parent is treated as the plate, so its background disappears with the
            // name; a text without a parent is switched by itself.
            GameObject plate = name.Transform.Parent?.GameObject ?? name.GameObject;
            plate.SetActive(shown);
            if (shown) name.Value = text;
        }
    }

    /// <summary>Plays one scene: the characters enter, each line is spoken in turn, and the scene ends on the last one.</summary>
    public sealed class CutsceneController : Behaviour
    {
        public const float DELAY_FOR_NEXT_STEP = 7.0f;
        public const float SHOW_CHARACTER_ON_START_DELAY = 0.2f;
        public const float AWAIT_SCENE = 0.5f;
        public const string CUTSCENE_LOCALIZATION_LIST = "Cutscenes/";
        /// <summary>
        /// The scenes of league n are stored under place n + 1, so league 0 uses place 1.
        /// </summary>
        public const int PLACE_OFFSET = 1;
        /// <summary>
        /// Scenes 0 and 1 of a league come before its matches, so phase p opens with scene p + 2.
        /// For a highest phase of 4 the phases use scenes 2 to 6, and the scene after the boss is
        /// 7.
        /// </summary>
        public const int SCENE_OFFSET = 2;
        private const int START_STEPS = 3;

        public CutsceneDataDistributor _dataDistributor;
        public SkeletonManager _skeletonManager = new();
        public CharacterAnimationManager _animationManager = new();
        public Button _skipButton;

        public CutsceneSimple _currentScene;
        public CutsceneKey _currentKey;
        public Coroutine _playRoutine;
        /// <summary>
        /// A request to leave the current line, not the whole scene. PlayLines consumes it, so each
        /// press moves on by one line.
        /// </summary>
        public bool _isSkipped;
        public Action _onEndSceneCallback;
        public List<SkeletonCutsceneData> _skeletonCutsceneDataLeft = new();
        public List<SkeletonCutsceneData> _skeletonCutsceneDataRight = new();
        /// <summary>
        /// Set by AddRuntime and consumed by PlayEmotion within the same step, to leave the emotion
        /// to the entrance coroutine.
        /// </summary>
        public bool _characterAddedRuntime;
        /// <summary>
        /// True while a tracked slide-out runs; EnterRuntime waits for it to drop before it brings
        /// the next character in.
        /// </summary>
        public bool _isPlayHideAnimation;
        public bool _waitForStart;

        private Action onSkip;
        private bool skipSubscribed;
        private bool ended;

        public CutsceneKey CurrentKey => _currentKey;
        public bool IsEnded => ended;

        protected internal override void Awake() => onSkip = OnSkipButton;

        protected internal override void OnEnable()
        {
            SubscribeSkip();
            _skeletonCutsceneDataLeft = new List<SkeletonCutsceneData>();
            _skeletonCutsceneDataRight = new List<SkeletonCutsceneData>();
        }

        protected internal override void OnDisable() => UnsubscribeSkip();

        public void SetCallback(Action callback) => _onEndSceneCallback = callback;

        /// <summary>
        /// Without loaded player data each scene counts as a first viewing; End checks for the data
        /// again before it records one.
        /// </summary>
        public bool IsCurrentSceneShowedFirstTime() => !(GetData.IsInitialized && GetData.Get<CutsceneData>().IsCutsceneShowed(_currentKey));

        /// <summary>Sets up the scene of <paramref name="key"/> at once, then plays it after a short pause.</summary>
        public IEnumerator StartCutscene(CutsceneKey key)
        {
            _currentKey = key;
            ended = false;
            _isSkipped = false;
            _currentScene = (_dataDistributor ?? CutsceneDataDistributor.Current).GetCutscene(key);
            // Clearing comes before the pause below, so nothing of an earlier scene shows while
            // this one waits to begin.
            HideAllSlots();
            if (_currentScene == null)
            {
                // A missing scene must never hold up the flow that asked for it: the caller goes on, nothing is recorded.
                CustomLog.SendWarning($"Cutscene {key.Place} {key.CutsceneIndex} has no scene; the flow goes on without it.");
                // The next frame: the dialog is still being shown now and cannot hide inside its own opening.
                yield return null;
                End(record: false);
                yield break;
            }
            yield return new WaitForSecondsRealtime(AWAIT_SCENE);
            // This raises _waitForStart and must come before PlayLines, which would otherwise find
            // the flag down and speak the first line before the line-up has entered.
            SetUpStartCharacters();
            _playRoutine = StartCoroutine(PlayLines());
        }

        public void OnSkipButton() => _isSkipped = true;

        /// <summary>Ends the scene: the caller's callback, the record of a first viewing, and the dialog goes.</summary>
        public void OnEndOfCutscene() => End(record: true);

        private void End(bool record)
        {
            if (ended) return;
            // Set before the callback runs, so a callback that leads back here returns at once and
            // does not end the scene twice.
            ended = true;
            // This also drops a pending ArmBackKeyNextFrame or EnterRuntime, which would otherwise
            // turn skipping back on for a finished scene.
            StopAllCoroutines();
            _playRoutine = null;
            // Read before the callback, which may itself touch the save. The viewing is recorded
            // after the callback, so during it a scene seen for the first time does not yet count
            // as shown.
            bool first = IsCurrentSceneShowedFirstTime();
            _onEndSceneCallback?.Invoke();
            if (record && first && GetData.IsInitialized) GetData.Get<CutsceneData>().AddShowedCutscene(_currentKey);
            // Closed, not just hidden: a hidden dialog stays on the stack and would come back with its old scene.
            CutsceneDialog dialog = GetComponent<CutsceneDialog>();
            if (dialog != null) DialogManager.Instance?.HideDialog(dialog, true, false);
            else DialogManager.Instance?.HideDialog<CutsceneDialog>(true);
        }

        private void SetUpStartCharacters()
        {
            _waitForStart = true;
            Register(_currentScene.CharactersOnStartLeft, _skeletonCutsceneDataLeft, _skeletonManager.GetLeftSkeleton, "left");
            Register(_currentScene.CharactersOnStartRight, _skeletonCutsceneDataRight, _skeletonManager.GetRightSkeleton, "right");
            StartCoroutine(ShowStartCharacters());
        }

        /// <summary>
        /// A character's position in the opening list is its slot number. With three slots and four
        /// characters the fourth gets a warning and stays off the list, so later lookups do not
        /// find it. A null entry still takes its slot, as Rookie.
        /// </summary>
        private void Register(List<CutsceneCharacter> start, List<SkeletonCutsceneData> side, Func<int, AvatarSlot> slotOf, string sideName)
        {
            side.Clear();
            if (start == null) return;
            for (int n = 0; n < start.Count; n++)
            {
                AvatarSlot slot = slotOf(n);
                if (slot == null)
                {
                    CustomLog.SendWarning($"Cutscene {_currentKey.Place} {_currentKey.CutsceneIndex}: no {sideName} slot for {start[n]?.Name}; left out.");
                    continue;
                }
                side.Add(new SkeletonCutsceneData(slot, start[n]?.Name ?? CharacterNames.Rookie));
            }
        }

        private IEnumerator ShowStartCharacters()
        {
            // Each step brings in one character per side: slot 0 of both sides, then slot 1, then
            // slot 2. With 0.2 s after each step the lines may start after about 0.6 s, even on an
            // empty stage, and the last slide of 0.35 s can still be running then.
            for (int i = 0; i < START_STEPS; i++)
            {
                if (i < _skeletonCutsceneDataLeft.Count) Enter(_skeletonCutsceneDataLeft[i], true, null);
                if (i < _skeletonCutsceneDataRight.Count) Enter(_skeletonCutsceneDataRight[i], false, null);
                yield return new WaitForSecondsRealtime(SHOW_CHARACTER_ON_START_DELAY);
            }
            _waitForStart = false;
        }

        private void Enter(SkeletonCutsceneData data, bool isLeft, Action onComplete)
        {
            data.SkeletonGraphic.GameObject.SetActive(true);
            // The slot may have kept the front scale of 1.5 from an earlier scene, so each
            // entrance starts from the default of 1.35.
            data.SkeletonGraphic.Rect.LocalScale = new Vector3(CharacterAnimationManager.DEFAULT_CHARACTER_SCALE);
            data.SkeletonGraphic.Dress(data.Name);
            _animationManager.ShowAnimation(data.SkeletonGraphic, isLeft, onComplete);
        }

        private IEnumerator PlayLines()
        {
            while (_waitForStart) yield return null;
            float timer = DELAY_FOR_NEXT_STEP;
            // A scene without lines goes straight to OnEndOfCutscene and is recorded as seen.
            List<CutsceneLineData> lines = _currentScene.LineDatas ?? new List<CutsceneLineData>();
            foreach (CutsceneLineData line in lines)
            {
                if (line == null) continue;
                ShowNextStep(line);
                StartCoroutine(ArmBackKeyNextFrame());
                while (true)
                {
                    yield return new WaitForEndOfFrame();
                    // Unscaled time lets a line run out after 7 seconds even when game time is
                    // stopped. The countdown starts with the line, so the word reveal and a
                    // runtime entrance are part of those 7 seconds.
                    timer -= Time.UnscaledDeltaTime;
                    if (_isSkipped)
                    {
                        _isSkipped = false;
                        break;
                    }
                    if (timer <= 0f) break;
                }
                // Departures belong to the end of the line, so the speaker stays on stage until
                // the skip or the timeout. They also run after the last line, just before the
                // scene ends.
                TryHideCharacter(line);
                TryHideManyCharacters(line);
                timer = DELAY_FOR_NEXT_STEP;
            }
            OnEndOfCutscene();
        }

        private IEnumerator ArmBackKeyNextFrame()
        {
            yield return null;
            SystemBackButton.ListenSystemBackButtonClick(onSkip);
        }

        private void ShowNextStep(CutsceneLineData line)
        {
            VoiceOf(line.Name)?.PlayStorySound();
            // The replaced character must leave the list before ChangeSide runs, because
            // AddRuntime takes the list's length as the slot number. With two on the side and the
            // second leaving, the length falls to 1 and the newcomer gets slot 1, the one just
            // given up.
            TryChangeCharacter(line);
            ChangeSide(line);
            // This has to follow ChangeSide, which decides whether the speaker was already on
            // stage or is only now entering.
            PlayEmotion(line);
            _animationManager.SetLineText(Localization.Translate(CUTSCENE_LOCALIZATION_LIST + line.TextKey));
        }

        private static SkinSet VoiceOf(CharacterNames speaker) =>
            core.Game.Rewards?.GetCollection<CharactersCollection>(RewardCollectionType.Character)?.GetCharacterSkinSet(speaker);

        private List<SkeletonCutsceneData> SideOf(LineSide side) => side == LineSide.Left ? _skeletonCutsceneDataLeft : _skeletonCutsceneDataRight;

        private static SkeletonCutsceneData Find(List<SkeletonCutsceneData> side, CharacterNames name) => side.Find(d => d.Name == name);

        private void TryChangeCharacter(CutsceneLineData line)
        {
            if (!line.MustChangePreviouslyCharacter) return;
            HideFromSide(line.Side, line.ChangedCharacterName, trackSlide: true);
        }

        private void TryHideCharacter(CutsceneLineData line)
        {
            if (line.HideCharacterOnEnd) HideFromSide(line.Side, line.Name, trackSlide: true);
        }

        private void TryHideManyCharacters(CutsceneLineData line)
        {
            if (!line.HideCurrentCharactersOnEnd || line.CharactersWhoMustHide == null) return;
            foreach (CharacterNames name in line.CharactersWhoMustHide)
            {
                // The left side is searched first, so a name standing on both sides leaves from
                // the left. These slides are untracked, and a runtime entrance does not wait for
                // them.
                if (Find(_skeletonCutsceneDataLeft, name) != null) HideFromSide(LineSide.Left, name, trackSlide: false);
                else if (Find(_skeletonCutsceneDataRight, name) != null) HideFromSide(LineSide.Right, name, trackSlide: false);
            }
        }

        private void HideFromSide(LineSide sideName, CharacterNames name, bool trackSlide)
        {
            List<SkeletonCutsceneData> side = SideOf(sideName);
            SkeletonCutsceneData data = Find(side, name);
            if (data == null) return;
            // Raised before the slide starts and lowered by its completion. A character that is
            // not on the side returns above, so the flag is never raised without a slide to lower
            // it.
            if (trackSlide) _isPlayHideAnimation = true;
            _animationManager.HideAnimation(data.SkeletonGraphic, sideName == LineSide.Left, trackSlide ? () => _isPlayHideAnimation = false : null);
            // Removed at once, while the slide is still running, so lookups for the next line no
            // longer find the character.
            side.Remove(data);
        }

        private void ChangeSide(CutsceneLineData line)
        {
            List<SkeletonCutsceneData> side = SideOf(line.Side);
            SkeletonCutsceneData speaker = Find(side, line.Name);
            if (speaker != null) _animationManager.ActivateCharacter(speaker.SkeletonGraphic);
            else AddRuntime(line, side);
            // The plate names the speaker even when no slot was free and the character cannot be
            // seen.
            _animationManager.ChangeNamePanel(line.Side, line.Name);
        }

        private void PlayEmotion(CutsceneLineData line)
        {
            // A speaker who has just been added is still off stage, so EnterRuntime plays the
            // emotion after the slide. For one who got no slot the flag stays down, the lookup
            // gives null and PlayEmotionAnimation ignores it.
            if (_characterAddedRuntime)
            {
                _characterAddedRuntime = false;
                return;
            }
            _animationManager.PlayEmotionAnimation(Find(SideOf(line.Side), line.Name)?.SkeletonGraphic, line.Emotion);
        }

        private void AddRuntime(CutsceneLineData line, List<SkeletonCutsceneData> side)
        {
            bool left = line.Side == LineSide.Left;
            // The next slot is the one after those in use: with two characters on the side it is
            // number 2, the third.
            AvatarSlot slot = left ? _skeletonManager.GetLeftSkeleton(side.Count) : _skeletonManager.GetRightSkeleton(side.Count);
            if (slot == null)
            {
                CustomLog.SendWarning($"Cutscene {_currentKey.Place} {_currentKey.CutsceneIndex}: no free slot for {line.Name}; the line plays without it.");
                return;
            }
            var data = new SkeletonCutsceneData(slot, line.Name);
            side.Add(data);
            _characterAddedRuntime = true;
            StartCoroutine(EnterRuntime(data, line));
        }

        private IEnumerator EnterRuntime(SkeletonCutsceneData data, CutsceneLineData line)
        {
            SystemBackButton.StopListenSystemBackButtonClick();
            // Until SubscribeSkip below, clicks on the skip button do not reach onSkip and
            // IsSkipBlocked is true.
            UnsubscribeSkip();
            // Whatever was tapped before the entrance does not count against this line.
            while (_isPlayHideAnimation) yield return null;
            // The wait above matters because a finishing slide-out deactivates its slot, and that
            // can be the very slot this character is about to use.
            bool left = line.Side == LineSide.Left;
            bool entered = false;
            Enter(data, left, () => entered = true);
            _animationManager.ChangeNamePanel(line.Side, line.Name);
            while (!entered) yield return null;
            _animationManager.PlayEmotionAnimation(data.SkeletonGraphic, line.Emotion);
            yield return null;
            SystemBackButton.ListenSystemBackButtonClick(onSkip);
            SubscribeSkip();
            // The move to the front layer waits for the end of the slide, whose target position
            // was read under the slot's usual parent.
            _animationManager.ActivateCharacter(data.SkeletonGraphic);
        }

        /// <summary>True while a runtime entrance holds the line-skip off.</summary>
        public bool IsSkipBlocked => !skipSubscribed;

        private void SubscribeSkip()
        {
            // OnEnable and EnterRuntime both come here; the flag keeps onSkip registered once, so
            // a click cannot count twice.
            if (skipSubscribed || _skipButton == null) return;
            _skipButton.OnClick.AddListener(onSkip);
            skipSubscribed = true;
        }

        private void UnsubscribeSkip()
        {
            if (!skipSubscribed || _skipButton == null) return;
            _skipButton.OnClick.RemoveListener(onSkip);
            skipSubscribed = false;
        }

        private void HideAllSlots()
        {
            _animationManager._activeCharacter = null;
            foreach (AvatarSlot s in _skeletonManager._leftSkeletons) s.GameObject.SetActive(false);
            foreach (AvatarSlot s in _skeletonManager._rightSkeletons) s.GameObject.SetActive(false);
            // This call hides the right plate but opens the left one, which the next line closes
            // through its parent. The name passed is a filler that is not meant to be seen.
            _animationManager.ChangeNamePanel(LineSide.Left, CharacterNames.Rookie);
            if (_animationManager._leftName?.Transform.Parent != null) _animationManager._leftName.Transform.Parent.GameObject.SetActive(false);
            _animationManager.SetLineText(string.Empty);
        }
    }
}
