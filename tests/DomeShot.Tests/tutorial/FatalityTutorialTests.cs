/*
 * Drives the finishing-move training in a running match and checks the overlay that darkens the
 * screen, lifts the button above the dark layer and points a hand at it. TrainingMove prepares the
 * saved tutorial step, FatalityStage brings the match to the offered move, and the tests wait
 * first for the button and then for the mask, which comes later. A press must undo all of it: mask
 * and hand hidden, button back under another parent. Other tests cover a press without the
 * overlay, the hand's own animation, the drawing order and the memory used per frame.
 */
using System.Numerics;
using combat.fatality;
using configs.Constants;
using core.eventsystem;
using DomeShot.Tests.Combat.Fatality;
using DomeShot.Tests.Match;
using match;
using platform.engine;
using platform.render;
using platform.storage;
using tutorial.finishing;
using Xunit;

namespace DomeShot.Tests.Tutorial
{
    /// <summary>The finishing-move overlay of the training: the dark screen, the lit button and the hand, and their undoing.</summary>
    public class FatalityTutorialTests
    {
        /// <summary>
        /// The skins and the tutorial step are written in the hook that runs before the scene, so
        /// the match finds them already in place when it starts.
        /// </summary>
        private static MatchFixture TrainingMove() => new(beforeScene: _ =>
        {
            MatchFixture.GiveSkinSets(FatalityStage.PlayerCharacter, FatalityStage.BotCharacter);
            Preferences.SetInt(FatalityManager.FATALITY_TUTORIAL_STEP, (int)FatalityTutorialStep.FatalityWindow);
        });

        /// <summary>
        /// Searches the scene on each read, so tests take it once into a local after the fixture
        /// has built the scene.
        /// </summary>
        private static FatalityTutorial Overlay => GameObject.FindObjectOfType<FatalityTutorial>();

        [Fact]
        public void After_the_training_match_the_screen_darkens_the_button_stays_lit_with_the_hand_on_it_and_a_press_undoes_it()
        {
            using MatchFixture f = TrainingMove();
            var s = new FatalityStage(f);
            FatalityTutorial overlay = Overlay;
            Transform home = null;
            f.Host.StepUntil(() => s.ButtonShown, 900);
            home = s.Button.Transform.Parent;
            Assert.False(overlay._maskForTutorial.IsShown);

            // The mask follows the button after a delay, so it gets its own wait of at most 240
            // frames.
            f.Host.StepUntil(() => overlay._maskForTutorial.IsShown, 4 * 60);
            // Lets the fade and the lift settle; the darkness check below needs the alpha to be
            // above half.
            s.Seconds(1f);
            Assert.Same(overlay._maskForTutorial.LiftParent, s.Button.Transform.Parent);
            Assert.True(overlay.Hand.ActiveInHierarchy, "the hand points at the button");
            Assert.True(overlay.Hand.Transform.IsChildOf(s.Button.Transform));
            Assert.True(overlay._maskForTutorial._mainCanvasGroup.Alpha > 0.5f, "the screen is dark");

            // The press goes through the dark layer to the lit button.
            s.Press();
            Assert.False(overlay._maskForTutorial.IsShown);
            Assert.False(overlay.Hand.ActiveInHierarchy);
            Assert.False(overlay.IsLifted);
            Assert.NotSame(overlay._maskForTutorial.LiftParent, s.Button.Transform.Parent);
            Assert.True(s.Manager.ButtonClicked);
        }

        // Nothing opened the overlay: the press still hides what it would hide and restores the flag, without a fault.
        [Fact]
        public void A_press_when_the_overlay_was_never_shown_hides_mask_and_hand_and_fails_nothing()
        {
            // Uses a plain stage without TrainingMove's saved step, so the overlay has no reason
            // to open.
            using var s = new FatalityStage(points: 2);
            FatalityTutorial overlay = Overlay;
            int returned = 0;
            // Subscribed before the press, so the count shows that the return event is sent
            // exactly once even with nothing lifted.
            var subs = new Subscriptions().On(TutorialEvents.RETURN_PARENT, () => returned++);
            s.WinAndOffer();
            Transform parent = s.Button.Transform.Parent;
            s.Press();
            subs.Clear();

            Assert.Equal(1, returned);
            Assert.False(overlay._maskForTutorial.IsShown);
            // The hand does not exist at this point, so hiding it has to cope with null.
            Assert.Null(overlay.Hand);
            Assert.True(s.Manager.ButtonClicked);
            Assert.False(overlay.IsLifted);
        }

        [Fact]
        public void Disabling_the_hand_mid_move_snaps_it_back_to_its_rest()
        {
            using var f = new MatchFixture();
            var go = new GameObject("Hand");
            // Kept inactive while the component is added and its two fields are set, so it does
            // not start before it knows its hand and target.
            go.SetActive(false);
            var target = new GameObject("Target");
            target.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
            go.Transform.LocalPosition = new Vector3(10f, 20f, 0f);
            SimpleHandAnimation bob = go.AddComponent<SimpleHandAnimation>();
            bob._hand = go.Transform;
            bob._target = target.Transform;
            go.SetActive(true);
            // The hand starts at x = 10 and heads for x = 100. Passing 30 proves that it has left
            // its rest, so the exact return to (10, 20, 0) after disabling is a real snap back.
            f.Host.Advance(0.25f);
            Assert.True(go.Transform.LocalPosition.X > 30f, "moving towards the target");
            bob.Enabled = false;
            Assert.Equal(new Vector3(10f, 20f, 0f), go.Transform.LocalPosition);
            Assert.False(go.ActiveSelf, "it puts its object away");
        }

        [Fact]
        public void The_settled_overlay_draws_one_full_screen_dark_layer_of_the_masks_colour_with_the_button_and_hand_above_it()
        {
            using MatchFixture f = TrainingMove();
            var s = new FatalityStage(f);
            FatalityTutorial overlay = Overlay;
            f.Host.StepUntil(() => s.ButtonShown, 900);
            f.Host.StepUntil(() => overlay._maskForTutorial.IsShown, 4 * 60);
            f.Host.Advance(1f);

            DrawList list = f.Host.Runtime.Get<DrawList>();
            ReadOnlySpan<int> order = list.DrawOrder();
            Color dark = ui.widgets.MaskTransitionConfig.Current.DarkColor;
            // The settled layer's opacity is the product of the colour's own alpha and the mask's
            // end value: 0.8 and 0.5 would give 0.4. The loop uses it to tell this rectangle from
            // other full-screen ones.
            float alpha = dark.A * overlay._maskForTutorial._alphaEndValue;
            int layer = -1, button = -1, hand = -1;
            // Here i is the place in the drawing order, not in the list, so a larger value means
            // drawn later and therefore on top. The three positions start at -1, which marks an
            // element as not found.
            for (int i = 0; i < order.Length; i++)
            {
                ref DrawCommand c = ref list[order[i]];
                if (c.Space != DrawSpace.Screen) continue;
                if (c.Kind == DrawKind.Rect && c.Size.X >= f.Host.Runtime.Application.ScreenWidth && c.Size.Y >= f.Host.Runtime.Application.ScreenHeight
                    && MathF.Abs(c.Color.A - alpha) < 1e-3f)
                {
                    // A second matching rectangle would find layer already set and fail, so this
                    // also proves that the darkening is not applied twice.
                    Assert.True(layer < 0, "one dark layer");
                    Assert.Equal((dark.R, dark.G, dark.B), (c.Color.R, c.Color.G, c.Color.B));
                    Assert.True(c.Filled && !c.HasClip && c.Position == Vector2.Zero);
                    layer = i;
                }
                else if (c.Kind == DrawKind.Sprite && c.SpriteId == FatalityScene.ButtonSprite) button = i;
                else if (c.Kind == DrawKind.Sprite && c.SpriteId == "icon/hand") hand = i;
            }
            Assert.True(layer >= 0, $"a full-screen layer of the mask's colour at alpha {alpha}");
            // Since layer is at least 0 by now, a button or hand that was never drawn keeps -1 and
            // fails these comparisons as well.
            Assert.True(button > layer, "the finishing-move button is drawn above it");
            Assert.True(hand > layer, "and so is the hand");
        }

        [Fact]
        public void A_frame_with_the_overlay_live_allocates_nothing()
        {
            using MatchFixture f = TrainingMove();
            var s = new FatalityStage(f);
            FatalityTutorial overlay = Overlay;
            f.Host.StepUntil(() => s.ButtonShown, 900);
            f.Host.StepUntil(() => overlay._maskForTutorial.IsShown, 4 * 60);
            // A first round builds what it builds once (the hand's loop, the mask's fade); the second must allocate nothing.
            f.Host.Advance(2f);
            var before = ThreadAllocations.Start();
            f.Host.Advance(2f);
            // Read straight after the measured two seconds, before the asserts, so that their own
            // allocations are not counted.
            long allocated = before.Bytes;
            // Confirms that the overlay was still up during the measurement; a closed overlay
            // would make a zero result meaningless.
            Assert.True(overlay.Hand.ActiveInHierarchy && overlay.IsLifted);
            Assert.Equal(0, allocated);
        }
    }
}
