/*
 * Runs the boost effect animations against a match: the big and small ball, swapped controls, the
 * invisible player and ball, and the goalkeeper's portal. Tests start an effect directly or
 * through the magic spell events, advance the host by clip and event times, and read counters,
 * current clips, positions or drawn sprites. Helpers supply a spell component, the handlers an
 * invisibility boost would add, and a hand-built goalkeeper. The closing test loads the rigs from
 * the catalogue and confirms that the clips and events the effects rely on are there.
 */
using System.Numerics;
using boosts;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using match;
using match.visuals;
using match_ui.effects;
using platform.engine;
using platform.physics;
using platform.render;
using platform.render.skeleton;
using DomeShot.Tests.Match;

namespace DomeShot.Tests.MatchUi.Effects
{
    public class BoostAnimationTests
    {
        /// <summary>
        /// Counts the entries of the current draw list that use this sprite, so the result reflects
        /// what was last drawn and callers step a frame first. Sprites with an alpha of 0.01 or
        /// less are left out, which keeps a faded but still listed sprite from counting.
        /// </summary>
        private static int Drawn(string spriteId)
        {
            DrawList list = RenderSystem.Current.DrawList;
            int n = 0;
            for (int i = 0; i < list.Count; i++)
                if (list[i].SpriteId == spriteId && list[i].Color.A > 0.01f) n++;
            return n;
        }

        /// <summary>
        /// Each call adds another spell component to the owner. The model sets just the id, so its
        /// other properties keep their defaults.
        /// </summary>
        private static BasicSpell Spell(BasicCharacter owner, SpellId id)
        {
            BasicSpell spell = owner.GameObject.AddComponent<BasicSpell>();
            spell.InitProperties(new MagicSpellModel { spellId = id });
            return spell;
        }

        public enum Stop { Timer, Cleared, Interrupted }

        /// <summary>
        /// The expected number counts raises of EndBigBallAnimation. Reaching the fallback time or
        /// resetting the skeleton raises it once, but setting an animation over the running one
        /// raises it twice, so a subscriber has to tolerate a repeated end.
        /// </summary>
        [Theory]
        [InlineData(Stop.Timer, 1)]
        [InlineData(Stop.Cleared, 1)]
        [InlineData(Stop.Interrupted, 2)]
        public void The_big_ball_reports_its_end_for_its_clips_end_its_interruption_and_the_five_second_fallback(Stop stop, int ends)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            BigBallAnimation big = f.Ball.BigBallAnimation;
            int ended = 0;
            big.EndBigBallAnimation += () => ended++;

            big.PlayBigBallAnimation();
            // Twenty frames bring the ring on screen; the fallback wait below subtracts them.
            f.Host.Step(20);
            Assert.True(Drawn("fx/ring") > 0, "the ring shows while the boost starts");
            Assert.Equal(0, ended);

            // The wait is the fallback time minus the 20 frames already run, plus 0.05 s to be
            // past it. The other two branches end the clip at this early point instead.
            if (stop == Stop.Timer) f.Host.Advance(BigBallAnimation.END_FALLBACK_SECONDS - 20 * TestHost.FrameSeconds + 0.05f);
            else if (stop == Stop.Cleared) big.ResetSkeleton();
            else big._skeletonAnimation.AnimationState.SetAnimation(0, BigBallAnimation.BIG_BALL_ANIMATION_NAME, false);
            f.Host.Step();
            Assert.Equal(ends, ended);
        }

        /// <summary>
        /// The callback's argument is the time left in the clip, its duration minus the event time.
        /// An event at 0.4 s in a 1.0 s clip, for example, would report 0.6 s of growing.
        /// </summary>
        [Fact]
        public void The_big_ball_starts_growing_at_its_clips_moment_for_the_rest_of_the_clip()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            BigBallAnimation big = f.Ball.BigBallAnimation;
            var told = new List<float>();
            big.startIncrease.Add(told.Add);

            big.PlayBigBallAnimation();
            AnimationData on = big._skeletonAnimation.SkeletonData.FindAnimation(BigBallAnimation.BIG_BALL_ANIMATION_NAME);
            // Single throws if the clip has no such event or more than one, since the expected
            // value needs one exact time.
            EventKey moment = on.Events.Single(e => e.Name == "StartIncrease");
            // Stops 0.05 s short of the event; the 0.1 s further down then ends 0.05 s after it.
            f.Host.Advance(moment.Time - 0.05f);
            Assert.Empty(told);
            f.Host.Advance(0.1f);
            // Assert.Single returns the lone entry, so a second callback would fail here too.
            Assert.Equal(on.Duration - moment.Time, Assert.Single(told), 4);
        }

        /// <summary>
        /// The rig carries both event names, so the name and not the order decides. After 0.4 s the
        /// StartDecrease at 0.2 has passed with no effect; after 0.7 s the StartIncrease at 0.6 has
        /// raised DecreaseEvent once.
        /// </summary>
        [Fact]
        public void The_small_ball_shrinks_at_the_StartIncrease_moment_and_not_at_a_StartDecrease()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            SmallBallBoostAnimation small = f.Ball.SmallBallAnimation;
            var rig = new SkeletonData { Name = "small ball test" };
            rig.AddBone("root");
            rig.AddAnimation(SmallBallBoostAnimation.SMALL_BALL_ANIMATION_NAME, 1f).Event(0.2f, "StartDecrease").Event(0.6f, "StartIncrease");
            // Swapped in before PlayAnimation, so that the clip played comes from this rig.
            small._skeletonAnimation.SkeletonData = rig;
            int decreases = 0, ends = 0;
            small.DecreaseEvent.Add(() => decreases++);
            small.EndSmallBallAnimation += () => ends++;

            small.PlayAnimation();
            f.Host.Advance(0.4f);
            Assert.Equal(0, decreases);
            f.Host.Advance(0.3f);
            Assert.Equal(1, decreases);
            // Resetting in mid-clip still reports the end, so EndSmallBallAnimation does not
            // depend on the clip running out.
            small.ResetSkeleton();
            Assert.Equal(1, ends);
            Assert.False(small._skeletonAnimation.Enabled);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void The_swapped_controls_mark_shows_over_the_victim_only_and_goes_when_its_clip_ends(bool playerCasts)
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            BasicCharacter caster = playerCasts ? f.Player : f.Bot, victim = playerCasts ? f.Bot : f.Player;
            SkeletonAnimation Mark(BasicCharacter c) => c.GetComponentInChildren<ReverseMovementBoostAnimationController>()._skeletonAnimation;

            EventManager<(BasicCharacter, object)>.Invoke(MagicSpellEvents.MAGIC_SPELL_EXECUTE, (caster, Spell(caster, SpellId.SwapMovementButtons)));
            // The victim's own cast of another spell would light the caster's mark if the effect
            // ignored the spell id.
            EventManager<(BasicCharacter, object)>.Invoke(MagicSpellEvents.MAGIC_SPELL_EXECUTE, (victim, Spell(victim, SpellId.BigBall)));
            f.Host.Step(10);
            Assert.True(Mark(victim).Enabled);
            Assert.False(Mark(caster).Enabled);
            // One drawn sprite confirms on screen what the two Enabled flags say.
            Assert.Equal(1, Drawn("fx/stun"));

            // Ten frames have already run, so waiting a full clip length ends past the clip.
            f.Host.Advance(Mark(victim).SkeletonData.FindAnimation(ReverseMovementBoostAnimationController.ANIMATION_NAME).Duration);
            Assert.False(Mark(victim).Enabled);
        }

        /// <summary>
        /// Collects what the effect reports: how often it ran the vanish and appear handlers, and
        /// the component itself, set when the event hands it over.
        /// </summary>
        private sealed class Invisibility
        {
            public int Vanished, Appeared;
            public InvisiblePlayerBoostAnimation Animation;
        }

        // Stands in for the boost: it takes the component the event hands over and hooks its own handlers on.
        private static Invisibility StartInvisibility(MatchFixture f)
        {
            var result = new Invisibility();
            // Listening must begin before the cast below, because the component is handed over
            // during that call. The handlers are added before StartInvisible so that no moment of
            // the clip is missed.
            f.Listen<InvisiblePlayerBoostAnimation>(MagicSpellEvents.TRANSFER_INVISIBLE_PLAYER_SPELL_ANIMATION, a =>
            {
                result.Animation = a;
                a.StartDisappear.Add(() => result.Vanished++);
                a.StartAppear.Add(() => result.Appeared++);
                a.StartInvisible();
            });
            EventManager<BasicCharacter>.Invoke(MagicSpellEvents.INVISIBLE_PLAYER_SPELL_EXECUTE, f.Player);
            return result;
        }

        /// <summary>
        /// Name of the clip on track 0, or null when the track is empty.
        /// </summary>
        private static string Clip(InvisiblePlayerBoostAnimation a) => a._skeletonAnimation.AnimationState.GetCurrent(0)?.Name;

        /// <summary>
        /// An early EndInvisible is remembered rather than acted on. The disappear clip runs on to
        /// its vanishing moment; after that the appear clip starts and the disable event is raised
        /// once.
        /// </summary>
        [Fact]
        public void Ending_the_invisibility_before_the_vanishing_moment_reappears_only_after_it()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            // Recording starts before the boost, so the counts of zero and one below cover the
            // whole run.
            f.Record(MagicSpellEvents.DISABLE_INVISIBLE_PLAYER_BOOST_ITEM);
            Invisibility inv = StartInvisibility(f);
            Assert.Same(f.Player, inv.Animation.Character);
            Assert.True(inv.Animation.IsActiveAnimation);

            inv.Animation.EndInvisible();
            f.Host.Step();
            Assert.Equal(InvisiblePlayerBoostAnimation.DISAPPEAR_ANIMATION_NAME, Clip(inv.Animation));
            Assert.Equal(0, f.Count(MagicSpellEvents.DISABLE_INVISIBLE_PLAYER_BOOST_ITEM));

            f.Host.StepUntil(() => inv.Vanished > 0);
            f.Host.Step(2);
            Assert.Equal(InvisiblePlayerBoostAnimation.APPEAR_ANIMATION_NAME, Clip(inv.Animation));
            Assert.Equal(1, f.Count(MagicSpellEvents.DISABLE_INVISIBLE_PLAYER_BOOST_ITEM));
            f.Host.StepUntil(() => inv.Appeared > 0);
            // The skeleton is switched off DELAY_BEFORE_DISABLE after the appear moment, so the
            // wait covers that plus 0.1 s.
            f.Host.Advance(InvisiblePlayerBoostAnimation.DELAY_BEFORE_DISABLE + 0.1f);
            Assert.False(inv.Animation._skeletonAnimation.Enabled);
        }

        [Fact]
        public void The_vanishing_puff_stays_where_it_began_while_the_character_runs_and_disabling_it_shows_the_character()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            Invisibility inv = StartInvisibility(f);
            f.Host.StepUntil(() => inv.Vanished > 0);
            Vector3 held = inv.Animation.Transform.Position;
            // Moves the character 2 units while the effect is holding; an effect that simply
            // followed its parent would move by the same amount.
            f.Player.Transform.Position += new Vector3(2f, 0f, 0f);
            f.Host.Step(3);
            Assert.Equal(held.X, inv.Animation.Transform.Position.X, 3);

            // Disabling the component runs the appear handler at once, with no frame stepped, so
            // the character comes back even though the appear clip was not played.
            inv.Animation.Enabled = false;
            Assert.Equal(1, inv.Appeared);
            Assert.False(inv.Animation.IsHolding);
        }

        [Fact]
        public void The_invisible_ball_puff_stays_where_the_ball_vanished_and_a_clone_ball_shows_nothing()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            // The fake ball tag sets the clone apart. It gets the same rig and controller type as
            // the match ball, so a difference in behaviour comes from the ball the controller is
            // given.
            var clone = new GameObject("clone") { Tag = TagConstants.BallTags.FAKE_BALL_TAG };
            var cloneHolder = new GameObject("holder", clone.Transform);
            SkeletonAnimation cloneSkeleton = BoostEffectSkeleton.Attach(cloneHolder.Transform, "fx", BoostEffectRigNames.InvisibleBall, MatchScene.BallLayer, 0);
            var cloneFx = cloneSkeleton.GameObject.AddComponent<InvisibleBallAnimationController>();
            // The fields are filled by hand before the host is stepped, so the controller has them
            // for its first frame.
            cloneFx._ball = clone;
            cloneFx._skeletonAnimation = cloneSkeleton;
            f.Host.Step();
            InvisibleBallAnimationController fx = f.Ball.GetComponentInChildren<InvisibleBallAnimationController>();
            BasicSpell spell = Spell(f.Player, SpellId.InvisibleBall);

            EventManager<(BasicCharacter, object)>.Invoke(MagicSpellEvents.MAGIC_SPELL_EXECUTE, (f.Player, spell));
            // The hold applies to the parent's position, so that is what is read here, before the
            // ball moves.
            Vector3 vanished = fx.Transform.Parent.Position;
            f.Ball.Transform.Position += new Vector3(3f, 1f, 0f);
            f.Host.Step(5);
            Assert.True(fx._skeletonAnimation.Enabled);
            Assert.Equal(vanished.X, fx.Transform.Parent.Position.X, 3);
            Assert.False(cloneSkeleton.Enabled);
            Assert.False(cloneFx._fixedPosition);

            // Ending the spell releases the hold at once: no step lies between this event and the
            // restored local position.
            EventManager<(BasicCharacter, object)>.Invoke(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE, (f.Player, spell));
            Assert.False(fx._skeletonAnimation.Enabled);
            Assert.Equal(fx._parentInitialPosition, fx.Transform.Parent.LocalPosition);
        }

        /// <summary>
        /// Builds a keeper with a static body, a collider and a sprite, plus a portal child that
        /// carries the skeleton and the component. The start height of -4 and the rise height of -1
        /// make a throw of 3 units.
        /// </summary>
        private static GoalkeeperAppearAnimation Goalkeeper(TestHost host, out Rigidbody2D body, out BoxCollider2D collider, out SpriteRenderer look)
        {
            var keeper = new GameObject("Boost goalkeeper");
            body = keeper.AddComponent<Rigidbody2D>();
            body.BodyType = RigidbodyType2D.Static;
            collider = keeper.AddComponent<BoxCollider2D>();
            look = keeper.AddComponent<SpriteRenderer>();
            look.SpriteId = "fx/circle";
            var portal = new GameObject("Portal", keeper.Transform);
            SkeletonAnimation skeleton = portal.AddComponent<SkeletonAnimation>();
            skeleton.SkeletonData = SkeletonCatalog.Current.Get(BoostEffectRigNames.GoalkeeperPortal);
            // The portal is inactive while the component is added and wired, so its start-up meets
            // filled fields. After activation and one step the body is at the start height and the
            // collider is off, which the tests check first.
            portal.SetActive(false);
            var gk = portal.AddComponent<GoalkeeperAppearAnimation>();
            gk._rbGoalkeeper = body;
            gk._goalkeeperMeshRenderer = look;
            gk._skeletonAnimation = skeleton;
            gk._goalkeeperStartYPos = -4f;
            gk._riseYPos = -1f;
            portal.SetActive(true);
            host.Step();
            return gk;
        }

        /// <summary>
        /// To climb h in time t against gravity g, the launch speed is h / t + g * t / 2. Here h =
        /// 3 and t = 0.5, so 6 + 9.81 * 0.25 = 8.4525.
        /// </summary>
        [Fact]
        public void The_goalkeeper_is_thrown_up_to_its_height_in_the_given_time()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            TestHost host = f.Host;
            GoalkeeperAppearAnimation gk = Goalkeeper(host, out Rigidbody2D body, out _, out _);
            Assert.Equal(-4f, body.Position.Y, 3);

            gk.Rise(0.5f);
            Assert.Equal(8.4525f, gk._riseSpeed, 3);
            host.Advance(0.5f);
            // Stepped motion lands within half of one step's fall of the exact throw.
            Assert.Equal(-1f, body.Position.Y, 0.05f);
        }

        /// <summary>
        /// The collider is off from set-up through the rise and comes on when the rise ends, when
        /// the body is dynamic and can fall. The sprite is hidden as the clip starts and returns
        /// with the rise.
        /// </summary>
        [Fact]
        public void The_portal_hides_the_goalkeeper_then_shows_it_rising_and_lets_it_fall_with_its_colliders_on()
        {
            using var f = new MatchFixture();
            f.StartAndKickOff();
            TestHost host = f.Host;
            GoalkeeperAppearAnimation gk = Goalkeeper(host, out Rigidbody2D body, out BoxCollider2D collider, out SpriteRenderer look);
            Assert.False(collider.Enabled);

            gk.PlayAppearAnimation();
            Assert.False(look.Enabled);
            host.StepUntil(() => gk.IsRising);
            Assert.True(look.Enabled);
            Assert.False(collider.Enabled);
            // The 0.001 allows for rounding when the rise has just begun at the start height.
            Assert.True(body.Position.Y > -4f - 0.001f);

            host.StepUntil(() => !gk.IsRising);
            Assert.True(collider.Enabled);
            Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
            Assert.True(body.Position.Y > -4f, "the goalkeeper rose out of the portal before it fell");
        }

        [Fact]
        public void Every_boost_effect_rig_carries_the_moments_its_component_listens_for()
        {
            using var host = new TestHost();
            (string rig, string clip, string[] events)[] table =
            {
                (BoostEffectRigNames.BigBall, "On", new[] { "StartIncrease" }),
                (BoostEffectRigNames.SmallBall, "On", new[] { "StartIncrease" }),
                (BoostEffectRigNames.InvisibleBall, "FXHideBall", Array.Empty<string>()),
                (BoostEffectRigNames.ReverseMovement, "FXReverse", Array.Empty<string>()),
                (BoostEffectRigNames.InvisiblePlayer, "InvisibleOn", new[] { "Extinction" }),
                (BoostEffectRigNames.InvisiblePlayer, "InvisibleOut", new[] { "Appearance" }),
                (BoostEffectRigNames.GoalkeeperPortal, "in_out", new[] { "PortalOpened", "GoalkeeperFall" }),
            };
            // A row with an empty event list still checks that the rig and its clip exist.
            foreach ((string rig, string clip, string[] events) in table)
            {
                // A missing rig gives null instead of an exception, so the failure message can
                // name the rig and clip.
                AnimationData a = SkeletonCatalog.Current.Get(rig)?.FindAnimation(clip);
                Assert.True(a != null, rig + " has " + clip);
                // The event must come strictly before the end of the clip; one placed at the very
                // end fails.
                foreach (string e in events) Assert.Contains(a.Events, k => k.Name == e && k.Time < a.Duration);
            }
        }
    }
}
