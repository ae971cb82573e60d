/*
 * Builds a boss card by hand on a bare TestHost and checks what it shows for given lives,
 * modifiers and typed text. The nested BossCard wires the card to a tower holding only a boss. A
 * test then calls the card or one of its slots directly, advances the host's clock where something
 * animates, and reads the icons or slot texts back. Every test makes its own BossCard and disposes
 * it, which disposes the host under it.
 */
using platform.engine;
using platform.ui;
using tower;
using tower.screens;

namespace DomeShot.Tests.Tower
{
    /// <summary>The boss card's lives and modifier slots, and the typed modifier text.</summary>
    public class TowerCardTests
    {
        /// <summary>
        /// The host is a field initialiser, so it exists before the constructor body creates the
        /// first object.
        /// </summary>
        private sealed class BossCard : IDisposable
        {
            public readonly TestHost Host = new();
            public readonly OpponentCardBoss Card;

            public BossCard(int lives = 3)
            {
                GameObject go = RectTransform.CreateObject("Boss");
                // The card stays inactive while its references are filled in and is switched on
                // only at the end, once the tower is set up.
                go.SetActive(false);
                Card = go.AddComponent<OpponentCardBoss>();
                Card._healTemplate = TowerViews.Heal;
                Card._targetSpawn = RectTransform.CreateObject("Heals", go.Transform).Transform;
                for (int i = 0; i < 2; i++)
                {
                    GameObject slot = RectTransform.CreateObject("Mod" + i, go.Transform);
                    TowerModElement element = slot.AddComponent<TowerModElement>();
                    element._modText = slot.AddComponent<Text>();
                    element._durationAnimation = 0.5f;
                    Card._towerModElements.Add(element);
                }
                // The tower data must be in place before SetupTower, which is handed only the
                // league and has to find its tower through TowerDistributorData.Current.
                var tower = new global::tower.Tower { _towerBossData = new TowerBossData { _boss = new Boss { _countHealth = lives } } };
                TowerDistributorData.Current = new TowerDistributorData
                {
                    _distributorItems = new[] { new DistributorItem { LeaguesType = data.configs.LeaguesType.Study, Tower = tower } },
                };
                Card._towerController = new GameObject("Run").AddComponent<TowerController>();
                Card._towerController.SetupTower(data.configs.LeaguesType.Study, null, true);
                go.SetActive(true);
                Host.Step();
            }

            /// <summary>
            /// Reads Target, the whole text a slot is heading for, and not Shown, which is still
            /// partial while the text types in. Tests can therefore compare slots without advancing
            /// the clock.
            /// </summary>
            public string[] Slots() => Card._towerModElements.Select(e => e.GameObject.ActiveSelf ? e.Target : "-").ToArray();

            public void Dispose() => Host.Dispose();
        }

        /// <summary>
        /// Entry j gets the description "Mj", so an expected "Tower/M1" means the second entry of
        /// the list.
        /// </summary>
        private static Boss MakeBoss(int entries, BossModsLastMatch rule = BossModsLastMatch.AllMods, bool second = false) => new()
        {
            _bossModsLastMatch = rule,
            _firstModInSecondBattle = second,
            _bossModsList = Enumerable.Range(0, entries).Select(j => new OpponentMods { Kind = "None", _description = "M" + j }).ToList(),
        };

        /// <summary>
        /// Before the last life, match k shows entry k in the second slot, and the second-battle
        /// flag adds M0 in the first slot at match 1. On the last life the rule picks the pair:
        /// ThirdAndSecond gives entries 1 and 2. With two entries, match 2 points past the end of
        /// the list, so both slots hide.
        /// </summary>
        [Theory]
        // boss match k (from 0), or the last life's rule; the slots' texts ("-" for a hidden slot)
        [InlineData(3, false, 0, false, BossModsLastMatch.AllMods, "-", "Tower/M0")]
        [InlineData(3, false, 1, false, BossModsLastMatch.AllMods, "-", "Tower/M1")]
        [InlineData(3, true, 1, false, BossModsLastMatch.AllMods, "Tower/M0", "Tower/M1")]
        [InlineData(3, false, 0, true, BossModsLastMatch.ThirdAndSecond, "Tower/M1", "Tower/M2")]
        [InlineData(3, false, 0, true, BossModsLastMatch.ThirdAndFirst, "Tower/M0", "Tower/M2")]
        [InlineData(3, false, 0, true, BossModsLastMatch.AllMods, "Tower/M0", "Tower/M1")]
        // A boss of two entries: what its rule names beyond them is left out, nothing fails.
        [InlineData(2, false, 0, true, BossModsLastMatch.ThirdAndSecond, "Tower/M1", "-")]
        [InlineData(2, false, 2, false, BossModsLastMatch.AllMods, "-", "-")]
        public void The_boss_card_shows_the_modifiers_its_coming_match_brings(int entries, bool second, int match, bool last,
            BossModsLastMatch rule, string slot0, string slot1)
        {
            // The modifiers come from the boss passed in the call, not from the one the fixture
            // set up its tower with.
            using var f = new BossCard();
            f.Card.SetDescriptionBossMod(MakeBoss(entries, rule, second), match, last);
            Assert.Equal(new[] { slot0, slot1 }, f.Slots());
        }

        [Fact]
        public void Lives_left_are_lit_from_the_first_icon_and_a_life_goes_out_once()
        {
            using var f = new BossCard(lives: 3);
            Assert.Equal(3, f.Card.Heals.Count);
            f.Card.UpdateBossHeal(3);
            f.Host.Advance(1f);
            Assert.All(f.Card.Heals, h => Assert.True(h.IsActive));

            // Falling from three lives to one in a single call must put out two icons, leaving
            // only the first lit.
            f.Card.UpdateBossHeal(1);
            f.Host.Advance(1f);
            Assert.Equal(new[] { true, false, false }, f.Card.Heals.Select(h => h.IsActive).ToArray());
            // Lighting an icon that is lit does not grow it again.
            f.Card.UpdateBossHeal(1);
            // Read with no time advanced after the repeated call, so a growth that had started
            // over would show as a scale other than 1.
            Assert.Equal(1f, f.Card.Heals[0]._active.Transform.LocalScale.X);
        }

        [Fact]
        public void A_modifier_text_types_in_and_the_same_text_again_does_not_restart()
        {
            using var f = new BossCard();
            TowerModElement element = f.Card._towerModElements[0];
            element.UpdateModVisual("Your gate grows");
            f.Host.Advance(0.25f);
            // A quarter second is half of the 0.5 s typing time. The check accepts any partial
            // text, 1 to 14 of the 15 characters, so it does not depend on rounding.
            string half = element.Shown;
            Assert.True(half.Length > 0 && half.Length < "Your gate grows".Length);

            element.UpdateModVisual("Your gate grows");
            Assert.Equal(half, element.Shown);
            // This brings the total to 0.75 s, past the typing time. A restarted text would also
            // be complete by now, so it is the comparison just above that proves there was no
            // restart.
            f.Host.Advance(0.5f);
            Assert.Equal("Your gate grows", element.Shown);
        }
    }
}
