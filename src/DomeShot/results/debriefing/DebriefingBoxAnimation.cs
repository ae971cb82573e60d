/*
 * Shows token progress from a TokensMatchRewardInfo record. The record arrives by event in
 * UpdateVisualWithAnimation, which draws the starting state and starts the UpdateSimpleVisual
 * coroutine; StepsOf tells that coroutine how many steps to take. Drawing goes through Draw for
 * the bar and ShowBoxes for the icon and count. The record stays in Record, so the state after the
 * match can be replaced by SetTokensAfterOpenBox and drawn later by UpdateTokensAfterAdds.
 */
using System.Collections;
using System.Globalization;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.ui;

namespace results.debriefing
{
    /// <summary>
    /// The token box of the debriefing: a bar towards the next box, the box icon and the boxes ready to open. It
    /// steps the bar from before the match to after it, one token at a time, opening boxes on the way.
    /// </summary>
    public sealed class DebriefingBoxAnimation : Behaviour
    {
        public const string PROGRESS_FORMAT = "{0}/{1}";
        public const string BOX_SPRITE = "box/{0}";

        public EndMatchInfo _endMatchInfo;
        public Image _fill;
        public Text _progressText;
        public Image _boxIcon;
        public Text _boxesText;
        public float _duration = 0.5f;
        public int _tokensStep = 1;

        /// <summary>
        /// Held from Awake to OnDestroy, so a record is taken even while the component is disabled;
        /// enabledSubs lasts only from OnEnable to OnDisable.
        /// </summary>
        private readonly Subscriptions subs = new();
        private readonly Subscriptions enabledSubs = new();
        private Coroutine stepping;

        public TokensMatchRewardInfo Record { get; private set; }

        /// <summary>Boxes the view announced as new while stepping.</summary>
        public int NewBoxAnimations { get; private set; }

        protected internal override void Awake()
        {
            if (_endMatchInfo == null) return;
            Action<TokensMatchRewardInfo> onTokens = UpdateVisualWithAnimation;
            subs.Add(() => _endMatchInfo.TokensMatchRewardInfoSend += onTokens, () => _endMatchInfo.TokensMatchRewardInfoSend -= onTokens);
        }

        protected internal override void OnDestroy() => subs.Clear();

        protected internal override void OnEnable() => enabledSubs.On(DebriefingEvents.UPDATE_TOKENS_AFTER_ADDS, UpdateTokensAfterAdds);

        protected internal override void OnDisable() => enabledSubs.Clear();

        public void UpdateVisualWithAnimation(TokensMatchRewardInfo record)
        {
            Record = record;
            // The bar starts from the state before the match; the state after it is only the
            // fallback when the first is missing. A null record draws nothing, and StepsOf then
            // gives 0.
            if (record?.TokensBeforeMatch != null) Draw(record.TokensBeforeMatch.StartTokensInProgressBar, record.TokensBeforeMatch.CostOfCurrentBox, record.TokensBeforeMatch);
            else if (record?.TokensAfterMatch != null) Draw(record.TokensAfterMatch.StartTokensInProgressBar, record.TokensAfterMatch.CostOfCurrentBox, record.TokensAfterMatch);
            // An older run must stop before a new one starts, or two coroutines would draw on the
            // same bar. While inactive, only the still picture above is shown.
            if (stepping != null) StopCoroutine(stepping);
            if (IsActiveAndEnabled) stepping = StartCoroutine(UpdateSimpleVisual(record));
        }

        public void UpdateTokensAfterAdds()
        {
            // Jumps straight to the stored after state, with no stepping.
            if (Record?.TokensAfterMatch is { } after) Draw(after.StartTokensInProgressBar, after.CostOfCurrentBox, after);
        }

        public void SetTokensAfterOpenBox(TokensRewardInfo tokensRewardInfo)
        {
            // Changes the received record itself and redraws nothing; the new state shows at the
            // next draw that reads it.
            if (Record != null) Record.TokensAfterMatch = tokensRewardInfo;
        }

        /// <summary>The number of one-token steps from the state before to the state after; 0 when either is missing.</summary>
        public int StepsOf(TokensMatchRewardInfo r)
        {
            // The zero check also protects the division by _tokensStep below.
            if (r?.TokensBeforeMatch == null || r.TokensAfterMatch == null || _tokensStep == 0) return 0;
            TokensRewardInfo b = r.TokensBeforeMatch, a = r.TokensAfterMatch;
            int p = b.StartTokensInProgressBar;
            // A new box means finishing the old bar and then filling the new one: from 80 of 100
            // to 30 takes 100 + 30 - 80 = 50 steps.
            if (b.NumberOfBoxThatCanBeOpened < a.NumberOfBoxThatCanBeOpened) return b.CostOfCurrentBox + a.StartTokensInProgressBar - p;
            // With no extra box, 20 to 50 is 30 steps. A lower end value means the bar wrapped, so
            // one box cost is added: 80 to 30 at cost 100 gives 50.
            int d = a.StartTokensInProgressBar - p >= 0 ? a.StartTokensInProgressBar - p : a.StartTokensInProgressBar + b.CostOfCurrentBox - p;
            return _tokensStep == -1 ? -d : d / _tokensStep;
        }

        // Without both states, or with nothing to step, the bar keeps what it shows and the routine ends at once.
        public IEnumerator UpdateSimpleVisual(TokensMatchRewardInfo r)
        {
            int steps = StepsOf(r);
            if (steps <= 0) yield break;
            TokensRewardInfo b = r.TokensBeforeMatch, a = r.TokensAfterMatch;
            // The duration is shared among the steps, for example 0.5 / 50 = 0.01 s each. The
            // check above keeps steps over zero here.
            var wait = new WaitForSeconds(_duration / steps);
            int p = b.StartTokensInProgressBar, c = b.CostOfCurrentBox, k = b.NumberOfBoxThatCanBeOpened;
            // True from the step that fills the bar until the new box is shown, which lets the
            // full bar stay visible for one wait first.
            bool pending = false;
            yield return wait;
            // Example: 98 of 100 with no box, then 1 of 120 with one box, is 3 steps. They draw
            // 99/100, then 100/100, then 1/120 together with the new box icon and count.
            for (; steps > 0; steps--)
            {
                p++;
                bool completed = false;
                if (p >= b.CostOfCurrentBox)
                {
                    p = 0;
                    pending = completed = true;
                    k = a.NumberOfBoxThatCanBeOpened;
                }
                if (completed && k > 0)
                {
                    // Draws the full bar at the old cost, so the cost must change only after this
                    // call.
                    Draw(c, c, null);
                    c = a.CostOfCurrentBox;
                }
                else
                {
                    if (pending)
                    {
                        ShowBoxes(a);
                        NewBoxAnimations++;
                        pending = false;
                    }
                    Draw(p, c, null);
                }
                yield return wait;
            }
            // When the bar ends exactly at zero, the loop stops on the full bar with no step left
            // to announce the box, so the empty bar and the new box are drawn here.
            if (b.NumberOfBoxThatCanBeOpened < a.NumberOfBoxThatCanBeOpened && a.StartTokensInProgressBar == 0)
            {
                Draw(0, a.CostOfCurrentBox, a);
                NewBoxAnimations++;
            }
            stepping = null;
        }

        /// <summary>
        /// Null for boxes leaves the icon and the count as they are, as the stepping needs.
        /// </summary>
        private void Draw(int p, int c, TokensRewardInfo boxes)
        {
            if (_progressText != null) _progressText.Value = string.Format(CultureInfo.InvariantCulture, PROGRESS_FORMAT, p, c);
            // The cast avoids integer division, so 30 of 120 gives 0.25. A cost of zero or less
            // gives an empty bar.
            if (_fill != null) _fill.FillAmount = c > 0 ? Math.Clamp((float)p / c, 0f, 1f) : 0f;
            if (boxes != null) ShowBoxes(boxes);
        }

        private void ShowBoxes(TokensRewardInfo info)
        {
            if (_boxIcon != null) _boxIcon.SpriteId = string.Format(BOX_SPRITE, BoxSprite(info.BoxType));
            if (_boxesText != null) _boxesText.Value = info.NumberOfBoxThatCanBeOpened.ToString(CultureInfo.InvariantCulture);
        }

        private static string BoxSprite(data.catalogue.BoxDataType type) => type == data.catalogue.BoxDataType.BigBox ? "big_box" : "simple_box";
    }
}
