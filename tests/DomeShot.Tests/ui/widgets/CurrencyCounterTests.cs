/*
 * Checks the currency counter, which reacts to the bank's announcement by storing the new amount,
 * counting its text towards it and popping its scale. MakeCounter stores the starting amount and
 * builds the counter, Raise sends the announcement, and Shown collects the texts that appear as
 * frames pass. The count takes 25 steps of 0.02 seconds, and its first step shows during the
 * announcement itself, before a frame runs.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.storage;
using platform.ui;
using ui.widgets;

namespace DomeShot.Tests.Ui.Widgets
{
    public sealed class CurrencyCounterTests : IDisposable
    {
        /// <summary>
        /// Frame length in seconds, equal to one counting step, so each frame advances the text by
        /// one number.
        /// </summary>
        private const float Step = 0.02f;
        private readonly DialogScene scene = new();

        public void Dispose() => scene.Dispose();

        /// <summary>
        /// The amount is stored under the currency's name before the object is switched on, because
        /// the counter reads its starting text from there when it starts.
        /// </summary>
        private (CurencyValueController counter, Text text) MakeCounter(core.CurrencyType type, int stored)
        {
            Preferences.SetInt(type.ToString(), stored);
            GameObject go = RectTransform.CreateObject("Counter", scene.Manager.Transform);
            go.SetActive(false);
            var text = RectTransform.CreateObject("Value", go.Transform).AddComponent<Text>();
            var counter = go.AddComponent<CurencyValueController>();
            counter._valueTxt = text;
            counter._type = type;
            go.SetActive(true);
            return (counter, text);
        }

        // The bank's own announcement, with the shop's currency kinds.
        private static void Raise(core.CurrencyType type, int change) =>
            EventManager<(data.save.CurrencyType, int)>.Invoke(StoreEvents.UPDATE_CURRENCY_VALUE, ((data.save.CurrencyType)(int)type, change));

        /// <summary>The text now and then frame by frame, each change once.</summary>
        private List<string> Shown(Text text, int frames)
        {
            var seen = new List<string> { text.Value };
            for (int i = 0; i < frames; i++)
            {
                scene.Host.Step(1, Step);
                if (text.Value != seen[^1]) seen.Add(text.Value);
            }
            return seen;
        }

        /// <summary>
        /// 50 spread over 25 steps is 2 each, so the texts run 102, 104 and so on to 150. 100 is
        /// missing from the list because the announcement has already replaced it.
        /// </summary>
        [Fact]
        public void A_visible_counter_counts_up_in_steps_with_a_pop_and_stores_the_amount_at_once()
        {
            var (_, text) = MakeCounter(core.CurrencyType.Coin, 100);
            Assert.Equal("100", text.Value);

            Raise(core.CurrencyType.Coin, 50);
            Assert.Equal(150, Preferences.GetInt("Coin"));
            var shown = Shown(text, 12);
            Assert.True(text.Transform.LocalScale.X > 1.2f, $"pop at {text.Transform.LocalScale.X}");
            // The second list starts with the text that ended the first, so that entry is skipped
            // to avoid a duplicate.
            shown.AddRange(Shown(text, 30).Skip(1));

            var expected = new List<string>();
            for (int v = 102; v <= 150; v += 2) expected.Add(v.ToString());
            Assert.Equal(expected, shown);
            scene.Host.Step(10, Step);
            Assert.Equal(1f, text.Transform.LocalScale.X, 3);
        }

        [Fact]
        public void The_count_takes_half_a_second()
        {
            var (_, text) = MakeCounter(core.CurrencyType.Coin, 100);
            Raise(core.CurrencyType.Coin, 50);
            Assert.Equal("102", text.Value);
            int frames = 0;
            // With 102 already shown, 24 more steps remain, about 0.48 seconds. The limit of 100
            // frames ends the loop if the count never arrives.
            while (text.Value != "150" && frames < 100)
            {
                scene.Host.Step(1, Step);
                frames++;
            }
            Assert.InRange(frames * Step, 0.47f, 0.53f);
        }

        /// <summary>
        /// A change of -7 moves 0.28 per step: 10 becomes 9.72 and shows 9, and 0 becomes -0.28 and
        /// shows -1, where cutting off the fraction would show 0. A change of 3 gives 0.12 and
        /// shows 0.
        /// </summary>
        [Theory]
        [InlineData(10, -7, "9", "3")]
        [InlineData(0, -7, "-1", "-7")]
        [InlineData(0, 3, "0", "3")]
        public void Intermediate_numbers_are_floored_and_the_last_is_exact(int stored, int change, string first, string last)
        {
            var (_, text) = MakeCounter(core.CurrencyType.Gem, stored);
            Raise(core.CurrencyType.Gem, change);
            Assert.Equal(first, text.Value);
            scene.Host.Step(40, Step);
            Assert.Equal(last, text.Value);
            Assert.Equal(stored + change, Preferences.GetInt("Gem"));
        }

        /// <summary>
        /// An inactive counter still hears the announcement but skips the counting, and its pop
        /// goes on even though its object is off.
        /// </summary>
        [Fact]
        public void A_hidden_counter_shows_the_new_amount_at_once_and_still_pops()
        {
            var (counter, text) = MakeCounter(core.CurrencyType.Coin, 100);
            counter.GameObject.SetActive(false);
            Raise(core.CurrencyType.Coin, 50);
            Assert.Equal("150", text.Value);
            scene.Host.Step(12, Step);
            Assert.True(text.Transform.LocalScale.X > 1.2f);
        }

        /// <summary>
        /// Neither a different currency nor a coin bundle may touch the coin counter; 40 frames
        /// give a wrongly started count or pop time to show.
        /// </summary>
        [Fact]
        public void Another_currency_and_a_bundle_change_nothing()
        {
            var (_, text) = MakeCounter(core.CurrencyType.Coin, 100);
            Raise(core.CurrencyType.Gem, 50);
            EventManager<(data.save.CurrencyType, int)>.Invoke(StoreEvents.UPDATE_CURRENCY_VALUE, (data.save.CurrencyType.BundleOfCoins, 50));
            scene.Host.Step(40, Step);
            Assert.Equal("100", text.Value);
            Assert.Equal(Vector3.One, text.Transform.LocalScale);
            Assert.Equal(100, Preferences.GetInt("Coin"));
        }
    }
}
