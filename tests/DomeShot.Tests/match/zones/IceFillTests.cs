/*
 * Checks the frozen sheet through what is really drawn: tests start an ice zone, advance the clock
 * and look up the sheet's command in the render system's draw list. One test follows the fill from
 * nearly nothing to full and over a reset. The other sets the fill direction on the material and
 * reads which way the sheet is mirrored.
 */
using configs.Constants;
using core.eventsystem;
using match.visuals;
using match.zones;
using platform.render;

namespace DomeShot.Tests.Match.Zones
{
    /// <summary>The frozen sheet of the ice puddle: drawn as far as the fill has run, from the side its material says.</summary>
    public class IceFillTests
    {
        private static IceZone Puddle() => (IceZone)ZoneFixture.Zones.First(z => z.ZoneName == ZoneEnum.Ice);

        /// <summary>The sheet's draw command of the last frame, or null when it was not drawn.</summary>
        private static DrawCommand? Sheet()
        {
            DrawList list = RenderSystem.Current.DrawList;
            for (int i = 0; i < list.Count; i++)
                if (list[i].SpriteId == "fx/ice_fill") return list[i];
            return null;
        }

        [Fact]
        public void The_sheet_grows_from_the_left_as_the_ice_spreads_and_starts_over_on_a_new_puddle()
        {
            using var z = new ZoneFixture();
            z.Start(ZoneEnum.Ice, combat.OwnerEffect.Player, -6f);
            z.Host.Step();
            // A sheet not yet drawn counts as a fill of 0, so the check holds whether or not the
            // first frame draws it.
            float first = Sheet()?.FillAmount ?? 0f;
            Assert.True(first < 0.2f, "it has hardly begun: " + first);

            z.Host.Advance(0.15f);
            DrawCommand half = Sheet().GetValueOrDefault();
            // The lower bound is relative to the first frame, so the fill must have grown since
            // then and yet not be complete.
            Assert.InRange(half.FillAmount, first + 0.1f, 0.9f);
            Assert.Equal(FillMethod.Horizontal, half.Fill);
            Assert.False(half.FlipX);

            z.Host.Advance(0.5f);
            Assert.Equal(1f, Sheet().GetValueOrDefault().FillAmount, 3);

            // The full puddle is reset before the new start, and the low fill afterwards proves
            // that the progress was cleared.
            EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
            z.Start(ZoneEnum.Ice, combat.OwnerEffect.Player, -6f);
            z.Host.Step();
            Assert.True((Sheet()?.FillAmount ?? 0f) < 0.2f, "a new puddle freezes over again");
        }

        /// <summary>
        /// Directions outside 0 to 1 are clamped: -3 is stored as 0 and 7 as 1. The stored 0
        /// mirrors the sheet, while 0.7 keeps its value and does not.
        /// </summary>
        [Theory]
        [InlineData(1f, 1f, false)]
        [InlineData(0f, 0f, true)]
        [InlineData(-3f, 0f, true)]
        [InlineData(7f, 1f, false)]
        [InlineData(0.7f, 0.7f, false)]
        public void The_fill_direction_is_kept_clamped_and_a_low_one_grows_the_ice_from_the_right(float direction, float stored, bool mirrored)
        {
            using var z = new ZoneFixture();
            IceAnimation ice = Puddle()._iceAnimation;
            ice.SetFillDirection(direction);
            Assert.Equal(stored, ice._material.GetFloat(IceAnimation.FILL_FROM_LEFT), 3);

            z.Start(ZoneEnum.Ice, combat.OwnerEffect.Player, -6f);
            z.Host.Advance(0.15f);
            DrawCommand sheet = Sheet().GetValueOrDefault();
            // The direction is read while the fill is still partial, the only time at which the
            // growing side can be seen.
            Assert.True(sheet.FillAmount is > 0f and < 1f);
            Assert.Equal(mirrored, sheet.FlipX);
        }
    }
}
