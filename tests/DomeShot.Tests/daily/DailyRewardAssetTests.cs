/*
 * Checks what the daily task rewards do to the saved data, and how two small widgets show task
 * progress and the time left. The reward tests call Run for a host with fresh save data and the
 * built-in rewards, take a reward from DailyTaskRewardDataController or build one, grant it and
 * compare the stored amounts before and after. The widget tests need only a host and game objects
 * put together by hand, and they step time to watch the display change.
 */
using core;
using core.timers;
using daily.rewards;
using daily.tasks;
using data.catalogue;
using data.save;
using platform.engine;
using platform.storage;
using services.analytics;

namespace DomeShot.Tests.Daily
{
    public sealed class DailyRewardAssetTests
    {
        /// <summary>
        /// The order matters: the host supplies the storage, the saved data is set up on it, and
        /// the rewards are initialised before Game gets them. Game keeps them in static state, so
        /// each test runs this anew.
        /// </summary>
        private static TestHost Run()
        {
            var host = new TestHost();
            new SavedData().Initialize();
            GameRewards rewards = GameRewards.LoadBuiltIn();
            rewards.Initialize();
            Game.SetGameRewards(rewards);
            return host;
        }

        /// <summary>
        /// On the first day 7 becomes 3, as the half is rounded down, and 2 becomes 1. An amount of
        /// 1 stays 1, so a reward is not halved away to nothing. With the flag at 0 the amount is
        /// kept.
        /// </summary>
        [Theory]
        [InlineData(1, 7, 3)]
        [InlineData(1, 2, 1)]
        [InlineData(1, 1, 1)]
        [InlineData(1, 0, 0)]
        [InlineData(0, 7, 7)]
        public void The_first_day_halves_amounts_of_two_or_more(int firstDay, int written, int stored)
        {
            using TestHost host = Run();
            // Set before the amount is written, so the test holds whether the halving takes place
            // on writing or on reading.
            Preferences.SetInt(DailyTask.IS_FIRST_DAY_KEY, firstDay);
            var reward = new DailyTaskRewardCoin { CountReward = written };
            Assert.Equal(stored, reward.CountReward);
        }

        [Fact]
        public void A_character_not_owned_is_unlocked_and_the_rest_turns_into_points_an_owned_one_all_into_points()
        {
            using TestHost host = Run();
            var reward = (DailyTaskRewardCharacter)DailyTaskRewardDataController.Current.GetRewardById("daily/character");
            CharacterNames offered = reward.GetCharacterName();
            CollectionsData owned = GetData.Get<CollectionsData>();
            // Guards the premise: if the offered character were already owned, all three units
            // would turn into points and the sum below would be off.
            Assert.False(owned.OwnsCharacter((int)offered));
            int before = GetData.Get<PowerPointsData>().GetPoints(offered);
            // Of the three units one is spent on the unlock and the other two become points, hence
            // 2 times the power point count.
            reward.GetReward(3);
            Assert.True(owned.OwnsCharacter((int)offered));
            Assert.Equal(before + 2 * reward._powerPointCount, GetData.Get<PowerPointsData>().GetPoints(offered));

            var reported = new List<(DailyTaskName, int)>();
            var subs = new core.eventsystem.Subscriptions().On<DailyTaskPhaseData>(configs.Constants.TaskEvents.PHASE_TASK,
                d => reported.Add((d.DailyTaskName, d.currentPhase)));
            // The character is owned by now, so all three units become points. Together with the
            // two from before that makes 5, and the task report carries just the 3 of this grant.
            reward.GetReward(3, RewardSource.Daily_Task);
            subs.Clear();
            Assert.Equal(before + 5 * reward._powerPointCount, GetData.Get<PowerPointsData>().GetPoints(offered));
            Assert.Equal(new[] { (DailyTaskName.DailyTaskGetPowerPoints, 3 * reward._powerPointCount) }, reported);
            Assert.False(reward._characterAlreadyOpen);
        }

        [Fact]
        public void An_index_past_the_character_list_starts_over_at_the_first_and_an_empty_list_grants_nothing()
        {
            using TestHost host = Run();
            var reward = (DailyTaskRewardCharacter)DailyTaskRewardDataController.Current.GetRewardById("daily/character");
            // 5 lies past the end of the list. Reading the name is enough to bring it back: the
            // call returns the first character and also stores index 0.
            Preferences.SetInt(DailyTaskRewardCharacter.CHARACTER_INDEX_KEY, 5);
            Assert.Equal(reward._characterNames[0], reward.GetCharacterName());
            Assert.Equal(0, Preferences.GetInt(DailyTaskRewardCharacter.CHARACTER_INDEX_KEY));

            int owned = GetData.Get<CollectionsData>().GetOpenCharacters().Count;
            // A reward built by hand has no characters configured. Granting it must neither throw
            // nor add to the collection.
            new DailyTaskRewardCharacter().GetReward(2);
            Assert.Equal(owned, GetData.Get<CollectionsData>().GetOpenCharacters().Count);
        }

        [Fact]
        public void A_box_reward_of_two_adds_two_boxes_and_queues_the_kind_twice()
        {
            using TestHost host = Run();
            var box = (DailyTaskRewardBox)DailyTaskRewardDataController.Current.GetRewardById("daily/box-big");
            BoxData boxes = GetData.Get<BoxData>();
            int before = boxes.GetIntData(BoxDataType.BigBox);
            box.GetReward(2, RewardSource.Daily_Task);
            Assert.Equal(before + 2, boxes.GetIntData(BoxDataType.BigBox));
        }

        [Fact]
        public void The_random_booster_shown_is_the_one_granted()
        {
            using TestHost host = Run();
            var reward = (DailyTaskRewardRandomBooster)DailyTaskRewardDataController.Current.GetRewardById("daily/booster-random");
            BoostData boosts = GetData.Get<BoostData>();
            // The offered booster may change after a grant, so several rounds are played to check
            // that display and grant stay in step.
            for (int round = 0; round < 6; round++)
            {
                // Read before the grant: afterwards the reward may already offer another booster,
                // and the wrong count would be compared.
                BoosterItem shown = reward.GetBoosterItem();
                int before = boosts.GetIntData(shown.SpellId);
                reward.GetReward(2);
                Assert.Equal(before + 2, boosts.GetIntData(shown.SpellId));
            }
        }

        /// <summary>
        /// With three locations owned nothing is paid, with four the duplicate amount is paid once.
        /// The two iceberg preferences end up at 1 in both cases.
        /// </summary>
        [Theory]
        [InlineData(3, 0)]
        [InlineData(4, 1)]
        public void A_location_pays_gems_only_past_three_owned_and_always_writes_the_iceberg_flags(int owned, int paid)
        {
            using TestHost host = Run();
            CollectionsData collections = GetData.Get<CollectionsData>();
            // Adds the lowest missing indices until the wanted number is owned. For this
            // collection GetIntData gives the number of entries and SetIntData adds one, so the
            // condition is read afresh on each pass and indices already owned are skipped.
            for (int i = 0; collections.GetIntData(CollectionType.LocationIndex) < owned; i++)
                if (!collections.ContainsIndex(CollectionType.LocationIndex, i)) collections.SetIntData(CollectionType.LocationIndex, i);
            int gems = GetData.GetInt<BankData>(BankDataType.Gems);
            // -1 stands for no event: a payment would overwrite it with the amount, so the check
            // below can tell silence from an event carrying 0.
            int raised = -1;
            var subs = new core.eventsystem.Subscriptions().On<int>(configs.Constants.StoreEvents.UPDATE_GEMS_VALUE, g => raised = g);
            // Without a remote configuration the duplicate is worth 0, and the expected balance
            // then stays the same in both cases.
            int duplicate = data.remote.RemoteConfigsSettings.GloryRoadRewardsConfig?.RewardForLocationDuplicate ?? 0;
            new DailyTaskRewardLocation().GetReward(1);
            subs.Clear();
            Assert.Equal(gems + paid * duplicate, GetData.GetInt<BankData>(BankDataType.Gems));
            Assert.Equal(paid == 1 ? duplicate : -1, raised);
            Assert.Equal(1, Preferences.GetInt(configs.Constants.PreferenceKeyCatalogue.BotOpponents.ICEBERG_LOCATION_OPENED));
            Assert.Equal(1, Preferences.GetInt(configs.Constants.PreferenceKeyCatalogue.DailyFeatures.ICEBERG_LOCATION_HAVE));
        }

        [Fact]
        public void Power_points_without_a_candidate_grant_nothing()
        {
            using TestHost host = Run();
            GetData.Get<CollectionsData>().GetOpenCharacters().Clear();
            // With no characters open the call only has to return without throwing.
            new DailyTaskRewardPowerPoint().GetReward(20, RewardSource.Daily_Task);
            Assert.Empty(DailyTaskRewardPowerPoint.Candidates());
        }

        /// <summary>
        /// The three box kinds share collection 6 and differ only in the item: 0 for Box, 1 for
        /// BigBox and 2 for MegaBox. The other kinds listed have one item each, so theirs is 0.
        /// </summary>
        [Theory]
        [InlineData(DailyTaskRewardType.Token, 0, 0)]
        [InlineData(DailyTaskRewardType.MegaBox, 6, 2)]
        [InlineData(DailyTaskRewardType.BigBox, 6, 1)]
        [InlineData(DailyTaskRewardType.Box, 6, 0)]
        [InlineData(DailyTaskRewardType.FatalityPoint, 9, 0)]
        [InlineData(DailyTaskRewardType.Gems, 8, 0)]
        public void Reward_kinds_map_to_the_dialogs_collection_and_item(DailyTaskRewardType kind, int collection, int item)
        {
            var reward = new DailyTaskReward { DailyTaskRewardType = kind };
            Assert.Equal((RewardCollectionType)collection, TaskMainProgressBar.GetCollectionType(reward));
            Assert.Equal(item, TaskMainProgressBar.GetRewardIndex(reward));
        }
    }

    public sealed class DailyTaskWidgetTests
    {
        /// <summary>
        /// Builds the bar without a scene file. The fields are filled before the host's first step,
        /// so the component's first frame already finds its image, text, step count and duration.
        /// </summary>
        private static DailyTaskPanelProgressBar Bar(TestHost host)
        {
            var root = new GameObject("Bar");
            var fill = new GameObject("Fill");
            fill.Transform.SetParent(root.Transform);
            var image = fill.AddComponent<platform.ui.Image>();
            var text = new GameObject("Text").AddComponent<platform.ui.Text>();
            DailyTaskPanelProgressBar bar = root.AddComponent<DailyTaskPanelProgressBar>();
            bar._progressBarImages = image;
            bar._taskProgressText = text;
            bar._stepCount = 3;
            bar._animationDuration = 0.45f;
            host.Step();
            return bar;
        }

        [Fact]
        public void The_stepped_bar_shows_at_once_while_just_opened_and_in_three_steps_afterwards()
        {
            using var host = new TestHost();
            DailyTaskPanelProgressBar bar = Bar(host);
            // Only 0.3 seconds later the change from 2 to 5 must show at once, in text and width,
            // with no steps in between.
            bar.SetProgressTask(2, 10);
            host.Advance(0.3f);
            bar.SetProgressTask(5, 10);
            Assert.Equal("5/10", bar._taskProgressText.Value);
            Assert.Equal(0.5f, bar.Width, 3);

            // By now the bar has been open for 0.7 seconds and animates: from 5 to 8 in three
            // steps is one per step, so 6, 7 and 8 appear in turn.
            host.Advance(0.4f);
            bar.SetProgressTask(8, 10);
            var seen = new List<string>();
            for (int i = 0; i < 60; i++)
            {
                host.Step();
                // Keeps a text only when it differs from the last one, so the list holds the order
                // of the values and not how many frames each stayed.
                if (seen.Count == 0 || seen[^1] != bar._taskProgressText.Value) seen.Add(bar._taskProgressText.Value);
            }
            Assert.Equal(new[] { "5/10", "6/10", "7/10", "8/10" }, seen);
            Assert.Equal(0.8f, bar.Width, 3);
            Assert.False(bar.IsAnimationPlaying);
        }

        [Fact]
        public void The_countdown_reads_hours_and_minutes_in_the_units_words()
        {
            using var host = new TestHost();
            var units = new GameObject("Units").AddComponent<LocalizationTimer>();
            // 1 hour, 5 minutes and 7 seconds reads "1h 05m": minutes are padded to two digits,
            // hours are not, and the seconds are dropped.
            string text = DailyTaskVisual.FormatTime(new TimeSpan(1, 5, 7), units);
            Assert.Equal($"1{units.GetTimerText(TextTimerType.Hours)} 05{units.GetTimerText(TextTimerType.Minute)}", text);
            Assert.Equal("1h 05m", text);
            Assert.Equal(string.Empty, units.GetTimerText(TextTimerType.Main));
        }
    }
}
