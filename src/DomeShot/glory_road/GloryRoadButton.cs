/*
 * Shows the trophy total, a fill bar and the next reward's icon, and opens the glory road window
 * when clicked. UpdateValues does every refresh: the number first, then the bar, then the icon.
 * Events, OnEnable and the public Show methods all lead there. The landing event sets the flag
 * _endTrophiesFlyingAnimation, which makes one refresh animated and is cleared inside
 * GetProgressBarPoint, so the number must be handled before the bar. Event subscriptions come in
 * two lifetimes, one until destruction and one while enabled.
 */
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using core.logging;
using data.catalogue;
using platform.engine;
using platform.tween;
using platform.ui;
using rewards;
using ui.animation.WindowAnimation;

namespace gloryRoad
{
    /// <summary>
    /// The road's button in the lobby (and a second one in the end-of-match window): the trophies, a bar to the
    /// next reward and that reward's icon. It opens the road window and answers whether a reward is due.
    /// </summary>
    public sealed class GloryRoadButton : Behaviour
    {
        public const string DIALOG_NAME = "GloryRoadDialog";
        public const float ANIMATION_SECONDS = 0.5f;
        public const float NUMBER_SCALE = 1.25f;
        public const float NUMBER_SCALE_BACK_SECONDS = 0.1f;

        public Button _button;
        public Image _trophyImage;
        public string _trophySprite = "icon/trophy";
        public Text _trophyAmount;
        public Image _progressBarImage;
        public Image _miniRewardImage;
        public Mask _miniRewardMask;
        public RectTransform _rewardImagePosition;
        public RectTransform _characterIconPosition;
        public bool _isDebriefingDialog;
        /// <summary>
        /// Reads the other way round: it becomes true once the end-of-match button has shown its
        /// first values, and while it is false that button shows the recorded total.
        /// </summary>
        public bool _isFirstTimeOpen;
        /// <summary>
        /// One-shot request for an animated refresh: OnTrophiesLanded sets it and
        /// GetProgressBarPoint clears it.
        /// </summary>
        public bool _endTrophiesFlyingAnimation;

        public Vector3 _playgroundScale = new(1.2f, 0.7f, 1f);
        public Vector3 _currencyScale = new(1f, 0.75f, 1f);
        public Vector3 _boxScale = new(0.65f, 0.65f, 1f);

        /// <summary>The total shown by the end-of-match button before its trophies land; the snapshot taken before the match.</summary>
        public Func<int> _recordedTotal = static () => match.BaseGameManager.Instance?.OldMatchData?.TrophiesAmount ?? GloryRoadProgress.TotalTrophies;

        /// <summary>
        /// One instance per engine runtime, shared by the lobby and end-of-match buttons; whichever
        /// woke last owns ButtonTransform.
        /// </summary>
        private sealed class Shared { public Transform ButtonTransform; }
        private static Shared S => EngineRuntime.Current.GetOrCreate(static () => new Shared());

        /// <summary>The button set up last; the road window flies in from it.</summary>
        public static Transform _buttonTransform => S.ButtonTransform;

        /// <summary>
        /// Held from Awake to OnDestroy, so value updates are still heard while the button is
        /// disabled; enabledSubs lasts only from OnEnable to OnDisable.
        /// </summary>
        private readonly Subscriptions lifeSubs = new();
        private readonly Subscriptions enabledSubs = new();
        private Action click;
        private Tween barTween, numberTween, scaleTween;
        /// <summary>
        /// Kept apart from the label so that a count starts from the number last set, and so that
        /// it stays right when there is no label.
        /// </summary>
        private int shownNumber;

        public static bool CanGetReward() => GloryRoadProgress.CanGetReward();

        public static void ShowGloryRoadDialog(bool openReward, bool isDebriefing)
        {
            DialogManager manager = DialogManager.Instance;
            // The window must be in the dialog catalogue as well as a manager being present;
            // otherwise the request is logged and dropped.
            if (manager == null || !DialogCatalog.TryGetByName(DIALOG_NAME, out _, out _))
            {
                CustomLog.Send($"GloryRoadButton: no glory-road window to open (reward {openReward}, from the debriefing {isDebriefing}).");
                return;
            }
            // Over the debriefing the road leaves it up underneath: the player comes back to it when the road closes.
            BaseDialog dialog = manager.ShowDialogImmediately<GloryRoadDialog>(!isDebriefing, new[] { openReward || CanGetReward(), isDebriefing });
            // Uses the transform of the last button to wake as the starting point of the window's
            // entrance.
            ShowWindowAnimation.ShowDialog(dialog, _buttonTransform);
        }

        /// <summary>
        /// The serialized fields must be set before the object first becomes active, because the
        /// sprite and the click listener are wired here once; GloryRoadButtonViews.Build keeps the
        /// object inactive until then.
        /// </summary>
        protected internal override void Awake()
        {
            if (_trophyImage != null) _trophyImage.SpriteId = _trophySprite;
            S.ButtonTransform = Transform;
            click = OnClick;
            if (_button != null) lifeSubs.Add(() => _button.OnClick.AddListener(click), () => _button.OnClick.RemoveListener(click));
            lifeSubs.On(BackButtonEvents.UPDATE_GLORY_ROAD_BUTTON_VALUES, ShowActualValues);
        }

        protected internal override void OnDestroy()
        {
            lifeSubs.Clear();
            KillTweens();
        }

        protected internal override void OnEnable()
        {
            // Subscribed before the early returns below, so the landing event is heard even when
            // this enable refreshes nothing.
            enabledSubs.On(ClassEvents.END_TROPHIES_FLYING_ANIMATION, OnTrophiesLanded);
            // Leaves _isFirstTimeOpen false, so a later enable with the assets loaded still gives
            // the first showing.
            if (_isDebriefingDialog && !DialogPreloading.AllAssetsLoaded) return;
            if (!_isDebriefingDialog)
            {
                ShowActualValues();
                return;
            }
            if (_isFirstTimeOpen) return;
            // The flag must still be false during this call: that is what makes UpdateValues take
            // the recorded total from before the match. Later enables return above and keep what
            // is shown, and the landing event brings in the new total.
            ShowActualValues();
            _isFirstTimeOpen = true;
        }

        protected internal override void OnDisable() => enabledSubs.Clear();

        public void ShowActualValues() => UpdateValues(GloryRoadProgress.TotalTrophies, 0);

        /// <summary>
        /// Falls back to the current total when no match snapshot exists.
        /// </summary>
        public void ShowOldValue() => UpdateValues(match.BaseGameManager.Instance?.OldMatchData?.TrophiesAmount ?? GloryRoadProgress.TotalTrophies, 0);

        public void SystemButtonQuitStop() => ui.dialogs.SystemBackButton.StopListenSystemBackButtonClick();

        public string GetTrophySprite() => _trophySprite;

        public bool CanSetTrophiesAmountInEndWindowInFirstTime() => _isDebriefingDialog && !_isFirstTimeOpen;

        /// <summary>The player's rank is not shown on the button.</summary>
        public void UpdateValues(int trophiesAmount, int playerRank)
        {
            // Read once here, because UpdateBar ends up clearing the flag.
            bool animated = _endTrophiesFlyingAnimation;
            // On the first end-of-match showing the passed amount is ignored in favour of the
            // recorded total; with the landing flag set the passed amount wins. With 40 recorded
            // and 55 now, the button shows 40 first and then grows to 55.
            int barTrophies = CanSetTrophiesAmountInEndWindowInFirstTime() && !animated ? _recordedTotal() : trophiesAmount;
            ShowNumber(barTrophies, animated);
            UpdateBar(barTrophies);
            UpdateGiftIcon();
        }

        /// <summary>
        /// The bar's fill towards the slot in progress. Sitting exactly on the next milestone reads as an empty bar
        /// (the reward is waiting in the road), except right after the trophies land, when it shows full.
        /// </summary>
        public float GetProgressBarPoint(int trophiesAmount)
        {
            // Not a pure query: it clears the landing flag, so an extra call between the event and
            // the refresh would use up the full-bar case.
            int next = GloryRoadProgress.ToNextReward;
            int previous = GloryRoadProgress.ToPreviousReward;
            int first = GloryRoadProgress.FirstMilestone;
            // Before the first milestone the slot starts at zero. With a first milestone of 10 and
            // 4 trophies, the fill is 4 / 10 = 0.4.
            if (next == first && (previous == first || previous == 0)) previous = 0;
            // Equal bounds would divide by zero, so they give an empty bar. Between 10 and 20, 15
            // trophies give 0.5.
            float x = next == previous ? 0f : (trophiesAmount - previous) / (float)(next - previous);
            if (_endTrophiesFlyingAnimation)
            {
                _endTrophiesFlyingAnimation = false;
                return x;
            }
            // The remainder turns exactly 1 into 0, and 1.25 into 0.25. A negative value stays
            // negative, and UpdateBar clamps it to 0.
            return x % 1f;
        }

        /// <summary>The fill the bar shows (or is growing to).</summary>
        public float BarFill => _progressBarImage?.FillAmount ?? 0f;

        public int ShownTrophies => shownNumber;

        private void OnClick()
        {
            // The back key is released before the road opens; the road then arms it for itself.
            SystemButtonQuitStop();
            EventManager.Invoke(ClassEvents.GLORY_ROAD_BUTTON_CLICKED);
            // Passing false still lets the window open a reward, since ShowGloryRoadDialog also
            // asks CanGetReward.
            ShowGloryRoadDialog(false, _isDebriefingDialog);
        }

        private void OnTrophiesLanded()
        {
            // Set before the refresh, which reads it to choose the current total and the
            // animation.
            _endTrophiesFlyingAnimation = true;
            ShowActualValues();
        }

        private void ShowNumber(int value, bool animated)
        {
            // Running tweens are stopped first, or they would go on overwriting the new number and
            // scale.
            numberTween?.Kill();
            scaleTween?.Kill();
            if (!animated || _trophyAmount == null)
            {
                SetNumber(value);
                return;
            }
            numberTween = Tweens.To(() => shownNumber, SetNumber, value, ANIMATION_SECONDS).SetEase(Ease.OutSine);
            Transform text = _trophyAmount.Transform;
            // The number swells to 1.25 over 0.5 seconds and returns to normal in another 0.1. The
            // second tween is stored in the same field so that a later Kill reaches it too.
            scaleTween = Tweens.To(() => text.LocalScale, s => text.LocalScale = s, Vector3.One * NUMBER_SCALE, ANIMATION_SECONDS)
                .OnComplete(() => scaleTween = Tweens.To(() => text.LocalScale, s => text.LocalScale = s, Vector3.One, NUMBER_SCALE_BACK_SECONDS));
        }

        private void SetNumber(int value)
        {
            shownNumber = value;
            if (_trophyAmount != null) _trophyAmount.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        private void UpdateBar(int trophies)
        {
            // Must be read before GetProgressBarPoint, which clears the flag.
            bool animated = _endTrophiesFlyingAnimation;
            float fill = Math.Clamp(GetProgressBarPoint(trophies), 0f, 1f);
            // Checked after the fill is computed, so the landing flag is cleared even without a
            // bar image.
            if (_progressBarImage == null) return;
            barTween?.Kill();
            if (!animated)
            {
                _progressBarImage.FillAmount = fill;
                return;
            }
            barTween = _progressBarImage.TweenFillAmount(fill, ANIMATION_SECONDS).SetEase(Ease.OutSine);
        }

        private void UpdateGiftIcon()
        {
            if (_miniRewardImage == null) return;
            Reward reward = GloryRoadAwards.Current.GetRewardByKey(GloryRoadProgress.NextRewardKey);
            // Without a next reward the previous picture and its layout stay.
            if (reward == null) return;
            _miniRewardImage.SpriteId = GloryRoadIcons.GiftPicture(reward);
            // Mask, left edge, scale and position go back to neutral before the switch, because
            // the same image is reused and a character's settings would otherwise carry over to
            // the next reward.
            if (_miniRewardMask != null) _miniRewardMask.Enabled = false;
            RectTransform icon = _miniRewardImage.RectTransform;
            icon.OffsetMin = new Vector2(0f, icon.OffsetMin.Y);
            icon.LocalScale = Vector3.One;
            if (_rewardImagePosition != null) icon.AnchoredPosition = _rewardImagePosition.AnchoredPosition;
            switch (reward.CollectionType)
            {
                case RewardCollectionType.Currency: icon.LocalScale = _currencyScale; break;
                case RewardCollectionType.Playground: icon.LocalScale = _playgroundScale; break;
                case RewardCollectionType.Box: icon.LocalScale = _boxScale; break;
                case RewardCollectionType.Character:
                    if (_miniRewardMask != null) _miniRewardMask.Enabled = true;
                    // Only a SkinSet supplies a left inset; another item type, or none, gives 0.
                    float inset = (reward.Item as SkinSet)?.GiftIconLeftPadding ?? 0f;
                    icon.OffsetMin = new Vector2(inset, icon.OffsetMin.Y);
                    icon.LocalScale = new Vector3(2f, 2f, 2f);
                    if (_characterIconPosition != null) icon.AnchoredPosition = _characterIconPosition.AnchoredPosition;
                    break;
            }
        }

        private void KillTweens()
        {
            barTween?.Kill();
            numberTween?.Kill();
            scaleTween?.Kill();
        }
    }
}
