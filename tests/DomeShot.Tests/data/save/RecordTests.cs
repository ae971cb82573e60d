/*
 * Checks the saved-data records: how each answers to its keys, which events and reports a change
 * raises and in what order, and how older or incomplete saves are filled in on loading. A test
 * calls Start to get a loaded game, changes a record through GetData or its own methods, then
 * compares reads, the Reports list or the stored text. A test that needs a particular save writes
 * it to the preferences before Start, because that is when it is read. Tests that count reports
 * clear the list after Start, so that loading adds nothing to it.
 */
using configs.Constants;
using core.eventsystem;
using daily.tasks;
using data.catalogue;
using data.configs;
using data.prefs;
using data.save;
using platform.storage;
using shop;

namespace DomeShot.Tests.Data.Save
{
    /// <summary>
    /// SaveTestBase supplies Start, Reports, StoredText and LogText. xUnit builds a new instance of
    /// the class for each test case, so instance state does not pass between the rows of a theory.
    /// </summary>
    public class RecordTests : SaveTestBase
    {
        /// <summary>
        /// The increment runs on what the set left behind: a Win count set to 3 and raised by 1
        /// reads 4. Rows that look odd hold rules. Rank and PlayedMatches go up by one whatever the
        /// amount, so 4 plus 5 reads 5. Coins ignore a set and change by increments alone.
        /// CurrentLeague is held between 0 and 10, so 15 reads 10. CharacterIndex reads as the
        /// number of owned characters, not the index set. A key the record does not serve reads 0,
        /// or -1 for RankData.
        /// </summary>
        public static TheoryData<Type, Enum, int, int, int, int> KeyTable => new()
        {
            // record, key, value set, read after the set, value added, read after the increment (from a new game)
            { typeof(PlayerData), PlayerDataType.Rank, 4, 4, 5, 5 },
            { typeof(PlayerData), PlayerDataType.PlayedMatches, 2, 2, 7, 3 },
            { typeof(PlayerData), PlayerDataType.ShowedInterstitials, 9, 0, 9, 1 },
            { typeof(PlayerData), PlayerDataType.BoostersLimit, 3, 0, 1, 0 },
            { typeof(PlayerData), BankDataType.Coins, 3, 0, 1, 0 },
            { typeof(MatchData), MatchStatus.Win, 3, 3, 1, 4 },
            { typeof(MatchData), MatchStatus.Empty, 3, 0, 1, 0 },
            { typeof(ViewData), ViewDataType.WinStrike, 2, 2, 3, 5 },
            { typeof(BankData), BankDataType.Coins, 100, 0, 30, 30 },
            { typeof(BankData), BankDataType.Gems, 5, 0, -2, -2 },
            { typeof(TrophiesData), TrophiesDataType.TotalTrophies, 50, 0, 12, 12 },
            { typeof(TrophiesData), TrophiesDataType.ToNextReward, 100, 100, 5, 100 },
            { typeof(TempAwardsData), AwardsType.Month, 3, 3, 1, 3 },
            { typeof(TempAwardsData), AwardsType.RateUs, 1, 0, 1, 0 },
            { typeof(TutorialData), TutorialType.Booster, 2, 2, 1, 2 },
            { typeof(TutorialData), PlayerDataType.Rank, 2, 0, 1, 0 },
            // A new game already owns the first character.
            { typeof(CollectionsData), CollectionType.CharacterIndex, 5, 2, 1, 2 },
            { typeof(FatalityData), FatalityDataType.FatalityPoints, 3, 3, -5, -2 },
            { typeof(RankData), RankDataType.Rank, 3, -1, 1, -1 },
            { typeof(PowerPointsData), CharacterNames.Jolly, 40, 40, 2, 42 },
            { typeof(LevelPowerData), CharacterNames.Rookie, 3, 3, 1, 4 },
            { typeof(TokensData), TokensDataType.Tokens, 7, 7, 3, 10 },
            { typeof(BoxData), BoxDataType.BigBox, 2, 2, 1, 3 },
            { typeof(BoxData), BoxDataType.MegaBox, 2, 0, 1, 0 },
            { typeof(BoostData), SpellId.BigBall, 4, 4, 2, 6 },
            { typeof(GloryRoadData), GloryRoadEnum.CurrentReceived, 3, 0, 1, 0 },
            { typeof(LeaguesData), LeaguesDataType.Respect, -5, 0, 7, 7 },
            { typeof(LeaguesData), LeaguesDataType.CurrentLeague, 15, 10, -20, 0 },
            { typeof(CutsceneData), TutorialType.Store, 1, 0, 1, 0 },
            { typeof(SeasonPassData), SeasonPassDataType.CoinsBoost, 20, 20, 5, 20 },
            { typeof(SeasonPassData), SeasonPassDataType.RespectPoints, 20, 20, 5, 25 },
        };

        [Theory]
        [MemberData(nameof(KeyTable))]
        public void Every_record_reads_sets_and_adds_by_its_own_keys(Type record, Enum key, int set, int afterSet, int add, int afterAdd)
        {
            // Each row begins from a new game; the expected values count on those starting
            // amounts.
            Start();
            Assert.Equal(afterSet, Call(nameof(GetData.SetInt), record, key, set));
            Assert.Equal(afterAdd, Call(nameof(GetData.IncrementInt), record, key, add));
        }

        /// <summary>
        /// The record type is known only at run time, so the generic GetData methods are closed
        /// over it by reflection. The null target means they are static, and GetMethod by name
        /// alone needs each name to have a single public overload. The answer comes from a separate
        /// GetInt, so a set that is ignored shows up as an unchanged value.
        /// </summary>
        private static int Call(string operation, Type record, Enum key, int value)
        {
            typeof(GetData).GetMethod(operation).MakeGenericMethod(record).Invoke(null, new object[] { key, value });
            return (int)typeof(GetData).GetMethod(nameof(GetData.GetInt)).MakeGenericMethod(record).Invoke(null, new object[] { key });
        }

        [Fact]
        public void Coin_changes_raise_their_reports_in_order()
        {
            Start();
            // Both listeners write into the same list as the analytics reports, which makes the
            // order between the three kinds visible.
            EventManager<DailyTaskPhaseData>.AddListener(TaskEvents.PHASE_TASK, t => Reports.Add($"task {t.DailyTaskName} {t.currentPhase}"));
            EventManager<(CurrencyType, int)>.AddListener(StoreEvents.UPDATE_CURRENCY_VALUE, c => Reports.Add($"currency {c.Item1} {c.Item2}"));
            // Start may have reported already; from here the list holds just the four changes
            // below.
            Reports.Clear();

            GetData.IncrementInt<BankData>(BankDataType.Coins, 50);
            GetData.IncrementInt<BankData>(BankDataType.Coins, -30);
            GetData.IncrementInt<BankData>(BankDataType.Coins, 0);
            GetData.Get<BankData>().IncreaseCoins(10);

            // The order depends on the path. A gain raises task, currency, property; a loss raises
            // the task last and with a positive amount, 30 for -30. A change of zero raises no
            // task, and IncreaseCoins raises no currency event and puts its property before its
            // task.
            Assert.Equal(new[]
            {
                "task DailyTaskGetCoin 50", "currency Coin 50", "property Coins_Balance 50",
                "currency Coin -30", "property Coins_Balance 20", "task DailyTaskSpendCoins 30",
                "currency Coin 0", "property Coins_Balance 20",
                "property Coins_Balance 30", "task DailyTaskGetCoin 10",
            }, Reports);
            // The balance is 50 - 30 + 0 + 10 = 30, so these two lines pin the limit: an equal
            // price is affordable, one more is not.
            Assert.True(GetData.Get<BankData>().IsEnough(BankDataType.Coins, 30));
            Assert.False(GetData.Get<BankData>().IsEnough(BankDataType.Coins, 31));
        }

        [Fact]
        public void A_balance_does_not_wrap_around()
        {
            Start();
            GetData.IncrementInt<BankData>(BankDataType.Coins, int.MaxValue);
            // Plain int addition would give -2147483639 here; the balance has to stay at the
            // maximum instead.
            GetData.IncrementInt<BankData>(BankDataType.Coins, 10);
            Assert.Equal(int.MaxValue, GetData.GetInt<BankData>(BankDataType.Coins));
        }

        [Fact]
        public void The_history_is_newest_first_at_the_configured_length_and_undone_one_step()
        {
            Start();
            MatchData matches = GetData.Get<MatchData>();
            // A new game has no results, yet the last match counts as won while the longer check
            // does not. Callers cannot read the first answer as proof of a real win.
            Assert.True(matches.IsLastMatchWin());
            Assert.False(matches.IsLastLastMatchesWins());

            matches.SetLastMatchHistory(MatchStatus.Win);
            // The list has a fixed length of five, filled up with Empty; a new result goes in
            // front and pushes one entry off the end.
            Assert.Equal(new[] { MatchStatus.Win, MatchStatus.Empty, MatchStatus.Empty, MatchStatus.Empty, MatchStatus.Empty }, matches.GetLastMatchesHistory());
            Assert.True(matches.IsLastLastMatchesWins());

            matches.SetLastMatchHistory(MatchStatus.Lose);
            Assert.Equal(MatchStatus.Lose, matches.GetLastMatchHistory());
            Assert.False(matches.IsLastMatchWin());
            // The undo takes back both effects of the loss: the list returns to its former state
            // and the Lose counter drops from 1 to 0.
            matches.ReturnPreviousMatchHistory();
            Assert.Equal(new[] { MatchStatus.Win, MatchStatus.Empty, MatchStatus.Empty, MatchStatus.Empty, MatchStatus.Empty }, matches.GetLastMatchesHistory());
            Assert.Equal(0, matches.GetIntData(MatchStatus.Lose));

            // A raised length starts the history over; a lowered one drops the oldest.
            Settings.Gameplay.PlayerSettings.MatchHistoryNumber = 7;
            matches.SetLastMatchHistory(MatchStatus.Draw);
            // The earlier Win is gone from the list: seven places were wanted, five were stored,
            // so the list was rebuilt as Empty before the Draw went in front.
            Assert.Equal(new[] { MatchStatus.Draw, MatchStatus.Empty, MatchStatus.Empty, MatchStatus.Empty, MatchStatus.Empty, MatchStatus.Empty, MatchStatus.Empty },
                matches.GetLastMatchesHistory());
            matches.SetLastMatchHistory(MatchStatus.Win);
            Settings.Gameplay.PlayerSettings.MatchHistoryNumber = 2;
            matches.SetLastMatchHistory(MatchStatus.Lose);
            // Before this loss the list began Win, Draw; with room for two, Lose goes in front and
            // Draw falls out.
            Assert.Equal(new[] { MatchStatus.Lose, MatchStatus.Win }, matches.GetLastMatchesHistory());
            // The counters are separate from the list and survive its rebuilding: both wins still
            // count, though the first left the history when the length was raised.
            Assert.Equal(2, matches.GetIntData(MatchStatus.Win));
            Assert.Equal(1, matches.GetIntData(MatchStatus.Draw));
        }

        [Fact]
        public void A_raised_length_starts_the_stored_history_over_and_the_undo_copy_is_that_empty_list()
        {
            Start();
            MatchData matches = GetData.Get<MatchData>();
            // Three entries are fewer than the five configured, which makes the next result start
            // the list over.
            matches.SetLastMatchesHistory(new List<MatchStatus> { MatchStatus.Win, MatchStatus.Win, MatchStatus.Lose });

            matches.SetLastMatchHistory(MatchStatus.Lose);

            Assert.Equal(new[] { MatchStatus.Lose, MatchStatus.Empty, MatchStatus.Empty, MatchStatus.Empty, MatchStatus.Empty }, matches.GetLastMatchesHistory());
            // The copy for the undo is taken after the list was rebuilt, so the three stored
            // results do not come back, only five Empty entries.
            matches.ReturnPreviousMatchHistory();
            Assert.Equal(Enumerable.Repeat(MatchStatus.Empty, 5), matches.GetLastMatchesHistory());
        }

        [Fact]
        public void A_record_without_a_history_counts_the_result_and_gets_an_empty_history()
        {
            Start();
            var save = global::data.save.Save.LoadDefault();
            // The record is loaded by hand from a default save with the list removed, as the usual
            // start would supply a list.
            save.MatchesData.LastMatchesHistory = null;
            MatchData matches = GetData.Get<MatchData>();
            matches.GetLoadedData(save);

            matches.SetLastMatchHistory(MatchStatus.Win);

            // The first result on a missing list creates an empty one and is counted, but is not
            // itself entered.
            Assert.Empty(matches.GetLastMatchesHistory());
            Assert.Equal(1, matches.GetIntData(MatchStatus.Win));
            matches.SetLastMatchHistory(MatchStatus.Draw);
            // The list now exists with length 0, shorter than five, so the second result takes the
            // rebuilding path and is entered; the earlier Win stays out.
            Assert.Equal(new[] { MatchStatus.Draw, MatchStatus.Empty, MatchStatus.Empty, MatchStatus.Empty, MatchStatus.Empty }, matches.GetLastMatchesHistory());
        }

        /// <summary>
        /// The rows sit on both sides of the limit: two played matches are too few for a streak,
        /// three are enough, and a tower match blocks it even then.
        /// </summary>
        [Theory]
        [InlineData(2, false, 0)]
        [InlineData(3, false, 1)]
        [InlineData(3, true, 0)]
        public void A_win_moves_the_streak_only_after_the_first_matches_and_never_in_the_tower(int played, bool tower, int streak)
        {
            Start();
            // The tower flag and the number of played matches must be set before the result, since
            // recording it is what decides on the streak.
            Prefs.Write(PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, tower ? 1 : 0);
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, played);
            // A lose streak of 2 is put in place to show whether the win clears it.
            GetData.SetInt<PlayerData>(PlayerDataType.LoseStrike, 2);
            GetData.Get<MatchData>().SetLastMatchHistory(MatchStatus.Win);

            Assert.Equal(streak, GetData.GetInt<PlayerData>(PlayerDataType.WinStrike));
            // The view record keeps its own copy of the streak, which has to move together with
            // the player's.
            Assert.Equal(streak, GetData.GetInt<ViewData>(ViewDataType.WinStrike));
            // A win that does not count for the streak leaves the lose streak at 2; one that
            // counts resets it to 0.
            Assert.Equal(streak > 0 ? 0 : 2, GetData.GetInt<PlayerData>(PlayerDataType.LoseStrike));
            // The win counter goes up in all three cases, whatever happens to the streak.
            Assert.Equal(1, GetData.GetInt<MatchData>(MatchStatus.Win));
        }

        [Fact]
        public void A_draw_or_a_loss_ends_the_streak_and_a_loss_can_be_bought_back()
        {
            Start();
            PlayerData player = GetData.Get<PlayerData>();
            GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 10);
            player.SetWinStrikeSynchronously(4);
            // This must come after the win streak is set, because setting a streak clears the lose
            // streak.
            GetData.SetInt<PlayerData>(PlayerDataType.LoseStrike, 1);

            GetData.Get<MatchData>().SetLastMatchHistory(MatchStatus.Draw);
            Assert.Equal(0, player.GetIntData(PlayerDataType.WinStrike));
            // A draw ends the win streak but is no loss, so the lose streak stays at 1.
            Assert.Equal(1, player.GetIntData(PlayerDataType.LoseStrike));

            // A new streak clears the lose streak; the loss then starts it again.
            player.SetWinStrikeSynchronously(4);
            Assert.Equal(0, player.GetIntData(PlayerDataType.LoseStrike));
            GetData.Get<MatchData>().SetLastMatchHistory(MatchStatus.Lose);
            Assert.Equal(0, player.GetIntData(PlayerDataType.WinStrike));
            Assert.Equal(1, player.GetIntData(PlayerDataType.LoseStrike));
            // The undo restores both streaks from before the loss: wins from 0 back to 4, losses
            // from 1 back to 0.
            player.ReturnPreviousWinsStrike();
            Assert.Equal(4, player.GetIntData(PlayerDataType.WinStrike));
            Assert.Equal(0, player.GetIntData(PlayerDataType.LoseStrike));
        }

        [Fact]
        public void A_rank_up_is_reported()
        {
            Start();
            Reports.Clear();
            GetData.IncrementInt<PlayerData>(PlayerDataType.Rank, 5);
            // The rank rises from 0 to 1 although 5 was passed, and the level-up report comes
            // before the property.
            Assert.Equal(new[] { "level up 1", "property Rank 1" }, Reports);
        }

        [Fact]
        public void Loaded_per_character_lists_gain_every_missing_character_at_their_end()
        {
            // The save has three kinds of gap: a points list with two characters, a level list
            // that is null, and a rank list of 24 entries whose fourth repeats Rookie. It must be
            // in the preferences before Start reads it.
            Preferences.SetString(JsonToPrefsSerializer.SAVE,
                "{\"PowerPointsData\":{\"CharacterPowerPointsList\":[{\"CharacterName\":\"Rookie\",\"PowerPoints\":5},{\"CharacterName\":\"Jolly\",\"PowerPoints\":7}]}," +
                "\"LevelDataSave\":{\"CharactersLevel\":null}," +
                "\"RankDataSave\":{\"RankTrophiesList\":[" + string.Join(",", Enumerable.Range(0, 24).Select(i =>
                    i == 3 ? "{\"SkinName\":\"Rookie\",\"Rank\":9,\"Trophies\":0}" : $"{{\"SkinName\":\"{(CharacterNames)i}\",\"Rank\":{i + 1},\"Trophies\":0}}")) + "]}}");
            SavedData registry = Start();

            PowerPointsData points = GetData.Get<PowerPointsData>();
            Assert.Equal(5, points.GetPoints(CharacterNames.Rookie));
            Assert.Equal(7, points.GetPoints(CharacterNames.Jolly));
            // A character absent from the stored list reads 0, and the increment that follows
            // shows that it has a real entry to write to.
            Assert.Equal(0, points.GetPoints(CharacterNames.MrFreeze));
            points.IncrementPoints(CharacterNames.MrFreeze, 3);
            Assert.Equal(3, points.GetPoints(CharacterNames.MrFreeze));
            // The null level list was replaced by a full one, in which a character starts at level
            // 1.
            Assert.Equal(1, GetData.Get<LevelPowerData>().GetLevelPower(CharacterNames.Sofi));

            // The rank list was long enough but held Rookie twice and no Buddy: Buddy is added at the end.
            RankData ranks = GetData.Get<RankData>();
            // Entry i was saved with rank i + 1, so rank 2 shows that Jolly's stored entry was
            // kept.
            Assert.Equal(2, ranks.GetRankDataBy(CharacterNames.Jolly, RankDataType.Rank));
            registry.Save();
            string text = StoredText;
            // The cut relies on the points part directly following the rank part in the stored
            // text, so a changed order of parts breaks this check even when the data is right.
            Assert.EndsWith("{\"SkinName\":\"Buddy\",\"Rank\":1,\"Trophies\":0}]}", text.Substring(0, text.IndexOf(",\"PowerPointsData\"", StringComparison.Ordinal)));
            // Frank directly after Jolly shows that stored entries keep their places and missing
            // ones are appended.
            Assert.Contains("{\"CharacterName\":\"Jolly\",\"PowerPoints\":7},{\"CharacterName\":\"Frank\",\"PowerPoints\":0}", text);
        }

        [Fact]
        public void Reading_a_level_shows_the_rarity_cap_without_writing_it()
        {
            SavedData registry = Start();
            LevelPowerData levels = GetData.Get<LevelPowerData>();
            int cap = Settings.Rarity.GetCharacterMaxLevel(CharacterNames.Rookie);
            // With a cap of 1 the test could not tell a capped level from the starting level.
            Assert.True(cap > 1);
            levels.SetLevelPower(CharacterNames.Rookie, cap + 2);

            // The cap is applied on reading: with a cap of 10, say, 12 is stored and 10 is shown.
            Assert.Equal(cap, levels.GetLevelPower(CharacterNames.Rookie));
            registry.Save();
            // The save must keep the uncapped number, so raising the cap later brings the full
            // level back.
            Assert.Contains($"{{\"CharacterName\":\"Rookie\",\"Level\":{cap + 2}}}", StoredText);

            // With no rarity table the stored level is shown as it is.
            Settings.Rarity = new RareDataConfig();
            Assert.Equal(cap + 2, levels.GetLevelPower(CharacterNames.Rookie));
        }

        [Fact]
        public void Boosters_added_to_the_catalogue_since_the_save_get_their_entries()
        {
            // Only ids 1 and 12 are in the save; BigGates, used below, has to get its entry on
            // loading.
            Preferences.SetString(JsonToPrefsSerializer.SAVE,
                "{\"BoostsData\":{\"BoostList\":[{\"Id\":1,\"Amount\":4,\"CanUse\":true,\"IsOpen\":true},{\"Id\":12,\"Amount\":2,\"CanUse\":false,\"IsOpen\":false}]}}");
            Start();
            BoostData boosts = GetData.Get<BoostData>();

            Assert.Equal(4, boosts.GetIntData(SpellId.AccurateShot));
            Assert.Equal(2, boosts.GetIntData(SpellId.SmallBall));
            // The catalogue item keeps no stock of its own here: its amount and status go through
            // the boost record, so the total below sees the change.
            BoosterItem bigGates = Settings.Catalogue.GetBoosterItem(SpellId.BigGates);
            bigGates.AddAmount(3);
            bigGates.ChangeBoostStatus(true);
            Assert.Equal(3, bigGates.GetAmount());
            Assert.True(bigGates.CanUse());
            // AccurateShot and BigGates are usable and count; SmallBall has a stock of 2 but is
            // not usable, so it does not.
            Assert.Equal(2, boosts.GetTotalBoostsCollected());
        }

        [Fact]
        public void Boost_stock_is_spent_one_at_a_time_and_counted_by_its_flags()
        {
            Start();
            BoostData boosts = GetData.Get<BoostData>();
            Reports.Clear();
            // Spending from an empty stock does nothing: no report, and the amount does not go
            // below 0.
            boosts.SpendBoost(SpellId.BigBall);
            Assert.Empty(Reports);
            Assert.Equal(0, boosts.GetIntData(SpellId.BigBall));

            boosts.ChangeOpenBoostStatus(SpellId.BigGates, true);
            boosts.ChangeBoostStatus(SpellId.SmallGates, true);
            boosts.SetIntData(SpellId.SmallGates, 2);
            boosts.ChangeBoostStatus(SpellId.BigBall, true);
            // The total follows the usable flag, not the stock: SmallGates and BigBall count,
            // BigBall even with none left, while BigGates is merely open and does not.
            Assert.Equal(2, boosts.GetTotalBoostsCollected());

            boosts.SpendBoost(SpellId.SmallGates);
            Assert.Equal(1, boosts.GetIntData(SpellId.SmallGates));
            // One unit is spent and reported once, with the amount that remains.
            Assert.Single(Reports);
            Assert.EndsWith("_Balance 1", Reports[0]);
        }

        [Fact]
        public void The_catalogue_and_the_rank_configuration_read_the_saved_collections()
        {
            Start();
            // The same item is asked before and after the collection changes, so a cached answer
            // would fail the second check.
            SkinSet frank = Settings.Catalogue.GetCollectionItem<SkinSet>(RewardCollectionType.Character, (int)CharacterNames.Frank);
            Assert.False(frank.IsRewarded());
            // -1 means that no reward key has been obtained; 0 cannot serve for that, as it is a
            // valid key.
            Assert.Equal(-1, CharacterRankConfig.LastObtainedRewardKey());

            GetData.SetInt<CollectionsData>(CollectionType.CharacterIndex, (int)CharacterNames.Frank);
            GetData.SetInt<CollectionsData>(CollectionType.RewardKey, 0);
            GetData.SetInt<CollectionsData>(CollectionType.RewardKey, 1);
            Assert.True(frank.IsRewarded());
            Assert.Equal(1, CharacterRankConfig.LastObtainedRewardKey());
        }

        [Fact]
        public void A_new_game_owns_the_character_it_plays_and_no_other()
        {
            Start();
            Assert.Equal(new[] { (int)CharacterNames.Rookie }, GetData.Get<CollectionsData>().GetOpenCharacters());
            Assert.Equal((int)CharacterNames.Rookie, GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex));
        }

        [Fact]
        public void Collections_keep_repeats_and_remove_one_at_a_time()
        {
            Start();
            CollectionsData collections = GetData.Get<CollectionsData>();
            // Setting a collection key adds an entry instead of replacing one, so two calls leave
            // two fives, and one removal leaves one.
            collections.SetIntData(CollectionType.CharacterIndex, 5);
            collections.SetIntData(CollectionType.CharacterIndex, 5);
            collections.RemoveItemFromCollection(CollectionType.CharacterIndex, 5);
            Assert.Equal(new[] { (int)CharacterNames.Rookie, 5 }, collections.GetOpenCharacters());
            // Removing an item that is not there writes a log message and does not throw.
            collections.RemoveItemFromCollection(CollectionType.WeaponIndex, 3);
            Assert.Contains("Item 3 not contains in WeaponIndex!", LogText);
        }

        [Fact]
        public void Boxes_queue_with_their_events_and_an_empty_queue_answers_without_failing()
        {
            Start();
            BoxData boxes = GetData.Get<BoxData>();
            var heard = new List<string>();
            EventManager.AddListener(RespectRewardEvents.CHECK_VISIBILITY, () => heard.Add("visibility"));
            EventManager.AddListener(RespectRewardEvents.ON_ADD_BOX_TO_SEQUENCE, () => heard.Add("added"));

            boxes.AddInBoxSequence(BoxDataType.BigBox);
            boxes.AddInBoxSequence(BoxDataType.MegaPack, 2);
            // Three boxes go in through two calls, yet each event is heard just once.
            Assert.Equal(new[] { "visibility", "added" }, heard);
            Assert.Equal(3, boxes.GetNumberOfAllBoxes());
            Assert.Equal(BoxDataType.BigBox, boxes.CheckFirstBoxInSequence());
            // False takes from the end and true from the front: of BigBox, MegaPack, MegaPack the
            // last goes first, then BigBox, then the remaining MegaPack.
            Assert.Equal(BoxDataType.MegaPack, boxes.TakeFromBoxSequence(false));
            Assert.Equal(BoxDataType.BigBox, boxes.TakeFromBoxSequence(true));
            Assert.Equal(BoxDataType.MegaPack, boxes.TakeFromBoxSequence(true));

            // An empty queue answers SimpleBox, which is also an ordinary box type, so a caller
            // has to look at the number of boxes to tell the two apart.
            Assert.Equal(BoxDataType.SimpleBox, boxes.TakeFromBoxSequence(true));
            Assert.Equal(BoxDataType.SimpleBox, boxes.CheckLastBoxInSequence());
            Assert.Equal(0, boxes.GetNumberOfAllBoxes());
        }

        [Fact]
        public void Trophies_report_gains_only_and_the_glory_road_counts_reached_milestones()
        {
            Start();
            var tasks = new List<int>();
            EventManager<DailyTaskPhaseData>.AddListener(TaskEvents.PHASE_TASK, t => tasks.Add(t.currentPhase));
            // The milestones are out of order on purpose for the count below.
            Settings.GloryRoad = new GloryRoadRewardsConfig
            {
                GloryRoadRewards = new List<GloryRoadReward> { new() { Milestone = 10 }, new() { Milestone = 30 }, new() { Milestone = 20 } },
            };

            GetData.IncrementInt<TrophiesData>(TrophiesDataType.TotalTrophies, 25);
            GetData.IncrementInt<TrophiesData>(TrophiesDataType.TotalTrophies, 0);
            GetData.Get<GloryRoadData>().UpdateRewardCount();

            // The change of zero raises no task; only the gain of 25 is heard.
            Assert.Equal(new[] { 25 }, tasks);
            // With 25 trophies both 10 and 20 are reached, but the count is 1: 30 stands between
            // them in the list, which fits a count that ends at the first milestone not reached.
            Assert.Equal(1, GetData.Get<GloryRoadData>().GetOpenedRewardCount());
            Assert.Equal(25, GetData.GetInt<TrophiesData>(TrophiesDataType.OldTrophies));
            Assert.Equal(0, GetData.GetInt<TrophiesData>(TrophiesDataType.RewardedTrophies));
        }

        [Fact]
        public void Tutorial_steps_are_recorded_once_and_fatality_points_are_enough_above_zero()
        {
            Start();
            TutorialData tutorial = GetData.Get<TutorialData>();
            // The answer tells whether the step was recorded before: false for the first call with
            // step 7, true for the second.
            Assert.False(tutorial.SetTutorialAnalytics(7, true));
            Assert.True(tutorial.SetTutorialAnalytics(7, false));

            FatalityData fatality = GetData.Get<FatalityData>();
            fatality.SetPoints(0);
            // Zero points are not enough and a single one is, so the limit lies strictly above
            // zero.
            Assert.False(fatality.EnoughFatalityPoints());
            fatality.IncrementPoints(1);
            Assert.True(fatality.EnoughFatalityPoints());
        }

        [Fact]
        public void Respect_feeds_the_season_points_and_the_daily_task_only_when_it_rises()
        {
            Start();
            var heard = new List<string>();
            EventManager<int>.AddListener(LeaguesEvents.RESPECT_CHANGED, d => heard.Add($"changed {d}"));
            EventManager.AddListener(LeaguesEvents.ON_RESPECT_DECREASE, () => heard.Add("decrease"));
            EventManager<DailyTaskPhaseData>.AddListener(TaskEvents.PHASE_TASK, t => heard.Add($"task {t.DailyTaskName} {t.currentPhase}"));
            // Season points are fed only from an active season, so the check is replaced by one
            // that says yes.
            LeaguesData.SeasonActive = () => true;
            GetData.IncrementInt<LeaguesData>(LeaguesDataType.Respect, 8);
            GetData.IncrementInt<LeaguesData>(LeaguesDataType.Respect, -20);

            // The event carries the amount asked for, -20, though only 8 could be taken; a
            // listener that adds up these values would drift from the balance. The fall raises no
            // task.
            Assert.Equal(new[] { "changed 8", "task DailyTaskNameGetRespect 8", "changed -20", "decrease" }, heard);
            // Respect stops at 0 instead of reaching -12, and the season points keep their 8,
            // since a loss is not passed on to them.
            Assert.Equal(0, GetData.GetInt<LeaguesData>(LeaguesDataType.Respect));
            Assert.Equal(8, GetData.GetInt<SeasonPassData>(SeasonPassDataType.RespectPoints));
        }

        [Fact]
        public void Cutscenes_are_remembered_once_in_the_order_they_ended()
        {
            Start();
            CutsceneData cutscenes = GetData.Get<CutsceneData>();
            Assert.Equal(CutscenePlace.CutscenesDontShow, cutscenes.GetLastShowedPlace());
            cutscenes.AddShowedCutscene(new CutsceneKey(CutscenePlace.Tutorial, 0));
            cutscenes.AddShowedCutscene(new CutsceneKey(CutscenePlace.Study, 1));
            // The repeat is ignored: the count stays at 2, and the last place stays Study instead
            // of moving back to Tutorial.
            cutscenes.AddShowedCutscene(new CutsceneKey(CutscenePlace.Tutorial, 0));

            Assert.Equal(2, cutscenes.GetIntData(TutorialType.Store));
            Assert.True(cutscenes.IsCutsceneShowed(new CutsceneKey(CutscenePlace.Study, 1)));
            // A cutscene is matched by place and number together, so Study 0 is still unseen after
            // Study 1.
            Assert.False(cutscenes.IsCutsceneShowed(new CutsceneKey(CutscenePlace.Study, 0)));
            Assert.Equal(CutscenePlace.Study, cutscenes.GetLastShowedPlace());
        }

        /// <summary>
        /// The month has no leading zero and comes directly before the year: March 2026 gives
        /// 32026. Saved ids are compared in this form, so changing it would make a running season
        /// look past.
        /// </summary>
        [Theory]
        [InlineData(2026, 3, "32026")]
        [InlineData(2026, 12, "122026")]
        public void A_season_is_named_by_month_and_year(int year, int month, string id) =>
            Assert.Equal(id, SeasonPassData.SeasonIdOf(new DateTimeOffset(year, month, 15, 12, 0, 0, TimeSpan.Zero)));

        [Fact]
        public void A_started_season_stays_current_until_the_month_changes()
        {
            Start();
            // Marking the season as started also stores the id of the current month, which the
            // test clock puts in March 2026.
            SeasonPassData.SeasonWasStarted = true;
            Assert.True(SeasonPassData.IsStillCurrentSeason());
            Assert.Equal("32026", SeasonPassData.CurrentSeasonId);
            // Storing February's id stands for a change of month without moving the clock; the
            // check compares ids and does not look at the started flag alone.
            SeasonPassData.CurrentSeasonId = "22026";
            Assert.False(SeasonPassData.IsStillCurrentSeason());
        }
    }
}
