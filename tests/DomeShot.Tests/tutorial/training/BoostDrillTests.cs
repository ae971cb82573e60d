/*
 * Drives the boost drill of the training through pointer and key input. BoostDrill prepares the
 * saved booster and starts the training, and the tests then find the lit button, tap it and check
 * what the boost did. The last test goes on to the kick, where the drill takes the player's
 * movement away near the ball and must return it if the ball rests out of reach.
 */
using System.Numerics;
using boosts;
using configs.Constants;
using data.catalogue;
using data.save;
using platform.engine;
using platform.ui;
using tutorial.training;

namespace DomeShot.Tests.Tutorial.Training
{
    /// <summary>The boost drill as a player meets it: one lit booster on the screen, a finger on it, then the kick.</summary>
    public sealed class BoostDrillTests
    {
        /// <summary>
        /// The booster must be owned and switched on, and the event recorder attached, before the
        /// training starts. The caller owns the returned fixture and disposes of it.
        /// </summary>
        private static TrainingFixture BoostDrill()
        {
            // The catalogue the booster's button is made from, as the game loads it.
            var f = new TrainingFixture(totalProgress: 2, booster: (int)SpellId.BigGates, beforeScene: _ => LoadCatalogue());
            BoostData boosts = GetData.Get<BoostData>();
            boosts.SetIntData(SpellId.BigGates, 1);
            boosts.ChangeBoostStatus(SpellId.BigGates, true);
            f.Record(TutorialEvents.BOOST_USE);
            f.StartTraining();
            f.Host.Step(2);
            return f;
        }

        /// <summary>
        /// Initialised before it is handed to the game, so nothing reads a half-built catalogue.
        /// </summary>
        private static void LoadCatalogue()
        {
            GameRewards rewards = GameRewards.LoadBuiltIn();
            rewards.Initialize();
            core.Game.SetGameRewards(rewards);
        }

        private static BoostButtonController FirstButton(TrainingFixture f) => f.Manager._uiManager._boostControls.ButtonAt(0);

        /// <summary>
        /// The layout is updated first because the button's window rectangle is read from it. Press
        /// and release each get their own step; set within one step, the press would be overwritten
        /// before the game saw it.
        /// </summary>
        private static void Tap(TrainingFixture f, Component control)
        {
            UiSystem.Current.UpdateLayout();
            Vector2 p = ((RectTransform)control.Transform).WindowRect.Center;
            f.Host.Input.SetPointer(0, p, true);
            f.Host.Step();
            f.Host.Input.SetPointer(0, p, false);
            f.Host.Step();
        }

        [Fact]
        public void Before_the_training_is_over_the_drill_still_lights_a_big_gates_button_under_the_mask()
        {
            using TrainingFixture f = BoostDrill();
            BoostButtonController button = FirstButton(f);
            Assert.NotNull(button);
            Assert.True(button.GameObject.ActiveInHierarchy);
            Assert.Equal(SpellId.BigGates, button.Spell.Id);
            Assert.Same(f.Manager._tutorialHandler.LiftParent, button.Transform.Parent);
        }

        [Fact]
        public void A_tap_on_the_lit_button_fires_the_boost_and_the_drill_moves_on_to_the_kick()
        {
            using TrainingFixture f = BoostDrill();
            // Waits 0.1 s past the moment the hand is due, so the tap falls after the drill's
            // opening delay.
            f.Host.Advance(TutorialBoostStep.DELAY_FOR_SHOW_HAND + 0.1f);
            Tap(f, FirstButton(f));
            Assert.Equal(1, f.Count(TutorialEvents.BOOST_USE));
            Assert.False(f.Manager._uiManager._boostControls.GameObject.ActiveSelf);
            // The stock was set to 1 and is still 1, so the drill's boost costs the player
            // nothing.
            Assert.Equal(1, GetData.Get<BoostData>().GetIntData(SpellId.BigGates));
            Assert.Equal(match.GateCloseEnum.Big, f.Manager._gameManager.RightGate.GatesAnimation.Size);
        }
    

        /// <summary>
        /// Returns the signed distance covered while D is held, including the one step after
        /// release. Near zero means the controls are off; the tests use 0.05 and 0.3 as the bounds
        /// for standing and running.
        /// </summary>
        private static float RunRight(TrainingFixture f, int frames)
        {
            float before = f.Manager.Player.Transform.Position.X;
            f.Hold(platform.input.Key.D, true);
            f.Host.Step(frames);
            f.Hold(platform.input.Key.D, false);
            f.Host.Step();
            return f.Manager.Player.Transform.Position.X - before;
        }

        [Fact]
        public void A_ball_that_comes_to_rest_out_of_reach_gives_the_player_his_feet_back()
        {
            using TrainingFixture f = BoostDrill();
            f.Host.Advance(TutorialBoostStep.DELAY_FOR_SHOW_HAND + 0.1f);
            Tap(f, FirstButton(f));
            var drill = f.Step<TutorialBoostStep>();
            // Puts the player 0.1 inside kicking reach, to the left of the ball, which is what
            // makes the drill take his movement away.
            f.Manager.Player.PlaceAt(new Vector3(f.Manager.Ball.Transform.Position.X - (TrainingSettings.Current._boostKickReach - 0.1f), 0.02f, 0f));
            f.Host.Advance(1.2f);
            Assert.True(drill.MovementPutAway);
            Assert.True(RunRight(f, 10) < 0.05f);

            // The dummy stopped the kick far from the player: the ball lies still out of his reach.
            f.Manager.Player.PlaceAt(new Vector3(-3f, 0.02f, 0f));
            // The two waits bracket the limit: 0.2 s before it the movement is still away, and 0.4
            // s later, 0.2 s past it, the movement is back.
            f.Host.Advance(TrainingSettings.Current._boostOutOfReachSeconds - 0.2f);
            Assert.True(drill.MovementPutAway);
            f.Host.Advance(0.4f);
            Assert.False(drill.MovementPutAway);
            Assert.True(RunRight(f, 20) > 0.3f);

            // Back on his feet he walks up until he can kick it, not merely to where the first approach ended.
            float ballX = f.Manager.Ball.Transform.Position.X;
            // D stays down until the drill takes the movement away a second time, within 900
            // frames. The half second after release lets him come to a halt before the distance is
            // measured.
            f.Hold(platform.input.Key.D, true);
            f.Host.StepUntil(() => drill.MovementPutAway, 900);
            f.Hold(platform.input.Key.D, false);
            f.Host.Advance(0.5f);
            Assert.True(ballX - f.Manager.Player.Transform.Position.X <= TrainingSettings.Current._boostKickReach + 0.1f);
        }
    }
}
