/*
 * Checks the four stat bars on a panel built by hand, without the find-opponent screen. A test
 * saves the character and its level, lets the panel read them, and works out the same shares from
 * the character's base stats. A bar holds player / (player + base), so an unraised stat stands at
 * one half and a raised one passes it.
 */
using System.Numerics;
using bots.find_opponent;
using data.catalogue;
using data.configs;
using data.save;
using match;
using platform.engine;
using platform.ui;

namespace DomeShot.Tests.Bots.FindOpponent
{
    /// <summary>The stat bars: the chosen character at its saved level against its own base values.</summary>
    public sealed class ComparisonStatsVisualHolderTests : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the host exists by the time the
        /// saved data is initialised.
        /// </summary>
        private readonly TestHost host = new();

        public ComparisonStatsVisualHolderTests() => new SavedData().Initialize();

        public void Dispose() => host.Dispose();

        /// <summary>
        /// The order in which slots are added is their index, and the expected values rely on it:
        /// health, speed, shot power, melee.
        /// </summary>
        private static ComparisonStatsVisualHolder Panel()
        {
            var root = new GameObject("Comparison");
            RectTransform rect = RectTransform.CreateAnchored("Bars", null, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 200f));
            rect.Transform.SetParent(root.Transform);
            ComparisonStatsVisualHolder holder = root.AddComponent<ComparisonStatsVisualHolder>();
            for (int i = 0; i < 4; i++)
            {
                RectTransform bar = RectTransform.CreateAnchored("Bar " + i, rect, new Vector2(0.5f, 0.5f), new Vector2(0f, i * 40f), new Vector2(300f, 30f));
                Image fill = bar.GameObject.AddComponent<Image>();
                fill.Type = ImageType.Filled;
                ComparisonStatsSlot slot = bar.GameObject.AddComponent<ComparisonStatsSlot>();
                slot._fill = fill;
                // Slots start hidden, so a visible bar later proves that the update showed it.
                slot.Hide();
                holder._statsSlots.Add(slot);
            }
            return holder;
        }

        [Theory]
        [InlineData(CharacterNames.Rookie, 1)]
        [InlineData(CharacterNames.Rookie, 4)]
        [InlineData(CharacterNames.Witcher, 9)]
        public void Each_bar_is_the_players_share_at_its_level_and_the_bars_hide_with_the_panel(CharacterNames character, int level)
        {
            GetData.SetInt<PlayerData>(PlayerDataType.CharacterIndex, (int)character);
            GetData.Get<LevelPowerData>().SetLevelPower(character, level);
            CharacterStats b = MatchConfig.CharacterStats.ForCharacter(character);
            ComparisonStatsVisualHolder panel = Panel();
            host.Step();

            panel.TryUpdateComparisonStatsVisual();
            host.Step();

            // Level 1 adds no upgrade step, which leaves health equal to its base and the share at
            // exactly 0.5; level 4 adds three steps.
            float health = b.Health + b.HealthUpgradeStep * (level - 1);
            float melee = b.MeleeCombatPower + b.MeleePowerUpgradeStep * (level - 1);
            // Speed and shot power are shared base values that the level's multipliers raise.
            float speed = b.MovementSpeed * progression.PowerUpTable.Modifiers.GetSpeedModifier(level);
            float shot = b.ShotPower * progression.PowerUpTable.Modifiers.GetShotPowerModifier(level);
            float[] expected =
            {
                health / (health + b.Health), speed / (speed + b.MovementSpeed), shot / (shot + b.ShotPower), melee / (melee + b.MeleeCombatPower),
            };
            for (int i = 0; i < 4; i++)
            {
                Assert.True(panel._statsSlots[i].GameObject.ActiveInHierarchy);
                Assert.Equal(expected[i], panel._statsSlots[i].Fill, 4);
            }
            // Level 1 is left out because its share is the middle itself, not above it.
            if (level > 1) Assert.True(panel._statsSlots[ComparisonStatsVisualHolder.HEALTH_SLOT].Fill > 0.5f);

            // Disabling the component must hide the slots themselves: ActiveSelf reads a slot's
            // own flag, so a hidden parent wouldn't satisfy the check.
            panel.Enabled = false;
            host.Step();
            Assert.All(panel._statsSlots, s => Assert.False(s.GameObject.ActiveSelf));
        }

        /// <summary>
        /// 3 / (3 + 1) gives 0.75. Zero over zero and infinity over infinity would both be NaN in
        /// plain float division, so Share has to turn them into 0 before they reach a bar.
        /// </summary>
        [Theory]
        [InlineData(0f, 0f, 0f)]
        [InlineData(3f, 1f, 0.75f)]
        [InlineData(float.PositiveInfinity, 1f, 0f)]
        public void A_share_of_nothing_or_of_a_broken_value_is_an_empty_bar(float player, float baseValue, float share) =>
            Assert.Equal(share, ComparisonStatsVisualHolder.Share(player, baseValue), 4);
    }
}
