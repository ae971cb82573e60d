/*
 * Drives the score panel's health bars without a match: a small fixture builds the panel on a
 * canvas, the tests send health shares through the static event manager and then advance the
 * host's time to look at the layers. A bar has a top layer that moves first and a middle layer
 * that trails it after a hit. Most checks therefore depend on how much time has passed since the
 * last event. Two tests also run the same sequence twice and require that the second round
 * allocates nothing.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using match_ui;
using match_ui.hud;
using platform.engine;
using platform.ui;
using Xunit;

namespace DomeShot.Tests.MatchUi.Hud
{
    /// <summary>The score panel on its own canvas, driven by the combat events its bars hear.</summary>
    internal sealed class PanelFixture : IDisposable
    {
        /// <summary>
        /// A field initialiser runs before the constructor body, so the host is in place when the
        /// canvas is built.
        /// </summary>
        public readonly TestHost Host = new();
        public readonly ScorePanelController Panel;

        public PanelFixture()
        {
            GameObject canvas = RectTransform.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            Panel = ScorePanelScreen.Build((RectTransform)canvas.Transform);
            Host.Step();
        }

        public HealthBar Player => Panel._scorePanelSideController._playerHealthBar;
        public HealthBar Enemy => Panel._scorePanelSideController._enmeyHealthBar;

        /// <summary>
        /// Sends a share of health to the left bar and waits 1.2 seconds for it to settle. Tests
        /// that look at a change under way, or break it off, raise the event themselves and advance
        /// by less.
        /// </summary>
        public void Left(float health)
        {
            EventManager<float>.Invoke(CombatEvents.LEFT_HEALTH_CHANGE_EVENT, health);
            Host.Advance(1.2f);
        }

        public void Dispose() => Host.Dispose();
    }

    public class HealthBarTests
    {
        [Fact]
        public void A_hit_moves_the_top_layer_first_then_the_trail_and_squashes_the_bar_with_a_flash()
        {
            using var f = new PanelFixture();
            // Three looks at one hit: after 0.05 s the bar is squashed and flashing, after 0.3 s
            // the top layer stands at 0.6 with the trail still at 1, and after 1.3 s the trail,
            // scale and flash have settled too.
            EventManager<float>.Invoke(CombatEvents.LEFT_HEALTH_CHANGE_EVENT, 0.6f);
            f.Host.Advance(0.05f);
            Assert.True(f.Player._container.LocalScale.Y < 0.95f);
            Assert.True(f.Player._blickLayerImage.Color.A > 0.1f);
            f.Host.Advance(0.25f);
            Assert.Equal(0.6f, f.Player.TopFill, 3);
            Assert.Equal(1f, f.Player.MiddleFill, 3);
            f.Host.Advance(1f);
            Assert.Equal(0.6f, f.Player.MiddleFill, 3);
            Assert.Equal(Vector3.One, f.Player._container.LocalScale);
            Assert.Equal(0f, f.Player._blickLayerImage.Color.A, 3);
        }

        [Fact]
        public void A_share_within_a_hundredth_of_full_restores_the_bar_at_once_less_the_blocked_share()
        {
            using var f = new PanelFixture();
            f.Left(0.6f);
            // A block of 0.05 is raised to 0.1, so the restore at 0.995 fills to 1 - 0.1 = 0.9. No
            // time is advanced in this part, which shows that both layers are set at once and not
            // animated.
            EventManager<float>.Invoke(CombatEvents.LEFT_HEALTH_SET_BLOCK_EVENT, 0.05f);
            Assert.Equal(0.1f, f.Player.HealBlock, 4);
            EventManager<float>.Invoke(CombatEvents.LEFT_HEALTH_CHANGE_EVENT, 0.995f);
            Assert.Equal(0.9f, f.Player.TopFill, 4);
            Assert.Equal(0.9f, f.Player.MiddleFill, 4);

            EventManager.Invoke(CombatEvents.RESET_BLOCK);
            EventManager<float>.Invoke(CombatEvents.LEFT_HEALTH_CHANGE_EVENT, 1f);
            Assert.Equal(1f, f.Player.TopFill, 4);
        }

        public static TheoryData<float[], HealthAmountType, bool> Bands => new()
        {
            { new[] { 0.4f }, HealthAmountType.Half, true },
            // Staying in the band keeps the pulse going.
            { new[] { 0.4f, 0.35f }, HealthAmountType.Half, true },
            { new[] { 0.4f, 0.35f, 0.32f }, HealthAmountType.Half, true },
            // The low warning waits until the bar itself shows less than 30 %.
            { new[] { 0.35f, 0.2f }, HealthAmountType.Normal, false },
            { new[] { 0.35f, 0.2f, 0.15f }, HealthAmountType.Low, true },
            { new[] { 0.35f, 0.2f, 0.15f, 0.1f }, HealthAmountType.Low, true },
            { new[] { 0.4f, 0.7f }, HealthAmountType.Normal, false },
            { new[] { 0.7f }, HealthAmountType.Normal, false },
        };

        /// <summary>
        /// Takes the band after the last change. In the row 0.35, 0.2 the second change comes while
        /// the bar still shows 0.35, so the low warning holds back and the state is Normal; a third
        /// change to 0.15 finds the bar at 0.2 and turns it to Low.
        /// </summary>
        [Theory, MemberData(nameof(Bands))]
        public void The_top_layer_pulses_below_half_and_low_health(float[] changes, HealthAmountType state, bool pulsing)
        {
            using var f = new PanelFixture();
            foreach (float health in changes) f.Left(health);
            Assert.Equal(state, f.Player.HealthAmount);
            Assert.Equal(pulsing, f.Player.IsPulsing);
            Color normal = ScorePanelValues.Current.HealthBar.TopLayerAnimationData.Color;
            // Sixty frames are watched because a pulsing layer may show the normal colour in a
            // single one. One differing frame is enough to prove a pulse, and a bar at rest must
            // show none.
            bool seenOtherColour = false;
            for (int i = 0; i < 60; i++)
            {
                f.Host.Step();
                seenOtherColour |= f.Player._topLayerImage.Color != normal;
            }
            Assert.Equal(pulsing, seenOtherColour);
        }

        [Fact]
        public void A_heal_during_a_fill_takes_over_and_the_bar_ends_at_the_healed_value()
        {
            using var f = new PanelFixture();
            EventManager<float>.Invoke(CombatEvents.LEFT_HEALTH_CHANGE_EVENT, 0.5f);
            f.Host.Advance(0.1f);
            // The heal arrives 0.1 s into the fill, before the trail has caught up, so here both
            // layers end at 0.8.
            EventManager<float>.Invoke(CombatEvents.LEFT_HEALTH_CHANGE_EVENT, 0.8f);
            f.Host.Advance(1.5f);
            Assert.Equal(0.8f, f.Player.TopFill, 3);
            Assert.Equal(0.8f, f.Player.MiddleFill, 3);

            // A heal after the fill moves only the top layer; the trail behind it stays.
            f.Left(0.9f);
            Assert.Equal(0.9f, f.Player.TopFill, 3);
            Assert.Equal(0.8f, f.Player.MiddleFill, 3);
        }

        private const int Heals = 5;

        // A hit to half, a small heal, then five heals each left to land, written into kept arrays.
        private static void HealFiveTimes(PanelFixture f, float[] midway, float[] landed)
        {
            f.Left(0.5f);
            // Puts the bar 0.05 below the first heal, so all five heals, 0.6 to 0.8, cover the
            // same distance. The hit before it brings a second round back to the same start.
            f.Left(0.55f);
            for (int i = 0; i < Heals; i++)
            {
                EventManager<float>.Invoke(CombatEvents.LEFT_HEALTH_CHANGE_EVENT, 0.6f + i * 0.05f);
                f.Host.Step();
                midway[i] = f.Player.TopFill;
                f.Host.Advance(1.2f);
                landed[i] = f.Player.TopFill;
            }
        }

        [Fact]
        public void Steady_heals_each_glide_from_where_the_bar_stands_and_allocate_nothing()
        {
            using var f = new PanelFixture();
            var midway = new float[Heals];
            var landed = new float[Heals];
            // The first round pays for whatever the bar builds once; the second must cost nothing.
            HealFiveTimes(f, midway, landed);
            var before = ThreadAllocations.Start();
            HealFiveTimes(f, midway, landed);
            // Read before the asserts, whose own allocations would otherwise be counted in.
            long allocated = before.Bytes;

            for (int i = 0; i < Heals; i++)
            {
                float healed = 0.6f + i * 0.05f;
                // One frame into a heal the bar must lie strictly between the old value and the
                // new one, for the first heal between 0.55 and 0.6. A jump to the end or a restart
                // from further down falls outside.
                Assert.InRange(midway[i], healed - 0.05f + 0.0001f, healed - 0.0001f);
                Assert.Equal(healed, landed[i], 3);
            }
            // The trail stays where the hit to 0.5 left it, since the heals move only the top
            // layer.
            Assert.Equal(0.5f, f.Player.MiddleFill, 3);
            Assert.Equal(0L, allocated);
        }

        // One life of a bar: a hit, one broken off by the next, both warnings, a heal out of them and a full restore.
        private static readonly float[] Life = { 0.6f, 0.45f, 0.4f, 0.2f, 0.15f, 0.7f, 0.5f, 1f };
        /// <summary>
        /// Each change takes Looks * 2 = 8 places in the array: squash and flash at +0 and +1, then
        /// the settled top fill, middle fill, scale and pulse from +4.
        /// </summary>
        private const int Looks = 4;

        // What the player sees shortly after each change and once it has settled, written into a kept array.
        private static void LiveOnce(PanelFixture f, float[] seen)
        {
            for (int i = 0; i < Life.Length; i++)
            {
                EventManager<float>.Invoke(CombatEvents.LEFT_HEALTH_CHANGE_EVENT, Life[i]);
                // The second change gets only 0.05 s and no time to settle, so the hit to 0.4
                // lands in the middle of it.
                f.Host.Advance(i == 1 ? 0.05f : 0.1f);
                int at = i * Looks * 2;
                seen[at] = f.Player._container.LocalScale.Y;
                seen[at + 1] = f.Player._blickLayerImage.Color.A;
                if (i == 1) continue; // broken off by the next hit
                f.Host.Advance(1.2f);
                seen[at + 4] = f.Player.TopFill;
                seen[at + 5] = f.Player.MiddleFill;
                seen[at + 6] = f.Player._container.LocalScale.Y;
                seen[at + 7] = f.Player.IsPulsing ? 1f : 0f;
            }
        }

        [Fact]
        public void A_bar_s_second_life_looks_like_its_first_and_allocates_nothing()
        {
            using var f = new PanelFixture();
            var first = new float[Life.Length * Looks * 2];
            var second = new float[first.Length];
            LiveOnce(f, first);

            var before = ThreadAllocations.Start();
            LiveOnce(f, second);
            long allocated = before.Bytes;

            // Compared without a tolerance. The first life ends with a full restore, so the second
            // starts from a full bar, and any state left over from the first would show up as a
            // difference.
            Assert.Equal(first, second);
            Assert.True(first[0] < 0.95f && first[1] > 0.1f, "a hit squashes the bar with a flash");
            Assert.Equal(new[] { 0.6f, 0.6f, 1f, 0f }, first[4..8]);
            Assert.Equal(new[] { 0.4f, 0.4f, 1f, 1f }, first[(2 * 8 + 4)..(2 * 8 + 8)]);
            Assert.Equal(new[] { 0.15f, 0.15f, 1f, 1f }, first[(4 * 8 + 4)..(4 * 8 + 8)]);
            // Change 6 is the hit to 0.5, stored at 6 * 8 + 4 = 52 up to 55. Its last value is 0,
            // so exactly half does not pulse yet, while 0.4 in change 2 does.
            Assert.Equal(new[] { 0.5f, 0.5f, 1f, 0f }, first[(6 * 8 + 4)..(6 * 8 + 8)]);
            Assert.Equal(new[] { 1f, 1f, 1f, 0f }, first[(7 * 8 + 4)..(7 * 8 + 8)]);
            Assert.Equal(0L, allocated);
        }

        [Fact]
        public void A_heal_broken_off_by_a_hit_leaves_the_hit_s_fill_in_charge()
        {
            using var f = new PanelFixture();
            f.Left(0.5f);
            EventManager<float>.Invoke(CombatEvents.LEFT_HEALTH_CHANGE_EVENT, 0.7f);
            f.Host.Advance(0.05f);
            f.Left(0.3f);
            Assert.Equal(0.3f, f.Player.TopFill, 3);
            Assert.Equal(0.3f, f.Player.MiddleFill, 3);

            // A later heal must still reach its value, so the one broken off may leave nothing
            // behind that holds the bar.
            f.Left(0.4f);
            Assert.Equal(0.4f, f.Player.TopFill, 3);
        }

        [Fact]
        public void Raised_health_gilds_the_opponent_s_bar_and_glows_until_it_is_taken_back()
        {
            using var f = new PanelFixture();
            IncreasedHealthLighting glow = f.Enemy._increasedHealthLighting;
            EventManager<bool>.Invoke(ScorePanelEvents.HAS_INCREASED_HEALTH, true);
            f.Host.Advance(0.3f);
            Assert.True(glow.IsGlowing);
            Assert.Equal(f.Enemy._increasedHeathColor, f.Enemy._topLayerImage.Color);
            EventManager<bool>.Invoke(ScorePanelEvents.HAS_INCREASED_HEALTH, false);
            // Read with no frame in between: taking the extra health back switches off the glow
            // and resets the colour at once.
            Assert.False(glow._image.Enabled);
            Assert.Equal(ScorePanelValues.Current.HealthBar.TopLayerAnimationData.Color, f.Enemy._topLayerImage.Color);
            Assert.False(f.Player.HasIncreasedHealth);
        }

        [Fact]
        public void The_reduced_share_grows_by_each_event_from_at_least_a_tenth_and_clears()
        {
            using var f = new PanelFixture();
            ReducedHeal block = f.Panel.GameObject.GetComponentInChildren<ReducedHeal>();
            // The first event of 0.05 is lifted to 0.1; the next adds its 0.2 to that, giving 0.3.
            EventManager<float>.Invoke(CombatEvents.LEFT_HEALTH_REDUCED_EVENT, 0.05f);
            Assert.Equal(0.1f, block.Fill, 4);
            EventManager<float>.Invoke(CombatEvents.LEFT_HEALTH_REDUCED_EVENT, 0.2f);
            Assert.Equal(0.3f, block.Fill, 4);
            EventManager.Invoke(CombatEvents.REDUCED_HEAL_RESET_EVENT);
            Assert.Equal(0f, block.Fill);
        }
    }
}
