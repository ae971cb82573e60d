/*
 * Builds the small skeletons that the animation tests share. Rig makes the data alone and Skeleton
 * puts it on a game object; the caller picks the hand's x, so that a test can tell one rig from
 * another by position.
 */
using System.Numerics;
using platform.engine;
using platform.render.skeleton;

namespace DomeShot.Tests.Core.Animation
{
    /// <summary>A one-hand rig with a looping idle and a short kick that fires "windup" then "hit".</summary>
    internal static class SkeletonFixture
    {
        public const float IdleSeconds = 1f;
        public const float KickSeconds = 0.5f;

        public static SkeletonData Rig(string name, float handX)
        {
            var data = new SkeletonData { Name = name };
            data.AddBone("root");
            data.AddBone("hand", "root", handX, 0f);
            // Turning the hand about its own origin does not move it, so its x stays at handX
            // while the idle plays.
            data.AddAnimation("idle", IdleSeconds).Rotate("hand", 0f, 0f).Rotate("hand", IdleSeconds, 10f);
            AnimationData kick = data.AddAnimation("kick", KickSeconds);
            kick.Events = new List<EventKey>
            {
                new() { Time = 0.1f, Name = "windup" },
                new() { Time = 0.3f, Name = "hit" },
            };
            data.Prepare();
            return data;
        }

        public static SkeletonAnimation Skeleton(string name, float handX, Vector3 at, string startingAnimation = null)
        {
            var go = new GameObject(name);
            go.Transform.Position = at;
            SkeletonAnimation skeleton = go.AddComponent<SkeletonAnimation>();
            // Set before the data, because assigning SkeletonData builds the animation state that
            // starts this clip.
            skeleton.StartingAnimation = startingAnimation;
            skeleton.SkeletonData = Rig(name, handX);
            return skeleton;
        }
    }
}
