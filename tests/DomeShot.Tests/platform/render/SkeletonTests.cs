/*
 * Checks the skeletal animation component from rig data to drawn sprites. Every test creates a
 * TestHost first, then usually builds the same small rig with Rig and puts it on a game object
 * with Make. Time moves in one of two ways: host.Advance and host.Step run whole frames, while
 * UpdateSkeleton moves one skeleton by an exact number of seconds. Results are read back as bone
 * rotations, world positions, fired events or entries of the draw list. The expected numbers
 * follow from the keys and offsets in Rig, so a change there shifts asserts throughout the class.
 */
using System.Numerics;
using platform.engine;
using platform.render.animation;
using platform.render;
using platform.render.skeleton;

namespace DomeShot.Tests.Platform.Render
{
    public class SkeletonTests
    {
        /// <summary>A root, an arm one metre to its right and a hand one metre along the arm; a body and a hand slot.</summary>
        private static SkeletonData Rig(CurveType curve = CurveType.Linear)
        {
            var data = new SkeletonData { Name = "rig" };
            data.AddBone("root");
            data.AddBone("arm", "root", 1f, 0f, 0f, 1f);
            data.AddBone("hand", "arm", 1f, 0f);
            data.AddSlot("body", "root", "body");
            // The half alpha belongs to the slot, not to the attachment, so it must show up in the
            // colour of whatever the slot draws.
            data.AddSlot("handSlot", "hand", "fist").Color = new Color(1f, 1f, 1f, 0.5f);
            data.AddSkin(SkeletonData.DefaultSkinName)
                .SetAttachment("body", "body", new AttachmentData { Sprite = "body_plain", Width = 1f, Height = 2f, PivotY = 0f })
                .SetAttachment("handSlot", "fist", new AttachmentData { Sprite = "fist", Width = 0.3f, Height = 0.3f });
            // "red" holds only a body and "sword" only a weapon. A slot the active skin says
            // nothing about has to fall back to the default skin, which is what the skin test
            // relies on.
            data.AddSkin("red").SetAttachment("body", "body", new AttachmentData { Sprite = "body_red", Width = 1f, Height = 2f });
            data.AddSkin("sword").SetAttachment("handSlot", "weapon", new AttachmentData { Sprite = "sword", X = 0.5f, Width = 1f, Height = 0.2f });
            // No length is given here, so it comes from the last key: 1 second. The queueing test
            // reads that same 1 back as the delay of the clip that follows.
            data.AddAnimation("swing").Rotate("arm", 0f, 0f, curve).Rotate("arm", 1f, 90f).Event(0.5f, "hit", 3, 1.5f, "whoosh");
            // The hand swings out to 30 degrees and back within half a second. The "start" event
            // sits exactly on the loop point, so a looping pass that ends at 0.5 also fires the
            // "start" of the next one.
            data.AddAnimation("wave", 0.5f).Rotate("hand", 0f, 0f).Rotate("hand", 0.25f, 30f).Rotate("hand", 0.5f, 0f)
                .Event(0f, "start").Event(0.25f, "top");
            // A null attachment key empties the hand slot from 0.2 s on, while the root rises 2
            // metres over one second.
            data.AddAnimation("open").Attachment("handSlot", 0.2f, null).Translate("root", 0f, 0f, 0f).Translate("root", 1f, 0f, 2f);
            return data;
        }

        /// <summary>
        /// Compares to three decimals, because positions come out of sines, cosines and summed
        /// frame times and are rarely exact.
        /// </summary>
        private static void Near(Vector2 expected, Vector2 actual)
        {
            Assert.Equal(expected.X, actual.X, 3);
            Assert.Equal(expected.Y, actual.Y, 3);
        }

        /// <summary>
        /// The data is assigned after the component is added, so the component has to build its
        /// skeleton when the property is set and not only when it is created.
        /// </summary>
        private static SkeletonAnimation Make(SkeletonData data, Vector3 position = default)
        {
            var go = new GameObject("character");
            go.Transform.Position = position;
            SkeletonAnimation s = go.AddComponent<SkeletonAnimation>();
            s.SkeletonData = data;
            return s;
        }

        /// <summary>
        /// An animator hands over an absolute clip time and not a step, so the component must work
        /// out from the previous time which keys were passed. The calls below form one sequence,
        /// and each result depends on the time left by the call before.
        /// </summary>
        [Fact]
        public void A_clip_an_animator_drives_fires_each_key_its_time_passes_at_every_pass_and_never_twice()
        {
            using var host = new TestHost();
            SkeletonAnimation s = Make(Rig());
            var fired = new List<string>();
            s.ClipEvent += (_, e) => fired.Add(e.Name);
            // Delivers one sample the way an animator would, then updates by zero seconds. Only
            // the time inside the sample can move the clip, so any event that fires comes from the
            // change between two samples.
            void Drive(string clip, float time, bool loop = true)
            {
                ((IAnimationTarget)s).ApplyAnimation(new AnimationSample { Layer = 0, Clip = clip, Time = time, Loop = loop, Weight = 1f });
                s.UpdateSkeleton(0f);
            }

            Drive("wave", 0f);
            Assert.Equal(new[] { "start" }, fired);
            Drive("wave", 0.2f);
            Drive("wave", 0.3f);
            Drive("wave", 0.5f);
            Drive("wave", 0.6f);
            Drive("wave", 0.6f);
            // Going from 0.2 to 0.3 passes "top" at 0.25. Reaching 0.5 closes the first pass and
            // fires "start" of the second. The step to 0.6 passes nothing, and repeating 0.6 must
            // not fire anything again.
            Assert.Equal(new[] { "start", "top", "start" }, fired);
            // A long frame fires one pass's worth, not a burst: (2.1, 2.6] holds 2.25 and 2.5.
            fired.Clear();
            Drive("wave", 2.6f);
            Assert.Equal(new[] { "top", "start" }, fired);
            // The animator starting the clip again (its time going back) fires from its start.
            fired.Clear();
            Drive("wave", 0.1f);
            Assert.Equal(new[] { "start" }, fired);
            // Another clip fires its own keys from its start; one that does not loop fires them once.
            fired.Clear();
            Drive("swing", 0.6f, false);
            // "hit" lies at 0.5, so the first call passes it. The second goes beyond the 1 second
            // length without wrapping round, so the key is not met again.
            Drive("swing", 1.4f, false);
            Assert.Equal(new[] { "hit" }, fired);
        }

        /// <summary>
        /// Half way between the keys at 0 and 90 degrees, linear gives 45. A stepped key holds 0
        /// until the next key. Ease-in squares the progress, 0.5 x 0.5 x 90 = 22.5, and ease-out
        /// mirrors it, 0.75 x 90 = 67.5.
        /// </summary>
        [Theory]
        [InlineData(CurveType.Linear, 45f)]
        [InlineData(CurveType.Stepped, 0f)]
        [InlineData(CurveType.EaseIn, 22.5f)]
        [InlineData(CurveType.EaseOut, 67.5f)]
        public void A_keyed_rotation_at_mid_time_follows_its_curve_and_children_follow_their_parent(CurveType curve, float expected)
        {
            using var host = new TestHost();
            SkeletonAnimation s = Make(Rig(curve), new Vector3(2f, 3f, 0f));
            s.AnimationState.SetAnimation(0, "swing", false);
            host.Advance(0.5f);

            Bone arm = s.FindBone("arm");
            Assert.Equal(expected, arm.Rotation, 1);
            float r = expected * Mathf.Deg2Rad;
            Vector2 hand = s.GetBoneWorldPosition("hand");
            // The object stands at (2, 3), the arm starts 1 metre to its right and the hand lies 1
            // metre along the turned arm. At 45 degrees the hand is therefore near (3.71, 3.71),
            // which shows that the child took over its parent's rotation.
            Assert.Equal(2f + 1f + MathF.Cos(r), hand.X, 2);
            Assert.Equal(3f + MathF.Sin(r), hand.Y, 2);
        }

        [Fact]
        public void Bezier_keys_ease_between_values()
        {
            using var host = new TestHost();
            SkeletonData data = Rig(CurveType.Bezier);
            // The four numbers are the two control points of the curve, (0.42, 0) and (0.58, 1).
            // They are set on the first key because a key's curve shapes the stretch up to the
            // next key.
            data.FindAnimation("swing").Bones["arm"].Rotate[0].Bezier = new[] { 0.42f, 0f, 0.58f, 1f };
            SkeletonAnimation s = Make(data);
            s.AnimationState.SetAnimation(0, "swing", false);
            // The two updates add up to 0.5 s. At a quarter of the time this curve has covered
            // about 13 percent of the way, near 11.6 degrees, where a linear key would already
            // give 22.5 and fall outside the range below.
            s.UpdateSkeleton(0.25f);
            float quarter = s.FindBone("arm").Rotation;
            s.UpdateSkeleton(0.25f);
            Assert.InRange(quarter, 5f, 20f); // slow start
            Assert.Equal(45f, s.FindBone("arm").Rotation, 1); // symmetric curve passes the middle
        }

        [Fact]
        public void A_clip_that_does_not_loop_completes_once_and_fires_its_events_once()
        {
            using var host = new TestHost();
            SkeletonAnimation s = Make(Rig());
            int starts = 0, completes = 0;
            var events = new List<string>();
            // The listener is attached before the clip is set, because Start may be raised from
            // within SetAnimation. The entry's own events can only be attached afterwards, once
            // there is an entry.
            s.AnimationState.Start += _ => starts++;
            TrackEntry entry = s.AnimationState.SetAnimation(0, "swing", false);
            entry.Complete += _ => completes++;
            entry.Event += (_, e) => events.Add($"{e.Name}:{e.Int}:{e.Float}:{e.String}");

            // Three seconds are three times the clip's length, so a clip that wrapped by mistake
            // would complete and fire "hit" several times.
            host.Advance(3f);
            Assert.Equal(1, starts);
            Assert.Equal(1, completes);
            Assert.Equal(new[] { "hit:3:1.5:whoosh" }, events);
            Assert.Equal(90f, s.FindBone("arm").Rotation, 3); // holds the last key
        }

        /// <summary>
        /// Checks the order of events across loop points as well as their number, which is why
        /// completions and keys go into the same list.
        /// </summary>
        [Fact]
        public void A_looping_clip_completes_every_loop_and_fires_its_events_in_each_loop()
        {
            using var host = new TestHost();
            SkeletonAnimation s = Make(Rig());
            var log = new List<string>();
            TrackEntry entry = s.AnimationState.SetAnimation(0, "wave", true);
            entry.Complete += _ => log.Add("complete");
            entry.Event += (_, e) => log.Add(e.Name);

            s.UpdateSkeleton(0f);
            s.UpdateSkeleton(0.6f);
            s.UpdateSkeleton(0.45f);
            // The zero update fires the "start" at time 0. The next one reaches 0.6 and passes
            // "top" at 0.25, then the end and the new "start" at 0.5. The last reaches 1.05 and
            // passes 0.75 and 1.0 in the same way, with the completion logged before the next
            // loop's "start".
            Assert.Equal(new[] { "start", "top", "complete", "start", "top", "complete", "start" }, log);

            entry.TimeScale = 0.5f;
            s.TimeScale = 2f;
            s.UpdateSkeleton(0.125f);
            // The entry's 0.5 and the component's 2 multiply to 1, so 0.125 s passes unchanged.
            // The total of 1.175 also shows that TrackTime keeps growing over loops and does not
            // wrap at the clip's 0.5 s.
            Assert.Equal(0.125f + 1.05f, entry.TrackTime, 4);
        }

        [Fact]
        public void Queued_clips_start_after_the_previous_and_setting_a_clip_mixes_from_the_old_one()
        {
            using var host = new TestHost();
            SkeletonAnimation s = Make(Rig());
            var started = new List<string>();
            s.AnimationState.Start += e => started.Add(e.Name);
            s.AnimationState.SetAnimation(0, "swing", false);
            TrackEntry queued = s.AnimationState.AddAnimation(0, "wave", true, 0f);
            // A delay of 0 means right after the previous clip, and it is turned into that clip's
            // length, 1 second.
            Assert.Equal(1f, queued.Delay);

            host.Advance(0.9f);
            Assert.Equal("swing", s.AnimationState.GetCurrent(0).Name);
            host.Advance(0.2f);
            Assert.Same(queued, s.AnimationState.GetCurrent(0));
            Assert.Equal(new[] { "swing", "wave" }, started);

            // The mix time belongs to the ordered pair, from "wave" to "swing", and has to be set
            // before SetAnimation starts that change.
            s.AnimationState.SetMix("wave", "swing", 0.4f);
            int ended = 0;
            queued.End += _ => ended++;
            TrackEntry swing = s.AnimationState.SetAnimation(0, "swing", false);
            Assert.Same(queued, swing.MixingFrom);
            // Half a second outlasts the 0.4 s mix. Until the mix is over the old entry is still
            // in use, so its End comes only then, and only once.
            host.Advance(0.5f);
            Assert.Null(swing.MixingFrom);
            Assert.Equal(1, ended);

            float held = s.FindBone("arm").Rotation;
            s.AnimationState.ClearTracks();
            host.Step();
            Assert.Null(s.AnimationState.GetCurrent(0));
            Assert.Equal(held, s.FindBone("arm").Rotation); // clearing leaves the last pose
        }

        /// <summary>
        /// Entries are reused once they end. A reused entry must not bring its old time scale,
        /// track time or listeners into the next clip, so the first one is given unusual values on
        /// purpose.
        /// </summary>
        [Fact]
        public void An_ended_clip_entry_comes_back_as_a_fresh_clip_and_changing_clips_all_along_makes_no_garbage()
        {
            using var host = new TestHost();
            SkeletonAnimation s = Make(Rig());
            AnimationState state = s.AnimationState;
            int oldCompletes = 0, oldEvents = 0;
            TrackEntry first = state.SetAnimation(0, "wave", true);
            first.Complete += _ => oldCompletes++;
            first.Event += (_, _) => oldEvents++;
            first.TimeScale = 3f;
            state.AddAnimation(0, "open", false, 0f);
            host.Advance(0.6f);

            // Setting a clip ends the playing one and drops the queued one; both come back as new clips.
            TrackEntry next = state.SetAnimation(0, "swing", false);
            TrackEntry queued = state.AddAnimation(0, "wave", false, 0f);
            // The counts are taken after the clip was replaced, so whatever the old entry raised
            // up to that point is included. From here on any increase would mean that its
            // listeners stayed on the reused entry.
            int completes = oldCompletes, events = oldEvents;
            // Either new entry may be the reused one, as the order in which entries are handed out
            // again is left open.
            Assert.Contains(first, new[] { next, queued });
            foreach (TrackEntry e in new[] { next, queued })
            {
                Assert.Equal(1f, e.TimeScale);
                Assert.False(e.Loop && e == next);
            }
            Assert.Equal(0f, next.TrackTime);
            Assert.Equal(1f, queued.Delay);
            host.Advance(1.6f);
            Assert.Equal("wave", state.GetCurrent(0).Name);
            Assert.Equal(completes, oldCompletes); // the first clip's listeners went with it
            Assert.Equal(events, oldEvents);

            // A crowd of clips set and queued again and again, as the fans do all match long.
            state.Complete += e => { if (e.Next == null) { state.SetAnimation(0, "wave", false); state.AddAnimation(0, "swing", false, 0f); } };
            // These 120 frames run before the measuring starts, so one-time allocations stay out
            // of the count. The 240 frames after it must then add no bytes at all.
            host.Step(120);
            var before = ThreadAllocations.Start();
            host.Step(240);
            Assert.Equal(0, before.Bytes);
        }

        [Fact]
        public void Skins_switch_attachments_combine_and_slots_take_named_attachments()
        {
            using var host = new TestHost();
            SkeletonAnimation s = Make(Rig());
            DrawList list = RenderSystem.For(host.Runtime).DrawList;

            // Runs a frame first, since a change to a skin or an attachment reaches the draw list
            // only when the frame is rendered. The sprites are then listed in drawing order, body
            // before hand.
            List<string> Drawn()
            {
                host.Step();
                var ids = new List<string>();
                foreach (int i in list.DrawOrder()) ids.Add(list[i].SpriteId);
                return ids;
            }

            Assert.Equal(new[] { "body_plain", "fist" }, Drawn());
            Assert.Equal(0.5f, list[1].Color.A);

            Assert.True(s.SetSkin("red"));
            Assert.Equal(new[] { "body_red", "fist" }, Drawn());
            // An unknown skin is refused with false and the current one stays in place, as the
            // next assert shows.
            Assert.False(s.SetSkin("no such skin"));
            Assert.Equal(new[] { "body_red", "fist" }, Drawn());

            // The combined skin is needed before the attachment is set, because "weapon" exists
            // only in "sword" and could not be found through "red" alone.
            s.CombineSkins("red", "sword");
            Assert.True(s.SetAttachment("handSlot", "weapon"));
            Assert.Equal(new[] { "body_red", "sword" }, Drawn());
            // The sword sits half a metre along the hand: the hand is two metres right of the root.
            Near(new Vector2(2.5f, 0f), list[1].Position);

            s.SetSlotSprite("handSlot", "axe");
            Assert.Equal(new[] { "body_red", "axe" }, Drawn());
            // A null name empties the slot, which also takes away the sprite set directly on it.
            s.SetAttachment("handSlot", null);
            Assert.Equal(new[] { "body_red" }, Drawn());
        }

        [Fact]
        public void Attachment_keys_and_a_mirrored_object_change_what_is_drawn()
        {
            using var host = new TestHost();
            SkeletonAnimation s = Make(Rig());
            // Half a turn about the vertical axis mirrors the object: positions to the right move
            // to the left, and sprites have to be flipped to match.
            s.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            s.AnimationState.SetAnimation(0, "open", false);
            DrawList list = RenderSystem.For(host.Runtime).DrawList;
            host.Step();
            Assert.Equal(2, list.Count);
            Assert.True(list[1].FlipX);
            // One frame is a sixtieth of a second, and the root rises 2 metres per second, so it
            // is at 2 / 60 = 1 / 30. The hand, normally 2 metres to the right, lies at -2.
            Near(new Vector2(-2f, 1f / 30f), list[1].Position);

            host.Advance(0.5f);
            // The time is now past the key at 0.2 that empties the hand slot, so only the body is
            // left, about 1 metre up.
            Assert.Equal(1, list.Count);
            Assert.True(list[0].FlipX);
            Assert.Equal(1f, list[0].Position.Y, 1);
        }

        /// <summary>
        /// No clip is set on the skeleton's own AnimationState here. The pose has to come entirely
        /// from the animator's current state.
        /// </summary>
        [Fact]
        public void An_animator_on_the_object_drives_the_skeleton_with_its_state_clip()
        {
            using var host = new TestHost();
            SkeletonAnimation s = Make(Rig());
            var controller = new AnimatorController();
            controller.AddParameter("Go", AnimatorParameterType.Trigger);
            AnimatorLayer layer = controller.AddLayer("Base");
            layer.AddState("Rest", "wave", 0.5f, true);
            AnimatorState swing = layer.AddState("Swing", "swing", 1f, false);
            layer.AddAnyStateTransition(swing).When(AnimatorConditionMode.If, "Go");
            Animator animator = s.GameObject.AddComponent<Animator>();
            animator.Controller = controller;

            host.Advance(0.25f);
            Assert.Equal(30f, s.FindBone("hand").Rotation, 0);
            animator.SetTrigger("Go");
            // This frame lets the animator take the trigger, and the half second is counted after
            // it. The arm turns 1.5 degrees a frame, so with rounding to whole degrees the assert
            // would notice a start that is one frame off.
            host.Step();
            host.Advance(0.5f);
            Assert.Equal(45f, s.FindBone("arm").Rotation, 0);
        }

        [Fact]
        public void Rig_data_round_trips_through_json_and_bad_text_is_refused()
        {
            using var host = new TestHost();
            // Ease-out is used so that a curve lost on the way would show: the arm would then
            // stand at 45 degrees and not at 67.5.
            string json = Rig(CurveType.EaseOut).ToJson();
            SkeletonData back = SkeletonData.FromJson(json);
            Assert.NotNull(back);
            Assert.Equal(json, back.ToJson());
            Assert.Equal(new Color(1f, 1f, 1f, 0.5f).A, back.Slots[1].Color.A, 2);

            SkeletonAnimation s = Make(back);
            s.AnimationState.SetAnimation(0, "swing", false);
            s.UpdateSkeleton(0.5f);
            Assert.Equal(67.5f, s.FindBone("arm").Rotation, 1);

            Assert.Null(SkeletonData.FromJson("{ not json"));
            // Valid JSON with an array at the top is refused just like broken text, with null and
            // without an exception.
            Assert.Null(SkeletonData.FromJson("[1, 2]"));
        }
    }
}
