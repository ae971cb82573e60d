using core.eventsystem;
using configs.Constants;
using platform.engine;
using platform.ui;

namespace match_ui.controls
{
    /// <summary>One emoji button of the panel; a tap sends its picture to the player's cloud and closes the panel.</summary>
    public sealed class Emoji : Behaviour
    {
        public Button _emojiButton;
        public Image _emojiImage;
        public float _scale = 1f;
        public float _positionX;

        private readonly Subscriptions subs = new();

        public Image EmojiImage => _emojiImage;
        public float Scale => _scale;
        public float PositionX => _positionX;
        public string Picture => _emojiImage?.SpriteId;

        private sealed class Counter { public int Used; }
        private static Counter S => EngineRuntime.Current.GetOrCreate(static () => new Counter());

        /// <summary>How many emoji the player sent; the match analytics read it and set it back to 0.</summary>
        public static int UsedEmojiCount { get => S.Used; set => S.Used = value; }

        protected internal override void Start()
        {
            if (_emojiButton != null) subs.Add(() => _emojiButton.OnClick.AddListener(Send), () => _emojiButton.OnClick.RemoveListener(Send));
        }

        protected internal override void OnDestroy() => subs.Clear();

        public void Send()
        {
            UsedEmojiCount += 1;
            EventManager<Emoji>.Invoke(EmojiEvent.EMOJI_CLOD_SHOW_PLAYER, this);
            EventManager<bool>.Invoke(EmojiEvent.EMOJI_PANEL_SWITCH, false);
        }
    }
}
