/*
 * Builds matches in which the real boosts are replaced by empty BasicSpell subclasses, so tests
 * can watch the spell machinery without any effect on play. Create writes the save data, the
 * rewards and the spell table before the scene exists, and the extension methods read the results
 * back from the running match. TestDeck stands in for a bot's decision logic and records how it is
 * driven.
 */
using boosts;
using bots;
using data.catalogue;
using data.save;
using match;
using DomeShot.Tests.Match;

namespace DomeShot.Tests.Boosts
{
    public sealed class TestBoost : BasicSpell { }
    public sealed class OtherBoost : BasicSpell { }
    public sealed class ToolBoost : BasicSpell { }

    /// <summary>A bot deck that fires its boost when told and counts how it is armed.</summary>
    public sealed class TestDeck : BaseBoostConditionsDeck
    {
        public int Subscribed, Unsubscribed, Tracked;
        public bool Armed;

        public TestDeck(BasicCharacter bot, BasicSpell boost) : base(bot, boost) { }

        public override void ExecuteBoost()
        {
            // A refused spell, such as one still cooling, returns false and is not reported to the
            // regulator.
            if (!_basicSpell.ExecuteSpell()) return;
            _deckRegulator.ExecuteBoost<TestBoost>(_basicSpell);
        }

        public override bool ShouldTrackConditions() => true;
        /// <summary>
        /// The counters add up over the deck's life, while Armed shows only the latest state.
        /// </summary>
        public override void SubscribeOnEvents() { Subscribed++; Armed = true; }
        public override void TrackConditions() => Tracked++;
        public override void UnSubscribeFromEvents() { Unsubscribed++; Armed = false; }
    }

    /// <summary>A match whose characters carry the test boosts: Nob's big ball as <see cref="TestBoost"/>, his small player as <see cref="OtherBoost"/>.</summary>
    public static class SpellFixture
    {
        public static MatchFixture Create(int playerLevel = 5, int trainingProgress = 3, Action<TestHost> before = null) =>
            new(beforeScene: host =>
            {
                GetData.SetInt<PlayerData>(PlayerDataType.CharacterIndex, (int)CharacterNames.Nob);
                GetData.Get<LevelPowerData>().SetLevelPower(CharacterNames.Nob, playerLevel);
                GetData.SetInt<TutorialData>(TutorialType.TotalProgress, trainingProgress);
                GameRewards rewards = GameRewards.LoadBuiltIn();
                rewards.Initialize();
                core.Game.SetGameRewards(rewards);
                // Replaces entries in the current table. SmallBall shares OtherBoost with
                // SmallPlayer, so those two are told apart by id and not by class.
                SpellTable table = SpellTable.Current;
                table.Set(SpellId.BigBall, SpellTable.Of<TestBoost>(static (bot, spell) => new TestDeck(bot, spell)));
                table.Set(SpellId.SmallPlayer, SpellTable.Of<OtherBoost>());
                table.Set(SpellId.InvisibleBall, SpellTable.Of<ToolBoost>());
                table.Set(SpellId.SmallBall, SpellTable.Of<OtherBoost>());
                // Runs last, so a test can override the defaults set above.
                before?.Invoke(host);
            });

        /// <summary>The lines the game has logged in this run.</summary>
        public static string[] LogLines(this MatchFixture f)
        {
            string path = System.IO.Path.Combine(f.Host.DataFolder, core.logging.LogOutput.FileName);
            // Before anything is logged there may be no file, which reads as no lines.
            return System.IO.File.Exists(path) ? System.IO.File.ReadAllLines(path) : Array.Empty<string>();
        }

        public static BasicSpell PlayerBoost(this MatchFixture f, int index) => f.Player.MagicSpellController.SpellList[index];
    }
}
