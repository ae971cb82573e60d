/*
 * Pins down how DialogManager runs its two lists: the stack of shown dialogs and the queue of
 * waiting requests. ShowDialogImmediately puts a dialog on top and hides the one below unless told
 * otherwise, while AddDialogToQueue holds a request until the stack is empty. Closing the top
 * dialog brings back the one under it or, with none left, lets the next queued request in. Dialogs
 * without animation change state within the call, so the tests step a frame only where work is put
 * off, such as destruction or the queue.
 */
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using platform.engine;

namespace DomeShot.Tests.Ui
{
    public sealed class DialogManagerTests : IDisposable
    {
        private readonly DialogScene scene = new();
        private readonly List<string> shownComplete = new();
        private readonly List<string> shownStarted = new();

        public DialogManagerTests()
        {
            scene.Manager.DialogShowCompleteEvent += d => shownComplete.Add(d.Name);
            scene.Manager.DialogShowEvent += d => shownStarted.Add(d.Name);
        }

        public void Dispose() => scene.Dispose();

        private DialogManager M => scene.Manager;

        [Fact]
        public void Queue_picks_the_highest_priority_first_and_the_earlier_of_equals()
        {
            // Keeps the stack occupied; on an empty stack the first queued request would be shown
            // at once and the order could not be tested.
            DialogA blocker = M.ShowDialogImmediately<DialogA>();
            M.AddDialogToQueue<QueuedFive>();
            M.AddDialogToQueue<QueuedSeven>();
            M.AddDialogToQueue<QueuedOtherFive>();
            Assert.Equal(3, M.QueuedItems.Count);
            Assert.Equal(nameof(DialogA), M.LastShownItemName);

            var order = new List<string>();
            // Added after the blocker has been shown, so its completion does not get into the
            // recorded order.
            M.DialogShowCompleteEvent += d => order.Add(d.Name);
            blocker.Close();
            // Gives the manager a frame after each close to bring up the next queued dialog before
            // it is looked up by name.
            scene.Step();
            M.GetDialog(nameof(QueuedSeven)).Close();
            scene.Step();
            M.GetDialog(nameof(QueuedFive)).Close();
            scene.Step();
            M.GetDialog(nameof(QueuedOtherFive)).Close();
            scene.Step();

            // QueuedSeven overtakes QueuedFive although it was added later; the two of equal
            // priority keep the order they were added in.
            Assert.Equal(new[] { nameof(QueuedSeven), nameof(QueuedFive), nameof(QueuedOtherFive) }, order);
            Assert.Empty(M.QueuedItems);
            Assert.Equal(string.Empty, M.LastShownItemName);
        }

        [Fact]
        public void Queued_request_on_an_empty_stack_is_shown_at_once()
        {
            // With nothing shown, the call returns a dialog that is already Open, and the request
            // does not linger in the queue.
            QueuedFive dialog = M.AddDialogToQueue<QueuedFive>();
            Assert.Equal(DialogState.Open, dialog.State);
            Assert.Empty(M.QueuedItems);
        }

        [Fact]
        public void Showing_over_an_open_dialog_hides_it_and_closing_brings_it_back()
        {
            DialogA a = M.ShowDialogImmediately<DialogA>();
            DialogB b = M.ShowDialogImmediately<DialogB>();

            Assert.Equal(DialogState.Hidden, a.State);
            Assert.False(a.GameObject.ActiveSelf);
            Assert.Equal(DialogState.Open, b.State);
            // A hidden dialog keeps its place in ShownItems, which is how the manager knows what
            // to bring back.
            Assert.Equal(2, M.ShownItems.Count);
            Assert.Equal(nameof(DialogB), M.LastShownItemName);

            b.Close();
            Assert.Equal(DialogState.Closed, b.State);
            Assert.Equal(DialogState.Open, a.State);
            Assert.True(a.GameObject.ActiveSelf);
            Assert.True(a.InputEnable);
            Assert.Equal(nameof(DialogA), M.LastShownItemName);
            // A completes its show twice, first on request and again on its return, so listeners
            // must expect repeats for one dialog.
            Assert.Equal(new[] { "DialogA", "DialogB", "DialogA" }, shownComplete);
        }

        [Fact]
        public void Showing_without_hiding_others_keeps_the_dialog_below_visible_with_input_off()
        {
            DialogA a = M.ShowDialogImmediately<DialogA>();
            M.ShowDialogImmediately<PopUpDialog>();
            Assert.Equal(DialogState.Open, a.State);
            Assert.True(a.GameObject.ActiveInHierarchy);
            // A stays visible and Open under the pop-up but loses input, so state alone does not
            // tell whether a dialog can be used.
            Assert.False(a.InputEnable);

            // The pop-up goes first, since under it A would have no input whatever the bubble
            // does. The bubble, unlike the pop-up, leaves A's input on.
            M.GetDialog(nameof(PopUpDialog)).Close();
            M.ShowDialogImmediately<BubbleDialog>();
            Assert.True(a.InputEnable);
        }

        [Fact]
        public void Hide_others_flag_given_with_the_request_stays_on_the_dialog()
        {
            M.ShowDialogImmediately<DialogA>();
            DialogB b = M.ShowDialogImmediately<DialogB>(false);
            // The flag from the request is kept on the dialog itself, and A is therefore still
            // Open underneath.
            Assert.False(b.HideOthers);
            Assert.Equal(DialogState.Open, ((DialogA)M.GetDialog(nameof(DialogA))).State);
        }

        [Fact]
        public void A_listed_singleton_moves_to_the_top_and_keeps_its_first_parameters()
        {
            DialogA a = M.ShowDialogImmediately<DialogA>(1);
            M.ShowDialogImmediately<DialogB>();
            // A is hidden under B here. The request moves its existing entry to the top, so the
            // count stays at 2, and the new parameter 2 is dropped in favour of the first one, 1.
            DialogA again = M.ShowDialogImmediately<DialogA>(2);

            Assert.Same(a, again);
            Assert.Equal(2, M.ShownItems.Count);
            Assert.Same(a, M.ShownItems[^1].Dialog);
            Assert.Equal(DialogState.Open, a.State);
            Assert.Equal(new object[] { 1 }, a.LastParams);
        }

        [Fact]
        public void Requesting_an_open_singleton_again_reactivates_it_without_a_second_show()
        {
            DialogA a = M.ShowDialogImmediately<DialogA>();
            // Switches the dialog off by hand while it stays Open on top, so the next request has
            // something to restore.
            a.DeactivateDialog();
            TestDialog.Log.Clear();
            M.ShowDialogImmediately<DialogA>();

            Assert.True(a.InputEnable);
            // Only the activation runs again: no parameters are applied, and no second
            // show-complete is raised.
            Assert.Equal(new[] { "DialogA.Activate" }, TestDialog.Log);
            Assert.Single(shownComplete);
        }

        [Fact]
        public void Activating_twice_binds_each_button_once()
        {
            DialogA a = M.ShowDialogImmediately<DialogA>();
            // Showing has already activated the dialog once, so this count is the baseline the two
            // further activations must not exceed.
            int bound = a.closeButton.OnClick.ListenerCount;
            a.ActivateDialog();
            a.ActivateDialog();
            Assert.Equal(bound, a.closeButton.OnClick.ListenerCount);
            a.closeButton.OnClick.Invoke();
            Assert.Equal(DialogState.Closed, a.State);
        }

        [Fact]
        public void An_unanimated_dialog_reports_its_show_complete_before_its_show_and_only_once()
        {
            var order = new List<string>();
            M.DialogShowCompleteEvent += d => order.Add("complete");
            M.DialogShowEvent += d => order.Add("show");
            M.ShowDialogImmediately<DialogA>();
            // Time for a late second completion to turn up before the order is compared.
            scene.Seconds(1f);
            // The show finishes inside the request, before the manager raises its show event. An
            // animated dialog gives the opposite order, so listeners cannot rely on show coming
            // first.
            Assert.Equal(new[] { "complete", "show" }, order);
        }

        [Fact]
        public void A_closed_dialog_is_destroyed_with_its_container_and_the_next_request_makes_a_new_one()
        {
            DialogA first = M.ShowDialogImmediately<DialogA>();
            // Taken before the close, while the dialog still leads to its container.
            GameObject container = first.Container.GameObject;
            first.Close();
            // Destruction takes effect with the next frame, not inside Close.
            scene.Step();
            Assert.True(container.IsDestroyed);
            Assert.True(first.GameObject.IsDestroyed);

            DialogA second = M.ShowDialogImmediately<DialogA>();
            Assert.NotSame(first, second);
            // The suffix shows that the dialog is a copy of the registered template, placed in a
            // container named after its type.
            Assert.Equal("DialogA(Clone)", second.GameObject.Name);
            Assert.Equal("DialogContainer(DialogA)", second.Container.GameObject.Name);
            Assert.Equal(DialogState.Open, second.State);
        }

        [Fact]
        public void Every_request_of_a_non_singleton_dialog_makes_a_copy()
        {
            var first = M.ShowDialogImmediately<CopyPerRequestDialog>();
            var second = M.ShowDialogImmediately<CopyPerRequestDialog>();
            Assert.NotSame(first, second);
            // The second copy hides the first just as a different dialog would, although both have
            // the same type.
            Assert.Equal(DialogState.Hidden, first.State);
        }

        [Fact]
        public void Closing_everything_at_once_closes_without_destroying_and_clears_the_screen()
        {
            KeptDialog a = M.ShowDialogImmediately<KeptDialog>();
            DialogB b = M.ShowDialogImmediately<DialogB>();
            DialogC c = M.ShowDialogImmediately<DialogC>();
            var hidden = new List<string>();
            M.DialogHideCompleteEvent += d => hidden.Add(d.Name);

            // Unlike Close, this leaves the objects alive but inactive and raises no hide-complete
            // event, so a listener that counts hides will not hear of it. A and B are already
            // hidden by then; they must become Closed too.
            M.CloseAllDialogs(true);
            scene.Step();

            foreach (BaseDialog d in new BaseDialog[] { a, b, c })
            {
                Assert.Equal(DialogState.Closed, d.State);
                Assert.False(d.GameObject.IsDestroyed);
                Assert.False(d.GameObject.ActiveSelf);
                Assert.False(d.Container.GameObject.ActiveSelf);
            }
            Assert.Empty(M.ShownItems);
            Assert.Empty(hidden);
            // Since the copy was not destroyed, the next request reuses it instead of making a new
            // one.
            Assert.Same(c, M.ShowDialogImmediately<DialogC>());
            Assert.Equal(DialogState.Open, c.State);
        }

        [Fact]
        public void Lookup_by_name_finds_the_live_singleton_copy_else_the_template()
        {
            BaseDialog template = M.GetDialog(nameof(DialogA));
            Assert.NotNull(template);
            // Nothing has been shown yet, so the lookup gives the template, whose object name
            // lacks the "(Clone)" suffix.
            Assert.Equal(nameof(DialogA), template.GameObject.Name);

            DialogA live = M.ShowDialogImmediately<DialogA>();
            Assert.Same(live, M.GetDialog(nameof(DialogA)));
            // Name stays the plain type name even on a copy, which is what keeps lookups by name
            // working.
            Assert.Equal(nameof(DialogA), live.Name);

            M.ShowDialogImmediately<CopyPerRequestDialog>();
            // For a dialog that is copied per request the lookup does not return the shown copy;
            // callers have to keep the reference they got from the request.
            Assert.NotSame(M.ShownItems[^1].Dialog, M.GetDialog(nameof(CopyPerRequestDialog)));
            Assert.Null(M.GetDialog("NoSuchDialog"));
        }

        [Fact]
        public void A_request_for_an_unknown_dialog_yields_nothing()
        {
            int opened = 0;
            EventManager<BaseDialog>.AddListener(DialogManagerEvent.OPEN_DIALOG, _ => opened++);
            // An unknown name gives null, and the request is dropped before anything is listed or
            // OPEN_DIALOG is raised.
            Assert.Null(M.ShowDialogImmediately("NoSuchDialog"));
            Assert.Empty(M.ShownItems);
            Assert.Equal(0, opened);
        }

        [Fact]
        public void Hiding_by_type_hides_the_first_listed_dialog_of_exactly_that_type()
        {
            M.ShowDialogImmediately<BubbleDialog>();
            DerivedBubbleDialog derived = M.ShowDialogImmediately<DerivedBubbleDialog>();
            // BubbleDialog is listed first but is not of the named type, so it is passed over and
            // stays Open.
            M.HideDialog<DerivedBubbleDialog>(true);
            Assert.Equal(DialogState.Closed, derived.State);
            Assert.Equal(DialogState.Open, ((BubbleDialog)M.GetDialog(nameof(BubbleDialog))).State);
        }

        [Fact]
        public void Dialog_state_handler_tells_whether_other_listed_dialogs_are_up()
        {
            var handler = new GameObject("Handler").AddComponent<DialogStateHandler>();
            // No dialog is up yet, so the handler is given templates. It must still recognise the
            // live copies shown later, which are different objects.
            handler.Dialogs.Add(M.GetDialog(nameof(DialogA)));
            handler.Dialogs.Add(M.GetDialog(nameof(PopUpDialog)));
            PopUpDialog popUp = M.ShowDialogImmediately<PopUpDialog>();
            Assert.True(handler.IsOtherDialogsClosed(popUp));
            // Shown without hiding others, so the pop-up stays up and DialogA is the other listed
            // dialog that turns the answer to false.
            M.ShowDialogImmediately<DialogA>(false);
            Assert.False(handler.IsOtherDialogsClosed(popUp));
        }

        [Fact]
        public void The_manager_raises_the_ad_timer_event_one_frame_end_after_a_pause()
        {
            int raised = 0;
            EventManager.AddListener(AdsEvents.UPDATE_FATALITY_ADS_REWARD_TIMER, () => raised++);
            scene.Host.Runtime.SetPaused(true);
            scene.Host.Runtime.SetPaused(false);
            // Pausing and resuming raise nothing by themselves; the event waits for the end of the
            // next frame and comes once for the pair.
            Assert.Equal(0, raised);
            scene.Step();
            Assert.Equal(1, raised);
        }

        [Fact]
        public void While_loading_shows_and_hides_complete_at_once_without_the_tap_blocker()
        {
            bool loaded = false;
            // The source is a delegate and not a value, so changing the local variable later is
            // enough to end the loading phase.
            DialogPreloading.UseSource(() => loaded);
            AnimatedDialog dialog = M.ShowDialogImmediately<AnimatedDialog>();
            // AnimatedDialog would otherwise be Showing at this point with taps blocked; during
            // loading both the show and the close below skip their transitions.
            Assert.Equal(DialogState.Open, dialog.State);
            Assert.True(dialog.Preload);
            Assert.False(M.AdsRaycastBlocker.IsBlocking);
            dialog.Close();
            Assert.Equal(DialogState.Closed, dialog.State);
            Assert.False(M.AdsRaycastBlocker.IsBlocking);
            loaded = true;
            // Preload follows the source on a dialog that already exists, so it is not a value
            // fixed at the time of the show.
            Assert.False(dialog.Preload);
        }
    }
}
