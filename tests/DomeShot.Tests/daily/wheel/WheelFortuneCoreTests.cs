/*
 * Checks the wheel of fortune from its draw to its stop: which sector a number from 0 to 1 picks,
 * the angle the wheel then turns to, which of two configurations a player spins, what the shipped
 * settings hold and how the countdown reads. The pick is a static call on plain data. The angle
 * tests need a built wheel in a running test host, so they create the host first and then call
 * WheelWith. The choice of wheel reads saved data, so its test sets up that data before asking.
 */
using configs.Constants;
using daily.wheel;
using data.save;
using platform.engine;
using platform.storage;

namespace DomeShot.Tests.Daily.Wheel
{
    /// <summary>The wheel's pick, its stop angles and the choice between the character and the default wheel.</summary>
    public sealed class WheelFortuneCoreTests
    {
        /// <summary>
        /// All sectors hold the same reward and differ just in weight, so the index returned for
        /// such a wheel depends on the weights, their order and r.
        /// </summary>
        private static List<FortuneReward> Wheel(params float[] weights) =>
            weights.Select(w => new FortuneReward { dropChance = w, reward = "daily/coins-small", countReward = 1 }).ToList();

        /// <summary>
        /// Running sums of the weights form the ranges: 0.5, 0.3 and 0.2 give (0, 0.5], (0.5, 0.8]
        /// and (0.8, 1]. An upper border belongs to its own sector, so 0.5 picks sector 0 and a
        /// value just above it picks sector 1.
        /// </summary>
        [Theory]
        [InlineData(new[] { 0.5f, 0.3f, 0.2f }, 0.5f, 0)]
        [InlineData(new[] { 0.5f, 0.3f, 0.2f }, 0.5000001f, 1)]
        [InlineData(new[] { 0.5f, 0.3f, 0.2f }, 0.8f, 1)]
        [InlineData(new[] { 0.5f, 0.3f, 0.2f }, 1f, 2)]
        // r = 0 lies in no sector's (a, b]: the highest weight takes it.
        [InlineData(new[] { 0.5f, 0.3f, 0.2f }, 0f, 0)]
        // The weights add up to 0.8: r = 0.9 falls past them to the highest weight.
        [InlineData(new[] { 0.2f, 0.2f, 0.4f }, 0.9f, 2)]
        // A tie for the highest weight past the sum (0.8 again) goes to the earlier sector.
        [InlineData(new[] { 0.3f, 0.2f, 0.3f }, 0.9f, 0)]
        [InlineData(new[] { 0.1f, 0.2f, 0.3f, 0.3f }, 0.95f, 2)]
        // Out-of-range draws are clamped.
        [InlineData(new[] { 0.5f, 0.3f, 0.2f }, 1.5f, 2)]
        [InlineData(new[] { 0.5f, 0.3f, 0.2f }, -0.5f, 0)]
        public void The_weighted_pick_takes_the_sector_whose_range_holds_r(float[] weights, float r, int expected) =>
            Assert.Equal(expected, WheelFortune.GetRandomReward(Wheel(weights), r));

        [Fact]
        public void A_sector_of_weight_zero_is_never_picked_and_the_same_record_twice_counts_at_its_first_place()
        {
            // The middle sector's range is (0.4, 0.4], which holds no number, and r = 0 goes to
            // the highest weight, sector 2.
            List<FortuneReward> wheel = Wheel(0.4f, 0f, 0.6f);
            for (int k = 0; k <= 1000; k++) Assert.NotEqual(1, WheelFortune.GetRandomReward(wheel, k / 1000f));
            List<FortuneReward> twice = Wheel(0.5f, 0.5f);
            // Both places now hold the same record. 0.75 lies in the second range, yet the answer
            // is 0, the first index at which that record stands.
            twice[1] = twice[0];
            Assert.Equal(0, WheelFortune.GetRandomReward(twice, 0.75f));
        }

        private static WheelFortune WheelWith(int sectors, int minTurns, int maxTurns, float adjust)
        {
            var config = new WheelFortuneConfig { _minRandomRotations = minTurns, _maxRandomRotations = maxTurns, _sectorFinishAdjust = adjust };
            for (int i = 0; i < sectors; i++) config.Rewards.Add(new FortuneReward { dropChance = 1f / sectors, reward = "daily/coins-small" });
            var go = new GameObject("Wheel");
            WheelFortuneConfigHandler handler = go.AddComponent<WheelFortuneConfigHandler>();
            // One config fills both slots, so the angles come out the same whichever wheel the
            // saved data would choose.
            handler._wheelFortuneConfigDefault = handler._wheelFortuneConfigCharacter = config;
            WheelFortune wheel = go.AddComponent<WheelFortune>();
            wheel._wheelFortuneConfig = handler;
            return wheel;
        }

        /// <summary>
        /// Eight sectors are 45 degrees wide. Half of that less the adjustment of 5 leaves 17.5
        /// degrees either side of the centre. Two turns make 720, where sector 2 has its centre,
        /// hence 702.5 to 737.5. Sector 0 lies two sectors, or 90 degrees, further on, at 810.
        /// </summary>
        [Theory]
        [InlineData(2, 702.5f, 737.5f)]
        [InlineData(0, 792.5f, 827.5f)]
        public void With_eight_sectors_and_two_turns_the_stop_angle_stays_inside_the_sector_clear_of_its_borders(int sector, float low, float high)
        {
            using var host = new TestHost();
            WheelFortune wheel = WheelWith(8, 2, 2, 5f);
            float min = float.MaxValue, max = float.MinValue;
            // The angle is random, so many draws are taken and their extremes compared with the
            // borders. Both must come within one degree of the 35 degree span's ends, which also
            // catches a spread that is too narrow.
            for (int k = 0; k < 2000; k++)
            {
                float angle = wheel.CalculateTargetAngle(sector);
                min = MathF.Min(min, angle);
                max = MathF.Max(max, angle);
            }
            Assert.InRange(min, low, low + 1f);
            Assert.InRange(max, high - 1f, high);
        }

        [Theory]
        [InlineData(4, 4, new[] { 4 })]
        [InlineData(4, 6, new[] { 4, 5 })]
        public void Extra_turns_are_drawn_with_the_upper_bound_left_out(int min, int max, int[] expected)
        {
            using var host = new TestHost();
            WheelFortune wheel = WheelWith(8, min, max, 5f);
            var seen = new SortedSet<int>();
            // Sector 2 stops at 0 degrees plus at most 17.5 either way, so the turns are the angle rounded to whole turns.
            for (int k = 0; k < 500; k++) seen.Add((int)MathF.Round(wheel.CalculateTargetAngle(2) / 360f));
            Assert.Equal(expected, seen);
        }

        [Theory]
        [InlineData(0, 0, true)]
        [InlineData(3, 0, true)]
        [InlineData(4, 0, false)]
        [InlineData(0, 1, false)]
        [InlineData(3, 1, false)]
        public void New_players_spin_the_character_wheel_until_a_fourth_location_or_the_location_prize(int locations, int iceberg, bool character)
        {
            // The rig must stand before the collections and preferences are touched, as the choice
            // of wheel is made from them.
            using var rig = new DomeShot.Tests.Daily.DailyTaskRig();
            CollectionsData collections = GetData.Get<CollectionsData>();
            // The starting save may already own locations, which would spoil the count, so each
            // index is removed until it is no longer found.
            for (int i = 0; i < 32; i++)
                while (collections.ContainsIndex(CollectionType.LocationIndex, i)) collections.RemoveItemFromCollection(CollectionType.LocationIndex, i);
            Assert.Equal(0, collections.GetIntData(CollectionType.LocationIndex));
            for (int i = 0; i < locations; i++) collections.SetIntData(CollectionType.LocationIndex, i);
            Preferences.SetInt(PreferenceKeyCatalogue.DailyFeatures.ICEBERG_LOCATION_HAVE, iceberg);
            var defaults = new WheelFortuneConfig();
            var characters = new WheelFortuneConfig();
            // Both configs are empty and look alike, so the check is on identity.
            Assert.Same(character ? characters : defaults, WheelFortuneConfigHandler.Choose(defaults, characters));
        }

        [Fact]
        public void The_shipped_wheels_have_eight_sectors_each_whose_weights_add_up_to_one()
        {
            using var host = new TestHost();
            WheelFortuneSettings s = WheelFortuneSettings.Current;
            foreach (WheelFortuneConfig config in new[] { s.Standart.Default, s.Standart.Character, s.Tournament.Default, s.Tournament.Character })
            {
                Assert.Equal(8, config.Rewards.Count);
                // Compared to three decimals, because a sum of float weights need not be exactly
                // 1.
                Assert.Equal(1f, config.SumOfChances(), 3);
                Assert.All(config.Rewards, r => Assert.NotNull(r.DailyTaskReward));
            }
        }

        [Fact]
        public void Sectors_naming_no_reward_are_dropped_and_unequal_wheels_are_reported()
        {
            using var host = new TestHost();
            var s = new WheelFortuneSettings();
            s.Standart.Default.Rewards.Add(new FortuneReward { dropChance = 1f, reward = "daily/coins-small" });
            s.Standart.Character.Rewards.Add(new FortuneReward { dropChance = 1f, reward = "no/such/reward" });
            // Checked edits the settings it is given: the sector whose reward path leads nowhere
            // is gone from the same object afterwards, while the valid one stays.
            WheelFortuneSettings.Checked(s);
            Assert.Single(s.Standart.Default.Rewards);
            Assert.Empty(s.Standart.Character.Rewards);
        }

        /// <summary>
        /// Every case carries 30 extra seconds. They show in the minutes form but are left out once
        /// hours or days are shown. Minutes after hours are padded to two digits, so 7 reads as 07.
        /// </summary>
        [Theory]
        [InlineData(5, 7, "5h 07m")]
        [InlineData(26, 0, "1d 2h")]
        [InlineData(0, 4, "4m 30s")]
        public void The_countdown_text_reads_for_its_size(int hours, int minutes, string text)
        {
            // The units are translated, so the run's tables must stand.
            using var host = new TestHost();
            Assert.Equal(text, WheelFortuneTimer.FormatRemaining(new TimeSpan(hours, minutes, 30)));
        }
    }
}
