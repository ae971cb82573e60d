/*
 * Follows dialogs frame by frame through Showing, Open, Hiding and then Hidden or Closed, along
 * with the window's flight out of a launcher button and back. A test requests a dialog from
 * DialogManager, hands it to ShowWindowAnimation.ShowDialog with the launcher, or null for the
 * default transition, and moves time on with scene.Seconds or scene.Step. Dialogs and the manager
 * events hooked in the constructor write to one static list, TestDialog.Log, so the order between
 * the two sides can be compared; a test that compares whole sequences clears it first.
 */
using System.Numerics;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.tween;
using platform.ui;
using ui.animation.WindowAnimation;

namespace DomeShot.Tests.Ui
{
    /// <summary>
    /// HasBanner being false shifts the point the window flies back to. The type has to be
    /// registered in DialogCatalog before a request can find it, which the test class does in its
    /// constructor.
    /// </summary>
    public sealed class NoBannerDialog : TestDialog
    {
        public override bool HasBanner => false;
    }

    /// <summary>The dialog's side of a show and a hide, driven by frames, and the window fly-in and fly-out.</summary>
    public sealed class DialogLifeCycleTests : IDisposable
    {
        private readonly DialogScene scene = new();
        private readonly RectTransform launcher;

        public DialogLifeCycleTests()
        {
            DialogCatalog.Register<NoBannerDialog>(TestDialogs.Make<NoBannerDialog>(d => d.HasAnimation = true));
            // The launcher's size of 200 by 100 sets the scale a window starts from when it grows
            // out of it.
            launcher = scene.MakeLauncher(new Vector2(300f, 200f), new Vector2(200f, 100f));
            scene.Manager.DialogShowEvent += d => TestDialog.Log.Add("event.Show");
            scene.Manager.DialogShowCompleteEvent += d => TestDialog.Log.Add("event.ShowComplete");
            scene.Manager.DialogHideEvent += d => TestDialog.Log.Add("event.Hide");
            scene.Manager.DialogHideCompleteEvent += d => TestDialog.Log.Add("event.HideComplete");
        }

        public void Dispose() => scene.Dispose();

        private DialogManager M => scene.Manager;
        private bool Blocking => M.AdsRaycastBlocker.IsBlocking;

        [Fact]
        public void An_animated_show_and_close_run_their_steps_in_order_over_the_frames()
        {
            int hideRequests = 0;
            EventManager<WindowAnimationData>.AddListener(AnimationEvents.HIDE_WINDOW_ANIMATION, _ => hideRequests++);
            // The list is static, so anything logged before this point is dropped to make the
            // exact comparisons below valid.
            TestDialog.Log.Clear();

            AnimatedDialog dialog = M.ShowDialogImmediately<AnimatedDialog>(7);
            ShowWindowAnimation.ShowDialog(dialog, launcher);
            // An animated dialog comes back from the request still Showing: event.Show is already
            // out, but input stays off and taps stay blocked until the flight ends.
            Assert.Equal(DialogState.Showing, dialog.State);
            Assert.True(Blocking);
            Assert.False(dialog.InputEnable);
            Assert.Equal(new[] { "AnimatedDialog.ApplyParams", "event.Show" }, TestDialog.Log);

            // The two steps bracket the fly-in: still running at 0.3 s, over by 0.6 s.
            scene.Seconds(0.3f);
            Assert.Equal(DialogState.Showing, dialog.State);
            scene.Seconds(0.3f);
            Assert.Equal(DialogState.Open, dialog.State);
            Assert.False(Blocking);
            Assert.True(dialog.InputEnable);
            // The dialog finishes and activates itself before the manager announces completion, so
            // a listener of ShowComplete meets a dialog that already takes input.
            Assert.Equal(new[] { "AnimatedDialog.ApplyParams", "event.Show", "AnimatedDialog.ShowFinish", "AnimatedDialog.Activate", "event.ShowComplete" },
                TestDialog.Log);

            TestDialog.Log.Clear();
            dialog.Close();
            Assert.Equal(DialogState.Hiding, dialog.State);
            Assert.True(Blocking);
            // The request to animate the hide goes out inside Close, before a frame has passed.
            Assert.Equal(1, hideRequests);
            // The fly-out is bracketed in the same way: still Hiding at 0.2 s, Closed by 0.45 s.
            scene.Seconds(0.2f);
            Assert.Equal(DialogState.Hiding, dialog.State);
            scene.Seconds(0.25f);
            Assert.Equal(DialogState.Closed, dialog.State);
            Assert.False(Blocking);
            Assert.Empty(M.ShownItems);
            Assert.Equal(new[] { "event.Hide", "AnimatedDialog.Deactivate(blocked)", "AnimatedDialog.HideComplete", "event.HideComplete" }, TestDialog.Log);
        }

        [Fact]
        public void The_window_grows_out_of_the_button_and_shrinks_back_into_it_then_is_put_back()
        {
            AnimatedDialog dialog = M.ShowDialogImmediately<AnimatedDialog>();
            ShowWindowAnimation.ShowDialog(dialog, launcher);
            RectTransform rect = dialog.RectTransform;
            Assert.Equal(launcher.Position.X, rect.Position.X, 3);
            Assert.Equal(launcher.Position.Y, rect.Position.Y, 3);
            // The start scale is the button's size over a 1920 by 1080 window: 200 / 1920 is about
            // 0.104 and 100 / 1080 about 0.093, so the window covers just the button.
            Assert.Equal(200f / 1920f, rect.LocalScale.X, 4);
            Assert.Equal(100f / 1080f, rect.LocalScale.Y, 4);

            scene.Seconds(0.56f);
            // Compared without tolerance: the flight has to end on the exact resting values, with
            // no rounding left from the tween.
            Assert.Equal(Vector3.Zero, rect.LocalPosition);
            Assert.Equal(Vector3.One, rect.LocalScale);
            Vector3 home = rect.Position;

            // The dialog is kept after closing so its transform can still be inspected.
            dialog.DestroyOnClose = false;
            dialog.Close();
            scene.Seconds(0.2f);
            Assert.True(rect.LocalScale.X < 0.9f);
            Assert.True(dialog.CanvasGroup.Alpha < 1f);
            scene.Seconds(0.25f);
            Assert.Equal(DialogState.Closed, dialog.State);
            // Position, scale and alpha must be restored once the dialog is closed; otherwise a
            // kept dialog would next be shown tiny, faded and over the button.
            Assert.Equal(home, rect.Position);
            Assert.Equal(Vector3.One, rect.LocalScale);
            Assert.Equal(1f, dialog.CanvasGroup.Alpha);
        }

        [Fact]
        public void A_dialog_without_a_banner_flies_back_one_banner_height_below_the_button()
        {
            NoBannerDialog dialog = M.ShowDialogImmediately<NoBannerDialog>();
            ShowWindowAnimation.ShowDialog(dialog, launcher);
            scene.Seconds(0.6f);
            dialog.Close();
            // Stops late in the fly-out but before the close, because closing puts the window back
            // home and the end point could no longer be seen.
            scene.Step(23);
            float expected = launcher.Position.Y - BannerHeight.InWorldUnits();
            // Guards the check below: with a banner taller than 20 units and a tolerance of 4, a
            // window that flew to the launcher's own centre could not pass.
            Assert.True(BannerHeight.InWorldUnits() > 20f);
            Assert.InRange(dialog.RectTransform.Position.Y, expected - 4f, expected + 4f);
        }

        [Fact]
        public void A_dialog_opened_without_a_button_uses_its_default_transitions()
        {
            AnimatedDialog dialog = M.ShowDialogImmediately<AnimatedDialog>();
            // Without a launcher the dialog fades in from alpha 0 in at most 0.35 s, and closing
            // it completes within the call instead of flying out.
            ShowWindowAnimation.ShowDialog(dialog, null);
            Assert.Equal(0f, dialog.CanvasGroup.Alpha);
            scene.Seconds(0.35f);
            Assert.Equal(DialogState.Open, dialog.State);
            Assert.Equal(1f, dialog.CanvasGroup.Alpha);
            dialog.Close();
            Assert.Equal(DialogState.Closed, dialog.State);
        }

        [Fact]
        public void Closing_with_the_default_animation_ignores_the_button()
        {
            AnimatedDialog dialog = M.ShowDialogImmediately<AnimatedDialog>();
            ShowWindowAnimation.ShowDialog(dialog, launcher);
            scene.Seconds(0.6f);
            // Set after a fly-in from the launcher, the flag still wins: Close finishes at once,
            // and the scale stays at one since nothing shrinks the window.
            dialog.CloseWithDefaultAnimation = true;
            dialog.Close();
            Assert.Equal(DialogState.Closed, dialog.State);
            Assert.Equal(Vector3.One, dialog.RectTransform.LocalScale);
        }

        [Fact]
        public void An_unanimated_dialog_flown_in_finishes_its_show_once()
        {
            int complete = 0;
            M.DialogShowCompleteEvent += _ => complete++;
            DialogA dialog = M.ShowDialogImmediately<DialogA>();
            ShowWindowAnimation.ShowDialog(dialog, launcher);
            // With no animation of its own the dialog is Open at once, although the window is
            // still flying in.
            Assert.Equal(DialogState.Open, dialog.State);
            scene.Seconds(0.6f);
            // The end of the fly-in must not complete the show a second time.
            Assert.Equal(1, complete);
            Assert.Equal(Vector3.One, dialog.RectTransform.LocalScale);

            int hidden = 0;
            M.DialogHideCompleteEvent += _ => hidden++;
            dialog.Close();
            Assert.Equal(DialogState.Closed, dialog.State);
            // Leaves half a second for a late fly-out to report the hide again; the count must
            // stay at one.
            scene.Seconds(0.5f);
            Assert.Equal(1, hidden);
        }

        [Fact]
        public void An_animated_dialog_that_returns_to_the_top_shows_itself_with_its_default_transition()
        {
            AnimatedDialog dialog = M.ShowDialogImmediately<AnimatedDialog>();
            ShowWindowAnimation.ShowDialog(dialog, launcher);
            scene.Seconds(0.6f);

            // The request waits for the fly-out of the dialog it hides, so what it returns is the template.
            DialogB template = M.ShowDialogImmediately<DialogB>();
            Assert.Equal(DialogState.Hiding, dialog.State);
            // Long enough for the fly-out. The dialog ends as Hidden and not Closed, because it
            // stays listed under the new one.
            scene.Seconds(0.45f);
            Assert.Equal(DialogState.Hidden, dialog.State);
            // Once the postponed request has run, a lookup by name gives the live copy, which is a
            // different object from the template returned earlier.
            var b = (DialogB)M.GetDialog(nameof(DialogB));
            Assert.NotSame(template, b);
            Assert.Equal(DialogState.Open, b.State);

            b.Close();
            // The test makes no ShowWindowAnimation call for this return, so the dialog has to
            // start and finish its own transition, and lift the tap blocker when done.
            Assert.Equal(DialogState.Showing, dialog.State);
            Assert.True(Blocking);
            scene.Seconds(0.4f);
            Assert.Equal(DialogState.Open, dialog.State);
            Assert.False(Blocking);
            Assert.True(dialog.InputEnable);
        }

        [Fact]
        public void A_request_shown_after_the_dialog_below_has_flown_out_still_finishes()
        {
            AnimatedDialog dialog = M.ShowDialogImmediately<AnimatedDialog>();
            ShowWindowAnimation.ShowDialog(dialog, launcher);
            scene.Seconds(0.6f);

            NoBannerDialog returned = M.ShowDialogImmediately<NoBannerDialog>();
            // The request is still waiting for the fly-out below, so this animates what was
            // returned and not the copy that will appear. That must not keep the live copy from
            // finishing its show.
            ShowWindowAnimation.ShowDialog(returned, launcher);
            // Covers the fly-out of the first dialog and the show that follows it.
            scene.Seconds(1.2f);
            var live = (NoBannerDialog)M.GetDialog(nameof(NoBannerDialog));
            Assert.Equal(DialogState.Open, live.State);
            Assert.False(Blocking);
        }

        [Fact]
        public void Only_dialogs_of_exactly_an_exempt_type_leave_the_tap_blocker_alone()
        {
            // The exemption goes by exact type: BubbleDialog deactivates without the blocker,
            // while DerivedBubbleDialog is treated like DialogA.
            M.ShowDialogImmediately<BubbleDialog>().Close();
            M.ShowDialogImmediately<DerivedBubbleDialog>().Close();
            M.ShowDialogImmediately<DialogA>().Close();
            Assert.Contains("BubbleDialog.Deactivate", TestDialog.Log);
            Assert.Contains("DerivedBubbleDialog.Deactivate(blocked)", TestDialog.Log);
            Assert.Contains("DialogA.Deactivate(blocked)", TestDialog.Log);
            // No frame has been stepped, so whatever blocking these closes caused was also undone
            // within the same calls.
            Assert.False(Blocking);
        }
        [Fact]
        public void Hide_requests_follow_the_state_the_dialog_is_in()
        {
            // The state is copied when the request arrives, so the list shows whether the hide had
            // already completed by then.
            var requests = new List<(string dialog, DialogState state)>();
            EventManager<WindowAnimationData>.AddListener(AnimationEvents.HIDE_WINDOW_ANIMATION,
                d => requests.Add((d.BaseDialog.Name, d.BaseDialog.State)));
            DialogA a = M.ShowDialogImmediately<DialogA>();
            DialogB b = M.ShowDialogImmediately<DialogB>();
            // A was open: its hide completed at once, and the request came all the same, after it.
            Assert.Equal(new[] { ("DialogA", DialogState.Hidden) }, requests);

            TestDialog.Log.Clear();
            // A is already Hidden, so closing it needs no animation and the number of requests
            // stays at one, yet the dialog's own deactivate and hide-complete steps run again.
            M.HideDialog(a, true, false);
            Assert.Equal(DialogState.Closed, a.State);
            Assert.Single(requests);
            // Manager entries start with "event.", so the filter leaves just the dialog's own
            // steps.
            Assert.Equal(new[] { "DialogA.Deactivate(blocked)", "DialogA.HideComplete" }, TestDialog.Log.Where(l => l.StartsWith("DialogA")));
            Assert.Single(M.ShownItems);
            Assert.Equal(DialogState.Open, b.State);
        }
    }
}
