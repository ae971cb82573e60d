/*
 * Throws grenades, bombs, molotovs and tennis balls in running matches and checks flight, contact,
 * damage and clean-up. Most tests place the two characters with Stage, register listeners, then
 * either activate a kind for one side or drive an object taken from the dispatcher or the pool.
 * After some seconds on the host they read recorded events, flame zones, health and knock-downs.
 * Listeners go in before the throw, since they hear only what is raised afterwards. Objects held
 * by the dispatcher count as finished when inactive, pooled ones when they are no longer taken
 * from the pool.
 */
using System.Numerics;
using combat;
using combat.superkicks;
using combat.superkicks.objects;
using configs.Constants;
using core.eventsystem;
using core.pool;
using match;
using match.zones;
using platform.engine;
using Xunit;
using static DomeShot.Tests.Combat.EffectsFixture;

namespace DomeShot.Tests.Combat.SuperKicks
{
    /// <summary>The grenade, the falling bomb, the molotovs and the tennis serve in kicked-off matches.</summary>
    public class ThrownSuperKickTests
    {
        private static SuperKickController Dispatcher => GameObject.FindObjectOfType<SuperKickController>();

        /// <summary>
        /// The dispatcher holds one grenade object per side, so a test must look at the thrower's
        /// own.
        /// </summary>
        private static JokerSuperKick Joker(bool isPlayer) =>
            (JokerSuperKick)(isPlayer ? Dispatcher._jokerSuperKick : Dispatcher._jokerSuperKickEnemy);

        /// <summary>
        /// One bottle object serves both sides here, unlike the grenade.
        /// </summary>
        private static MolotovSuperKick Bottle => (MolotovSuperKick)Dispatcher._molotovSuperKick;

        private static void Put(BasicCharacter c, float x)
        {
            // Only x changes; the height is kept so the character stays at its present level.
            c.Rigidbody.Position = new Vector2(x, c.Rigidbody.Position.Y);
            c.Rigidbody.Velocity = Vector2.Zero;
        }

        /// <summary>The thrower at <paramref name="throwerX"/>, its opponent <paramref name="gap"/> ahead of it, both standing still.</summary>
        private static (BasicCharacter thrower, BasicCharacter victim) Stage(EffectsFixture f, bool isPlayer, float throwerX, float gap)
        {
            f.Match.HoldBot();
            BasicCharacter thrower = isPlayer ? f.Player : f.Bot, victim = isPlayer ? f.Bot : f.Player;
            // Mirrors the set-up for the bot, which throws towards negative x. With throwerX −5
            // and gap 3 the player throws from −5 at a bot on −2, while the bot throws from 5 at a
            // player on 2.
            float ahead = isPlayer ? 1f : -1f;
            Put(thrower, throwerX * ahead);
            Put(victim, throwerX * ahead + gap * ahead);
            f.Host.Step(2);
            return (thrower, victim);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void A_grenade_leaves_the_throwers_bomb_point_and_explodes_on_touching_the_opponent(bool isPlayer)
        {
            using var f = new EffectsFixture();
            (BasicCharacter thrower, BasicCharacter victim) = Stage(f, isPlayer, -5f, 3f);
            f.Match.Record(FatalityEvents.FATALITY_EXPLOSION);
            var aborted = new List<bool>();
            f.Match.Listen<bool>(UniqueSuperKickEvents.DISABLE_GRENADE, aborted.Add);
            var kind = new combat.superkicks.kinds.Grenade();
            // Read before the activation, as the fixed reference for the launch and for the
            // distance flown.
            Vector3 bombPoint = thrower.SpawnBombPosition.Position;
            Assert.True(isPlayer ? bombPoint.X > thrower.Transform.Position.X : bombPoint.X < thrower.Transform.Position.X);

            kind.Activate(isPlayer);
            f.Host.Step(1);
            JokerSuperKick grenade = Joker(isPlayer);
            Assert.True(grenade.GameObject.ActiveSelf);
            // Precision 0 compares whole units, since the grenade is looked at one frame after
            // activation and not at the exact launch moment.
            Assert.Equal(bombPoint.X, grenade.Transform.Position.X, 0);
            f.Host.Advance(0.6f);
            // After 0.6 s it must be more than one unit further towards the opponent, which also
            // proves the direction for both sides.
            Assert.True(isPlayer ? grenade.Transform.Position.X > bombPoint.X + 1f : grenade.Transform.Position.X < bombPoint.X - 1f);

            f.Host.Advance(1.2f);
            // The contact came well before the fuse would have ended.
            Assert.Equal(1, f.Match.Count(FatalityEvents.FATALITY_EXPLOSION));
            Assert.True(CombatOf(victim).IsKnockedDown);
            Assert.False(CombatOf(thrower).IsKnockedDown);
            // The blast tells the dispatcher to drop the thrower's pending grenade.
            Assert.Contains(isPlayer, aborted);
            // The blast needs a little longer before the grenade object is switched off.
            f.Host.Advance(0.6f);
            Assert.False(grenade.GameObject.ActiveSelf);
        }

        [Fact]
        public void A_grenade_nobody_touches_ticks_through_its_fuse_and_countdown_then_blasts_and_is_stopped()
        {
            using var f = new EffectsFixture();
            // The thrower is at −8 and the bot at 8, so the blast is far from both the bot and any
            // chance contact.
            Stage(f, true, -8f, 16f);
            f.Match.Record(FatalityEvents.FATALITY_BOMB_TICKING, FatalityEvents.FATALITY_DETONATION_OFF, FatalityEvents.FATALITY_EXPLOSION);
            JokerSuperKick grenade = Joker(true);
            grenade.GameObject.SetActive(true);
            // The frame of the throw, from which the delay up to the detonation is measured below.
            int start = platform.engine.Time.FrameCount;
            grenade.ThrowingGrenade(new Vector3(-6f, 1.5f, 0f), true);
            // Held where it was thrown from, so it cannot roll up to the bot.
            grenade._grenadeRigidbody2D.BodyType = platform.physics.RigidbodyType2D.Kinematic;

            ThrownSuperKickValues.GrenadeValues v = ThrownSuperKickValues.Current.Grenade;
            float countdown = grenade._grenade.DurationIdleEnd, boom = grenade._grenade.DurationBoom;
            // Adds up the stages in their order: fuse, countdown, boom. The blast collider is on
            // just after the sum, and goes off with the whole grenade once SpeedBlastWave, used
            // here as a duration, has passed too.
            f.Host.Advance(v.TimerToExplosion + countdown + boom + 0.1f);
            Assert.True(grenade._blastCollider2D.GameObject.ActiveSelf);
            f.Host.Advance(v.SpeedBlastWave + 0.1f);
            Assert.False(grenade.GameObject.ActiveSelf);

            // One tick as the fuse starts, then five over the countdown.
            Assert.Equal(6, f.Match.Count(FatalityEvents.FATALITY_BOMB_TICKING));
            float dt = TestHost.FrameSeconds;
            // Within two frames of the fuse plus the countdown, and of the blast sound 0.55 s later.
            Assert.InRange((f.Match.FrameOf(FatalityEvents.FATALITY_DETONATION_OFF) - start) * dt, v.TimerToExplosion + countdown - 2 * dt, v.TimerToExplosion + countdown + 2 * dt);
            Assert.InRange((f.Match.FrameOf(FatalityEvents.FATALITY_EXPLOSION) - f.Match.FrameOf(FatalityEvents.FATALITY_DETONATION_OFF)) * dt, Grenade.WAIT_TO_BOOM - 2 * dt, Grenade.WAIT_TO_BOOM + 2 * dt);
            Assert.False(CombatOf(f.Bot).IsKnockedDown);
        }

        /// <summary>
        /// The bot faces the player, so a side of −1 puts the blast in front of it and 1 behind.
        /// The shield helps only in front; without it the bot falls either way.
        /// </summary>
        public static TheoryData<float, bool, bool> ShieldCases => new()
        {
            // blast beside the bot (− towards the player), bot's shield up, knocked down
            { -1f, false, true },
            { -1f, true, false },
            { 1f, true, true },
            { 1f, false, true },
        };

        [Theory, MemberData(nameof(ShieldCases))]
        public void A_raised_shield_stops_only_a_blast_it_faces(float side, bool shield, bool knockedDown)
        {
            using var f = new EffectsFixture();
            Stage(f, true, -6f, 8f);
            JokerSuperKick grenade = Joker(true);
            grenade.GameObject.SetActive(true);
            // Stage puts the player at −6 and the bot at 2, so the blast is at 1 or at 3.
            float x = f.Bot.Transform.Position.X + side;
            grenade.Transform.Position = new Vector3(x, 0.8f, 0f);
            // Both the transform and the body get the position, so neither pulls the grenade back
            // to an old place, and the kinematic body keeps it from falling.
            grenade._grenadeRigidbody2D.Position = new Vector2(x, 0.8f);
            grenade._grenadeRigidbody2D.BodyType = platform.physics.RigidbodyType2D.Kinematic;
            f.Bot.IsShield = shield;
            // Started directly, without a throw, fuse or countdown, so the place of the blast is
            // exact.
            grenade.BlastWave(true);
            f.Host.Advance(0.5f);
            Assert.Equal(knockedDown, CombatOf(f.Bot).IsKnockedDown);
            Assert.False(CombatOf(f.Player).IsKnockedDown);
        }

        [Fact]
        public void A_falling_bomb_ignores_the_player_it_lands_on_and_costs_it_a_fifth_of_its_health_once()
        {
            using var f = new EffectsFixture();
            Stage(f, true, -3f, 8f);
            f.Match.Record(FatalityEvents.FATALITY_EXPLOSION, SuperPunchEvents.PLAYER_RECEIVE_PERCENTAGE_DAMAGE);
            float max = CombatOf(f.Player).GetHealthByCharacter();
            Vector3 at = f.Player.Transform.Position;
            Bomb bomb = PoolManager.Instance.GetFromPool<Bomb>();
            // The first point is where the bomb is to land, the second its start 3.5 units above.
            bomb.SetPositions(at, at + new Vector3(0f, 3.5f, 0f));
            bomb.StartBomb();

            // By now the bomb has dropped onto the player, but touching it neither sets it off nor
            // costs health.
            f.Host.Advance(bomb.FallingDelay + 1.2f);
            Assert.Equal(0, f.Match.Count(FatalityEvents.FATALITY_EXPLOSION));
            Assert.Equal(max, Health(f.Player));
            f.Host.Advance(bomb.TimeToExplosion);
            Assert.Equal(1, f.Match.Count(SuperPunchEvents.PLAYER_RECEIVE_PERCENTAGE_DAMAGE));
            // The hit takes a share of the maximum: a fifth is gone, so 0.8 of it remains, and
            // there is no knock-down.
            Assert.Equal(max * 0.8f, Health(f.Player), 1);
            Assert.False(CombatOf(f.Player).IsKnockedDown);
            Assert.False(bomb.IsTakenFromPool);
        }

        public static TheoryData<bool, float, bool> MolotovCases => new()
        {
            // thrower is the player, gap to the opponent, lands on the opponent
            { true, 4f, true },
            { false, 4f, true },
            { true, 14f, false },
            { false, 14f, false },
        };

        [Theory, MemberData(nameof(MolotovCases))]
        public void A_molotov_burns_the_opponent_it_hits_or_leaves_a_flame_zone_where_it_lands(bool isPlayer, float gap, bool onBody)
        {
            using var f = new EffectsFixture();
            (BasicCharacter thrower, BasicCharacter victim) = Stage(f, isPlayer, -7f, gap);
            var zones = new List<ZoneData>();
            f.Match.Listen<ZoneData>(ZoneEffect.ENABLE_ZONE_EFFECT, zones.Add);
            new combat.superkicks.kinds.Molotov().Activate(isPlayer);
            f.Host.Advance(3f);

            // Flame zones name whom they burn, which is the side opposite the thrower.
            OwnerEffect target = isPlayer ? OwnerEffect.Enemy : OwnerEffect.Player;
            Assert.Equal(onBody, Effects(victim).CheckEffectActive(EffectName.DamageOverTime));
            Assert.False(Effects(thrower).CheckEffectActive(EffectName.DamageOverTime));
            // A hit on the body and a flame zone exclude each other, so a direct hit must leave no
            // zone.
            if (onBody) Assert.Empty(zones);
            else
            {
                ZoneData zone = Assert.Single(zones);
                Assert.Equal(ZoneEnum.Flame, zone.ZoneName);
                Assert.Equal(target, zone.Target);
                // The zone must lie on the opponent's side of the thrower, to the right for the
                // player and to the left for the bot.
                Assert.True(isPlayer ? zone.ZonePositionX > thrower.Transform.Position.X : zone.ZonePositionX < thrower.Transform.Position.X);
            }
            Assert.False(Bottle.GameObject.ActiveSelf);
        }

        [Fact]
        public void A_goal_during_the_throwers_swing_removes_the_molotov_before_it_flies()
        {
            using var f = new EffectsFixture();
            // At a gap of 2.5 the bot stands close enough to be hit, so a bottle that still flew
            // would show as burning or as a zone.
            Stage(f, true, -7f, 2.5f);
            var zones = new List<ZoneData>();
            f.Match.Listen<ZoneData>(ZoneEffect.ENABLE_ZONE_EFFECT, zones.Add);
            new combat.superkicks.kinds.Molotov().Activate(true);
            f.Host.Step(2);
            // The bottle is already visible during the swing, so the goal has something to remove.
            Assert.True(Bottle.GameObject.ActiveSelf);
            EventManager.Invoke(GameEvents.ON_GOAL);
            // As long as the wait in the ordinary throw test, so a missing zone is not just one
            // that has yet to appear.
            f.Host.Advance(3f);
            Assert.False(Bottle.GameObject.ActiveSelf);
            Assert.Empty(zones);
            Assert.False(Effects(f.Bot).CheckEffectActive(EffectName.DamageOverTime));
        }

        // Knocked off course, a bottle can come down on a goal's roof; it breaks there and goes back to its pool.
        [Theory]
        [InlineData(11.4f)]
        [InlineData(-11.4f)]
        public void A_double_molotov_that_comes_down_on_a_goals_crossbar_breaks_there(float x)
        {
            using var f = new EffectsFixture();
            Stage(f, true, -3f, 3f);
            var zones = new List<ZoneData>();
            f.Match.Listen<ZoneData>(ZoneEffect.ENABLE_ZONE_EFFECT, zones.Add);
            DoubleMolotov bottle = PoolManager.Instance.GetFromPool<DoubleMolotov>();
            // The two x values are the right and the left goal, and the flag follows the side.
            bottle.IsLeft = x < 0f;
            // Starts two units above the crossbar, so the bottle has to fall onto it.
            bottle.SetupTransform(new Vector2(x, match.MatchScene.CrossbarY + 2f));
            // A target straight below: the bottle drops with no push.
            bottle.SetTarget(new Vector2(x, match.MatchScene.CrossbarY));
            bottle.ThrowingMolotov();
            f.Host.Advance(3f);
            ZoneData zone = Assert.Single(zones);
            Assert.Equal(ZoneEnum.DoubleFlame, zone.ZoneName);
            Assert.False(bottle.IsTakenFromPool);
            Assert.False(bottle.GameObject.ActiveSelf);
        }

        [Fact]
        public void A_double_molotov_breaks_on_the_ground_into_a_double_flame_for_the_player()
        {
            using var f = new EffectsFixture();
            Stage(f, true, -8f, 16f);
            var zones = new List<ZoneData>();
            f.Match.Listen<ZoneData>(ZoneEffect.ENABLE_ZONE_EFFECT, zones.Add);
            DoubleMolotov bottle = PoolManager.Instance.GetFromPool<DoubleMolotov>();
            bottle.IsLeft = true;
            // In front of the left crossbar's end (x = -10.2), clear of it by the tilted bottle's half width.
            bottle.SetupTransform(new Vector2(-9.6f, 3f));
            bottle.SetTarget(new Vector2(-2f, 0f));
            bottle.ThrowingMolotov();
            f.Host.Advance(3f);
            ZoneData zone = Assert.Single(zones);
            Assert.Equal(ZoneEnum.DoubleFlame, zone.ZoneName);
            // The target is the player although no thrower was given; the bottle was only told its
            // side.
            Assert.Equal(OwnerEffect.Player, zone.Target);
            // Landing to the right of the start shows that it flew towards its target and did not
            // merely drop.
            Assert.True(zone.ZonePositionX > -9.6f);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void A_tennis_serve_hurts_and_stuns_the_opponent_it_reaches_first(bool isPlayer)
        {
            using var f = new EffectsFixture();
            (BasicCharacter thrower, BasicCharacter victim) = Stage(f, isPlayer, -5f, 3.5f);
            f.Match.Record(SuperSpellSoundEvent.SOPHIE_SUPER_HIT, SuperSpellSoundEvent.SOPHIE_SUPER_HIT_THROW);
            float max = CombatOf(victim).GetHealthByCharacter();
            // The serve frees the bot to play on; a goal it scores meanwhile would hold both players for the restart.
            f.Match.HoldBall();
            var kind = new combat.superkicks.kinds.Tennis();
            kind.Activate(isPlayer);
            f.Host.Advance(4f);

            // Uses the loaded configuration when there is one and the built-in values otherwise.
            // PercentDamage is a fraction of the full health: a share of 0.1 would leave nine
            // tenths.
            float share = (core.Game.ConfigStorage?.TennisBallConfig ?? data.configs.TennisBallConfig.LoadBuiltIn()).PercentDamage;
            Assert.Equal(1, f.Match.Count(SuperSpellSoundEvent.SOPHIE_SUPER_HIT));
            Assert.Equal(max - max * share, Health(victim), 1);
            Assert.Equal(CombatOf(thrower).GetHealthByCharacter(), Health(thrower));
            Assert.Equal(1, f.Match.Count(SuperSpellSoundEvent.SOPHIE_SUPER_HIT_THROW));
            // The serve blocks the thrower, so it must be free again once the serve is over.
            Assert.False(thrower.IsBlocked);
        }

        [Fact]
        public void A_tennis_ball_that_bounces_first_hurts_no_one_and_the_throw_sound_comes_even_after_a_goal()
        {
            using var f = new EffectsFixture();
            // With 17 units between them the ball touches the ground before it reaches the bot,
            // and after that it does no harm.
            Stage(f, true, -9f, 17f);
            f.Match.Record(SuperSpellSoundEvent.SOPHIE_SUPER_HIT, SuperSpellSoundEvent.SOPHIE_SUPER_HIT_THROW);
            float max = CombatOf(f.Bot).GetHealthByCharacter();
            new combat.superkicks.kinds.Tennis().Activate(true);
            f.Host.Advance(4f);
            Assert.Equal(0, f.Match.Count(SuperSpellSoundEvent.SOPHIE_SUPER_HIT));
            Assert.Equal(max, Health(f.Bot));

            // Served after the throw animation, as the tennis player's own is: a goal during it cancels the serve.
            f.Player.GetComponent<match.visuals.CustomAnimationHandler>()._characterNamesList.Add(f.Player.CharacterName);
            var cancelled = new combat.superkicks.kinds.Tennis();
            cancelled.Activate(true);
            Assert.True(cancelled.IsActive);
            // The thrower is held while the animation runs, and the ball has not been served yet.
            Assert.True(f.Player.IsBlocked);
            EventManager.Invoke(GameEvents.ON_GOAL);
            Assert.False(cancelled.IsActive);
            // Counted after the goal, so a ball served late by the cancelled kick would raise the
            // number below.
            int served = GameObject.FindObjectsOfType<TennisBall>().Length;
            f.Host.Advance(combat.superkicks.kinds.Tennis.DELAY_FOR_SOUND + 0.1f);
            // One sound comes from the first serve and one from the cancelled kick, whose sound
            // runs on its own delay and survives the goal.
            Assert.Equal(2, f.Match.Count(SuperSpellSoundEvent.SOPHIE_SUPER_HIT_THROW));
            Assert.Equal(served, GameObject.FindObjectsOfType<TennisBall>().Length);
        }

        [Fact]
        public void The_pool_takes_every_tennis_ball_back_at_a_goal_and_hands_out_the_same_ones_again()
        {
            using var f = new EffectsFixture();
            var before = new HashSet<TennisBall>();
            // The three are taken before any goes back, so they have to be different balls.
            for (int i = 0; i < 3; i++) before.Add(PoolManager.Instance.GetFromPool<TennisBall>());
            foreach (TennisBall b in before) b.Despawn();

            var served = new List<TennisBall>();
            for (int i = 0; i < 3; i++)
            {
                TennisBall ball = PoolManager.Instance.GetFromPool<TennisBall>();
                // Alternates the side, with i = 0 and 2 for the player and 1 for the bot, so the
                // goal must recover balls of both.
                ball.InitBall(i % 2 == 0);
                served.Add(ball);
            }
            f.Host.Advance(1f);
            EventManager.Invoke(GameEvents.ON_GOAL);
            Assert.All(served, b => Assert.False(b.IsTakenFromPool));
            served[0].Despawn(); // already back: nothing happens

            var after = new HashSet<TennisBall>();
            for (int i = 0; i < 3; i++)
            {
                TennisBall ball = PoolManager.Instance.GetFromPool<TennisBall>();
                ball.InitBall(true);
                after.Add(ball);
            }
            // Despawning a ball twice must not put it into the pool twice; otherwise two of these
            // takes could return the same ball and the set would hold fewer than three.
            Assert.Equal(3, after.Count);
            // The same instances as at the start show that the pool reuses its balls and made no
            // new ones.
            Assert.True(before.SetEquals(after));
            // The end of the game takes balls back just as a goal does.
            EventManager.Invoke(GameEvents.GAME_FINISH);
            Assert.All(after, b => Assert.False(b.IsTakenFromPool));
        }
    }
}
