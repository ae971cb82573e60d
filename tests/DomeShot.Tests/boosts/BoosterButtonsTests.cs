/*
 * Drives the booster column through real input and checks what each press fires, spends and shows.
 * Column builds the match with a known stock, starts listening before kick-off and collects the
 * player's executed spells in Fired. Press then acts as a finger or a number key for a frame, and
 * the tests compare Fired, the remaining stock and the button's state. A press passes through the
 * button's own CanUsed and then the spell's readiness, and a booster is spent only if the spell
 * really fires.
 */
using System.Numerics;
using boosts;
using bots.find_opponent;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using match;
using platform.engine;
using platform.input;
using platform.render;
using platform.ui;
using DomeShot.Tests.Match;

namespace DomeShot.Tests.Boosts
{
    /// <summary>The booster column in a real match: Nob at level 5 carries big ball (button 1) and small player (button 2).</summary>
    public sealed class BoosterButtonsTests
    {
        /// <summary>
        /// Two presses use it up, which lets a test reach the empty stock quickly.
        /// </summary>
        private const int Stock = 2;

        private sealed class Column : IDisposable
        {
            public readonly MatchFixture F;
            public readonly List<object> Fired = new();

            public Column(Action<TestHost> before = null)
            {
                F = SpellFixture.Create(5, before: host =>
                {
                    core.Game.Rewards.GetBoosterItem(SpellId.BigBall).SetAmount(Stock);
                    core.Game.Rewards.GetBoosterItem(SpellId.SmallPlayer).SetAmount(Stock);
                    // Runs after the stock is set, so a test can override it, and before kick-off,
                    // so preferences are in place by then.
                    before?.Invoke(host);
                });
                F.Record(ClassEvents.BOOST_BUTTON_CLICKED);
                F.Listen<(BasicCharacter character, object spell)>(MagicSpellEvents.MAGIC_SPELL_EXECUTE, p =>
                {
                    // The event is raised for the bot's spells too; without this filter they would
                    // be counted as presses.
                    if (p.character == F.Player) Fired.Add(p.spell);
                });
                F.StartAndKickOff();
            }

            public TestHost Host => F.Host;
            public BoostPanelVertical Panel => F.Manager.UIManager.BoostControls;
            public BoostButtonController Button(int i) => Panel.ButtonAt(i);
            public int Amount(SpellId id) => core.Game.Rewards.GetBoosterItem(id).GetAmount();

            /// <summary>
            /// Holds the input down for one frame and releases it for the next, so the game sees a
            /// complete press. It takes two frames in all, and the index must be 0 or 1.
            /// </summary>
            public void Press(int index, Via via)
            {
                if (via == Via.Key)
                {
                    Key key = index == 0 ? Key.Alpha1 : Key.Alpha2;
                    Host.Input.SetKey(key, true);
                    Host.Step();
                    Host.Input.SetKey(key, false);
                }
                else
                {
                    // The press goes to the middle of the button's rectangle in window
                    // coordinates, read at call time because the column can move.
                    Vector2 at = Button(index)._rect.WindowRect.Center;
                    Host.Input.SetPointer(0, at, true);
                    Host.Step();
                    Host.Input.SetPointer(0, at, false);
                }
                Host.Step();
            }

            public void Dispose() => F.Dispose();
        }

        public enum Via { Pointer, Key }

        /// <summary>
        /// Looks through the current frame's draw list for the sprite id, wherever it is drawn, so
        /// the host must have rendered a frame before.
        /// </summary>
        private static bool Drawn(string spriteId)
        {
            DrawList list = RenderSystem.Current.DrawList;
            for (int i = 0; i < list.Count; i++)
                if (list[i].SpriteId == spriteId) return true;
            return false;
        }

        [Fact]
        public void The_column_shows_one_button_per_carried_boost_with_its_badge()
        {
            using var c = new Column();
            IReadOnlyList<BasicSpell> spells = c.F.Player.MagicSpellController.SpellList;
            Assert.Equal(2, c.Panel.BoostList.Count);
            for (int i = 0; i < spells.Count; i++)
            {
                // Buttons follow the order of the spell list and hold the same objects, which is
                // why the number keys can address boosts by place.
                Assert.Same(spells[i], c.Button(i).Spell);
                Assert.True(c.Button(i).GameObject.ActiveInHierarchy);
            }
            Assert.True(Drawn("boost/big_ball"));
            Assert.True(Drawn("boost/small_player"));
        }

        [Theory]
        [InlineData(Via.Pointer, 0, SpellId.BigBall)]
        [InlineData(Via.Key, 0, SpellId.BigBall)]
        [InlineData(Via.Pointer, 1, SpellId.SmallPlayer)]
        [InlineData(Via.Key, 1, SpellId.SmallPlayer)]
        public void A_click_and_the_number_key_fire_the_button_by_its_place_and_spend_one_booster(Via via, int index, SpellId id)
        {
            using var c = new Column();
            // The flag is static, so it is cleared first; the true below can then come only from
            // this press.
            FindOpponentDialog.InvokeBoostPicker = false;
            c.Press(index, via);
            Assert.Equal(new object[] { c.F.PlayerBoost(index) }, c.Fired);
            Assert.Equal(1, c.F.Count(ClassEvents.BOOST_BUTTON_CLICKED));
            Assert.Equal(Stock - 1, c.Amount(id));
            // The other booster's stock must stay whole, which would show a press reaching the
            // wrong button.
            Assert.Equal(Stock, c.Amount(index == 0 ? SpellId.SmallPlayer : SpellId.BigBall));
            Assert.False(c.Button(index).CanUsed);
            Assert.True(FindOpponentDialog.InvokeBoostPicker, "the next search reloads the selection");
        }

        [Fact]
        public void A_cooling_button_shows_the_fill_and_seconds_ignores_touches_pops_and_fires_again_until_the_stock_is_gone()
        {
            using var c = new Column();
            // A goal would pause the cooldown this is about.
            c.F.HoldBall();
            BoostButtonController b = c.Button(0);
            c.Press(0, Via.Pointer);
            c.Host.Advance(2f);
            float cooldown = ((CoolDownSpellProperty)b.Spell.FindProperty(PropertyId.CooldownProperty)).CoolDownMilliseconds;
            // The property counts seconds here, despite its name. With a cooldown of 20, two
            // seconds in, the fill must lie between 17.8 / 20 = 0.89 and 18.1 / 20 = 0.905, and
            // the text reads 18. The margin covers the frames spent on the press.
            Assert.InRange(b._cooldownImage.FillAmount, (cooldown - 2.2f) / cooldown, (cooldown - 1.9f) / cooldown);
            Assert.Equal(((int)MathF.Round(cooldown - 2f)).ToString(), b._cooldownTimerText.Value);

            c.Press(0, Via.Key);
            // A press during the cooldown neither fires nor takes from the stock.
            Assert.Single(c.Fired);
            Assert.Equal(Stock - 1, c.Amount(SpellId.BigBall));

            bool popped = false;
            // The pop lasts only a few frames, so it is collected on the way with |= and not
            // looked for at the end. The wait gives up after 1800 frames.
            c.Host.StepUntil(() => { popped |= b.Transform.LocalScale.X > 1.05f; return b.CanUsed; }, 60 * 30);
            Assert.True(popped, "the button pops as its cooldown ends");
            Assert.Equal(string.Empty, b._cooldownTimerText.Value);
            Assert.Equal(0f, b._cooldownImage.FillAmount);
            c.Host.Step(3);

            c.Press(0, Via.Key);
            Assert.Equal(2, c.Fired.Count);
            Assert.Equal(0, c.Amount(SpellId.BigBall));
            // Waits for both the button and its spell, as the button alone can be ready before the
            // spell has cooled.
            c.Host.StepUntil(() => b.CanUsed && !b.Spell.WasUsed, 60 * 30);
            c.Press(0, Via.Pointer);
            // With no stock left the press still fires, and the amount stays at 0 instead of going
            // below it.
            Assert.Equal(3, c.Fired.Count);
            Assert.Equal(0, c.Amount(SpellId.BigBall));
            Assert.True(b.GameObject.ActiveInHierarchy, "an empty stock keeps the button");
        }

        [Fact]
        public void A_refused_firing_spends_nothing_and_keeps_the_button_usable()
        {
            using var c = new Column();
            // A blocked player makes the spell refuse. The stock, the click event and the button's
            // state must all wait for a successful firing.
            c.F.Player.IsBlocked = true;
            c.Press(0, Via.Pointer);
            Assert.Empty(c.Fired);
            Assert.Equal(0, c.F.Count(ClassEvents.BOOST_BUTTON_CLICKED));
            Assert.Equal(Stock, c.Amount(SpellId.BigBall));
            Assert.True(c.Button(0).CanUsed);
        }

        [Fact]
        public void After_a_goal_a_fired_button_is_released_but_fires_only_once_its_spell_has_cooled()
        {
            using var c = new Column();
            c.Press(0, Via.Key);
            c.F.Record(GoalControllerEvents.GOAL);
            // Launched fast from right beside the gate, so the goal falls within the 120 frames
            // allowed, long before the spell has cooled.
            c.F.Throw(new Vector2(9.2f, 1.2f), new Vector2(18f, 0f));
            c.Host.StepUntil(() => c.F.Count(GoalControllerEvents.GOAL) > 0, 120);
            c.Host.Step();
            // The goal makes the button usable again but leaves the spell's cooldown running, so
            // the press below still fires nothing.
            Assert.True(c.Button(0).CanUsed);
            c.Press(0, Via.Key);
            Assert.Single(c.Fired);
            Assert.Equal(Stock - 1, c.Amount(SpellId.BigBall));
        }

        [Fact]
        public void While_a_super_kick_ball_is_in_play_only_the_ball_boosts_ignore_touches_and_keep_their_colour()
        {
            using var c = new Column();
            // False switches the ball boosts off and true switches them on again. Big ball on
            // button 0 is affected, small player on button 1 is not.
            EventManager<bool>.Invoke(UniqueSuperKickEvents.DISABLE_BOOST_ON_USE_SPELL, false);
            c.Press(0, Via.Pointer);
            Assert.Empty(c.Fired);
            // This block leaves the picture white, unlike the boost zone, which greys it.
            Assert.Equal(Color.White, c.Button(0)._boostImage.Color);
            c.Press(1, Via.Pointer);
            Assert.Equal(new object[] { c.F.PlayerBoost(1) }, c.Fired);

            EventManager<bool>.Invoke(UniqueSuperKickEvents.DISABLE_BOOST_ON_USE_SPELL, true);
            c.Press(0, Via.Pointer);
            Assert.Equal(new object[] { c.F.PlayerBoost(1), c.F.PlayerBoost(0) }, c.Fired);
        }

        [Theory]
        [InlineData(0, 0.5f)]
        [InlineData(1, 1f)]
        public void A_boost_zone_greys_and_blocks_its_button_unless_the_debug_option_hides_the_buttons(int hidden, float brightness)
        {
            // With the option at 1 the picture keeps its full colour, but the press below is
            // blocked either way.
            using var c = new Column(_ => platform.storage.Preferences.SetInt(BoostButtonController.HIDE_BUTTONS_KEY, hidden));
            EventManager<SpellId>.Invoke(MagicSpellEvents.DISABLE_AI_GOAL_BOOST, SpellId.BigBall);
            Assert.Equal(brightness, c.Button(0)._boostImage.Color.R, 3);
            // The event names one spell, so the other button must keep its colour.
            Assert.Equal(1f, c.Button(1)._boostImage.Color.R, 3);
            c.Press(0, Via.Key);
            Assert.Empty(c.Fired);

            EventManager<SpellId>.Invoke(MagicSpellEvents.ENABLE_AI_GOAL_BOOST, SpellId.BigBall);
            Assert.Equal(1f, c.Button(0)._boostImage.Color.R, 3);
            c.Press(0, Via.Key);
            Assert.Single(c.Fired);
        }

        [Fact]
        public void The_bot_takes_its_boosts_first_then_the_player_then_the_column_fills()
        {
            using MatchFixture f = SpellFixture.Create(5);
            var seen = new List<(int bot, int panel)>();
            // The counts are taken inside the handler, at the moment the event is raised. That
            // captures the order: the bot already has its boosts while the column is still empty.
            f.Listen<IReadOnlyList<BasicSpell>>(MagicSpellEvents.ON_BOOSTS_SETUP_INITIALIZED, _ =>
                seen.Add((f.Bot.MagicSpellController.SpellList.Count, f.Manager.UIManager.BoostControls.BoostList.Count)));
            f.StartAndKickOff();
            Assert.Single(seen);
            Assert.True(seen[0].bot > 0, "the bot's boosts are attached before the player's");
            Assert.Equal(0, seen[0].panel);
            Assert.Equal(2, f.Manager.UIManager.BoostControls.BoostList.Count);
        }

        [Fact]
        public void The_column_slides_out_at_the_final_whistle_and_the_next_filling_puts_it_back()
        {
            using var c = new Column();
            RectTransform column = c.Panel._boostButtonsParent;
            // Remembered before the slide, to compare with the position after the refill.
            Vector3 home = column.LocalPosition;
            MagicSpellController spells = c.F.Player.MagicSpellController;
            c.F.Record(GoalControllerEvents.FINAL_WHISTLE);
            // Lets the match run to its end, with 24000 frames as the limit.
            c.Host.StepUntil(() => c.F.Count(GoalControllerEvents.FINAL_WHISTLE) > 0, 60 * 400);
            // Waits for the whole slide plus a tenth of a second, so the position is read at rest.
            c.Host.Advance(BoostPanelVertical.DURATION + 0.1f);
            Assert.Equal(BoostPanelVertical.LEFT_OFFSET, column.LocalPosition.X, 2);
            // The column's left edge lies at or beyond the right edge of the screen.
            Assert.True(column.WindowRect.Min.X >= platform.engine.Screen.Width, "the column is out of view");

            // The next match's hand-over fills the column again (see the hand-over test above).
            spells.SetSpells();
            // The controller gets its spells first, because the panel builds its buttons from the
            // controller passed in.
            c.Panel.SetUpBoostButtons(spells);
            Assert.Equal(home, column.LocalPosition);
            // Two and not four: refilling replaces the old buttons instead of adding to them.
            Assert.Equal(2, c.Panel.BoostList.Count);
        }
    }
}
