/*
 * Two events drive the card: the player-win event arms the panel, and the show-rewards event
 * spends that arming, so one win gives at most one showing. ShowRewards starts the slide-in tween
 * and the Reward coroutine side by side, and the coroutine later replaces that tween with the
 * slide-out. The two share _slide and _routine, whose old values are killed or stopped before new
 * ones take their place, so two movements don't pull at the same card.
 */
using System.Collections;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace combat.fatality
{
    /// <summary>
    /// After the player's finishing move (or a skip with a point) the character card slides in, its bar fills by
    /// the reward, and it slides out again. A bot's finish never arms it, so no card follows it.
    /// </summary>
    public sealed class PowerPointsAnimationsPanel : Behaviour
    {
        /// <summary>
        /// Counted from ShowRewards: the slide-in starts at 1 s and ends at 1.5 s, just as the bar
        /// is updated; the slide-out starts at 1.5 + 6 = 7.5 s and ends at 8 s.
        /// </summary>
        public const float SLIDE_TIME = 0.5f;
        public const float SLIDE_DELAY = 1f;
        public const float REWARD_DELAY = 1.5f;
        public const float SHOW_TIME = 6f;

        public RectTransform _characterCardTransform;
        public RectTransform _characterCardStartTransform;
        public RectTransform _characterCardEndTransform;
        public PowerPointsAfterFatalityReward _powerPointsAfterFatality;
        public CharacterCard _characterCard;

        private bool _canStartAnimation;
        private Tween _slide;
        private Coroutine _routine;
        private readonly Subscriptions subs = new();

        public bool IsArmed => _canStartAnimation;

        /// <summary>
        /// The card's object stays active after sliding out, so its position decides: more than one
        /// unit away from the start marker counts as shown, even in mid-slide.
        /// </summary>
        public bool CardShown => _characterCardTransform != null && _characterCardTransform.GameObject.ActiveSelf
            && MathF.Abs(_characterCardTransform.AnchoredPosition.X - OffScreenX) > 1f;

        private float OffScreenX => _characterCardStartTransform?.AnchoredPosition.X ?? 0f;
        private float OnScreenX => _characterCardEndTransform?.AnchoredPosition.X ?? 0f;

        protected internal override void Awake() =>
            subs.On(FatalityEvents.FATALITY_PLAYER_WIN, Arm)
                .On(FatalityEvents.FATALITY_SHOW_REWARDS, ShowRewards)
                .On<bool>(OptimizationEvent.SWITCH_GAME_ELEMENT, OnSwitchGameElement);

        protected internal override void OnDestroy()
        {
            subs.Clear();
            _slide?.Kill();
        }

        private void Arm() => _canStartAnimation = true;

        private void ShowRewards()
        {
            if (!_canStartAnimation || _characterCardTransform == null) return;
            // Disarmed at once, so a second rewards event without a new win stops at the check
            // above.
            _canStartAnimation = false;
            _characterCardTransform.GameObject.SetActive(true);
            _characterCard?.UpdateVisual(core.Game.CurrentSkinSet);
            _slide?.Kill();
            _slide = _characterCardTransform.TweenAnchoredPositionX(OnScreenX, SLIDE_TIME).SetDelay(SLIDE_DELAY).SetEase(Ease.OutBack);
            // A routine left from an earlier showing would slide this card out too soon.
            if (_routine != null) StopCoroutine(_routine);
            _routine = StartCoroutine(Reward());
        }

        private IEnumerator Reward()
        {
            yield return new WaitForSeconds(REWARD_DELAY);
            _powerPointsAfterFatality?.UpdatePowerPoint();
            yield return new WaitForSeconds(SHOW_TIME);
            _slide?.Kill();
            _slide = _characterCardTransform.TweenAnchoredPositionX(OffScreenX, SLIDE_TIME).SetEase(Ease.InBack);
            _routine = null;
        }

        private void OnSwitchGameElement(bool on)
        {
            if (on || _characterCardTransform == null) return;
            // A live tween would overwrite the position set next, so it goes first; the card then
            // jumps instead of sliding.
            _slide?.Kill();
            Vector2Set(OffScreenX);
        }

        private void Vector2Set(float x) =>
            _characterCardTransform.AnchoredPosition = new System.Numerics.Vector2(x, _characterCardTransform.AnchoredPosition.Y);
    }
}
