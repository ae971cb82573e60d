/*
 * Exercises two boosts inside a running match: the accurate shot, which needs a charge before it
 * fires, and the movement swap, which reverses the opponent's controls. Each test builds its own
 * BoostFixture, puts the boost on a character, calls ExecuteSpell directly and then advances the
 * host to let simulated time pass. A charge arrives as a SUPER_KICK_ACTIVATE event carrying the
 * instance id of the character it belongs to. Swaps are counted per character in MoveButtonsSwap,
 * and the controls return to normal when the count reaches zero.
 */
using System.Numerics;
using boosts;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using match;
using match_ui.controls;
using platform.engine;
using platform.input;

namespace DomeShot.Tests.Boosts
{
    public class AccurateShotAndSwapTests
    {
        /// <summary>
        /// Single throws unless exactly one statistic bears this name, so a renamed field fails
        /// loudly instead of reading as zero.
        /// </summary>
        private static float SuperKicks() => CharacterInGameStatistics.GetAllFields().Single(f => f.name == "playerSuperKickNum").value;

        /// <summary>
        /// Gives the player a shot that is ready to fire. The component is added first and the
        /// event sent last, because the charge is kept on the component that receives it.
        /// </summary>
        private static AccurateShot ChargedShot(BoostFixture b)
        {
            var shot = b.F.Player.GameObject.AddComponent<AccurateShot>();
            shot.InitProperties(new MagicSpellModel { spellId = SpellId.AccurateShot, propertiesList = new() { new CoolDownSpellProperty(3000) } });
            EventManager<int>.Invoke(MagicSpellEvents.SUPER_KICK_ACTIVATE, b.F.Player.GameObject.GetInstanceID());
            return shot;
        }

        [Fact]
        public void A_charged_accurate_shot_sends_the_ball_at_the_bots_gate_once_per_charge()
        {
            using var b = new BoostFixture();
            var shot = b.F.Player.GameObject.AddComponent<AccurateShot>();
            Assert.False(shot.ExecuteSpell(), "not charged yet");
            // The event reaches listeners for both characters, and only the id in it tells whose
            // charge it is.
            EventManager<int>.Invoke(MagicSpellEvents.SUPER_KICK_ACTIVATE, b.F.Bot.GameObject.GetInstanceID());
            Assert.False(shot.IsActive, "the bot's charge is not the player's");
            EventManager<int>.Invoke(MagicSpellEvents.SUPER_KICK_ACTIVATE, b.F.Player.GameObject.GetInstanceID());
            // The ball starts at rest, so the velocity read after the shot comes from the shot
            // alone.
            b.F.Throw(new Vector2(-2f, 1f), Vector2.Zero);

            Assert.True(shot.ExecuteSpell());
            Vector2 v = b.F.Ball.Rigidbody.Velocity;
            Assert.True(v.X > 0f && v.Y > 0f, $"towards the right gate and up: {v}");
            // The speed is limited to 10 to 20; the small margin allows for float rounding when it
            // sits exactly on a limit.
            Assert.InRange(v.Length(), 10f - 1e-3f, 20f + 1e-3f);
            Assert.Equal(1f, SuperKicks());
            Assert.True(shot.IsStaticFieldsSet);
            Assert.False(shot.ExecuteSpell(), "spent until the next charge");

            b.F.Record(ScorePanelEvents.GOAL_LEFT, ScorePanelEvents.GOAL_RIGHT);
            // The bot is blocked and moved to the far left so that nothing stands between the ball
            // and the right gate.
            b.F.Bot.IsBlocked = true;
            b.F.Bot.PlaceAt(new Vector3(-9f, 0f, 0f));
            b.Host.Advance(2.5f);
            // Adding both events counts the goal whichever side it is reported for, and exactly
            // one means the ball went in once.
            Assert.Equal(1, b.F.Count(ScorePanelEvents.GOAL_LEFT) + b.F.Count(ScorePanelEvents.GOAL_RIGHT)); // into the open gate
        }

        public enum Missing { Target, Ball }

        [Theory]
        [InlineData(Missing.Target)]
        [InlineData(Missing.Ball)]
        public void Without_a_target_or_a_ball_the_accurate_shot_refuses_stays_usable_and_counts_no_super_kick(Missing missing)
        {
            using var b = new BoostFixture();
            AccurateShot shot = ChargedShot(b);
            // Emptying the gates takes away the target, and the event takes the ball away from the
            // shot. The fixture still holds the ball object, so its velocity can be compared
            // below.
            if (missing == Missing.Target) InGameObjectsHolder.Current.Gates.Clear();
            else EventManager.Invoke(BackButtonEvents.BEFORE_BACK_BUTTON_CLICK);
            Vector2 before = b.F.Ball.Rigidbody.Velocity;

            Assert.False(shot.ExecuteSpell());
            // A refusal must not use up the charge, otherwise the player would lose a super kick
            // without a shot.
            Assert.True(shot.IsActive);
            Assert.Equal(0f, SuperKicks());
            Assert.Equal(before, b.F.Ball.Rigidbody.Velocity);
        }

        [Theory]
        [InlineData(0.3f, 10f)]
        [InlineData(300f, 20f)]
        [InlineData(-300f, 20f)]
        public void The_shot_arc_is_never_slower_than_10_nor_faster_than_20(float dx, float speed)
        {
            using var b = new BoostFixture();
            b.F.Throw(new Vector2(0f, 1f), Vector2.Zero);
            // Target and ball share the height 1, so only the distance varies: 0.3 units would
            // need less than the lowest speed and is raised to 10, 300 units would need more than
            // the highest and is cut to 20.
            AccurateShot.ShotBallToTarget(b.F.Ball.Rigidbody, new Vector3(dx, 1f, 0f));
            Vector2 v = b.F.Ball.Rigidbody.Velocity;
            Assert.Equal(speed, v.Length(), 3);
            Assert.Equal(MathF.Sign(dx), MathF.Sign(v.X));
        }

        [Fact]
        public void A_target_straight_above_the_ball_gives_a_purely_vertical_launch()
        {
            using var b = new BoostFixture();
            b.F.Throw(new Vector2(0f, 1f), Vector2.Zero);
            AccurateShot.ShotBallToTarget(b.F.Ball.Rigidbody, new Vector3(0f, 5f, 0f));
            Vector2 v = b.F.Ball.Rigidbody.Velocity;
            // Compared without tolerance. A horizontal distance of zero must not turn into NaN or
            // a stray sideways push.
            Assert.Equal(0f, v.X);
            // With no sideways part, the lowest speed of 10 is all in Y, hence a bound just below
            // it.
            Assert.True(v.Y > 9f, $"upwards at the lowest speed: {v}");
        }

        [Fact]
        public void The_bots_swap_reverses_the_players_keys_and_buttons_until_it_ends()
        {
            using var b = new BoostFixture();
            ControlButtonsController buttons = GameObject.FindObjectOfType<ControlButtonsController>();
            // The boost sits on the bot but acts on its opponent, so the player's state is
            // checked.
            var swap = b.Attach<ChangeMoveButtonsBoost>(b.F.Bot, SpellId.SwapMovementButtons, duration: 3);

            Assert.True(swap.ExecuteSpell());
            Assert.True(b.F.Player.MovementSwapped);
            Assert.True(buttons.ReverseMove);
            float x = b.F.Player.Transform.Position.X;
            // D normally walks right; under the swap the player must move left by more than 0.2
            // units in half a second.
            b.Host.Input.SetKey(Key.D, true);
            b.Host.Advance(0.5f);
            Assert.True(b.F.Player.Transform.Position.X < x - 0.2f, "the right key walks left");
            b.Host.Input.SetKey(Key.D, false);

            // Together with the half second above this makes 3.5 s, past the duration of 3.
            b.Host.Advance(3f);
            Assert.False(b.F.Player.MovementSwapped);
            Assert.False(buttons.ReverseMove);
        }

        [Fact]
        public void The_players_swap_flags_the_bot_and_leaves_the_buttons_alone()
        {
            using var b = new BoostFixture();
            ControlButtonsController buttons = GameObject.FindObjectOfType<ControlButtonsController>();
            var swap = b.Attach<ChangeMoveButtonsBoost>(b.F.Player, SpellId.SwapMovementButtons, duration: 3);

            Assert.True(swap.ExecuteSpell());
            Assert.True(b.F.Bot.MovementSwapped);
            Assert.False(b.F.Player.MovementSwapped);
            // The on-screen buttons steer the player only, so a swap aimed at the bot must not
            // turn them round.
            Assert.False(buttons.ReverseMove);
        }

        [Fact]
        public void Two_overlapping_swaps_keep_the_buttons_reversed_until_the_last_one_ends()
        {
            using var b = new BoostFixture();
            ControlButtonsController buttons = GameObject.FindObjectOfType<ControlButtonsController>();
            var swap = b.Attach<ChangeMoveButtonsBoost>(b.F.Bot, SpellId.SwapMovementButtons, duration: 2);

            Assert.True(swap.ExecuteSpell());
            // A second hold taken directly, with no spell or timer behind it; only the End call
            // below releases it.
            MoveButtonsSwap.Begin(b.F.Player);
            Assert.Equal(2, MoveButtonsSwap.Count(b.F.Player));

            // Longer than the spell's 2 s, so its own hold has run out here and the count is back
            // to one.
            b.Host.Advance(2.2f);
            Assert.True(b.F.Player.MovementSwapped, "the other swap still holds");
            Assert.True(buttons.ReverseMove);
            // Ending a spell that has already ended must not release a second hold. The count
            // stays at 1; dropping to 0 would free the controls too early.
            swap.UnExecuteSpell();
            Assert.Equal(1, MoveButtonsSwap.Count(b.F.Player));

            MoveButtonsSwap.End(b.F.Player);
            Assert.False(b.F.Player.MovementSwapped);
            Assert.False(buttons.ReverseMove);
        }
    }
}
