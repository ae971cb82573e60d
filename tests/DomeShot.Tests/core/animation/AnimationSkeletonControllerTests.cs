/*
 * Checks that bone followers are moved between a character's main skeleton and its super kick
 * skeleton by the swap event of the character's own side. The constructor prepares two one-hand
 * rigs and a weapon that follows the "hand" bone. It leaves the character inactive, so each test
 * can still change the controller before activating it. Tests tell the skeletons apart by
 * reference or by the weapon's x.
 */
using System.Numerics;
using configs.Constants;
using core.animation;
using core.eventsystem;
using platform.engine;
using platform.render.skeleton;

namespace DomeShot.Tests.Core.Animation
{
    public class AnimationSkeletonControllerTests : CoreTestBase
    {
        private readonly SkeletonAnimation main;
        private readonly SkeletonAnimation superKick;
        private readonly BoneFollower follower;
        private readonly AnimationSkeletonController controller;

        public AnimationSkeletonControllerTests()
        {
            main = SkeletonFixture.Skeleton("Main", 1f, Vector3.Zero);
            // The object stands at x = 10 and its hand 3 further on, so a follower on it is at 13,
            // well away from the main hand at 1.
            superKick = SkeletonFixture.Skeleton("SuperKick", 3f, new Vector3(10f, 0f, 0f));
            var weapon = new GameObject("Weapon");
            follower = weapon.AddComponent<BoneFollower>();
            follower.BoneName = "hand";
            // Starting on the super kick skeleton makes the move to the main one on enabling
            // visible.
            follower.SkeletonAnimation = superKick;

            var character = new GameObject("Character");
            character.SetActive(false);
            controller = character.AddComponent<AnimationSkeletonController>();
            controller._isPlayer = true;
            // The null entry has to be passed over in each test of this class.
            controller._boneFollowers = new List<BoneFollower> { follower, null };
            controller._mainSkeletonRenderer = main;
            controller._superKickSkeletonRenderer = superKick;
        }

        /// <summary>
        /// Reading this property runs a frame, because the follower takes its place from the bone
        /// while the frame is stepped.
        /// </summary>
        private float FollowerX
        {
            get
            {
                Host.Step();
                return follower.Transform.Position.X;
            }
        }

        [Fact]
        public void Enabling_points_the_followers_at_the_main_skeleton_and_they_follow_it_on_the_same_frame()
        {
            controller.GameObject.SetActive(true);
            Assert.Same(main, follower.SkeletonAnimation);
            Assert.Equal(1f, FollowerX, 3);
        }

        [Theory]
        [InlineData(true, GameEvents.SWIPE_CHARACTER, true)]
        [InlineData(true, GameEvents.SWIPE_AI_CHARACTER, false)]
        [InlineData(false, GameEvents.SWIPE_AI_CHARACTER, true)]
        [InlineData(false, GameEvents.SWIPE_CHARACTER, false)]
        public void Only_the_swap_event_of_its_own_side_moves_the_followers(bool isPlayer, string eventName, bool swaps)
        {
            controller._isPlayer = isPlayer;
            controller.GameObject.SetActive(true);

            // False sends the followers to the super kick skeleton, true brings them back to the
            // main one.
            EventManager<bool>.Invoke(eventName, false);
            Assert.Equal(swaps ? 13f : 1f, FollowerX, 3);

            EventManager<bool>.Invoke(eventName, true);
            Assert.Equal(1f, FollowerX, 3);
        }

        [Fact]
        public void A_disabled_controller_no_longer_hears_the_swap()
        {
            controller.GameObject.SetActive(true);
            controller.Enabled = false;
            EventManager<bool>.Invoke(GameEvents.SWIPE_CHARACTER, false);
            Assert.Same(main, follower.SkeletonAnimation);
        }

        [Fact]
        public void Without_a_super_kick_skeleton_the_followers_stay_on_the_character()
        {
            controller._superKickSkeletonRenderer = null;
            controller.GameObject.SetActive(true);
            EventManager<bool>.Invoke(GameEvents.SWIPE_CHARACTER, false);
            Assert.Same(main, follower.SkeletonAnimation);
            Assert.Equal(1f, FollowerX, 3);
        }
    }
}
