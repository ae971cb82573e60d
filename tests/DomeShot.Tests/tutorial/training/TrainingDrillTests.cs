/*
 * Checks the exact condition that ends or changes each drill: marker distances, the goal window
 * after a high kick, the hit count, the boost given back, the distance to the ball. A test picks
 * its starting drill by the progress or booster it gives TrainingFixture, then mostly places
 * bodies and invokes events instead of playing, so that a limit can be met to the hundredth. A
 * placed body is noticed only after the host is stepped, while an invoked event has changed the
 * drill by the time Invoke returns. StepMaker builds one drill outside the manager's own sequence.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.save;
using platform.physics;
using tutorial.training;

namespace DomeShot.Tests.Tutorial.Training
{
    /// <summary>Each drill's own check, driven in the training scene.</summary>
    public sealed class TrainingDrillTests
    {
        /// <summary>
        /// Moves the player in one go, without walking frames; the drill sees the new place on the
        /// next Host.Step.
        /// </summary>
        private static void Place(TrainingFixture f, float x) => f.Manager.Player.PlaceAt(new Vector3(x, 0.02f, 0f));

        /// <summary>
        /// The offset is measured from the right marker, negative meaning short of it. At -0.3 the
        /// marker counts, at -0.31 it does not, and 0.5 past it still counts, so running beyond the
        /// marker does no harm.
        /// </summary>
        [Theory]
        [InlineData(-0.3f, true)]
        [InlineData(-0.31f, false)]
        [InlineData(0.5f, true)]
        public void The_right_marker_counts_from_0_3_short_of_it(float offset, bool reached)
        {
            using var f = new TrainingFixture();
            f.StartTraining();
            f.Host.Step();
            Place(f, f.Manager._rightPoint.Transform.Position.X + offset);
            f.Host.Step();
            // The status moving on to MoveLeft is the sign that the right marker was counted.
            Assert.Equal(reached ? TutorialMoveStatus.MoveLeft : TutorialMoveStatus.MoveRight, f.Step<TutorialMoveStep>().Status);
        }

        /// <summary>
        /// Unlike the right marker, this one has a limit on both sides: 0.31 past it fails just as
        /// 0.31 short of it does.
        /// </summary>
        [Theory]
        [InlineData(0.3f, true)]
        [InlineData(-0.3f, true)]
        [InlineData(0.31f, false)]
        [InlineData(-0.31f, false)]
        public void The_left_marker_counts_only_within_0_3_either_side(float offset, bool reached)
        {
            using var f = new TrainingFixture();
            f.StartTraining();
            f.Host.Step();
            // The right marker has to be reached, and a frame stepped, before the left one
            // matters. Without this the status would still be MoveRight, and neither expected
            // value could come out.
            Place(f, f.Manager._rightPoint.Transform.Position.X);
            f.Host.Step();
            Place(f, f.Manager._leftPoint.Transform.Position.X + offset);
            f.Host.Step();
            Assert.Equal(reached ? TutorialMoveStatus.Complete : TutorialMoveStatus.MoveLeft, f.Step<TutorialMoveStep>().Status);
        }

        /// <summary>
        /// Passes the move drill by placement and the jump drill by a key press, and returns with
        /// the kick drill running. The caller owns the fixture and must dispose it.
        /// </summary>
        private static TrainingFixture AtKickDrill()
        {
            var f = new TrainingFixture();
            f.StartTraining();
            f.Host.Step();
            Place(f, f.Manager._rightPoint.Transform.Position.X);
            f.Host.Step();
            Place(f, f.Manager._leftPoint.Transform.Position.X);
            // The next drill does not follow in the same frame, so the wait is for the step's
            // type, with a cap of 300 frames.
            f.Host.StepUntil(() => f.Manager.CurrentStep is TutorialJumpStep, 300);
            f.Host.Step(2);
            f.Press(platform.input.Key.W);
            f.Host.StepUntil(() => f.Manager.CurrentStep is TutorialKickStep, 300);
            f.Host.Step(2);
            return f;
        }

        /// <summary>
        /// The drills' text fields hold localization terms while the bubble holds the finished
        /// text, so the term is translated before the two are compared.
        /// </summary>
        private static string Said(string term) => global::platform.localization.Localization.Translate(term);

        [Fact]
        public void At_each_base_drill_the_coach_says_that_drills_own_line()
        {
            // Without the dialog layer BubbleLine is null and every comparison below would fail.
            using var f = new TrainingFixture(dialogs: true);
            f.StartTraining();
            f.Host.Step(2);
            Assert.Equal(Said(f.Step<TutorialMoveStep>()._translationKey), f.BubbleLine);
            Place(f, f.Manager._rightPoint.Transform.Position.X);
            f.Host.Step();
            // The key is read from the drill again, because the line to expect is the one the
            // drill holds now, on the way left.
            Assert.Equal(Said(f.Step<TutorialMoveStep>()._translationKey), f.BubbleLine);
            Place(f, f.Manager._leftPoint.Transform.Position.X);

            f.Host.StepUntil(() => f.Manager.CurrentStep is TutorialJumpStep, 300);
            f.Host.Step(2);
            Assert.Equal(Said(f.Step<TutorialJumpStep>()._bubbleText), f.BubbleLine);
            f.Press(platform.input.Key.W);

            f.Host.StepUntil(() => f.Manager.CurrentStep is TutorialKickStep, 300);
            f.Host.Step(2);
            Assert.Equal(Said(f.Step<TutorialKickStep>()._bubbleText), f.BubbleLine);
            // The high shot must come before the throw: it opens the goal, and a ball crossing the
            // line without it does not finish the drill.
            EventManager<match.BasicCharacter>.Invoke(PlayerControlEvents.HIGH_SHOT, f.Manager.Player);
            ThrowBallIntoGoal(f);

            f.Host.StepUntil(() => f.Manager.CurrentStep is TutorialGameStep, 300);
            f.Host.Step(2);
            Assert.Equal(Said(f.Step<TutorialGameStep>()._bubbleText), f.BubbleLine);
        }

        [Fact]
        public void Through_the_throw_drill_and_into_the_super_kick_the_coach_says_each_ones_line()
        {
            // A total progress of 2 starts the training at the throw drill instead of the move
            // drill.
            using var f = new TrainingFixture(totalProgress: 2, dialogs: true);
            f.StartTraining();
            f.Host.Step(2);
            var drill = f.Step<TutorialThrowStep>();
            Assert.Equal(Said(drill._trainingText), f.BubbleLine);
            // A tap need not land a hit, so the loop goes by Charges and stops at the first one.
            // The cap of 40 taps ends the loop when no hit ever counts.
            for (int tap = 0; tap < 40 && drill.Charges < 1; tap++)
            {
                f.Press(platform.input.Key.L);
                f.Host.Step(20);
            }
            f.Host.Step(2);
            Assert.Equal(Said(drill._firstHitText), f.BubbleLine);
            // Goes on from the first hit to the full count, which is what hands over to the super
            // kick.
            for (int tap = 0; tap < 40 && drill.Charges < TutorialThrowStep.CHARGES_FOR_STEP; tap++)
            {
                f.Press(platform.input.Key.L);
                f.Host.Step(20);
            }
            f.Host.StepUntil(() => f.Manager.CurrentStep is TutorialSuperKickStep, 300);
            f.Host.Step(2);
            Assert.Equal(Said(f.Step<TutorialSuperKickStep>()._bubbleText), f.BubbleLine);
        }

        [Fact]
        public void The_goal_is_open_only_for_the_window_after_a_high_kick()
        {
            using TrainingFixture f = AtKickDrill();
            f.Record(TutorialEvents.SHOT_COMPLETE);
            Assert.False(f.Manager.EnemyScoreZoneOpen, "no goal from a ball pushed in");
            // A ball carried over the line without a high kick is not a goal.
            ThrowBallIntoGoal(f);
            // Thirty frames give the moving ball time to cross the line, so the zero below means a
            // refused goal and not one still to come.
            f.Host.Step(30);
            Assert.Equal(0, f.Count(TutorialEvents.SHOT_COMPLETE));

            EventManager<match.BasicCharacter>.Invoke(PlayerControlEvents.HIGH_SHOT, f.Manager.Player);
            Assert.True(f.Manager.EnemyScoreZoneOpen);
            // The setting is in milliseconds and Advance takes seconds. The extra 0.05 s puts the
            // check just after the closing: a setting of 1000 would give 1.05 s.
            f.Host.Advance(f.Manager._settings._kickTimeInMs / 1000f + 0.05f);
            Assert.False(f.Manager.EnemyScoreZoneOpen, "the window closes again");

            // The first window has run out, so a second high shot is needed to open the goal again
            // for the real throw.
            EventManager<match.BasicCharacter>.Invoke(PlayerControlEvents.HIGH_SHOT, f.Manager.Player);
            ThrowBallIntoGoal(f);
            f.Host.StepUntil(() => f.Count(TutorialEvents.SHOT_COMPLETE) > 0, 60);
            Assert.False(f.Manager.EnemyScoreZoneOpen, "closed at once on the goal");
        }

        /// <summary>
        /// Sets the ball at x 9.4 moving right at 14 units a second; the physics carries it over
        /// the line in the frames stepped afterwards. It does not open the goal, so the caller
        /// decides whether the ball counts.
        /// </summary>
        private static void ThrowBallIntoGoal(TrainingFixture f)
        {
            Rigidbody2D rb = f.Manager.Ball.Rigidbody;
            rb.Position = new Vector2(9.4f, 1.4f);
            rb.Velocity = new Vector2(14f, 0f);
        }

        /// <summary>
        /// DEAL_DAMAGE carries the instance id of the one who dealt the hit, and the drill counts a
        /// hit only under the player's id.
        /// </summary>
        private static int PlayerId(TrainingFixture f) => f.Manager.Player.GameObject.GetInstanceID();

        [Fact]
        public void The_throw_drill_completes_on_the_fourth_hit_and_ignores_the_hits_after_it()
        {
            using var f = new TrainingFixture(totalProgress: 2);
            f.Record(TutorialEvents.TUTORIAL_CHECK_DIALOG_APPEAR);
            f.StartTraining();
            f.Host.Step();
            var drill = f.Step<TutorialThrowStep>();
            Assert.NotNull(f.Manager.Dummy);
            for (int hit = 1; hit <= 3; hit++)
            {
                // The event stands in for a landed punch, and the count is checked after each one,
                // so a hit counted twice or late shows at once.
                EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, PlayerId(f));
                Assert.Equal(hit, drill.Charges);
            }
            // A hit dealt by the dummy is not the player's.
            EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, f.Manager.Dummy.GameObject.GetInstanceID());
            Assert.Equal(3, drill.Charges);
            // Two hits from a count of 3: the first reaches CHARGES_FOR_STEP, the second must
            // leave it there.
            EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, PlayerId(f));
            EventManager<int>.Invoke(CombatEvents.DEAL_DAMAGE, PlayerId(f));
            Assert.Equal(TutorialThrowStep.CHARGES_FOR_STEP, drill.Charges);
            f.Host.StepUntil(() => f.Manager.CurrentStep is TutorialSuperKickStep, 300);
            // The dummy belongs to the throw drill only and is gone once the super kick drill is
            // current.
            Assert.Null(f.Manager.Dummy);
        }

        [Fact]
        public void The_throw_drill_is_played_through_with_taps_alone()
        {
            // Here the hits come from the L key through the real combat code, not from invoked
            // events.
            using var f = new TrainingFixture(totalProgress: 2);
            f.StartTraining();
            f.Host.Step();
            var drill = f.Step<TutorialThrowStep>();
            // The scene's match never started: the drill's taps must count all the same.
            for (int tap = 0; tap < 40 && drill.Charges < TutorialThrowStep.CHARGES_FOR_STEP; tap++)
            {
                f.Press(platform.input.Key.L);
                f.Host.Step(20);
            }
            Assert.Equal(TutorialThrowStep.CHARGES_FOR_STEP, drill.Charges);
            Assert.True(f.Manager.Dummy.CombatController.CurrentHealth > 0f, "the dummy stays up");
            f.Host.StepUntil(() => f.Manager.CurrentStep is TutorialSuperKickStep, 300);

            // Then the super kick on its button: the press fires it, though the scene's match manager sleeps.
            f.Host.Step(30);
            int fired = 0;
            // The cooldown event is taken as the proof that the kick fired. Counting starts just
            // before the press, so nothing sent earlier is included.
            var watch = new Subscriptions().On(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_PLAYER, () => fired++);
            EventManager.Invoke(PlayerControlEvents.BOOST_USED);
            f.Host.Step();
            // Cleared before the assert, so that a failing check leaves no handler behind on the
            // static event manager.
            watch.Clear();
            Assert.Equal(1, fired);
        }

        /// <summary>
        /// With one of each boost: firing BigGates takes it from 1 to 0 and the drill brings it
        /// back to 1. Firing MultipleBalls leaves BigGates at 1 and the drill makes it 2.
        /// </summary>
        [Theory]
        [InlineData(SpellId.BigGates)]
        [InlineData(SpellId.MultipleBalls)]
        public void Whichever_boost_is_fired_the_boost_drill_gives_big_gates_one_back(SpellId fired)
        {
            using var f = new TrainingFixture(booster: (int)SpellId.BigGates);
            BoostData boosts = GetData.Get<BoostData>();
            boosts.SetIntData(SpellId.BigGates, 1);
            // Makes sure there is at least one of the fired boost to spend; a count already above
            // zero is kept.
            boosts.SetIntData(fired, boosts.GetIntData(fired) == 0 ? 1 : boosts.GetIntData(fired));
            int before = boosts.GetIntData(SpellId.BigGates);
            f.StartTraining();
            f.Host.Step(2);
            // The booster's own spending, as a fired boost makes it.
            boosts.SetIntData(fired, boosts.GetIntData(fired) - 1);
            EventManager.Invoke(MagicSpellEvents.MAGIC_SPELL_EXECUTE);
            // When BigGates itself was fired, the one given back only makes up for the one spent,
            // so the count equals the starting one.
            int expected = fired == SpellId.BigGates ? before : before + 1;
            Assert.Equal(expected, boosts.GetIntData(SpellId.BigGates));
        }

        [Theory]
        [InlineData(1.7f, true)]
        [InlineData(1.75f, false)]
        public void After_the_boost_the_movement_goes_away_once_the_player_is_within_1_7_of_the_ball(float distance, bool putAway)
        {
            using var f = new TrainingFixture(booster: (int)SpellId.BigGates);
            f.Record(TutorialEvents.DISABLE_CONTROL_BUTTONS);
            f.StartTraining();
            f.Host.Step(2);
            EventManager.Invoke(MagicSpellEvents.MAGIC_SPELL_EXECUTE);
            f.Host.Step();
            var drill = f.Step<TutorialBoostStep>();
            Vector2 ball = f.Manager._settings.BallOnGround;
            // With both bodies out of the physics neither can fall or be pushed, so the distance
            // under test holds for the whole wait.
            f.Manager.Ball.Rigidbody.Simulated = false;
            f.Manager.Player.Rigidbody.Simulated = false;
            f.Manager.Player.Transform.Position = new Vector3(ball.X - distance, ball.Y, 0f);
            // The distance is held for 1.2 s, so the 1.75 case also shows that time alone does not
            // put the movement away.
            f.Host.Advance(1.2f);
            Assert.Equal(putAway, drill.MovementPutAway);
            // Exactly one event in the near case: it is not sent again on each frame the player
            // stays in range.
            Assert.Equal(putAway ? 1 : 0, f.Count(TutorialEvents.DISABLE_CONTROL_BUTTONS));
        }

        /// <summary>
        /// Exactly one collected boost gives the GameGate line whatever the progress. Otherwise
        /// progress 0 gives Game and progress 2 gives GameBoost. Progress 2 is written as 3, while
        /// 0 stays 0.
        /// </summary>
        [Theory]
        [InlineData(0, 2, 0, -1, "Tutorial/GameTutorial.Coach.Game")]
        [InlineData(2, 2, 3, -1, "Tutorial/GameTutorial.Coach.GameBoost")]
        [InlineData(2, 1, 3, -1, "Tutorial/GameTutorial.Coach.GameGate")]
        [InlineData(0, 1, 0, -1, "Tutorial/GameTutorial.Coach.GameGate")]
        public void The_game_step_writes_the_progress_and_says_the_last_line(int total, int boostsCollected, int totalAfter, int boosterAfter, string lastLine)
        {
            // The booster starts at 5 so that both outcomes can be told apart: reset to -1, or
            // left alone.
            using var f = new TrainingFixture(total, booster: 5, dialogs: true);
            BoostData boosts = GetData.Get<BoostData>();
            SpellId[] ids = { SpellId.BigGates, SpellId.MultipleBalls };
            // Takes the ids in order, so a count of 1 collects BigGates alone and 2 collects both.
            for (int i = 0; i < boostsCollected; i++)
            {
                boosts.SetIntData(ids[i], 1);
                boosts.ChangeBoostStatus(ids[i], true);
            }
            Assert.Equal(boostsCollected, boosts.GetTotalBoostsCollected());
            // The saved values are checked before any frame is stepped, so the step must write
            // them while it is being made and prepared.
            var game = new StepMaker(f).Make<TutorialGameStep>();
            Assert.Equal(totalAfter, GetData.GetInt<TutorialData>(TutorialType.TotalProgress));
            // The table's boosterAfter is used only for the rows with one boost; in the others the
            // booster must still be 5.
            Assert.Equal(boostsCollected == 1 ? boosterAfter : 5, GetData.GetInt<TutorialData>(TutorialType.Booster));
            f.Host.Step();
            Assert.Equal(global::platform.localization.Localization.Translate(lastLine), f.BubbleLine);
            Assert.NotNull(game);
        }

        /// <summary>Makes one drill as the manager does, to look at it alone.</summary>
        private sealed class StepMaker
        {
            private readonly TrainingFixture f;
            public StepMaker(TrainingFixture f) => this.f = f;

            /// <summary>
            /// Hangs the step under the manager and prepares it with that manager. Use the returned
            /// step, since the manager did not start it as part of its sequence.
            /// </summary>
            public T Make<T>() where T : TutorialStep, new()
            {
                var go = new platform.engine.GameObject(typeof(T).Name, f.Manager.Transform);
                T step = go.AddComponent<T>();
                step.Prepare(f.Manager);
                return step;
            }
        }
    }
}
