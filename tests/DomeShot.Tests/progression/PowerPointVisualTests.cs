/*
 * Checks what the power bar shows for given saved points and levels, using the shipped level
 * table. Build assembles a bare PowerPointVisual with the objects it writes to, and Shipped makes
 * the PowerPoints model over the saved records. A PowerPointsMediator joins the two, and its
 * UpdateMediator call pushes the numbers into the view. The tests then read the text, the fill and
 * the active objects back through Bar.
 */
using data.catalogue;
using data.save;
using platform.engine;
using platform.ui;
using progression;
using Xunit;

namespace DomeShot.Tests.Progression
{
    /// <summary>The power bar as the player reads it: its text, fill, ceiling look and level-up mark, over the shipped levels.</summary>
    public class PowerPointVisualTests
    {
        private sealed class Bar
        {
            public PowerPointVisual View;
            public Text Points;
            public GameObject Marker, MaxLook, Group;
            /// <summary>
            /// The fill is drawn as a horizontal scale, so 0 is empty and 1 is full.
            /// </summary>
            public float Fill => View._progressBar.LocalScale.X;
        }

        /// <summary>
        /// The flag picks which of the view's two uses is tested: the character dialog or the bar
        /// elsewhere.
        /// </summary>
        private static Bar Build(bool characterDialog)
        {
            var root = new GameObject("PowerBar");
            var bar = new Bar { View = root.AddComponent<PowerPointVisual>() };
            bar.View._progressBar = new GameObject("Fill").Transform;
            bar.Points = RectTransform.CreateObject("Points", null).AddComponent<Text>();
            bar.View._pointsText = bar.Points;
            bar.MaxLook = new GameObject("MaxLook");
            bar.View._maxLevelLook = bar.MaxLook;
            bar.Group = new GameObject("Group");
            bar.View._pointsBar = bar.Group;
            bar.View._isCharacterDialog = characterDialog;
            LevelUpIndicator indicator = new GameObject("Indicator").AddComponent<LevelUpIndicator>();
            bar.Marker = new GameObject("Mark");
            // Starts hidden, so a lit mark in a test can only have been switched on by the view.
            bar.Marker.SetActive(false);
            indicator._levelIndicator = bar.Marker;
            bar.View._levelPowerUpIndicator = indicator;
            return bar;
        }

        /// <summary>
        /// Takes the shipped LevelTable and not the save's own 100-point table, so the expected
        /// numbers here follow the real thresholds.
        /// </summary>
        private static PowerPoints Shipped(ProgressionSave s, CharacterNames c) =>
            new(s.Points, LevelTable.Conditions, s.Levels, c);

        /// <summary>
        /// Level 2 runs from 20 to 60 points and is thus 40 long. A total of 30 reads 30 - 20 = 10,
        /// a fill of 10/40 = 0.25. At 75 the text goes on to 55/40 while the fill stops at 1.
        /// </summary>
        [Theory]
        // Rookie's levels (simple, ceiling 8) start at 0, 20, 60, 140, ... 830, 1310 points.
        // level, total -> text, fill, mark
        [InlineData(2, 30, "10/40", 0.25f, false)]
        [InlineData(2, 20, "0/40", 0f, false)]
        [InlineData(2, 60, "40/40", 1f, true)]
        [InlineData(2, 75, "55/40", 1f, true)]
        public void The_bar_reads_the_points_within_the_level_against_its_length(int level, int total, string text, float fill, bool mark)
        {
            using var s = new ProgressionSave();
            s.Levels.SetLevelPower(CharacterNames.Rookie, level);
            s.Points.SetPoints(CharacterNames.Rookie, total);
            Bar bar = Build(characterDialog: true);
            new PowerPointsMediator(Shipped(s, CharacterNames.Rookie), bar.View).UpdateMediator((int)CharacterNames.Rookie);
            Assert.Equal((text, fill, mark), (bar.Points.Value, bar.Fill, bar.Marker.ActiveSelf));
            // Having points enough for the next level must not be mistaken for being at the
            // ceiling.
            Assert.False(bar.MaxLook.ActiveSelf);
        }

        [Fact]
        public void At_its_rarity_ceiling_the_card_shows_max_and_no_mark()
        {
            using var s = new ProgressionSave();
            s.Levels.SetLevelPower(CharacterNames.Rookie, 8);
            // 1310 is exactly where level 8 starts, so the character has no points to spare and
            // still has to read as full.
            s.Points.SetPoints(CharacterNames.Rookie, 1310);
            Bar bar = Build(characterDialog: true);
            new PowerPointsMediator(Shipped(s, CharacterNames.Rookie), bar.View).UpdateMediator((int)CharacterNames.Rookie);
            // The points group is switched off at the ceiling, while the separate look for the top
            // level takes its place.
            Assert.Equal(("MAX", true, false, false), (bar.Points.Value, bar.MaxLook.ActiveSelf, bar.Marker.ActiveSelf, bar.Group.ActiveSelf));
        }

        [Fact]
        public void Points_beyond_what_the_rarity_can_use_show_capped_and_leave_the_bar_as_it_was()
        {
            using var s = new ProgressionSave();
            s.Levels.SetLevelPower(CharacterNames.Rookie, 7);
            s.Points.SetPoints(CharacterNames.Rookie, 1400);
            Bar bar = Build(characterDialog: false);
            // An odd starting scale that no expected fill matches. If the view wrote the full bar
            // here, it would read 1 and not 0.3.
            bar.View._progressBar.LocalScale = new System.Numerics.Vector3(0.3f, 1f, 1f);
            new PowerPointsMediator(Shipped(s, CharacterNames.Rookie), bar.View).UpdateMediator((int)CharacterNames.Rookie);
            // 1400 - 830 = 570 within level 7, of which the 90 above the simple cap of 1310 are of no use.
            Assert.Equal(("480/480", 0.3f), (bar.Points.Value, bar.Fill));
        }

        /// <summary>
        /// The saved 50 points already include the reward. With a reward of 20 the bar starts from
        /// 50 - 20 = 30 points, which is 10 within level 2, and climbs to 30. With no reward it
        /// starts and ends at 30, a fill of 30/40 = 0.75.
        /// </summary>
        [Theory]
        [InlineData(0, "30/40", "30/40")]
        [InlineData(20, "10/40", "30/40")]
        public void A_reward_fills_from_the_points_before_it_and_a_reward_of_nothing_does_not_move(int reward, string first, string last)
        {
            using var s = new ProgressionSave();
            s.Levels.SetLevelPower(CharacterNames.Rookie, 2);
            s.Points.SetPoints(CharacterNames.Rookie, 50);
            Bar bar = Build(characterDialog: false);
            var mediator = new PowerPointsMediator(Shipped(s, CharacterNames.Rookie), bar.View);
            // The reward and the animation switch have to be set before UpdateMediator, because
            // that call starts the drawing that uses them.
            bar.View.SetRewardPowerPoint(reward);
            bar.View.EnableAnimationProgress(true);
            mediator.UpdateMediator((int)CharacterNames.Rookie);
            // Read before any time passes, so this is the animation's starting text.
            Assert.Equal(first, bar.Points.Value);
            // The extra 0.1 s carries the clock past the end of the fill.
            s.Host.Advance(PowerPointVisual.FILL_TIME + 0.1f);
            Assert.Equal((last, 0.75f), (bar.Points.Value, bar.Fill));
        }
    }
}
