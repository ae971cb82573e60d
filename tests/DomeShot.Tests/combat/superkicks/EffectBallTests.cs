/*
 * Runs complete matches through MatchFixture and checks four super kicks by their outward effects:
 * buff events, recorded sounds, ball movement and pooled objects. Most tests kick off with the bot
 * held, attach listeners, call Fire on a character's super kick, then step or advance the clock
 * and read what was collected. The isPlayer flag names the side that fires, and Opponent, User and
 * BuffOn turn it into characters and event names. Listeners have to be attached before Fire,
 * because several effects are raised inside the activation itself and are checked with no frame in
 * between.
 */
using System.Numerics;
using combat;
using combat.superkicks;
using combat.superkicks.kinds;
using combat.superkicks.objects;
using configs.Constants;
using core;
using core.eventsystem;
using data.catalogue;
using DomeShot.Tests.Match;
using match;
using match.zones;
using platform.engine;
using platform.physics;

namespace DomeShot.Tests.Combat.SuperKicks
{
    /// <summary>The electric and rocket balls, the magnet and the ice puddle in real matches, fired for either side.</summary>
    public class EffectBallTests
    {
        /// <summary>
        /// Each test owns the fixture returned here and disposes it with using. The bot is held
        /// only after the kick-off, so from then on a character moves because the test or an effect
        /// moves it.
        /// </summary>
        private static MatchFixture Kickoff(CharacterNames playing = CharacterNames.Rookie)
        {
            // The saved character index and the rewards go in through the beforeScene callback,
            // because the match set up by the fixture depends on them. Setting them after
            // StartAndKickOff would be too late for the character on the pitch.
            var f = new MatchFixture(beforeScene: _ =>
            {
                data.save.GetData.SetInt<data.save.PlayerData>(data.save.PlayerDataType.CharacterIndex, (int)playing);
                GameRewards rewards = GameRewards.LoadBuiltIn();
                rewards.Initialize();
                Game.SetGameRewards(rewards);
            });
            f.StartAndKickOff();
            f.HoldBot();
            return f;
        }

        /// <summary>
        /// Both lookups search again at each access, so no controller from one test's match is
        /// carried over into the next.
        /// </summary>
        private static UniqueSuperKickController Controller => GameObject.FindObjectOfType<UniqueSuperKickController>();
        private static BallEffectController Effects => GameObject.FindObjectOfType<BallEffectController>();

        /// <summary>Fires the super kick of the character's own asset for one side.</summary>
        private static UniqueSuperKick Fire(CharacterNames character, bool isPlayer)
        {
            // The kick comes from the controller by character name, so either side can fire it
            // whatever character is playing. The kick is returned for tests that read its own
            // state, such as IsActive or MagnetBallPosY.
            UniqueSuperKick kick = Controller.GetSuperKickByName(character);
            Assert.NotNull(kick);
            kick.Activate(isPlayer);
            return kick;
        }

        private static BasicCharacter Opponent(MatchFixture f, bool isPlayer) => isPlayer ? f.Bot : f.Player;
        private static BasicCharacter User(MatchFixture f, bool isPlayer) => isPlayer ? f.Player : f.Bot;
        /// <summary>
        /// Builds the event name for buffs landing on one side: true ends in Player, false in
        /// Enemy. Passing !isPlayer therefore listens to the opponent of the side that fires.
        /// </summary>
        private static string BuffOn(bool player) => BuffEvents.ACTIVE_BUFFS_ON_NAME + (player ? "Player" : "Enemy");

        // Puts the ball against a character's chest, still, and lets the physics see it.
        private static void TouchChest(MatchFixture f, BasicCharacter c)
        {
            // The position is lifted by 1.1 to reach the chest, and the ball gets no speed, so a
            // hit comes from the overlap and not from an impact. Three steps give the physics time
            // to report the contact.
            Vector3 p = c.Transform.Position;
            f.Throw(new Vector2(p.X, p.Y + 1.1f), Vector2.Zero);
            f.Host.Step(3);
        }

        /// <summary>
        /// Parks the ball at midfield, 6 units up, and steps so that the contact ends. Without this
        /// between two calls of TouchChest the second would continue the first contact instead of
        /// starting a new one.
        /// </summary>
        private static void Away(MatchFixture f)
        {
            f.Throw(new Vector2(0f, 6f), Vector2.Zero);
            f.Host.Step(3);
        }

        /// <summary>
        /// Switches off the solid colliders, those on inactive children included, while triggers
        /// stay on. The ball can then pass through the body without a collision.
        /// </summary>
        private static void Ghost(BasicCharacter c, bool ghost)
        {
            foreach (Collider2D col in c.GameObject.GetComponentsInChildren<Collider2D>(true)) if (!col.IsTrigger) col.Enabled = !ghost;
        }

        /// <summary>
        /// Runs for both sides. Two touches on the opponent and one on the user come while the ball
        /// is charged, then one more on the opponent after the charge has run out.
        /// </summary>
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_electric_ball_shocks_the_opponent_at_every_touch_for_seven_seconds_and_never_its_user(bool isPlayer)
        {
            using MatchFixture f = Kickoff();
            var opponentHits = new List<EffectName>();
            var userHits = new List<EffectName>();
            // The lists are told apart by who receives the buff, so a shock on the user would show
            // up in userHits even if the opponent was shocked as well.
            f.Listen<EffectName>(BuffOn(!isPlayer), opponentHits.Add);
            f.Listen<EffectName>(BuffOn(isPlayer), userHits.Add);
            f.Record(SuperSpellSoundEvent.SUPER_START_ELECTRICK);

            Fire(CharacterNames.Barber, isPlayer);
            f.Host.Step(2);
            Assert.Equal(1, f.Count(SuperSpellSoundEvent.SUPER_START_ELECTRICK));
            Assert.True(Effects.CollidersOn);

            TouchChest(f, Opponent(f, isPlayer));
            Away(f);
            TouchChest(f, Opponent(f, isPlayer));
            Away(f);
            TouchChest(f, User(f, isPlayer));
            Away(f);
            // At least two, not exactly two: the test requires a shock per touch but leaves room
            // for further ones during the same contact.
            Assert.True(opponentHits.Count >= 2, "each touch shocks");
            Assert.All(opponentHits, e => Assert.Equal(EffectName.Shock, e));
            Assert.Empty(userHits);

            // The touches have already used about 20 frames, a third of a second, so this ends
            // roughly 7.3 seconds after the start, past the seven-second limit.
            f.Host.Advance(7f);
            Assert.False(Effects.CollidersOn);
            int before = opponentHits.Count;
            TouchChest(f, Opponent(f, isPlayer));
            Assert.Equal(before, opponentHits.Count);
        }

        /// <summary>
        /// The bot's effect is checked right after the player's Fire with no step between, which
        /// demands that it ends inside the activation. The player's own effect is given two frames
        /// to come up.
        /// </summary>
        [Fact]
        public void Either_sides_electric_start_ends_the_others_electric_ball_at_once()
        {
            using MatchFixture f = Kickoff();
            Fire(CharacterNames.Barber, false);
            f.Host.Step(2);
            Assert.True(Effects.EnemyEffects[0].IsActive);
            Fire(CharacterNames.Barber, true);
            Assert.False(Effects.EnemyEffects[0].IsActive);
            f.Host.Step(2);
            Assert.True(Effects.PlayerEffects[0].IsActive);
        }

        /// <summary>
        /// The lunge event is raised by hand at 1 second and, after a second start, at 7.2 seconds.
        /// The explosion count stays at 1 the second time, so the late lunge added nothing.
        /// </summary>
        [Fact]
        public void A_defence_lunge_within_seven_seconds_blows_the_electric_ball_up_and_later_does_not()
        {
            using MatchFixture f = Kickoff();
            f.Record(SuperSpellSoundEvent.ROCKET_EXPLODE);
            Fire(CharacterNames.Barber, true);
            f.Host.Advance(1f);
            EventManager.Invoke(UniqueSuperKickEvents.COLLISION_DEFENSE_LUNGE_WITH_BALL);
            Assert.Equal(1, f.Count(SuperSpellSoundEvent.ROCKET_EXPLODE));
            Assert.NotNull(GameObject.FindObjectOfType<ElectrickExplosiveBall>());

            Fire(CharacterNames.Barber, true);
            f.Host.Advance(7.2f);
            EventManager.Invoke(UniqueSuperKickEvents.COLLISION_DEFENSE_LUNGE_WITH_BALL);
            Assert.Equal(1, f.Count(SuperSpellSoundEvent.ROCKET_EXPLODE));
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_rocket_flies_at_the_opponent_explodes_on_its_body_and_locks_its_super_kick_meanwhile(bool isPlayer)
        {
            using MatchFixture f = Kickoff();
            var locks = new List<bool>();
            var ballBoosts = new List<bool>();
            var damage = new List<EffectName>();
            // The lock is listened for on the event named after the side that did not fire. It
            // carries false when the rocket starts and true when it is over.
            f.Listen<bool>(isPlayer ? UniqueSuperKickEvents.SWITCH_BOOST_USE_ENEMY : UniqueSuperKickEvents.SWITCH_BOOST_USE_PLAYER, locks.Add);
            f.Listen<bool>(UniqueSuperKickEvents.DISABLE_BOOST_ON_USE_SPELL, ballBoosts.Add);
            f.Listen<EffectName>(BuffOn(!isPlayer), damage.Add);
            f.Record(SuperSpellSoundEvent.ROCKET_ACTIVE, SuperSpellSoundEvent.ROCKET_EXPLODE);
            f.Throw(new Vector2(0f, 2f), Vector2.Zero);

            Fire(CharacterNames.BlackBeard, isPlayer);
            Assert.Equal(new[] { false }, locks);
            f.Host.Step(2);
            Assert.Equal(1, f.Count(SuperSpellSoundEvent.ROCKET_ACTIVE));
            // Measured after the two start-up frames, so the comparison below covers only the
            // flight. Only the sign is compared, which makes the check work in both directions.
            float startX = f.Ball.Transform.Position.X;
            f.Host.Advance(0.3f);
            float towards = Opponent(f, isPlayer).Transform.Position.X - startX;
            Assert.True(MathF.Sign(f.Ball.Transform.Position.X - startX) == MathF.Sign(towards), "flies at the opponent");

            // With the 0.3 seconds above, this passes the 1.2-second flight limit, so an explosion
            // alone would not prove a body hit. The frame check below does: fewer than 72 frames
            // between start and blast means the timer had not run out.
            f.Host.Advance(0.9f);
            Assert.Equal(1, f.Count(SuperSpellSoundEvent.ROCKET_EXPLODE));
            Assert.Contains(EffectName.Damage, damage);
            Assert.True(f.FrameOf(SuperSpellSoundEvent.ROCKET_EXPLODE) - f.FrameOf(SuperSpellSoundEvent.ROCKET_ACTIVE) < 1.2f * 60f, "the body ends it before the timer");
            // The exact order matters: one false at the start and one true at the end. A missing
            // true would leave the boosts locked after the rocket has gone.
            Assert.Equal(new[] { false, true }, locks);
            Assert.Equal(new[] { false, true }, ballBoosts);
            Assert.NotNull(GameObject.FindObjectOfType<ExplosiveRocket>());
            Assert.False(GameObject.FindObjectOfType<BallEffectSkeletonController>().IsShown(BallEffectSkeletonName.RocketBall));
        }

        /// <summary>
        /// With no body to hit, the flight time follows from the distance. The rocket covers 14
        /// units in 1.2 seconds, so 7 units take 7 * 1.2 / 14 = 0.6 seconds, while 14 units use up
        /// the whole time.
        /// </summary>
        [Theory]
        [InlineData(7f, false)]
        [InlineData(14f, true)]
        public void A_rocket_through_a_ghosted_target_ends_on_arrival_or_after_its_whole_time(float distance, bool timerFirst)
        {
            using MatchFixture f = Kickoff();
            f.Record(SuperSpellSoundEvent.ROCKET_ACTIVE, SuperSpellSoundEvent.ROCKET_EXPLODE);
            Ghost(f.Bot, true);
            // The player is ghosted too, since the ball can start behind him and would otherwise
            // have to pass his body.
            Ghost(f.Player, true);
            Vector3 chest = RocketBallHandler.TargetPoint(f.Bot).Position;
            f.Throw(new Vector2(chest.X - distance, chest.Y), Vector2.Zero);

            Fire(CharacterNames.BlackBeard, true);
            f.Host.Advance(1.5f);
            Assert.Equal(1, f.Count(SuperSpellSoundEvent.ROCKET_EXPLODE));
            float flown = (f.FrameOf(SuperSpellSoundEvent.ROCKET_EXPLODE) - f.FrameOf(SuperSpellSoundEvent.ROCKET_ACTIVE)) / 60f;
            float expected = timerFirst ? 1.2f : distance * 1.2f / 14f;
            // The tolerance of 0.05 seconds is three frames at 60 per second, the rate used to
            // turn the frame difference into seconds.
            Assert.InRange(flown, expected - 0.05f, expected + 0.05f);
            Vector3 at = f.Ball.Transform.Position;
            Assert.InRange(at.X, chest.X - 0.3f, chest.X + 0.3f);
        }

        /// <summary>
        /// The goal is played by raising the event that ends the effect balls. The picture is first
        /// confirmed as shown, so its absence later means that the event removed it.
        /// </summary>
        [Fact]
        public void A_goal_during_the_flight_stops_it_with_no_blast_and_the_picture_goes()
        {
            using MatchFixture f = Kickoff();
            f.Record(SuperSpellSoundEvent.ROCKET_EXPLODE);
            Ghost(f.Bot, true);
            Ghost(f.Player, true);
            f.Throw(new Vector2(-3f, 3f), Vector2.Zero);
            Fire(CharacterNames.BlackBeard, true);
            f.Host.Advance(0.3f);
            Assert.True(GameObject.FindObjectOfType<BallEffectSkeletonController>().IsShown(BallEffectSkeletonName.RocketBall));
            EventManager.Invoke(EffectBallEvents.IN_ACTIVE_ALL_EFFECT_BALL);
            Vector3 held = f.Ball.Transform.Position;
            // Waiting 1.5 seconds outlasts the 1.2-second flight limit, so a timer still running
            // would have set off the blast by now. Only X is compared afterwards, because the
            // released ball may still fall.
            f.Host.Advance(1.5f);
            Assert.Equal(0, f.Count(SuperSpellSoundEvent.ROCKET_EXPLODE));
            Assert.Null(GameObject.FindObjectOfType<ExplosiveRocket>());
            Assert.False(GameObject.FindObjectOfType<BallEffectSkeletonController>().IsShown(BallEffectSkeletonName.RocketBall));
            Assert.False(GameObject.FindObjectOfType<RocketBallHandler>().IsFlying);
            Assert.InRange(f.Ball.Transform.Position.X, held.X - 0.5f, held.X + 0.5f);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_magnet_hangs_above_its_user_pulls_the_ball_and_goes_back_after_a_second(bool isPlayer)
        {
            using MatchFixture f = Kickoff();
            f.Record(SuperSpellSoundEvent.MAGNET_START, UniqueSuperKickEvents.DISABLE_RAGE_BALL);
            f.Throw(new Vector2(0f, 3f), Vector2.Zero);
            var kick = (BallMagnet)Fire(CharacterNames.Tornado, isPlayer);
            BasicCharacter user = User(f, isPlayer);

            // The magnet exists as soon as Fire returns, so position, parent and pull are checked
            // before any frame runs. Being a child of the user makes it move along with him.
            MagnetBall magnet = GameObject.FindObjectOfType<MagnetBall>();
            Assert.NotNull(magnet);
            Assert.Same(user.Transform, magnet.Transform.Parent);
            Assert.Equal(user.Transform.Position.Y + kick.MagnetBallPosY, magnet.Transform.Position.Y, 2);
            Assert.Equal(user.Transform.Position.X, magnet.Transform.Position.X, 2);
            // The ball starts at X = 0, so a velocity with the same sign as the user's X points
            // toward the user.
            Assert.Equal(MathF.Sign(user.Transform.Position.X), MathF.Sign(f.Ball.Rigidbody.Velocity.X));
            Assert.Equal(1, f.Count(SuperSpellSoundEvent.MAGNET_START));

            // The two waits lie on either side of one second: still out at 0.9, back in the pool
            // at 1.1.
            f.Host.Advance(0.9f);
            Assert.True(magnet.IsTakenFromPool);
            f.Host.Advance(0.2f);
            Assert.False(magnet.IsTakenFromPool);
            // A further Despawn on a magnet that has already gone back must leave it inactive.
            magnet.Despawn();
            Assert.False(magnet.GameObject.ActiveSelf);
        }

        /// <summary>
        /// Each event comes 0.3 seconds in, well before the magnet's own second is over, so only
        /// the event can explain the return. The reference is taken beforehand because the search
        /// no longer finds the magnet once it is back.
        /// </summary>
        [Theory]
        [InlineData(GameEvents.RESUME_AFTER_GOAL)]
        [InlineData(GameEvents.RETURN_ITEMS_ON_FINISH_GAME)]
        [InlineData(UniqueSuperKickEvents.DISABLE_MAGNET_BALL)]
        public void The_magnet_goes_back_early_on_a_restart_the_end_or_a_rival_super_kick(string early)
        {
            using MatchFixture f = Kickoff();
            Fire(CharacterNames.Tornado, true);
            MagnetBall magnet = GameObject.FindObjectOfType<MagnetBall>();
            f.Host.Advance(0.3f);
            EventManager.Invoke(early);
            Assert.False(magnet.IsTakenFromPool);
            Assert.Null(GameObject.FindObjectOfType<MagnetBall>());
        }

        /// <summary>
        /// The rows give the firing side, the distance, immunity and the expected freeze. At 3
        /// units the opponent freezes unless immune; at 9 units, or when immune, one ice zone opens
        /// instead.
        /// </summary>
        [Theory]
        [InlineData(true, 3f, false, true)]
        [InlineData(false, 3f, false, true)]
        [InlineData(true, 9f, false, false)]
        [InlineData(false, 9f, false, false)]
        [InlineData(true, 3f, true, false)]
        public void The_ice_puddle_freezes_a_near_opponent_at_once_and_opens_a_zone_before_a_far_or_immune_one(bool isPlayer, float apart, bool immune, bool frozen)
        {
            using MatchFixture f = Kickoff();
            var freezes = new List<EffectName>();
            var zones = new List<ZoneData>();
            f.Listen<EffectName>(BuffOn(!isPlayer), freezes.Add);
            f.Listen<ZoneData>(ZoneEffect.ENABLE_ZONE_EFFECT, zones.Add);
            BasicCharacter user = User(f, isPlayer), opponent = Opponent(f, isPlayer);
            Vector3 u = user.Transform.Position;
            float side = MathF.Sign(opponent.Transform.Position.X - u.X);
            // SetBallPosition takes any game object, and here it moves the opponent. The side sign
            // keeps him on the half where he already stood, so only the distance changes.
            f.Manager.SetBallPosition(opponent.GameObject, new Vector3(u.X + side * apart, u.Y, 0f));
            opponent.CombatController.Immune = immune;

            Fire(CharacterNames.MrFreeze, isPlayer);
            Assert.Equal(frozen, freezes.Contains(EffectName.Frostbite));
            if (frozen) Assert.Empty(zones);
            else
            {
                ZoneData zone = Assert.Single(zones);
                Assert.Equal(ZoneEnum.Ice, zone.ZoneName);
                Assert.Equal(isPlayer ? OwnerEffect.Enemy : OwnerEffect.Player, zone.Target);
                // The zone opens 5 units from the user, toward positive X for the player and
                // negative X for the bot, whatever the opponent's distance.
                Assert.Equal(u.X + (isPlayer ? 5f : -5f), zone.ZonePositionX, 2);
            }
        }

        /// <summary>
        /// The kick decides twice: at the start the bot is 9 units away and gets a zone, then at 2
        /// units it is caught by the strike. The player is set to the matching character here
        /// instead of the default one.
        /// </summary>
        [Fact]
        public void An_opponent_that_walks_into_range_during_the_stamp_loses_the_zone_and_freezes_at_the_strike()
        {
            using MatchFixture f = Kickoff(CharacterNames.MrFreeze);
            var freezes = new List<EffectName>();
            var closed = new List<ZoneData>();
            f.Listen<EffectName>(BuffOn(false), freezes.Add);
            f.Listen<ZoneData>(ZoneEffect.DISABLE_ZONE_EFFECT, closed.Add);
            Vector3 u = f.Player.Transform.Position;
            f.Manager.SetBallPosition(f.Bot.GameObject, new Vector3(u.X + 9f, u.Y, 0f));
            var kick = (IcePuddle)Fire(CharacterNames.MrFreeze, true);
            Assert.True(kick.IsActive);
            Assert.DoesNotContain(EffectName.Frostbite, freezes);

            f.Manager.SetBallPosition(f.Bot.GameObject, new Vector3(u.X + 2f, u.Y, 0f));
            // Advances in tenths of a second for at most 3 seconds and stops once the kick has
            // ended, so the test does not depend on the exact length of the stamp.
            for (int i = 0; i < 30 && kick.IsActive; i++) f.Host.Advance(0.1f);
            Assert.False(kick.IsActive);
            Assert.Contains(EffectName.Frostbite, freezes);
            Assert.Contains(closed, z => z.ZoneName == ZoneEnum.Ice);
            // The user has to be free to move again once the kick is over.
            Assert.False(f.Player.IsBlocked);
        }
    }
}
