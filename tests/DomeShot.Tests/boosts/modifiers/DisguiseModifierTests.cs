/*
 * Checks two modifiers that change how the bot looks: one that swaps its skin for a borrowed one
 * and back, and one that makes it invisible and out of reach of blows. The skin tests need
 * WithSkinLoader, which finishes the skin load before the scene is built, and they send their
 * modifier before kick-off. The invisibility test starts through HazardMatch, which also holds the
 * bot still. Changes are observed through game events and the bot's state while the host's clock
 * is stepped by hand, so nothing depends on real time.
 */
using boosts.modifiers;
using bots;
using configs.Constants;
using core;
using core.eventsystem;
using core.loader;
using data.catalogue;
using DomeShot.Tests.Match;
using match;
using platform.engine;

namespace DomeShot.Tests.Boosts.Modifiers
{
    public class DisguiseModifierTests
    {
        private const CharacterNames PlayerCharacter = CharacterNames.Nob;
        private const CharacterNames BotCharacter = CharacterNames.Frank;

        /// <summary>
        /// A match whose skin loader has loaded as the game's start-up loads it, so the bot's borrowed looks come
        /// from the same cache the game uses.
        /// </summary>
        private static MatchFixture WithSkinLoader(int seed) => new(seed: seed, beforeScene: host =>
        {
            MatchFixture.GiveSkinSets(PlayerCharacter, BotCharacter);
            var doll = new SkinChangeDoll();
            LoadDataSystem.Create(new BaseLoader[] { doll });
            // LoadAsync captures the current context at its awaits, so the host's main thread is
            // made current just for the call and its continuations resume there as the host steps.
            // The finally puts the test runner's context back even if the call throws.
            SynchronizationContext previous = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(host.Runtime.MainThread);
            Task load;
            try { load = doll.LoadAsync(); }
            finally { SynchronizationContext.SetSynchronizationContext(previous); }
            // The load alternates between worker jobs and main-thread steps. Waiting for the
            // worker on both sides of a step means the step sees finished jobs, and the jobs it
            // queues are done before completion is checked again. The 600-frame limit turns a
            // stuck load into a failed assertion below rather than an endless loop.
            for (int frame = 0; frame < 600 && !load.IsCompleted; frame++)
            {
                Assert.True(LoaderWorker.Shared.WaitIdle(TimeSpan.FromSeconds(10)));
                host.Step();
                Assert.True(LoaderWorker.Shared.WaitIdle(TimeSpan.FromSeconds(10)));
            }
            Assert.Equal(LoaderState.Loaded, doll.State);
            // The loader dresses the saved character; the opponent search then fixes the bot.
            MatchFixture.GiveSkinSets(PlayerCharacter, BotCharacter);
        });

        [Theory]
        [InlineData(7)]
        [InlineData(2024)]
        public void The_bot_borrows_a_look_other_than_its_own_and_takes_its_own_back_each_time(int seed)
        {
            using var f = WithSkinLoader(seed);
            EventManager<BaseModifierData>.Invoke(ModificatorEvents.CREATE_MODIFIER, new ShangZungData { ModifierType = ModifierKind.ShangZung, ChangeTime = 1, DelayTime = 2 });
            var looks = new List<CharacterNames>();
            // The look the bot wears once it has dressed for the swap.
            bool swapping = false;
            // CHANGE_SKIN can also be raised outside a swap, so a look is recorded just for the
            // first one that follows CHANGE_BOT_SKIN. Clearing the flag afterwards keeps one entry
            // per swap, which the even and odd check below relies on.
            f.Listen(ModificatorEvents.CHANGE_BOT_SKIN, () => swapping = true);
            f.Listen(GameEvents.CHANGE_SKIN, () =>
            {
                if (swapping) looks.Add(f.Bot.CharacterName);
                swapping = false;
            });
            f.StartAndKickOff();
            Assert.Equal(BotCharacter, f.Bot.CharacterName);

            f.Host.Advance(40f);
            // Eight entries give at least four borrowed looks, at indexes 0, 2, 4 and 6, and four
            // returns, at 1, 3, 5 and 7.
            Assert.True(looks.Count >= 8, $"{looks.Count} swaps");
            List<int> available = Game.Rewards.GetAvailableCharactersIndexes();
            for (int i = 0; i < looks.Count; i++)
            {
                // Swaps alternate starting from the bot's own look, so odd entries are returns and
                // even ones are borrowed.
                if (i % 2 == 1)
                {
                    Assert.Equal(BotCharacter, looks[i]);
                    continue;
                }
                Assert.NotEqual(BotCharacter, looks[i]);
                Assert.NotEqual(PlayerCharacter, looks[i]);
                // The first and last available characters are never borrowed either. The indexes
                // in the list are compared with the enum's numeric value.
                Assert.NotEqual(available[0], (int)looks[i]);
                Assert.NotEqual(available[^1], (int)looks[i]);
            }
            Assert.True(looks.Where((_, i) => i % 2 == 0).Distinct().Count() > 1, "the borrowed looks vary");
        }

        [Fact]
        public void Disabling_the_skin_swap_while_a_borrowed_look_shows_gives_the_bot_its_own_at_once()
        {
            using var f = WithSkinLoader(99);
            EventManager<BaseModifierData>.Invoke(ModificatorEvents.CREATE_MODIFIER, new ShangZungData { ModifierType = ModifierKind.ShangZung, ChangeTime = 30, DelayTime = 2 });
            f.StartAndKickOff();
            // The look must turn up within 10 s, well short of the ChangeTime of 30, so it is
            // still on when the modifier is deleted.
            Assert.True(HazardMatch.Until(f, () => f.Bot.CharacterName != BotCharacter, 10f), "a borrowed look");
            // While the look is borrowed Game.AiSkin is another object than the skin the modifier
            // kept from the start, so the deletion has something to restore.
            Assert.NotSame(Game.AiSkin, HazardMatch.Find<ShangZung>(f, ModifierKind.ShangZung).BotStartSkin);

            EventManager<ModifierKind>.Invoke(ModificatorEvents.DELETE_MODIFIER, ModifierKind.ShangZung);
            // No frame is stepped after the deletion, so the own look has to be back before Invoke
            // returns.
            Assert.Equal(BotCharacter, f.Bot.CharacterName);
            Assert.Equal(BotCharacter, Game.AiSkin.GetCharacterName());
            // Ten more seconds would reveal a swap that was still scheduled when the modifier was
            // deleted.
            f.Host.Advance(10f);
            Assert.Equal(BotCharacter, f.Bot.CharacterName);
        }

        [Fact]
        public void The_invisible_boss_vanishes_for_its_time_and_the_players_blows_cannot_reach_it_meanwhile()
        {
            // Equal ends pin the wait before the invisibility to 2.5 s, which leaves ample room
            // within the 8 s limit below.
            using var f = HazardMatch.Start(new InvisibleBossData { ModifierType = ModifierKind.InvisibleBoss, OnFrequencyMin = 2.5f, OnFrequencyMax = 2.5f, InvisibleTime = 3 });
            var cantAttack = new List<(bool cant, float time)>();
            f.Listen<bool>(InvisibleBossModificatorEvent.CANT_ATTACK_SWITCH, b => cantAttack.Add((b, Time.TimeSinceStart)));
            var controller = f.Bot.GetComponent<InvisibleBossController>();
            Assert.NotNull(controller);
            Assert.True(BoostFixture.Drawn(f.Bot).count > 0);

            Assert.True(HazardMatch.Until(f, () => controller.IsActive, 8f), "the bot turns invisible");
            // Halfway through the 3 s of invisibility, the bot should have nothing drawn and still
            // be inactive to blows.
            f.Host.Advance(1.5f);
            Assert.Equal(0, BoostFixture.Drawn(f.Bot).count);
            float health = f.Bot.CombatController.CurrentHealth;
            ReachTheBot(f);
            Assert.False(f.Player.CombatController.MeleeCombat(), "a blow at the invisible bot");
            Assert.Equal(health, f.Bot.CombatController.CurrentHealth);

            Assert.True(HazardMatch.Until(f, () => !controller.IsActive, 2f), "visible again");
            Assert.Equal(2, cantAttack.Count);
            Assert.True(cantAttack[0].cant);
            Assert.False(cantAttack[1].cant);
            // The two switches must lie 3 s apart, give or take three frames of a sixtieth of a
            // second.
            Assert.InRange(cantAttack[1].time - cantAttack[0].time, 2.95f, 3.05f);
            f.Host.Advance(1.5f);
            Assert.True(BoostFixture.Drawn(f.Bot).count > 0, "the bot shows again");
            // The same reach and blow as before now land, which shows that the earlier miss came
            // from the invisibility and not from the way the test sets up the blow.
            ReachTheBot(f);
            Assert.True(f.Player.CombatController.MeleeCombat(), "a blow at the visible bot");
            Assert.True(f.Bot.CombatController.CurrentHealth < health);
        }

        // The bot's head in the player's reach, as the reach trigger reports it.
        private static void ReachTheBot(MatchFixture f)
        {
            platform.physics.Collider2D head = f.Bot.GameObject.GetComponentsInChildren<platform.physics.Collider2D>(true)
                .First(c => c.GameObject.Tag == TagConstants.BodyPartTags.HEAD_TOP);
            f.Player.CombatController.OnReachEnter(head);
        }
    }
}
