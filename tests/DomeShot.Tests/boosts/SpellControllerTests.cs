/*
 * Checks which boosts the player and the bot carry in a started match, and how those boosts are
 * fired by key or by id. Each test builds its match with SpellFixture.Create, which prepares the
 * save data and the spell table, then calls StartAndKickOff, and only then reads a character's
 * MagicSpellController. Whatever decides which spells are attached must therefore be set before
 * the kick-off. The match is held in a using, so it is disposed when the test case ends.
 */
using boosts;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.save;
using match;
using platform.engine;
using platform.input;
using DomeShot.Tests.Match;

namespace DomeShot.Tests.Boosts
{
    public class SpellControllerTests
    {
        /// <summary>
        /// With training at 3 the count goes from 0 to 1 between levels 1 and 2, and to 2 between
        /// levels 4 and 5; level 11 adds no third. The last row repeats level 5 with training at 2
        /// and expects nothing, so training outranks level.
        /// </summary>
        [Theory]
        [InlineData(1, 3, 0)]
        [InlineData(2, 3, 1)]
        [InlineData(4, 3, 1)]
        [InlineData(5, 3, 2)]
        [InlineData(11, 3, 2)]
        [InlineData(5, 2, 0)]
        public void The_player_carries_its_boosts_by_power_level_and_none_before_the_training_is_passed(int level, int training, int boosts)
        {
            using MatchFixture f = SpellFixture.Create(level, training);
            f.StartAndKickOff();
            IReadOnlyList<BasicSpell> list = f.Player.MagicSpellController.SpellList;
            Assert.Equal(boosts, list.Count);
            if (boosts > 0) Assert.IsType<TestBoost>(list[0]);
            if (boosts > 1) Assert.IsType<OtherBoost>(list[1]);
        }

        [Theory]
        [InlineData(3, true)]
        [InlineData(2, false)]
        public void The_bot_carries_both_its_boosts_whatever_its_level(int training, bool any)
        {
            using MatchFixture f = SpellFixture.Create(1, training);
            f.StartAndKickOff();
            BasicCharacter bot = f.Bot;
            // Counts how many of the bot's two sub-kick names parse to an id that SpellFixture
            // registers, giving 0 to 2. The "or" chain is a single pattern on id, so a name that
            // fails to parse is not counted.
            int expected = 0;
            foreach (string name in new[] { bot.CharacterStats.GetSubKickFirst(bot.CharacterName), bot.CharacterStats.GetSubKickSecond(bot.CharacterName) })
                if (data.configs.EnumText.TryParse(name, out SpellId id) && id is SpellId.BigBall or SpellId.SmallPlayer or SpellId.InvisibleBall or SpellId.SmallBall) expected++;
            Assert.Equal(any ? expected : 0, bot.MagicSpellController.SpellList.Count);
        }

        /// <summary>
        /// The before callback runs after the fixture's own defaults, so Frank replaces Nob as the
        /// stored character.
        /// </summary>
        [Fact]
        public void A_gate_boost_attaches_as_its_own_spell_aimed_at_the_gate_its_caster_attacks()
        {
            using MatchFixture f = SpellFixture.Create(5, before: _ => GetData.SetInt<PlayerData>(PlayerDataType.CharacterIndex, (int)CharacterNames.Frank));
            f.StartAndKickOff();
            // The bot carries the character's boosts at any level.
            BasicSpell spell = Assert.Single(f.Bot.MagicSpellController.SpellList, s => s.Id == SpellId.BigGates);
            Assert.Same(f.Manager.LeftGate, Assert.IsType<GatesEnlargeBoost>(spell).Gate);
            Assert.DoesNotContain(f.LogLines(), l => l.Contains("attaches nothing"));
        }

        [Theory]
        [InlineData(false, 2, 0)]
        [InlineData(true, 1, 0)]
        [InlineData(true, 2, 3)]
        public void Tower_matches_give_both_characters_the_modifier_tools_after_two_played_matches(bool tower, int played, int tools)
        {
            using MatchFixture f = SpellFixture.Create(5, before: _ => GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, played));
            // Written after Create but before the kick-off, so the flag is in place when the match
            // starts.
            platform.storage.Preferences.SetInt(configs.Constants.PreferenceKeyCatalogue.Tower.IS_MATCH_IS_TOWER, (tower) ? 1 : 0);
            f.StartAndKickOff();
            foreach (BasicCharacter c in new[] { f.Player, f.Bot })
            {
                IReadOnlyList<BasicSpell> list = c.MagicSpellController.SpellModifiersList;
                Assert.Equal(tools, list.Count);
                SpellId[] order = { SpellId.AiGoalkeeper, SpellId.InvisibleBall, SpellId.SmallBall };
                // With no tools the loop checks nothing and the count alone decides; with three,
                // their order counts too.
                for (int i = 0; i < list.Count; i++) Assert.Equal(order[i], list[i].Id);
            }
        }

        [Fact]
        public void The_number_keys_fire_the_players_own_boosts_in_order()
        {
            using MatchFixture f = SpellFixture.Create(5);
            var started = new List<object>();
            f.Listen<(BasicCharacter character, object spell)>(MagicSpellEvents.MAGIC_SPELL_EXECUTE, p => started.Add(p.spell));
            f.StartAndKickOff();

            // Pressing 2 before 1 shows that a key picks a list index, not simply the next unused
            // boost.
            Press(f, Key.Alpha2);
            Assert.Equal(new object[] { f.PlayerBoost(1) }, started);
            Press(f, Key.Alpha1);
            Assert.Equal(new object[] { f.PlayerBoost(1), f.PlayerBoost(0) }, started);
            Assert.True(ActiveBoostsContainer.IsCharacterUsedBoost<TestBoost>(BasicCharacter.CharacterType.Player));
            Assert.True(ActiveBoostsContainer.IsCharacterUsedBoost<OtherBoost>(BasicCharacter.CharacterType.Player));
        }

        /// <summary>
        /// Holds the key for one host step and releases it for another, so a later press starts
        /// from a key that is up.
        /// </summary>
        private static void Press(MatchFixture f, Key key)
        {
            f.Host.Input.SetKey(key, true);
            f.Host.Step();
            f.Host.Input.SetKey(key, false);
            f.Host.Step();
        }

        [Fact]
        public void ExecuteSpellById_fires_an_attached_boost_and_warns_of_one_that_is_not()
        {
            using MatchFixture f = SpellFixture.Create(5);
            f.StartAndKickOff();
            f.Player.MagicSpellController.ExecuteSpellById(SpellId.BigBall);
            f.Player.MagicSpellController.ExecuteSpellById(SpellId.BigPlayer);
            Assert.True(f.PlayerBoost(0).WasUsed);
            Assert.Contains(f.LogLines(), l => l.Contains("Spell by id BigPlayer is not initialized"));
        }
    }
}
