/*
 * Measures the bomb finish of a winning bot by the frames at which its events are raised.
 * BotWinsStage makes the finish certain and asks for three more events to be recorded; a test then
 * ends the match 0 to 1 and steps the clock. Expected frames are built by adding the controller's
 * delays and the animation lengths to an earlier event, and Near compares them with a small
 * tolerance. Further cases follow the charred body and the camera, or destroy a character midway
 * to see that the match still ends.
 */
using combat.fatality;
using configs.Constants;
using match;
using platform.engine;
using ui.animation;

namespace DomeShot.Tests.Combat.Fatality
{
    /// <summary>The bomb finish frame by frame on the test clock, played by a winning bot on the player.</summary>
    public class BombalityTests
    {
        private const int Slack = 2;

        private static FatalityStage BotWinsStage()
        {
            var s = new FatalityStage(3);
            // A chance of 100 makes the bot's finish certain when the player loses. Both this and
            // the recording must be in place before EndMatch, or the first events would be missed.
            MatchConfig.Gameplay.GameDifficulty.EnemyFatalityChance = 100;
            s.F.Record(FatalityEvents.FATALITY_LAUGH_OF_VICTORY, FatalityEvents.FATALITY_SOUND_OF_SCARE, FatalityEvents.FATALITY_BOMB_TICKING);
            return s;
        }

        /// <summary>
        /// Delays are in seconds and the tests count 60 frames to a second, so 1.3 s becomes 78
        /// frames. Rounding keeps a float product just under a whole frame from losing that frame.
        /// </summary>
        private static int Frames(float seconds) => (int)MathF.Round(seconds * 60f);

        /// <summary>
        /// With a slack of 2, an expected frame of 100 accepts 98 to 102, because a chain of waits
        /// can gain a frame where one wait hands over to the next.
        /// </summary>
        private static void Near(int expected, int actual) => Assert.InRange(actual, expected - Slack, expected + Slack);

        [Fact]
        public void The_bomb_is_thrown_after_the_laugh_explodes_on_landing_and_the_body_burns_before_the_end_event()
        {
            using FatalityStage s = BotWinsStage();
            BasicCharacter player = null;
            // The player is picked up at the throw, because the object is destroyed later in the
            // move and the last checks still need the reference.
            s.F.Listen(FatalityEvents.FATALITY_HIT_THE_BOMB, () => player = s.F.Player);
            s.EndMatch(0, 1);
            s.F.Host.StepUntil(() => s.F.Count(FatalityEvents.FATALITY_HIT_THE_BOMB) > 0, 900);
            Assert.True(s.Bomb.FollowsBomb);
            s.RunToMatchEnd();

            UiAnimationsConfig a = UiAnimationsConfig.Current;
            float flight = a.Grenade.Duration, fire = a.Fire.Duration;
            int laugh = s.F.FrameOf(FatalityEvents.FATALITY_LAUGH_OF_VICTORY);
            int thrown = s.F.FrameOf(FatalityEvents.FATALITY_HIT_THE_BOMB);
            Near(laugh + Frames(BombalityController.LAUGH_TIME), thrown);
            // Ticks: one at the throw and one 1.3 s later.
            Assert.Equal(thrown, s.F.FrameOf(FatalityEvents.FATALITY_BOMB_TICKING));
            // The steps after this are timed from the landing, which is the throw's frame plus the
            // grenade's flight.
            int detonated = thrown + Frames(flight);
            Near(detonated + Frames(BombalityController.SOUND_START_DELAY + s.Bomb._detonationSoundLength), s.F.FrameOf(FatalityEvents.FATALITY_SHOW_REWARDS));
            // The player, who lost, is the scared one.
            Near(detonated + Frames(BombalityController.SOUND_START_DELAY + BombalityController.SCARE_DELAY), s.F.FrameOf(FatalityEvents.FATALITY_SOUND_OF_SCARE));
            Near(detonated + Frames(BombalityController.SOUND_START_DELAY + BombalityController.SCARE_DELAY + BombalityController.PIN_DELAY),
                s.F.FrameOf(FatalityEvents.FATALITY_PULL_THE_BOMB_PIN));
            // The body comes in after the boom and order delays and burns for the fire's length,
            // and the end event waits for that burn.
            Near(detonated + Frames(BombalityController.BOOM_TIME + BombalityController.ORDER_RESTORE_TIME + fire), s.F.FrameOf(GameEvents.FATALITY_END));
            Assert.Equal(1, s.F.Count(GameEvents.FATALITY_END));
            Assert.True(player.GameObject.IsDestroyed);
            Assert.False(s.Manager.VirtualCamera.IsLive);
        }

        [Fact]
        public void The_charred_body_replaces_the_loser_for_the_throw_fire_and_the_camera_hands_back_after_the_banner()
        {
            using FatalityStage s = BotWinsStage();
            BasicCharacter player = null;
            s.F.Listen(FatalityEvents.FATALITY_PULL_THE_BOMB_PIN, () => player = s.F.Player);
            s.EndMatch(0, 1);
            s.F.Host.StepUntil(() => s.F.Count(FatalityEvents.FATALITY_PULL_THE_BOMB_PIN) > 0, 900);
            // The loser's place is read before the swap, as the object is gone once the body
            // appears.
            var at = player.Transform.Position;
            s.F.Host.StepUntil(() => s.Bomb.CharredBody != null, 300);
            int swapped = Time.FrameCount;
            Assert.True(player.GameObject.IsDestroyed);
            Assert.Equal(at.X, s.Bomb.CharredBody.Transform.Position.X, 2);

            s.F.Host.StepUntil(() => s.F.Count(GameEvents.FATALITY_END) > 0, 600);
            Near(swapped + Frames(UiAnimationsConfig.Current.Fire.Duration), s.F.FrameOf(GameEvents.FATALITY_END));
            Assert.True(s.Manager.VirtualCamera.IsLive);
            // The camera outlasts the end event: it is let go once the joy, the banner's move and
            // the extra time have run out.
            s.F.Host.StepUntil(() => !s.Manager.VirtualCamera.IsLive, 600);
            Near(s.F.FrameOf(GameEvents.FATALITY_END) + Frames(BombalityController.JOY_TIME + UiAnimationsConfig.Current.MoveYAndHide.Duration + BombalityController.BANNER_EXTRA_TIME),
                Time.FrameCount);
        }

        public enum Leaves { LoserInFlight, LoserAfterBlast, WinnerWhileLaughing }

        [Theory]
        // Whoever is gone before their step ends the move there with the end event: the match never waits.
        [InlineData(Leaves.LoserInFlight, FatalityEvents.FATALITY_HIT_THE_BOMB)]
        [InlineData(Leaves.LoserAfterBlast, FatalityEvents.FATALITY_PULL_THE_BOMB_PIN)]
        [InlineData(Leaves.WinnerWhileLaughing, FatalityEvents.FATALITY_LAUGH_OF_VICTORY)]
        public void Someone_gone_before_their_step_ends_the_move_with_the_end_event(Leaves who, string when)
        {
            // How long after the chosen event the end must come. For a loser gone at the pin pull,
            // 2.2 s less 1.4 s leaves 0.8 s, or 48 frames; no fire time is added because no body
            // burns.
            float endAfter = who switch
            {
                Leaves.LoserInFlight => UiAnimationsConfig.Current.Grenade.Duration,
                // The pin is pulled 1.4 s after the blast; the body would come in at 2.2 s.
                Leaves.LoserAfterBlast => BombalityController.BOOM_TIME + BombalityController.ORDER_RESTORE_TIME
                    - BombalityController.SOUND_START_DELAY - BombalityController.SCARE_DELAY - BombalityController.PIN_DELAY,
                _ => BombalityController.LAUGH_TIME,
            };
            using FatalityStage s = BotWinsStage();
            int left = -1;
            s.F.Listen(when, () =>
            {
                left = Time.FrameCount;
                // Destroyed inside the event's handler, so the character is already missing when
                // the next step of the move comes.
                GameObject.Destroy((who == Leaves.WinnerWhileLaughing ? s.F.Bot : s.F.Player).GameObject);
            });
            s.EndMatch(0, 1);
            s.RunToMatchEnd();

            Assert.Equal(1, s.F.Count(GameEvents.FATALITY_END));
            Near(left + Frames(endAfter), s.F.FrameOf(GameEvents.FATALITY_END));
            Assert.Null(s.Bomb.CharredBody);
            Assert.False(s.Bomb.FollowsBomb);
            Assert.Equal(who == Leaves.WinnerWhileLaughing ? 0 : 1, s.F.Count(FatalityEvents.FATALITY_HIT_THE_BOMB));
            // The rewards event follows the blast, so a loser gone in flight leaves it unraised,
            // while one gone at the pin pull does not prevent it.
            Assert.Equal(who == Leaves.LoserAfterBlast ? 1 : 0, s.F.Count(FatalityEvents.FATALITY_SHOW_REWARDS));
        }
    }
}
