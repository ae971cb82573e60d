/*
 * Runs the wheel of fortune's window and what is seen on the wheel, from the intro to the
 * highlight of a prize. The builder places a visual for the sectors of the chosen wheel and hands
 * their transforms to the intro animation, which locks closing and spinning through the dialog and
 * the button handler until the sectors have popped in. The parts talk to each other mostly through
 * events, so a subscription's lifetime matters: some last as long as the object, others only while
 * it is enabled. The remaining behaviours show a power-points prize, shift the item panels below a
 * banner and let test builds force a prize.
 */
using System.Collections;
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using daily.tasks;
using data.prefs;
using platform.engine;
using platform.localization;
using platform.tween;
using platform.ui;
using rewards.panels;
using ui.dialogs;

namespace daily.wheel
{
    /// <summary>
    /// The wheel of fortune's dialog: the standard or the tournament wheel, the spin button, the ticket counter,
    /// the free-spin countdown and the reward item panels. It cannot be closed during its intro or a spin.
    /// </summary>
    public sealed class WheelFortuneDialog : BaseDialog
    {
        public Text _textTimer;
        public GameObject _itemPanel;
        public WheelFortuneSwitcher _wheelFortuneSwitcher;
        public Button _buttonTicket;
        public bool _isPossibleClose = true;
        /// <summary>
        /// Set by the presence of a parameter, not by its value, and cleared when the dialog has
        /// finished hiding.
        /// </summary>
        public bool _isTournamentOpen;

        private readonly Subscriptions lifeSubs = new();
        private readonly Subscriptions enabledSubs = new();
        /// <summary>
        /// A lock raised by other code through an event, separate from _isPossibleClose. The close
        /// button works only when neither lock holds.
        /// </summary>
        private bool blockExit;

        public bool IsPossibleClose => _isPossibleClose;
        public bool IsTournamentOpen => _isTournamentOpen;
        public string TimerText => _textTimer?.Value ?? string.Empty;

        protected internal override void Awake()
        {
            base.Awake();
            lifeSubs.On<string>(WheelFortuneEvents.UPDATE_TIMER, UpdateTimer);
            // Heard for the dialog's whole life: the manager may report the hide after the dialog went inactive.
            DialogManager manager = DialogManager.Instance;
            if (manager != null)
            {
                // The delegate is kept in a local because removing the handler needs the same
                // instance that was added.
                DialogManager.DialogActivityHandler hidden = OnAnyHideComplete;
                lifeSubs.Add(() => manager.DialogHideCompleteEvent += hidden, () => manager.DialogHideCompleteEvent -= hidden);
            }
        }

        protected internal override void OnDestroy() => lifeSubs.Clear();

        protected internal override void OnEnable()
        {
            SystemBackButton.StopListenSystemBackButtonClick();
            // Stays hidden until a show completes. SystemButtonQuit reads this panel's state, so
            // the back button is not listened to before then.
            _itemPanel?.SetActive(false);
            DialogManager manager = DialogManager.Instance;
            if (manager != null)
            {
                DialogManager.DialogActivityHandler shown = _ => OnAnyShowComplete();
                enabledSubs.Add(() => manager.DialogShowCompleteEvent += shown, () => manager.DialogShowCompleteEvent -= shown);
            }
            enabledSubs.On(WheelFortuneEvents.ON_CLOSE_INFO_DIALOG, SystemButtonQuit)
                .On(WheelFortuneEvents.SHOP_CLOSE, SystemButtonQuit)
                .On(ShopEvents.ON_SHOP_DIALOG_CLOSE, SystemButtonQuit)
                .On<bool>(TaskEvents.BLOCK_EXIT_BUTTON, BlockExit);
        }

        protected internal override void OnDisable()
        {
            SystemBackButton.StopListenSystemBackButtonClick();
            // Cleared before the two events go out, so nothing they set off can make this dialog
            // listen to the back button again.
            enabledSubs.Clear();
            EventManager.Invoke(LobbyEvents.QUIT_BUTTON_ADD_LISTENER);
            EventManager.Invoke(WheelFortuneEvents.ON_CLOSE_WHEEL_DIALOG);
        }

        public override void ApplyParams(object[] parameters)
        {
            base.ApplyParams(parameters);
            // A preloaded dialog is only being prepared, so no wheel is switched on yet.
            if (Preload) return;
            _isTournamentOpen = parameters is { Length: > 0 };
            WheelFortuneType type = _isTournamentOpen ? TypeOf(parameters[0]) : WheelFortuneType.Standart;
            _wheelFortuneSwitcher?.SwitchOnEnable(type);
        }

        /// <summary>
        /// Accepts the enum itself or its number. An undefined number, null or another type falls
        /// back to the standard wheel instead of failing.
        /// </summary>
        private static WheelFortuneType TypeOf(object parameter) => parameter switch
        {
            WheelFortuneType t => t,
            int i when Enum.IsDefined(typeof(WheelFortuneType), i) => (WheelFortuneType)i,
            _ => WheelFortuneType.Standart,
        };

        private void OnAnyShowComplete()
        {
            SystemButtonQuit();
            _itemPanel?.SetActive(true);
        }

        private void OnAnyHideComplete(BaseDialog dialog)
        {
            // The manager reports the hiding of other dialogs too. Clearing the flag below also
            // makes a repeated report for this dialog do nothing.
            if (dialog != this || !_isTournamentOpen) return;
            _isTournamentOpen = false;
            SystemBackButton.StopListenSystemBackButtonClick();
            EventManager.Invoke(WheelFortuneEvents.ON_CLOSE_INFO_DIALOG);
        }

        /// <summary>
        /// Drops the old listener first, then listens again only if the state allows it, so it can
        /// be called from several events without registering twice. It does not look at
        /// _isPossibleClose; OnCloseButtonClick checks that when the press arrives.
        /// </summary>
        public void SystemButtonQuit()
        {
            SystemBackButton.StopListenSystemBackButtonClick();
            if (_itemPanel != null && _itemPanel.ActiveSelf && !blockExit) SystemBackButton.ListenSystemBackButtonClick(OnCloseButtonClick);
        }

        private void BlockExit(bool block)
        {
            blockExit = block;
            if (block) SystemBackButton.StopListenSystemBackButtonClick();
            else SystemButtonQuit();
            // Lifting this lock does not free the button during a spin or the intro: with block
            // false and _isPossibleClose false it stays disabled.
            if (closeButton != null) closeButton.Interactable = !block && _isPossibleClose;
        }

        /// <summary>
        /// The intro calls this with false at its start and true at its end. A false value leaves
        /// the back-button listener in place, since a press is then ignored by OnCloseButtonClick.
        /// </summary>
        public void SetPossibleClose(bool value)
        {
            _isPossibleClose = value;
            if (_buttonTicket != null) _buttonTicket.Interactable = value;
            if (closeButton != null) closeButton.Interactable = value && !blockExit;
            if (value) SystemButtonQuit();
        }

        public override void OnCloseButtonClick()
        {
            // The back button reaches this method without passing through the button's
            // Interactable state, so the lock has to be tested here as well.
            if (!_isPossibleClose) return;
            base.OnCloseButtonClick();
            // With the panel hidden, SystemButtonQuit will not start listening again while the
            // dialog is going away.
            _itemPanel?.SetActive(false);
        }

        public void UpdateTimer(string text)
        {
            if (_textTimer == null) return;
            // An empty time clears the whole label, otherwise the translated caption would stand
            // there with nothing after its colon.
            _textTimer.Value = string.IsNullOrEmpty(text) ? string.Empty : Localization.Translate(WheelFortuneConst.KEY_TEXT_TIMER) + ": " + text;
        }
    }

    /// <summary>Places one visual per sector on a circle of the wheel and keeps them in sector order.</summary>
    public sealed class WheelRewardBuilderVisual : Behaviour
    {
        public WheelFortuneConfigHandler _wheelFortuneConfig;
        public Transform _rewardVisualParent;
        public Func<Transform, WheelRewardVisual> _template;
        public Transform _transformCenter;
        public WheelFortuneAnimationShow _fortuneAnimationShow;
        public WheelFortune _wheelFortune;
        /// <summary>
        /// Degrees per sector, set only in Awake. A rebuild with another wheel keeps this angle,
        /// which is why the wheels of one dialog need equal sector counts.
        /// </summary>
        public float _sectorAngle;
        public List<WheelRewardVisual> SectorsRewardVisual { get; private set; } = new();

        private readonly Subscriptions lifeSubs = new();

        protected internal override void Awake()
        {
            int count = Config.Rewards.Count;
            // 8 sectors give 45 degrees; an empty wheel gets 0 rather than an infinite angle.
            _sectorAngle = count > 0 ? 360f / count : 0f;
            // Bound to the object's life, so a rebuild request is also heard while the wheel is
            // hidden.
            lifeSubs.On(WheelFortuneEvents.REBUILD_REWARD, RebuildRuntime);
            InitVisual();
        }

        protected internal override void OnDestroy() => lifeSubs.Clear();

        /// <summary>
        /// Chosen anew at each read, so a rebuild after the player's progress changed can pick up
        /// the other wheel. Without a handler the wheel is empty.
        /// </summary>
        private WheelFortuneConfig Config => _wheelFortuneConfig != null ? _wheelFortuneConfig.GetWheelFortuneConfig() : new WheelFortuneConfig();

        public void InitVisual()
        {
            SectorsRewardVisual = new List<WheelRewardVisual>();
            List<FortuneReward> sectors = Config.Rewards;
            for (int i = 0; i < sectors.Count; i++) sectors[i].SetRewardIndex(0);
            // Must come before the new visuals register themselves, or the intro would keep
            // scaling transforms of the old ones.
            _fortuneAnimationShow?.ClearReward();
            if (_template == null || _rewardVisualParent == null) return;
            float radius = Config.RadiusRewardSetup;
            for (int i = 0; i < sectors.Count; i++)
            {
                WheelRewardVisual visual = _template(_rewardVisualParent);
                // A sector without a visual leaves a gap on the circle, since the angle comes from
                // i and not from the number of visuals built.
                if (visual == null) continue;
                Fill(visual, sectors[i]);
                float theta = _sectorAngle * i * MathF.PI / 180f;
                // Sector 0 lies to the right and the angle grows counter-clockwise. With 8 sectors
                // and radius 250, sector 0 is at (250, 0) and sector 2 at (0, 250), the top, where
                // the rotation below comes out as -90 + 90 = 0.
                var position = new Vector3(MathF.Cos(theta), MathF.Sin(theta), 0f) * radius;
                Transform t = visual.Transform;
                t.LocalPosition = position;
                // Upright when the sector stands under the pointer at the top.
                t.LocalRotation = MathF.Atan2(-position.Y, -position.X) * 180f / MathF.PI + 90f;
                SectorsRewardVisual.Add(visual);
                _fortuneAnimationShow?.SetupRewardsObjects(t);
            }
        }

        /// <summary>
        /// Character and location sectors use the skin picture, the others the standard group. The
        /// portrait is chosen by the asset's type, because only that class can name its character.
        /// Picture and amount are filled in for all kinds, also when the asset is null.
        /// </summary>
        private static void Fill(WheelRewardVisual visual, FortuneReward sector)
        {
            DailyTaskReward asset = sector.DailyTaskReward;
            DailyTaskRewardType kind = sector.Kind;
            visual.ChangeRewardVisual(kind is DailyTaskRewardType.Location or DailyTaskRewardType.Character);
            if (asset is rewards.DailyTaskRewardCharacter character) visual.SetupSkinReward(character.GetCharacterName());
            else if (kind == DailyTaskRewardType.Location) visual._wheelSkinReward?.SetPicture(asset?.RewardSprite);
            visual.SetVisual(asset?.RewardSprite, sector.countReward.ToString());
        }

        /// <summary>
        /// The old children have to go before InitVisual, which only adds. Counting down keeps the
        /// remaining indices valid even if a destroyed child leaves the list at once.
        /// </summary>
        public void RebuildReward()
        {
            if (_rewardVisualParent != null)
                for (int i = _rewardVisualParent.ChildCount - 1; i >= 0; i--) GameObject.Destroy(_rewardVisualParent.GetChild(i).GameObject);
            InitVisual();
        }

        public void RebuildRuntime()
        {
            _wheelFortune?.ResetRotation();
            RebuildReward();
        }
    }

    /// <summary>A sector's amount reads level on screen wherever its sector stands and however the wheel turns.</summary>
    public sealed class UprightOnWheel : Behaviour
    {
        /// <summary>
        /// Set late in the frame, after the wheel has been turned, and in world space, so it
        /// cancels both the wheel's turn and the sector's own rotation.
        /// </summary>
        protected internal override void LateUpdate() => Transform.Rotation = 0f;
    }

    /// <summary>One sector's picture, amount, highlight and celebration objects.</summary>
    public sealed class WheelRewardVisual : Behaviour
    {
        public Image _image;
        public Text _tmpText;
        public RectTransform _rectTransform;
        public WheelRewardAnimation _wheelRewardAnimation;
        /// <summary>
        /// One celebration object per kind that has one. Characters and locations have none, so
        /// EnableAnimationComponent turns on nothing for them.
        /// </summary>
        public GameObject _coinAnimation, _gemAnimation, _fatalityAnimation, _boosterAnimation, _powerPointAnimation;
        public List<GameObject> _standartRewardVisual = new();
        public GameObject _characterRewardVisual;
        public WheelSkinReward _wheelSkinReward;

        public RectTransform RectTransform => _rectTransform;
        public string Amount => _tmpText?.Value ?? string.Empty;
        public string Picture => _image?.SpriteId;

        public void ChangeRewardVisual(bool isCharacter)
        {
            for (int i = 0; i < _standartRewardVisual.Count; i++) _standartRewardVisual[i]?.SetActive(!isCharacter);
            _characterRewardVisual?.SetActive(isCharacter);
        }

        public void SetupSkinReward(data.catalogue.CharacterNames character) => _wheelSkinReward?.SetPlayerSkin(character);

        public void SetVisual(string picture, string text)
        {
            if (_image != null) _image.SpriteId = picture;
            if (_tmpText != null) _tmpText.Value = text;
        }

        /// <summary>
        /// Only switches an object on; one left over from an earlier prize stays until
        /// DisableAllAnimationComponent runs. A null reward falls into the default case and does
        /// nothing.
        /// </summary>
        public void EnableAnimationComponent(DailyTaskReward reward)
        {
            GameObject target = reward?.DailyTaskRewardType switch
            {
                DailyTaskRewardType.Coin => _coinAnimation,
                DailyTaskRewardType.FatalityPoint => _fatalityAnimation,
                DailyTaskRewardType.Booster => _boosterAnimation,
                DailyTaskRewardType.Gems => _gemAnimation,
                DailyTaskRewardType.PowerPoints => _powerPointAnimation,
                _ => null,
            };
            target?.SetActive(true);
        }

        public void DisableAllAnimationComponent()
        {
            _coinAnimation?.SetActive(false);
            _fatalityAnimation?.SetActive(false);
            _boosterAnimation?.SetActive(false);
            _gemAnimation?.SetActive(false);
            _powerPointAnimation?.SetActive(false);
        }

        public WheelRewardAnimation GetRewardAnimation() => _wheelRewardAnimation;
    }

    /// <summary>The winner's highlight: the sector grows and its rays and stars light up.</summary>
    public sealed class WheelRewardAnimation : Behaviour
    {
        public const float RAYS_TURN_SECONDS = 3f;

        public Transform _rewardObj;
        public GameObject _particleSystemRotate, _particleSystemStar;
        public WheelFortuneRewardAnimationConfig _animationConfig;
        public Canvas _locationCanvas;

        /// <summary>
        /// Kept so that a running tween can be stopped before another one starts on the same
        /// object.
        /// </summary>
        private Tween scale, rays;

        /// <summary>
        /// An assigned config wins; otherwise the shared settings are fetched on first need and
        /// kept.
        /// </summary>
        private WheelFortuneRewardAnimationConfig Config => _animationConfig ??= WheelFortuneSettings.Current.RewardAnimation;

        public bool IsHighlighted { get; private set; }

        public void ShowRewardAnimation(DailyTaskRewardType kind)
        {
            IsHighlighted = true;
            scale?.Kill();
            if (_rewardObj != null) scale = _rewardObj.TweenScale(Config.RewardScaleValue, Config.RewardShowDuration).SetEase(Config.EaseRewardShow);
            // The ray turn below never ends by itself. Without this stop a second highlight would
            // overwrite the only reference to the first turn, which could then no longer be
            // killed.
            StopParticle();
            _particleSystemRotate?.SetActive(true);
            _particleSystemStar?.SetActive(true);
            // One full turn takes 3 seconds. Incremental loops go on from the angle reached, and
            // -1 repeats them until StopParticle.
            if (_particleSystemRotate != null)
                rays = _particleSystemRotate.Transform.TweenLocalRotation(-360f, RAYS_TURN_SECONDS).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
            // The grown location picture would otherwise be covered by neighbours drawn later, so
            // its canvas gets a sorting order of its own for the time of the highlight.
            if (kind == DailyTaskRewardType.Location && _locationCanvas != null)
            {
                _locationCanvas.OverrideSorting = true;
                _locationCanvas.SortingOrder = 10;
            }
        }

        /// <summary>
        /// Needs the kind that was given to ShowRewardAnimation, because only Location releases the
        /// canvas sorting. The sector shrinks back over the same time it took to grow.
        /// </summary>
        public void EndRewardAnimation(DailyTaskRewardType kind)
        {
            IsHighlighted = false;
            scale?.Kill();
            if (_rewardObj != null) scale = _rewardObj.TweenScale(1f, Config.RewardShowDuration);
            StopParticle();
            if (kind == DailyTaskRewardType.Location && _locationCanvas != null) _locationCanvas.OverrideSorting = false;
        }

        public void StopParticle()
        {
            rays?.Kill();
            rays = null;
            _particleSystemRotate?.SetActive(false);
            _particleSystemStar?.SetActive(false);
        }

        protected internal override void OnDisable()
        {
            scale?.Kill();
            StopParticle();
            // Set directly, since the tween that would shrink the sector has just been killed; it
            // must not come back enlarged.
            if (_rewardObj != null) _rewardObj.LocalScale = Vector3.One;
            IsHighlighted = false;
        }
    }

    /// <summary>The character on a character sector: its portrait, shown while the player does not own it yet.</summary>
    public sealed class WheelSkinReward : Behaviour
    {
        public Image _playerSkinAvatar;
        public data.catalogue.CharacterNames _skin;
        /// <summary>
        /// Tells whether the picture is a character's avatar. It says nothing about ownership,
        /// which is not checked here.
        /// </summary>
        public bool _hasSkin;

        public void SetPlayerSkin(data.catalogue.CharacterNames character)
        {
            _skin = character;
            _hasSkin = true;
            ApplySkin();
            UpdateSkinView();
        }

        protected internal override void OnEnable() => UpdateSkinView();

        /// <summary>A location sector shows its picture in the same frame.</summary>
        public void SetPicture(string sprite)
        {
            // Without this the next OnEnable would replace the location's picture with the avatar
            // of an earlier character.
            _hasSkin = false;
            if (_playerSkinAvatar != null) _playerSkinAvatar.SpriteId = sprite;
        }

        public void UpdateSkinView()
        {
            if (_hasSkin) ApplySkin();
        }

        public void ApplySkin()
        {
            if (_playerSkinAvatar != null) _playerSkinAvatar.SpriteId = global::rewards.RewardIcons.Avatar((int)_skin);
        }
    }

    /// <summary>The wheel's intro: it grows in, the pointer swings, the bulbs turn and the sectors pop in one by one.</summary>
    public sealed class WheelFortuneAnimationShow : Behaviour
    {
        /// <summary>
        /// In sector order, filled by the builder through SetupRewardsObjects and emptied by
        /// ClearReward before a rebuild.
        /// </summary>
        public List<Transform> _rewards = new();
        public Transform _mainBaraban;
        public Transform _bulbs;
        public Transform _centerArrow;
        public WheelFortuneButtonHandler _wheelFortuneButtonHandler;
        public WheelFortuneDialog _wheelFortuneDialog;
        public WheelFortuneAnimationConfig _fortuneAnimationConfig;
        public Coroutine _mainStreamAnimation;

        private WheelFortuneAnimationConfig Config => _fortuneAnimationConfig ??= WheelFortuneSettings.Current.Animation;

        /// <summary>
        /// True only while the intro runs. SetupRewardsObjects uses it to decide the size at which
        /// a new sector starts.
        /// </summary>
        public bool IsPlaying { get; private set; }

        protected internal override void Awake()
        {
            if (_mainBaraban != null) _mainBaraban.LocalScale = Vector3.Zero;
        }

        protected internal override void OnEnable()
        {
            // Preloading enables the object without showing it, so the intro is saved for the real
            // opening.
            if (_wheelFortuneDialog != null && _wheelFortuneDialog.Preload) return;
            SetAllToZero();
            _mainStreamAnimation = StartCoroutine(Intro());
        }

        protected internal override void OnDisable()
        {
            // An intro cut short does not reach its last line, so the flag has to be cleared here.
            IsPlaying = false;
            _mainStreamAnimation = null;
            SetAllToZero();
        }

        private void SetAllToZero()
        {
            if (_mainBaraban != null) _mainBaraban.LocalScale = Vector3.Zero;
            for (int i = 0; i < _rewards.Count; i++) if (_rewards[i] != null) _rewards[i].LocalScale = Vector3.Zero;
        }

        /// <summary>
        /// Closing and spinning are locked and freed together, so the player cannot leave or spin
        /// while sectors are still missing.
        /// </summary>
        private void Buttons(bool on)
        {
            _wheelFortuneDialog?.SetPossibleClose(on);
            _wheelFortuneButtonHandler?.SwitchActivitySpinButton(on);
        }

        /// <summary>
        /// Waits only for its pauses and for PopIn; the growth, pointer and bulb tweens run
        /// alongside. With the default times and 8 sectors the pauses add up to 0.15 + 0.1 + 8 *
        /// 0.04 = 0.57 s plus some frames, while the pointer's three legs alone take 0.72 s, so it
        /// may still swing when the buttons are freed.
        /// </summary>
        private IEnumerator Intro()
        {
            IsPlaying = true;
            WheelFortuneAnimationConfig c = Config;
            Buttons(false);
            yield return new WaitForSeconds(c._durationWaitShowAnimation);
            _mainBaraban?.TweenScale(1f, c._durationShowAnimation).SetEase(c._easeShowAnimation);
            yield return null;
            // Read after the first waits, so that sectors built in the meantime are counted.
            int n = _rewards.Count;
            if (_centerArrow != null)
            {
                float leg = c._durationRotateArrow * n;
                int a = GameRandom.Range(c._angleCenterOffsetMin, c._angleCenterOffsetMax);
                // Negating the limits reverses their order: 10 and 25 become -25 and -10. The
                // pointer therefore swings to one side, then the other, and ends at 0.
                int b = GameRandom.Range(-c._angleCenterOffsetMax, -c._angleCenterOffsetMin);
                Transform arrow = _centerArrow;
                arrow.TweenLocalRotation(a, leg).OnComplete(() =>
                    arrow.TweenLocalRotation(b, leg).OnComplete(() => arrow.TweenLocalRotation(0f, leg)));
            }
            yield return new WaitForSeconds(c._durationAfterShowAnimation);
            if (_bulbs != null)
            {
                // Starts from 0 because the target is absolute; after an earlier intro the bulbs
                // could already stand at that angle and would not turn.
                _bulbs.LocalRotation = 0f;
                // One full turn per sector: 8 sectors make 2880 degrees.
                _bulbs.TweenLocalRotation(n * 360f, c._durationRotateBulb * n).SetEase(Ease.OutCubic);
            }
            yield return PopIn();
            Buttons(true);
            IsPlaying = false;
        }

        /// <summary>
        /// The wait is shorter than the growth, 0.04 s against 0.18 s by default, so neighbouring
        /// sectors overlap as they grow. A missing transform is skipped without costing time.
        /// </summary>
        private IEnumerator PopIn()
        {
            WheelFortuneAnimationConfig c = Config;
            for (int i = 0; i < _rewards.Count; i++)
            {
                if (_rewards[i] == null) continue;
                _rewards[i].TweenScale(1f, c._durationShowRewardAnimation).SetEase(c._easeRewardAnimation);
                yield return null;
                yield return new WaitForSeconds(c._durationShowRewardAnimationAwait);
            }
        }

        /// <summary>After a character or location prize: the sectors pop in again.</summary>
        public void RewardAnimation()
        {
            for (int i = 0; i < _rewards.Count; i++) if (_rewards[i] != null) _rewards[i].LocalScale = Vector3.Zero;
            // A coroutine needs an active object. When hidden, the sectors get their full size at
            // once, or they would stay invisible.
            if (GameObject.ActiveInHierarchy) StartCoroutine(PopIn());
            else for (int i = 0; i < _rewards.Count; i++) if (_rewards[i] != null) _rewards[i].LocalScale = Vector3.One;
        }

        public void ClearReward() => _rewards.Clear();

        public void SetupRewardsObjects(Transform reward)
        {
            // With the wheel visible and no intro running, nothing would grow a new sector, so it
            // starts at full size. In the other cases it starts at zero and the intro brings it
            // up.
            reward.LocalScale = GameObject.ActiveInHierarchy && !IsPlaying ? Vector3.One : Vector3.Zero;
            _rewards.Add(reward);
        }
    }

    /// <summary>Shows which character a power-points prize goes to, and its points growing.</summary>
    public sealed class WheelFortuneCharacterCard : Behaviour
    {
        public const float POINTS_DELAY = 0.5f;

        public Image _character;
        public Text _rewardDescription;
        public WheelFortunePowerPointBar _pointBar;
        public GameObject _card;

        private readonly Subscriptions subs = new();

        protected internal override void OnEnable()
        {
            // The card stays hidden until a power-points prize is announced, also after the dialog
            // was closed with the card open.
            _card?.SetActive(false);
            subs.On<FortuneReward>(WheelFortuneEvents.SETUP_POWER_POINT_REWARD, SetupCharacter);
        }

        protected internal override void OnDisable() => subs.Clear();

        public void SetupCharacter(FortuneReward sector)
        {
            // This call makes the choice and stores it in the sector, so GetPowerPointReward later
            // pays the character shown here. It has to come before that payment, which resets the
            // choice.
            var c = (data.catalogue.CharacterNames)sector.GetCharacterForReward();
            _card?.SetActive(true);
            if (_character != null) _character.SpriteId = global::rewards.RewardIcons.Avatar((int)c);
            if (_rewardDescription != null) _rewardDescription.Value = data.catalogue.CatalogueNames.Character(c);
            _pointBar?.SetUpEnemyPowerPoints(sector.countReward, c);
        }
    }

    /// <summary>The card's power-point bar: the character's points now, then their total after the grant.</summary>
    public sealed class WheelFortunePowerPointBar : Behaviour
    {
        public float _delayBeforeStartTextAnimation = WheelFortuneCharacterCard.POINTS_DELAY;
        public data.catalogue.CharacterNames _characterName;
        public Text _pointsText;
        public Image _fill;
        public int _reward;

        /// <summary>
        /// Draws the bar at once and again after the delay. With 30 of 100 points and a prize of 20
        /// it reads "30/100  +20", then "50/100  +20", provided the points are granted within the
        /// delay.
        /// </summary>
        public void SetUpEnemyPowerPoints(int rewardPointCount, data.catalogue.CharacterNames character)
        {
            _characterName = character;
            _reward = rewardPointCount;
            SetUpPowerPoints();
            // A hidden bar cannot run the coroutine, so it keeps the first drawing. SetupCharacter
            // shows the card before it calls this.
            if (GameObject.ActiveInHierarchy) StartCoroutine(Redraw());
        }

        private IEnumerator Redraw()
        {
            yield return new WaitForSeconds(_delayBeforeStartTextAnimation);
            SetUpPowerPoints();
        }

        public void SetUpPowerPoints()
        {
            if (!data.save.GetData.IsInitialized) return;
            int points = data.save.GetData.Get<data.save.PowerPointsData>().GetPoints(_characterName);
            // At least 1, so that the division for the fill cannot be by zero.
            int max = Math.Max(1, data.save.SavedDataSettings.Current.Rarity.GetCharacterMaxPowerPoint(_characterName));
            if (_pointsText != null) _pointsText.Value = $"{points}/{max}  +{_reward}";
            // The text may show more than the maximum, such as 120/100, but the fill stops at 1.
            if (_fill != null) _fill.FillAmount = Math.Clamp(points / (float)max, 0f, 1f);
        }
    }

    /// <summary>While a banner shows, the item panels slide that much further down, so they come to rest below it.</summary>
    public sealed class WheelRewardItemAdjust : Behaviour
    {
        public RectTransform _bannerRect;
        public List<ItemPanelElement> _panelElements = new();
        /// <summary>
        /// Taken from the first panel and given back to all of them, so the panels are expected to
        /// share one offset.
        /// </summary>
        public float _startValue;

        /// <summary>
        /// Has to happen before OnEnable adds the banner height, or the shifted value would be kept
        /// as the normal one.
        /// </summary>
        protected internal override void Awake() => TakeStartValue();

        /// <summary>The first panel's slide as built; the panels go back to it when the adjustment is switched off.</summary>
        public void TakeStartValue()
        {
            if (_panelElements.Count > 0 && _panelElements[0] != null) _startValue = _panelElements[0].PanelAnimationInfo.VerticalOffset;
        }

        protected internal override void OnEnable()
        {
            if (_bannerRect == null) return;
            // Read once per enabling; a banner that changes its height later does not move the
            // panels.
            float height = _bannerRect.SizeDelta.Y;
            for (int i = 0; i < _panelElements.Count; i++)
                if (_panelElements[i] != null) _panelElements[i].PanelAnimationInfo.VerticalOffset += height;
        }

        /// <summary>
        /// Puts back the stored value instead of subtracting the height, so a banner resized in
        /// between leaves no remainder: 200 becomes 290 with a 90 high banner and returns to
        /// exactly 200.
        /// </summary>
        protected internal override void OnDisable()
        {
            for (int i = 0; i < _panelElements.Count; i++)
                if (_panelElements[i] != null) _panelElements[i].PanelAnimationInfo.VerticalOffset = _startValue;
        }
    }

    /// <summary>Test builds: a drop-down that forces the kind of prize the next spin gives.</summary>
    public sealed class WheelFortuneCheat : Behaviour
    {
        public WheelFortune _wheelFortune;
        public Dropdown _dropdown;
        public WheelFortuneConfigHandler _wheelFortuneConfig;

        private readonly Subscriptions subs = new();
        /// <summary>
        /// Runs parallel to the drop-down's entries: the index the drop-down reports is an index
        /// into this list.
        /// </summary>
        private readonly List<DailyTaskRewardType> options = new();
        /// <summary>
        /// Created once, because RemoveListener must get the same delegate that AddListener
        /// received.
        /// </summary>
        private Action<int> changed;

        private static bool Allowed => !debug.ReleaseState.IsRelease;

        protected internal override void OnEnable()
        {
            changed ??= OnDropdownValueChanged;
            subs.On(WheelFortuneEvents.UPDATE_CHEAT, ChangeCheatPanel);
            _dropdown?.OnValueChanged.AddListener(changed);
            SetupCheatPanel();
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            _dropdown?.OnValueChanged.RemoveListener(changed);
        }

        public void SetupCheatPanel()
        {
            Prefs.Read(WheelFortuneConst.WHEEL_CHEAT, out int cheat);
            ChangeCheatPanel(cheat == 1);
            // Refilled before the entries are built from it; the two have to stay in step for
            // OnDropdownValueChanged.
            GetOptionArray();
            if (_dropdown == null) return;
            _dropdown.Options.Clear();
            for (int i = 0; i < options.Count; i++) _dropdown.Options.Add(new Dropdown.OptionData(options[i].ToString()));
            _dropdown.Value = 0;
            // Setting a value that is already 0 may raise no change event, so the first kind is
            // passed on directly and the wheel matches what the drop-down shows.
            if (options.Count > 0) OnDropdownValueChanged(0);
        }

        public void ChangeCheatPanel(bool on)
        {
            // A release build stays off whatever the stored setting or the event asks for.
            on &= Allowed;
            _dropdown?.GameObject.SetActive(on);
            if (_wheelFortune != null) _wheelFortune.IsCheat = on;
        }

        /// <summary>
        /// Toggles the current state without storing it, so the next OnEnable returns to the saved
        /// setting. A missing wheel counts as off.
        /// </summary>
        public void ChangeCheatPanel() => ChangeCheatPanel(!(_wheelFortune?.IsCheat ?? false));

        /// <summary>
        /// Lists the kinds present on the current wheel, once each and in enum order: sectors Gems,
        /// Coin, Gems give two entries. It refills and returns the shared list, so a caller must
        /// not change it.
        /// </summary>
        public List<DailyTaskRewardType> GetOptionArray()
        {
            options.Clear();
            List<FortuneReward> sectors = (_wheelFortuneConfig != null ? _wheelFortuneConfig.GetWheelFortuneConfig() : new WheelFortuneConfig()).Rewards;
            foreach (DailyTaskRewardType kind in Enum.GetValues<DailyTaskRewardType>())
                for (int i = 0; i < sectors.Count; i++)
                    if (sectors[i].Kind == kind)
                    {
                        options.Add(kind);
                        break;
                    }
            return options;
        }

        public void OnDropdownValueChanged(int index)
        {
            // An index outside the list is ignored, which also covers a wheel without sectors.
            if (index >= 0 && index < options.Count) _wheelFortune?.SetFixedReward(options[index]);
        }
    }
}
