/*
 * Listens to the button on the same object while enabled and raises the sound event that matches
 * the chosen enum value. The sound itself is left to whoever hears the event.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace ui.widgets
{
    public enum SoundEnum
    {
        ON_ANY_UI_BUTTON_CLICK = 0,
        ON_ANY_UI_BUTTON_CLICK_GIFT = 1,
        BOOSTER_BUY = 2,
        BOOSTER_ACTIVE = 3,
    }

    /// <summary>Turns a button's click into one of the click-sound events.</summary>
    public sealed class ButtonSound : Behaviour
    {
        public SoundEnum _soundEnum;

        private Button _button;
        private Action play;

        protected internal override void Awake()
        {
            _button = GameObject.GetComponent<Button>();
            // Made once, so that adding and removing the listener use the same delegate.
            play = Play;
        }

        protected internal override void OnEnable() => _button?.OnClick.AddListener(play);

        protected internal override void OnDisable() => _button?.OnClick.RemoveListener(play);

        /// <summary>
        /// The plain click is the fallback, so a value outside the enum still gives a sound event
        /// instead of an exception.
        /// </summary>
        public static string EventOf(SoundEnum sound) => sound switch
        {
            SoundEnum.ON_ANY_UI_BUTTON_CLICK_GIFT => BackButtonEvents.ON_ANY_UI_BUTTON_CLICK_GIFT,
            SoundEnum.BOOSTER_BUY => BackButtonEvents.ON_BUY_BOOSTER_UI_BUTTON_CLICK,
            SoundEnum.BOOSTER_ACTIVE => BackButtonEvents.ON_ACTIVITY_BOOSTER_UI_BUTTON_CLICK,
            _ => BackButtonEvents.ON_ANY_UI_BUTTON_CLICK,
        };

        private void Play() => EventManager.Invoke(EventOf(_soundEnum));
    }
}
