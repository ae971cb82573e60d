using boosts.modifiers;
using data.configs;
using platform.localization;
using tower;

namespace DomeShot.Tests.Tower
{
    /// <summary>The towers the game ships: one per league, shaped as the fixed phase rules expect, every name resolving.</summary>
    public class ShippedTowersTests
    {
        public static IEnumerable<object[]> Leagues() => Enum.GetValues<LeaguesType>().Select(l => new object[] { l });

        private static IEnumerable<OpponentMods> Flatten(IEnumerable<OpponentMods> mods)
        {
            foreach (OpponentMods m in mods)
            {
                yield return m;
                if (m._additionalMod != null) foreach (OpponentMods a in Flatten(new[] { m._additionalMod })) yield return a;
            }
        }

        private static IEnumerable<OpponentMods> AllMods(global::tower.Tower t) => Flatten(t.Guards.SelectMany(g => g.AllMods()).Concat(t.Boss.AllMods()));

        [Theory]
        [MemberData(nameof(Leagues))]
        public void Every_league_has_its_own_tower_of_the_shape_its_phase_rules_assume(LeaguesType league)
        {
            using var host = new TestHost();
            TowerDistributorData data = TowerDistributorData.Current;
            Assert.Contains(data.DistributorItems, i => i.LeaguesType == league);
            global::tower.Tower t = data.GetTowerInLeague(league);

            int guards = league switch { LeaguesType.Study => 1, LeaguesType.StreetGang => 2, _ => 3 };
            Assert.Equal(guards, t.CountGuards);
            Assert.Equal(TowerData.MAX_BOX_LIFE, t.Boss.CountHealth);
            Assert.Equal(TowerData.GetMaxPhaseIndexInLeague(league), t.CountGuards + t.Boss.CountHealth - 1);
            Assert.Equal(t.Boss.CountHealth, t.Boss.BossModsList.Count);
            Assert.All(t.Guards, g => Assert.False(g.IsEmptyMods));
            Assert.True(t.CostSaveProgress > 0);
        }

        [Theory]
        [MemberData(nameof(Leagues))]
        public void Every_modifier_names_a_known_kind_and_reads_in_both_languages(LeaguesType league)
        {
            using var host = new TestHost();
            global::tower.Tower t = TowerDistributorData.Current.GetTowerInLeague(league);
            foreach (OpponentMods m in AllMods(t))
            {
                Assert.NotNull(m.BuildRecord());
                Assert.True(ModifierCatalogue.Knows(m.ModifierClass), $"{m.Kind} builds nothing in the match");
                foreach (string term in new[] { m._description, m._descriptionSub, m._firstDescriptionPart, m._additionalDescription }.Where(x => x != null))
                foreach (string language in new[] { "English", "Russian" })
                    Assert.NotEqual(OpponentMods.LOCK_KEY + term, Localization.Translate(OpponentMods.LOCK_KEY + term, language));
            }
            foreach (Opponent o in t.Guards.Append(t.Boss))
                foreach (string language in new[] { "English", "Russian" })
                    Assert.NotEqual(o.OpponentDescription, Localization.Translate(o.OpponentDescription, language));
        }

        [Theory]
        [MemberData(nameof(Leagues))]
        public void Every_reward_names_a_reward_asset_and_a_tower_reward_has_two_items_or_more(LeaguesType league)
        {
            using var host = new TestHost();
            global::tower.Tower t = TowerDistributorData.Current.GetTowerInLeague(league);
            Assert.True(t.RewardTower.Count >= 2);
            Assert.All(t.RewardTower.Append(t.MinionsReward), r =>
            {
                Assert.NotNull(r.DailyTaskReward);
                Assert.True(r.CountReward > 0);
            });
        }

        [Fact]
        public void The_bot_gets_no_easier_from_one_tower_to_the_next()
        {
            using var host = new TestHost();
            var difficulties = Enum.GetValues<LeaguesType>().Select(l => TowerDistributorData.Current.GetTowerInLeague(l).TowerDifficulty).ToList();
            for (int i = 1; i < difficulties.Count; i++) Assert.True(difficulties[i] >= difficulties[i - 1], $"{(LeaguesType)i} is easier than the tower before");
        }

        [Fact]
        public void A_league_without_a_tower_borrows_the_first_one()
        {
            var first = new global::tower.Tower();
            var data = new TowerDistributorData { _distributorItems = new[] { new DistributorItem { LeaguesType = LeaguesType.City, Tower = first } } };
            Assert.Same(first, data.GetTowerInLeague(LeaguesType.Heaven));
            Assert.NotNull(new TowerDistributorData().GetTowerInLeague(LeaguesType.Heaven));
        }
    }
}
