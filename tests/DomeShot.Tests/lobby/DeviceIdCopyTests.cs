/*
 * Checks the device-id button of the lobby's settings window: when its label shows and when the id
 * is copied. LateDeviceId holds requests back until the test calls Answer, so the label, which
 * comes with the press, can be checked apart from the copy, which needs the id. RecordingClipboard
 * keeps the copied texts. Both are put into the host's services before the window opens.
 */
using platform.services;
using services.analytics;

namespace DomeShot.Tests.Lobby
{
    /// <summary>The settings window's device-id button: the id reaches the clipboard when the service answers; the label shows for 3 s.</summary>
    public class DeviceIdCopyTests
    {
        /// <summary>An analytics service that answers the device-id request only when the test says so.</summary>
        private sealed class LateDeviceId : IAnalyticsService
        {
            /// <summary>
            /// Each press adds one callback, and they pile up until Answer is called.
            /// </summary>
            private readonly List<Action<string>> waiting = new();
            public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters = null) { }
            public void SetUserProperty(string name, string value) { }
            public void SetUserId(string userId) { }
            public void GetDeviceId(Action<string> onId) => waiting.Add(onId);

            public void Answer(string id)
            {
                // Runs the callbacks in the order of the presses, then forgets them, so a later
                // answer serves only newer presses. A callback must not ask for the id again from
                // inside this loop, as changing the list would break the enumeration.
                foreach (Action<string> callback in waiting) callback(id);
                waiting.Clear();
            }
        }

        private sealed class RecordingClipboard : IClipboard
        {
            public readonly List<string> Texts = new();
            public bool SetText(string text)
            {
                Texts.Add(text);
                return true;
            }
        }

        [Fact]
        public void A_press_shows_the_label_for_three_seconds_and_copies_the_id_once_it_arrives()
        {
            using var rig = new LobbySettingsRig();
            var sdk = new LateDeviceId();
            var clipboard = new RecordingClipboard();
            rig.Scene.Host.Services.Analytics = sdk;
            rig.Scene.Host.Services.Clipboard = clipboard;
            DeviceIdCopyButton copy = rig.Open().GetComponentInChildren<DeviceIdCopyButton>();
            Assert.False(copy._wasCopiedText.ActiveSelf);

            rig.Tap(copy._copyButton);
            Assert.True(copy._wasCopiedText.ActiveSelf);
            // The label does not wait for the service: it is already visible while nothing has
            // been copied.
            Assert.Empty(clipboard.Texts);
            sdk.Answer("dev-4f2a");
            Assert.Equal(new[] { "dev-4f2a" }, clipboard.Texts);

            // The two waits check 0.2 s before and 0.2 s after the label's time is up.
            rig.Scene.Seconds(DeviceIdCopyButton.SHOW_COPIED_TEXT_TIME - 0.2f);
            Assert.True(copy._wasCopiedText.ActiveSelf);
            rig.Scene.Seconds(0.4f);
            Assert.False(copy._wasCopiedText.ActiveSelf);

            // A second press counts its 3 s from itself, not from the first.
            rig.Tap(copy._copyButton);
            rig.Scene.Seconds(2f);
            rig.Tap(copy._copyButton);
            rig.Scene.Seconds(2f);
            // Now 4 s after the first press but only 2 s after the second; a timer still running
            // from the first would have hidden the label.
            Assert.True(copy._wasCopiedText.ActiveSelf);
            sdk.Answer("dev-4f2a");
            // The last two presses were both waiting, so this one answer adds two copies to the
            // earlier one: 1 + 2 = 3.
            Assert.Equal(3, clipboard.Texts.Count);
        }

        [Fact]
        public void Closing_the_window_hides_the_label_and_an_empty_id_copies_nothing()
        {
            using var rig = new LobbySettingsRig();
            var sdk = new LateDeviceId();
            var clipboard = new RecordingClipboard();
            rig.Scene.Host.Services.Analytics = sdk;
            rig.Scene.Host.Services.Clipboard = clipboard;
            DeviceIdCopyButton copy = rig.Open().GetComponentInChildren<DeviceIdCopyButton>();

            rig.Tap(copy._copyButton);
            rig.Scene.PressBack();
            // One second is well short of the label's 3 s, so it is the closing that hid it and
            // not the timer.
            rig.Scene.Seconds(1f);
            Assert.False(copy._wasCopiedText.ActiveSelf);
            // The request outlived the window, so its callback still runs here; the empty id is
            // what keeps the clipboard untouched.
            sdk.Answer(string.Empty);
            Assert.Empty(clipboard.Texts);

            // Opened again, the label stays hidden until the next press.
            rig.Open();
            rig.Scene.Seconds(DeviceIdCopyButton.SHOW_COPIED_TEXT_TIME);
            Assert.False(copy._wasCopiedText.ActiveSelf);
        }
    }
}
