/*
 * Drives the finishing-move phase from the end of play to the match end event. The tests of a win
 * call WinAndOffer, which leaves the button on screen, and then press, tap elsewhere, use a key or
 * do nothing. A press with a point pays for the bomb, a press without one below the top level
 * opens the ad offer, and a skip ends the phase without the bomb. Outcomes are read from event
 * counts, stored points and power points. The remaining tests end in a draw or a loss, where the
 * score, the rank and the bot's chance decide whether there is a finish.
 */
using combat.fatality;
using configs.Constants;
using data.save;
using match;
using platform.engine;
using platform.input;
using platform.services;

namespace DomeShot.Tests.Combat.Fatality
{
    /// <summary>The finishing-move phase as the player meets it: the button, the bar, paying, the ad offer and skipping.</summary>
    public class FatalityPhaseTests
    {
        [Theory]
        // points, level: no point below the top level opens the ad offer; otherwise the move plays, a point is
        // taken below the top level, and power points come only with a point in hand.
        [InlineData(0, 1, true, 0, false)]
        [InlineData(0, LevelPowerData.MAX_LEVEL, false, 0, false)]
        [InlineData(3, 1, false, 2, true)]
        [InlineData(3, LevelPowerData.MAX_LEVEL, false, 3, true)]
        public void The_button_pays_a_point_for_the_bomb_or_offers_an_ad_when_there_is_none(int points, int level, bool offer, int pointsAfter, bool rewarded)
        {
            using var s = new FatalityStage(points, level);
            s.WinAndOffer();
            // Read once the offer is up and before the press, so the difference at the end is the
            // move's own reward. With 3 points at level 1, 2 remain and the reward is added; with
            // none at the top level the bomb still plays but nothing is added.
            int power = s.PowerPoints;
            Assert.Equal($"{points}/{s.Manager.FatalityPoints.GetMaxPoints()}", s.BarText);

            s.Press();
            // The ad offer opens after its own delay, so stepping just past it also shows that no
            // offer opens when the move plays.
            s.Seconds(FatalityManager.AD_OFFER_DELAY + 0.1f);

            Assert.Equal(offer, s.Offer.GameObject.ActiveInHierarchy);
            Assert.Equal(offer ? 1 : 0, s.F.Count(OtherSoundEvent.MISSCLICK));
            Assert.Equal(offer ? 1 : 0, s.F.Count(FatalityEvents.FATALITY_PLAY_BAR_ANIMATION));
            Assert.False(s.ButtonShown);
            Assert.Equal(pointsAfter, s.Points);
            Assert.Equal(power + (rewarded ? FatalityStage.Reward : 0), s.PowerPoints);
            if (offer)
            {
                // Eight more seconds with the offer open must neither throw the bomb nor end the
                // match: the phase waits for an answer.
                s.Seconds(8f);
                Assert.Equal(0, s.F.Count(FatalityEvents.FATALITY_HIT_THE_BOMB));
                Assert.Equal(0, s.F.Count(BackButtonEvents.MATCH_END_EVENT));
                return;
            }
            // The bot is taken before the wait, because its object is destroyed by the time the
            // end event comes.
            BasicCharacter bot = s.F.Bot;
            s.F.Host.StepUntil(() => s.F.Count(GameEvents.FATALITY_END) > 0, 900);
            Assert.Equal(1, s.F.Count(FatalityEvents.FATALITY_HIT_THE_BOMB));
            Assert.True(bot.GameObject.IsDestroyed);
            Assert.NotNull(s.Bomb.CharredBody);
            // The way back to the lobby clears the body away.
            s.RunToMatchEnd();
            s.Seconds(0.1f);
            Assert.Null(s.Bomb.CharredBody);
        }

        [Fact]
        public void Enter_is_the_button_and_the_charred_body_stands_where_the_bot_stood()
        {
            using var s = new FatalityStage(2);
            s.WinAndOffer();
            // The bot is gone after the move, so the body is compared with the mark, read before
            // the key is sent.
            var mark = s.Manager._rightPosition.Position;
            s.Key(Key.Enter);
            s.F.Host.StepUntil(() => s.F.Count(GameEvents.FATALITY_END) > 0, 900);

            Assert.Equal(1, s.Points);
            Assert.NotNull(s.Bomb.CharredBody);
            Assert.Equal(mark.X, s.Bomb.CharredBody.Transform.Position.X, 2);
        }

        [Fact]
        public void A_tap_away_from_the_button_skips_only_after_the_first_second()
        {
            using var s = new FatalityStage(0);
            s.WinAndOffer();
            s.Seconds(0.5f);
            s.TapElsewhere();
            // The early tap gets 0.2 s to show an effect before the button is checked.
            s.Seconds(0.2f);
            Assert.True(s.ButtonShown);
            Assert.False(s.Manager.TapClicked);

            // The waits now add up to 1.1 s, just past the first second, so the same tap is
            // accepted. With no point held, it ends the phase without the rewards event.
            s.Seconds(0.4f);
            s.TapElsewhere();
            Assert.False(s.ButtonShown);
            s.RunToMatchEnd(3f);
            Assert.Equal(0, s.F.Count(FatalityEvents.FATALITY_HIT_THE_BOMB));
            Assert.Equal(0, s.F.Count(FatalityEvents.FATALITY_SHOW_REWARDS));
        }

        // A winner who neither presses nor taps is not held on the dimmed pitch: the offer ends as a skip that spends nothing.
        [Theory]
        [InlineData(2)]
        [InlineData(0)]
        public void An_offer_no_one_answers_ends_by_itself_after_its_wait_and_keeps_the_points(int points)
        {
            using var s = new FatalityStage(points);
            s.WinAndOffer();
            int power = s.PowerPoints;
            float wait = FatalityValues.Current.UnansweredOfferSeconds;
            // Stopping 0.2 s short and then stepping 0.4 s brackets the limit: the button is still
            // there at the wait minus 0.2 s and gone at the wait plus 0.2 s.
            s.Seconds(wait - 0.2f);
            Assert.True(s.ButtonShown, "still offered just before its wait is over");
            Assert.False(s.Manager.TapClicked);

            s.Seconds(0.4f);
            Assert.False(s.ButtonShown);
            s.RunToMatchEnd(3f);
            Assert.Equal(1, s.F.Count(BackButtonEvents.MATCH_END_EVENT));
            // Unlike a tap, which spends a held point and grants power points, running out of time
            // leaves both counts as they were.
            Assert.Equal(points, s.Points);
            Assert.Equal(power, s.PowerPoints);
            Assert.Equal(0, s.F.Count(FatalityEvents.FATALITY_HIT_THE_BOMB));
            Assert.Equal(0, s.F.Count(FatalityEvents.FATALITY_SHOW_REWARDS));
        }

        [Fact]
        public void The_key_A_skips_at_once_and_keeps_the_point()
        {
            using var s = new FatalityStage(2);
            s.WinAndOffer();
            int power = s.PowerPoints;
            s.Seconds(FatalityManager.SKIP_ENABLE_DELAY + 0.1f);
            Assert.True(GameObject.FindObjectOfType<FatalityManager>()._skipText.ActiveInHierarchy, "the skip hint is up once skipping is on");
            // The key leaves by another way than a tap does: with 2 points held, both stay, the
            // power points do not change and no reward is shown.
            s.Key(Key.A);
            s.RunToMatchEnd(2f);

            Assert.Equal(2, s.Points);
            Assert.Equal(power, s.PowerPoints);
            Assert.Equal(0, s.F.Count(FatalityEvents.FATALITY_SHOW_REWARDS));
            Assert.Equal(0, s.F.Count(FatalityEvents.FATALITY_HIT_THE_BOMB));
        }

        [Fact]
        public void A_skip_holding_a_point_spends_it_and_shows_the_reward_for_four_and_a_half_seconds()
        {
            using var s = new FatalityStage(2);
            s.WinAndOffer();
            int power = s.PowerPoints;
            s.Seconds(FatalityManager.SKIP_ENABLE_DELAY + 0.1f);
            s.TapElsewhere();
            // The frame of the tap is the base for measuring the whole delay up to the match end.
            int tapped = Time.FrameCount;

            // The point and the reward are already booked when the tap returns; the wait that
            // follows serves the display.
            Assert.Equal(1, s.Points);
            Assert.Equal(power + FatalityStage.Reward, s.PowerPoints);
            Assert.Equal(1, s.F.Count(FatalityEvents.FATALITY_SHOW_REWARDS));
            Assert.Equal(1, s.F.Count(FatalityEvents.FATALITY_PLAYER_WIN));
            // The end of the display is bracketed: 0.2 s before it the camera is still held and
            // the flag is down, and 0.2 s after it both have changed.
            s.Seconds(FatalityManager.WAIT_ANIMATION_TIME - 0.2f);
            Assert.False(s.Manager.TapClicked);
            Assert.True(s.Manager.VirtualCamera.IsLive);
            s.Seconds(0.4f);
            // Either sign is accepted, because the match may already have ended by this frame.
            Assert.True(s.Manager.TapClicked || s.F.Count(BackButtonEvents.MATCH_END_EVENT) > 0);
            Assert.False(s.Manager.VirtualCamera.IsLive);
            s.RunToMatchEnd(3f);
            // Just the lower bound matters here: with a wait of 4.5 s, the end comes at least 270
            // frames after the tap.
            Assert.InRange(s.F.FrameOf(BackButtonEvents.MATCH_END_EVENT) - tapped, (int)(FatalityManager.WAIT_ANIMATION_TIME * 60), int.MaxValue);
            Assert.Equal(0, s.F.Count(FatalityEvents.FATALITY_HIT_THE_BOMB));
        }

        [Fact]
        public void A_watched_ad_adds_a_point_that_the_bar_shows_and_the_button_comes_back()
        {
            using var s = new FatalityStage(0);
            s.WinAndOffer();
            s.Press();
            s.Seconds(FatalityManager.AD_OFFER_DELAY + 0.1f);
            s.Tap(s.Offer._watchButton);
            var ads = (LocalAdsService)s.F.Host.Services.Ads;
            // Completion applies to the ad on screen, so the test waits until one is showing.
            s.F.Host.StepUntil(() => ads.IsShowing, 300);
            Assert.True(s.Offer._adScreen.ActiveInHierarchy);

            ads.CompleteCurrentAd(true);
            s.Seconds(0.1f);

            // The point is stored and the button is back soon after the ad, before the bar's text
            // has caught up.
            Assert.Equal(1, s.Points);
            Assert.Equal(1, s.F.Count(FatalityEvents.FATALITY_POINTS_ADD));
            Assert.False(s.Offer.GameObject.ActiveInHierarchy);
            Assert.True(s.ButtonShown);
            // The point arrives as a flying coin; the count changes when it lands.
            s.Seconds(2f);
            Assert.Equal($"1/{s.Manager.FatalityPoints.GetMaxPoints()}", s.BarText);
            Assert.Equal(1f, s.Manager._fatalityCanvasGroup.Alpha);

            // The point from the ad pays like any other: the second press takes the count from 1
            // to 0 and throws the bomb.
            s.Press();
            s.RunToMatchEnd();
            Assert.Equal(0, s.Points);
            Assert.Equal(1, s.F.Count(FatalityEvents.FATALITY_HIT_THE_BOMB));
        }

        [Fact]
        public void An_ad_closed_early_grants_nothing_and_the_close_button_ends_the_phase_without_the_bomb()
        {
            using var s = new FatalityStage(0);
            s.WinAndOffer();
            s.Press();
            s.Seconds(FatalityManager.AD_OFFER_DELAY + 0.1f);
            s.Tap(s.Offer._watchButton);
            var ads = (LocalAdsService)s.F.Host.Services.Ads;
            s.F.Host.StepUntil(() => ads.IsShowing, 300);
            ads.CompleteCurrentAd(false);
            s.Seconds(1.5f);
            // After an unfinished ad the ad screen goes but the offer window stays, so the player
            // can still answer it.
            Assert.False(s.Offer._adScreen.ActiveInHierarchy);
            Assert.Equal(0, s.Points);
            Assert.True(s.Offer.GameObject.ActiveInHierarchy);
            // Taps do not skip while the offer is open.
            s.TapElsewhere();
            Assert.False(s.Manager.TapClicked);

            // The close button is what ends the phase here, since the tap just before had no
            // effect.
            s.Tap(s.Offer._closeButton);
            s.RunToMatchEnd(3f);
            Assert.Equal(0, s.Points);
            Assert.Equal(0, s.F.Count(FatalityEvents.FATALITY_HIT_THE_BOMB));
        }

        [Fact]
        public void A_draw_has_no_finishing_move()
        {
            using var s = new FatalityStage(3);
            // The player's score comes first and the bot's second, so 1, 1 is a draw and 0, 2 is a
            // loss.
            s.EndMatch(1, 1);
            s.RunToMatchEnd();
            Assert.Equal(0, s.F.Count(GameEvents.FATALITY_START));
            Assert.Equal(3, s.Points);
        }

        [Theory]
        // rank, chance: a bot's finish needs a ranked player; at 100 it always comes.
        [InlineData(1, 100, true)]
        [InlineData(0, 100, false)]
        public void A_winning_bot_finishes_the_player_by_its_chance_and_never_a_player_of_rank_zero(int rank, int chance, bool finishes)
        {
            using var s = new FatalityStage(3, rank: rank);
            // The chance must be in place before EndMatch, whose outcome depends on it.
            MatchConfig.Gameplay.GameDifficulty.EnemyFatalityChance = chance;
            BasicCharacter player = null;
            // The handler takes the player at the start of the finish, before the object is
            // destroyed. For rank zero it never runs and the variable stays null, which is why the
            // check on it is conditional.
            s.F.Listen(GameEvents.FATALITY_START, () => player = s.F.Player);
            s.EndMatch(0, 2);
            s.RunToMatchEnd();

            Assert.Equal(finishes ? 1 : 0, s.F.Count(GameEvents.FATALITY_START));
            Assert.Equal(finishes ? 1 : 0, s.F.Count(FatalityEvents.FATALITY_HIT_THE_BOMB));
            if (finishes) Assert.True(player.GameObject.IsDestroyed);
            // The bot's finish spends nothing and shows no button.
            Assert.Equal(3, s.Points);
            Assert.Equal(0, s.F.Count(FatalityEvents.FATALITY_PLAYER_WIN));
        }

        [Theory]
        // chance, finishes of 400 seeded lost matches: never at 0, about a third at 30, always at 100.
        [InlineData(0, 0, 0)]
        [InlineData(30, 90, 160)]
        [InlineData(100, 400, 400)]
        public void A_seeded_run_of_lost_matches_ends_in_a_bot_finish_by_its_chance_and_never_for_rank_zero(int chance, int least, int most)
        {
            using var s = new FatalityStage(3);
            MatchConfig.Gameplay.GameDifficulty.EnemyFatalityChance = chance;
            s.F.StartAndKickOff();
            // The score is set by hand to put the bot ahead, so no goals have to be played.
            s.F.Manager.EnemyScore = 2;
            int finishes = 0;
            // ChooseFatality is asked directly, so 400 outcomes need no 400 played matches. Null
            // means no finish, and a pair counts when the bot is its winner.
            for (int i = 0; i < 400; i++)
                if (s.F.Manager.ChooseFatality() is { } pair && pair.winner == s.F.Bot) finishes++;
            // At 30 the expected count is 120 of 400; the range of 90 to 160 allows 22.5 to 40
            // percent, wide enough for chance yet far from never and always.
            Assert.InRange(finishes, least, most);

            // The rank is dropped on the same running match, so the chance stays as given: even at
            // 100, 200 further draws give no finish.
            GetData.SetInt<PlayerData>(PlayerDataType.Rank, 0);
            for (int i = 0; i < 200; i++) Assert.Null(s.F.Manager.ChooseFatality());
        }
    }
}
