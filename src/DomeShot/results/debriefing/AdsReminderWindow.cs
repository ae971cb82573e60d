/*
 * Switches the ad reward between its full and its coins-only look, in the window and the reminder
 * panel together so that both agree. It is a plain object holding references, and any of them may
 * be missing.
 */
using System.Globalization;
using platform.engine;
using platform.ui;

namespace results.debriefing
{
    /// <summary>The two looks of the ad reward: tokens and coins, or coins only, in the window and in its reminder panel.</summary>
    public sealed class AdsReminderWindow
    {
        public const string AMOUNT_FORMAT = "{0}";

        public GameObject OnlyCoinsView, FullRewardView, OnlyCoinsReminderPanel, FullRewardReminderPanel;
        public Text CoinsReward, TokensReward, OnlyCoinsReward, CoinsAdsReward, TokensAdsReward, OnlyCoinsAdsReward;

        /// <summary>
        /// Tokens come first and coins second; both are int, so swapped arguments would compile and
        /// show the wrong figures.
        /// </summary>
        public void EnableFullReward(int tokensReward, int coinsReward)
        {
            OnlyCoinsView?.SetActive(false);
            OnlyCoinsReminderPanel?.SetActive(false);
            FullRewardView?.SetActive(true);
            FullRewardReminderPanel?.SetActive(true);
            Write(CoinsAdsReward, coinsReward);
            Write(CoinsReward, coinsReward);
            Write(TokensAdsReward, tokensReward);
            Write(TokensReward, tokensReward);
        }

        /// <summary>
        /// The full look's texts keep their old numbers, which does not show because their views
        /// are switched off here.
        /// </summary>
        public void EnableOnlyCoinsReward(int coinsReward)
        {
            OnlyCoinsView?.SetActive(true);
            OnlyCoinsReminderPanel?.SetActive(true);
            FullRewardView?.SetActive(false);
            FullRewardReminderPanel?.SetActive(false);
            Write(OnlyCoinsReward, coinsReward);
            Write(OnlyCoinsAdsReward, coinsReward);
        }

        private static void Write(Text text, int value)
        {
            // The invariant culture keeps the digits the same on every device: 1500 is written as
            // 1500.
            if (text != null) text.Value = string.Format(CultureInfo.InvariantCulture, AMOUNT_FORMAT, value);
        }
    }
}
