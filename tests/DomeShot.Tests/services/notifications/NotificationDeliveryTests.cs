/*
 * Checks where a due notification ends up: with the notify-send program when it is found on the
 * path, otherwise in the corner list inside the game. A token refill is planned at a pause and
 * comes due while frames are stepped. The fixture's fake runner records program starts, so no
 * desktop message appears. Other tests cover how taps and the back key dismiss the list, and how a
 * schedule kept in the data folder survives a restart.
 */
using platform.engine;
using platform.services;
using platform.ui;
using services.notifications;

namespace DomeShot.Tests.Services.Notifications
{
    public class NotificationDeliveryTests
    {
        private static readonly DateTime Morning = new(2026, 3, 2, 9, 0, 0);

        // A token refill an hour away, planned at a pause; then the game is back in front and the hour passes.
        private static void RefillComesDue(NotificationFixture f)
        {
            // Set before the pause, because that is when the remaining time is turned into a
            // notification, here for 10:00.
            rewards.TokensMediator.RestorationTimeInSeconds = 3600;
            f.Start(NotificationFixture.Only("Tokens"));
            f.Pause();
            f.Resume();
            f.Host.Clock.Advance(TimeSpan.FromHours(1));
            // Advancing the clock only makes the notification due; the frames after it give it the
            // chance to go out.
            f.Step(61);
        }

        [Fact]
        public void A_due_notification_goes_to_notify_send_as_an_argument_list_when_it_is_on_the_path()
        {
            using var f = new NotificationFixture(Morning);
            // The runner answers that a program is missing unless this is set, so it must come
            // before the notification is due.
            f.Runner.OnPath = true;

            RefillComesDue(f);

            (string program, string[] arguments) = Assert.Single(f.Runner.Started);
            Assert.Equal(NotifySendNotifier.Program, program);
            Assert.Equal(new[] { "--app-name=DomeShot", "--category=channel0", "--", "Tokens refilled!", "Your tokens are full again. Time to open a box!" }, arguments);
            Assert.Empty(f.Corner.Notifications);
            Assert.Empty(f.Pending);
        }

        /// <summary>
        /// The texts look like options or shell commands on purpose. Everything after the "--"
        /// argument is plain text to notify-send, and each text stays one whole argument. Skip(2)
        /// passes over the application name and the category.
        /// </summary>
        [Theory]
        [InlineData("-rf", "$(touch x); `id`")]
        [InlineData("Жетоны \"восстановлены\"", "--urgency=critical")]
        public void Texts_go_as_written_after_the_end_of_the_options(string title, string text)
        {
            IReadOnlyList<string> arguments = NotifySendNotifier.ArgumentsOf(new LocalNotification(1, title, text, Morning, "channel0"), "DomeShot");
            Assert.Equal(new[] { "--", title, text }, arguments.Skip(2));
        }

        [Fact]
        public void Without_notify_send_the_corner_list_shows_it_and_a_click_or_the_back_key_dismisses()
        {
            using var f = new NotificationFixture(Morning);
            RefillComesDue(f);

            Assert.Empty(f.Runner.Started);
            LocalNotification shown = Assert.Single(f.Corner.Notifications);
            Assert.Equal("Tokens refilled!", shown.Title);
            // The view is looked up by its object name, so the prefix and the id are part of what
            // this test relies on.
            var view = (RectTransform)f.Corner.Transform.Find("Notification " + shown.Id);
            Assert.NotNull(view);
            Assert.Contains(f.Corner.GetComponentsInChildren<Text>(), t => t.Value == "Tokens refilled!");

            f.Tap(view);
            Assert.Empty(f.Corner.Notifications);

            f.Corner.Show(new LocalNotification(90, "One", "first", Morning, "channel0"));
            f.Corner.Show(new LocalNotification(91, "Two", "second", Morning, "channel0"));
            // One press dismisses one notification, the one shown first: "Two" stays until the
            // second press.
            f.PressBack();
            Assert.Equal(new[] { "Two" }, f.Corner.Notifications.Select(n => n.Title));
            f.PressBack();
            Assert.Empty(f.Corner.Notifications);
        }

        [Fact]
        public void While_the_list_shows_the_back_key_is_its_alone_and_then_goes_back_to_the_screen()
        {
            using var f = new NotificationFixture(Morning);
            f.Start(NotificationFixture.Only());
            int lobbyBack = 0;
            // Shown during loading; the lobby arms its own back action afterwards.
            f.Corner.Show(new LocalNotification(90, "One", "first", Morning, "channel0"));
            // The lobby registers its action after the list is already showing, so this order
            // proves that the list keeps the key even against a later listener.
            ui.dialogs.SystemBackButton.EnableButton();
            ui.dialogs.SystemBackButton.ListenSystemBackButtonClick(() => lobbyBack++);

            f.PressBack();
            Assert.Empty(f.Corner.Notifications);
            Assert.Equal(0, lobbyBack);
            // The first press must not use up the lobby's action, or the second press would have
            // nothing to call.
            Assert.True(ui.dialogs.SystemBackButton.IsArmed);

            f.PressBack();
            Assert.Equal(1, lobbyBack);
        }

        [Fact]
        public void Notifications_due_while_the_game_was_closed_show_at_the_next_start()
        {
            // Both runs share this folder, which is how the schedule passes from one to the other.
            // The random name keeps it apart from the folders of other tests.
            string folder = Path.Combine(Path.GetTempPath(), "domeshot-tests", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            try
            {
                // The inner block disposes the first run before the second one opens the same
                // folder.
                using (var first = new NotificationFixture(Morning, folder))
                {
                    rewards.TokensMediator.RestorationTimeInSeconds = 3600;
                    first.Start(NotificationFixture.Only("Tokens"));
                    first.Pause();
                    first.Host.Runtime.Quit();
                }

                // Noon is two hours after the refill was due at 10:00. The second run ends with
                // the try block, so it is disposed before the folder is deleted.
                using var next = new NotificationFixture(Morning.AddHours(3), folder);
                // No kinds are planned in this run, so what the corner shows can only come from
                // the saved schedule.
                next.Start(NotificationFixture.Only());

                Assert.Equal(new[] { "Tokens refilled!" }, next.Corner.Notifications.Select(n => n.Title));
            }
            finally
            {
                Directory.Delete(folder, true);
            }
        }
    }
}
