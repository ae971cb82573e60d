/*
 * Exercises the league bots from creation through scoring, ranking, saving and reading back. Most
 * tests build a LeagueRig at a fixed time. Those that need their own saved board or settings ask
 * for it without a scene, write them first, and only then call BuildScene, because the board takes
 * its bots from the saved text. Results are mostly read back through the rig's SavedBots, so a
 * test proves what was stored and not just what is held in memory. Settings, names and the event
 * manager are reached through static members, so each test sets what it depends on itself.
 */
using bots;
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.save;
using DomeShot.Tests.Platform.Storage;
using leagues;
using leagues.bots;
using leagues.views;

namespace DomeShot.Tests.Leagues
{
    public class LeagueBotsTests
    {
        /// <summary>
        /// A fixed UTC start, so that league time in these tests does not depend on the day or the
        /// time zone they run in.
        /// </summary>
        private static readonly DateTime Monday9 = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

        /// <summary>
        /// The cap is the player's respect minus one, floored at zero. The bot starts at 40 and one
        /// tick is worth 30, which would carry it past the player's 50, so it stops at 49. Respect
        /// falling to 20 pulls it down to 19 without another tick, and respect 0 gives 0, not -1.
        /// </summary>
        [Fact]
        public void A_catching_up_bot_stays_one_point_behind_the_player_and_falls_with_his_respect()
        {
            using var rig = new LeagueRig(Monday9, scene: false);
            var ketchup = new KetchupRandomBot(new BotsParameters(0, 0, BotsType.KetchupRandomBot) { MaxLevel = 1 }, "Chaser", "Spain");
            ketchup.UnitData.Points = 40;
            // Must be stored before BuildScene, otherwise the board would not start with this
            // single known bot.
            rig.Store.SetString(PreferenceKeyCatalogue.Leagues.LEAGUE_UNIT_SAVE, LeagueUnitJson.Write(new[] { ketchup }));
            // MaxLevel 1 holds the bot to the first entry of the table, so this is the only entry
            // the test has to set.
            rig.Setting.LeaguesBotParameter.BotsPointsByTime[0] = 30f;
            rig.BuildScene();
            rig.Respect = 50;

            rig.Board.AddBotsPoint(1);
            Assert.Equal(49f, Chaser(rig));

            // No bot tick runs here: the change of respect alone has to lower the saved points.
            GetData.IncrementInt<LeaguesData>(LeaguesDataType.Respect, -30);
            Assert.Equal(19f, Chaser(rig));

            GetData.IncrementInt<LeaguesData>(LeaguesDataType.Respect, -20);
            Assert.Equal(0f, Chaser(rig));
        }

        /// <summary>
        /// Reads the saved text and not the live board, so a change that was never written fails
        /// the test. Single also fails if the bot is missing or its name appears twice.
        /// </summary>
        private static float Chaser(LeagueRig rig) => rig.SavedBots().Single(b => b.UnitData.Name == "Chaser").UnitData.Points;

        /// <summary>
        /// The highest step reached counts, not an exact match: 9 wins pass the steps 2, 3 and 4
        /// and give the boost of step 4, which is 2. A streak below the first step gives nothing,
        /// so 1 win with 9 losses is decided by the losses alone and gives -2.
        /// </summary>
        [Theory]
        [InlineData(0, 3, -2)]
        [InlineData(0, 0, 0)]
        [InlineData(0, 2, -1)]
        [InlineData(3, 0, 1)]
        [InlineData(9, 0, 2)]
        [InlineData(1, 9, -2)]
        public void The_boost_follows_the_players_streak(int wins, int losses, int expected)
        {
            using var rig = new LeagueRig(Monday9, scene: false);
            LeaguesBotParameter p = rig.Setting.LeaguesBotParameter;
            p.BotWinSteakParameters = new() { new() { Streak = 2, BoostLevel = 1 }, new() { Streak = 3, BoostLevel = 1 }, new() { Streak = 4, BoostLevel = 2 } };
            p.BotLoseSteakParameters = new() { new() { Streak = 2, BoostLevel = -1 }, new() { Streak = 3, BoostLevel = -2 } };
            // Runs after both lists are replaced, so that it works on these steps and not on the
            // default ones.
            p.Initialization();
            // A win streak clears the lose streak when it is written, so the lose streak goes second.
            GetData.Get<PlayerData>().SetIntData(PlayerDataType.WinStrike, wins);
            GetData.Get<PlayerData>().SetIntData(PlayerDataType.LoseStrike, losses);
            Assert.Equal(expected, LeaguesExtension.GetBoostLevel());
        }

        /// <summary>
        /// The level is StartLevel plus boost, held between 1 and MaxLevel, and the table index is
        /// one less. With start 3 and maximum 5, a boost of 4 gives 7, held to 5, index 4; a boost
        /// of -5 gives -2, held to 1, index 0; no boost gives index 2.
        /// </summary>
        [Theory]
        [InlineData(4, 4)]
        [InlineData(-5, 0)]
        [InlineData(0, 2)]
        [InlineData(9, 4)]
        public void A_boosted_bot_earns_by_its_level_within_its_limits(int boost, int expectedIndex)
        {
            using var rig = new LeagueRig(Monday9, scene: false);
            float[] byTime = rig.Setting.LeaguesBotParameter.BotsPointsByTime;
            var bot = new RandomBot(new BotsParameters(0, 0, BotsType.RandomBot) { MaxLevel = 5, StartLevel = 3 }, "B", "Spain");
            // The second argument is the number of ticks, which is why the expected points are the
            // table entry times 2.
            bot.AddPoints(boost, 2, 0);
            Assert.Equal(byTime[expectedIndex] * 2, bot.UnitData.Points);
        }

        /// <summary>
        /// Listeners and the save must not depend on points having been earned: with -3 ticks the
        /// progress event still fires once and the preferences are still saved, while no bot loses
        /// points.
        /// </summary>
        [Fact]
        public void A_negative_tick_count_gives_nothing_but_still_reports_and_saves()
        {
            using var rig = new LeagueRig(Monday9);
            // Makes the board load its units before the points and the save count are noted, so
            // that work done on first access is not mistaken for an effect of the tick.
            rig.Board.GetAllUnits();
            rig.Record(LeaguesEvents.ON_BOTS_PROGRESS);
            // The board's places are written with the bots; only their points must stay as they were.
            float[] before = rig.SavedBots().Select(b => b.UnitData.Points).ToArray();
            int saves = rig.Host.Preferences.SaveCount;
            rig.Board.AddBotsPoint(-3);
            Assert.Equal(1, rig.Count(LeaguesEvents.ON_BOTS_PROGRESS));
            Assert.Equal(before, rig.SavedBots().Select(b => b.UnitData.Points));
            Assert.True(rig.Host.Preferences.SaveCount > saves);
        }

        /// <summary>
        /// The factor depends on both places. The bot at place 2 gets 3 while the player is at 3,
        /// but only 2 when he is at 5. With the player at 1, the factor falls from 2 at place 5 to
        /// 1.5 at place 8 and 1 at place 12.
        /// </summary>
        [Theory]
        [InlineData(2, 3, 3f)]
        [InlineData(2, 5, 2f)]
        [InlineData(5, 1, 2f)]
        [InlineData(8, 1, 1.5f)]
        [InlineData(12, 1, 1f)]
        public void Tournament_bots_are_boosted_by_their_place(int rank, int playerPlace, float expected)
        {
            using var rig = new LeagueRig(Monday9, scene: false);
            var board = new platform.engine.GameObject("T").AddComponent<TournamentUnitController>();
            var bot = new IdleBot("B", "Spain");
            bot.UnitData.Rank = rank;
            Assert.Equal(expected, board.GetMultiplier(bot, playerPlace));
        }

        /// <summary>
        /// Covers a list with names to spare, one that is too short and an empty one. Names must
        /// stay distinct even when the nicknames run out, so the missing ones have to come from
        /// somewhere other than this list.
        /// </summary>
        [Theory]
        [InlineData(400)]
        [InlineData(10)]
        [InlineData(0)]
        public void The_bots_of_a_new_league_never_share_a_name(int nicknames)
        {
            using var rig = new LeagueRig(Monday9);
            using var log = new LogCapture();
            AiNames.Names = Enumerable.Range(0, nicknames).Select(i => "Nick" + i).ToArray();
            // Set before the start event, because the handlers of that event create the bots for
            // whatever league is current.
            rig.League = LeaguesType.Premier;
            EventManager.Invoke(LeaguesEvents.ON_LEAGUE_START);

            List<BaseLeagueUnit> bots = rig.SavedBots();
            Assert.Equal(LeagueConstants.BOTS_COUNT, bots.Count);
            Assert.Equal(bots.Count, bots.Select(b => b.UnitData.Name).Distinct().Count());
            Assert.All(bots, b => Assert.False(string.IsNullOrEmpty(b.UnitData.Country)));
            // The warning is expected exactly when the list is shorter than the number of bots, so
            // a sufficient list must stay silent.
            Assert.Equal(nicknames < LeagueConstants.BOTS_COUNT, log.Any("too few nicknames"));
        }

        /// <summary>
        /// Bots are saved in the order of the configuration entries, so entry i decides the class
        /// of bot i. A kind other than the two random ones is expected to become an IdleBot.
        /// </summary>
        [Fact]
        public void A_new_board_follows_the_leagues_configuration()
        {
            using var rig = new LeagueRig(Monday9);
            rig.League = LeaguesType.Heaven;
            EventManager.Invoke(LeaguesEvents.ON_LEAGUE_START);
            List<BotsParameters> config = LeaguesBotsConfig.Current.GetBotsConfig(LeaguesType.Heaven).BotsParameters;
            List<BaseLeagueUnit> bots = rig.SavedBots();
            for (int i = 0; i < bots.Count; i++)
            {
                string expected = config[i].BotsType switch { BotsType.RandomBot => nameof(RandomBot), BotsType.KetchupRandomBot => nameof(KetchupRandomBot), _ => nameof(IdleBot) };
                Assert.Equal(expected, bots[i].GetType().Name);
            }
        }

        /// <summary>
        /// Covers one bot of each kind, with values that differ from one another so that swapped
        /// fields would show.
        /// </summary>
        [Fact]
        public void A_board_survives_its_json_with_its_kinds_limits_and_points()
        {
            var bots = new List<BaseLeagueUnit>
            {
                new IdleBot("Idle", "Spain"),
                new RandomBot(new BotsParameters(5, 1, BotsType.RandomBot) { MaxLevel = 4, StartLevel = 2 }, "Rand", "Peru"),
                new KetchupRandomBot(new BotsParameters(3, 0, BotsType.KetchupRandomBot), "Ketch", null),
            };
            bots[1].UnitData.Points = 120.75f;
            bots[1].UnitData.Rank = 7;
            string json = LeagueUnitJson.Write(bots);

            // The type tag is part of the saved format and is compared as literal text: changing
            // it would leave existing saves unreadable. Line endings are evened out first, so the
            // check holds on each platform.
            Assert.StartsWith("[\n  {\n    \"$type\": \"Leagues.Bots.Types.IdleBot, DomeShot\"", json.Replace("\r\n", "\n"));
            List<BaseLeagueUnit> read = LeagueUnitJson.Read(json);
            Assert.Equal(new[] { "IdleBot", "RandomBot", "KetchupRandomBot" }, read.Select(b => b.GetType().Name));
            var rand = (RandomBot)read[1];
            // The first two constructor arguments are the upper and the lower random limit, and
            // StartLevel comes back as the unit's Level. The fraction in 120.75 shows that points
            // are not rounded when saved.
            Assert.Equal((5, 1, 4, 2, 120.75f, 7, "Rand", "Peru"), (rand._upperRandomLimit, rand._lowerRandomLimit, rand.UnitData.MaxLevel, rand.UnitData.Level, rand.UnitData.Points, rand.UnitData.Rank, rand.UnitData.Name, rand.UnitData.Country));
            Assert.Null(read[2].UnitData.Country);
            Assert.Equal(0, read[1].BoostLevel);
            // Writing what was read must give the same text, so repeated loading and saving does
            // not alter a board.
            Assert.Equal(json, LeagueUnitJson.Write(read));
        }

        /// <summary>
        /// The tag is matched against known bot kinds and does not choose a class freely. Entries
        /// with another type, no tag or no object at all are dropped one by one, and the rest of
        /// the board is still used.
        /// </summary>
        [Fact]
        public void Only_the_three_bot_kinds_are_read_whatever_else_the_saved_text_names()
        {
            const string json = """
            [
              { "$type": "Leagues.Bots.Types.RandomBot, DomeShot", "_upperRandomLimit": 2, "_lowerRandomLimit": 0, "UnitData": { "Name": "Kept", "Points": 3, "MaxLevel": 2, "Level": 1, "IsBot": true, "Country": "Peru" } },
              { "$type": "System.IO.FileInfo, System.IO.FileSystem", "UnitData": { "Name": "Evil" } },
              { "$type": "Leagues.Bots.Types.PlayerUnit, DomeShot", "UnitData": { "Name": "Me" } },
              { "UnitData": { "Name": "NoTag" } },
              { "$type": "Leagues.Bots.Types.IdleBot, SomeOtherModule", "UnitData": { "Name": "Moved", "Country": "Chile" } },
              42
            ]
            """;
            using var rig = new LeagueRig(Monday9, scene: false);
            using var log = new LogCapture();
            rig.Store.SetString(PreferenceKeyCatalogue.Leagues.LEAGUE_UNIT_SAVE, json);
            rig.BuildScene();
            BaseLeagueUnit[] units = rig.Board.GetAllUnits();

            // Two of the six entries survive, and the board is filled up with new bots to its full
            // number of slots.
            Assert.Equal(LeagueConstants.SLOTS_COUNT, units.Length);
            Assert.Equal(("Kept", "RandomBot"), (units[0].UnitData.Name, units[0].GetType().Name));
            // The module after the comma is not compared, so a bot saved under another module name
            // keeps its name and kind. Its index 1 shows that the dropped entries leave no holes.
            Assert.Equal(("Moved", "IdleBot"), (units[1].UnitData.Name, units[1].GetType().Name));
            Assert.DoesNotContain(units, u => u.UnitData.Name is "Evil" or "Me" or "NoTag");
            Assert.Equal(units.Length, units.Select(u => u.UnitData.Name).Distinct().Count());
            Assert.True(log.Any("unknown type tag"));
            Assert.True(log.Any("no type tag"));
            Assert.Equal(LeagueConstants.BOTS_COUNT, rig.SavedBots().Count);
        }

        /// <summary>
        /// The cases are text that does not parse, valid JSON that is not a list, and an empty
        /// text. Each has to end in a full new board.
        /// </summary>
        [Theory]
        [InlineData("{ not json")]
        [InlineData("{\"a\": 1}")]
        [InlineData("")]
        public void An_unreadable_board_is_made_anew_with_the_damaged_text_kept_aside_and_told(string text)
        {
            using var rig = new LeagueRig(Monday9, scene: false);
            rig.Store.SetString(PreferenceKeyCatalogue.Leagues.LEAGUE_UNIT_SAVE, text);
            rig.BuildScene();
            Assert.Equal(LeagueConstants.SLOTS_COUNT, rig.Board.GetAllUnits().Length);
            Assert.Equal(LeagueConstants.BOTS_COUNT, rig.SavedBots().Count);

            // An empty text is a board never written; anything else is damage.
            string[] copies = Directory.GetFiles(global::platform.storage.DataFolder.Current.Root,
                PreferenceKeyCatalogue.Leagues.LEAGUE_UNIT_SAVE + global::data.save.StoredTextKeeper.FILE_INFIX + "*");
            if (text.Length == 0)
            {
                Assert.Empty(copies);
                return;
            }
            // The copy must hold the damaged text unchanged, and there must be just one, although
            // the board is read more than once here.
            Assert.Equal(text, File.ReadAllText(Assert.Single(copies)));
            Assert.Contains(global::platform.storage.StorageProblems.Current.All,
                p => p.Kind == global::platform.storage.StorageProblemKind.SetAside && p.What == PreferenceKeyCatalogue.Leagues.LEAGUE_UNIT_SAVE);
        }

        /// <summary>
        /// The bots are stored, stripped of their countries and stored again before the scene
        /// exists, so the board meets them as an old save would present them. Reading the units is
        /// enough to fill in the countries and save them.
        /// </summary>
        [Fact]
        public void Saved_bots_without_a_country_get_one_and_are_written_back()
        {
            using var rig = new LeagueRig(Monday9, scene: false);
            SeasonClockTests.SameBots(rig.Store, 1f);
            List<BaseLeagueUnit> bots = rig.SavedBots();
            foreach (BaseLeagueUnit b in bots) b.UnitData.Country = null;
            rig.Store.SetString(PreferenceKeyCatalogue.Leagues.LEAGUE_UNIT_SAVE, LeagueUnitJson.Write(bots));
            rig.BuildScene();
            rig.Board.GetAllUnits();
            Assert.All(rig.SavedBots(), b => Assert.False(string.IsNullOrEmpty(b.UnitData.Country)));
        }

        /// <summary>
        /// Uses the saver without a board: an empty country list must still give each bot a
        /// country, and the fallback is logged.
        /// </summary>
        [Fact]
        public void Without_a_country_list_bots_play_for_a_default_country()
        {
            using var rig = new LeagueRig(Monday9, scene: false);
            using var log = new LogCapture();
            var saver = new LeagueUnitSaver();
            saver.SetItemsCountry(new ItemsCountry());
            Assert.All(saver.CreateBots(), b => Assert.Equal(LeagueUnitSaver.DEFAULT_COUNTRY, b.UnitData.Country));
            Assert.True(log.Any("no country list"));
        }

        /// <summary>
        /// Points are compared without their fraction, so 120.9 and 120.2 tie at 120 and the player
        /// goes first although the bot has more. The player is passed in last, so his place cannot
        /// come from the order of the input.
        /// </summary>
        [Fact]
        public void The_board_ranks_by_whole_points_with_the_player_first_on_a_tie()
        {
            using var rig = new LeagueRig(Monday9, scene: false);
            var bot = new IdleBot("Bot", "Spain");
            bot.UnitData.Points = 120.9f;
            var other = new IdleBot("Ahead", "Peru");
            other.UnitData.Points = 121f;
            var player = new PlayerUnit("Me", "Chile", 120.2f);
            BaseLeagueUnit[] ranked = LeagueLeaderboardController.Rank(new BaseLeagueUnit[] { bot, other, player }, 0);
            Assert.Equal(new[] { "Ahead", "Me", "Bot" }, ranked.Select(u => u.UnitData.Name));
            Assert.Equal(new[] { 1, 2, 3 }, ranked.Select(u => u.UnitData.Rank));
        }
    }
}
