/*
 * Checks the coach's speech bubble: its text, how long the coach talks and what is drawn. Show
 * registers and opens the bubble in a DialogScene and steps one frame; the tests then advance the
 * clock and read the name of the clip on the typewriter's animation track. Expected times come
 * from TalkTime, which uses the same configured delay and translated text as the bubble, so they
 * follow changes to either. The remaining tests check that the rigs hold the clips they are asked
 * for and that the coach's sprites exist in the art library.
 */
using platform.localization;
using platform.render.skeleton;
using platform.ui;
using DomeShot.Tests.Ui;
using tutorial;
using tutorial.coach;
using Xunit;

namespace DomeShot.Tests.Tutorial
{
    /// <summary>The coach beside his bubble: the whole line at once, talking for a time that grows with it, then idle.</summary>
    public class CoachTests
    {
        private const string Line = "Lobby/Tutorial.SuperKick";
        private const string OtherLine = "Lobby/Tutorial.LeagueLabel";

        /// <summary>
        /// Returns null when nothing plays on the track, so a comparison with a clip name fails
        /// cleanly instead of throwing.
        /// </summary>
        private static string Clip(TutorialBubbleDialog bubble) => bubble.TypeWriter._animation.AnimationState.GetCurrent(TextTypeWriter.Track)?.Name;

        /// <summary>
        /// Accepts either speaking clip, so the tests do not depend on which of the two is playing.
        /// </summary>
        private static bool Talking(TutorialBubbleDialog bubble) => Clip(bubble) is CoachRig.Talk or CoachRig.TalkPoint;

        /// <summary>
        /// Multiplies the delay by the length of the translated text, not of the key: a text of 40
        /// characters lasts 40 delays.
        /// </summary>
        private static float TalkTime(string term) => CoachValues.Current.DelayPerCharacter * Localization.Translate(term).Length;

        /// <summary>
        /// The single frame after opening lets the bubble start its line, so callers see the coach
        /// already talking.
        /// </summary>
        private static TutorialBubbleDialog Show(DialogScene scene, string term)
        {
            TutorialBubbleDialog.Register();
            TutorialBubbleDialog bubble = scene.Manager.ShowDialogImmediately<TutorialBubbleDialog>(term);
            scene.Step();
            return bubble;
        }

        [Fact]
        public void The_line_shows_whole_and_the_coach_talks_for_his_delay_per_character_then_goes_idle()
        {
            using var scene = new DialogScene();
            TutorialBubbleDialog bubble = Show(scene, Line);
            string said = Localization.Translate(Line);
            Assert.Equal(said, bubble._text.Value);
            Assert.True(bubble.TypeWriter.IsTyped);
            Assert.True(Talking(bubble), "talking on the first frame, not " + Clip(bubble));

            // Before he talks, the shade over him is cleared and made transparent.
            Slot eclipse = bubble.TypeWriter._animation.Skeleton.FindSlot(CoachRig.EclipseSlot);
            Assert.Null(eclipse.Attachment);
            Assert.Equal(0f, eclipse.Color.A);

            // Stops about 0.1 s before the talking should end, and the next 0.15 s carries the
            // clock about 0.05 s past it. The change to idle must fall within that window.
            scene.Seconds(TalkTime(Line) - 0.1f);
            Assert.True(Talking(bubble), "still talking just before his time is up");
            scene.Seconds(0.15f);
            Assert.Equal(CoachRig.Idle, Clip(bubble));
            Assert.True(bubble.TypeWriter._animation.Color.A > 0f && bubble._coach.ActiveInHierarchy);
        }

        [Fact]
        public void An_empty_line_goes_idle_on_the_next_frame()
        {
            using var scene = new DialogScene();
            TutorialBubbleDialog bubble = Show(scene, Line);
            // An empty text gives a talking time of zero, yet the talking clip is still set at
            // once. The change to idle comes only when frames run, hence the check before the
            // steps and the one after them.
            bubble.ApplyParams(new object[] { string.Empty });
            Assert.True(Talking(bubble));
            scene.Step(2);
            Assert.Equal(CoachRig.Idle, Clip(bubble));
            Assert.Equal(string.Empty, bubble._text.Value);
        }

        // A new line does not stop the earlier routine: its end sends the coach idle even while the new line is still due.
        [Fact]
        public void A_new_line_while_the_coach_talks_lets_the_earlier_wait_end_his_talking()
        {
            using var scene = new DialogScene();
            TutorialBubbleDialog bubble = Show(scene, Line);
            scene.Seconds(0.5f);
            bubble.ApplyParams(new object[] { OtherLine });
            Assert.Equal(Localization.Translate(OtherLine), bubble._text.Value);
            // Guards the test's own premise. After 0.5 s the first line has TalkTime(Line) - 0.5
            // left, and the second must last over 0.3 s longer than that. Otherwise its own end
            // could explain the idle clip checked below.
            Assert.True(TalkTime(OtherLine) > TalkTime(Line) - 0.5f + 0.3f, "the second line must outlast the first");

            // Moves about 0.1 s past the end of the first wait, while the second line still has
            // time left.
            scene.Seconds(TalkTime(Line) - 0.5f + 0.1f);
            Assert.Equal(CoachRig.Idle, Clip(bubble));
        }

        [Fact]
        public void The_coach_rig_holds_its_eclipse_slot_and_every_clip_the_bubble_plays()
        {
            using var scene = new DialogScene();
            SkeletonData coach = SkeletonCatalog.Current.Get(CoachRig.Name);
            Assert.True(coach.FindSlotIndex(CoachRig.EclipseSlot) >= 0);
            // Takes the clip names from the configured values, so a clip renamed in the settings
            // but not in the rig fails here.
            foreach (string clip in CoachValues.Current.SpeakingClips.Append(CoachValues.Current.IdleClip))
                Assert.NotNull(coach.FindAnimation(clip));
            SkeletonData finger = SkeletonCatalog.Current.Get(CoachRig.FingerName);
            Assert.NotNull(finger.FindAnimation(CoachRig.FingerSwipe));
            Assert.NotNull(finger.FindAnimation(CoachRig.FingerTap));
        }

        [Fact]
        public void The_coach_is_drawn_from_painted_sprites_on_the_dialog_layer()
        {
            using var scene = new DialogScene();
            Show(scene, Line);
            scene.Step();
            var drawn = new List<string>();
            foreach (platform.render.DrawCommand c in UiSystemDraw(scene))
                if (c.SpriteId != null && c.SpriteId.StartsWith("coach/", StringComparison.Ordinal)) drawn.Add(c.SpriteId);
            // Requires two known parts to be drawn first, because the check over all the ids would
            // also pass on an empty list.
            Assert.Contains("coach/head", drawn);
            Assert.Contains("coach/torso", drawn);
            Assert.All(drawn, id => Assert.True(DomeShot.Art.ArtLibrary.Default.HasSprite(id), id));
        }

        /// <summary>
        /// Empties the target list, runs one frame and copies the result, so the caller gets the
        /// commands of that frame alone, in a list that later frames do not touch.
        /// </summary>
        private static List<platform.render.DrawCommand> UiSystemDraw(DialogScene scene)
        {
            platform.render.DrawList list = UiSystem.Current.Target;
            list.Clear();
            scene.Host.Step();
            var made = new List<platform.render.DrawCommand>();
            for (int i = 0; i < list.Count; i++) made.Add(list[i]);
            return made;
        }
    }
}
