/*
 * Runs the character rigs as skeletons inside a test host and compares what the runtime draws with
 * what the rig composer computes. A typical test creates the host, spawns an object from the
 * current catalogue, sets a clip or skin, steps the host and then reads the sprite commands or
 * bone positions. Some tests hold the clock to inspect exact moments, others let it run to count
 * loops and events. The last one converts each character and the fan, and demands a log without
 * warnings.
 */
using System.Numerics;
using data.catalogue;
using DomeShot.Art;
using DomeShot.Art.Characters;
using platform.engine;
using platform.render;
using platform.render.skeleton;

namespace DomeShot.Tests.Art
{
    /// <summary>The characters' rigs as the game's skeletons: posed by the runtime, they must match the rig's own pose.</summary>
    public sealed class SkeletonConversionTests
    {
        /// <summary>
        /// Reads the current catalogue, so each caller creates its TestHost first. The object is
        /// placed before the component is added.
        /// </summary>
        private static SkeletonAnimation Spawn(string name, Vector3 position = default, bool mirrored = false)
        {
            Assert.True(SkeletonCatalog.Current.TryGet(name, out SkeletonData data), name);
            var go = new GameObject(name);
            go.Transform.Position = position;
            // Half a turn about the y axis mirrors the figure left to right.
            if (mirrored) go.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            var anim = go.AddComponent<SkeletonAnimation>();
            anim.SkeletonData = data;
            return anim;
        }

        /// <summary>
        /// Keeps the order of the draw list, which the placement test relies on when it matches
        /// sprites to posed slots by index.
        /// </summary>
        private static List<DrawCommand> Sprites(TestHost host)
        {
            DrawList list = RenderSystem.For(host.Runtime).DrawList;
            var result = new List<DrawCommand>();
            for (int i = 0; i < list.Count; i++)
                if (list[i].Kind == DrawKind.Sprite) result.Add(list[i]);
            return result;
        }

        /// <summary>Shows a clip at one time: the pose is applied and drawn in one frame with the clock held.</summary>
        private static void ShowAt(TestHost host, SkeletonAnimation anim, string clip, float time)
        {
            // SetAnimation creates the entry, so its time can be set only afterwards. Callers set
            // TimeScale to 0, otherwise the step would move the clip past the requested time.
            TrackEntry entry = anim.AnimationState.SetAnimation(0, clip, anim.SkeletonData.FindAnimation(clip).Loop);
            entry.TrackTime = time;
            host.Step();
        }

        /// <summary>
        /// Takes the shortest way round the circle: 359.99 and 0.01 degrees are 0.02 apart, not
        /// 359.98.
        /// </summary>
        private static float AngleGap(float a, float b) => MathF.Abs(Mathf.DeltaAngle(a, b));

        /// <summary>
        /// Treats the rig composer as the reference. For each clip and moment, the sprites drawn by
        /// the runtime must match its posed slots in number, order, sprite, position, rotation,
        /// mirroring, pivot and size.
        /// </summary>
        [Theory]
        [InlineData("Rookie", "default", false)]
        [InlineData("Nob", "alt", true)]
        [InlineData("Bruno", "default", true)]
        [InlineData("MrFreeze", "weapon_razor", false)]
        public void Every_part_lands_where_the_rig_poses_it_in_every_clip(string character, string skin, bool mirrored)
        {
            using var host = new TestHost();
            CharacterRig rig = RigLibrary.For(character);
            SkeletonAnimation anim = Spawn(character, new Vector3(1.5f, -0.4f, 0f), mirrored);
            anim.TimeScale = 0f;
            Assert.True(anim.SetSkin(skin));
            // Taken once, because the object stays where it was spawned throughout the test.
            Matrix3x2 placement = anim.Transform.WorldMatrix;

            foreach (string clip in ClipLibrary.Names)
            {
                float duration = rig.Clip(clip).Duration;
                // The fractions include both ends and a moment past the end. For a clip of 2 s the
                // last one is 2.7 s, where runtime and composer must agree on how time beyond the
                // clip is treated.
                foreach (float fraction in new[] { 0f, 0.27f, 0.5f, 0.81f, 1f, 1.35f })
                {
                    float t = duration * fraction;
                    ShowAt(host, anim, clip, t);
                    List<PosedSlot> expected = RigComposer.Pose(rig, clip, t, skin);
                    List<DrawCommand> drawn = Sprites(host);
                    string at = $"{character} {clip} @{t:0.000}";
                    // Checked before the loop, so a missing sprite is reported as such and not as
                    // a mismatch or an index out of range.
                    Assert.True(expected.Count == drawn.Count, $"{at}: {drawn.Count} sprites drawn, {expected.Count} posed");
                    for (int i = 0; i < expected.Count; i++)
                    {
                        // The left matrix applies first: the part is posed within the figure, then
                        // the figure is put into the world.
                        WorldPose want = WorldPose.From(expected[i].World * placement);
                        DrawCommand got = drawn[i];
                        string part = $"{at} {expected[i].Slot}";
                        Assert.Equal(expected[i].Attachment, got.SpriteId);
                        Assert.True(Vector2.Distance(want.Position, got.Position) < 1e-3f, $"{part}: at {got.Position}, posed at {want.Position}");
                        Assert.True(AngleGap(want.Rotation, got.Rotation) < 0.05f, $"{part}: turned {got.Rotation}, posed {want.Rotation}");
                        Assert.Equal(mirrored, got.FlipX);

                        Assert.True(PaintedSpriteCatalog.Shared.TryGetInfo(got.SpriteId, out SpriteInfo info));
                        // Flipping an image moves its pivot to the other side, so 0.3 becomes 0.7.
                        // The height of the pivot stays the same.
                        Vector2 pivot = mirrored ? new Vector2(1f - info.Pivot.X, info.Pivot.Y) : info.Pivot;
                        Assert.True(Vector2.Distance(pivot, got.Pivot) < 1e-4f, $"{part}: pivot {got.Pivot}, sprite's {pivot}");
                        // Size in world units is pixels divided by pixels per unit, so 320 pixels
                        // at 160 per unit give 2.
                        Assert.True(Vector2.Distance(info.Pixels / info.PixelsPerUnit, got.Size) < 1e-4f, $"{part}: size {got.Size}");
                    }
                }
            }
        }

        /// <summary>
        /// Contrasts a looping clip, which completes each round and returns to the same pose, with
        /// a single one, which completes once and stays at its end.
        /// </summary>
        [Fact]
        public void Idle_loops_and_a_kick_completes_once()
        {
            using var host = new TestHost();
            SkeletonAnimation anim = Spawn("Frank");
            SkeletonData data = anim.SkeletonData;
            Assert.True(data.FindAnimation("idle").Loop);
            Assert.False(data.FindAnimation("kick").Loop);

            TrackEntry idle = anim.AnimationState.SetAnimation(0, "idle", true);
            int idleLoops = 0;
            idle.Complete += _ => idleLoops++;
            // Moves a little into the clip, so that two more full durations cross the loop point
            // twice and end at the same phase.
            host.Advance(0.3f);
            float headEarly = anim.FindBone("head").Rotation;
            host.Advance(2 * data.FindAnimation("idle").Duration);
            Assert.Equal(2, idleLoops);
            // Compared to one decimal, because whole frames do not hit exactly the same phase
            // again.
            Assert.Equal(headEarly, anim.FindBone("head").Rotation, 1);
            // AnimationTime is the time within the clip, so it is near 0.3 again although the
            // track has run two rounds longer.
            Assert.InRange(idle.AnimationTime, 0.25f, 0.35f);

            TrackEntry kick = anim.AnimationState.SetAnimation(0, "kick", false);
            int kicks = 0;
            kick.Complete += _ => kicks++;
            host.Advance(2f);
            Assert.Equal(1, kicks);
            // Two seconds outlast the kick, and the time within the clip must then rest at its
            // duration.
            Assert.Equal(kick.Animation.Duration, kick.AnimationTime, 3);
        }

        /// <summary>
        /// The last value is the number of events in one round. Walking and running have two, one
        /// for each leg.
        /// </summary>
        [Theory]
        [InlineData("kick", "kick", 1)]
        [InlineData("super_kick", "kick", 1)]
        [InlineData("header", "header", 1)]
        [InlineData("finishing_move", "hit", 1)]
        [InlineData("walk", "step", 2)]
        [InlineData("run", "step", 2)]
        public void A_clip_announces_its_moment_once_per_play(string clip, string moment, int perPlay)
        {
            using var host = new TestHost();
            SkeletonAnimation anim = Spawn("Leon");
            var heard = new List<EventKey>();
            // Listening on the animation state and not on one entry catches the events of each
            // play, since SetAnimation is called anew for each.
            anim.AnimationState.Event += (_, e) => heard.Add(e);
            AnimationData data = anim.SkeletonData.FindAnimation(clip);

            // A looping clip plays four rounds (stopping a frame short of the fifth), a single one twice over.
            int plays = data.Loop ? 1 : 2, rounds = data.Loop ? 4 : 1;
            for (int p = 0; p < plays; p++)
            {
                anim.AnimationState.SetAnimation(0, clip, data.Loop);
                // Stopping a frame early keeps events at the start of a fifth round out of the
                // count. A single clip gets half a second extra, so a clip of 1 s runs for 1.5 s
                // and an event near its end is still heard.
                int frames = data.Loop ? (int)(rounds * data.Duration / TestHost.FrameSeconds) - 1 : (int)((data.Duration + 0.5f) / TestHost.FrameSeconds);
                host.Step(frames);
            }

            Assert.All(heard, e => Assert.Equal(moment, e.Name));
            // A looping walk must give 2 * 1 * 4 = 8 events, and a single kick 1 * 2 * 1 = 2.
            Assert.Equal(perPlay * plays * rounds, heard.Count);
            // The total alone would also fit one leg stepping twice, so both leg names must occur.
            if (moment == "step") Assert.Equal(new[] { "leg_back", "leg_front" }, heard.Select(e => e.String).Distinct().OrderBy(s => s));
        }

        [Fact]
        public void The_kick_lands_while_the_foot_swings_through_in_front()
        {
            using var host = new TestHost();
            SkeletonAnimation anim = Spawn("Rookie");
            // Single demands exactly one event in the kick. Its time is taken as the moment of
            // contact.
            EventKey kick = anim.SkeletonData.FindAnimation("kick").Events.Single();
            anim.TimeScale = 0f;
            // Measures the front foot relative to the hip, so movement of the whole body does not
            // count as swing.
            float Foot(float t)
            {
                ShowAt(host, anim, "kick", t);
                return anim.GetBoneWorldPosition("foot_front").X - anim.GetBoneWorldPosition("hip").X;
            }

            // The calls pose the same skeleton one after the other, and each reads its distance
            // before the next changes the pose. A rising distance shows that the foot is still
            // moving forward at contact.
            float before = Foot(kick.Time - 0.02f), at = Foot(kick.Time), after = Foot(kick.Time + 0.02f);
            Assert.True(at > 0f, $"foot {at} m from the hip at contact");
            Assert.True(before < at && at < after, $"foot {before} → {at} → {after}");
        }

        /// <summary>
        /// Goes through three skin states on one object: no weapon, a single weapon skin, and a
        /// weapon combined with the alternative kit.
        /// </summary>
        [Fact]
        public void A_weapon_skin_puts_the_weapon_in_the_front_hand()
        {
            using var host = new TestHost();
            SkeletonAnimation anim = Spawn("Bolder", new Vector3(-2f, 0f, 0f));
            anim.AnimationState.SetAnimation(0, "idle", true);
            host.Step();
            Assert.DoesNotContain(Sprites(host), c => c.SpriteId.StartsWith("weapon/", StringComparison.Ordinal));

            Assert.True(anim.SetSkin("weapon_axe"));
            // The draw list is filled while stepping, so a skin change needs a frame before it can
            // be read.
            host.Step();
            DrawCommand axe = Assert.Single(Sprites(host), c => c.SpriteId == ArtIds.Weapon("Axe"));
            Assert.True(Vector2.Distance(anim.GetBoneWorldPosition("hand_front"), axe.Position) < 1e-3f);

            // The combination replaces the earlier skin, so the axe must vanish while the club and
            // the alternative torso appear together.
            anim.CombineSkins("alt", "weapon_club");
            host.Step();
            List<DrawCommand> drawn = Sprites(host);
            Assert.Contains(drawn, c => c.SpriteId == ArtIds.Weapon("Club"));
            Assert.Contains(drawn, c => c.SpriteId == ArtIds.Character("Bolder", "alt/torso"));
            Assert.DoesNotContain(drawn, c => c.SpriteId == ArtIds.Weapon("Axe"));
        }

        /// <summary>
        /// Builds each skeleton, compares its clips and skins with the rig, and then plays them all
        /// in one scene. Log messages above Info are gathered on the way and must be absent at the
        /// end.
        /// </summary>
        [Fact]
        public void Every_character_and_the_fan_convert_cleanly_with_their_clips()
        {
            var problems = new List<string>();
            using (var host = new TestHost())
            {
                // Messages are only collected here, so the checks after the host's block also
                // cover anything logged while it is disposed.
                EngineLog.Sink = (level, message) =>
                {
                    if (level != EngineLog.Level.Info) problems.Add(message);
                };
                SkeletonCatalog catalog = SkeletonCatalog.For(host.Runtime);
                string[] rigNames = Enum.GetNames<CharacterNames>().Append(SkeletonCatalog.Fan).ToArray();
                // The character names in enum order and then the fan must come first in the
                // catalogue. Other rigs may follow.
                Assert.Equal(rigNames, catalog.Names.Take(rigNames.Length));
                Assert.All(global::match_ui.effects.BoostEffectRigNames.All, n => Assert.Contains(n, catalog.Names));

                foreach (string name in rigNames)
                {
                    Assert.True(catalog.TryGet(name, out SkeletonData data), name);
                    // A second lookup must return the same object, so components with the same rig
                    // share one set of data.
                    Assert.True(catalog.TryGet(name, out SkeletonData again) && ReferenceEquals(data, again), name + " is built once per run");
                    CharacterRig rig = name == SkeletonCatalog.Fan ? RigLibrary.Fan : RigLibrary.For(name);
                    // The fan is checked against the clips of its own rig, the characters against
                    // the common clip list.
                    IEnumerable<string> clips = name == SkeletonCatalog.Fan ? rig.Clips.Select(c => c.Name) : ClipLibrary.Names;
                    foreach (string clip in clips)
                    {
                        AnimationData a = data.FindAnimation(clip);
                        Assert.True(a != null, $"{name} has no {clip}");
                        Assert.Equal(rig.Clip(clip).Duration, a.Duration);
                        Assert.Equal(rig.Clip(clip).Loop, a.Loop);
                    }

                    // The skeleton has a default skin even where the rig lists none. Distinct
                    // avoids counting it twice where the rig does.
                    Assert.Equal(rig.Skins.Select(s => s.Name).Append(SkeletonData.DefaultSkinName).Distinct().OrderBy(s => s),
                        data.Skins.Select(s => s.Name).OrderBy(s => s));
                    // Each object stays in the scene, so the steps after the loop update and draw
                    // all the rigs together.
                    var anim = new GameObject(name).AddComponent<SkeletonAnimation>();
                    anim.SkeletonData = data;
                    anim.AnimationState.SetAnimation(0, data.Animations[0].Name, true);
                }

                host.Step(2);
                Assert.True(RenderSystem.For(host.Runtime).DrawList.Count > 0);
                // An unknown name must return false, and must not log a warning either, because
                // the list of problems is checked afterwards.
                Assert.False(catalog.TryGet("Nobody", out _));
            }

            Assert.Empty(problems);
        }
    }
}
