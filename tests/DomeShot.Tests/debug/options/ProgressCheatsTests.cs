#if !RELEASE_BUILD
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.configs;
using data.save;
using debug.options;
using DomeShot.Tests.Core.Startup;
using gloryRoad;
using platform.storage;
using rewards.boxes;

namespace DomeShot.Tests.Debug.Options
{
    /// <summary>Boxes, tokens, ranks, coins, tickets, leagues and the glory road moved by the debug options of a booted game.</summary>
    public sealed class ProgressCheatsTests
    {
        private static DebugOptions Options => DebugOptions.Current;

        private static CharacterNames Current => (CharacterNames)GetData.GetInt<PlayerData>(PlayerDataType.CharacterIndex);

        private static int Coins => GetData.GetInt<BankData>(BankDataType.Coins);

        private static Subscriptions Count(string name, List<string> heard) => new Subscriptions().On(name, () => heard.Add(name));

        [Theory]
        [InlineData(BoxDataType.SimpleBox)]
        [InlineData(BoxDataType.BigBox)]
        [InlineData(BoxDataType.MegaBox)]
        public void An_opened_box_pays_its_rolled_coins_and_tells_the_screens(BoxDataType kind)
        {
            using BootHost boot = DomeShot.Tests.Lobby.LobbyProfiles.BootPastTheDailyGates();
            int coins = Coins;
            var heard = new List<string>();
            Subscriptions subs = Count("GameEventsUPGRADED", heard);
            switch (kind)
            {
                case BoxDataType.SimpleBox: Options.OpenSimpleBox(); break;
                case BoxDataType.BigBox: Options.OpenBigBox(); break;
                default: Options.OpenMegaBox(); break;
            }
            FinishedBoxRewards roll = BoxRewardsCalculation.FinishedBoxRewards;
            Assert.NotNull(roll);
            Assert.True(roll.GetCoins() > 0);
            Assert.Equal(coins + roll.GetCoins(), Coins);
            Assert.Single(heard);
            subs.Clear();
        }

        [Fact]
        public void Max_power_points_go_to_the_character_chosen_when_the_cheats_first_built_their_models()
        {
            using BootHost boot = DomeShot.Tests.Lobby.LobbyProfiles.BootPastTheDailyGates();
            CharacterNames first = Current;
            Options.EnableAds();
            CharacterNames other = first == CharacterNames.Leon ? CharacterNames.Bruno : CharacterNames.Leon;
            GetData.SetInt<PlayerData>(PlayerDataType.CharacterIndex, (int)other);
            var points = GetData.Get<PowerPointsData>();
            int otherBefore = points.GetPoints(other);

            Options.SetMaxPowerPoints();
            int max = progression.PowerPoints.ForCharacter(first).GetMaxPoints();
            Assert.True(max > 0);
            Assert.Equal(max, points.GetPoints(first));
            Assert.Equal(otherBefore, points.GetPoints(other));

            // A change by amount rebuilds the model on the character chosen now; the minimum then follows it.
            Options.IncreasePowerPoints();
            Assert.Equal(otherBefore + 10, points.GetPoints(other));
            Options.SetMinPowerPoints();
            Assert.Equal(0, points.GetPoints(other));
            Assert.Equal(max, points.GetPoints(first));
        }

        [Fact]
        public void Enabling_ads_takes_back_the_no_ads_purchase()
        {
            using BootHost boot = DomeShot.Tests.Lobby.LobbyProfiles.BootPastTheDailyGates();
            shop.InAppLoader.IsNoAdsBought = true;
            Options.EnableAds();
            Assert.False(shop.InAppLoader.IsNoAdsBought);
        }

        [Theory]
        [InlineData(TokensDataType.Tokens)]
        [InlineData(TokensDataType.TotalTokens)]
        public void Tokens_move_by_their_amounts_and_the_minimum_is_0(TokensDataType type)
        {
            using BootHost boot = DomeShot.Tests.Lobby.LobbyProfiles.BootPastTheDailyGates();
            var tokens = GetData.Get<TokensData>();
            tokens.SetTokens(TokensDataType.Tokens, 0);
            tokens.SetTokens(TokensDataType.TotalTokens, 50);
            Options.TokensToIncrease = 3;
            Options.TokensToDecrease = -1;
            bool balance = type == TokensDataType.Tokens;
            if (balance) Options.IncreaseTokens(); else Options.IncreaseTotalTokens();
            if (balance) Options.DecreaseTokens(); else Options.DecreaseTotalTokens();
            Assert.Equal(balance ? 2 : 52, tokens.GetTokens(type));
            if (balance) Options.SetMinTokens(); else Options.SetMinTotalTokens();
            Assert.Equal(0, tokens.GetTokens(type));
        }

        [Fact]
        public void Clearing_the_boxes_empties_the_earned_box_sequence()
        {
            using BootHost boot = DomeShot.Tests.Lobby.LobbyProfiles.BootPastTheDailyGates();
            var boxes = GetData.Get<BoxData>();
            boxes.AddInBoxSequence(BoxDataType.SimpleBox, 2);
            Options.ClearBoxes();
            Assert.Equal(0, boxes.GetNumberOfAllBoxes());
        }

        [Fact]
        public void Rank_trophies_of_a_won_match_are_saved_and_a_lost_one_at_the_top_rank_keeps_them()
        {
            using BootHost boot = DomeShot.Tests.Lobby.LobbyProfiles.BootPastTheDailyGates();
            var ranks = GetData.Get<RankData>();
            int before = ranks.GetRankDataBy(Current, RankDataType.Trophies);
            Options.CharacterRankTrophiesIfWonMatchWithModifier = 30;
            Options.IncreaseTrophiesForWon();
            Assert.Equal(before + 30, ranks.GetRankDataBy(Current, RankDataType.Trophies));

            Options.CharacterRankTrophiesIfLoseMatchWithModifier = -10;
            Options.DecreaseTrophiesForLose();
            Assert.Equal(before + 20, ranks.GetRankDataBy(Current, RankDataType.Trophies));

            var rank = new progression.Rank(ranks, core.Game.ConfigStorage?.CharacterRankConfig);
            ranks.SetRankDataBy(Current, RankDataType.Trophies, 1_000_000);
            ranks.SetRankDataBy(Current, RankDataType.Rank, rank.MaxRank);
            rank.UpdateDataForRank();
            int top = ranks.GetRankDataBy(Current, RankDataType.Trophies);
            Assert.Equal(rank.MaxRank, ranks.GetRankDataBy(Current, RankDataType.Rank));
            Options.DecreaseTrophiesForLose();
            Assert.Equal(top, ranks.GetRankDataBy(Current, RankDataType.Trophies));
        }

        [Theory]
        [InlineData(100, 10, 110)]
        [InlineData(100, -30, 70)]
        [InlineData(20, -30, 0)]
        public void Coins_for_victory_change_the_bank_which_announces_them(int start, int change, int expected)
        {
            using BootHost boot = DomeShot.Tests.Lobby.LobbyProfiles.BootPastTheDailyGates();
            GetData.IncrementInt<BankData>(BankDataType.Coins, start - Coins);
            var announced = new List<int>();
            var subs = new Subscriptions().On<(data.save.CurrencyType, int)>("StoreEventsUPDATE_CURRENCY_VALUE", p => announced.Add(p.Item2));
            if (change > 0) { Options.CoinsToIncrease = change; Options.IncreaseCoins(); }
            else { Options.CoinsToDecrease = change; Options.DecreaseCoins(); }
            Assert.Equal(expected, Coins);
            Assert.Equal(new[] { expected - start }, announced);
            subs.Clear();
        }

        [Fact]
        public void Tickets_are_added_to_the_saved_count_and_announced_with_the_amount()
        {
            using BootHost boot = DomeShot.Tests.Lobby.LobbyProfiles.BootPastTheDailyGates();
            Preferences.SetInt("DataTicket", 4);
            var announced = new List<int>();
            var subs = new Subscriptions().On<int>("WheelFortuneEventsUPDATE_TICKET", announced.Add);
            Options.TicketToIncrease = 30;
            Options.AddTicket();
            Assert.Equal(34, Preferences.GetInt("DataTicket"));
            Assert.Equal(new[] { 30 }, announced);
            subs.Clear();
        }

        [Fact]
        public void Respect_moves_by_its_amounts_and_tells_the_league_label()
        {
            using BootHost boot = DomeShot.Tests.Lobby.LobbyProfiles.BootPastTheDailyGates();
            int respect = GetData.GetInt<LeaguesData>(LeaguesDataType.Respect);
            var heard = new List<string>();
            var subs = new Subscriptions()
                .On("LeaguesEventsON_RESPECT_CHEAT_USE", () => heard.Add("respect"))
                .On("EndWindowEventsON_DISABLE", () => heard.Add("end window"));
            Options.RespectToIncrease = 40;
            Options.IncreaseRespectPoints();
            Assert.Equal(respect + 40, GetData.GetInt<LeaguesData>(LeaguesDataType.Respect));
            Options.RespectToDecrease = -15;
            Options.DecreaseRespectPoints();
            Assert.Equal(respect + 25, GetData.GetInt<LeaguesData>(LeaguesDataType.Respect));
            Assert.Equal(new[] { "respect", "end window", "respect" }, heard);
            subs.Clear();
        }

        [Fact]
        public void Changing_league_and_tower_completes_the_towers_below_and_keeps_the_cutscenes_up_to_the_league()
        {
            using BootHost boot = DomeShot.Tests.Lobby.LobbyProfiles.BootPastTheDailyGates();
            var cutscenes = GetData.Get<CutsceneData>();
            cutscenes.AddShowedCutscene(new CutsceneKey(CutscenePlace.Study, 0));
            cutscenes.AddShowedCutscene(new CutsceneKey(CutscenePlace.Amateur, 0));
            cutscenes.AddShowedCutscene(new CutsceneKey(CutscenePlace.City, 1));
            Preferences.SetInt("CURRENT_PHASE" + "Premier", 2);
            tower.TowerData.SaveLastReceivedMinionReward(LeaguesType.Study, forLastWin: true);
            Assert.NotEqual(0, tower.TowerData.GetLastReceivedMinionReward(LeaguesType.Study));
            var heard = new List<string>();
            var subs = new Subscriptions()
                .On("LeaguesEventsCHEAT_CHANGE_LEAGUE", () => heard.Add("league"))
                .On("TowerEventDIRTY_DOZEN_RESET", () => heard.Add("tower"));

            Options.SetLeague = leagues.LeaguesName.Bruno;
            Options.ChangeLeagueAndTower();

            Assert.Equal(new[] { "league", "tower" }, heard);
            Assert.Equal(3, GetData.GetInt<LeaguesData>(LeaguesDataType.CurrentLeague));
            foreach (LeaguesType league in new[] { LeaguesType.Study, LeaguesType.StreetGang, LeaguesType.Amateur })
                Assert.Equal(20, Preferences.GetInt("CURRENT_PHASE" + league));
            Assert.False(Preferences.HasKey("CURRENT_PHASE" + "City"));
            Assert.False(Preferences.HasKey("CURRENT_PHASE" + "Premier"));
            Assert.Equal(0, tower.TowerData.GetLastReceivedMinionReward(LeaguesType.Study));
            Assert.True(cutscenes.IsCutsceneShowed(new CutsceneKey(CutscenePlace.Study, 0)));
            Assert.True(cutscenes.IsCutsceneShowed(new CutsceneKey(CutscenePlace.Amateur, 0)));
            Assert.False(cutscenes.IsCutsceneShowed(new CutsceneKey(CutscenePlace.City, 1)));
            // The league's own number (Bruno, 3) with the index that marks a place as passed by hand.
            Assert.Equal(CutscenePlace.Amateur, cutscenes.GetLastShowedPlace());
            Assert.True(cutscenes.IsCutsceneShowed(new CutsceneKey(CutscenePlace.Amateur, 10)));
            subs.Clear();
        }

        [Fact]
        public void Glory_road_trophies_up_hand_out_the_rewards_they_reach_and_down_take_them_back()
        {
            using var boot = new BootHost();
            boot.PassFirstStart();
            DomeShot.Tests.Combat.Fatality.FinishingMoveSkipper.Install(boot.Host);
            boot.UntilLobby();
            int Taken() => GetData.GetInt<CollectionsData>(CollectionType.RewardKey);
            int Trophies() => GetData.GetInt<TrophiesData>(TrophiesDataType.TotalTrophies);
            int start = Trophies();
            int taken = Taken();
            int next = GloryRoadProgress.Milestone(taken);
            var decreased = new List<string>();
            var subs = Count("ClassEventsTROPHIES_IN_GLORY_ROAD_DECREASE", decreased);

            Options.GloryRoadTrophiesToIncrease = next - start;
            Options.IncreaseTrophiesInGloryRoad();
            Assert.Equal(next, Trophies());
            Assert.Equal(start, GetData.GetInt<TrophiesData>(TrophiesDataType.OldTrophies));
            Assert.True(Taken() > taken);

            Options.GloryRoadTrophiesToDecrease = -(next - start);
            Options.DecreaseTrophiesInGloryRoad();
            Assert.Equal(start, Trophies());
            Assert.Equal(taken, Taken());
            Assert.Single(decreased);
            subs.Clear();
        }
    }
}
#endif
