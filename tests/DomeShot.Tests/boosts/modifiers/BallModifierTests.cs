/*
 * Runs match modifiers that act on the ball or the gates and checks what the player would see:
 * visibility, position, size and score. Modifiers are sent either through ModifierFixture, before
 * StartMatch, or through HazardMatch.Start, which takes the modifier data and returns a running
 * match. The tests then move time with RunTo, which goes to a moment of the match, or
 * Host.Advance, which goes on by a span, and raise goal events by hand. Random choices are bounded
 * by equal limits, fixed seeds or range checks, so the results can be repeated.
 */
using System.Numerics;
using boosts.modifiers;
using boosts.modifiers.objects;
using configs.Constants;
using core.eventsystem;
using match;
using match.balls;
using platform.engine;
using platform.physics;

namespace DomeShot.Tests.Boosts.Modifiers
{
    public class BallModifierTests
    {
        [Fact]
        public void A_ball_hidden_when_a_goal_comes_shows_at_the_restart_and_the_routines_show_then_does_nothing()
        {
            using var m = new ModifierFixture();
            // Equal minimum and maximum delays take the randomness out, so the moment of hiding is
            // known.
            ModifierFixture.Send(new InvisibleBallData { ModifierType = ModifierKind.InvisibleBallModifier, InvisibleMinDelay = 2f, InvisibleMaxDelay = 2f });
            m.StartMatch();
            EventManager<Ball>.Invoke(GameEvents.SEND_BALL, m.F.Ball);
            var mod = m.Find<InvisibleBallModifier>(ModifierKind.InvisibleBallModifier);

            // The ball hides at 3 + 1 + 2 = 6 s, and the extra 0.1 s steps past that moment.
            m.RunTo(6.1f);
            Assert.False(mod.IsVisible, "hidden 3 + 1 + 2 s after the start");
            Assert.False(m.F.Ball._spriteRenderer.Enabled);

            // The restart shows the ball while the hiding routine is still under way. Running on
            // to 11 s gives that routine time to reach its own show, which must leave the ball
            // visible.
            EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
            Assert.True(mod.IsVisible);
            Assert.True(m.F.Ball._spriteRenderer.Enabled);
            m.RunTo(11f);
            Assert.True(m.F.Ball._spriteRenderer.Enabled);

            ModifierFixture.Delete(ModifierKind.InvisibleBallModifier);
            Assert.True(m.F.Ball._spriteRenderer.Enabled);
        }

        [Fact]
        public void The_bots_gate_grows_after_a_goal_only_while_the_player_trails_and_never_twice_at_once()
        {
            using var m = new ModifierFixture();
            ModifierFixture.Send(new SimplePercentData { ModifierType = ModifierKind.BigEnemyGatesModifier, Percent = 4 });
            m.StartMatch();
            GatesAnimation right = m.F.Manager.RightGate.GatesAnimation;
            var mod = m.Find<BigEnemyGatesModifier>(ModifierKind.BigEnemyGatesModifier);

            // The score is still level, so this restart must leave the gate alone. Setting
            // EnemyScore directly afterwards puts the player behind without playing a goal.
            EventManager.Invoke(GameEvents.RESUME_AFTER_WAIT_GOAL);
            Assert.Equal(GateCloseEnum.Normal, right.Size);

            m.F.Manager.EnemyScore = 1;
            EventManager.Invoke(GameEvents.RESUME_AFTER_WAIT_GOAL);
            Assert.True(mod.IsEnabled);
            Assert.Equal(GateCloseEnum.Big, right.Size);
            // The first enlargement starts at 0 s, the second goal comes at 2 s and the check at
            // 4.2 s. An enlargement begun by the second goal would have run only 2.2 s by then and
            // would still show.
            m.Host.Advance(2f);
            m.F.Manager.EnemyScore = 2;
            EventManager.Invoke(GameEvents.RESUME_AFTER_WAIT_GOAL);
            m.Host.Advance(2.2f);
            Assert.False(mod.IsEnabled, "the second goal started no second enlargement");
            Assert.Equal(GateCloseEnum.Normal, right.Size);
        }

        [Theory]
        [InlineData(1)]
        [InlineData(808)]
        [InlineData(65535)]
        public void The_hopping_ball_lands_still_inside_the_hop_area_every_time(int seed)
        {
            using var f = HazardMatch.Start(new HopperBallData { ModifierType = ModifierKind.HopperBallMod, FrequencyMin = 0.5f, FrequencyMax = 1f }, seed);
            int hops = 0;
            // Hops are counted by their event, so each pass waits for exactly one more. The 4 s
            // limit leaves ample room over the longest delay of 1 s.
            f.Listen<RespawnData>(BallManipulationEvents.RESPAWN_BALL_TO_POSITION, _ => hops++);
            for (int hop = 1; hop <= 8; hop++)
            {
                Assert.True(HazardMatch.Until(f, () => hops == hop, 4f), $"hop {hop}");
                Vector3 at = f.Ball.Transform.Position;
                Assert.InRange(at.X, HopperBallMod.MIN_X, HopperBallMod.MAX_X);
                Assert.InRange(at.Y, HopperBallMod.MIN_Y, HopperBallMod.MAX_Y);
                // The position is the ball's centre, so its radius is taken off to find the lowest
                // point.
                Assert.True(at.Y - MatchScene.BallRadius >= 0f, $"the ball at {at} sinks into the ground");
                Assert.Equal(Vector2.Zero, f.Ball.Rigidbody.Velocity);
                // Back where it was thrown from, so the next hop starts from play.
                f.Throw(new Vector2(0f, 2f), new Vector2(3f, 0f));
            }
        }

        [Theory]
        [InlineData(2)]
        [InlineData(41)]
        [InlineData(1000)]
        [InlineData(77777)]
        public void The_decoy_hangs_still_beside_the_ball_one_point_one_apart_until_play_starts(int seed)
        {
            using var m = new ModifierFixture(seed);
            ModifierFixture.Send(new BaseModifierData { ModifierType = ModifierKind.TwoBalls });
            m.StartMatch();
            var mod = m.Find<TwoBalls>(ModifierKind.TwoBalls);
            // One step after the start lets the modifier create its decoy before it is read.
            m.Host.Step();
            FakeModifierBall decoy = mod.FakeBall;
            Assert.NotNull(decoy);
            Assert.True(decoy.GameObject.ActiveInHierarchy);
            Vector3 spot = m.F.Manager.BallSpawn.Position;
            Vector3 real = m.F.Ball.Transform.Position, fake = decoy.Transform.Position;
            Assert.Equal(1.1f, Vector3.Distance(real, fake), 3);
            // The midpoint of the two balls is the spawn spot, so with 1.1 between them each lies
            // 0.55 to one side and neither position gives away the real one.
            Assert.Equal(spot.X, (real.X + fake.X) / 2f, 3);
            Assert.Equal(real.Y, fake.Y, 3);
            Assert.Equal(m.F.Ball.Transform.LocalScale, decoy.Transform.LocalScale);

            // Until the start delay has passed the decoy is kinematic, so gravity cannot move it
            // and its position can be compared exactly. Half a second after the delay it is
            // dynamic and has begun to fall.
            m.RunTo(BaseModifier.START_MATCH_DELAY - 0.1f);
            Assert.Equal(fake, decoy.Transform.Position);
            Assert.Equal(RigidbodyType2D.Kinematic, decoy.Rigidbody.BodyType);
            m.RunTo(BaseModifier.START_MATCH_DELAY + 0.5f);
            Assert.Equal(RigidbodyType2D.Dynamic, decoy.Rigidbody.BodyType);
            Assert.True(decoy.Transform.Position.Y < fake.Y, "the decoy drops once play starts");
        }

        [Fact]
        public void The_decoy_lies_on_either_side_of_the_ball_over_seeds()
        {
            // A set of booleans keeps one entry per side, so a count of 2 means that both sides
            // occurred. The seeds are fixed, so the outcome does not vary between runs.
            var sides = new HashSet<bool>();
            foreach (int seed in new[] { 2, 41, 1000, 77777, 9, 123456 })
            {
                // Declared inside the loop, so each match is disposed before the next seed starts.
                using var m = new ModifierFixture(seed);
                ModifierFixture.Send(new BaseModifierData { ModifierType = ModifierKind.TwoBalls });
                m.StartMatch();
                m.Host.Step();
                sides.Add(m.Find<TwoBalls>(ModifierKind.TwoBalls).FakeBall.Transform.Position.X < m.F.Ball.Transform.Position.X);
            }
            Assert.Equal(2, sides.Count);
        }

        [Fact]
        public void The_shown_gate_closer_follows_the_bots_gate_growing_shrinking_and_coming_back()
        {
            // Equal frequency limits fix the wait at 0.5 s, and the 30 s duration keeps the closer
            // up through the animations below.
            using var f = HazardMatch.Start(new GateTeleportModData { ModifierType = ModifierKind.GateTeleport, FrequencyMin = 0.5f, FrequencyMax = 0.5f, duration = 30f });
            GateTeleportSwitcher switcher = GameObject.FindObjectOfType<GateTeleportSwitcher>();
            Assert.True(HazardMatch.Until(f, () => switcher._gateCloser.ActiveSelf, 2f), "the closer shows");
            Transform closer = switcher._gateCloser.Transform;
            GatesAnimation right = f.Manager.RightGate.GatesAnimation;
            // If the heights were equal, the position checks below would pass even when the closer
            // did not follow the gate.
            Assert.NotEqual(switcher._normalHeight, switcher._bigHeight);
            Assert.NotEqual(switcher._normalHeight, switcher._smallHeight);

            right.EnlargeGates(false);
            // The closer moves by animation, so its final values hold only after
            // DURATION_ANIMATION; the 0.1 s is margin.
            f.Host.Advance(GateTeleportSwitcher.DURATION_ANIMATION + 0.1f);
            Assert.Equal(GateCloseEnum.Big, switcher.CloseStatus);
            // Each height pair holds the closer's local Y position in X and its local Y scale in
            // Y.
            Assert.Equal(switcher._bigHeight.X, closer.LocalPosition.Y, 3);
            Assert.Equal(switcher._bigHeight.Y, closer.LocalScale.Y, 3);

            // Goes from big to small with no return to normal between, so the closer must handle
            // that change directly.
            right.ReduceGates();
            f.Host.Advance(GateTeleportSwitcher.DURATION_ANIMATION + 0.1f);
            Assert.Equal(GateCloseEnum.Small, switcher.CloseStatus);
            Assert.Equal(switcher._smallHeight.X, closer.LocalPosition.Y, 3);

            right.ReturnNormalSize(true);
            f.Host.Advance(GateTeleportSwitcher.DURATION_ANIMATION + 0.1f);
            Assert.Equal(GateCloseEnum.Normal, switcher.CloseStatus);
            Assert.Equal(switcher._normalHeight.X, closer.LocalPosition.Y, 3);
            Assert.Equal(switcher._normalHeight.Y, closer.LocalScale.Y, 3);
        }

        [Fact]
        public void A_ball_that_touches_the_gate_closer_goes_back_to_its_spot_and_scores_nothing()
        {
            using var f = HazardMatch.Start(new GateTeleportModData { ModifierType = ModifierKind.GateTeleport, FrequencyMin = 0.5f, FrequencyMax = 0.5f, duration = 30f });
            f.Record(GameEvents.ON_GOAL, ModificatorSounds.GATES_TELEPORT);
            GateTeleportSwitcher switcher = GameObject.FindObjectOfType<GateTeleportSwitcher>();
            Assert.True(HazardMatch.Until(f, () => switcher._gateCloser.ActiveSelf, 2f), "the closer shows");
            Assert.Equal(1, f.Count(ModificatorSounds.GATES_TELEPORT));
            f.Host.Advance(0.3f);
            Vector3 spot = f.Manager.BallSpawn.Position;
            float closerX = switcher._gateCloser.Transform.Position.X;

            // Thrown from 3 units to the right of the closer at 14 units per second, the ball
            // arrives in roughly 0.2 s.
            f.Throw(new Vector2(closerX + 3f, 1.2f), new Vector2(-14f, 0f));
            // The limit of 3.5 lies beyond the throwing point at 3, so it is not met at the start
            // and only a ball that was sent back can reach it.
            Assert.True(HazardMatch.Until(f, () => f.Ball.Transform.Position.X > closerX + 3.5f, 1f), "sent back");
            Assert.Equal(spot.X, f.Ball.Transform.Position.X, 1);
            Assert.True(f.Ball.Rigidbody.Velocity.Length() < 1f, "stopped at its spot");
            // One more second would let a late goal register, so the zero counts cover the time
            // after the contact too.
            f.Host.Advance(1f);
            Assert.Equal(0, f.Count(GameEvents.ON_GOAL));
            Assert.Equal(0, f.Manager.EnemyScore);
        }
    }
}
