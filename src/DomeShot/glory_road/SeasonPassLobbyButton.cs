/*
 * Runs the season button in the lobby, which shows progress as it was last seen and then counts up
 * to the present points. OnEnable draws the bar from the old points, and UpdateVisual starts a
 * coroutine that adds one point per step and moves on through the levels. The saved OldPoints
 * value links the two: it is brought up to date when the fill ends or the button is disabled. The
 * notification dot is worked out separately from the claimed rewards, whenever the button is
 * enabled, a fill starts or a lobby dialog closes.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.catalogue;
using data.save;
using gloryRoad.seasonPass;
using platform.engine;
using platform.tween;
using platform.ui;

namespace gloryRoad
{
    /// <summary>
    /// The lobby's season button: the bar of the level shown, filled point by point after a match up to the season
    /// points, and a dot while a reached reward waits to be claimed.
    /// </summary>
    public sealed class SeasonPassLobbyButton : Behaviour
    {
        public Button _button;
        public RectTransform _progressBar;
        public Text _progressText;
        public float _durationForOnePoint = 0.05f;
        public GameObject _notificator;
        public ui.widgets.PulsationAnimationItem _notificationIconAnimation;
        public SeasonPassConfig _seasonPassConfig;
        /// <summary>
        /// The size of a full bar. Awake takes it from the layout before OnEnable first shrinks the
        /// bar; read later, it would record a partly filled width.
        /// </summary>
        public Vector2 _maxSizeDelta;

        private readonly Subscriptions subs = new();
        private Coroutine fill;
        private Tween barTween;

        /// <summary>
        /// A config assigned to the field wins; otherwise the current one is fetched at first use
        /// and kept.
        /// </summary>
        private SeasonPassConfig Config => _seasonPassConfig ??= SeasonPassConfig.Current;

        protected internal override void Awake()
        {
            if (_progressBar != null) _maxSizeDelta = _progressBar.SizeDelta;
        }

        protected internal override void OnEnable()
        {
            subs.On(LobbyEvents.ON_ANY_LOBBY_DIALOG_CLOSING, UpdateNotification);
            SeasonPassViews.Click(subs, _button, SeasonPassViews.OpenSeasonWindow);
            // Old level and old points belong together: mixing in the present level would make the
            // later count start from the wrong place.
            int max = Config.GetMaxPointsOnLevel(Config.GetOldLevel());
            int points = Config.GetPointsOnCurrentLevel(true);
            // A level with no points would divide by zero, so the bar is left empty. With a full
            // width of 200, 30 of 120 points gives 50.
            SetBar(max <= 0 ? 0f : _maxSizeDelta.X * points / max);
            SetText(points, max);
            UpdateNotification();
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            StopFill();
            // Leaving the lobby counts as having seen the points, so a fill cut short is not
            // played again on return.
            if (GetData.IsInitialized)
                GetData.SetInt<SeasonPassData>(SeasonPassDataType.OldPoints, GetData.GetInt<SeasonPassData>(SeasonPassDataType.RespectPoints));
        }

        protected internal override void OnDestroy() => StopFill();

        /// <summary>Fills the bar up to the season points; run by the lobby's after-match fly-in.</summary>
        public void UpdateVisual()
        {
            if (!IsActiveAndEnabled) return;
            // A running fill is dropped first, as two would both move the bar. The new one starts
            // again from the saved OldPoints.
            StopFill();
            fill = StartCoroutine(UpdateBarWithAnimation());
            UpdateNotification();
        }

        /// <summary>Some reached level still holds a free reward, or a paid one once the row is bought.</summary>
        public bool HasUnReceivedReward()
        {
            if (!GetData.IsInitialized) return false;
            SeasonPassData record = GetData.Get<SeasonPassData>();
            bool paid = SeasonPassManager.IsPaidBought;
            // Levels are checked by index from 0, so a current level of 3 tests rewards 0, 1 and
            // 2. The cap keeps points beyond the last level from asking for rewards past MaxLevel.
            int reached = Math.Min(Config.GetCurrentLevel(), Config.MaxLevel + 1);
            for (int i = 0; i < reached; i++)
            {
                if (!record.CheckReceivedReward(SeasonPassType.Free, i)) return true;
                if (paid && !record.CheckReceivedReward(SeasonPassType.Paid, i)) return true;
            }
            return false;
        }

        private IEnumerator UpdateBarWithAnimation()
        {
            int old = GetData.GetInt<SeasonPassData>(SeasonPassDataType.OldPoints);
            int now = GetData.GetInt<SeasonPassData>(SeasonPassDataType.RespectPoints);
            int level = Config.GetOldLevel();
            int inLevel = Config.GetPointsOnCurrentLevel(true);
            var step = new WaitForSeconds(_durationForOnePoint);
            var half = new WaitForSeconds(_durationForOnePoint * 0.5f);
            // From 8 to 12 points on a level of 10, the text runs 9/10, 10/10, then restarts at 0
            // and counts 1 and 2 on the next level.
            while (old < now)
            {
                // Past the last level there is nothing to count towards, so the bar is shown full
                // and the remaining points are skipped.
                if (level > Config.MaxLevel)
                {
                    StopBarTween();
                    SetBar(_maxSizeDelta.X);
                    int top = Config.GetMaxPointsOnCurrentLevel();
                    SetText(top, top);
                    break;
                }
                inLevel++;
                old++;
                int max = Config.GetMaxPointsOnLevel(level);
                StopBarTween();
                // Lasts as long as the wait below, so the steps join into one even movement. The
                // width is cut to a whole number.
                barTween = _progressBar?.TweenSizeDelta(new Vector2((int)(_maxSizeDelta.X * inLevel / max), _maxSizeDelta.Y), _durationForOnePoint).SetEase(Ease.Linear);
                SetText(inLevel, max);
                yield return step;
                if (inLevel == max)
                {
                    level++;
                    inLevel = 0;
                    SetText(0, Config.GetMaxPointsOnLevel(level));
                    StopBarTween();
                    SetBar(0f);
                    yield return half;
                }
            }
            // Saves the total read at the start, so points added while the bar was filling still
            // count as new for the next fill.
            GetData.SetInt<SeasonPassData>(SeasonPassDataType.OldPoints, now);
            fill = null;
        }

        private void UpdateNotification()
        {
            bool waiting = HasUnReceivedReward();
            _notificator?.SetActive(waiting);
            if (_notificationIconAnimation == null) return;
            // An icon already pulsing is left alone, so repeated updates do not restart its
            // animation.
            if (!waiting) _notificationIconAnimation.StopAnimation();
            else if (!_notificationIconAnimation.IsPulsing) _notificationIconAnimation.StartAnimation();
        }

        private void SetBar(float width)
        {
            if (_progressBar != null) _progressBar.SizeDelta = new Vector2(width, _maxSizeDelta.Y);
        }

        private void SetText(int points, int max)
        {
            if (_progressText != null)
                _progressText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", points, max);
        }

        private void StopBarTween()
        {
            // The old tween must go before the size is set or tweened again, or it would keep
            // overwriting the new width.
            if (barTween != null) Tweens.Kill(barTween);
            barTween = null;
        }

        private void StopFill()
        {
            if (fill != null) StopCoroutine(fill);
            fill = null;
            StopBarTween();
        }
    }
}
