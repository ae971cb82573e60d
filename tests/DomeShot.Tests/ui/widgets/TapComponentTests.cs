/*
 * Sends simulated presses and releases through the dialog scene and checks the components that
 * react to them: backdrops, held buttons, release handlers, the tutorial focus and the pooled
 * tutorial hand. Buttons made by MakeButton write their name into the shared clicks list, so a
 * test reads there which button was clicked and in what order. MakeWindow builds a backdrop with
 * two close buttons, and TapAt performs a whole tap at a window point.
 */
using System.Numerics;
using core.Dialogs;
using leagues;
using platform.engine;
using platform.render;
using platform.ui;
using ui.widgets;

namespace DomeShot.Tests.Ui.Widgets
{
    public sealed class TapComponentTests : IDisposable
    {
        private readonly DialogScene scene = new();
        private readonly List<string> clicks = new();

        public void Dispose() => scene.Dispose();

        private Button MakeButton(string name, Vector2 center, Transform parent = null)
        {
            RectTransform rect = scene.MakeLauncher(center, new Vector2(160f, 80f));
            // The launcher is first placed by its centre and then moved under the parent with its
            // world position kept, so center still holds.
            if (parent != null) rect.SetParent(parent, true);
            rect.GameObject.Name = name;
            var button = rect.GameObject.AddComponent<Button>();
            button.OnClick.AddListener(() => clicks.Add(name));
            return button;
        }

        /// <summary>A full-screen backdrop with a window of close buttons in front of it.</summary>
        private (OutsideTapChecker checker, RectTransform backdrop, Button cross, Button later) MakeWindow<T>() where T : OutsideTapChecker, new()
        {
            RectTransform backdrop = scene.MakeLauncher(new Vector2(960f, 540f), new Vector2(1920f, 1080f));
            // The backdrop is off until its list of close buttons is filled, so the checker is not
            // enabled with an empty list.
            backdrop.GameObject.SetActive(false);
            backdrop.GameObject.AddComponent<Button>();
            var checker = backdrop.GameObject.AddComponent<T>();
            // The close buttons are made after the backdrop, which puts them in front of it.
            Button cross = MakeButton("Cross", new Vector2(1200f, 800f));
            Button later = MakeButton("Later", new Vector2(960f, 300f));
            // The order matters: the checker goes through the list from the front, so Cross is
            // preferred to Later.
            checker._windowCloseButtons.AddRange(new[] { cross, later });
            backdrop.GameObject.SetActive(true);
            return (checker, backdrop, cross, later);
        }

        private void TapAt(Vector2 window)
        {
            scene.Press(0, window);
            // The press gets a frame of its own, so that the button is seen held before the
            // release arrives.
            scene.Step();
            scene.Release(0, window);
            scene.Step();
        }

        [Theory]
        [InlineData(true, true, true, "Cross")]
        [InlineData(false, true, true, "Later")]
        [InlineData(true, false, true, "Later")]
        [InlineData(false, true, false, "")]
        [InlineData(true, false, false, "")]
        public void A_tap_outside_clicks_the_first_usable_close_button(bool crossShown, bool crossInteractable, bool laterInteractable, string clicked)
        {
            var (_, _, cross, later) = MakeWindow<OutsideTapChecker>();
            cross.GameObject.SetActive(crossShown);
            cross.Interactable = crossInteractable;
            later.Interactable = laterInteractable;
            // The point (100, 100) lies on the backdrop but outside both buttons, which start at x
            // = 1120 and x = 880.
            TapAt(new Vector2(100f, 100f));
            // An empty expected name stands for no click at all, as when neither button is usable.
            Assert.Equal(clicked == "" ? Array.Empty<string>() : new[] { clicked }, clicks);
        }

        [Fact]
        public void A_close_button_under_a_hidden_parent_is_not_usable()
        {
            var (_, _, cross, _) = MakeWindow<OutsideTapChecker>();
            GameObject hiddenPanel = RectTransform.CreateObject("Panel", scene.Manager.Transform);
            // Cross keeps its own active flag and only its parent is off, so the checker has to
            // look at the whole hierarchy.
            cross.Transform.SetParent(hiddenPanel.Transform, true);
            hiddenPanel.SetActive(false);
            TapAt(new Vector2(100f, 100f));
            Assert.Equal(new[] { "Later" }, clicks);
        }

        [Fact]
        public void A_switched_off_backdrop_does_nothing()
        {
            var (checker, _, _, _) = MakeWindow<OutsideTapChecker>();
            // Only the checker is disabled; the backdrop object stays active and still receives
            // the tap.
            checker.Enabled = false;
            TapAt(new Vector2(100f, 100f));
            Assert.Empty(clicks);
        }

        [Theory]
        [InlineData(true, DialogState.Closed)]
        [InlineData(false, DialogState.Open)]
        public void The_leagues_backdrop_closes_the_dialog_its_own_way(bool usableClose, DialogState after)
        {
            // The dialog type has to be in the catalog before the manager can show it.
            DialogCatalog.Register<LeaguesDialog>(TestDialogs.Make<LeaguesDialog>());
            LeaguesDialog dialog = scene.Manager.ShowDialogImmediately<LeaguesDialog>();
            scene.Step(2);
            var (checker, _, cross, later) = MakeWindow<OutsideTapCheckerLeagues>();
            ((OutsideTapCheckerLeagues)checker)._leaguesDialog = dialog;
            // This version uses the close buttons only as a condition: with a usable one it closes
            // the dialog itself and clicks none, and without one the dialog stays open.
            cross.Interactable = later.Interactable = usableClose;
            TapAt(new Vector2(100f, 100f));
            scene.Step(2);
            Assert.Empty(clicks);
            // A closed dialog may already be destroyed, so its state is read only while it is
            // alive, and a destroyed one counts as closed.
            Assert.Equal(after, dialog.IsAlive() ? dialog.State : DialogState.Closed);
        }

        [Fact]
        public void A_control_button_reads_pressed_while_held_and_not_after_a_disable()
        {
            RectTransform rect = scene.MakeLauncher(new Vector2(300f, 300f), new Vector2(200f, 200f));
            var control = rect.GameObject.AddComponent<ControlButton>();
            Vector2 at = scene.WindowPoint(rect);
            scene.Press(0, at);
            scene.Step();
            Assert.True(control.IsButtonPressed);
            // The object is switched off while held and the release comes before it is back on, so
            // the pressed state must be cleared by disabling, not by the release.
            rect.GameObject.SetActive(false);
            scene.Release(0, at);
            scene.Step();
            rect.GameObject.SetActive(true);
            Assert.False(control.IsButtonPressed);
        }

        [Fact]
        public void A_release_handler_clicks_its_button_even_when_released_elsewhere()
        {
            Button target = MakeButton("Target", new Vector2(1500f, 900f));
            RectTransform pad = scene.MakeLauncher(new Vector2(300f, 300f), new Vector2(200f, 200f));
            pad.GameObject.AddComponent<PointerUpHandler>()._button = target;
            Vector2 at = scene.WindowPoint(pad);
            scene.Press(0, at);
            scene.Step();
            Assert.Empty(clicks);
            // The pad reaches 100 pixels from its centre, so a release 500 to the right is well
            // outside it, and also far from the target button.
            scene.Release(0, at + new Vector2(500f, 0f));
            scene.Step();
            Assert.Equal(new[] { "Target" }, clicks);
        }

        [Fact]
        public void The_tutorial_focus_lifts_one_button_and_gives_everything_back_when_it_ends()
        {
            GameObject bar = RectTransform.CreateObject("Bar", scene.Manager.Transform);
            Button play = MakeButton("Play", new Vector2(960f, 200f), bar.Transform);
            Button boxInfo = MakeButton("BoxInfo", new Vector2(400f, 200f), bar.Transform);
            GameObject focusObject = RectTransform.CreateObject("Focus", scene.Manager.Transform);
            GameObject hand = RectTransform.CreateObject("Hand", focusObject.Transform);
            hand.SetActive(false);
            var focus = focusObject.AddComponent<ButtonFocusController>();
            focus._parent = focusObject.Transform;
            focus._handPlayButton = hand;
            // The place is noted before the focus moves the button, to prove that changing its
            // parent does not shift it on the screen.
            Vector2 playAt = scene.WindowPoint((RectTransform)play.Transform);

            focus.SetButtonParent(play.GameObject);
            focus.FocusOnPlayButton();
            // BoxInfo is handed over to be blocked, which the tap below confirms by clicking
            // nothing.
            focus.DisableOtherButton(boxInfo);
            Assert.Same(focusObject.Transform, play.Transform.Parent);
            Assert.Equal(playAt, scene.WindowPoint((RectTransform)play.Transform));
            Assert.True(hand.ActiveSelf);
            scene.Tap((RectTransform)boxInfo.Transform);
            Assert.Empty(clicks);

            // The focus ends through the lobby event and not through a direct call, so this also
            // proves that the controller listens to it.
            core.eventsystem.EventManager.Invoke(configs.Constants.LobbyEvents.DISABLE_BUTTON_FOCUS);
            Assert.False(focusObject.ActiveSelf);
            Assert.Same(bar.Transform, play.Transform.Parent);
            scene.Tap((RectTransform)boxInfo.Transform);
            Assert.Equal(new[] { "BoxInfo" }, clicks);
            // The list of blocked buttons must be emptied too, or the next focus would still hold
            // this one.
            Assert.Empty(focus._otherButtons);
        }

        [Fact]
        public void A_tutorial_hand_comes_out_of_the_pool_at_full_size_and_goes_back_on_despawn()
        {
            var manager = new GameObject("Pools").AddComponent<core.pool.PoolManager>();
            Prefab template = RectTransform.CreatePrefab("Hand", go =>
            {
                var hand = go.AddComponent<TutorialHandPool>();
                // The hand needs its own rect transform assigned, as no scene data fills the field
                // here.
                hand._rectTransform = (RectTransform)go.Transform;
            });
            manager.AddPoolItem(template);
            var taken = manager.GetFromPool<TutorialHandPool>();
            Assert.True(taken.IsTakenFromPool);
            Assert.True(taken.GameObject.ActiveSelf);
            // The hand is shrunk on purpose before it goes back, so the pool has something to
            // restore.
            taken.Transform.LocalScale = new Vector3(0.2f);
            taken.Despawn();
            Assert.False(taken.IsTakenFromPool);
            var again = manager.GetFromPool<TutorialHandPool>();
            // Getting the same instance back shows that the full scale below is a reset and not
            // the fresh state of a new object.
            Assert.Same(taken, again);
            Assert.Equal(Vector3.One, again.Transform.LocalScale);
        }
    }
}
