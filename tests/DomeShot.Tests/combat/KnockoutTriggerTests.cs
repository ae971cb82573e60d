/*
 * Tests the pooled knock-out and lunge triggers against a running match. A test takes a trigger
 * through Take, places it with InitKnockObj, moves a body into its way with Put, Shield or a
 * thrown ball, and then steps the host so that physics can report the contact. The outcome is read
 * from the bot's health and knock-down state and from IsTakenFromPool, which turns false once the
 * trigger has gone back. The last test checks the spawn points that the placing relies on.
 */
using System.Numerics;
using combat;
using combat.knockout;
using configs.Constants;
using core.eventsystem;
using core.pool;
using match;
using platform.engine;
using platform.physics;
using Xunit;
using static DomeShot.Tests.Combat.EffectsFixture;

namespace DomeShot.Tests.Combat
{
    public class KnockoutTriggerTests
    {
        /// <summary>
        /// The default arm serves "big lunge" and any other string, so a new kind needs its own arm
        /// above it.
        /// </summary>
        private static KnockoutTrigger Take(string kind) => kind switch
        {
            "knockout" => PoolManager.Instance.GetFromPool<KnockoutTrigger>(),
            "lunge" => PoolManager.Instance.GetFromPool<DefenseLungeTrigger>(),
            _ => PoolManager.Instance.GetFromPool<DefenseLungeTriggerBig>(),
        };

        private static Vector3 KnockoutPoint(BasicCharacter c) =>
            c.GetComponent<SpawnObjHandler>().GetSpawnPositionOnType(typeof(KnockoutPosition)).GetSpawnPosition();

        /// <summary>
        /// Changes only x and keeps the height, so the character stays at its own level. Clearing
        /// the velocity stops earlier movement from carrying it away during the steps that follow.
        /// </summary>
        private static void Put(BasicCharacter c, float x)
        {
            c.Rigidbody.Position = new Vector2(x, c.Rigidbody.Position.Y);
            c.Rigidbody.Velocity = Vector2.Zero;
        }

        /// <summary>
        /// Builds a bare obstacle with the shield tag on the player layer. Gravity is switched off
        /// so that it stays where it was put while the host steps.
        /// </summary>
        private static GameObject Shield(Vector3 at)
        {
            var go = new GameObject("Shield") { Tag = TagConstants.CharacterTags.SHIELD, Layer = LayerConstants.Character.PLAYER };
            go.Transform.Position = at;
            var body = go.AddComponent<Rigidbody2D>();
            body.GravityScale = 0f;
            go.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 2f);
            return go;
        }

        public static TheoryData<string, bool, int> Kinds => new()
        {
            // trigger, knocks down, hit sounds
            { "knockout", true, 1 },
            { "lunge", true, 0 },
            { "big lunge", false, 0 },
        };

        /// <summary>
        /// The damage is a share of the maximum, not of the current health: with a maximum of 100
        /// and a share of 0.2, 80 would be left. The share comes from the trigger's own config, so
        /// the test follows a change of balance.
        /// </summary>
        [Theory, MemberData(nameof(Kinds))]
        public void ATriggerHurtsTheOpponentItMeetsByAShareOfItsMaximumAndVanishes(string kind, bool knocksDown, int sounds)
        {
            using var f = new EffectsFixture();
            // Recording begins before the contact, so that the hit sound can be counted
            // afterwards.
            f.Match.Record(SuperSpellSoundEvent.SUPER_BRUNO_HIT);
            float max = CombatOf(f.Bot).GetHealthByCharacter();
            KnockoutTrigger trigger = Take(kind);
            trigger.InitKnockObj(true);
            Assert.Equal(KnockoutPoint(f.Player).X, trigger.Transform.Position.X, 3);

            Put(f.Bot, trigger.Transform.Position.X + 0.3f);
            f.Host.Step(3);

            float share = trigger._knockoutConfig.PercentDamage;
            Assert.Equal(max - max * share, Health(f.Bot), 2);
            Assert.Equal(knocksDown, CombatOf(f.Bot).IsKnockedDown);
            Assert.False(trigger.IsTakenFromPool);
            Assert.Equal(sounds, f.Match.Count(SuperSpellSoundEvent.SUPER_BRUNO_HIT));
            // The player, at whose point the trigger appeared, must still have full health.
            Assert.Equal(Health(f.Player), CombatOf(f.Player).GetHealthByCharacter());
        }

        [Fact]
        public void AShieldStopsATriggerWithoutHarm()
        {
            using var f = new EffectsFixture();
            KnockoutTrigger trigger = Take("knockout");
            trigger.InitKnockObj(true);
            // The shield sits exactly on the trigger, so the two overlap from the first step.
            Shield(trigger.Transform.Position);
            f.Host.Step(3);
            Assert.False(trigger.IsTakenFromPool);
            // The bot now stands where it would have been hit in the test above. Its full health
            // shows that the returned trigger no longer acts.
            Put(f.Bot, KnockoutPoint(f.Player).X + 0.3f);
            f.Host.Step(3);
            Assert.Equal(CombatOf(f.Bot).GetHealthByCharacter(), Health(f.Bot));
            Assert.False(CombatOf(f.Bot).IsKnockedDown);
        }

        [Fact]
        public void ALungeTouchingTheBallReportsItAndStaysForTheOpponent()
        {
            using var f = new EffectsFixture();
            f.Match.Record(UniqueSuperKickEvents.COLLISION_DEFENSE_LUNGE_WITH_BALL);
            KnockoutTrigger trigger = Take("lunge");
            trigger.InitKnockObj(true);
            // The ball is set down at rest 0.6 ahead of the trigger, so the contact does not
            // depend on its flight.
            f.Match.Throw(new Vector2(trigger.Transform.Position.X + 0.6f, trigger.Transform.Position.Y), Vector2.Zero);
            f.Host.Step(3);
            // The contact may be reported more than once during the three steps, so only a minimum
            // is asked for.
            Assert.True(f.Match.Count(UniqueSuperKickEvents.COLLISION_DEFENSE_LUNGE_WITH_BALL) >= 1);
            Assert.True(trigger.IsTakenFromPool);

            Put(f.Bot, trigger.Transform.Position.X + 0.6f);
            f.Host.Step(3);
            Assert.True(CombatOf(f.Bot).IsKnockedDown);
            Assert.False(trigger.IsTakenFromPool);
        }

        [Fact]
        public void ATriggerGoesBackToThePoolAtAGoalOrAfterItsLife()
        {
            using var f = new EffectsFixture();
            KnockoutTrigger first = Take("knockout");
            first.InitKnockObj(false);
            // No step follows the event: the trigger must be back in the pool by the time Invoke
            // returns.
            EventManager.Invoke(GameEvents.ON_GOAL);
            Assert.False(first.IsTakenFromPool);

            KnockoutTrigger second = Take("knockout");
            second.InitKnockObj(false);
            float life = second._knockoutConfig.DespawnTime;
            // The two advances end 0.1 s before and 0.1 s after the configured life, which pins
            // the despawn between them.
            f.Host.Advance(life - 0.1f);
            Assert.True(second.IsTakenFromPool);
            f.Host.Advance(0.2f);
            Assert.False(second.IsTakenFromPool);
            second.Despawn(); // not out of the pool: nothing happens
            Assert.False(second.GameObject.ActiveSelf);
        }

        [Fact]
        public void EachCharacterFindsItsSpawnPointsByKindAheadOfIt()
        {
            using var f = new EffectsFixture();
            SpawnObjHandler player = f.Player.GetComponent<SpawnObjHandler>();
            SpawnObjHandler bot = f.Bot.GetComponent<SpawnObjHandler>();
            Assert.IsType<TennisBallPosition>(player.GetSpawnPositionOnType(typeof(TennisBallPosition)));
            // Asking for the base type, not a concrete kind, must give the handler's default
            // point, the very same instance.
            Assert.Same(player._default, player.GetSpawnPositionOnType(typeof(SpawnSuperKickObjBase)));
            // Ahead means a larger x for the player and a smaller x for the bot.
            Assert.True(KnockoutPoint(f.Player).X > f.Player.Transform.Position.X);
            Assert.True(bot.GetSpawnPositionOnType(typeof(KnockoutPosition)).GetSpawnPosition().X < f.Bot.Transform.Position.X);
        }
    }
}
