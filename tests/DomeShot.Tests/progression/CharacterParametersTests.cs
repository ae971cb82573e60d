/*
 * Works out a character's health, hits, speed and top values from small hand-made configurations,
 * then checks in a real match that a bought level changes the player. The character described is
 * shared by all CharacterParameters instances, so a test must build the one it wants to read last.
 * Levels and PowerUp replace the saved levels and the shipped multipliers, which keeps the
 * expected numbers easy to work out by hand.
 */
using data.catalogue;
using data.configs;
using data.save;
using DomeShot.Tests.Match;
using match;
using progression;
using Xunit;

namespace DomeShot.Tests.Progression
{
    /// <summary>A character's match numbers by level, the card's next and top values, and the level felt in a match.</summary>
    public class CharacterParametersTests
    {
        /// <summary>
        /// Keeps levels in memory. A character without an entry is at level 1, so raising it by 2
        /// stores 3.
        /// </summary>
        private sealed class Levels : ILevelPower
        {
            public readonly Dictionary<CharacterNames, int> Stored = new();
            public int GetLevelPower(CharacterNames c) => Stored.GetValueOrDefault(c, 1);
            public void SetLevelPower(CharacterNames c, int l) => Stored[c] = l;
            public void IncrementLevelPower(CharacterNames c, int l) => Stored[c] = GetLevelPower(c) + l;
            public int MaxLevelPower() => LevelPowerData.MAX_LEVEL;
        }

        // Speed ×(1 + L/10), shot power ×(1 + L/20).
        private sealed class PowerUp : ILevelPowerUp
        {
            /// <summary>
            /// Health and melee factors stay at 1, so growth in those values comes from the upgrade
            /// steps alone.
            /// </summary>
            public float GetHealthModifier(int l) => 1f;
            public float GetSpeedModifier(int l) => 1f + l / 10f;
            public float GetShotPowerModifier(int l) => 1f + l / 20f;
            public float GetMeleePowerModifier(int l) => 1f;
        }

        /// <summary>
        /// Rookie's numbers are parameters because the top multipliers divide by them; MrFreeze
        /// comes last because the top values are taken from the last character.
        /// </summary>
        private static CharacterStats Stats(float rookieHealth = 100f, float rookieMelee = 10f, int rookieHits = 3) => new()
        {
            MovementSpeed = 10f, ShotPower = 600f, HealthUpgradeStep = 5f, MeleePowerUpgradeStep = 2f, HitCountUpgradeStep = 1,
            UniqueCharacterStats = new List<UniqueCharacterStats>
            {
                new() { CharacterName = "Rookie", Health = rookieHealth, MeleeCombatPower = rookieMelee, HitCountPerMatch = rookieHits },
                new() { CharacterName = "Nob", Health = 110f, MeleeCombatPower = 12f, HitCountPerMatch = 4 },
                new() { CharacterName = "MrFreeze", Health = 140f, MeleeCombatPower = 16f, HitCountPerMatch = 6 },
            },
        };

        [Fact]
        public void Every_instance_describes_the_character_built_last()
        {
            using var host = new TestHost();
            var levels = new Levels();
            levels.Stored[CharacterNames.Nob] = 3;
            var first = new CharacterParameters(Stats(), levels, new PowerUp(), CharacterNames.Rookie);
            var second = new CharacterParameters(Stats(), levels, new PowerUp(), CharacterNames.Nob);
            Assert.Equal((CharacterNames.Nob, CharacterNames.Nob), (first.GetCharacterName(), second.GetCharacterName()));
            // The first instance was built for Rookie but answers for Nob at level 3: 110 plus two
            // steps of 5, 120.
            Assert.Equal(110f + 5f * 2, first.GetHealth());
        }

        /// <summary>
        /// Level 1 adds no step, so level L adds L - 1 of them. Nob at 5 has 110 + 4 × 5 = 130
        /// health and 4 + 4 = 8 hits, while speed uses the full level: 10 × 1.5 = 15. MrFreeze at
        /// 11 has 140 + 10 × 5 = 190, and its next values repeat the current ones.
        /// </summary>
        [Theory]
        // character, level -> health, next health, hits, next hits, speed, next speed
        [InlineData(CharacterNames.Rookie, 1, 100f, 105f, 3, 4f, 11f, 12f)]
        [InlineData(CharacterNames.Nob, 5, 130f, 135f, 8, 9f, 15f, 16f)]
        // The next values never pass a top-level character's own.
        [InlineData(CharacterNames.MrFreeze, 11, 190f, 190f, 16, 16f, 21f, 21f)]
        public void Values_grow_by_level_and_the_next_level_stops_at_the_top(CharacterNames character, int level,
            float health, float nextHealth, int hits, float nextHits, float speed, float nextSpeed)
        {
            using var host = new TestHost();
            var levels = new Levels();
            levels.Stored[character] = level;
            var p = new CharacterParameters(Stats(), levels, new PowerUp(), character);
            Assert.Equal((health, nextHealth, hits, nextHits), (p.GetHealth(), p.GetNextHealth(), p.GetHitCount(), p.GetNextHitCount()));
            Assert.Equal(speed, p.GetSpeed(), 3);
            Assert.Equal(nextSpeed, p.GetNextSpeed(), 3);
        }

        [Fact]
        public void The_top_values_are_one_step_above_a_top_level_last_character()
        {
            using var host = new TestHost();
            var levels = new Levels();
            levels.Stored[CharacterNames.MrFreeze] = 11;
            var p = new CharacterParameters(Stats(), levels, new PowerUp(), CharacterNames.MrFreeze);
            // The top value goes one step beyond what the character can reach, 195 against 190,
            // unlike the next value, which stops at 190.
            Assert.Equal(p.GetHealth() + 5f, p.GetMaxHealth());
            Assert.Equal(p.GetMeleePower() + 2f, p.GetMaxMeleePower());
            Assert.Equal(p.GetHitCount() + 1f, p.GetMaxHitCount());
            // The multiplier leaves that extra step out: it is MrFreeze's 190 over Rookie's
            // starting 100, and for hits 16 over 3.
            Assert.Equal(190f / 100f, p.GetMaxHealthModifier(), 4);
            Assert.Equal(16f / 3f, p.GetMaxHitCountModifier(), 4);
        }

        [Fact]
        public void The_in_match_speed_factor_slows_the_current_speed_only()
        {
            using var host = new TestHost();
            var p = new CharacterParameters(Stats(), new Levels(), new PowerUp(), CharacterNames.Rookie);
            (float next, float top) = (p.GetNextSpeed(), p.GetMaxSpeed());
            // The factor is static and reaches the instance already built: 10 × 1.1 × 0.5 = 5.5.
            // The next and top speeds were read beforehand so they can be compared unchanged.
            CharacterParameters.SetSpeedModifier(0.5f);
            Assert.Equal(5.5f, p.GetSpeed(), 3);
            Assert.Equal((next, top), (p.GetNextSpeed(), p.GetMaxSpeed()));
        }

        /// <summary>
        /// Each row sets one of Rookie's values to zero, which would be the divisor of a top
        /// multiplier.
        /// </summary>
        [Theory]
        [InlineData(0f, 10f, 3)]
        [InlineData(100f, 0f, 3)]
        [InlineData(100f, 10f, 0)]
        public void A_reference_default_of_nothing_gives_a_top_multiplier_of_one_not_infinity(float health, float melee, int hits)
        {
            using var host = new TestHost();
            var p = new CharacterParameters(Stats(health, melee, hits), new Levels(), new PowerUp(), CharacterNames.Rookie);
            float[] modifiers = { p.GetMaxHealthModifier(), p.GetMaxMeleePowerModifier(), p.GetMaxHitCountModifier() };
            Assert.All(modifiers, m => Assert.True(float.IsFinite(m) && m >= 1f, $"modifier {m}"));
            // The multiplier with the zero reference must be exactly 1; the other two stay
            // ordinary ratios.
            Assert.Contains(1f, modifiers);
        }

        /// <summary>
        /// Plays one match up to kick-off and returns plain numbers, since the fixture is gone
        /// afterwards. The level-up runs before the scene is built, so the player is created with
        /// the new level; null gives the run to compare with.
        /// </summary>
        private static (float health, float shotPower) PlayerAtKickOff(Action levelUpBefore)
        {
            using var f = new MatchFixture(beforeScene: _ =>
            {
                MatchFixture.GiveSkinSets(CharacterNames.Nob, CharacterNames.Rookie);
                levelUpBefore?.Invoke();
            });
            f.StartAndKickOff();
            return (f.Player.CombatController.CurrentHealth, BallCollisionsHandler.ShotPower(f.Player));
        }

        [Fact]
        public void A_paid_level_up_is_felt_in_the_next_match_in_health_and_shot_power()
        {
            (float health, float shot) = PlayerAtKickOff(null);
            (float raisedHealth, float raisedShot) = PlayerAtKickOff(() =>
            {
                // The upgrade needs an opened character, coins and points, so all three are
                // supplied before the button's handler is called.
                GetData.Get<CollectionsData>().GetOpenCharacters().Add((int)CharacterNames.Nob);
                GetData.IncrementInt<BankData>(BankDataType.Coins, 1000);
                PowerPoints points = PowerPoints.ForCharacter(CharacterNames.Nob);
                points.IncrementPoints(100);
                new PowerPointsMediator(points, null, new LevelPowerUp(points), LevelTable.Conditions, null).OnUpgradeButtonClicked();
                // Checked inside the callback, so a refused upgrade fails here and not later as
                // two equal healths.
                Assert.Equal(2, GetData.Get<LevelPowerData>().GetLevelPower(CharacterNames.Nob));
            });
            CharacterStats shipped = MatchConfig.CharacterStats;
            Assert.Equal(health + shipped.HealthUpgradeStep, raisedHealth, 3);
            // Health grows by one flat step, whereas shot power is multiplied by the level 2
            // factor.
            Assert.Equal(shot * PowerUpTable.Modifiers.GetShotPowerModifier(2), raisedShot, 2);
            Assert.True(raisedShot > shot);
        }
    }
}
