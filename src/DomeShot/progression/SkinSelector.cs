/*
 * Keeps a position in the list of available characters and moves a row of avatars so that the one
 * at that position sits in the middle. Awake reads the list and fills the strip as soon as the
 * road's configuration is there, retrying each frame until then. Arrows, keys, swipes and taps all
 * end in Step, which moves the position, wraps the avatars, centres the content and announces the
 * change; OnCentringComplete then sets the buttons and lets the next step in. SetActiveSkin, Back
 * and offers return to the active character through PrepareCurrent and FinishCurrent. Positions
 * and character indexes are different numbers, and CharacterAt translates between them.
 */
using System.Collections;
using System.Numerics;
using core;
using core.Dialogs;
using configs.Constants;
using core.eventsystem;
using core.logging;
using data.catalogue;
using data.save;
using platform.engine;
using platform.input;
using platform.tween;
using platform.ui;
using progression.carousel;
using ui.dialogs;

namespace progression
{
    /// <summary>
    /// The lobby's endlessly wrapping strip of character avatars: arrows, Left and Right keys, swipes and taps one
    /// or two slots away step through the roster; the centred avatar opens the character card; Select plays the
    /// centred character with its default weapon. Locked characters are grey and their plate gives the trophies
    /// that free them. Inside the character card (<see cref="_isCharacterDialog"/>) the same strip steps the card
    /// through the roster: the card's figure, numbers and buttons follow the centred character, and the card's
    /// Select plays it and goes back to the lobby.
    /// </summary>
    public sealed class SkinSelector : Behaviour
    {
        /// <summary>
        /// Also the pause between the two steps of a tap two slots away, so the second step is
        /// asked for when the first has had its centring time.
        /// </summary>
        public const float CENTERING_ON_SKIN_DURATION = 0.3f;
        /// <summary>Above this speed (units a second) a fling resizes the avatars at once.</summary>
        public const float FLING_SPEED = 3000f;
        public const float SCROLL_TO_CURRENT_DELAY = 0.1f;
        /// <summary>
        /// Used both to open or look up the card and, in CardTakesKeys, to check that it was the
        /// last dialog shown.
        /// </summary>
        public const string CHARACTER_DIALOG = "CharacterDialog";

        /// <summary>
        /// Holds the listeners of the static events below. It is fetched from the current engine
        /// runtime, so they belong to that runtime rather than to a static field, and every
        /// selector in it raises the same events.
        /// </summary>
        private sealed class Callbacks
        {
            public Action<int, float, float> ONScrollEvent;
            public Action<SkinSet> OnSkinSelected;
            public Action<int> SkinInScope;
        }

        private static Callbacks C => EngineRuntime.Current.GetOrCreate(static () => new Callbacks());

        /// <summary>Centred character index, duration and target content x, after every step and scroll.</summary>
        public static event Action<int, float, float> ONScrollEvent { add => C.ONScrollEvent += value; remove => C.ONScrollEvent -= value; }
        public static event Action<SkinSet> OnSkinSelected { add => C.OnSkinSelected += value; remove => C.OnSkinSelected -= value; }
        public static event Action<int> SkinInScope { add => C.SkinInScope += value; remove => C.SkinInScope -= value; }

        public ScrollRect _scrollRect;
        public Button _backButton, _selectButton, _rightArrow, _leftArrow;
        public RectTransform _viewContentRect;
        public UnlockConditionPlate _conditionPlate;
        public core.localization.TextResizer _textResizer;
        public Prefab _skinAvatar;
        public float _skinWidth = SkinAvatar.SLOT;
        public GameObject _powerPointsVisual, _fakeBackImage;
        public bool _isCharacterDialog;
        public GameObject[] _hiddenWhileActive = Array.Empty<GameObject>();
        /// <summary>Dialog mode: the card whose figure, numbers and buttons follow the centred character.</summary>
        public card.CharacterDialog _characterDialog;
        public card.SelectButton _selectButtonSwitcher;
        public CharacterMediatorsHolder _characterMediatorsHolder;
        /// <summary>Dialog mode: the card's large figure, hidden while a step is under way.</summary>
        public GameObject _playerSkinAvatar;

        public readonly List<SkinAvatar> SkinAvatars = new();
        public readonly Dictionary<int, int> GloryRoadSkinCostAmount = new();
        /// <summary>
        /// Character indexes in strip order. A place in this list is a position, which is what
        /// _skinInScope, _openedSkinIndex and the keys of GloryRoadSkinCostAmount hold.
        /// </summary>
        public List<int> _availableCharactersIndexes = new();
        /// <summary>
        /// The last valid position, not a count: 4 for five characters and -1 for an empty list.
        /// </summary>
        public int _skinsTotalAmount;
        /// <summary>
        /// A character index, not a position; PrepareCurrent looks up its position.
        /// </summary>
        public int _playerActiveSkinIndex;
        public int _skinInScope;
        /// <summary>
        /// Position the card was opened on, or -1 when none is noted. Step compares it with the new
        /// position to choose how the card closes.
        /// </summary>
        public int _openedSkinIndex = -1;
        /// <summary>
        /// 1 when the last step went right, -1 when it went left. Wrap uses it to keep the spare
        /// slot on the side the strip is moving towards.
        /// </summary>
        public int _direction = 1;
        /// <summary>
        /// True from the moment a step begins until its centring ends; Step ignores calls
        /// meanwhile. Code that pauses the tween must clear it, because a paused tween does not
        /// reach OnCentringComplete.
        /// </summary>
        public bool _isTemporaryDragDisable;
        /// <summary>
        /// The opposite of what SwitchArrows was last given. While true, Back and a tap on the
        /// centred avatar do nothing, and ReenableArrow leaves the arrow off.
        /// </summary>
        public bool _isBlock;
        public bool IsLock { get; set; }
        public bool SwipeEnabled { get; private set; } = true;
        public bool SelectButtonBound { get; private set; } = true;
        public bool IsFilled => SkinAvatars.Count > 0;
        /// <summary>
        /// Stops ScrollToCurrentLater from starting a coroutine, and ScrollToCurrent from
        /// finishing, while the application shuts down.
        /// </summary>
        private bool _quitting;
        private CharacterWeaponCollection _characterWeaponCollection;
        private Button disabledArrow;
        private int arrowFrame;
        private Coroutine tapRoutine, currentRoutine, delayedRoutine;
        /// <summary>
        /// One tween kept for the life of the strip and replayed with a new target.
        /// SetAutoKill(false) keeps it usable after it completes, and OnDestroy kills it.
        /// </summary>
        private ValueTween<float> centring;
        private Func<float> readContentX;
        private Action<float> writeContentX;
        private readonly Subscriptions subs = new();
        private Action onSelect, onBack, onRight, onLeft;
        private Action<SelectorSwipe.DraggedDirection> onSwipe;
        private Action<Vector2> onAvatarTap;
        private Action<int> onCentredTap;
        private Action onCentred;

        public int SkinInScopeIndex => _skinInScope;

        // What the strip announces after a step and a choice, for tests of the listeners without a filled strip.
        internal static void RaiseSkinInScope(int characterIndex) => C.SkinInScope?.Invoke(characterIndex);
        internal static void RaiseSkinSelected(SkinSet skinSet) => C.OnSkinSelected?.Invoke(skinSet);
        /// <summary>
        /// Character index at the centre, or 0 while the list is empty, as CharacterAt falls back
        /// to 0.
        /// </summary>
        public int CentredCharacter => CharacterAt(_skinInScope);
        public int GetActiveIndex() => _playerActiveSkinIndex;
        public int GetAvailableCharactersIndex() => CentredCharacter;

        protected internal override void Awake()
        {
            _characterWeaponCollection = CharacterWeaponCollection.LoadBuiltIn();
            List<int> available = Game.Rewards?.GetAvailableCharactersIndexes();
            // Without rewards data the list is empty, the last position becomes -1 and the strip
            // never counts as filled, so Step and Select return early.
            _availableCharactersIndexes = available ?? new List<int>();
            _skinsTotalAmount = _availableCharactersIndexes.Count - 1;
            onSelect = Select;
            onBack = Back;
            onRight = () => Step(1);
            onLeft = () => Step(-1);
            onSwipe = OnSwipe;
            onAvatarTap = OnAvatarTap;
            onCentredTap = OnCentredTap;
            onCentred = OnCentringComplete;
            // Swipes and avatar taps are hooked here, not in OnEnable, so a hidden strip still
            // hears them; OnSwipe and OnAvatarTap therefore check IsActiveAndEnabled themselves.
            // The card's strip takes no swipes from here.
            if (!_isCharacterDialog) SelectorSwipe.OnDragEnd += onSwipe;
            SkinAvatar.OnCharacterClick += onAvatarTap;
            subs.On(CharacterDialogEvents.ON_DISABLE, ScrollToCurrentLater)
                .On(ClassEvents.TROPHIES_IN_GLORY_ROAD_DECREASE, OnTrophiesDecrease)
                .On(OfferDialogEvents.ON_ENABLE, OnOfferOpened)
                .On(CharacterDialogEvents.RESET_OPENED_SKIN_INDEX, () => _openedSkinIndex = -1);
            _selectButton?.OnClick.AddListener(onSelect);
            if (!_isCharacterDialog) _backButton?.OnClick.AddListener(onBack);
            _rightArrow?.OnClick.AddListener(onRight);
            _leftArrow?.OnClick.AddListener(onLeft);
            // Comes last because filling needs the list read above.
            if (!TryFill()) StartCoroutine(MilestoneWait());
        }

        protected internal override void OnDestroy()
        {
            SelectorSwipe.OnDragEnd -= onSwipe;
            SkinAvatar.OnCharacterClick -= onAvatarTap;
            SkinAvatar.OnCharacterClicked -= onCentredTap;
            subs.Clear();
            _selectButton?.OnClick.RemoveListener(onSelect);
            _backButton?.OnClick.RemoveListener(onBack);
            _rightArrow?.OnClick.RemoveListener(onRight);
            _leftArrow?.OnClick.RemoveListener(onLeft);
            centring?.Kill();
        }

        protected internal override void OnApplicationQuit() => _quitting = true;

        protected internal override void OnEnable()
        {
            _isTemporaryDragDisable = false;
            if (GetData.IsInitialized && GetData.GetInt<TutorialData>(TutorialType.Character) != -1) SystemBackButton.StopListenSystemBackButtonClick();
            if (!_isCharacterDialog) SystemBackButton.ListenSystemBackButtonClick(onBack);
            // Hooked only while enabled, so a tap on a centred avatar reaches the strip that is
            // showing. OnDestroy removes it again, which does nothing if OnDisable already has.
            SkinAvatar.OnCharacterClicked += onCentredTap;
            _powerPointsVisual?.SetActive(true);
            if (!_isCharacterDialog) _fakeBackImage?.SetActive(true);
            _selectButton?.GameObject.SetActive(true);
        }

        protected internal override void OnDisable()
        {
            // Clears the remembered arrow first; SwitchArrows then turns both arrows on and lifts
            // the block, so the strip comes back usable next time.
            ReenableArrow();
            Stop(ref tapRoutine);
            Stop(ref currentRoutine);
            SwitchArrows(true);
            if (!_isCharacterDialog) SystemBackButton.StopListenSystemBackButtonClick();
            SkinAvatar.OnCharacterClicked -= onCentredTap;
            _powerPointsVisual?.SetActive(false);
            if (!_isCharacterDialog) _fakeBackImage?.SetActive(false);
            _selectButton?.GameObject.SetActive(false);
            if (!_isCharacterDialog) _conditionPlate?.DisablePlate();
        }

        protected internal override void Update()
        {
            // Runs before the keys are read, since ArrowUsable looks at the arrow's state. An
            // arrow pressed in frame 100 stays off for that frame and is given back in frame 101.
            if (disabledArrow != null && Time.FrameCount > arrowFrame) ReenableArrow();
            if (_isCharacterDialog && !CardTakesKeys()) return;
            if (Input.GetKeyDown(Key.Right) && ArrowUsable(_rightArrow)) Step(1);
            else if (Input.GetKeyDown(Key.Left) && ArrowUsable(_leftArrow)) Step(-1);
        }

        // The card steps on the arrow keys only while it is the screen on top with none of its own windows over it.
        private bool CardTakesKeys()
        {
            if (_characterDialog == null || DialogManager.Instance?.LastShownItemName != CHARACTER_DIALOG) return false;
            // A window that is missing counts as closed, because the pattern matches null as well
            // as an inactive object.
            return _characterDialog._noCoinsWindow is not { ActiveSelf: true } && _characterDialog._maxLevelWindow is not { ActiveSelf: true }
                && _characterDialog._noPointsWindow is not { ActiveSelf: true }
                && (_characterDialog._rewardBoxVisual == null || !_characterDialog._rewardBoxVisual.GameObject.ActiveSelf);
        }

        /// <summary>
        /// A missing arrow does not block its key; an arrow that is hidden or switched off does.
        /// </summary>
        private static bool ArrowUsable(Button arrow) => arrow == null || (arrow.Interactable && arrow.GameObject.ActiveInHierarchy);

        // ---- called by others ------------------------------------------------------------------------------------

        /// <summary>Hides the given objects and shows the strip on the active character.</summary>
        public void ActivateSkinSelector(params GameObject[] toHide)
        {
            if (toHide != null) foreach (GameObject go in toHide) go?.SetActive(false);
            GameObject.SetActive(true);
        }

        /// <summary>
        /// Takes a character index. It may be called before the strip is filled: the index is
        /// remembered and Fill snaps to it. An inactive object cannot run a coroutine, so there the
        /// move is made at once.
        /// </summary>
        public void SetActiveSkin(int characterIndex)
        {
            _playerActiveSkinIndex = characterIndex;
            Stop(ref currentRoutine);
            if (IsActiveAndEnabled) currentRoutine = StartCoroutine(ScrollToCurrent(true, null));
            else SnapToCurrent(true);
        }

        public void SwitchArrows(bool isActive)
        {
            if (_rightArrow != null) _rightArrow.Interactable = isActive;
            if (_leftArrow != null) _leftArrow.Interactable = isActive;
            _isBlock = !isActive;
        }

        public void DisableSwipeInTutorial() => SwipeEnabled = false;

        public void EnableSwipeAfterTutorial() => SwipeEnabled = true;

        /// <summary>
        /// The listener is removed before it may be added, so calling this twice with true still
        /// leaves one listener and one Select per press.
        /// </summary>
        public void SwitchSelectButtonInTutorial(bool bound)
        {
            SelectButtonBound = bound;
            _selectButton?.OnClick.RemoveListener(onSelect);
            if (bound) _selectButton?.OnClick.AddListener(onSelect);
        }

        // ---- milestones and filling ------------------------------------------------------------------------------

        private IEnumerator MilestoneWait()
        {
            while (!TryFill()) yield return null;
        }

        /// <summary>Once the road's configuration is in, the milestone map and the avatars; an empty road fills without plates.</summary>
        private bool TryFill()
        {
            // No road yet means try again next frame. The milestones are built before Fill so that
            // the costs are there once avatars can be centred.
            if (gloryRoad.GloryRoadProgress.Road == null) return false;
            BuildMilestones();
            Fill();
            return true;
        }

        public void BuildMilestones()
        {
            // Emptied first because the map is rebuilt when trophies decrease, and old positions
            // must not linger.
            GloryRoadSkinCostAmount.Clear();
            IReadOnlyList<data.configs.GloryRoadReward> entries = gloryRoad.GloryRoadProgress.Entries;
            rewards.GloryRoadAwards awards = rewards.GloryRoadAwards.Current;
            int count = awards.Count();
            for (int k = 0; k < count; k++)
            {
                data.catalogue.Reward reward = awards._gloryRoadRewards[k].Reward;
                if (reward == null || reward.CollectionType != RewardCollectionType.Character) continue;
                // Costs are stored by position. With characters 0, 3 and 7 available, a reward for
                // character 7 at k = 4 stores the milestone of entry 4 under key 2. A character
                // outside the list gives -1 and is skipped.
                int position = _availableCharactersIndexes.IndexOf(reward.GetIndexOfItem());
                if (position < 0) continue;
                // A road shorter than its rewards gives the reward no milestone, as a missing reward has none.
                GloryRoadSkinCostAmount[position] = k < entries.Count && entries[k] != null ? entries[k].Milestone : 0;
            }
        }

        private void Fill()
        {
            // A strip is filled once; a second call would otherwise put another set of avatars in
            // the content.
            if (_skinAvatar == null || _viewContentRect == null || IsFilled) return;
            var names = new List<IAutoSizeText>(_availableCharactersIndexes.Count);
            for (int i = 0; i < _availableCharactersIndexes.Count; i++)
            {
                SkinAvatar avatar = GameObject.Instantiate(_skinAvatar, _viewContentRect).GetComponent<SkinAvatar>();
                avatar.GameObject.Name = "Avatar" + i;
                if (avatar._skinName != null) names.Add(avatar._skinName);
                SkinAvatars.Add(avatar);
                avatar.SetPlayerSkin(SetAt(i));
                if (i > 0)
                {
                    // Each avatar stands one slot to the right of the one before and keeps its own
                    // height. With a width of 200 and a first avatar at 0, the row is 0, 200, 400
                    // and so on, until Wrap rearranges it.
                    Vector2 prev = SkinAvatars[i - 1].RectTransform.AnchoredPosition;
                    avatar.RectTransform.AnchoredPosition = new Vector2(prev.X + _skinWidth, avatar.RectTransform.AnchoredPosition.Y);
                }
                avatar.AvatarResize(avatar.CharacterIndex, 0f, _viewContentRect.AnchoredPosition.X);
            }
            _textResizer?.FillTextGroupWithContent(names, 0);
            // The active character may have been given before the strip was made.
            SnapToCurrent(false);
        }

        private void OnTrophiesDecrease()
        {
            // Rebuilds the costs before each avatar is given its set again, since the costs may
            // have changed.
            BuildMilestones();
            for (int i = 0; i < SkinAvatars.Count; i++) SkinAvatars[i].SetPlayerSkin(SetAt(i));
        }

        // ---- steps -----------------------------------------------------------------------------------------------

        public void Step(int direction)
        {
            // Drops the call, rather than queueing it, while a step is still centring or there is
            // nothing to step through.
            if (_isTemporaryDragDisable || !IsFilled) return;
            Button pressed = direction > 0 ? _rightArrow : _leftArrow;
            if (pressed != null && IsActiveAndEnabled)
            {
                ReenableArrow();
                // Given back on the next frame's update, without a routine: a browse makes no garbage.
                pressed.Interactable = false;
                disabledArrow = pressed;
                arrowFrame = Time.FrameCount;
            }
            _direction = direction > 0 ? 1 : -1;
            if (_isCharacterDialog)
            {
                _selectButtonSwitcher?.SwitchSelectButton(false);
                _selectButtonSwitcher?.SwitchUpgradeButton(CentredCharacter);
                _playerSkinAvatar?.SetActive(false);
            }
            else _selectButton?.GameObject.SetActive(false);
            // The ends join. With five characters the last position is 4, so a step right from 4
            // gives 5 and becomes 0, and a step left from 0 gives -1 and becomes 4.
            int next = _skinInScope + _direction;
            if (next > _skinsTotalAmount) next = 0;
            else if (next < 0) next = _skinsTotalAmount;
            _skinInScope = next;
            // From here on CentredCharacter is the new character, so the marks, the card's texts
            // and the event below all speak of the same one.
            MarkCentred();
            if (_isCharacterDialog && _characterMediatorsHolder != null)
            {
                _characterMediatorsHolder.UpdateMediator(CentredCharacter);
                _characterMediatorsHolder.UpdateAbilityDescription((CharacterNames)CentredCharacter);
            }
            C.SkinInScope?.Invoke(CentredCharacter);
            FixDrawOrder();
            // Must come before Centre: wrapping can move the new centre avatar by the whole length
            // of the strip, and Centre takes its target from where that avatar stands.
            Wrap();
            if (!_isCharacterDialog) _conditionPlate?.DisablePlate();
            // Set before the centring: the card's centres at once, and its end lets the next press in.
            _isTemporaryDragDisable = true;
            Centre(_isCharacterDialog ? 0f : CENTERING_ON_SKIN_DURATION);
            // Read before the movement is stopped, as the fling speed decides whether the avatars
            // resize at once or over 0.3 seconds.
            float speed = MathF.Abs(_scrollRect?.Velocity.X ?? 0f);
            _scrollRect?.StopMovement();
            Resize(speed > FLING_SPEED ? 0f : CENTERING_ON_SKIN_DURATION);
            BaseDialog dialog = (BaseDialog)_characterDialog ?? DialogManager.Instance?.GetDialog(CHARACTER_DIALOG);
            // The default closing animation is used unless the strip stands where the card was
            // opened. Opened on 2, a step to 3 sets true and a step back to 2 sets false.
            if (dialog != null) dialog.CloseWithDefaultAnimation = _skinInScope != _openedSkinIndex;
            EventManager.Invoke(CharacterDialogEvents.ON_SWIPE_CHARACTER);
        }

        private void ReenableArrow()
        {
            if (disabledArrow == null) return;
            // Follows _isBlock, so an arrow switched off through SwitchArrows during the pause is
            // not turned on again here.
            disabledArrow.Interactable = !_isBlock;
            disabledArrow = null;
        }

        private void OnSwipe(SelectorSwipe.DraggedDirection direction)
        {
            if (!SwipeEnabled || !IsActiveAndEnabled) return;
            // The content follows the finger: dragging left brings in the avatar on the right,
            // hence a step of 1.
            if (direction == SelectorSwipe.DraggedDirection.Left) Step(1);
            else if (direction == SelectorSwipe.DraggedDirection.Right) Step(-1);
        }

        private void MarkCentred()
        {
            int centred = CentredCharacter;
            for (int i = 0; i < SkinAvatars.Count; i++) SkinAvatars[i]._skinInScope = SkinAvatars[i].CharacterIndex == centred;
        }

        /// <summary>
        /// Puts the centred avatar on top, the next one just below and the previous one under that,
        /// treating the ends as neighbours. With five avatars they get sibling indexes 4, 3 and 2.
        /// With two, next and previous are the same avatar, so it stops after the first neighbour.
        /// </summary>
        private void FixDrawOrder()
        {
            int n = SkinAvatars.Count;
            if (n == 0) return;
            SkinAvatars[_skinInScope].Transform.SetAsLastSibling();
            if (n < 2) return;
            SkinAvatars[_skinInScope == _skinsTotalAmount ? 0 : _skinInScope + 1].Transform.SetSiblingIndex(n - 2);
            if (n < 3) return;
            SkinAvatars[_skinInScope == 0 ? _skinsTotalAmount : _skinInScope - 1].Transform.SetSiblingIndex(n - 3);
        }

        /// <summary>Moves the avatars that fell off one end of the strip to the other, so it never runs out.</summary>
        public void Wrap()
        {
            float w = _skinWidth, b = w * SkinAvatars.Count;
            float right = _direction == -1 ? b / 2f : w + b / 2f;
            float left = _direction == -1 ? -b / 2f - w : -b / 2f;
            float contentX = _viewContentRect.AnchoredPosition.X;
            for (int i = 0; i < SkinAvatars.Count; i++)
            {
                RectTransform rect = SkinAvatars[i].RectTransform;
                float x = contentX + rect.AnchoredPosition.X;
                if (x > right) rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X - b, rect.AnchoredPosition.Y);
                else if (x - 1f < left) rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X + b, rect.AnchoredPosition.Y);
            }
        }

        /// <summary>
        /// Content x that brings the centred avatar to the middle: an avatar at 600 needs -600. It
        /// indexes the list, so the strip must be filled.
        /// </summary>
        public float TargetX => -SkinAvatars[_skinInScope].RectTransform.AnchoredPosition.X;

        private void Centre(float duration)
        {
            float target = TargetX;
            // The card's strip comes this way. The old tween is paused so it cannot write over the
            // position, and the completion is called by hand, which clears the step lock before
            // Step has finished.
            if (duration <= 0f)
            {
                centring?.Pause();
                SetContentX(target);
                OnCentringComplete();
                return;
            }
            // Replaying the kept tween avoids building a new one for each step; one is made only
            // when there is none or it refuses.
            if (centring != null && centring.Replay(target, duration)) return;
            centring?.Kill();
            readContentX ??= () => _viewContentRect.AnchoredPosition.X;
            // Whole units while moving; OnCentringComplete then sets the exact target, so no
            // rounding is left over.
            writeContentX ??= x => SetContentX(MathF.Round(x));
            centring = Tweens.To(readContentX, writeContentX, target, duration).SetAutoKill(false).OnComplete(onCentred);
        }

        private void OnCentringComplete()
        {
            _isTemporaryDragDisable = false;
            // Position 0 counts as open without asking for ownership.
            bool open = _skinInScope == 0 || SkinAvatar.IsOwned(SetAt(_skinInScope));
            if (_isCharacterDialog)
            {
                // The card draws the centred character whole: figure, names, numbers and the two buttons' states.
                _playerSkinAvatar?.SetActive(true);
                _characterDialog?.ShowCharacter(CentredCharacter);
                _selectButtonSwitcher?.SwitchSelected(CentredCharacter);
                _selectButtonSwitcher?.SwitchSelectButton(open);
            }
            else if (!open)
            {
                if (!_isCharacterDialog)
                {
                    // Only the road's trophies can be named; a character from no road milestone gets no plate.
                    if (GloryRoadSkinCostAmount.TryGetValue(_skinInScope, out int cost) && cost > 0) _conditionPlate?.EnablePlate(cost);
                    else _conditionPlate?.DisablePlate();
                    _selectButton?.GameObject.SetActive(false);
                }
            }
            else if (GameObject.ActiveInHierarchy) _selectButton?.GameObject.SetActive(true);
            if (IsFilled) SetContentX(TargetX);
        }

        /// <summary>
        /// Moves nothing itself: it announces whether the centred character is open, then sends
        /// character, duration and target to the scroll listeners. Needs a filled strip because of
        /// TargetX.
        /// </summary>
        private void Resize(float duration)
        {
            float target = TargetX;
            EventManager<bool>.Invoke(LobbyEvents.SET_CHARACTER_SKIN_STATUS, _skinInScope == 0 || SkinAvatar.IsOwned(SetAt(_skinInScope)));
            C.ONScrollEvent?.Invoke(CentredCharacter, duration, target);
        }

        private void SetContentX(float x) => _viewContentRect.AnchoredPosition = new Vector2(x, _viewContentRect.AnchoredPosition.Y);

        // ---- select, back, taps ----------------------------------------------------------------------------------

        public void Select()
        {
            if (IsLock || !IsFilled) return;
            SkinSet set = SetAt(_skinInScope);
            // A locked character, reached by any route, is never saved as the player's choice.
            if (!SkinAvatar.IsOwned(set)) return;
            // Choosing in the middle of a step finishes it by hand: the tween is paused, the
            // content jumps to its target and the lock is lifted, since the completion will not
            // come.
            centring?.Pause();
            SetContentX(TargetX);
            _isTemporaryDragDisable = false;
            if (!_isCharacterDialog) HideStrip();
            int character = CentredCharacter;
            // Character, weapon and current set are stored before OnSkinSelected is raised, so
            // listeners that read them get the new choice. Without a weapon collection the weapon
            // is Club.
            GetData.SetInt<PlayerData>(PlayerDataType.CharacterIndex, character);
            GetData.SetInt<PlayerData>(PlayerDataType.WeaponIndex, (int)(_characterWeaponCollection?.GetWeaponIndex((CharacterNames)character) ?? Weapon.Club));
            Game.CurrentSkinSet = set;
            services.analytics.CharacterCustomEvents.OnCharacterChanged();
            C.OnSkinSelected?.Invoke(set);
            // The lobby's strip is done, having hidden itself above. What follows closes the card
            // and brings the lobby up.
            if (!_isCharacterDialog) return;
            _selectButtonSwitcher?.SwitchSelected(character);
            EventManager.Invoke(CharacterDialogEvents.HIDE_CHARACTER_SELECTOR_DIALOG);
            if (_characterDialog != null)
            {
                // Straight to the lobby: no flight back onto a roster card, and not back to the roster.
                _characterDialog.CloseWithDefaultAnimation = true;
                _characterDialog.Close();
            }
            DialogManager.Instance?.ShowDialogImmediately<ui.dialogs.lobbyDialog.LobbyDialog>();
            EventManager.Invoke(LobbyEvents.SHOW_BANNER);
        }

        public void Back()
        {
            if (_isBlock) return;
            if (!_isCharacterDialog) HideStrip();
            // Announces the active character again, so listeners drop the one that was merely
            // browsed to. Nothing is announced if the catalogue has no set for it.
            SkinSet active = CatalogueSet(_playerActiveSkinIndex);
            if (active != null) C.OnSkinSelected?.Invoke(active);
            // In the lobby the strip is already inactive here, so this snaps at once instead of
            // waiting.
            ScrollToCurrentLater();
            if (IsFilled) SetContentX(TargetX);
        }

        private void HideStrip()
        {
            _selectButton?.GameObject.SetActive(false);
            GameObject.SetActive(false);
        }

        /// <summary>
        /// Works out from the distance how many slots away the tap was. With a width of 200 and the
        /// content at -400, an avatar at 600 gives an offset of -200, one step right; an avatar at
        /// 0 gives 400, two steps left. Other distances, the centred avatar's 0 included, do
        /// nothing.
        /// </summary>
        private void OnAvatarTap(Vector2 avatarPosition)
        {
            // The tap event is shared by all strips, so a tap on another strip's avatar is
            // ignored.
            if (SkinAvatar.Tapped != null && !SkinAvatars.Contains(SkinAvatar.Tapped)) return;
            float offset = -_viewContentRect.AnchoredPosition.X - avatarPosition.X;
            int d = (int)MathF.Round(MathF.Abs(offset), MidpointRounding.ToEven);
            int steps = d == (int)_skinWidth ? 1 : d == (int)(_skinWidth * 2f) ? 2 : 0;
            if (steps == 0 || !IsActiveAndEnabled) return;
            // A new tap replaces a two-slot walk still under way.
            Stop(ref tapRoutine);
            tapRoutine = StartCoroutine(StepTimes(steps, offset < 0f ? 1 : -1));
        }

        private IEnumerator StepTimes(int times, int direction)
        {
            for (int i = 0; i < times; i++)
            {
                Step(direction);
                yield return new WaitForSeconds(CENTERING_ON_SKIN_DURATION);
            }
            tapRoutine = null;
        }

        private void OnCentredTap(int characterIndex)
        {
            // The card already shows its centred character; only the lobby's strip opens the card.
            if (_isBlock || _isCharacterDialog) return;
            // The strip goes first: going away it disarms the back key, which the card arms for itself once shown.
            Back();
            if (DialogCatalog.TryGetByName(CHARACTER_DIALOG, out _, out _)) DialogManager.Instance?.ShowDialogImmediately(CHARACTER_DIALOG, characterIndex);
            else CustomLog.SendWarning("The character card is not in this build yet.");
            EventManager.Invoke(LobbyEvents.ON_OPEN_CHARACTER_DIALOG);
        }

        // ---- scrolls to the active character ---------------------------------------------------------------------

        private void ScrollToCurrentLater()
        {
            if (_quitting || !IsFilled) return;
            // Only the latest request counts; an earlier one still waiting is dropped.
            Stop(ref delayedRoutine);
            if (IsActiveAndEnabled) delayedRoutine = StartCoroutine(ScrollToCurrent(false, new WaitForSeconds(SCROLL_TO_CURRENT_DELAY)));
            else SnapToCurrent(false);
        }

        private IEnumerator ScrollToCurrent(bool touchOpened, object wait)
        {
            // The position changes at once and only the movement waits, so anything asking for the
            // centred character during the delay already gets the active one. Without a given
            // wait, the end of the frame is used.
            PrepareCurrent(touchOpened);
            yield return wait ?? new WaitForEndOfFrame();
            if (_quitting) yield break;
            FinishCurrent();
        }

        private void SnapToCurrent(bool touchOpened)
        {
            PrepareCurrent(touchOpened);
            FinishCurrent();
        }

        private void PrepareCurrent(bool touchOpened)
        {
            // An active character missing from the list gives -1, which becomes position 0. With
            // characters 0, 3 and 7, active 7 gives 2 and active 5 gives 0.
            int position = Math.Max(0, _availableCharactersIndexes.IndexOf(_playerActiveSkinIndex));
            _skinInScope = position;
            // Only the first touching call notes the opening position; it then stays until
            // RESET_OPENED_SKIN_INDEX sets it back to -1.
            if (touchOpened && _openedSkinIndex < 0) _openedSkinIndex = position;
            MarkCentred();
            FixDrawOrder();
        }

        private void FinishCurrent()
        {
            if (!IsFilled) return;
            // Cuts off any step under way, then lifts its lock, as the paused tween will not.
            centring?.Pause();
            _isTemporaryDragDisable = false;
            SetContentX(TargetX);
            if (!_isCharacterDialog) _conditionPlate?.DisablePlate();
            // Done after the content has moved, because Wrap measures from its place. The centred
            // avatar is now at 0, inside the band, so it stays put and TargetX still holds for
            // Resize.
            Wrap();
            Resize(0f);
        }

        /// <summary>
        /// The card stays open with its select button off and returns to the active character after
        /// the delay; the lobby's strip hides first and so returns at once.
        /// </summary>
        private void OnOfferOpened()
        {
            if (_isCharacterDialog)
            {
                _selectButtonSwitcher?.SwitchSelectButton(false);
                _selectButtonSwitcher?.SwitchUpgradeButton(CentredCharacter);
            }
            else HideStrip();
            ScrollToCurrentLater();
        }

        // ---- lookups ---------------------------------------------------------------------------------------------

        private int CharacterAt(int position) =>
            position >= 0 && position < _availableCharactersIndexes.Count ? _availableCharactersIndexes[position] : 0;

        private SkinSet SetAt(int position) => CatalogueSet(CharacterAt(position));

        /// <summary>
        /// Gives null when there is no rewards data, so callers must allow for a missing set.
        /// </summary>
        private static SkinSet CatalogueSet(int characterIndex) =>
            Game.Rewards?.GetCollectionItem<SkinSet>(RewardCollectionType.Character, characterIndex);

        /// <summary>
        /// Clears the field as well, so stopping twice or before any start does nothing.
        /// </summary>
        private void Stop(ref Coroutine routine)
        {
            if (routine != null) StopCoroutine(routine);
            routine = null;
        }
    }
}
