/*
 * Plays a trophy change in one or two legs on a shared count. The reward event draws the old rank,
 * waits START_DELAY, then StartRankAnimation runs the first leg, clamped to the old rank's span.
 * Count drives the number and the bar in one sequence and calls Step on each update; Step writes
 * the number and, when it reaches the end of the span or zero with a rank change pending, kills
 * that leg and hands over to RankUp or RankDown. Those switch the icon and start the second leg
 * through Count with the check turned off.
 */
using System.Globalization;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;
using results.debriefing;

namespace progression.rank
{
    /// <summary>
    /// The debriefing's rank bar: replays the match's trophy change from the rank before to the rank after, the bar
    /// and the "n/m" count running together, through a rank-up or a rank-down when the change crosses a threshold.
    /// </summary>
    public sealed class SkinRankAnimation : Behaviour
    {
        public const float START_DELAY = 0.5f;
        public const string COUNT_FORMAT = "{0}/{1}";
        public const string TOP_RANK_FORMAT = "{0}/ - ";

        public SkinRankVisual _skinRankVisual;
        public Text _rankText, _trophiesInCurrentRank;
        /// <summary>
        /// Seconds taken off the bar's tween in the first leg, so the bar is timed to end slightly
        /// before the count.
        /// </summary>
        public float _duration = 0.05f;
        /// <summary>
        /// Seconds per trophy: at 0.125 a change of 8 trophies takes 1 second.
        /// </summary>
        public float _animationMultiplier = 0.125f;
        /// <summary>The badge over the bar; it pops on its own when the debriefing opens.</summary>
        public RankBarAnimation _rankBarAnimation;
        public PowerPointEffectBar _powerPointEffectBar;
        public rewards.boxes.GlowEffect _glowEffect;
        public Transform _powerPointsBackTransform;
        /// <summary>
        /// Set by StartRankAnimation and read by Step, RankUp and RankDown, so both must stay in
        /// place until the second leg has begun.
        /// </summary>
        public RankInfo _rankBeforeMatch, _rankAfterMatch;
        public Tween _punchIconTween, _rankAnimationSequence;
        public bool _playerWin;

        private readonly Subscriptions subs = new();
        private int counted = -1;
        private int countSpan;
        /// <summary>
        /// True while a threshold crossing is still to be shown; Step clears it before changing
        /// rank, so the change happens once.
        /// </summary>
        private bool checkRankChange;

        /// <summary>The last number the count wrote; -1 before any.</summary>
        public int Counted => counted;
        public bool IsAnimating => _rankAnimationSequence is { IsActive: true };

        protected internal override void Awake() =>
            subs.On<RankRewardInfo>(DebriefingEvents.PLAYER_RANK_REWARD_INFO_SEND, OnRankRewardInfo);

        protected internal override void OnDestroy()
        {
            subs.Clear();
            // Delayed calls and sequences here are targeted at this object, so this one call stops
            // callbacks that would touch it after its destruction.
            Tweens.Kill(this);
        }

        private void OnRankRewardInfo(RankRewardInfo info)
        {
            // The null-conditional covers a null info too; StartRankAnimation relies on both
            // snapshots being present and does not test them again.
            if (info?.RankBeforeMatch == null || info.RankAfterMatch == null) return;
            UpdateVisual(info.RankBeforeMatch);
            Tweens.DelayedCall(START_DELAY, () => StartRankAnimation(info)).SetTarget(this);
        }

        /// <summary>A snapshot drawn at once: the count (the top rank has no end), the bar, the icon and the number.</summary>
        public void UpdateVisual(RankInfo info)
        {
            if (info == null) return;
            int span = Span(info);
            Write(info.Rank == Rank.TOP_RANK_KEY
                ? string.Format(CultureInfo.InvariantCulture, TOP_RANK_FORMAT, info.TrophiesInCurrentRank)
                : Count(info.TrophiesInCurrentRank, span));
            if (_skinRankVisual == null) return;
            _skinRankVisual.CheckUI();
            _skinRankVisual.FillAmountForRankProgressBar(info.TrophiesInCurrentRank, info.NumberOfTrophiesToNextRank, info.StartNumberOfTrophiesForCurrentRank);
            _skinRankVisual.SetRankImage(info.Rank);
            WriteRank(info.Rank);
        }

        public void StartRankAnimation(RankRewardInfo info)
        {
            _rankBeforeMatch = info.RankBeforeMatch;
            _rankAfterMatch = info.RankAfterMatch;
            // Strictly less, so an unchanged total plays no glow, strip or punch.
            _playerWin = _rankBeforeMatch.AllTrophies < _rankAfterMatch.AllTrophies;
            int start = _rankBeforeMatch.TrophiesInCurrentRank;
            int span = Span(_rankBeforeMatch);
            int delta = _rankAfterMatch.AllTrophies - _rankBeforeMatch.AllTrophies;
            // Stops the first leg at the rank's edge. With 15 of 20 trophies and a gain of 8, 23
            // is cut to 20 and the other 3 are left to RankUp. Math.Max keeps the upper bound from
            // falling below zero, which would make Clamp throw.
            int target = Math.Clamp(start + delta, 0, Math.Max(0, span));
            // Uses the whole change, not the clamped part: in the case of 15 of 20 plus 8, the run
            // from 15 to 20 is given the full 1 second.
            float duration = MathF.Abs(_animationMultiplier * delta);
            if (_playerWin)
            {
                _glowEffect?.PlayBackEffect();
                _powerPointEffectBar?.PlayAnimation();
                PunchIcon(duration);
            }
            checkRankChange = _rankBeforeMatch.Rank != _rankAfterMatch.Rank;
            Tween bar = _skinRankVisual?.FillAmountForRankProgressBarAnimation(target, span, duration - _duration);
            Count(start, target, span, duration, bar, checkRankChange);
        }

        private void Count(int from, int to, int span, float duration, Tween bar, bool check)
        {
            // Only one count may run, since counted and countSpan are shared and an older sequence
            // would write over them.
            _rankAnimationSequence?.Kill();
            counted = from;
            countSpan = span;
            checkRankChange = check;
            float value = from;
            Sequence sequence = Tweens.Sequence();
            sequence.Append(Tweens.To(() => value, v =>
            {
                value = v;
                Step((int)MathF.Round(v));
            }, to, duration).SetEase(Ease.Linear));
            if (bar != null) sequence.Join(bar);
            sequence.OnComplete(StopStrip).SetTarget(this);
            _rankAnimationSequence = sequence;
            // With no time to run, the final value is applied directly, so a pending rank change
            // is still handled.
            if (duration <= 0f) Step(to);
        }

        private void Step(int value)
        {
            // A repeated number is skipped unless a rank change is pending. A player at 0 who
            // loses 3 trophies counts from 0 to 0, and only this exception lets the drop be
            // noticed.
            if (value == counted && !checkRankChange) return;
            counted = value;
            Write(Count(value, countSpan));
            if (!checkRankChange) return;
            if (value >= countSpan && _rankAfterMatch.Rank > _rankBeforeMatch.Rank)
            {
                checkRankChange = false;
                _punchIconTween?.Complete();
                // The old leg is killed before the bar is set by hand, so it does not go on
                // driving the bar. The arguments 0, 1, 0 give an empty bar; the rank-down branch
                // passes 1, 1, 0 for a full one.
                _rankAnimationSequence?.Kill();
                _skinRankVisual?.FillAmountForRankProgressBar(0, 1, 0);
                RankUp();
            }
            else if (value <= 0 && _rankAfterMatch.Rank < _rankBeforeMatch.Rank)
            {
                checkRankChange = false;
                _rankAnimationSequence?.Kill();
                _skinRankVisual?.FillAmountForRankProgressBar(1, 1, 0);
                RankDown();
            }
        }

        private void RankUp()
        {
            int span = Span(_rankAfterMatch);
            // NumberOfTrophiesToNextRank is a running total, not a remainder: a threshold of 40
            // and a new total of 43 leave 3 to count in the new rank.
            int surplus = _rankAfterMatch.AllTrophies - _rankBeforeMatch.NumberOfTrophiesToNextRank;
            _skinRankVisual?.SetRankImage(_rankAfterMatch.Rank);
            int rank = _rankAfterMatch.Rank;
            // The icon changes now and the number START_DELAY later; the local copy keeps the
            // delayed call independent of the field.
            Tweens.DelayedCall(START_DELAY, () => WriteRank(rank)).SetTarget(this);
            counted = 0;
            countSpan = span;
            // Written by hand because Step ignores a value equal to counted, which was just set to
            // 0.
            Write(Count(0, span));
            if (surplus <= 0)
            {
                // No second sequence starts here, so nothing else would stop the strip on
                // completion.
                StopStrip();
                return;
            }
            float duration = MathF.Abs(_animationMultiplier * surplus);
            PunchIcon(duration);
            Tween bar = _skinRankVisual?.FillAmountForRankProgressBarAnimation(surplus, span, duration);
            Count(0, surplus, span, duration, bar, false);
        }

        private void RankDown()
        {
            // The distance between the two rank starts is the length of the rank fallen into:
            // starts of 40 and 20 give 20. Landing on 17 then counts from 19 down to 17 over 3
            // times 0.125 seconds.
            int lowerSpan = _rankBeforeMatch.StartNumberOfTrophiesForCurrentRank - _rankAfterMatch.StartNumberOfTrophiesForCurrentRank;
            int t = _rankAfterMatch.TrophiesInCurrentRank;
            int span = Span(_rankAfterMatch);
            if (lowerSpan == t) return;
            _skinRankVisual?.SetRankImage(_rankAfterMatch.Rank);
            int rank = _rankAfterMatch.Rank;
            Tweens.DelayedCall(0f, () => WriteRank(rank)).SetTarget(this);
            float duration = MathF.Abs(_animationMultiplier * (lowerSpan - t));
            Tween bar = _skinRankVisual?.FillAmountForRankProgressBarAnimation(t, span, duration);
            Count(lowerSpan - 1, t, span, duration, bar, false);
        }

        private void PunchIcon(float duration)
        {
            if (_powerPointsBackTransform == null) return;
            // Finishing a running punch first makes the new one start from its end state instead
            // of mid-swing.
            _punchIconTween?.Complete();
            _punchIconTween = _powerPointsBackTransform.PunchPosition(new Vector3(0f, 10f, 0f), duration, 20, 1f);
        }

        private void StopStrip() => _powerPointEffectBar?.StopAnimation();

        private static int Span(RankInfo info) => info.NumberOfTrophiesToNextRank - info.StartNumberOfTrophiesForCurrentRank;

        private static string Count(int value, int span) => string.Format(CultureInfo.InvariantCulture, COUNT_FORMAT, value, span);

        private void Write(string text)
        {
            // A text assigned here wins over the one on the rank visual; WriteRank chooses in the
            // same way.
            Text target = _trophiesInCurrentRank ?? _skinRankVisual?._trophiesInCurrentRank;
            if (target != null) target.Value = text;
        }

        private void WriteRank(int rank)
        {
            if (_rankText != null) _rankText.Value = rank.ToString(CultureInfo.InvariantCulture);
            else _skinRankVisual?.SetRankText(rank);
        }
    }
}
