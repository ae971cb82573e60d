using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using DomeShot.Tests.Match;
using match;
using match.visuals;
using platform.engine;
using platform.render.skeleton;

namespace DomeShot.Tests.Match.Visuals
{
    public class CustomBoneFollowerTests
    {
        private static SkeletonAnimation Skeleton(Transform parent = null)
        {
            var data = new SkeletonData { Name = "test" };
            data.AddBone("root");
            data.AddBone("eyes", "root", 0.5f, 1.5f, 30f);
            data.Prepare();
            var go = new GameObject("Skeleton", parent);
            var skeleton = go.AddComponent<SkeletonAnimation>();
            skeleton.SkeletonData = data;
            return skeleton;
        }

        private static CustomBoneFollower Follower(SkeletonAnimation skeleton, string bone, Transform parent)
        {
            var go = new GameObject("Eyes", parent);
            var follower = go.AddComponent<CustomBoneFollower>();
            follower._skeletonRenderer = skeleton;
            follower._boneName = bone;
            return follower;
        }

        [Fact]
        public void A_child_of_the_skeleton_sits_on_the_bone_plus_its_offset_and_turns_with_it()
        {
            using var host = new TestHost();
            SkeletonAnimation skeleton = Skeleton();
            CustomBoneFollower follower = Follower(skeleton, "eyes", skeleton.Transform);
            follower.Offset = new Vector3(0.1f, -0.2f, 0f);
            host.Step(3);
            Assert.Equal(0.6f, follower.Transform.LocalPosition.X, 4);
            Assert.Equal(1.3f, follower.Transform.LocalPosition.Y, 4);
            Assert.Equal(30f, follower.Transform.LocalEulerAngles.Z, 3);
            Assert.Equal(new Vector3(1f, 1f, 1f), follower.Transform.LocalScale);

            skeleton.Skeleton.ScaleX = -1f;
            host.Step();
            Assert.Equal(-1f, follower.Transform.LocalScale.Y);
        }

        [Fact]
        public void A_follower_in_world_space_maps_the_bone_through_the_skeleton_and_keeps_its_place_when_not_following()
        {
            using var host = new TestHost();
            var holder = new GameObject("Holder");
            holder.Transform.Position = new Vector3(3f, 1f, 0f);
            SkeletonAnimation skeleton = Skeleton(holder.Transform);
            var elsewhere = new GameObject("Elsewhere");
            CustomBoneFollower follower = Follower(skeleton, "eyes", elsewhere.Transform);
            host.Step(3);
            Assert.Equal(3.5f, follower.Transform.Position.X, 4);
            Assert.Equal(2.5f, follower.Transform.Position.Y, 4);

            follower._followXYPosition = false;
            follower.Transform.Position = new Vector3(-2f, -2f, 0f);
            follower.Offset = new Vector3(5f, 5f, 0f);
            host.Step();
            Assert.Equal(new Vector2(-2f, -2f), new Vector2(follower.Transform.Position.X, follower.Transform.Position.Y));
        }

        [Fact]
        public void A_missing_bone_moves_nothing_and_only_an_explicit_set_reports_it()
        {
            using var host = new TestHost();
            SkeletonAnimation skeleton = Skeleton();
            CustomBoneFollower follower = Follower(skeleton, "nose", skeleton.Transform);
            follower.Transform.LocalPosition = new Vector3(4f, 4f, 0f);
            host.Step(3);
            Assert.Equal(new Vector3(4f, 4f, 0f), follower.Transform.LocalPosition);
            Assert.Null(follower.Bone);
            Assert.False(follower.SetBone("nose"));
            Assert.True(follower.SetBone("eyes"));
            host.Step();
            Assert.Equal(0.5f, follower.Transform.LocalPosition.X, 4);
        }
    }

    public class EyeAndWeaponTrailTests
    {
        [Fact]
        public void Each_bot_attack_shows_the_switched_on_trails_for_their_duration_but_never_on_a_bladeless_bot()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            var stun = new GameObject("Stun trail");
            var power = new GameObject("Power trail");
            stun.SetActive(false);
            power.SetActive(false);
            var controller = new GameObject("Weapon").AddComponent<WeaponTrailController>();
            controller._weaponTrailDatas.Add(new WeaponTrailData { Trail = stun, Type = WeaponTrailController.TrailType.StunModificator, TrailDuration = 0.5f });
            controller._weaponTrailDatas.Add(new WeaponTrailData { Trail = power, Type = WeaponTrailController.TrailType.IncreasedPower, TrailDuration = 0.5f });

            EventManager.Invoke(AnimationEvents.BOT_ATTACK);
            Assert.False(stun.ActiveSelf);
            EventManager<ModificatorTrailData>.Invoke(ParticleEvents.SHOW_WEAPON_TRAIL, new ModificatorTrailData { Type = WeaponTrailController.TrailType.StunModificator, IsEnabled = true });
            EventManager.Invoke(AnimationEvents.BOT_ATTACK);
            Assert.True(stun.ActiveSelf);
            Assert.False(power.ActiveSelf);
            f.Host.Advance(0.55f);
            Assert.False(stun.ActiveSelf);

            f.Bot.SetCharacter(CharacterNames.Witcher);
            EventManager.Invoke(AnimationEvents.BOT_ATTACK);
            Assert.False(stun.ActiveSelf);
        }
    }
}
