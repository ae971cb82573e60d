/*
 * Checks the rows of boost bubbles on the score panel by raising the spell events and reading the
 * two rows afterwards. The helpers put a spell on a character, send its start or end through the
 * static event manager and find the notifier of one side; the player's row is the left one, the
 * bot's the right. Two tests run on a match that has already kicked off, while the icon test needs
 * only a host and compares ids with the painted sprites.
 */
using boosts;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using DomeShot.Tests.Match;
using match;
using match_ui.hud;
using platform.engine;
using Xunit;

namespace DomeShot.Tests.MatchUi.Hud
{
    public class BoostBubbleTests
    {
        private static BasicSpell Spell(BasicCharacter owner, SpellId id)
        {
            // A new component is added at each call, so two calls for one character give two
            // separate spells, even with the same id.
            BasicSpell spell = owner.GameObject.AddComponent<BasicSpell>();
            spell.InitProperties(new MagicSpellModel { spellId = id });
            return spell;
        }

        private static void Start(BasicCharacter c, BasicSpell s) =>
            EventManager<(BasicCharacter, object)>.Invoke(MagicSpellEvents.MAGIC_SPELL_EXECUTE, (c, s));

        private static void End(BasicCharacter c, BasicSpell s) =>
            EventManager<(BasicCharacter, object)>.Invoke(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE, (c, s));

        /// <summary>
        /// First throws if the panel has no notifier for that side, so a missing row fails the test
        /// here.
        /// </summary>
        private static ActiveBoostNotifier Row(MatchFixture f, ActiveBoostNotifier.BoostNotifierSide side) =>
            f.Manager.UIManager.ScorePanel.GameObject.GetComponentsInChildren<ActiveBoostNotifier>().First(n => n._side == side);

        [Fact]
        public void A_boost_pops_a_bubble_with_its_icon_into_its_own_side_s_row_and_the_end_takes_it_away()
        {
            using MatchFixture f = ScorePanelTests.KickedOff();
            ActiveBoostNotifier left = Row(f, ActiveBoostNotifier.BoostNotifierSide.Left), right = Row(f, ActiveBoostNotifier.BoostNotifierSide.Right);
            Assert.Same(f.Player, left.Character);
            Assert.Same(f.Bot, right.Character);
            Assert.False(left._bgImage.GameObject.ActiveSelf);

            BasicSpell big = Spell(f.Player, SpellId.BigBall);
            Start(f.Player, big);
            Assert.Single(left.ActiveBoostList);
            Assert.Empty(right.ActiveBoostList);
            Assert.True(left._bgImage.GameObject.ActiveSelf);
            ActiveBoostBubble bubble = left.ActiveBoostList[0];
            // The pop is caught two frames after the start, with the icon above 1.2 times its
            // size; half a second later it must be back at 1.
            f.Host.Step();
            f.Host.Step();
            Assert.True(bubble._image.Enabled);
            Assert.Equal("boost/big_ball", bubble._image.SpriteId);
            Assert.True(bubble._image.Transform.LocalScale.X > 1.2f);
            f.Host.Advance(0.5f);
            Assert.Equal(1f, bubble._image.Transform.LocalScale.X, 3);
            Assert.Equal(bubble._layoutElement.MinWidth, bubble._layoutElement.MinHeight);

            // Two of the same boost make two bubbles; each end takes the first.
            BasicSpell again = Spell(f.Player, SpellId.BigBall);
            Start(f.Player, again);
            End(f.Player, again);
            Assert.Single(left.ActiveBoostList);
            // The bot ends a big ball of its own while one bubble of the player's is left. The id
            // is the same, so the unchanged count shows that an end is matched by side as well.
            End(f.Bot, Spell(f.Bot, SpellId.BigBall));
            Assert.Single(left.ActiveBoostList);
            End(f.Player, big);
            Assert.Empty(left.ActiveBoostList);
            Assert.False(left._bgImage.GameObject.ActiveSelf);
        }

        [Fact]
        public void Every_boost_s_bubble_icon_is_a_painted_sprite()
        {
            using var host = new TestHost();
            var painted = new HashSet<string>(new DomeShot.Art.Sprites.BoosterPainter().Ids);
            GameRewards rewards = GameRewards.LoadBuiltIn();
            core.Game.SetGameRewards(rewards);
            // Walks the whole enum, so a new SpellId without a painted icon fails. The second walk
            // runs with the rewards set to null, as IconOf must name a painted sprite without them
            // too.
            foreach (SpellId id in Enum.GetValues<SpellId>()) Assert.Contains(ActiveBoostBubble.IconOf(id), painted);
            core.Game.SetGameRewards(null);
            foreach (SpellId id in Enum.GetValues<SpellId>()) Assert.Contains(ActiveBoostBubble.IconOf(id), painted);
        }

        [Fact]
        public void The_accurate_shot_never_shows_and_an_ignored_boost_is_hidden_on_the_right_row_only()
        {
            using MatchFixture f = ScorePanelTests.KickedOff();
            ActiveBoostNotifier left = Row(f, ActiveBoostNotifier.BoostNotifierSide.Left), right = Row(f, ActiveBoostNotifier.BoostNotifierSide.Right);
            Start(f.Player, Spell(f.Player, SpellId.AccurateShot));
            Start(f.Bot, Spell(f.Bot, SpellId.AccurateShot));
            Assert.Empty(left.ActiveBoostList);
            Assert.Empty(right.ActiveBoostList);

            // The event carries only the boost, no character, yet the rows differ: the left one
            // shows the player's invisible ball, the right one leaves out the bot's.
            EventManager<SpellId>.Invoke(MagicSpellEvents.ADD_MAGIC_SPELL_TO_IGNORE_LIST, SpellId.InvisibleBall);
            Start(f.Player, Spell(f.Player, SpellId.InvisibleBall));
            Start(f.Bot, Spell(f.Bot, SpellId.InvisibleBall));
            Assert.Single(left.ActiveBoostList);
            Assert.Empty(right.ActiveBoostList);

            // The next kick-off starts the ignore list afresh.
            EventManager.Invoke(GameEvents.GAME_COUNTDOWN_FINISH);
            Start(f.Bot, Spell(f.Bot, SpellId.InvisibleBall));
            Assert.Single(right.ActiveBoostList);
        }
    }
}
