/*
 * Checks the super kicks built around the ball, the shield and the explosions in a running match,
 * where the bot is held still. A test places the ball, since shells and blasts take their position
 * from it, then activates a kick or takes a blast from the pool and advances the clock. Results
 * are read from recorded events, character flags and IsTakenFromPool, which tells whether an
 * object is still out. Listeners are attached before the action, because events raised earlier are
 * not collected. The last tests cover the return of objects to the pool.
 */
using System.Numerics;
using combat;
using combat.superkicks;
using combat.superkicks.kinds;
using combat.superkicks.objects;
using configs.Constants;
using core.eventsystem;
using core.pool;
using match;
using platform.engine;
using platform.physics;
using static DomeShot.Tests.Combat.EffectsFixture;

namespace DomeShot.Tests.Combat.SuperKicks
{
    /// <summary>The rage ball, the spiny shell, the shield and the blasts in a kicked-off match.</summary>
    public class BallSuperKicksTests
    {
        private static EffectsFixture Match()
        {
            var f = new EffectsFixture();
            // The bot is held before the half second of settling, so it does not walk off from the
            // place that later distances are measured from.
            f.Match.HoldBot();
            // The characters settle where they stand before anything is placed against them.
            f.Host.Advance(0.5f);
            return f;
        }

        /// <summary>Lays the ball still at a spot, out of the physics' way, for objects that follow it.</summary>
        private static void HoldBall(EffectsFixture f, Vector2 at)
        {
            // Kinematic and without speed, the ball stays where it is put while something follows
            // it. It is left kinematic, so a test that needs it to touch still objects has to free
            // it again.
            Rigidbody2D rb = f.Match.Ball.Rigidbody;
            rb.IsKinematic = true;
            rb.Velocity = Vector2.Zero;
            f.Match.Manager.SetBallPosition(f.Match.Ball.GameObject, new Vector3(at, 0f));
        }

        /// <summary>
        /// Measures from the character's Obstacle child and not from its root, so blast distances
        /// refer to the body.
        /// </summary>
        private static Vector2 BodyCentre(BasicCharacter c)
        {
            Vector3 p = c.Transform.Find("Obstacle").Position;
            return new Vector2(p.X, p.Y);
        }

        /// <summary>
        /// Returns a list that goes on filling while the match runs: each event adds its damage and
        /// the frame it came in. Call it before the action to be observed.
        /// </summary>
        private static List<(float damage, int frame)> Damages(EffectsFixture f, string name)
        {
            var list = new List<(float, int)>();
            f.Match.Listen<float>(name, d => list.Add((d, Time.FrameCount)));
            return list;
        }

        // ---- spiny ball ----

        public static TheoryData<bool, float, string, float> SpinySides => new()
        {
            // user is the player, super-kick power modifier, damage event, damage per tick
            { true, 0f, SuperPunchEvents.ENEMY_RECEIVE_DAMAGE, 7f },
            { false, 0f, SuperPunchEvents.PLAYER_RECEIVE_DAMAGE, 7f },
            { false, 0.5f, SuperPunchEvents.PLAYER_RECEIVE_DAMAGE, 10.5f },
            { true, 0.5f, SuperPunchEvents.ENEMY_RECEIVE_DAMAGE, 7f },
        };

        /// <summary>
        /// Activates the shell with the ball far from both characters, then moves the ball onto the
        /// opponent so that the moment of contact is known. Half a unit of the bot's power modifier
        /// lifts its damage from 7 to 7 × 1.5 = 10.5; the same event leaves the player's shell at
        /// 7, as the last row shows.
        /// </summary>
        [Theory, MemberData(nameof(SpinySides))]
        public void The_spiny_shell_hurts_the_opponent_it_touches_at_once_then_every_tick_for_five_seconds(bool isPlayer, float modifier, string damageEvent, float perTick)
        {
            using EffectsFixture f = Match();
            BasicCharacter target = isPlayer ? f.Bot : f.Player;
            BasicCharacter user = isPlayer ? f.Player : f.Bot;
            // Up here the shell touches nobody, which leaves time to send the modifier before the
            // first tick.
            HoldBall(f, new Vector2(0f, 6f));
            var hits = Damages(f, damageEvent);
            // Watches the user's own damage event, which must stay silent for the whole run.
            var ownHits = Damages(f, isPlayer ? SuperPunchEvents.PLAYER_RECEIVE_DAMAGE : SuperPunchEvents.ENEMY_RECEIVE_DAMAGE);
            var kick = new SpikyBall();
            kick.AddListeners();
            kick.Activate(isPlayer);
            SpinyBall shell = kick.LastSpinyBall;
            Assert.NotNull(shell);
            // The modifier speaks while the shell is out; the shell waits away from the target until then.
            EventManager<float>.Invoke(ModificatorEvents.INCREASE_POWER_OF_SUPER_KICK_FOR_BOT, modifier > 0f ? modifier : -1f);
            // Contact is counted from this frame, both for the first tick and for the five-second
            // limit.
            int start = Time.FrameCount;
            HoldBall(f, BodyCentre(target));
            f.Host.Step(2);
            Assert.NotEmpty(hits);
            Assert.True(hits[0].frame - start <= 2, "the first tick comes with the contact");
            // The events alone would not prove that the hit reached the character, so its health
            // is compared with its full value.
            Assert.True(Health(target) < target.CombatController.GetHealthByCharacter());
            // From here the target only counts the ticks, so that it stays standing in the shell's way.
            target.CombatController.SetImpregnability(true);

            // Slightly longer than the shell's five seconds, so that its return to the pool is
            // included.
            f.Host.Advance(5.2f);
            kick.RemoveListeners();
            Assert.False(shell.IsTakenFromPool);
            Assert.All(hits, h => Assert.Equal(perTick, h.damage, 3));
            // Five seconds at 0.15 s a tick give about 33, and one more comes at contact; the
            // range leaves room for rounding to whole frames.
            Assert.InRange(hits.Count, 32, 35);
            for (int i = 1; i < hits.Count; i++) Assert.InRange(hits[i].frame - hits[i - 1].frame, 8, 10); // 0.15 s at 60 fps
            Assert.All(hits, h => Assert.True(h.frame - start <= 5 * 60 + 2, "no tick after the shell's five seconds"));
            Assert.Empty(ownHits);
        }

        [Fact]
        public void A_second_spiny_shell_takes_the_first_back_and_a_defence_lunge_electrifies_the_ball_for_the_other_side()
        {
            using EffectsFixture f = Match();
            // Keeps the side next to the effect, so one comparison shows who received it and that
            // nobody else did.
            var electric = new List<(string side, BallEffectEnum kind)>();
            f.Match.Listen<BallEffectEnum>(EffectBallEvents.ACTIVE_EFFECT_BALL_ON_NAME_PLAYER, k => electric.Add(("player", k)));
            f.Match.Listen<BallEffectEnum>(EffectBallEvents.ACTIVE_EFFECT_BALL_ON_NAME_ENEMY, k => electric.Add(("enemy", k)));
            var kick = new SpikyBall();
            kick.AddListeners();
            kick.Activate(false);
            SpinyBall first = kick.LastSpinyBall;
            f.Host.Step();
            kick.Activate(false);
            // Accepts two outcomes: the first shell went back to the pool, or the pool handed the
            // same object straight out again as the second. Only two different shells out together
            // fail.
            Assert.False(first.IsTakenFromPool == true && kick.LastSpinyBall != first);
            Assert.True(kick.LastSpinyBall.IsTakenFromPool);
            EventManager.Invoke(UniqueSuperKickEvents.COLLISION_DEFENSE_LUNGE_WITH_BALL);
            // The bot used the kick, so the lunge electrifies the ball under the player's name,
            // and exactly once.
            Assert.Equal(new[] { ("player", BallEffectEnum.Electric) }, electric);
            Assert.True(kick.LastSpinyBall.IsTakenFromPool); // the shell stays
            kick.RemoveListeners();
        }

        // ---- shield ----

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_shield_stands_before_its_user_for_five_seconds_mirrored_for_the_bot(bool isPlayer)
        {
            using EffectsFixture f = Match();
            BasicCharacter user = isPlayer ? f.Player : f.Bot;
            // Collects the collider switches of both sides in order, since the side that comes
            // first matters further down.
            var switches = new List<(string, bool)>();
            foreach (string side in new[] { "Player", "Enemy" })
                f.Match.Listen<bool>(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COLLIDER_SWITCH + side, on => switches.Add((side, on)));
            ShieldItemParams announced = null;
            f.Match.Listen<ShieldItemParams>(SuperPunchEvents.SHIELD_SUPER_KICK_PLAYER_ACTIVE, p => announced = p);
            // Read from JSON so that the kick has a known offset of 1.1, which the positions below
            // are worked out from.
            var kick = (Shield)SuperKickAssets.Read("superkick/test_shield", "{\"Kind\":\"Shield\",\"_vector3PositionShield\":[1.1,0.0,0.0]}");
            ShieldBlocker blocker = null;
            // Used three times, the bot's shield is mirrored each time and the asset is untouched.
            for (int use = 0; use < 3; use++)
            {
                kick.Activate(isPlayer);
                blocker = GameObject.FindObjectOfType<ShieldBlocker>();
                f.Host.Step(2);
                // The offset is added for the player and subtracted for the bot: a bot standing at
                // x = 4 would have its shield at 2.9.
                float expectedX = user.Transform.Position.X + (isPlayer ? 1.1f : -1.1f);
                Assert.Equal(expectedX, blocker.Transform.Position.X, 2);
                // A half turn can be reported as 180 or -180 degrees, so the sign is dropped.
                Assert.Equal(isPlayer ? 0f : 180f, MathF.Abs(blocker.Transform.EulerAngles.Y), 1);
                Assert.True(user.IsShield);
                Assert.Equal(isPlayer, announced.PlayerShieldUse());
                Assert.Equal(!isPlayer, announced.EnemyShieldActive());
                // Takes the shield down within the call, so the next round of the loop starts
                // without one.
                EventManager.Invoke(UniqueSuperKickEvents.DISABLE_SHIELD);
                Assert.False(user.IsShield);
            }
            // Mirroring must work on a copy of the offset. If it flipped the stored one, the bot's
            // shield would change sides with each use and this value would be negative after
            // three.
            Assert.Equal(new Vector3(1.1f, 0f, 0f), kick.OffsetFor(true));

            // Drops the switches gathered by the loop, so that index 0 belongs to the use that
            // follows.
            switches.Clear();
            kick.Activate(isPlayer);
            // Raising the shield first switches off the collider of its user's own side; when it
            // ends, both sides are switched on.
            Assert.Equal((isPlayer ? "Player" : "Enemy", false), switches[0]);
            // The two advances look at 4.8 s and 5.2 s, on either side of the five-second life.
            f.Host.Advance(4.8f);
            Assert.True(user.IsShield);
            f.Host.Advance(0.4f);
            Assert.False(user.IsShield);
            Assert.False(announced.IsShieldActive);
            Assert.Contains(("Player", true), switches);
            Assert.Contains(("Enemy", true), switches);
        }

        [Fact]
        public void A_goal_keeps_the_shield_through_the_pause_and_the_restart_takes_it()
        {
            using EffectsFixture f = Match();
            var kick = new Shield();
            kick.Activate(true);
            f.Host.Step();
            // A goal alone does not end the shield, unlike the spiny shell, which the goal event
            // takes back. It goes when play resumes, within that event's call.
            EventManager.Invoke(GameEvents.ON_GOAL);
            f.Host.Step();
            Assert.True(f.Player.IsShield);
            EventManager.Invoke(GameEvents.RESUME_AFTER_GOAL);
            Assert.False(f.Player.IsShield);
        }

        // ---- blasts ----

        private static T Blast<T>(EffectsFixture f, Vector2 at) where T : BaseExplosion
        {
            // The ball is moved first because the blast appears where the ball is when it leaves
            // the pool.
            HoldBall(f, at);
            return PoolManager.Instance.GetFromPool<T>();
        }

        /// <summary>
        /// Zone damage falls in a line from 25 at the centre to 5 at distance 3: at 1.5 it is 25 -
        /// 20 × 1.5 / 3 = 15, at 2.25 it is 10. At 3.2 the body's edge is still reached and the
        /// minimum of 5 holds; at 4 nothing is. In the core the character falls and no damage event
        /// is raised.
        /// </summary>
        public static TheoryData<float, bool, float> BlastDistances => new()
        {
            // distance from the bot's body centre, knocked down by the core, zone damage (min 5, max 25 over 3)
            { 0.5f, true, 0f },
            { 1.5f, false, 15f },
            { 2.25f, false, 10f },
            { 3.2f, false, 5f },
            { 4f, false, 0f },
        };

        [Theory, MemberData(nameof(BlastDistances))]
        public void A_blast_knocks_down_in_its_core_and_hurts_less_with_distance_in_its_zone(float distance, bool knockedDown, float damage)
        {
            using EffectsFixture f = Match();
            var hits = Damages(f, SuperPunchEvents.ENEMY_RECEIVE_DAMAGE);
            f.Match.Record(SuperPunchEvents.ENEMY_FALL_ANIMATION, SuperPunchEvents.PLAYER_FALL_ANIMATION);
            Vector2 centre = BodyCentre(f.Bot);
            // Set off to the bot's left by the row's distance, at the height of its body, so the
            // distance is purely horizontal.
            ExplosiveRocket blast = Blast<ExplosiveRocket>(f, centre - new Vector2(distance, 0f));
            f.Host.Advance(0.5f);
            Assert.Equal(knockedDown ? 1 : 0, f.Match.Count(SuperPunchEvents.ENEMY_FALL_ANIMATION));
            Assert.Equal(knockedDown, f.Bot.CombatController.IsKnockedDown);
            // Single also fails on a second hit, so a blast may hurt the same character once and
            // no more.
            if (damage > 0f) Assert.Equal(damage, Assert.Single(hits).damage, 1);
            else Assert.Empty(hits);
            // One and a half seconds after it appeared, the blast must have returned itself to the
            // pool.
            f.Host.Advance(1f);
            Assert.False(blast.IsTakenFromPool);
        }

        /// <summary>
        /// The second row lies inside the core, where an unshielded character would be knocked
        /// down, so the shield has to stop the fall as well as the damage. The third repeats the
        /// first distance behind the player's back, and the last one without a shield.
        /// </summary>
        public static TheoryData<float, bool, bool> ShieldedBlasts => new()
        {
            // blast offset from the player's body (it faces +x), shield up, hurt
            { 1.5f, true, false },
            { 0.3f, true, false },
            { -1.5f, true, true },
            { 1.5f, false, true },
        };

        [Theory, MemberData(nameof(ShieldedBlasts))]
        public void A_shield_turns_a_blast_in_front_of_its_user_but_not_one_behind(float offset, bool shield, bool hurt)
        {
            using EffectsFixture f = Match();
            var hits = Damages(f, SuperPunchEvents.PLAYER_RECEIVE_DAMAGE);
            f.Match.Record(SuperPunchEvents.PLAYER_FALL_ANIMATION);
            // Sets only the flag, without a shield object in the scene, so the outcome rests on
            // the flag and the direction of the blast.
            f.Player.IsShield = shield;
            Blast<ExplosiveRocket>(f, BodyCentre(f.Player) + new Vector2(offset, 0f));
            f.Host.Advance(0.5f);
            // A near blast shows as a fall and a farther one as damage, so the two counts are
            // added and either one counts as hurt.
            Assert.Equal(hurt, hits.Count + f.Match.Count(SuperPunchEvents.PLAYER_FALL_ANIMATION) > 0);
        }

        [Fact]
        public void An_impregnable_character_takes_nothing_from_either_ring()
        {
            using EffectsFixture f = Match();
            var hits = Damages(f, SuperPunchEvents.ENEMY_RECEIVE_DAMAGE);
            f.Match.Record(SuperPunchEvents.ENEMY_FALL_ANIMATION);
            // Set before the blast leaves the pool, because the hit may come in its first frames.
            f.Bot.CombatController.SetImpregnability(true);
            Blast<ExplosiveRocket>(f, BodyCentre(f.Bot));
            f.Host.Advance(0.5f);
            Assert.Empty(hits);
            Assert.Equal(0, f.Match.Count(SuperPunchEvents.ENEMY_FALL_ANIMATION));
        }

        [Fact]
        public void A_character_entering_after_the_first_fifth_of_a_second_is_not_hit()
        {
            using EffectsFixture f = Match();
            var hits = Damages(f, SuperPunchEvents.ENEMY_RECEIVE_DAMAGE);
            f.Match.Record(SuperPunchEvents.ENEMY_FALL_ANIMATION);
            Vector2 centre = BodyCentre(f.Bot);
            // Eight units away is far outside the reach of the zone, which already ends before 4,
            // so nothing is hit at first.
            Blast<ExplosiveRocket>(f, centre + new Vector2(-8f, 0f));
            // Past the 0.2 s in which a blast can hit; only then is the bot moved into its middle.
            f.Host.Advance(0.3f);
            // Moves the body sideways only and keeps its own height, so that it stays on the
            // ground.
            f.Bot.Rigidbody.Position = new Vector2(centre.X - 8f, f.Bot.Rigidbody.Position.Y);
            f.Host.Advance(0.5f);
            Assert.Empty(hits);
            Assert.Equal(0, f.Match.Count(SuperPunchEvents.ENEMY_FALL_ANIMATION));
        }

        [Fact]
        public void The_electric_blast_shocks_instead_of_knocking_down_even_a_shielded_character()
        {
            using EffectsFixture f = Match();
            f.Match.Record(SuperPunchEvents.ENEMY_FALL_ANIMATION);
            var shocks = new List<EffectName>();
            // Buff events carry the side in their name, so this listens to effects put on the bot
            // alone.
            f.Match.Listen<EffectName>(BuffEvents.ACTIVE_BUFFS_ON_NAME + "Enemy", shocks.Add);
            // The shield is up and the blast comes from the left, the side on which a bot's shield
            // stands, so a shock here shows that the shield does not stop this kind.
            f.Bot.IsShield = true;
            Blast<ElectrickExplosiveBall>(f, BodyCentre(f.Bot) - new Vector2(2f, 0f));
            f.Host.Advance(0.5f);
            Assert.NotEmpty(shocks);
            Assert.All(shocks, s => Assert.Equal(EffectName.Shock, s));
            Assert.Equal(0, f.Match.Count(SuperPunchEvents.ENEMY_FALL_ANIMATION));
        }

        [Fact]
        public void The_exploding_ball_sends_the_ball_home_and_holds_the_ball_boosts_while_it_stands()
        {
            using EffectsFixture f = Match();
            var boostUse = new List<bool>();
            f.Match.Listen<bool>(UniqueSuperKickEvents.DISABLE_BOOST_ON_USE_SPELL, boostUse.Add);
            f.Match.Record(SuperSpellSoundEvent.ROCKET_EXPLODE, UniqueSuperKickEvents.DISABLE_SPINY_BALL, UniqueSuperKickEvents.DISABLE_RAGE_BALL);
            // Placed off the middle, so that the blast's position and the ball's return can be
            // told from the spawn.
            HoldBall(f, new Vector2(-2f, 3f));
            f.Match.Ball.Rigidbody.IsKinematic = false;
            new BlowUpBall().Activate(true);
            ExplosiveBall blast = GameObject.FindObjectOfType<ExplosiveBall>();
            Assert.Equal(-2f, blast.Transform.Position.X, 2);
            // The event carries false when the blast appears and true once it has gone, so the
            // list shows the whole hold on the boosts in order.
            Assert.Equal(new[] { false }, boostUse);
            Assert.Equal(1, f.Match.Count(SuperSpellSoundEvent.ROCKET_EXPLODE));
            Assert.Equal(1, f.Match.Count(UniqueSuperKickEvents.DISABLE_RAGE_BALL));
            f.Host.Step();
            // Adding 2 measures how far the ball has come from x = -2, where it exploded.
            Assert.True(MathF.Abs(f.Match.Ball.Transform.Position.X + 2f) > 1f, "the ball is back at its spawn");
            f.Host.Advance(1.4f);
            Assert.False(blast.IsTakenFromPool);
            Assert.Equal(new[] { false, true }, boostUse);
        }

        // ---- rage ball ----

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_rage_ball_zigzags_towards_the_opponents_side(bool isPlayer)
        {
            using EffectsFixture f = Match();
            f.Match.Record(SuperSpellSoundEvent.FRANK_SUPER_HIT);
            // Both stand at their kick-off spots, out of the zigzag's way.
            f.Match.Bot.PlaceAt(new Vector3(-f.Match.Player.Transform.Position.X, f.Match.Bot.Transform.Position.Y, 0f));
            // The start at x = 0 makes the two directions mirror images, so one set of numbers
            // with a sign serves both users.
            HoldBall(f, new Vector2(0f, 2f));
            new Rage().Activate(isPlayer);
            RageBall rage = GameObject.FindObjectOfType<RageBall>();
            Assert.Equal(rage, SuperKickPoolController.LastUsedSuperKick);
            Assert.Equal(1, f.Match.Count(SuperSpellSoundEvent.FRANK_SUPER_HIT));
            Assert.Equal(!isPlayer, rage.IsEnemyUse);
            float sign = isPlayer ? 1f : -1f;
            f.Host.Advance(0.5f);
            Vector3 ball = f.Match.Ball.Transform.Position;
            // For the player the ball is near (1, 3.4) after half a second and near (3.2, 1.2)
            // after a whole one: up first, then down. For the bot only x changes its sign.
            Assert.Equal(sign * 1f, ball.X, 1);
            Assert.Equal(3.4f, ball.Y, 1);
            f.Host.Advance(0.5f);
            ball = f.Match.Ball.Transform.Position;
            Assert.Equal(sign * 3.2f, ball.X, 1);
            Assert.Equal(1.2f, ball.Y, 1);
            // Meeting nobody on this way, the rage ball is still out after a second.
            Assert.True(rage.IsTakenFromPool);
        }

        /// <summary>
        /// The player uses the kick here, so the ball flies to the right. The left gate ends it but
        /// the right one, on the opponent's side, does not. The goalkeeper does not stop it either,
        /// and is put out of action by an event instead.
        /// </summary>
        public static TheoryData<string, bool> RageContacts => new()
        {
            // tag the ball meets, ends the rage ball
            { TagConstants.CharacterTags.AI_TAG, true },
            { TagConstants.CharacterTags.PLAYER_TAG, true },
            { TagConstants.StadiumTags.BALL_STOPPER, true },
            { TagConstants.GatesTags.CROSSBAR_TAG, true },
            { TagConstants.StadiumTags.LEFT_GATE, true },
            { TagConstants.StadiumTags.RIGHT_GATE, false },
            { TagConstants.CharacterTags.AI_GOALKEEPER, false },
        };

        [Theory, MemberData(nameof(RageContacts))]
        public void What_the_rage_ball_meets_decides_whether_it_ends(string tag, bool ends)
        {
            using EffectsFixture f = Match();
            f.Match.Record(UniqueSuperKickEvents.DISABLE_AI_GOALKEEPER);
            HoldBall(f, new Vector2(0f, 5f));
            // A kinematic ball feels no still thing: this one is free, as in play.
            f.Match.Ball.Rigidbody.IsKinematic = false;
            new Rage().Activate(true);
            RageBall rage = GameObject.FindObjectOfType<RageBall>();
            // A bare object carrying the row's tag; layer and collider are the same in all rows,
            // so the tag alone makes the difference.
            var thing = new GameObject("Thing") { Tag = tag, Layer = LayerConstants.Environment.STADIUM };
            // The spot where the zigzag test finds the player's ball after half a second, so that
            // the 0.6 s below takes the ball into the box.
            thing.Transform.Position = new Vector3(1f, 3.4f, 0f);
            var box = thing.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            box.Size = new Vector2(0.6f, 0.6f);
            f.Host.Advance(0.6f);
            Assert.Equal(!ends, rage.IsTakenFromPool);
            // Contact with the goalkeeper must send its event once, and no other tag may send it.
            Assert.Equal(tag == TagConstants.CharacterTags.AI_GOALKEEPER ? 1 : 0, f.Match.Count(UniqueSuperKickEvents.DISABLE_AI_GOALKEEPER));
        }

        // ---- the pool ----

        public static TheoryData<string, string> EarlyReturns => new()
        {
            { "rage", MagicSpellEvents.ACCURATE_SHOT_SPELL_EXECUTE },
            { "rage", GameEvents.RESUME_AFTER_GOAL },
            { "rage", GameEvents.GAME_FINISH_LATE },
            { "rage", UniqueSuperKickEvents.DISABLE_RAGE_BALL },
            { "spiny", GameEvents.ON_GOAL },
            { "spiny", GameEvents.RETURN_ITEMS_ON_FINISH_GAME },
            { "spiny", UniqueSuperKickEvents.DISABLE_SPINY_BALL },
            { "shield", GameEvents.RESUME_AFTER_GOAL },
            { "shield", UniqueSuperKickEvents.DISABLE_SHIELD },
            { "shield", GameEvents.RETURN_ITEMS_ON_FINISH_GAME },
            { "blast", BackButtonEvents.MATCH_END_EVENT },
        };

        /// <summary>
        /// Takes an object out, returns it through an event and despawns it again by hand. The
        /// second despawn must change nothing, which the pool shows only when objects are taken
        /// from it twice more.
        /// </summary>
        [Theory, MemberData(nameof(EarlyReturns))]
        public void An_early_return_event_takes_the_object_back_and_a_second_despawn_is_harmless(string kind, string earlyEvent)
        {
            using EffectsFixture f = Match();
            // Created for each row, though only the spiny rows activate it: it is the kick that
            // remembers its shell in LastSpinyBall.
            var spiky = new SpikyBall();
            spiky.AddListeners();
            // Kicks are activated as in play and their object looked up afterwards; the blast has
            // no kick in this test and comes straight from the pool.
            IPoolable taken = kind switch
            {
                "rage" => Take(() => new Rage().Activate(true), () => GameObject.FindObjectOfType<RageBall>()),
                "spiny" => Take(() => spiky.Activate(true), () => spiky.LastSpinyBall),
                "shield" => Take(() => new Shield().Activate(true), () => GameObject.FindObjectOfType<ShieldBlocker>()),
                _ => PoolManager.Instance.GetFromPool<ExplosiveBall>(),
            };
            f.Host.Step();
            Assert.True(taken.IsTakenFromPool);
            // The object must be back when the call returns, as no frame passes before the check.
            EventManager.Invoke(earlyEvent);
            Assert.False(taken.IsTakenFromPool);
            taken.Despawn();
            Assert.False(taken.IsTakenFromPool);
            spiky.RemoveListeners();

            // The same object comes out again, alone: the second despawn did not put it in the pool twice.
            IPoolable again = kind switch
            {
                "rage" => PoolManager.Instance.GetFromPool<RageBall>(),
                "spiny" => PoolManager.Instance.GetFromPool<SpinyBall>(),
                "shield" => PoolManager.Instance.GetFromPool<ShieldBlocker>(),
                _ => PoolManager.Instance.GetFromPool<ExplosiveBall>(),
            };
            // Taken while the first is still out. Had the object been stored twice, this call
            // would return it again and two users would share one instance.
            IPoolable other = kind switch
            {
                "rage" => PoolManager.Instance.GetFromPool<RageBall>(),
                "spiny" => PoolManager.Instance.GetFromPool<SpinyBall>(),
                "shield" => PoolManager.Instance.GetFromPool<ShieldBlocker>(),
                _ => PoolManager.Instance.GetFromPool<ExplosiveBall>(),
            };
            Assert.Same(taken, again);
            Assert.NotSame(again, other);
        }

        /// <summary>
        /// Activates first and searches second, because the object is out of the pool only after
        /// the kick has been used.
        /// </summary>
        private static IPoolable Take(Action activate, Func<IPoolable> find)
        {
            activate();
            return find();
        }
    }
}
