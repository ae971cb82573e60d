/*
 * Drives the first-time tour of the daily tasks through a whole hub scene and checks what it shows
 * and what it stores. A nested rig builds the hub, arranges the first task slot, puts the done
 * flag back to 0 and raises the start event, so each test begins with the tour just asked for.
 * From there the tests only move time, tap or raise pause events. Two stored flags carry the
 * outcome: one says the tour is running, the other that it is done and need not be shown.
 */
using configs.Constants;
using core.eventsystem;
using daily.tasks;
using platform.render;
using platform.storage;
using platform.ui;
using tutorial;
using Xunit;

namespace DomeShot.Tests.Daily
{
    /// <summary>The first-time tour of the daily tasks in the hub: bubbles, skip, the hand on the first task, pauses.</summary>
    public sealed class DailyTaskTutorialTests
    {
        private const string Done = DailyTaskTutorialBase.TUTORIAL_TASK;
        private const string Active = DailyTaskTutorialBase.TUTORIAL_TASK_ACTIVE;

        private sealed class Rig : IDisposable
        {
            public readonly DailyWindowRig Window = new();
            public readonly DailyTaskTutorial Tour;

            /// <summary>
            /// The window rig is a field initializer, so the hub is already open when this body
            /// runs. The version flag, the bubble's registration, the first slot and the done flag
            /// must all be in place before the start event at the end, because the tour decides
            /// from them whether to show.
            /// </summary>
            public Rig(bool nameTaskFirst = true, bool newVersion = false)
            {
                core.startup.InitialManager.IsNewVersion = newVersion;
                TutorialBubbleDialog.Register();
                Tour = Window.Hub.Lobby.GameObject.GetComponentInChildren<DailyTaskTutorial>();
                // The tour needs the name task in slot 0. One case puts it there outright,
                // whatever tasks were dealt; the other swaps slots 0 and 1, and only if the name
                // task happens to be first.
                if (nameTaskFirst)
                {
                    var name = new DailyTaskChangePlayerName { _finalStage = 1 };
                    name.CheckComplete();
                    Window.Tasks[0] = name;
                }
                else if (Window.Tasks[0] is DailyTaskChangePlayerName) (Window.Tasks[0], Window.Tasks[1]) = (Window.Tasks[1], Window.Tasks[0]);
                Preferences.SetInt(Done, 0);
                // What the lobby's queue raises once the tasks are open and the tour not done.
                EventManager.Invoke(TaskEvents.TUTORIAL_TASK_START);
            }

            public void Seconds(float s) => Window.Hub.Scene.Seconds(s);

            /// <summary>
            /// Null when no bubble is open, when it has no parameters, or when the first one is not
            /// a string; a test comparing it with a term then fails on the comparison instead of
            /// throwing.
            /// </summary>
            public string BubbleTerm => DailyTaskTutorialBase.OpenBubble()?.Parameters is { Length: > 0 } p ? p[0] as string : null;

            public void Dispose() => Window.Dispose();
        }

        [Fact]
        public void Skip_pressed_where_it_shows_over_the_bubble_moves_on_and_the_hand_ends_on_the_first_task()
        {
            using var rig = new Rig();
            rig.Seconds(1.7f);
            Assert.True(rig.Window.Visual.IsOpen);
            Assert.Equal("Tutorial/" + DailyTaskTutorialBase.START_TEXT_KEY, rig.BubbleTerm);
            Assert.Equal(1, Preferences.GetInt(Active));

            // The tap is aimed at the skip button's rectangle on the scene rather than raised on
            // the button itself, so where it is shown matters too.
            rig.Window.Hub.Scene.Tap((RectTransform)rig.Tour._buttonSkip.Transform);
            rig.Seconds(0.5f);

            Assert.Equal("Tutorial/" + DailyTaskTutorialBase.END_TEXT_KEY, rig.BubbleTerm);
            Assert.True(rig.Tour.IsHandShown);
            Assert.False(rig.Window.Panels[1].SwapTask.Interactable);
            // Nothing is tapped here: 3.7 seconds after the skip, the closing bubble has gone by
            // itself and taken the skip button with it, while the hand stays.
            rig.Seconds(3.2f);
            Assert.Null(DailyTaskTutorialBase.OpenBubble());
            Assert.False(rig.Tour._buttonSkip.GameObject.ActiveInHierarchy);
            Assert.True(rig.Tour.IsHandShown);
        }

        [Fact]
        public void While_the_hand_points_the_faded_in_mask_covers_the_window_and_the_hub_buttons_and_only_the_lifted_button_draws_above_it()
        {
            using var rig = new Rig();
            rig.Seconds(1.7f);
            rig.Window.Hub.Scene.Tap((RectTransform)rig.Tour._buttonSkip.Transform);
            rig.Seconds(1.2f);
            lobby.MaskForTutorialHandler mask = rig.Tour._forTutorialHandler;
            Assert.True(mask.IsShown);
            // The hub's later buttons are on (the piggy bank's and the wheel's), as on a profile that has them.
            Assert.Contains(rig.Window.Hub.Lobby.GameObject.GetComponentsInChildren<Image>(), i => i.SpriteId == "icon/piggy" && i.IsActiveAndEnabled);

            // The list is emptied before one short step, so what is read below comes from that
            // step and not from earlier drawing.
            DrawList list = UiSystem.Current.Target;
            list.Clear();
            rig.Seconds(0.02f);
            ReadOnlySpan<int> order = list.DrawOrder();
            // The mask is recognised by its look: a rectangle at least 1920 wide whose alpha is
            // within 0.01 of the image's own alpha times the fade's end value. A mask still fading
            // in would not match.
            float dark = mask._mainImage.Color.A * mask._alphaEndValue;
            int at = -1;
            for (int i = 0; i < order.Length && at < 0; i++)
                if (list[order[i]].Kind == DrawKind.Rect && list[order[i]].Size.X >= 1920f && MathF.Abs(list[order[i]].Color.A - dark) < 0.01f) at = i;
            Assert.True(at >= 0, "The mask is not drawn at its full darkness.");
            var above = new List<string>();
            // Positions after the mask's in the draw order are painted over it. Only sprites with
            // the mask's own order value are collected, and the exact sequence is compared, so one
            // more hub button showing through, or the hand beneath the button, fails the test.
            for (int i = at + 1; i < order.Length; i++)
            {
                ref DrawCommand c = ref list[order[i]];
                if (c.Kind == DrawKind.Sprite && c.Order == list[order[at]].Order) above.Add(c.SpriteId);
            }
            Assert.Equal(new[] { "ui/button/green", "icon/hand" }, above);
        }

        [Fact]
        public void Without_skipping_the_first_bubble_stays_five_seconds()
        {
            using var rig = new Rig();
            // At 6.1 seconds the first bubble still stands and at 6.9 the second has replaced it,
            // which brackets an opening at about 1.6 plus five seconds.
            rig.Seconds(1.6f + 4.5f);
            Assert.Equal("Tutorial/" + DailyTaskTutorialBase.START_TEXT_KEY, rig.BubbleTerm);
            rig.Seconds(0.8f);
            Assert.Equal("Tutorial/" + DailyTaskTutorialBase.END_TEXT_KEY, rig.BubbleTerm);
        }

        [Fact]
        public void Without_the_name_task_in_the_first_slot_the_tour_is_marked_done_unseen()
        {
            using var rig = new Rig(nameTaskFirst: false);
            rig.Seconds(2f);
            Assert.Equal(1, Preferences.GetInt(Done));
            Assert.Equal(0, Preferences.GetInt(Active));
            Assert.Null(DailyTaskTutorialBase.OpenBubble());
            Assert.False(rig.Window.Visual.IsOpen);
        }

        [Fact]
        public void A_pause_mid_tour_keeps_it_running_on_return_and_a_game_killed_meanwhile_starts_it_again()
        {
            using var rig = new Rig();
            rig.Seconds(1.7f);
            EventManager.Invoke(UpdateHubEvents.APP_PAUSE);
            // What a kill now would leave behind: the tour neither running nor done, so it starts at the next launch.
            Assert.Equal(0, Preferences.GetInt(Active));
            Assert.Equal(0, Preferences.GetInt(Done));
            EventManager.Invoke(UpdateHubEvents.APP_AFTER_PAUSE);
            Assert.Equal(1, Preferences.GetInt(Active));
            // The total is now 6.7 seconds, just past the normal change of bubbles near 6.6, so
            // the pause neither restarted the first bubble nor held up its time.
            rig.Seconds(5f);
            Assert.Equal("Tutorial/" + DailyTaskTutorialBase.END_TEXT_KEY, rig.BubbleTerm);
        }

        [Fact]
        public void After_an_update_the_tour_is_marked_done_without_being_shown()
        {
            // The name task is still in the first slot here, so the new-version flag alone
            // accounts for the tour being passed over.
            using var rig = new Rig(newVersion: true);
            rig.Seconds(2f);
            Assert.Null(DailyTaskTutorialBase.OpenBubble());
            Assert.False(rig.Window.Visual.IsOpen);
            Assert.Equal(1, Preferences.GetInt(Done));
            Assert.Equal(0, Preferences.GetInt(Active));
        }
    }
}
