/*
 * Checks what the coin and gem counters show, frame by frame, while a number counts up or down,
 * turns red for a spend, or is hidden. Counts start in two ways: directly through UpdateTxt with a
 * start, a change and a duration, or through a change to the saved bank. The debriefing form of
 * the coin counter takes its number from a stored preference and a reward event instead. Most
 * tests step the scene once after building a counter, so that it has settled on its starting
 * number before anything changes.
 */
using configs.Constants;
using core.eventsystem;
using platform.engine;
using results.debriefing;
using shop.counters;
using S = DomeShot.Tests.Shop.Counters.CounterScene;

namespace DomeShot.Tests.Shop.Counters
{
    public class CurrencyCounterTests
    {
        /// <summary>
        /// Compares with the alarm colour itself, so a shade on the way to it does not count as
        /// red.
        /// </summary>
        private static bool IsRed(platform.ui.Text t) => t.Color == CounterText.AlarmRed;

        [Fact]
        public void A_coin_change_of_zero_counts_the_full_half_second_and_pops_without_changing_the_number()
        {
            using var s = new S();
            S.SetCoins(300);
            CurrencyController coins = s.Coins();
            s.Scene.Step();

            S.SetCoins(300);
            // Started directly, because setting the bank from 300 to 300 adds nothing that would
            // start a count.
            coins.UpdateTxt(300, 0, 0.5f);
            float maxScale = 0f;
            for (int i = 0; i < 40; i++)
            {
                s.Scene.Step();
                // Keeps the largest scale seen, since the swelling is over by the last frame and
                // its peak may fall on any frame.
                maxScale = MathF.Max(maxScale, coins._valueTxt.Transform.LocalScale.X);
                Assert.Equal("300", coins._valueTxt.Value);
            }
            Assert.True(maxScale > 1.15f, $"the number popped to {maxScale}");
        }

        [Theory]
        [InlineData(200, 50, 0f)]
        [InlineData(200, -50, 0f)]
        [InlineData(200, 50, -1f)]
        [InlineData(200, -50, -1f)]
        public void A_change_with_no_duration_shows_the_final_number_at_once(int from, int change, float duration)
        {
            // A duration of 0 or below means no counting: 200 with 50 goes straight to 250, and
            // 200 with -50 to 150.
            using var s = new S();
            CurrencyController coins = s.Coins();
            s.Scene.Step();

            coins.UpdateTxt(from, change, duration);
            // A spend still swells and reddens first: 0.2 s, then the number at once.
            s.Scene.Seconds(change < 0 ? 0.3f : 0.05f);

            Assert.Equal((from + change).ToString(), coins._valueTxt.Value);
        }

        /// <summary>
        /// DebriefingCoins is the same CurrencyController as Coins, built with its debriefing flag
        /// set.
        /// </summary>
        public enum Counter { Coins, DebriefingCoins, Gems }

        /// <summary>
        /// Durations that are not a whole number of ticks are the risky ones. For 100 gems over
        /// 3.75 ticks an even step is about 26.7, and four of those would reach 2106, past the end
        /// at 2100. The 0.5 s row is the even case, with 25 ticks.
        /// </summary>
        [Theory]
        [InlineData(Counter.Gems, 2000, 100, 0.3f)]   // 3.75 ticks of 0.08 s
        [InlineData(Counter.Gems, 2000, 7, 0.3f)]
        [InlineData(Counter.Gems, 500, -70, 0.3f)]
        [InlineData(Counter.Coins, 300, 100, 0.37f)]  // 18.5 ticks of 0.02 s
        [InlineData(Counter.Coins, 300, 100, 0.5f)]
        [InlineData(Counter.Coins, 300, -45, 0.37f)]
        [InlineData(Counter.DebriefingCoins, 300, -45, 0.37f)]
        public void A_count_never_shows_a_number_beyond_where_it_ends_and_ends_on_it(Counter kind, int from, int change, float duration)
        {
            using var s = new S();
            platform.ui.Text text;
            Action<int, int, float> count;
            if (kind == Counter.Gems)
            {
                GemVisualController gems = s.Gems();
                s.Scene.Step();
                // Puts the starting number on show first. Gems and coins do this through different
                // methods, but their counting methods share a signature, so the rest of the test
                // is common.
                gems.Show(from);
                (text, count) = (gems._gemsValueText, gems.UpdateTxt);
            }
            else
            {
                CurrencyController coins = s.Coins(debriefing: kind == Counter.DebriefingCoins);
                s.Scene.Step();
                coins.UpdateTxt(from);
                (text, count) = (coins._valueTxt, coins.UpdateTxt);
            }

            // Bounds work for both directions: 300 with -45 must stay within 255 to 300.
            int final = from + change, low = Math.Min(from, final), high = Math.Max(from, final);
            count(from, change, duration);
            var shown = new List<int>();
            for (int frame = 0; frame < 90; frame++)
            {
                s.Scene.Step();
                // Text that is not a plain integer is skipped. At least one frame must parse, or
                // taking the last entry below throws.
                if (int.TryParse(text.Value, out int value)) shown.Add(value);
            }
            Assert.All(shown, value => Assert.InRange(value, low, high));
            Assert.Equal(final, shown[^1]);
        }

        [Fact]
        public void Two_quick_spends_turn_the_number_red_once_and_restore_it_only_after_the_second_on_the_latest_balance()
        {
            using var s = new S();
            // Set before the counter is built, so 1000 is its starting number and not a change to
            // animate.
            S.SetCoins(1000);
            CurrencyController coins = s.Coins();
            s.Scene.Step();

            S.SetCoins(850);
            s.Scene.Seconds(0.3f);
            // The second spend of 150 lands while the number is still red from the first, which
            // the check just below confirms.
            S.SetCoins(700);
            int turnsRed = 0;
            bool wasRed = IsRed(coins._valueTxt);
            Assert.True(wasRed);
            for (int i = 0; i < 90; i++)
            {
                s.Scene.Step();
                bool red = IsRed(coins._valueTxt);
                // Counts turns from not red to red. A white gap between the two spends would make
                // this 1.
                if (red && !wasRed) turnsRed++;
                wasRed = red;
            }

            Assert.Equal(0, turnsRed); // already red from the first spend, never white in between
            Assert.False(IsRed(coins._valueTxt));
            Assert.Equal("700", coins._valueTxt.Value);
            // The count of spends under way must be back at 0, or the number would not have been
            // restored.
            Assert.Equal(0, coins._numberOfPurchasesOfBoosts);
            Assert.Equal(1f, coins._coinsIcon.Transform.LocalScale.Y, 2);
        }

        [Fact]
        public void The_debriefing_counter_ignores_the_bank_and_counts_a_negative_match_amount_down_without_red()
        {
            using var s = new S();
            // The debriefing counter starts from this stored amount, so it has to be written
            // before the counter is built.
            platform.storage.Preferences.SetInt(BaseCurrencyValueController.COIN_BEFORE_OPEN_END_WINDOW, 500);
            CurrencyController coins = s.Coins(debriefing: true);
            s.Scene.Step();
            Assert.Equal("500", coins._valueTxt.Value);

            // A new bank balance and the no-coins event both reach a normal counter; here the text
            // must stay at 500.
            S.SetCoins(9999);
            EventManager.Invoke(StoreEvents.NO_COINS_ANIMATION);
            s.Scene.Step(3);
            Assert.Equal("500", coins._valueTxt.Value);

            // Starts at 500 with a change of -100, so the count ends on 400. Red is checked on
            // each frame because a spend of the same size on a normal counter would show it.
            EventManager<CoinsRewardInfo>.Invoke(ClassEvents.START_COINS_ANIMATION_IN_DEBRIEFING_AFTER_MATCH, new CoinsRewardInfo(500, -100));
            for (int i = 0; i < 50; i++)
            {
                s.Scene.Step();
                Assert.False(IsRed(coins._valueTxt));
            }
            Assert.Equal("400", coins._valueTxt.Value);
        }

        [Fact]
        public void A_hidden_counter_shows_a_change_at_once_and_a_shown_one_again_shows_the_saved_balance()
        {
            using var s = new S();
            S.SetCoins(100);
            CurrencyController coins = s.Coins();
            GemVisualController gems = s.Gems();
            s.Scene.Step();
            coins.GameObject.SetActive(false);
            gems.GameObject.SetActive(false);

            coins.UpdateTxt(100, 20, 0.5f);
            gems.UpdateTxt(10, 5, 0.3f);
            // The result comes from the arguments, not the bank: 100 and 20 give 120 although the
            // bank still holds 100.
            Assert.Equal("120", coins._valueTxt.Value);
            Assert.Equal("15", gems._gemsValueText.Value);
            Assert.False(gems._hasAnimation);

            // Changed while hidden, so the counter can learn of it only on being shown again, when
            // 40 must replace the 120.
            S.SetCoins(40);
            coins.GameObject.SetActive(true);
            s.Scene.Step();
            Assert.Equal("40", coins._valueTxt.Value);
        }

        [Fact]
        public void A_gem_change_announced_during_a_gem_animation_is_shown_when_the_animation_ends()
        {
            using var s = new S();
            GemVisualController gems = s.Gems();
            s.Scene.Step();

            S.ChangeGems(30);
            s.Scene.Step();
            Assert.True(gems._hasAnimation);
            // Arrives in mid-animation. The bank already holds 80, so the number is right at the
            // end without a second animation.
            S.ChangeGems(50);
            s.Scene.Seconds(0.6f);

            Assert.False(gems._hasAnimation);
            Assert.Equal("80", gems._gemsValueText.Value);
            // The next change animates normally.
            S.ChangeGems(-20);
            s.Scene.Step();
            Assert.True(gems._hasAnimation);
            s.Scene.Seconds(0.8f);
            Assert.Equal("60", gems._gemsValueText.Value);
            Assert.False(IsRed(gems._gemsValueText));
        }

        [Fact]
        public void A_gem_counter_hidden_mid_animation_comes_back_on_the_saved_balance_white_and_unswollen()
        {
            using var s = new S();
            GemVisualController gems = s.Gems();
            s.Scene.Step();
            // The bank ends on 60: 100 is added, then 40 is spent three frames into the first
            // animation.
            S.ChangeGems(100);
            s.Scene.Step(3);
            S.ChangeGems(-40);
            gems.GameObject.SetActive(false);
            // Switched off and on with no frame between, so the clean-up has to happen in the
            // switch itself and not in a later update.
            gems.GameObject.SetActive(true);
            s.Scene.Step();

            Assert.Equal("60", gems._gemsValueText.Value);
            Assert.False(gems._hasAnimation);
            Assert.Equal(1f, gems._iconImage.Transform.LocalScale.X, 3);
        }
    }
}
