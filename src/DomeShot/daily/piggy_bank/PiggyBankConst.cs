/*
 * Gives the piggy-bank code one place for its preference keys; the strings come from the
 * catalogue, and changing one would cut players off from progress saved under it.
 */
using configs.Constants;

namespace daily
{
    /// <summary>The piggy bank's saved keys.</summary>
    public static class PiggyBankConst
    {
        public const string PIGGY_BANK_DEPOSIT = PreferenceKeyCatalogue.DailyFeatures.PIGGY_BANK_DEPOSIT;
        public const string PIGGY_BANK_CURRENT_LEVEL = PreferenceKeyCatalogue.DailyFeatures.PIGGY_BANK_CURRENT_LEVEL;
        public const string PIGGY_BANK_LEFT_TO_BREAK = PreferenceKeyCatalogue.DailyFeatures.PIGGY_BANK_LEFT_TO_BREAK;
        /// <summary>
        /// Holds 1 when the bank may be opened; an ad that leaves more to watch sets it to 0.
        /// </summary>
        public const string BREAK_BANK_POSSIBLE = PreferenceKeyCatalogue.DailyFeatures.BREAK_BANK_POSSIBLE;
        public const string TUTORIAL_PIGGY_BANK = PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_PIGGY_BANK;
        public const string TUTORIAL_PIGGY_BANK_ACTIVE = PreferenceKeyCatalogue.DailyFeatures.TUTORIAL_PIGGY_BANK_ACTIVE;
    }
}
