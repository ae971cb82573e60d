/*
 * Runs the gate-resizing boosts and the goalkeeper clone in a simulated match. Match prepares the
 * fixture and game-wide rewards, Attach gives a chosen character a spell, and the tests then
 * execute it or raise an event and advance the clock. Resizing is judged by the gate's MouthHeight
 * against a value read beforehand, the clone by its position, active state and presence among the
 * match's characters. StandingKeeper is the shared route to a landed clone, and it uses up 2.5 s
 * of the boost's duration.
 */
using System.Numerics;
using boosts;
using bots;
using configs.Constants;
using data.catalogue;
using match;
using platform.engine;

namespace DomeShot.Tests.Boosts
{
    public class GateBoostsTests
    {
        /// <summary>A kicked-off match that knows the gates' boost heights.</summary>
        private static BoostFixture Match()
        {
            // The configuration and rewards are set on core.Game rather than on the fixture, and
            // before any boost is attached. The caller disposes the returned fixture.
            var b = new BoostFixture();
            core.Game.ConfigStorage = data.remote.ConfigStorage.Create();
            data.catalogue.GameRewards rewards = data.catalogue.GameRewards.LoadBuiltIn();
            rewards.Initialize();
            core.Game.SetGameRewards(rewards);
            return b;
        }

        /// <summary>
        /// The right gate is the bot's and the left one the player's. Big gates act on the
        /// opponent's gate and small gates on the caster's own, so a big cast by one side meets a
        /// small cast by the other on the same gate.
        /// </summary>
        private static Gates RightGate(BoostFixture b) => b.F.Manager.RightGate;
        private static Gates LeftGate(BoostFixture b) => b.F.Manager.LeftGate;

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void Firing_one_gate_boost_against_the_others_running_boost_on_the_same_gate_leaves_it_normal(bool bigFirst)
        {
            using var b = Match();
            // Both act on the bot's gate: the gate the player attacks and the bot's own.
            var big = b.Attach<GatesEnlargeBoost>(bigFirst ? b.F.Player : b.F.Bot, SpellId.BigGates, duration: 8);
            var small = b.Attach<GatesReduceBoost>(bigFirst ? b.F.Bot : b.F.Player, SpellId.SmallGates, duration: 8);
            Gates gate = bigFirst ? RightGate(b) : LeftGate(b);
            Assert.Same(gate, big.Gate);
            Assert.Same(gate, small.Gate);
            float normal = gate.MouthHeight;
            BasicSpell first = bigFirst ? big : small, second = bigFirst ? small : big;
            int firstEnded = 0;
            // The listener matches the spell by reference, so the second boost's own ending is not
            // counted.
            b.F.Listen<(BasicCharacter, object)>(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE, p => { if (ReferenceEquals(p.Item2, first)) firstEnded++; });

            Assert.True(first.ExecuteSpell());
            b.Host.Advance(0.3f);
            if (bigFirst) Assert.True(gate.MouthHeight > normal + 0.1f, "big gates grew the bot's gate");
            else Assert.True(gate.MouthHeight < normal - 0.1f, "small gates shrank the player's gate");

            Assert.True(second.ExecuteSpell(), "the counter still fires and cools down");
            // Checked before the clock moves: the counter ends the running boost within the
            // ExecuteSpell call itself. The 0.3 s that follows gives the gate time to return to
            // its size.
            Assert.Equal(1, firstEnded);
            b.Host.Advance(0.3f);
            Assert.Equal(normal, gate.MouthHeight, 3);
            Assert.Equal(GateCloseEnum.Normal, gate.GatesAnimation.Size);
            // The counter stays listed as active although the gate is back to normal, so its
            // duration still runs.
            Assert.Contains(ActiveBoostsContainer.ActiveBoosts, p => ReferenceEquals(p.spell, second));

            // By now 8.3 s have passed since the counter fired, more than its 8 s duration. Its
            // expiry must not resize a gate it never changed.
            b.Host.Advance(8f);
            Assert.Equal(normal, gate.MouthHeight, 3);
        }

        [Fact]
        public void Big_gates_grow_the_attacked_gate_for_the_duration_and_push_a_ball_inside_it_onto_the_front_edge()
        {
            using var b = Match();
            Gates gate = RightGate(b);
            float normal = gate.MouthHeight, edge = gate.FrontEdge.Position.X;
            // The ball rests 0.8 beyond the front edge, which is inside the right gate because
            // that gate lies towards positive X.
            b.F.Throw(new Vector2(edge + 0.8f, 1.2f), Vector2.Zero);
            var big = b.Attach<GatesEnlargeBoost>(b.F.Player, SpellId.BigGates, duration: 3);

            Assert.True(big.ExecuteSpell());
            // No step runs between the cast and this check, so the ball is moved during
            // ExecuteSpell, before the gate has visibly grown.
            Assert.Equal(edge, b.F.Ball.Transform.Position.X, 3);
            b.Host.Advance(0.3f);
            Assert.Equal(GateCloseEnum.Big, gate.GatesAnimation.Size);
            Assert.True(gate.MouthHeight > normal + 0.1f);

            b.Host.Advance(3f);
            Assert.Equal(normal, gate.MouthHeight, 3);
        }

        /// <summary>
        /// The bot casts, so the event naming AI ends the boost and the one naming Player leaves it
        /// running. Just 0.6 s of the 8 s duration pass, so a gate back at normal height can be put
        /// down to the event and not to the timer.
        /// </summary>
        [Theory]
        [InlineData(BasicCharacter.CharacterType.AI, true)]
        [InlineData(BasicCharacter.CharacterType.Player, false)]
        public void The_rage_balls_stop_ends_only_the_big_gates_of_the_named_side(BasicCharacter.CharacterType side, bool ends)
        {
            using var b = Match();
            var big = b.Attach<GatesEnlargeBoost>(b.F.Bot, SpellId.BigGates, duration: 8);
            Gates gate = LeftGate(b);
            float normal = gate.MouthHeight;
            Assert.True(big.ExecuteSpell());
            b.Host.Advance(0.3f);

            core.eventsystem.EventManager<BasicCharacter.CharacterType>.Invoke(BoostModifiers.STOP_BIG_GATES_MODIFIER, side);
            b.Host.Advance(0.3f);
            Assert.Equal(ends, MathF.Abs(gate.MouthHeight - normal) < 0.001f);
        }

        /// <summary>
        /// Returns a clone that has landed, for tests that need it at rest. The duration passed in
        /// must exceed the 2.5 s spent waiting here, or the clone would be gone before the check.
        /// The one-second cooldown has run out by the return, so a later refusal to cast has
        /// another cause.
        /// </summary>
        private static AIGoalkeeper StandingKeeper(BoostFixture b, BasicCharacter caster, out GoalkeeperBoost boost, int duration = 20)
        {
            // The bot left to play walks back to its gate, and a clone dropped onto it stands on its head.
            b.F.HoldBot();
            boost = b.Attach<GoalkeeperBoost>(caster, SpellId.AiGoalkeeper, cooldown: 1, duration: duration);
            Assert.True(boost.ExecuteSpell());
            AIGoalkeeper keeper = boost.Goalkeeper;
            Assert.NotNull(keeper);
            // The portal throws it up and drops it; it lands on its feet in front of the gate.
            b.Host.Advance(2.5f);
            Assert.True(keeper.Grounded, "the clone stands on the ground");
            return keeper;
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_clone_stands_on_the_casters_own_gate_line_in_the_casters_look_however_it_is_pushed(bool playerCasts)
        {
            using var b = Match();
            BasicCharacter caster = playerCasts ? b.F.Player : b.F.Bot;
            // The look is set before the cast, through a different setter for each side, because
            // the clone is expected to appear already wearing it.
            SkinSet look = core.Game.Rewards.GetCollectionItem<SkinSet>(RewardCollectionType.Character, (int)CharacterNames.Frank);
            if (playerCasts) core.Game.CurrentSkinSet = look;
            else core.Game.SetAiSkin(look);
            AIGoalkeeper keeper = StandingKeeper(b, caster, out _);
            float line = (playerCasts ? LeftGate(b) : RightGate(b)).FrontEdge.Position.X;

            Assert.Equal(line, keeper.Transform.Position.X, 3);
            Assert.Equal(CharacterNames.Frank, keeper.CharacterName);
            Assert.Equal(caster.Transform.LocalEulerAngles, keeper.Transform.LocalEulerAngles);
            Assert.Contains(keeper, InGameObjectsHolder.Current.Characters);

            // Both the speed and the shift point towards midfield, away from the caster's gate. A
            // single step must undo the 1.5 shift, and the half second after it shows that the
            // leftover speed does not carry the clone off again.
            keeper.Rigidbody.Velocity = new Vector2(playerCasts ? 6f : -6f, 0f);
            keeper.Transform.Position += new Vector3(playerCasts ? 1.5f : -1.5f, 0f, 0f);
            b.Host.Step();
            Assert.Equal(line, keeper.Transform.Position.X, 3);
            b.Host.Advance(0.5f);
            Assert.Equal(line, keeper.Transform.Position.X, 3);
        }

        /// <summary>
        /// The rows bracket the jump window from both sides. Heights of 0.55 and 4.75 above the
        /// head trigger a jump while 0.45 and 4.85 do not; sideways, 1.15 is near enough and 1.25
        /// too far. The last row puts the ball below the head at a permitted sideways distance.
        /// </summary>
        [Theory]
        [InlineData(0.55f, 1.15f, true)]
        [InlineData(4.75f, 1.15f, true)]
        [InlineData(4.75f, 0f, true)]
        [InlineData(0.45f, 1.15f, false)]
        [InlineData(4.85f, 0f, false)]
        [InlineData(2.5f, 1.25f, false)]
        [InlineData(-0.3f, 1.15f, false)]
        public void The_clone_jumps_only_at_a_ball_over_its_head(float above, float aside, bool jumps)
        {
            using var b = Match();
            AIGoalkeeper keeper = StandingKeeper(b, b.F.Player, out _);
            // Moves the player away from the gate, so that it does not meet the clone or the ball.
            b.F.Player.PlaceAt(new Vector3(2f, 0f, 0f));
            Vector3 head = keeper._headTransform.Position;
            float startY = keeper.Transform.Position.Y;
            // The ball hangs still there, in front of the clone, for the frame the clone looks at it.
            b.F.Throw(new Vector2(head.X + aside, head.Y + above), Vector2.Zero);
            // A kinematic body is not pulled down by gravity, so the offsets from the row still
            // hold when the clone checks them.
            b.F.Ball.Rigidbody.BodyType = platform.physics.RigidbodyType2D.Kinematic;

            b.Host.Step();
            b.Host.Advance(0.15f);
            // A rise of more than 0.2 within the 0.15 s counts as a jump; smaller movement does
            // not.
            Assert.Equal(jumps, keeper.Transform.Position.Y > startY + 0.2f);
        }

        /// <summary>
        /// The duration is 4 s and StandingKeeper uses 2.5 s of it, so the clone still stands at
        /// the second cast. Another 2 s brings the total to 4.5 s, past the end, and the same boost
        /// may then cast again. The refused cast must leave the standing clone untouched.
        /// </summary>
        [Fact]
        public void A_second_clone_is_refused_while_one_stands_and_the_boost_may_bring_one_again_once_it_is_gone()
        {
            using var b = Match();
            AIGoalkeeper keeper = StandingKeeper(b, b.F.Bot, out GoalkeeperBoost boost, duration: 4);
            Assert.True(boost.HasGoalkeeper);

            Assert.False(boost.ExecuteSpell(), "one clone at a time, though the cooldown is over");
            Assert.Same(keeper, boost.Goalkeeper);
            Assert.True(keeper.GameObject.ActiveSelf);

            b.Host.Advance(2f);
            Assert.False(boost.HasGoalkeeper);
            Assert.False(keeper.GameObject.ActiveSelf, "back in its pool when the boost ended");
            Assert.DoesNotContain(keeper, InGameObjectsHolder.Current.Characters);
            Assert.True(boost.ExecuteSpell());
            Assert.True(boost.Goalkeeper.GameObject.ActiveSelf);
        }

        [Fact]
        public void A_knock_out_sends_the_clone_away_and_ends_the_boost_at_once()
        {
            using var b = Match();
            AIGoalkeeper keeper = StandingKeeper(b, b.F.Player, out GoalkeeperBoost boost);
            int ended = 0;
            b.F.Listen<(BasicCharacter, object)>(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE, p => { if (ReferenceEquals(p.Item2, boost)) ended++; });

            core.eventsystem.EventManager.Invoke(UniqueSuperKickEvents.DISABLE_AI_GOALKEEPER);
            // The boost has 20 s to run and the clock does not move after the event, so the one
            // ending counted here comes from the knock-out.
            Assert.Equal(1, ended);
            Assert.False(keeper.GameObject.ActiveSelf);
            Assert.False(boost.HasGoalkeeper);
        }

        /// <summary>
        /// The spell is attached but never executed: the start event alone brings the clone, and
        /// just for a boost the bot carries. The player's row ends once no clone has appeared.
        /// </summary>
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void The_goalkeeper_modifier_gives_only_the_bot_a_clone_until_it_stops(bool playerCarries)
        {
            using var b = Match();
            var boost = b.Attach<GoalkeeperBoost>(playerCarries ? b.F.Player : b.F.Bot, SpellId.AiGoalkeeper);

            core.eventsystem.EventManager.Invoke(ModificatorEvents.START_GOALKEEPER_MODIFIER);
            Assert.Equal(!playerCarries, boost.HasGoalkeeper);
            if (playerCarries) return;
            AIGoalkeeper keeper = boost.Goalkeeper;
            b.Host.Advance(30f);
            Assert.True(keeper.GameObject.ActiveSelf, "no timer ends the modifier's clone");

            core.eventsystem.EventManager.Invoke(ModificatorEvents.STOP_GOALKEEPER_MODIFIER);
            Assert.False(keeper.GameObject.ActiveSelf);
        }

        /// <summary>
        /// The row without a clone is the control: it proves that the same throw scores, so the
        /// zero in the other row is the clone's doing.
        /// </summary>
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void A_shot_at_the_players_gate_goes_in_unless_the_clone_stands_in_front_of_it(bool withClone)
        {
            using var b = Match();
            if (withClone) StandingKeeper(b, b.F.Player, out _);
            // Keeps the player on the far side of the throw, which starts at X -6 and flies
            // towards negative X, so that the player cannot block it.
            b.F.Player.PlaceAt(new Vector3(3f, 0f, 0f));
            b.F.Record(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE, CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE);
            Gates gate = LeftGate(b);

            b.F.Throw(new Vector2(-6f, 1.1f), new Vector2(-14f, 0f));
            b.Host.Advance(1.5f);
            // Events from both score zones are added, so a goal counts whichever zone reports it.
            int goals = b.F.Count(CollisionsEvents.BALL_WITH_LEFT_SCORE_ZONE) + b.F.Count(CollisionsEvents.BALL_WITH_RIGHT_SCORE_ZONE);
            Assert.Equal(withClone ? 0 : 1, goals);
            if (withClone) Assert.True(b.F.Ball.Transform.Position.X > gate.FrontEdge.Position.X, "the ball stayed out of the gate");
        }
    }
}
