/*
 * Guards the frame loop against garbage from match effects. Both tests first run the effects until
 * pools and clips are warm, then repeat the same work while counting the bytes allocated on this
 * thread, and expect zero. Anything that may allocate, such as searching for objects or asserting,
 * is kept outside the measured stretch.
 */
using System.Numerics;
using core.pool;
using match.visuals;
using match_ui.effects;
using platform.engine;
using DomeShot.Tests.Match;

namespace DomeShot.Tests.MatchUi.Effects
{
    public sealed class EffectsAllocationTests
    {
        /// <summary>
        /// Counts active objects alone, since particles waiting in the pool are inactive.
        /// </summary>
        private static int Live<T>() where T : Behaviour
        {
            int n = 0;
            foreach (T p in GameObject.FindObjectsOfType<T>())
                if (p.GameObject.ActiveInHierarchy) n++;
            return n;
        }

        [Fact]
        public void Sparks_and_ball_puffs_come_from_their_pools_and_allocate_nothing_once_the_pools_are_filled()
        {
            using var host = new TestHost();
            PoolManager pool = new GameObject("Pool").AddComponent<PoolManager>();
            BallParticleTemplates.Register(pool);
            host.Step();

            void Frame(int i)
            {
                // Effects start on every fifth frame, 48 rounds in 240 frames, at varying
                // positions; the frames between let earlier ones finish.
                if (i % 5 == 0)
                {
                    CharacterHitTheBallAnimation.Play(new Vector3(i % 7, 2f, 0f), new Vector3(-1f, 0.3f, 0f));
                    BallParticleController.PlayDustAnimation(new Vector2(i % 5, 0f));
                    BallParticleController.PlayReboundAnimation(new Vector2(9f, 3f));
                }
                host.Step();
            }

            // The warm-up lets the pools grow to the size this load needs, so the measured run can
            // live on reuse.
            for (int i = 0; i < 240; i++) Frame(i);
            // Counted before measuring starts, so the search cannot add to the bytes.
            int sparks = Live<HeadHitTheBallParticle>();
            var before = ThreadAllocations.Start();
            for (int i = 0; i < 240; i++) Frame(i);
            long allocated = before.Bytes;

            // Each spark goes back to the pool when its particles are gone, so only a few are alive at once.
            Assert.InRange(sparks, 1, 4);
            Assert.Equal(0, allocated);
        }

        [Fact]
        public void A_step_puff_restarts_the_same_clip_without_allocating()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            f.Host.Advance(1f);
            CharacterDustAnimation dust = f.Player.GameObject.GetComponentInChildren<CharacterDustAnimation>(true);
            dust._animationChance = 1f;
            f.Player.Grounded = true;
            // The first play and a second of running happen unmeasured, so one-time work is
            // already done.
            dust.PlayDustAnimation();
            f.Host.Advance(1f);

            var before = ThreadAllocations.Start();
            for (int i = 0; i < 100; i++) dust.PlayDustAnimation();
            long allocated = before.Bytes;

            // No step runs inside the loop, so a track time of 0 shows that the last call
            // restarted the clip that had been running for a second.
            Assert.Equal(0f, dust.SkeletonAnimation.AnimationState.GetCurrent(0).TrackTime);
            Assert.Equal(0, allocated);
        }
    }
}
