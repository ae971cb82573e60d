/*
 * Follows the plume that trails the ball after a super kick, from its idle loop through its
 * closing clip to being switched off. The nested Plume starts a match, pins the ball in the air
 * and exposes the component's current clip, its skeleton and the holder that carries it. Tests
 * raise game events through SuperKick and Raise, which also step one frame, and then compare Clip
 * with Idle, Out or null.
 */
using System.Numerics;
using boosts;
using configs.Constants;
using core.eventsystem;
using match_ui.effects;
using platform.engine;
using platform.render.skeleton;
using DomeShot.Tests.Match;

namespace DomeShot.Tests.MatchUi.Effects
{
    public sealed class BallSuperKickAnimationTests
    {
        private const string Idle = BallSuperKickAnimation.IDLE_ANIMATION_NAME;
        private const string Out = BallSuperKickAnimation.OUT_ANIMATION_NAME;

        private sealed class Plume : IDisposable
        {
            public readonly MatchFixture F = new();
            public readonly BallSuperKickAnimation Component;
            public readonly SkeletonAnimation Rig;

            public Plume()
            {
                F.StartAndKickOff();
                // The ball hangs still in the air and the bot is held off it, so no contact of its own cuts the plume.
                F.HoldBot();
                F.Ball.Rigidbody.IsKinematic = true;
                F.Throw(new Vector2(-3f, 4f), Vector2.Zero);
                // The search includes inactive objects, so the component is found whether or not
                // the plume is showing.
                Component = F.Ball.GameObject.GetComponentInChildren<BallSuperKickAnimation>(true);
                Rig = Component.GameObject.GetComponent<SkeletonAnimation>();
                F.Host.Step();
            }

            public Transform Holder => Component.Transform.Parent;
            public string Clip => Component.CurrentAnimation;

            public void SuperKick()
            {
                EventManager<AccurateShotSpell>.Invoke(MagicSpellEvents.ACCURATE_SHOT_SPELL_EXECUTE, new AccurateShotSpell(F.Player));
                F.Host.Step();
            }

            public void Raise(string name)
            {
                EventManager.Invoke(name);
                F.Host.Step();
            }

            public void Dispose() => F.Dispose();
        }

        /// <summary>
        /// Advancing 0.9 and then 0.2 of the idle length lands about 1.1 loops in, just past the
        /// switch to Out. The extra 0.05 s carries it past the end of Out, which clears the clip
        /// and disables the skeleton.
        /// </summary>
        [Fact]
        public void A_super_kick_trails_the_idle_plume_for_one_loop_then_plays_it_out()
        {
            using var p = new Plume();
            Assert.Null(p.Clip);
            p.SuperKick();
            Assert.Equal(Idle, p.Clip);
            Assert.True(p.Component.IsSuperKick);

            float idle = p.Rig.SkeletonData.FindAnimation(Idle).Duration;
            float @out = p.Rig.SkeletonData.FindAnimation(Out).Duration;
            p.F.Host.Advance(idle * 0.9f);
            Assert.Equal(Idle, p.Clip);
            p.F.Host.Advance(idle * 0.2f);
            Assert.Equal(Out, p.Clip);
            p.F.Host.Advance(@out + 0.05f);
            Assert.Null(p.Clip);
            Assert.False(p.Rig.Enabled);
        }

        /// <summary>
        /// The same contact has two results: during Idle it clears the clip, during Out it changes
        /// nothing. Entering a score zone is what moves the plume to Out before its loop is over.
        /// </summary>
        [Theory]
        [InlineData(CollisionsEvents.BALL_ANYTHING_COLLISION)]
        [InlineData(PlayerControlEvents.DOME_SHOT)]
        public void A_contact_cuts_the_idle_plume_at_once_but_lets_the_out_clip_finish(string contact)
        {
            using var p = new Plume();
            p.SuperKick();
            p.Raise(contact);
            Assert.Null(p.Clip);

            p.SuperKick();
            p.Raise(CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE);
            Assert.Equal(Out, p.Clip);
            p.Raise(contact);
            Assert.Equal(Out, p.Clip);
        }

        /// <summary>
        /// Unlike a contact, a goal or the end of the boost stops Out midway, clearing the clip and
        /// disabling the skeleton within one step.
        /// </summary>
        [Theory]
        [InlineData(GameEvents.ON_GOAL)]
        [InlineData(BoostEvents.DISABLE_ACCURATE_SHOT)]
        public void Switching_off_ends_even_the_out_clip(string off)
        {
            using var p = new Plume();
            p.SuperKick();
            p.Raise(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE);
            Assert.Equal(Out, p.Clip);
            p.Raise(off);
            Assert.Null(p.Clip);
            Assert.False(p.Rig.Enabled);

            // No stale completion handler turns a later plume off early.
            p.SuperKick();
            p.F.Host.Advance(0.3f);
            Assert.Equal(Idle, p.Clip);
        }

        [Fact]
        public void A_scoring_super_kick_holds_the_plume_where_the_ball_entered_until_play_resumes()
        {
            using var p = new Plume();
            Vector3 initialLocal = p.Holder.LocalPosition;
            p.SuperKick();
            // World position at the moment of scoring. The holder must keep it although the ball
            // it hangs under moves away.
            Vector3 entry = p.Holder.Position;
            p.Raise(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE);
            Assert.Equal(Out, p.Clip);

            // The ball is kinematic with no speed, so it stays at x = 2. That tells a pinned
            // holder, still near x = -3, from one that follows the ball again.
            p.F.Throw(new Vector2(2f, 6f), Vector2.Zero);
            p.F.Host.Step(3);
            Assert.Equal(entry.X, p.Holder.Position.X, 3);
            Assert.Equal(entry.Y, p.Holder.Position.Y, 3);

            p.Raise(GameEvents.ON_GOAL);
            p.Raise(GameEvents.RESUME_AFTER_GOAL);
            p.F.Host.Step(2);
            // Back at its first local offset, the holder moves with the ball again, hence x = 2
            // below.
            Assert.Equal(initialLocal, p.Holder.LocalPosition);
            Assert.Equal(2f, p.Holder.Position.X, 3);
        }
    }
}
