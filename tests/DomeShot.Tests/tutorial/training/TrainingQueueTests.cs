/*
 * Runs the tutorial's training scene headlessly and checks which drill a saved progress starts
 * with and what the finish event leads to. Each test builds a TrainingFixture from the total and
 * booster progress, calls StartTraining, then raises events through the static EventManager and
 * steps host frames until the effect can be read. With the fixture's default progress,
 * FINISH_TUTORIAL starts the training match; with a total of 2 it loads the game scene instead.
 */
using configs.Constants;
using core.eventsystem;
using data.configs;
using data.remote;
using data.save;
using platform.engine;
using platform.storage;
using tutorial.training;

namespace DomeShot.Tests.Tutorial.Training
{
    /// <summary>Which drills a saved progress plays, and what the training does when it ends.</summary>
    public sealed class TrainingQueueTests
    {
        /// <summary>
        /// A booster value of 2 outranks the total in each row: (1, 2) still plays the boost drill,
        /// though (1, 0) plays none. With booster 0 or -1 the total decides: 0 gives the move
        /// drill, 2 the throw drill, while 1 and 3 have nothing left to play and must end in the
        /// scene named SceneNames.GAME.
        /// </summary>
        [Theory]
        [InlineData(0, 0, typeof(TutorialMoveStep))]
        [InlineData(0, -1, typeof(TutorialMoveStep))]
        [InlineData(0, 2, typeof(TutorialBoostStep))]
        [InlineData(1, 0, null)]
        [InlineData(1, -1, null)]
        [InlineData(1, 2, typeof(TutorialBoostStep))]
        [InlineData(2, 0, typeof(TutorialThrowStep))]
        [InlineData(2, -1, typeof(TutorialThrowStep))]
        [InlineData(2, 2, typeof(TutorialBoostStep))]
        [InlineData(3, 0, null)]
        [InlineData(3, -1, null)]
        [InlineData(3, 2, typeof(TutorialBoostStep))]
        public void The_saved_progress_picks_the_first_drill_or_sends_the_player_to_the_lobby(int total, int booster, Type first)
        {
            using var f = new TrainingFixture(total, booster);
            f.StartTraining();
            if (first != null)
            {
                // IsType matches the exact type, so a step derived from the expected one would
                // fail here.
                Assert.IsType(first, f.Manager.CurrentStep);
                return;
            }
            // No drills for this progress: the scene is not left standing empty.
            f.Host.StepUntil(() => SceneManager.ActiveScene?.Name == match.SceneNames.GAME, 120);
            Assert.Null(GameObject.FindObjectOfType<TutorialManager>());
        }

        /// <summary>
        /// 30.5 and 31.5 are exact in a float, so they are true ties: they go to the even
        /// neighbours 30 and 32. 45.2 just rounds to the nearest, 45.
        /// </summary>
        [Theory]
        [InlineData(30.5f, 30)]
        [InlineData(31.5f, 32)]
        [InlineData(45.2f, 45)]
        public void The_training_match_lasts_its_length_in_whole_seconds_halves_to_the_even_one(float length, int seconds)
        {
            // The length is planted in the hook that runs before the scene, so the training
            // already finds it in RemoteConfigsSettings when it starts.
            using var f = new TrainingFixture(beforeScene: _ =>
            {
                EnvironmentRatios ratios = ConfigAssets.LoadOrEmpty<EnvironmentRatios>(ConfigConstants.LocalConfigName.ENVIRONMENT_RATIOS_CONFIG);
                ratios.TutorialGameLength = length;
                RemoteConfigsSettings.EnvironmentRatios = ratios;
            });
            var ticks = new List<float>();
            // Subscribed before the finish event, so the first tick of the match cannot be missed.
            var subs = new Subscriptions().On<float>(ScorePanelEvents.TIMER_TICK, ticks.Add);
            f.StartTraining();
            EventManager.Invoke(TutorialEvents.FINISH_TUTORIAL);
            f.Host.Step();
            subs.Clear();
            Assert.True(f.Manager.InTrainingMatch);
            // The last tick after a single frame must be the whole number itself, such as 30 and
            // not 29.98, since the comparison has no tolerance.
            Assert.Equal((float)seconds, ticks[^1]);
            Assert.Equal(seconds, TutorialManager.TrainingMatchSeconds(length));
            Assert.True(f.Manager._gameManager.GameObject.ActiveSelf, "the match manager takes over");
        }

        [Fact]
        public void The_back_key_marks_the_scene_for_a_reload_only_in_the_training_match()
        {
            using var f = new TrainingFixture();
            f.StartTraining();
            // The same key is pressed in both phases; during the drills it must leave the
            // preference at 0, and only the press inside the match sets it to 1.
            EventManager.Invoke(BackButtonEvents.BACK_BUTTON_CLICK);
            Assert.Equal(0, Preferences.GetInt(PreferenceKeyCatalogue.Lobby.RELOAD_TUTORIAL_SCENE));

            EventManager.Invoke(TutorialEvents.FINISH_TUTORIAL);
            f.Host.Step();
            EventManager.Invoke(BackButtonEvents.BACK_BUTTON_CLICK);
            Assert.Equal(1, Preferences.GetInt(PreferenceKeyCatalogue.Lobby.RELOAD_TUTORIAL_SCENE));
        }

        [Fact]
        public void Finishing_past_the_base_drills_returns_player_and_ball_and_loads_the_game_scene()
        {
            using var f = new TrainingFixture(totalProgress: 2);
            f.StartTraining();
            f.Manager.RespawnBall(true, false, false);
            // Player and ball are held from before the finish, so the asserts look at the very
            // objects the drills used, whatever the manager refers to afterwards.
            match.Player player = f.Manager.Player;
            match.Ball ball = f.Manager.Ball;
            EventManager.Invoke(TutorialEvents.FINISH_TUTORIAL);
            // No frame is stepped between the event and these two checks, so both returns must
            // happen inside the event call; only the scene load may take frames.
            Assert.False(player.GameObject.ActiveSelf, "the drills' player is back in its pool");
            Assert.False(ball.GameObject.ActiveSelf, "the drills' ball is back in its pool");
            f.Host.StepUntil(() => SceneManager.ActiveScene?.Name == match.SceneNames.GAME, 120);
        }

        [Fact]
        public void A_ball_put_back_while_still_moving_is_stopped_where_it_belongs()
        {
            using var f = new TrainingFixture();
            f.StartTraining();
            f.Manager.RespawnBallWithoutWhistle(false, false);
            // Something knocks it in the same frame, before the settle check runs.
            f.Manager.Ball.Rigidbody.Simulated = true;
            // Leaves the ball moving at (6, 2) with simulation on, the state the settle check has
            // to catch on the next frame.
            f.Manager.Ball.Rigidbody.Velocity = new System.Numerics.Vector2(6f, 2f);
            f.Host.Step();
            Assert.Equal(System.Numerics.Vector2.Zero, f.Manager.Ball.Rigidbody.Velocity);
            // Two more frames let the ball settle: it must end at the spawn X, to two decimals,
            // with simulation on again, so stopping it must not leave it frozen.
            f.Host.Step(2);
            Assert.Equal(f.Manager._settings.BallSpawn.X, f.Manager.Ball.Transform.Position.X, 2);
            Assert.True(f.Manager.Ball.Rigidbody.Simulated);
        }
    }
}
