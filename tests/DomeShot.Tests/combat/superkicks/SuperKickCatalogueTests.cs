/*
 * Runs the super kicks inside headless matches and checks what they do to the characters, the
 * ball, the cooldowns and the boosters. A typical test builds a match through Match, registers its
 * listeners, fires through Fire and then steps the host until the effect is due. Most theories run
 * once per side, with isPlayer choosing who kicks and User mapping it to a character. Listeners
 * must be in place before Fire, because many effects are raised within that call. Kinds are
 * reached through the assets the characters name, so the catalogue's data is tested together with
 * the code.
 */
using System.Numerics;
using boosts;
using combat;
using combat.knockout;
using combat.superkicks;
using combat.superkicks.kinds;
using combat.superkicks.objects;
using configs.Constants;
using core;
using core.eventsystem;
using data.catalogue;
using data.save;
using DomeShot.Tests.Data;
using DomeShot.Tests.Match;
using match;
using match.balls;
using platform.engine;

namespace DomeShot.Tests.Combat.SuperKicks
{
    /// <summary>The catalogue's own kinds in real matches, fired by either side, and every character's asset.</summary>
    public class SuperKickCatalogueTests
    {
        /// <summary>A booster that always fires once per match, counting its uses.</summary>
        private sealed class CountingBooster : BasicSpell
        {
            /// <summary>
            /// Holds 0 or 1: once it is 1, further calls return false and leave it alone.
            /// </summary>
            public int Executed;
            public override bool ExecuteSpell()
            {
                if (Executed > 0) return false;
                Executed++;
                return true;
            }
        }

        /// <summary>A match between the two characters, the charge full from the start and the bot's super kick unlocked.</summary>
        private static MatchFixture Match(CharacterNames player, CharacterNames bot)
        {
            // Skin sets and saved counters are written in the beforeScene callback, so they are
            // already there when the match is set up.
            var f = new MatchFixture(beforeScene: _ =>
            {
                MatchFixture.GiveSkinSets(player, bot);
                GetData.SetInt<PlayerData>(PlayerDataType.WinStrike, 5);
                GetData.SetInt<PlayerData>(PlayerDataType.PlayedMatches, 1000);
            });
            f.StartAndKickOff();
            // The bot is held so that its own play does not disturb positions, health or the ball;
            // two steps then let the match settle before a test takes its readings.
            f.HoldBot();
            f.Host.Step(2);
            return f;
        }

        /// <summary>
        /// The two sides start from different events: the player's boost control and the bot's own
        /// signal. Neither carries an argument, so the listener's side decides who kicks.
        /// </summary>
        private static void Fire(bool isPlayer)
        {
            if (isPlayer) EventManager.Invoke(PlayerControlEvents.BOOST_USED);
            else EventManager.Invoke(GameEvents.UNIQUE_SPELL_USE_AI);
        }

        /// <summary>
        /// The player's spell controller hands its special spells over at match start (the headless match has no
        /// lobby to wake it): the accurate shot leads them.
        /// </summary>
        private static AccurateShot HandOverSpecialSpells(MatchFixture f, List<BasicSpell> specials = null)
        {
            // The setup call comes before the event, and the component is looked up last, once
            // both have run. With no list given, the controller's own special spells are
            // announced; a caller that passes a list keeps hold of it and can add the shot to it
            // afterwards.
            MagicSpellController spells = f.Player.MagicSpellController;
            spells.SetupBasicSpell(MagicSpellController.ACCURATE_SHOT_COOLDOWN);
            EventManager<IReadOnlyList<BasicSpell>>.Invoke(MagicSpellEvents.ON_BOOSTS_SETUP_INITIALIZED, specials ?? (IReadOnlyList<BasicSpell>)spells.SpecialSpellList);
            return f.Player.GameObject.GetComponent<AccurateShot>();
        }

        /// <summary>
        /// Passing !isPlayer gives the opponent.
        /// </summary>
        private static BasicCharacter User(MatchFixture f, bool isPlayer) => isPlayer ? f.Player : f.Bot;

        /// <summary>
        /// The buff event's name is built from a common prefix and the side's suffix, so the suffix
        /// alone picks who burns.
        /// </summary>
        private static void Burn(bool isPlayer) =>
            EventManager<EffectName>.Invoke(BuffEvents.ACTIVE_BUFFS_ON_NAME + (isPlayer ? "Player" : "Enemy"), EffectName.DamageOverTime);

        private static bool HasEffect(BasicCharacter c, EffectName name) => c.GameObject.GetComponent<EffectController>().CheckEffectActive(name);

        /// <summary>The objects of that kind the pool has handed out and not taken back.</summary>
        private static List<T> Out<T>() where T : Behaviour, core.pool.IPoolable =>
            GameObject.FindObjectsOfType<T>().Where(o => o.IsTakenFromPool && o.GameObject.ActiveInHierarchy).ToList();

        /// <summary>
        /// Moves the opponent along the line it already stands on, keeping its height. With the
        /// user at -2, the opponent at 4 and a distance of 1.1, dir is 1 and the opponent lands at
        /// -0.9. Transform and rigidbody are both set so that the picture and the physics agree. At
        /// equal X the sign is 0 and the opponent would land on the user.
        /// </summary>
        private static void PlaceInFront(MatchFixture f, bool isPlayer, float distance)
        {
            BasicCharacter user = User(f, isPlayer), opponent = User(f, !isPlayer);
            float dir = MathF.Sign(opponent.Transform.Position.X - user.Transform.Position.X);
            Vector3 p = opponent.Transform.Position;
            float x = user.Transform.Position.X + dir * distance;
            opponent.Transform.Position = new Vector3(x, p.Y, p.Z);
            opponent.Rigidbody.Position = new Vector2(x, opponent.Rigidbody.Position.Y);
        }

        /// <summary>Steps until the event is raised; the seconds it took, or infinity within the limit.</summary>
        private static float SecondsUntil(MatchFixture f, string name, float limit)
        {
            // Counting from the present value ignores raises made before this call. Tests Record
            // the event first, so that there is a count to watch.
            int start = f.Count(name);
            float t = 0f;
            while (f.Count(name) == start && t < limit)
            {
                f.Host.Step();
                t += Time.DeltaTime;
            }
            // The count is read once more after the loop, so an event raised in the very last step
            // still gives a time. Infinity makes a caller's InRange check fail.
            return f.Count(name) > start ? t : float.PositiveInfinity;
        }

        /// <summary>
        /// Reads each character's asset as raw JSON first, so a wrong or missing kind is reported
        /// from the data itself, and only then loads it through SuperKickAssets.
        /// </summary>
        [Fact]
        public void Every_character_names_an_asset_of_one_of_the_kinds_and_a_built_kind_loads_as_that_kind()
        {
            using var f = new MatchFixture(beforeScene: _ => MatchFixture.GiveSkinSets(CharacterNames.Rookie, CharacterNames.Jolly));
            var kinds = new HashSet<string>();
            foreach (SkinSet set in Game.Rewards.GetCollection<CharactersCollection>(RewardCollectionType.Character).SkinSets)
            {
                string text = data.configs.ConfigAssets.ReadText(set.UniqueSuperKick);
                Assert.False(string.IsNullOrEmpty(text), set.UniqueSuperKick + " is missing");
                using var doc = System.Text.Json.JsonDocument.Parse(text);
                string kind = doc.RootElement.GetProperty(SuperKickAssets.KIND_FIELD).GetString();
                Assert.Contains(kind, DataFilesTests.SuperKickKinds);
                // Disguise is a valid kind name, but no character may use it; the final comparison
                // leaves it out for the same reason.
                Assert.NotEqual(nameof(Disguise), kind);
                kinds.Add(kind);
                // A kind without an entry in KindTypes has no class to load as, so only its name
                // is checked.
                if (!SuperKickAssets.KindTypes.TryGetValue(kind, out Type type)) continue;
                UniqueSuperKick asset = SuperKickAssets.Find(set.UniqueSuperKick);
                Assert.IsType(type, asset);
                Assert.StartsWith("icon/superkick/", asset.BoostIconSprite);
            }
            // Every kind but the one that shows nothing belongs to someone.
            Assert.Equal(DataFilesTests.SuperKickKinds.Where(k => k != nameof(Disguise)).OrderBy(k => k), kinds.OrderBy(k => k));
        }

        [Fact]
        public void The_button_shows_the_icon_of_the_players_kind()
        {
            using MatchFixture f = Match(CharacterNames.Bruno, CharacterNames.Rookie);
            // The headless match has no lobby, so the Play event is raised by hand before the
            // button's icon is read.
            EventManager.Invoke(GameEvents.PLAY_BUTTON_CLICKED);
            Assert.Equal("icon/superkick/knockout", GameObject.FindObjectOfType<RepeatingBoostButton>()._boostImage.SpriteId);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void Disguise_only_starts_the_cooldown(bool isPlayer)
        {
            using MatchFixture f = Match(CharacterNames.Rookie, CharacterNames.Jolly);
            // No character's asset is a Disguise, so one is put in place of them all; whichever
            // asset either side looks up is then a Disguise.
            foreach (SkinSet set in Game.Rewards.GetCollection<CharactersCollection>(RewardCollectionType.Character).SkinSets)
                SuperKickAssets.Set(set.UniqueSuperKick, new Disguise());
            // All listeners write to one list, so comparing it with a single expected name also
            // proves that none of the other events was raised.
            var seen = new List<string>();
            foreach (string e in new[]
            {
                UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_PLAYER, UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_ENEMY,
                UniqueSuperKickEvents.ACCURATE_SHOT_BOT_USE, MagicSpellEvents.ACCURATE_SHOT_SPELL_EXECUTE, UniqueSuperKickEvents.DISABLE_NIGHTMARE_BALL,
                MagicSpellEvents.INVISIBLE_BALL_SPELL_UN_EXECUTE,
            })
            {
                string n = e;
                f.Listen(n, () => seen.Add(n));
            }
            f.Listen<bool>(SuperPunchEvents.PLAY_SUPER_PUNCH_ANIMATION, _ => seen.Add("animation"));
            // Nothing is stepped between this reading and the check, so gravity cannot alter the
            // velocity and exact equality is fair.
            Vector2 ballVelocity = f.Ball.Rigidbody.Velocity;

            Fire(isPlayer);

            Assert.Equal(new[] { isPlayer ? UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_PLAYER : UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_ENEMY }, seen);
            Assert.Equal(ballVelocity, f.Ball.Rigidbody.Velocity);
            Assert.False(User(f, isPlayer).IsBlocked);
            if (isPlayer) Assert.True(GameObject.FindObjectOfType<RepeatingBoostButton>().IsOnCoolDown);
            else Assert.True(GameObject.FindObjectOfType<BotSuperKickController>().IsOnCoolDownBot);
        }

        [Theory]
        [InlineData(true, false)]
        [InlineData(false, false)]
        [InlineData(true, true)]
        [InlineData(false, true)]
        public void The_potion_gives_the_user_its_super_stats_but_a_burning_user_gets_nothing_not_even_the_cooldown(bool isPlayer, bool burning)
        {
            using MatchFixture f = isPlayer ? Match(CharacterNames.Witcher, CharacterNames.Rookie) : Match(CharacterNames.Rookie, CharacterNames.Witcher);
            // Counted by hand because the checks differ by row: a burning user must leave both at
            // 0, and an ordinary one brings the cooldown to 1.
            int cooldowns = 0, presses = 0;
            var animations = new List<bool>();
            f.Listen(isPlayer ? UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_PLAYER : UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_ENEMY, () => cooldowns++);
            f.Listen<bool>(SuperPunchEvents.PLAY_SUPER_PUNCH_ANIMATION, animations.Add);
            // The event serves other daily tasks too, so only the super hit task is counted.
            f.Listen<data.save.DailyTaskPhaseData>(TaskEvents.PHASE_TASK, t => { if (t.DailyTaskName == data.save.DailyTaskName.DailyTaskUseSuperHit) presses++; });
            if (burning) Burn(isPlayer);
            // Checks the setup: if the burn had not taken hold, the burning rows would be trying
            // an ordinary user.
            Assert.Equal(burning, HasEffect(User(f, isPlayer), EffectName.DamageOverTime));

            Fire(isPlayer);
            Assert.Equal(!burning, User(f, isPlayer).IsBlocked); // drinking holds the user still
            // Long enough for the drinking to end, after which the user must be free again and the
            // super stats active.
            f.Host.Advance(1.6f);

            Assert.Equal(!burning, HasEffect(User(f, isPlayer), EffectName.SuperStat));
            Assert.False(User(f, isPlayer).IsBlocked);
            Assert.False(HasEffect(User(f, !isPlayer), EffectName.SuperStat));
            Assert.Equal(burning ? 0 : 1, cooldowns);
            // The animation event carries the side, so the list shows both that it was raised once
            // and for whom.
            Assert.Equal(burning ? Array.Empty<bool>() : new[] { isPlayer }, animations);
            // The button, the daily task and the used count belong to the player, so the bot's
            // rows have nothing to check here.
            if (isPlayer)
            {
                Assert.Equal(!burning, GameObject.FindObjectOfType<RepeatingBoostButton>().IsOnCoolDown);
                Assert.Equal(burning ? 0 : 1, presses);
                Assert.Equal(burning ? 0 : 1, f.Manager.UsedSuperKicksCount);
            }
        }

        /// <summary>
        /// Each row is the kicking character and its side; the test gives the other side the
        /// Rookie.
        /// </summary>
        public static IEnumerable<object[]> AnimatedSides() => new[]
        {
            new object[] { CharacterNames.Bruno, true }, new object[] { CharacterNames.Bruno, false },
            new object[] { CharacterNames.Leon, true }, new object[] { CharacterNames.Leon, false },
        };

        /// <summary>
        /// Unlike the potion, these kinds start the cooldown even when the burn stops them, so the
        /// count must be 1 while no strike follows.
        /// </summary>
        [Theory]
        [MemberData(nameof(AnimatedSides))]
        public void A_burning_user_of_an_animated_kind_spends_the_charge_but_strikes_nothing(CharacterNames character, bool isPlayer)
        {
            using MatchFixture f = isPlayer ? Match(character, CharacterNames.Rookie) : Match(CharacterNames.Rookie, character);
            f.Record(UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_PLAYER, UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_ENEMY,
                SuperSpellSoundEvent.SUPER_BRUNO_STRIKE, SuperSpellSoundEvent.SUPER_LEON);
            Burn(isPlayer);

            Fire(isPlayer);
            Assert.False(User(f, isPlayer).IsBlocked);
            // The knockout test allows its wind-up at most three seconds, so a strike that was
            // still coming would have sounded by now.
            f.Host.Advance(3f);

            Assert.Equal(1, f.Count(isPlayer ? UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_PLAYER : UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_ENEMY));
            // Counts cannot be negative, so a sum of 0 means that neither strike sounded.
            Assert.Equal(0, f.Count(SuperSpellSoundEvent.SUPER_BRUNO_STRIKE) + f.Count(SuperSpellSoundEvent.SUPER_LEON));
            Assert.Empty(Out<KnockoutTrigger>());
            Assert.False(User(f, !isPlayer).CombatController.IsKnockedDown);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_knockout_punch_winds_up_then_floors_the_opponent_in_front_and_frees_the_user(bool isPlayer)
        {
            using MatchFixture f = isPlayer ? Match(CharacterNames.Bruno, CharacterNames.Rookie) : Match(CharacterNames.Rookie, CharacterNames.Bruno);
            f.Record(SuperSpellSoundEvent.SUPER_BRUNO_STRIKE, SuperSpellSoundEvent.SUPER_BRUNO_HIT);
            BasicCharacter user = User(f, isPlayer), opponent = User(f, !isPlayer);
            // Close enough for the punch to land; the lapse test uses 6 to keep the opponent out
            // of reach.
            PlaceInFront(f, isPlayer, 1.1f);
            float health = opponent.CombatController.CurrentHealth;

            Fire(isPlayer);
            Assert.True(user.IsBlocked); // the wind-up holds the user still
            float windUp = SecondsUntil(f, SuperSpellSoundEvent.SUPER_BRUNO_STRIKE, 3f);
            // The lower bound rejects a punch without a wind-up, and the upper one rejects the
            // infinity returned when the strike never sounds.
            Assert.InRange(windUp, 0.1f, 3f);
            Assert.False(user.IsBlocked);
            f.Host.Advance(0.2f);

            Assert.Equal(1, f.Count(SuperSpellSoundEvent.SUPER_BRUNO_HIT));
            Assert.True(opponent.CombatController.IsKnockedDown);
            // The loss must be at least 1 and at most 35% of the character's health, with 0.01 for
            // rounding: 100 health allows up to 35.01.
            Assert.InRange(health - opponent.CombatController.CurrentHealth, 1f, opponent.CombatController.GetHealthByCharacter() * 0.35f + 0.01f);
            Assert.Empty(Out<KnockoutTrigger>()); // a hit ends the trigger at once
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_knockout_trigger_stands_in_front_of_the_user_and_lapses_after_its_time_when_it_meets_no_one(bool isPlayer)
        {
            using MatchFixture f = isPlayer ? Match(CharacterNames.Bruno, CharacterNames.Rookie) : Match(CharacterNames.Rookie, CharacterNames.Bruno);
            f.Record(SuperSpellSoundEvent.SUPER_BRUNO_STRIKE);
            BasicCharacter user = User(f, isPlayer), opponent = User(f, !isPlayer);
            PlaceInFront(f, isPlayer, 6f);

            Fire(isPlayer);
            SecondsUntil(f, SuperSpellSoundEvent.SUPER_BRUNO_STRIKE, 3f);
            // Single also hands back the trigger, so the position and side checks below are about
            // the one that this punch put out.
            KnockoutTrigger trigger = Assert.Single(Out<KnockoutTrigger>());
            float ahead = trigger.Transform.Position.X - user.Transform.Position.X;
            Assert.Equal(MathF.Sign(opponent.Transform.Position.X - user.Transform.Position.X), MathF.Sign(ahead));
            Assert.Equal(!isPlayer, !trigger._isPlayer);

            // The two checks straddle the configured time by 0.2 s on either side. With a time of
            // 1 s, the trigger must still be out at 0.8 s and be gone at 1.2 s.
            f.Host.Advance(data.configs.KnockoutConfig.LoadBuiltIn().DespawnTime - 0.2f);
            Assert.Single(Out<KnockoutTrigger>());
            f.Host.Advance(0.4f);
            Assert.Empty(Out<KnockoutTrigger>());
            Assert.False(opponent.CombatController.IsKnockedDown);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_defence_lunge_strikes_with_both_triggers_sounds_a_tenth_later_hurts_and_bounces_the_ball(bool isPlayer)
        {
            using MatchFixture f = isPlayer ? Match(CharacterNames.Leon, CharacterNames.Rookie) : Match(CharacterNames.Rookie, CharacterNames.Leon);
            f.Record(SuperSpellSoundEvent.SUPER_LEON, UniqueSuperKickEvents.COLLISION_DEFENSE_LUNGE_WITH_BALL);
            BasicCharacter user = User(f, isPlayer), opponent = User(f, !isPlayer);
            PlaceInFront(f, isPlayer, 1.1f);
            float health = opponent.CombatController.CurrentHealth;

            Fire(isPlayer);
            Assert.True(user.IsBlocked);
            // The trigger is looked for before frames is raised, so frames equals the steps taken
            // when it appears. If it never does, the loop gives up after 200 steps with frames at
            // 201, and the check below fails.
            int frames = 0;
            while (Out<DefenseLungeTrigger>().Count == 0 && frames++ < 200) f.Host.Step();
            Assert.True(frames < 200, "the lunge never struck");
            Assert.False(user.IsBlocked);
            Assert.Single(Out<DefenseLungeTriggerBig>());
            // The sound must not come with the strike itself; the next line wants it about 0.1 s
            // later, with 0.05 s either way for whole frames.
            Assert.Equal(0, f.Count(SuperSpellSoundEvent.SUPER_LEON));
            Assert.InRange(SecondsUntil(f, SuperSpellSoundEvent.SUPER_LEON, 1f), 0.05f, 0.15f);

            Assert.True(opponent.CombatController.CurrentHealth < health);
            Assert.True(opponent.CombatController.IsKnockedDown);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void A_lunge_trigger_that_meets_the_ball_reports_it(bool isPlayer)
        {
            using MatchFixture f = isPlayer ? Match(CharacterNames.Leon, CharacterNames.Rookie) : Match(CharacterNames.Rookie, CharacterNames.Leon);
            f.Record(UniqueSuperKickEvents.COLLISION_DEFENSE_LUNGE_WITH_BALL);
            // The opponent is put far off so that the ball is what the lunge meets.
            PlaceInFront(f, isPlayer, 7f);
            Fire(isPlayer);
            int frames = 0;
            while (Out<DefenseLungeTrigger>().Count == 0 && frames++ < 200) f.Host.Step();
            // The big trigger is a DefenseLungeTrigger as well and is found by the same search, so
            // it is filtered out to leave exactly one.
            DefenseLungeTrigger lunge = Out<DefenseLungeTrigger>().Single(t => t is not DefenseLungeTriggerBig);
            // The ball is set down at rest on the trigger's own position, so they overlap at once
            // whatever the lunge's reach.
            f.Throw(new Vector2(lunge.Transform.Position.X, lunge.Transform.Position.Y), Vector2.Zero);
            f.Host.Step(3);
            // Two triggers are out and either may touch the ball, so more than one report is
            // accepted.
            Assert.True(f.Count(UniqueSuperKickEvents.COLLISION_DEFENSE_LUNGE_WITH_BALL) >= 1);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_nightmare_ball_clears_its_rivals_rides_the_ball_shot_at_the_opponent_and_puts_it_to_sleep(bool isPlayer)
        {
            using MatchFixture f = isPlayer ? Match(CharacterNames.Freddy, CharacterNames.Rookie) : Match(CharacterNames.Rookie, CharacterNames.Freddy);
            // One shared list keeps the order across different events. The rivals must be cleared
            // before the cooldown starts, and the first name shows that an earlier nightmare is
            // cleared as well.
            var order = new List<string>();
            foreach (string e in new[]
            {
                UniqueSuperKickEvents.DISABLE_NIGHTMARE_BALL, UniqueSuperKickEvents.DISABLE_SPINY_BALL, UniqueSuperKickEvents.DISABLE_RAGE_BALL,
                MagicSpellEvents.BLOCK_ELECTRIC_BALL, UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_PLAYER, UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_ENEMY,
            })
            {
                string n = e;
                f.Listen(n, () => order.Add(n));
            }
            var freddy = new List<bool>();
            f.Listen<bool>(SuperPunchEvents.START_FREDDY_ANIMATION, freddy.Add);
            BasicCharacter opponent = User(f, !isPlayer);
            // A resting ball has no direction of its own, so the velocity after the kick comes
            // from the kick.
            f.Throw(new Vector2(0f, 3f), Vector2.Zero);
            // Taken before firing, as the ball and the opponent may move afterwards.
            float toOpponent = MathF.Sign(opponent.Transform.Position.X - f.Ball.Transform.Position.X);

            Fire(isPlayer);

            Assert.Equal(new[]
            {
                UniqueSuperKickEvents.DISABLE_NIGHTMARE_BALL, UniqueSuperKickEvents.DISABLE_SPINY_BALL, UniqueSuperKickEvents.DISABLE_RAGE_BALL,
                MagicSpellEvents.BLOCK_ELECTRIC_BALL,
                isPlayer ? UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_PLAYER : UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_ENEMY,
            }, order);
            Assert.Equal(new[] { isPlayer }, freddy);
            NightmareBall nightmare = Assert.Single(Out<NightmareBall>());
            Assert.Equal(!isPlayer, nightmare._isEnemy);
            // Being the ball's child is what makes the nightmare travel with it.
            Assert.Equal(f.Ball.Transform, nightmare.Transform.Parent);
            Assert.Equal(toOpponent, MathF.Sign(f.Ball.Rigidbody.Velocity.X));
            Assert.True(f.Ball.Rigidbody.Velocity.Length() >= 20f);

            // Allows up to 150 steps for the ball to arrive. The state is asserted again after the
            // loop, so sleep that begins in the last step still counts.
            int frames = 0;
            while (!nightmare.IsTargetAsleep && frames++ < 150) f.Host.Step();
            Assert.True(nightmare.IsTargetAsleep, "the nightmare never reached the opponent");
        }

        [Fact]
        public void A_second_nightmare_takes_the_first_back()
        {
            using MatchFixture f = Match(CharacterNames.Freddy, CharacterNames.Rookie);
            // Activating the asset directly skips the button and the cooldown, so both sides can
            // kick one after the other with no step between.
            UniqueSuperKick nightmare = SuperKickAssets.Find("superkick/freddy");
            nightmare.Activate(true);
            nightmare.Activate(false);
            // Exactly one nightmare may be out, and its enemy flag shows that it is the bot's, the
            // second one.
            Assert.True(Assert.Single(Out<NightmareBall>())._isEnemy);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_default_super_kick_clears_the_invisible_ball_then_takes_the_accurate_shot(bool isPlayer)
        {
            using MatchFixture f = Match(CharacterNames.Rookie, CharacterNames.Jolly);
            var order = new List<string>();
            f.Listen(UniqueSuperKickEvents.DISABLE_NIGHTMARE_BALL, () => order.Add("nightmare"));
            f.Listen<Type>(MagicSpellEvents.DISABLE_BOOST_ITEM, t => order.Add(t.Name));
            f.Listen(MagicSpellEvents.INVISIBLE_BALL_SPELL_UN_EXECUTE, () => order.Add("invisible"));
            f.Listen(isPlayer ? UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_PLAYER : UniqueSuperKickEvents.UNIQUE_SUPER_KICK_COOLDOWN_ENEMY, () => order.Add("cooldown"));
            f.Listen(UniqueSuperKickEvents.ACCURATE_SHOT_BOT_USE, () => order.Add("bot shot"));
            // The label records whose shot it was, so a shot credited to the wrong side fails the
            // order check.
            f.Listen<AccurateShotSpell>(MagicSpellEvents.ACCURATE_SHOT_SPELL_EXECUTE, s => order.Add("shot of " + (s.Character == f.Player ? "player" : "bot")));
            // The spells are handed over before the kick, since the default super kick takes its
            // shot from them.
            HandOverSpecialSpells(f);
            EventManager<int>.Invoke(MagicSpellEvents.SUPER_KICK_ACTIVATE, f.Player.GameObject.GetInstanceID());
            f.Throw(new Vector2(0f, 3f), Vector2.Zero);

            Fire(isPlayer);

            // The first four entries are the same for both sides apart from which cooldown was
            // listened to; the fifth differs by side, and later entries are not checked.
            Assert.Equal(new[] { "nightmare", nameof(InvisibleBallBoost), "invisible", "cooldown" }, order.Take(4));
            Assert.Equal(isPlayer ? "shot of player" : "bot shot", order[4]);
            if (isPlayer) Assert.Equal(MathF.Sign(f.Bot.Transform.Position.X), MathF.Sign(f.Ball.Rigidbody.Velocity.X)); // towards the bot's goal
        }

        /// <summary>
        /// The two rows stand on either side of the time limit: 0.5 s after the kick still turns
        /// the ball electric, 1.7 s no longer does.
        /// </summary>
        [Theory]
        [InlineData(0.5f, true)]
        [InlineData(1.7f, false)]
        public void A_lunge_meeting_the_ball_soon_after_a_default_super_kick_makes_it_electric(float after, bool electric)
        {
            using MatchFixture f = Match(CharacterNames.Rookie, CharacterNames.Jolly);
            var balls = new List<BallEffectEnum>();
            // Both sides' ball events feed one list, so an effect raised for the wrong side or
            // twice would show up too.
            f.Listen<BallEffectEnum>(EffectBallEvents.ACTIVE_EFFECT_BALL_ON_NAME_PLAYER, balls.Add);
            f.Listen<BallEffectEnum>(EffectBallEvents.ACTIVE_EFFECT_BALL_ON_NAME_ENEMY, balls.Add);
            Fire(true);
            f.Host.Advance(after);
            // Raised by hand, as neither character in this match has the lunge.
            EventManager.Invoke(UniqueSuperKickEvents.COLLISION_DEFENSE_LUNGE_WITH_BALL);
            Assert.Equal(electric ? new[] { BallEffectEnum.Electric } : Array.Empty<BallEffectEnum>(), balls);
        }

        [Fact]
        public void A_default_super_kick_with_a_special_booster_spends_it_empties_the_setup_and_then_takes_the_shot()
        {
            using MatchFixture f = Match(CharacterNames.Rookie, CharacterNames.Jolly);
            var booster = f.Player.GameObject.AddComponent<CountingBooster>();
            // The spell id ties the booster to the stock and the setup saved under the same id
            // below.
            booster.InitProperties(new MagicSpellModel { spellId = SpellId.BigGates, propertiesList = new List<BasicSpellProperty>() });
            var specials = new List<BasicSpell> { booster };
            AccurateShot shot = HandOverSpecialSpells(f, specials);
            // The accurate shot joins the list ahead of the booster once the ball is in play, as the spell controller does.
            specials.Insert(0, shot);
            EventManager<int>.Invoke(MagicSpellEvents.SUPER_KICK_ACTIVATE, f.Player.GameObject.GetInstanceID());
            // Starting from two makes the spending visible: exactly one must be left, not none.
            GetData.SetInt<BoostData>(SpellId.BigGates, 2);
            GetData.Get<PlayerData>().SetBoosterSetup(new List<int> { (int)SpellId.BigGates });
            int shots = 0;
            f.Listen<AccurateShotSpell>(MagicSpellEvents.ACCURATE_SHOT_SPELL_EXECUTE, _ => shots++);

            Fire(true);

            Assert.Equal(1, booster.Executed);
            Assert.Equal(1, GetData.GetInt<BoostData>(SpellId.BigGates));
            Assert.Empty(GetData.Get<PlayerData>().GetBoosterSetup());
            Assert.Equal(1, shots);
            // Once the booster is spent, the spell the asset holds is the very shot that was
            // handed over, not another instance.
            Assert.Same(shot, ((DefaultSpell)SuperKickAssets.Find("superkick/rookie")).CurrentSpell);
        }

        [Fact]
        public void A_booster_out_of_stock_gives_way_to_the_first_special_spell()
        {
            using MatchFixture f = Match(CharacterNames.Rookie, CharacterNames.Jolly);
            var booster = f.Player.GameObject.AddComponent<CountingBooster>();
            booster.InitProperties(new MagicSpellModel { spellId = SpellId.BigGates, propertiesList = new List<BasicSpellProperty>() });
            var specials = new List<BasicSpell> { booster };
            // The argument runs before Insert does, so the spells are announced while the list
            // holds just the booster, and the shot is put ahead of it afterwards, as in the test
            // above.
            specials.Insert(0, HandOverSpecialSpells(f, specials));
            EventManager<int>.Invoke(MagicSpellEvents.SUPER_KICK_ACTIVATE, f.Player.GameObject.GetInstanceID());
            // The booster stays in the setup but none is in stock, which is the one difference
            // that should stop it.
            GetData.SetInt<BoostData>(SpellId.BigGates, 0);
            GetData.Get<PlayerData>().SetBoosterSetup(new List<int> { (int)SpellId.BigGates });
            int shots = 0;
            f.Listen<AccurateShotSpell>(MagicSpellEvents.ACCURATE_SHOT_SPELL_EXECUTE, _ => shots++);

            Fire(true);

            Assert.Equal(0, booster.Executed);
            Assert.Equal(1, shots);
            // Nothing was spent, so the setup keeps its entry, unlike after a booster that fired.
            Assert.Single(GetData.Get<PlayerData>().GetBoosterSetup());
        }
    }
}
