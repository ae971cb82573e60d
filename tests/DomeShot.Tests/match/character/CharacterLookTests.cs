/*
 * Checks what a character looks like in a running match, mostly by reading the frame's draw list
 * and the skeleton's animator state. Kickoff picks the player's character and plays up to the
 * kick-off; the tests then raise events or call the animator, step some frames and compare.
 * DrawnHeadCentre and HeadCollider give the drawn and the physical place of the same head, which
 * ties the picture to the collider. The remaining tests cover bot skin swaps, the first frame a
 * body is shown, the reaction and idle clips, and the ice that freezes a pose.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.save;
using match;
using match.visuals;
using platform.engine;
using platform.physics;
using platform.render;
using platform.render.animation;
using platform.render.skeleton;

namespace DomeShot.Tests.Match.Character
{
    /// <summary>A character's body as the player sees it in a match: its head, its reveal, its clips and its frozen look.</summary>
    public class CharacterLookTests
    {
        /// <summary>
        /// The character index is saved before the match starts, so that the player is created with
        /// it. The caller owns the returned fixture and must dispose of it.
        /// </summary>
        private static MatchFixture Kickoff(CharacterNames character = CharacterNames.Rookie)
        {
            var f = new MatchFixture();
            GetData.SetInt<PlayerData>(PlayerDataType.CharacterIndex, (int)character);
            f.StartAndKickOff();
            return f;
        }

        private static string HeadSprite(BasicCharacter c) => "char/" + CharacterBodyView.SnakeName(c.CharacterName.ToString()) + "/head";

        /// <summary>The centre of the drawn head picture, or null when it is not drawn this frame.</summary>
        private static Vector2? DrawnHeadCentre(BasicCharacter c)
        {
            DrawList list = RenderSystem.Current.DrawList;
            string id = HeadSprite(c);
            for (int i = 0; i < list.Count; i++)
            {
                ref DrawCommand d = ref list[i];
                // Both characters may wear the same skin; this one's head is the picture above its own body.
                if (d.SpriteId != id || MathF.Abs(d.Position.X - c.Transform.Position.X) > 1f) continue;
                // The draw command keeps its rotation in degrees, while MathF.Cos and MathF.Sin
                // take radians.
                float r = d.Rotation * MathF.PI / 180f;
                // A sprite is placed by its pivot, so this is the way from the pivot to the
                // middle, before rotation. With pivot (0.5, 0.2) and size (1, 2) it is (0, 0.6);
                // turned by 90 degrees it becomes (-0.6, 0), which is added to the position.
                var off = new Vector2((0.5f - d.Pivot.X) * d.Size.X, (0.5f - d.Pivot.Y) * d.Size.Y);
                return d.Position + new Vector2(off.X * MathF.Cos(r) - off.Y * MathF.Sin(r), off.X * MathF.Sin(r) + off.Y * MathF.Cos(r));
            }
            return null;
        }

        /// <summary>
        /// Finds the head by its tag among the character's children and returns null when none
        /// carries it. The tests use the result directly, so a missing head ends them with an
        /// exception.
        /// </summary>
        private static CircleCollider2D HeadCollider(BasicCharacter c)
        {
            foreach (Transform t in c.Transform.Children)
                if (t.GameObject.Tag == TagConstants.BodyPartTags.HEAD_TOP) return t.GameObject.GetComponent<CircleCollider2D>();
            return null;
        }

        [Theory]
        [InlineData(CharacterNames.Rookie)]
        [InlineData(CharacterNames.Buddy)]
        [InlineData(CharacterNames.Nob)]
        [InlineData(CharacterNames.Bruno)]
        [InlineData(CharacterNames.Sofi)]
        public void The_head_collider_sits_where_the_head_is_drawn(CharacterNames character)
        {
            using MatchFixture f = Kickoff(character);
            f.Host.Step();
            Vector2? drawn = DrawnHeadCentre(f.Player);
            Assert.NotNull(drawn);
            Vector3 collider = HeadCollider(f.Player).Transform.Position;
            // The two centres may differ by less than 0.05, and only in the plane: the collider's
            // Z is dropped.
            Assert.True(Vector2.Distance(drawn.Value, new Vector2(collider.X, collider.Y)) < 0.05f,
                $"{character}: head drawn at {drawn}, collider at {collider}");
        }

        [Fact]
        public void A_new_bot_skin_moves_the_head_collider_to_that_characters_head()
        {
            using MatchFixture f = Kickoff();
            var bot = (bots.BaseAI)f.Bot;
            GameRewards rewards = GameRewards.LoadBuiltIn();
            rewards.Initialize();
            core.Game.SetAiSkin(rewards.GetCollectionItem<SkinSet>(RewardCollectionType.Character, (int)CharacterNames.Bruno));
            EventManager.Invoke(ModificatorEvents.CHANGE_BOT_SKIN);
            // Read straight after the event with no frame stepped, so the collider has to move
            // inside the event's handlers. The local height leaves out where the bot's body
            // happens to be.
            float bruno = HeadCollider(bot).Transform.LocalPosition.Y;
            core.Game.SetAiSkin(rewards.GetCollectionItem<SkinSet>(RewardCollectionType.Character, (int)CharacterNames.Buddy));
            EventManager.Invoke(ModificatorEvents.CHANGE_BOT_SKIN);
            Assert.Equal(CharacterNames.Buddy, bot.CharacterName);
            Assert.True(bruno - HeadCollider(bot).Transform.LocalPosition.Y > 0.1f, "Bruno's head sits higher than Buddy's");
        }

        private static match_ui.effects.characters.SkinСhangerForCustomAnimation SkinChanger(BasicCharacter c) =>
            c.GameObject.GetComponent<match_ui.effects.characters.SkinСhangerForCustomAnimation>();

        [Fact]
        public void A_swapped_bot_look_throws_sparks_over_the_bot_only_and_its_second_skeleton_wears_the_new_character()
        {
            using MatchFixture f = Kickoff();
            var bot = (bots.BaseAI)f.Bot;
            ParticleEmitter botSparks = SkinChanger(bot)._changeSkinParticles;
            ParticleEmitter playerSparks = SkinChanger(f.Player)._changeSkinParticles;
            // Makes sure the sparks are not already playing, so that finding them on later is due
            // to the swap.
            Assert.False(botSparks.IsPlaying);
            GameRewards rewards = GameRewards.LoadBuiltIn();
            rewards.Initialize();
            core.Game.SetAiSkin(rewards.GetCollectionItem<SkinSet>(RewardCollectionType.Character, (int)CharacterNames.Bruno));
            // As the disguise modifier announces a swap.
            EventManager.Invoke(ModificatorEvents.CHANGE_BOT_SKIN);
            // Neither event says whose look has changed, so the checks on the player's emitter
            // guard against both characters answering.
            EventManager.Invoke(GameEvents.CHANGE_SKIN);
            f.Host.Step(3);

            Assert.True(botSparks.IsPlaying);
            Assert.True(botSparks.ParticleCount > 0);
            Assert.False(playerSparks.IsPlaying);
            Assert.Equal(0, playerSparks.ParticleCount);
            var changer = SkinChanger(bot);
            // The second skeleton must share the very same data object as the main one; the skins
            // are compared by name.
            Assert.Same(changer._mainSkeleton.SkeletonData, changer._customSkeleton.SkeletonData);
            Assert.Equal(changer._mainSkeleton.Skeleton.Skin?.Name, changer._customSkeleton.Skeleton.Skin?.Name);
        }

        [Fact]
        public void The_character_is_drawn_only_once_its_skin_is_on()
        {
            using var f = new MatchFixture();
            BasicCharacter player = null;
            // The listener is added before the match starts, or the creation event could pass
            // unheard and the wait below would never be met.
            f.Listen<BasicCharacter>(CreationEvents.PLAYER_CREATION, c => player = c);
            f.StartMatch();
            f.Host.StepUntil(() => player != null);
            // On the frame of its creation the body must not be in the draw list yet; 0.1 s later
            // it must be. This keeps a character from flashing up in the wrong skin.
            Assert.Null(DrawnHeadCentre(player));
            f.Host.Advance(0.1f);
            Assert.NotNull(DrawnHeadCentre(player));
        }

        /// <summary>
        /// Each row holds a label for the failure message, the animator call to make and the clip
        /// that must follow. Fear and an ordinary hit share the clip "hit".
        /// </summary>
        public static IEnumerable<object[]> Reactions() => new[]
        {
            new object[] { "dead", (Action<CharacterAnimator>)(a => a.DeadCombatAnimation()), "fall" },
            new object[] { "finishing move", (Action<CharacterAnimator>)(a => a.DamageFatalityAnimation()), "finishing_move" },
            new object[] { "fear of it", (Action<CharacterAnimator>)(a => a.FearFatalityAnimation()), "hit" },
            new object[] { "joy", (Action<CharacterAnimator>)(a => a.JoyAnimation()), "win" },
            new object[] { "hit", (Action<CharacterAnimator>)(a => a.ReceiveDamageAnimation()), "hit" },
        };

        [Theory]
        [MemberData(nameof(Reactions))]
        public void Each_reaction_plays_its_clip_on_the_skeleton(string reaction, Action<CharacterAnimator> play, string clip)
        {
            using MatchFixture f = Kickoff();
            play(f.Player.CharacterAnimator);
            // Gives the animator a few frames to act on the request before its current clip is
            // read.
            f.Host.Step(3);
            Assert.True(clip == f.Player.CharacterSkeleton.GetCurrentStateInfo(0).ClipName, reaction);
        }

        [Fact]
        public void Lying_lasts_until_the_character_gets_up()
        {
            using MatchFixture f = Kickoff();
            f.Player.CharacterAnimator.DeadCombatAnimation();
            // Three seconds with no further call show that the fall does not end by itself; only
            // EndDeadCombatAnimation leads on to "get_up" and then "idle".
            f.Host.Advance(3f);
            Assert.Equal("fall", f.Player.CharacterSkeleton.GetCurrentStateInfo(0).ClipName);
            f.Player.CharacterAnimator.EndDeadCombatAnimation();
            f.Host.Step(3);
            Assert.Equal("get_up", f.Player.CharacterSkeleton.GetCurrentStateInfo(0).ClipName);
            f.Host.Advance(1.2f);
            Assert.Equal("idle", f.Player.CharacterSkeleton.GetCurrentStateInfo(0).ClipName);
        }

        [Fact]
        public void A_standing_character_idles_and_picks_an_idle_variant_each_cycle()
        {
            using MatchFixture f = Kickoff();
            // Nothing moves the player: the bot stands where it is and the ball stays put.
            f.HoldBotOnceBuilt();
            f.HoldBall();
            Animator animator = f.Player.CharacterSkeleton;
            var seen = new HashSet<float>();
            for (int i = 0; i < 600; i++)
            {
                f.Host.Step();
                Assert.Equal("idle", animator.GetCurrentStateInfo(0).ClipName);
                seen.Add(animator.GetFloat("Skin"));
            }
            // Comparing whole sets asks for two things: both variants turn up within the 600
            // frames, and "Skin" is never seen at a value in between.
            Assert.Equal(new HashSet<float> { 0f, 1f }, seen);
        }

        [Fact]
        public void Frozen_the_character_stops_moving_once_the_ice_covers_it_and_moves_again_when_it_thaws()
        {
            using MatchFixture f = Kickoff();
            BasicCharacter player = f.Player;
            // Passing true includes inactive objects, which matters because the ice is switched on
            // only later in the test.
            PlayerIceAnimation ice = player.GetComponentInChildren<PlayerIceAnimation>(true);
            SkeletonAnimation skin = player.CharacterSkeleton.GetComponent<SkeletonAnimation>();
            // The head against the body, so a slide of the whole body does not count as the pose moving.
            Vector2 HeadNow() { f.Host.Step(); return DrawnHeadCentre(player).Value - new Vector2(player.Transform.Position.X, player.Transform.Position.Y); }

            ice.GameObject.SetActive(true);
            f.Host.Advance(0.5f);
            // Each HeadNow call steps one frame first, so this compares two frames in a row: the
            // pose still moves 0.5 s into the freezing.
            Assert.NotEqual(HeadNow(), HeadNow());
            Assert.Equal(Color.White, skin.Color);

            // About 3.1 s after the ice appeared the pose must be stuck. Another 0.4 s then has to
            // leave the head in exactly the same place.
            f.Host.Advance(2.6f);
            Vector2 still = HeadNow();
            f.Host.Advance(0.4f);
            Assert.Equal(still, HeadNow());
            Assert.True(skin.Color.R < 0.7f, "the body is tinted with ice");

            // Switching the ice object off is the thaw: both the movement and the plain white
            // colour must come back.
            ice.GameObject.SetActive(false);
            f.Host.Advance(0.3f);
            Assert.NotEqual(HeadNow(), HeadNow());
            Assert.Equal(Color.White, skin.Color);
        }

        [Fact]
        public void A_goal_thaws_the_frozen_look()
        {
            using MatchFixture f = Kickoff();
            PlayerIceAnimation ice = f.Player.GetComponentInChildren<PlayerIceAnimation>(true);
            ice.GameObject.SetActive(true);
            f.Host.Advance(3.2f);
            // Freezing works by disabling the skeleton's animator. The goal must enable it again
            // within the event call, as no frame is stepped before the check.
            Assert.False(f.Player.CharacterSkeleton.Enabled);
            EventManager.Invoke(GameEvents.ON_GOAL);
            Assert.True(f.Player.CharacterSkeleton.Enabled);
        }
    }
}
