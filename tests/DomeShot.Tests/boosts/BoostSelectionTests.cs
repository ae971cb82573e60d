/*
 * Follows the boosts picked before a match, from the saved setup through BoostController to the
 * characters. Start prepares the save and the stock before the match exists. The controller does
 * nothing until AllAssetsLoaded is set; then it loads the setup and announces it, and from there
 * select and deselect events keep its counter and the save in step.
 */
using boosts;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.save;
using DomeShot.Tests.Match;

namespace DomeShot.Tests.Boosts
{
    public sealed class BoostSelectionTests
    {
        /// <summary>
        /// Gives the three boosts used here a stock of 3, except the one named as empty. Passing
        /// Default empties none, as it is not among the three.
        /// </summary>
        private static MatchFixture Start(int[] saved, SpellId emptyStock)
        {
            MatchFixture f = SpellFixture.Create(5, before: _ =>
            {
                GetData.Get<PlayerData>().SetBoosterSetup(new List<int>(saved));
                foreach (SpellId id in new[] { SpellId.BigBall, SpellId.SmallPlayer, SpellId.BigGates }) core.Game.Rewards.GetBoosterItem(id).SetAmount(id == emptyStock ? 0 : 3);
            });
            return f;
        }

        [Fact]
        public void Loading_after_start_up_drops_boosts_whose_stock_ran_out_and_announces_the_count_and_list()
        {
            using MatchFixture f = Start(new[] { (int)SpellId.BigBall, (int)SpellId.SmallPlayer, (int)SpellId.BigGates }, SpellId.SmallPlayer);
            List<SpellId> announced = null;
            f.Record(ClassEvents.SET_CURRENT_NUMBER_OF_BOOSTS);
            f.Listen<List<SpellId>>(ClassEvents.INIT_SPELL_LIST, l => announced = l);
            f.Host.Step(5);
            // Five frames with loading unfinished must announce nothing.
            Assert.Null(announced);

            core.loader.LoadDataSystem.AllAssetsLoaded = true;
            f.Host.Step(2);
            Assert.Equal(new[] { SpellId.BigBall, SpellId.BigGates }, BoostController.InitialSpellList);
            Assert.Equal(2, BoostController.CurrentNumberOfBoost);
            Assert.Equal(1, f.Count(ClassEvents.SET_CURRENT_NUMBER_OF_BOOSTS));
            Assert.Same(BoostController.InitialSpellList, announced);
            // Three were saved and small player has no stock, so two are loaded, yet the save
            // keeps all three: the filter does not touch it.
            Assert.Equal(3, GetData.Get<PlayerData>().GetBoosterSetup().Count);
        }

        // select: +id, deselect: -id; "Default" clears the selection.
        [Theory]
        [InlineData("+BigBall +BigBall", "BigBall")]
        [InlineData("+BigBall -SmallPlayer", "BigBall")]
        [InlineData("-BigBall", "")]
        [InlineData("+BigBall +SmallPlayer +Default", "")]
        [InlineData("+BigBall +SmallPlayer +BigGates -BigBall", "SmallPlayer BigGates")]
        public void The_counter_equals_the_selection_after_every_change_and_each_change_is_saved(string steps, string expected)
        {
            using MatchFixture f = Start(Array.Empty<int>(), SpellId.Default);
            core.loader.LoadDataSystem.AllAssetsLoaded = true;
            f.Host.Step(2);
            foreach (string step in steps.Split(' '))
            {
                // The first character is the sign and the rest an enum name, so "-BigBall"
                // deselects BigBall.
                SpellId id = Enum.Parse<SpellId>(step.Substring(1));
                EventManager<SpellId>.Invoke(step[0] == '+' ? BoostPurchaseEvents.BOOST_CONTROLLER_SELECTED : BoostPurchaseEvents.DESELECTED, id);
                // Checked after each step, so a counter that drifts and later corrects itself is
                // still caught.
                Assert.Equal(GetData.Get<PlayerData>().GetBoosterSetup().Count, BoostController.CurrentNumberOfBoost);
            }
            List<int> saved = GetData.Get<PlayerData>().GetBoosterSetup();
            // Splitting an empty string gives one empty entry, not none, so the empty case is
            // handled separately.
            string[] names = expected.Length == 0 ? Array.Empty<string>() : expected.Split(' ');
            Assert.Equal(names, saved.Select(i => ((SpellId)i).ToString()).ToArray());
            Assert.Equal(names.Length, BoostController.CurrentNumberOfBoost);
        }

        [Fact]
        public void A_selection_loaded_but_never_handed_over_leaves_the_player_its_characters_own_boosts()
        {
            using MatchFixture f = Start(new[] { (int)SpellId.BigGates }, SpellId.Default);
            core.loader.LoadDataSystem.AllAssetsLoaded = true;
            f.Host.Step(2);
            f.StartAndKickOff();
            // BigGates was saved and loaded, but nothing passed it to the match, so the
            // character's own two boosts remain.
            Assert.Equal(new[] { SpellId.BigBall, SpellId.SmallPlayer }, f.Player.MagicSpellController.SpellList.Select(s => s.Id).ToArray());
        }
    }
}
