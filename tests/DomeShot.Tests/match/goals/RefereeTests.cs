/*
 * Checks the drawn referee during the final whistle: where he stands on the screen, how his head
 * and arms line up, and whether the painted sprites fit the rig. Each test calls AtWhistleMoment
 * to raise the end animation and run the clip to a given second, then reads the figure's
 * transforms and images. The fixture it returns must stay alive while they are read. Positions are
 * compared in screen space and sprite sizes in rig units times the painter's density.
 */
using configs.Constants;
using core.eventsystem;
using DomeShot.Art;
using DomeShot.Art.Sprites;
using match.goals;
using platform.engine;
using platform.ui;
using System.Numerics;

namespace DomeShot.Tests.Match.Goals
{
    public class RefereeTests
    {
        private static RefereeFigure Referee => GameObject.FindObjectOfType<GoalController>()._referee;

        /// <summary>
        /// Keeps only images whose sprite id lies under "referee/", which leaves out images with no
        /// sprite. No match gives an empty array, and a loop over that would check nothing.
        /// </summary>
        private static Image[] Parts(RefereeFigure referee) =>
            referee._figure.GameObject.GetComponentsInChildren<Image>().Where(i => i.SpriteId != null && i.SpriteId.StartsWith("referee/")).ToArray();

        /// <summary>Starts the final whistle and runs it to a moment of the referee's clip (clip seconds).</summary>
        private static MatchFixture AtWhistleMoment(float clipSeconds)
        {
            var f = new MatchFixture();
            EventManager.Invoke(GameEvents.GAME_END_ANIMATION);
            // One frame lets the event start the clip before time is advanced, so the pose is read
            // about a frame after the requested moment. The caller owns the returned fixture and
            // disposes it.
            f.Host.Step();
            f.Host.Advance(clipSeconds / GoalController.TIME_SCALE_FOR_REFEREE_ANIMATION);
            return f;
        }

        /// <summary>
        /// Carries a point given relative to the part's joint through the part's world matrix. The
        /// results are measured against ScreenRect sizes and passed on as screen points, so the
        /// checks rely on world units being screen units.
        /// </summary>
        private static Vector2 OnScreen(RectTransform part, Vector2 local) => Vector2.Transform(local, part.WorldMatrix);

        [Theory]
        [InlineData(0.3f)]  // arm on its way up
        [InlineData(0.7f)]  // blowing
        [InlineData(1.1f)]  // last blow
        public void The_referee_stands_in_the_near_corner_below_the_players_heads(float moment)
        {
            using var f = AtWhistleMoment(moment);
            Image[] parts = Parts(Referee);
            // Without this check an empty figure would leave the four extremes at their starting
            // values.
            Assert.NotEmpty(parts);
            // Each minimum starts at the largest float and each maximum at the smallest, so the
            // first part replaces all four and the loop ends with the box around the whole figure.
            float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
            foreach (Image part in parts)
            {
                Rect r = part.RectTransform.ScreenRect;
                (left, bottom, right, top) = (MathF.Min(left, r.XMin), MathF.Min(bottom, r.YMin), MathF.Max(right, r.XMax), MathF.Max(top, r.YMax));
            }

            // Beside the play: in the right part of the screen, on the strip of pitch in front of the players,
            // reaching no higher than their knees (the players stand with their feet near a third of the height).
            Assert.InRange(left, Screen.Width * 0.6f, Screen.Width);
            // On a 1920 by 1080 screen the bounds are a left edge from 1152 to 1920, a right edge
            // of at most 1920, a bottom edge from 0 to 54 and a top edge of at most 324.
            Assert.InRange(right, 0f, Screen.Width);
            Assert.InRange(bottom, 0f, Screen.Height * 0.05f);
            Assert.InRange(top, 0f, Screen.Height * 0.3f);
        }

        [Fact]
        public void While_he_blows_the_whistle_is_at_his_mouth_his_cheeks_puff_and_no_arm_covers_his_eye()
        {
            using var f = AtWhistleMoment(0.7f);
            RefereeFigure referee = Referee;
            Assert.Equal(RefereeRig.BlowingHeadSprite, referee._headImage.SpriteId);

            // Points painted on the parts, relative to each joint (reference pixels of the figure).
            Vector2 mouth = OnScreen(referee._head, new Vector2(-60f, 26f));
            Vector2 eye = OnScreen(referee._head, new Vector2(-34f, 72f));
            Vector2 mouthpiece = OnScreen(referee._whistleArm, new Vector2(-60f, -17f));
            // The allowed gap is 15 percent of the head's height on the screen, so the test holds
            // at any resolution: a head 100 high permits a gap of less than 15.
            float headHeight = referee._head.ScreenRect.Height;
            Assert.True(Vector2.Distance(mouth, mouthpiece) < headHeight * 0.15f, $"whistle at {mouthpiece}, mouth at {mouth}");
            // The test uses the arm's whole rectangle rather than its painted shape, so even a
            // transparent corner over the eye counts as covering it.
            Assert.False(RectTransformUtility.RectangleContainsScreenPoint(referee._whistleArm, eye), "the whistle arm covers the eye");
            Assert.False(RectTransformUtility.RectangleContainsScreenPoint(referee._pointingArm, eye), "the pointing arm covers the eye");

            // Moves the clip from 0.7 s to 1.5 s, by which time the puffed head must have been
            // swapped back for the ordinary one.
            f.Host.Advance(0.8f / GoalController.TIME_SCALE_FOR_REFEREE_ANIMATION);
            Assert.Equal(RefereeRig.HeadSprite, referee._headImage.SpriteId);
        }

        [Fact]
        public void Every_painted_part_has_the_proportions_and_the_joint_of_its_place_on_the_rig()
        {
            using var f = AtWhistleMoment(0.7f);
            foreach (Image part in Parts(Referee))
            {
                SpriteImage sprite = ArtLibrary.Default.Paint(part.SpriteId);
                RectTransform rect = part.RectTransform;
                // The third argument is a tolerance here: the painted size may differ from rig
                // size times density by about one pixel, which leaves room for rounding to whole
                // pixels.
                Assert.Equal(rect.SizeDelta.X * RefereePainter.Density, sprite.Width, 1.01f);
                Assert.Equal(rect.SizeDelta.Y * RefereePainter.Density, sprite.Height, 1.01f);
                // Here the third argument is a number of decimals, so the pivots must agree to two
                // places. A differing pivot would make the painted joint miss the point the part
                // turns about.
                Assert.Equal(rect.Pivot.X, sprite.Pivot.X, 2);
                Assert.Equal(rect.Pivot.Y, sprite.Pivot.Y, 2);
            }
        }
    }
}
