/*
 * Checks that the utility speeds up a starting clip to a time scale between 1.5 and 2 and gives it
 * its own speed back on completion or on a named event. Build makes the skeleton, sets the
 * utility's fields and steps once; a test then starts clips and reads the speed from their
 * TrackEntry.
 */
using System.Numerics;
using core.animation;
using platform.render.skeleton;

namespace DomeShot.Tests.Core.Animation
{
    public class SkeletonAnimationTimeScaleUtilTests : CoreTestBase
    {
        private SkeletonAnimation skeleton;
        private SkeletonAnimationTimeScaleUtil util;

        private void Build(string animationName, string eventName, string startingAnimation = "idle")
        {
            skeleton = SkeletonFixture.Skeleton("Fan", 1f, Vector3.Zero, startingAnimation);
            util = skeleton.GameObject.AddComponent<SkeletonAnimationTimeScaleUtil>();
            util._animationName = animationName;
            util._eventName = eventName;
            util._minTimeScale = 1.5f;
            util._maxTimeScale = 2f;
            Host.Step();
        }

        private TrackEntry Current(int track) => skeleton.AnimationState.GetCurrent(track);

        /// <summary>
        /// The speeds that clips have of their own in these tests, 1, 0.7 and 0.5, lie outside this
        /// range, so the two cases cannot be confused.
        /// </summary>
        private static void AssertSpedUp(TrackEntry entry) => Assert.InRange(entry.TimeScale, 1.5f, 2f);

        [Fact]
        public void The_starting_animation_is_sped_up_and_goes_back_to_its_own_speed_when_it_completes()
        {
            Build("idle", "");
            TrackEntry idle = Current(0);
            AssertSpedUp(idle);

            // A clip on another track, started at its own speed while the idle is still sped up.
            TrackEntry kick = skeleton.AnimationState.AddAnimation(1, "kick", true, 0.1f);
            kick.TimeScale = 0.7f;
            Host.StepUntil(() => kick.Started);
            // InitialTimeScale now holds the kick's 0.7, though the kick is not sped up. The idle
            // must still return to its own 1 and not to this value.
            Assert.Equal(0.7f, util.InitialTimeScale);
            Assert.Equal(0.7f, kick.TimeScale);

            Host.StepUntil(() => idle.TrackTime >= SkeletonFixture.IdleSeconds, 120);
            Assert.Equal(1f, idle.TimeScale);
        }

        [Fact]
        public void With_an_event_name_only_that_event_puts_the_speed_back()
        {
            Build("", "hit", startingAnimation: null);
            TrackEntry kick = skeleton.AnimationState.SetAnimation(0, "kick", false);
            AssertSpedUp(kick);

            // The events lie at 0.1 s and 0.3 s of track time, short of the clip's 0.5 s, so the
            // return is put down to "hit" and not to the clip's end.
            Host.StepUntil(() => kick.TrackTime > 0.1f);
            AssertSpedUp(kick); // "windup" has fired
            Host.StepUntil(() => kick.TrackTime > 0.3f);
            Assert.Equal(1f, kick.TimeScale);
        }

        [Fact]
        public void A_looping_clip_with_no_event_name_returns_once_and_a_later_start_is_sped_up_again()
        {
            Build("", "", startingAnimation: null);
            TrackEntry first = skeleton.AnimationState.SetAnimation(0, "kick", true);
            Host.StepUntil(() => first.TrackTime >= SkeletonFixture.KickSeconds);
            Assert.Equal(1f, first.TimeScale);
            // A marker speed: a second return at the end of the next loop would overwrite it.
            first.TimeScale = 0.5f;
            Host.StepUntil(() => first.TrackTime >= 2f * SkeletonFixture.KickSeconds, 120);
            Assert.Equal(0.5f, first.TimeScale);

            TrackEntry second = skeleton.AnimationState.SetAnimation(0, "idle", true);
            AssertSpedUp(second);
        }

        [Fact]
        public void A_rebuilt_skeleton_is_listened_to_in_place_of_the_old_one()
        {
            Build("", "");
            AnimationState old = skeleton.AnimationState;
            // New data brings a new AnimationState that starts the idle at once. No frame is
            // stepped here, so the utility has to hook on during the assignment.
            skeleton.SkeletonData = SkeletonFixture.Rig("Fan 2", 2f);
            AssertSpedUp(Current(0));
            Assert.Equal(1f, old.SetAnimation(0, "kick", false).TimeScale);
            AssertSpedUp(skeleton.AnimationState.SetAnimation(1, "kick", false));
        }
    }
}
