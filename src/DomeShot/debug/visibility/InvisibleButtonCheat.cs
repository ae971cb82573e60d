#if !RELEASE_BUILD
using configs.Constants;
using core.eventsystem;
using data.prefs;
using platform.engine;
using platform.storage;
using platform.ui;

namespace debug.visibility
{
    /// <summary>The groups of on-screen buttons that the debug options hide one by one; the names make the event keys.</summary>
    public enum ButtonType
    {
        Move = 0,
        Boost = 1,
        Cheat = 2,
        Other = 3,
    }

    /// <summary>The event that hides (true) or shows (false) one group: "CheatEventCHECK_BUTTONS_VISIBILITY" + the group's name.</summary>
    public static class ButtonVisibilityEvents
    {
        public const string MOVE = CheatEvent.CHECK_BUTTONS_VISIBILITY + nameof(ButtonType.Move);
        public const string BOOST = CheatEvent.CHECK_BUTTONS_VISIBILITY + nameof(ButtonType.Boost);
        public const string CHEAT = CheatEvent.CHECK_BUTTONS_VISIBILITY + nameof(ButtonType.Cheat);
        public const string OTHER = CheatEvent.CHECK_BUTTONS_VISIBILITY + nameof(ButtonType.Other);

        public static string Of(ButtonType type) => type switch
        {
            ButtonType.Move => MOVE,
            ButtonType.Boost => BOOST,
            ButtonType.Cheat => CHEAT,
            _ => OTHER,
        };
    }

    /// <summary>One graphic of a group and the colour it had when the group started.</summary>
    public sealed class ImageData
    {
        public Graphic Image;
        public Color DefaultColor;

        public ImageData(Graphic image, Color defaultColor)
        {
            Image = image;
            DefaultColor = defaultColor;
        }
    }

    /// <summary>
    /// Makes one group of on-screen buttons invisible (or, for the test buttons, half transparent) for clean
    /// screenshots, and gives it back its own look. Only the alpha changes: the buttons stay where they are and
    /// keep working. The state is not kept: the group follows the last switch it heard while it existed.
    /// </summary>
    public sealed class InvisibleButtonCheat : Behaviour
    {
        public const string INVISIBLE_MOVE_BUTTONS = PreferenceKeyCatalogue.DebugOptions.INVISIBLE_MOVE_BUTTONS;
        public const string INVISIBLE_BOOST_BUTTONS = PreferenceKeyCatalogue.DebugOptions.INVISIBLE_BOOST_BUTTONS;
        public const string INVISIBLE_CHEAT_BUTTONS = PreferenceKeyCatalogue.DebugOptions.INVISIBLE_CHEAT_BUTTONS;
        public const string INVISIBLE_OTHER_BUTTONS = PreferenceKeyCatalogue.DebugOptions.INVISIBLE_OTHER_BUTTONS;

        public const float HALF_ALPHA = 0.5f;

        public ButtonType _buttonType;
        public List<Graphic> _images = new();
        public List<ImageData> _imageData;

        private readonly Subscriptions subs = new();

        public ButtonType Type => _buttonType;

        protected internal override void Awake() => Listen();

        /// <summary>
        /// Gives the component its group: a component is awake as soon as it is added, before its fields are set,
        /// so it listens again for the group's own event.
        /// </summary>
        public InvisibleButtonCheat Setup(ButtonType type, IEnumerable<Graphic> images)
        {
            _buttonType = type;
            _images = new List<Graphic>(images);
            Listen();
            return this;
        }

        private void Listen()
        {
            subs.Clear();
            subs.On<bool>(ButtonVisibilityEvents.Of(_buttonType), SetupState)
                .On<bool>(CheatEvent.HALF_CHEAT_BUTTONS_VISIBILITY, SetupHalfCheatButtonVisibility);
        }

        protected internal override void Start() => SaveImageDefaultData();

        protected internal override void OnDestroy()
        {
            subs.Clear();
            Prefs.Write(INVISIBLE_BOOST_BUTTONS, 0);
        }

        /// <summary>Records the look the group is given back when shown again.</summary>
        public void SaveImageDefaultData()
        {
            _imageData = new List<ImageData>(_images.Count);
            foreach (Graphic image in _images)
                if (image != null) _imageData.Add(new ImageData(image, image.Color));
        }

        public void SetupState(bool hide)
        {
            if (_buttonType == ButtonType.Cheat || hide)
            {
                SetAlpha(hide ? 0f : 1f);
                return;
            }
            if (_imageData == null || _imageData.Count == 0)
            {
                SetAlpha(1f);
                return;
            }
            foreach (ImageData data in _imageData)
                if (data.Image != null) data.Image.Color = data.DefaultColor;
        }

        public void SetupHalfCheatButtonVisibility(bool half)
        {
            if (_buttonType != ButtonType.Cheat) return;
            SetAlpha(half ? HALF_ALPHA : 1f);
        }

        /// <summary>Whether the saved switch of this group's type is on; nothing in the game asks.</summary>
        public bool GetState() => Preferences.GetInt(KeyOf(_buttonType)) == 1;

        public static string KeyOf(ButtonType type) => type switch
        {
            ButtonType.Move => INVISIBLE_MOVE_BUTTONS,
            ButtonType.Boost => INVISIBLE_BOOST_BUTTONS,
            ButtonType.Cheat => INVISIBLE_CHEAT_BUTTONS,
            ButtonType.Other => INVISIBLE_OTHER_BUTTONS,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No saved switch for this button group."),
        };

        private void SetAlpha(float alpha)
        {
            foreach (Graphic image in _images)
                if (image != null) image.Color = image.Color.WithAlpha(alpha);
        }
    }
}
#endif
