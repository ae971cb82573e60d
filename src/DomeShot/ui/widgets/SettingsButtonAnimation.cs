using platform.engine;
using platform.tween;
using platform.ui;

namespace ui.widgets
{
    /// <summary>
    /// The gear's half turn. A turn that finds the emoji button showing hides it for the open panel; the next turn
    /// shows it again at its end.
    /// </summary>
    public sealed class SettingsButtonAnimation
    {
        public const float TURN_DEGREES = -180f;
        public const float TURN_DURATION = 1f;

        public void StartButtonAnimation(Button settingsButton, RectTransform settingsIcoRect, GameObject emojiButton)
        {
            if (settingsButton != null) settingsButton.Interactable = false;
            bool isDisable = false;
            if (emojiButton != null && emojiButton.ActiveSelf)
            {
                emojiButton.SetActive(false);
                isDisable = true;
            }
            if (settingsIcoRect == null)
            {
                CompleteAnimation(settingsButton, emojiButton, isDisable);
                return;
            }
            float end = settingsIcoRect.LocalRotation + TURN_DEGREES;
            settingsIcoRect.TweenLocalRotation(end, TURN_DURATION).SetEase(Ease.InOutSine)
                .OnComplete(() => CompleteAnimation(settingsButton, emojiButton, isDisable));
        }

        /// <summary>An icon left standing turned is turned on, back to its rest.</summary>
        public void CheckButtonRotation(Button settingsButton, RectTransform settingsIcoRect, GameObject emojiButton)
        {
            if (settingsIcoRect != null && IsTurned(settingsIcoRect.LocalRotation)) StartButtonAnimation(settingsButton, settingsIcoRect, emojiButton);
        }

        public void CompleteAnimation(Button settingsButton, GameObject emojiButton, bool isDisable)
        {
            if (settingsButton != null && settingsButton.IsAlive()) settingsButton.Interactable = true;
            if (emojiButton != null && emojiButton.IsAlive() && !emojiButton.ActiveSelf && !isDisable) emojiButton.SetActive(true);
        }

        // A whole number of full turns stands at rest, as the rotation's quaternion z would read 0.
        private static bool IsTurned(float degrees) => MathF.Abs(MathF.IEEERemainder(degrees, 360f)) > 0.01f;
    }
}
