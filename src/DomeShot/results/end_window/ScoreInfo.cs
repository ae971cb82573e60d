/*
 * Turns two events of EndMatchInfo into the counting trophies and coins. The accrual event only
 * loads the amounts into the two TextAnimations; the closing of the offer then saves the coins and
 * starts the counts. Both subscriptions live from OnEnable to OnDisable, which also stops a count
 * under way.
 */
using System.Collections;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.storage;
using results.debriefing;

namespace results.end_window
{
    /// <summary>The end window's trophies and coins of the match, counted up one after the other once the offer is closed.</summary>
    public sealed class ScoreInfo : Behaviour
    {
        /// <summary>
        /// Factor on the trophies' TotalDuration: at 0.1 s the coins start 0.15 s after the
        /// trophies.
        /// </summary>
        public const float MULTIPLIER_FOR_TOTAL_DURATION = 1.5f;
        public const string COIN_REWARD = PreferenceKeyCatalogue.MatchResults.COIN_REWARD;

        public TextAnimation _trophies;
        public TextAnimation _gold;
        public EndMatchInfo _endMatchInfo;

        private readonly Subscriptions subs = new();
        private Action<int, int> accrual;
        private Action rewardClosed;

        protected internal override void Awake()
        {
            accrual = OnAccrualReward;
            rewardClosed = OnShowRewardClosed;
        }

        protected internal override void OnEnable()
        {
            EndMatchInfo info = _endMatchInfo;
            if (info == null) return;
            subs.Add(() => info.GetAccrualReward += accrual, () => info.GetAccrualReward -= accrual)
                .Add(() => info.ShowRewardClosed += rewardClosed, () => info.ShowRewardClosed -= rewardClosed);
        }

        protected internal override void OnDisable()
        {
            subs.Clear();
            StopAllCoroutines();
        }

        private void OnAccrualReward(int trophies, int coins)
        {
            Prepare(_trophies, trophies);
            Prepare(_gold, coins);
        }

        private static void Prepare(TextAnimation text, int value)
        {
            if (text == null) return;
            text.SetDefaultText();
            text.SetMaxValue(value);
        }

        private void OnShowRewardClosed()
        {
            // Unsubscribes itself, so a second closing within the same enabling neither saves nor
            // counts again.
            if (_endMatchInfo != null) _endMatchInfo.ShowRewardClosed -= rewardClosed;
            // Reads the target amount and not the displayed text, so the saved coins do not depend
            // on how far the count gets.
            if (_gold != null) Preferences.SetInt(COIN_REWARD, _gold.GetMaxValue());
            StartCoroutine(CountBoth());
        }

        private IEnumerator CountBoth()
        {
            // The coins start on this timer and not on a signal from the trophies; without a
            // trophies text the wait is 0.
            float wait = MULTIPLIER_FOR_TOTAL_DURATION * (_trophies?.TotalDuration ?? 0f);
            _trophies?.StartCounting();
            yield return new WaitForSeconds(wait);
            _gold?.StartCounting();
            yield return new WaitForSeconds(wait);
        }
    }
}
