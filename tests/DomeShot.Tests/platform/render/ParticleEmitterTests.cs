/*
 * Checks the particle emitter over simulated time: bursts, steady rate, motion, fading, stopping
 * and repeatability under a seed. Tests configure an emitter in a TestHost, advance the clock,
 * then read ParticleCount or the one draw command that each live particle submits. The last test
 * builds a scene with cameras, particles, sprites, lines, a skeleton and an animator, and requires
 * its frames to allocate nothing once warmed up.
 */
using System.Numerics;
using platform.engine;
using platform.render.animation;
using platform.render;
using platform.render.skeleton;

namespace DomeShot.Tests.Platform.Render
{
    public class ParticleEmitterTests
    {
        /// <summary>
        /// A one-shot emitter: rate 0 leaves the burst at time 0 as the sole source, and the single
        /// cycle lasts 1 s. Lifetimes are drawn from 0.4 to 0.5 s, so the particles die well before
        /// the cycle ends.
        /// </summary>
        private static ParticleEmitter Burst(int count, int max = 100)
        {
            ParticleEmitter e = new GameObject("sparks").AddComponent<ParticleEmitter>();
            e.EmissionRate = 0f;
            e.Bursts = new[] { new ParticleBurst(0f, count) };
            e.StartLifetime = new FloatRange(0.4f, 0.5f);
            e.Looping = false;
            e.Duration = 1f;
            e.MaxParticles = max;
            return e;
        }

        [Fact]
        public void A_burst_emits_its_count_up_to_the_cap_and_particles_die_after_their_lifetime()
        {
            using var host = new TestHost();
            ParticleEmitter e = Burst(12);
            ParticleEmitter capped = Burst(50, max: 20);
            host.Step();
            Assert.Equal(12, e.ParticleCount);
            // The burst asks for 50, but the cap of 20 holds.
            Assert.Equal(20, capped.ParticleCount);
            Assert.True(e.IsPlaying);
            // 12 + 20 particles, one command each.
            Assert.Equal(32, RenderSystem.For(host.Runtime).DrawList.Count);

            // About 0.35 s in, below the shortest lifetime of 0.4, so none has died. At 0.55 s
            // even the longest, 0.5, is over, while the emitter itself keeps playing until its 1 s
            // cycle has passed.
            host.Advance(0.35f);
            Assert.Equal(12, e.ParticleCount);
            host.Advance(0.2f);
            Assert.Equal(0, e.ParticleCount);
            host.Advance(0.6f);
            Assert.False(e.IsPlaying); // the one cycle is over and nothing is left

            // Emit works on an emitter that has finished, and both it and Clear take effect at
            // once, without a step.
            e.Emit(3);
            Assert.Equal(3, e.ParticleCount);
            e.Clear();
            Assert.Equal(0, e.ParticleCount);
        }

        [Fact]
        public void Rate_emission_moves_particles_in_the_cone_under_gravity_and_stop_lets_them_finish()
        {
            using var host = new TestHost();
            ParticleEmitter e = new GameObject("smoke").AddComponent<ParticleEmitter>();
            e.EmissionRate = 60f;
            e.StartSpeed = new FloatRange(2f, 2f);
            // A fixed lifetime of 1 s means that no particle dies within the first 0.5 s, so the
            // count equals the number emitted: 60 * 0.5 = 30, with slack for frame rounding.
            e.StartLifetime = new FloatRange(1f);
            e.Direction = 0f;
            e.ConeAngle = 20f;
            e.GravityModifier = 1f;
            e.StartColor = Color.White;
            e.EndColorFactor = Color.Clear;
            e.EndSizeFactor = 3f;
            host.Advance(0.5f);
            Assert.InRange(e.ParticleCount, 28, 31);

            DrawList list = RenderSystem.For(host.Runtime).DrawList;
            for (int i = 0; i < list.Count; i++)
            {
                Vector2 p = list[i].Position;
                Assert.True(p.X >= 0f);
                // A cone of 20 degrees reaches 10 degrees to each side of the direction, which
                // gives the tangent term. The 1.3 m covers the fall: half of 9.81 * 0.5 * 0.5 is
                // about 1.23 m.
                Assert.True(MathF.Abs(p.Y) <= p.X * MathF.Tan(10f * Mathf.Deg2Rad) + 1.3f);
            }
            // The oldest particles (drawn first) have fallen and grown and faded.
            Assert.True(list[0].Position.Y < 0f);
            Assert.True(list[0].Size.X > list[list.Count - 1].Size.X);
            Assert.True(list[0].Color.A < list[list.Count - 1].Color.A);

            // Stop ends emission but keeps living particles, so the emitter counts as playing
            // until the last dies; 1.1 s outlasts the 1 s lifetime.
            e.Stop();
            Assert.True(e.IsPlaying);
            host.Advance(1.1f);
            Assert.Equal(0, e.ParticleCount);
            Assert.False(e.IsPlaying);
        }

        /// <summary>
        /// With looping, 2.75 s covers bursts at 0, 1, 2 or at 0.5, 1.5, 2.5, but just 1 and 2 when
        /// the burst sits on the cycle's end. That last case must neither be skipped nor fire twice
        /// at the wrap. Without looping, even a burst at the very end fires once.
        /// </summary>
        [Theory]
        [InlineData(0f, true, 3)]
        [InlineData(0.5f, true, 3)]
        [InlineData(1f, true, 2)]
        [InlineData(0f, false, 1)]
        [InlineData(0.5f, false, 1)]
        [InlineData(1f, false, 1)]
        public void A_burst_fires_once_a_cycle_across_the_wrap_and_once_in_all_without_looping(float at, bool looping, int bursts)
        {
            using var host = new TestHost();
            ParticleEmitter e = new GameObject("fountain").AddComponent<ParticleEmitter>();
            e.EmissionRate = 0f;
            e.Bursts = new[] { new ParticleBurst(at, 4) };
            // Particles outlive the test, so the count is the total ever emitted.
            e.StartLifetime = new FloatRange(10f);
            e.Duration = 1f;
            e.Looping = looping;
            host.Advance(2.75f);
            Assert.Equal(4 * bursts, e.ParticleCount);
            // A single cycle has stopped emitting after 1 s; a looping one goes on.
            Assert.Equal(looping, e.IsEmitting);
        }

        [Fact]
        public void A_seeded_run_repeats_its_particles()
        {
            // Each run has its own host with the same seed, disposed before the next begins. The
            // wide speed range and cone let the random draws show in the positions.
            List<Vector2> Run()
            {
                using var host = new TestHost(seed: 99);
                ParticleEmitter e = Burst(8);
                e.StartSpeed = new FloatRange(1f, 5f);
                e.ConeAngle = 120f;
                host.Step(5);
                var points = new List<Vector2>();
                DrawList list = RenderSystem.For(host.Runtime).DrawList;
                for (int i = 0; i < list.Count; i++) points.Add(list[i].Position);
                return points;
            }

            List<Vector2> first = Run();
            // Guards the comparison below, which two empty runs would also pass.
            Assert.Equal(8, first.Count);
            Assert.Equal(first, Run());
        }

        [Fact]
        public void Steady_state_frames_of_the_render_layer_allocate_nothing()
        {
            // Builds the whole scene before measuring, since creating objects and loading data may
            // allocate.
            using var host = new TestHost();
            var cam = new GameObject("camera") { Tag = Tags.MainCamera };
            cam.AddComponent<Camera>();
            FollowCamera rig = cam.AddComponent<FollowCamera>();
            rig.Noise.AmplitudeGain = 1f;
            var player = new GameObject("player");
            rig.Follow = player.Transform;
            rig.Confiner.SetBounds(new Rect(-20f, -10f, 40f, 20f));

            ParticleEmitter e = player.AddComponent<ParticleEmitter>();
            e.EmissionRate = 120f;
            e.Bursts = new[] { new ParticleBurst(0.5f, 10) };
            e.Duration = 1f;
            // Well above the load: 120 per second living 0.55 s on average is about 66 particles,
            // plus bursts of 10.
            e.MaxParticles = 300;
            e.StartLifetime = new FloatRange(0.3f, 0.8f);
            e.SpriteId = "spark";

            SpriteRenderer sprite = new GameObject("ball").AddComponent<SpriteRenderer>();
            sprite.SpriteId = "ball";
            LineRenderer line = sprite.GameObject.AddComponent<LineRenderer>();
            line.SetPositions(new[] { Vector2.Zero, Vector2.One, new Vector2(2f, 0f) });

            var data = new SkeletonData { Name = "rig" };
            data.AddBone("root");
            data.AddBone("arm", "root", 1f, 0f);
            data.AddSlot("arm", "arm", "arm");
            data.AddSkin(SkeletonData.DefaultSkinName).SetAttachment("arm", "arm", new AttachmentData { Width = 1f, Height = 0.2f });
            // The angle goes from 0 to 40 and back to 0, so the looped animation joins without a
            // jump.
            data.AddAnimation("wave").Rotate("arm", 0f, 0f).Rotate("arm", 0.5f, 40f).Rotate("arm", 1f, 0f).Event(0.5f, "top");
            SkeletonAnimation skeleton = new GameObject("character").AddComponent<SkeletonAnimation>();
            skeleton.SkeletonData = data;
            skeleton.AnimationState.SetAnimation(0, "wave", true);

            var controller = new AnimatorController();
            controller.AddParameter("Speed", AnimatorParameterType.Float);
            AnimatorLayer layer = controller.AddLayer("Base");
            AnimatorState a = layer.AddState("A", "a", 0.3f, true);
            AnimatorState b = layer.AddState("B", "b", 0.3f, true);
            // A and B lead to each other, so state changes keep happening during the measured
            // frames.
            a.AddTransition(b).WithExitTime(1f);
            b.AddTransition(a).WithExitTime(1f).WithDuration(0.1f);
            controller.FindClip("a").AddEvent(0.5f, "step");
            Animator animator = new GameObject("anim").AddComponent<Animator>();
            animator.Controller = controller;

            // Warm-up: lets buffers and pools reach their working size, and loops and transitions
            // run, before counting starts.
            host.Step(120);
            int frame = 0;
            var before = ThreadAllocations.Start();
            for (; frame < 240; frame++)
            {
                // Sweeps the target 15 m to either side so that follow and confiner have work to
                // do; setting the parameter by name is part of the measurement too.
                player.Transform.Position = new Vector3(MathF.Sin(frame * 0.05f) * 15f, 0f, 0f);
                animator.SetFloat("Speed", frame);
                host.Step();
            }
            long allocated = before.Bytes;
            // Proves that particles were really alive, so the zero below does not come from an
            // idle emitter.
            Assert.True(e.ParticleCount > 20);
            Assert.Equal(0, allocated);
        }
    }
}
