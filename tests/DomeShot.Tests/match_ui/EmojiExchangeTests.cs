/*
 * Checks the exchange of emoji between the player and the bot during a match. The bot's emoji are
 * requested by event, and its cloud decides on chance, count, skips and repeats. The player's
 * emoji are sent by a tap or a direct call and appear in the player's cloud. Tests first bring the
 * match to a standstill with InMatch, then send emoji, step the host and read either the clouds'
 * state or the drawn frame. The clouds, the panel and the emoji are looked up in the scene at each
 * use, so they exist only while a match fixture is alive.
 */
using configs.Constants;
using core.eventsystem;
using DomeShot.Tests.Match;
using match_ui.controls;
using platform.engine;
using platform.render;
using platform.ui;

namespace DomeShot.Tests.MatchUi
{
    public class EmojiExchangeTests
    {
        private static EmojiCloudEnemy BotCloud => GameObject.FindObjectOfType<EmojiCloudEnemy>();
        private static EmojiCloudPlayer PlayerCloud => GameObject.FindObjectOfType<EmojiCloudPlayer>();
        private static EmojiPanel Panel => GameObject.FindObjectOfType<EmojiPanel>();
        private static List<Emoji> Set => GameObject.FindObjectsOfType<Emoji>(true).ToList();
        private static Emoji Named(string name) => Set.First(e => e.GameObject.Name == name);

        // The emoji exchange belongs to the match screen: it shows only while a match runs. The scene's first frame
        // passes first, as it does long before the lobby's Play.
        // The match stands still round the exchange: a goal would start the speech cloud, which holds the emoji back.
        private static void InMatch(MatchFixture f)
        {
            f.Host.Step();
            f.StartAndKickOff();
            f.HoldBall();
            f.HoldBotOnceBuilt();
        }

        private static void BotSends(Emoji e) => EventManager<Emoji>.Invoke(EmojiEvent.EMOJI_CLOD_SHOW_ENEMY, e);

        /// <summary>Waits out a shown bot emoji so the cloud is free for the next request.</summary>
        private static void WaitClosed(MatchFixture f) => f.Host.StepUntil(() => !BotCloud.IsActive, 600);

        /// <summary>
        /// The roll passes up to and including the divided chance. With 50 and difficulty 4 the
        /// limit is 50 / 5 = 10, so 10 passes and 11 fails. With 60 and difficulty 7 it is 60 / 8 =
        /// 7.5, so 7 passes and 8 fails. A chance of 0 still passes on a roll of 0.
        /// </summary>
        [Theory]
        [InlineData(50, 0, 50, true)]
        [InlineData(50, 0, 51, false)]
        [InlineData(50, 4, 10, true)]
        [InlineData(50, 4, 11, false)]
        [InlineData(0, 0, 0, true)]
        [InlineData(0, 0, 1, false)]
        [InlineData(60, 7, 7, true)]
        [InlineData(60, 7, 8, false)]
        public void The_bot_chance_is_divided_by_its_difficulty_plus_one(int chance, int difficulty, int roll, bool shows) =>
            Assert.Equal(shows, EmojiCloudEnemy.ChancePasses(chance, difficulty, roll));

        [Fact]
        public void The_bot_shows_at_most_its_count_per_match_skips_two_requests_after_each_and_never_repeats()
        {
            using var f = new MatchFixture();
            InMatch(f);
            EmojiCloudEnemy cloud = BotCloud;
            // A chance of 100 takes luck out of the test, which leaves only the count, the skips
            // and the repeat rule to decide.
            cloud._emojiBotSetting = new EmojiBotSetting { _countEmojiForMatch = 3, _chanceBotShow = 100 };
            var shown = new List<string>();
            // Sends one request, notes the picture if the cloud opened within a step, then waits
            // until it has closed. Without that wait an open cloud could be what holds back the
            // next request.
            void Request(string name)
            {
                BotSends(Named(name));
                f.Host.Step();
                if (cloud.IsActive) shown.Add(cloud.ShownPicture);
                WaitClosed(f);
            }

            Request("laugh");
            Request("cool"); Request("cool");     // the two skips after a shown emoji
            Request("laugh");                    // shown: differs from nothing but the last one shown was laugh -> not shown
            // The refused repeat did not start new skips, so this request is shown at once as the
            // second emoji.
            Request("cool");
            Request("wow"); Request("wow");
            Request("cry");
            Request("angry"); Request("angry");
            // The two requests for angry used up the skips after cry, and love is no repeat, so
            // only the limit of 3 can refuse it.
            Request("love");                      // a fourth would exceed the count
            Assert.Equal(new[] { "emoji/laugh", "emoji/cool", "emoji/cry" }, shown);

            // A new match start clears the count: the same emoji that was just refused is now
            // shown.
            EventManager.Invoke(GameEvents.GAME_START);
            Request("love");
            Assert.Equal("emoji/love", shown.Last());
        }

        [Fact]
        public void The_bot_emoji_waits_while_the_speech_cloud_talks_and_a_starting_line_closes_it_at_once()
        {
            using var f = new MatchFixture();
            InMatch(f);
            BotCloud._emojiBotSetting = new EmojiBotSetting { _countEmojiForMatch = 5, _chanceBotShow = 100 };
            BotSends(Named("wow"));
            f.Host.Step();
            Assert.True(BotCloud.IsActive);

            // The text has to be set before the show event, which carries no text of its own.
            EventManager<string>.Invoke(SpeechEvents.SET_UP_TEXT_FOR_SPEECH, "First.EnemyGoal1");
            EventManager.Invoke(SpeechEvents.SHOW_SPEECH_TEXT);
            f.Host.Step();
            Assert.False(BotCloud.IsActive);
            Assert.DoesNotContain(Draws(f), d => d.SpriteId == "emoji/wow");

            // The skips after the shown emoji, then a request while the line is up: dropped, count unchanged.
            BotSends(Named("cry")); BotSends(Named("cry"));
            BotSends(Named("cry"));
            f.Host.Step();
            Assert.False(BotCloud.IsActive);
            // The first two requests only used up the skips. The third would otherwise be due, so
            // the unchanged count shows that the spoken line held it back.
            Assert.Equal(1, BotCloud.CountShow);
        }

        /// <summary>
        /// The rows fit two separate triggers: a hit of at least half the maximum health, or at
        /// most 40 % of it left. With 100, a hit of 50 is enough. A hit of 49 that leaves 41 misses
        /// both. With 200, 80 left reacts and 81 does not.
        /// </summary>
        [Theory]
        [InlineData(100f, 50f, 50f, true)]
        [InlineData(100f, 20f, 40f, true)]
        [InlineData(100f, 49f, 41f, false)]
        [InlineData(200f, 30f, 80f, true)]
        [InlineData(200f, 30f, 81f, false)]
        public void A_heavy_hit_makes_the_bot_react(float maxHp, float damage, float health, bool reacts)
        {
            using var f = new MatchFixture();
            InMatch(f);
            var sent = new List<Emoji>();
            f.Listen<Emoji>(EmojiEvent.EMOJI_CLOD_SHOW_ENEMY, sent.Add);
            // The check is called directly and the events are counted without a step, so the bot's
            // request must go out within the call.
            GameObject.FindObjectOfType<OverDamage>().CheckOverDamage(maxHp, damage, health);
            Assert.Equal(reacts ? 1 : 0, sent.Count);
        }

        [Fact]
        public void The_bot_stays_quiet_during_the_first_run_training()
        {
            using var f = new MatchFixture();
            InMatch(f);
            // A progress of 0 marks the training as not yet done. It is set after kick-off, so it
            // has to be read at the time of the hit.
            data.save.GetData.SetInt<data.save.TutorialData>(data.save.TutorialType.TotalProgress, 0);
            var sent = new List<Emoji>();
            f.Listen<Emoji>(EmojiEvent.EMOJI_CLOD_SHOW_ENEMY, sent.Add);
            // This hit meets both triggers, 90 of 100 taken and 10 left, so only the training can
            // keep the bot quiet.
            GameObject.FindObjectOfType<OverDamage>().CheckOverDamage(100f, 90f, 10f);
            Assert.Empty(sent);
        }

        [Fact]
        public void A_tap_on_an_emoji_shows_it_over_the_player_side_in_front_of_the_bot_cloud_and_closes_the_panel()
        {
            using var f = new MatchFixture();
            InMatch(f);
            BotCloud._emojiBotSetting = new EmojiBotSetting { _countEmojiForMatch = 5, _chanceBotShow = 100 };
            // The counter is static and outlives a single test, so it is set to zero before the
            // tap is counted.
            Emoji.UsedEmojiCount = 0;
            EventManager<bool>.Invoke(EmojiEvent.EMOJI_PANEL_SWITCH, true);
            // Gives the panel time to finish opening. A tap before that leaves it open, as another
            // test shows.
            f.Host.Advance(1f);
            Assert.True(Panel.IsShown);

            // The bot's cloud opens first, so the player's is the one shown last and must get the
            // higher draw order.
            BotSends(Named("angry"));
            f.Host.Step();
            Named("laugh")._emojiButton.OnClick.Invoke();
            f.Host.Step();
            Assert.Equal(1, Emoji.UsedEmojiCount);
            Assert.Equal("emoji/laugh", PlayerCloud.ShownPicture);
            f.Host.Advance(0.5f);
            List<DrawCommand> draws = Draws(f);
            int player = draws.First(d => d.SpriteId == "emoji/laugh").Order;
            int bot = draws.First(d => d.SpriteId == "emoji/angry").Order;
            Assert.True(player > bot, $"the cloud shown last is in front ({player} over {bot})");
            Assert.False(Panel.IsShown);
            // Waits past the cloud's own closing time, with a second to spare for its closing
            // animation.
            f.Host.Advance(PlayerCloud._emojiCloudSetting._timeToClose + 1f);
            Assert.DoesNotContain(Draws(f), d => d.SpriteId == "emoji/laugh");
        }

        [Fact]
        public void A_second_player_emoji_closes_the_open_cloud_and_reopens_it_with_the_new_one()
        {
            using var f = new MatchFixture();
            InMatch(f);
            Named("laugh").Send();
            f.Host.Advance(0.6f);
            // The first cloud is still open, so this emoji must wait while that cloud closes and
            // is then shown in its place.
            Named("love").Send();
            f.Host.Step();
            Assert.True(PlayerCloud.IsClosing);
            Named("cry").Send();                 // dropped while it closes
            // Just past the closing animation, the picture must be love: the first emoji sent
            // during the change wins over the later cry.
            f.Host.Advance(PlayerCloud._emojiCloudSetting._timeCloseAnimation + 0.05f);
            Assert.False(PlayerCloud.IsClosing);
            Assert.Equal("emoji/love", PlayerCloud.ShownPicture);
            f.Host.Advance(0.5f);
            Assert.Contains(Draws(f), d => d.SpriteId == "emoji/love");
        }

        [Fact]
        public void A_tap_while_the_panel_is_still_opening_shows_the_emoji_and_leaves_the_panel_open()
        {
            using var f = new MatchFixture();
            InMatch(f);
            EventManager<bool>.Invoke(EmojiEvent.EMOJI_PANEL_SWITCH, true);
            // Two steps are far less than the second the panel is given to open elsewhere, so the
            // emoji is sent in mid-opening.
            f.Host.Step(2);
            Named("cool").Send();
            f.Host.Advance(1f);
            Assert.True(Panel.IsShown);
            Assert.Equal("emoji/cool", PlayerCloud.ShownPicture);
        }

        /// <summary>
        /// Returns the interface's draw commands of one fresh frame. The list is cleared first so
        /// that nothing from earlier frames remains, and the commands are copied out because the
        /// next call clears it again. Each call moves the match on by one step.
        /// </summary>
        private static List<DrawCommand> Draws(MatchFixture f)
        {
            DrawList list = UiSystem.Current.Target;
            list.Clear();
            f.Host.Step();
            var made = new List<DrawCommand>();
            for (int i = 0; i < list.Count; i++) made.Add(list[i]);
            return made;
        }
    }
}
